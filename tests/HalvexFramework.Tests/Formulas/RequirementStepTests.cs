/*
 * Checks the two steps that branch on status requirements: CheckStatusStep, with one passed and
 * one failed outlet, and StatusForkStep, with an outlet per entry. The constructor gives the hero
 * 100 HP live and 40 HP in a preview, so one setup yields different outlets from Calculate and
 * CalculatePreview. The helpers at the end build requirements on HP, a fork with the thresholds 50
 * and 30, and calls on the hero.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Formulas;

public sealed class RequirementStepTests : HeadlessFixture
{
    private readonly Combatant hero;

    public RequirementStepTests()
    {
        // Start has to come before Made, which creates the hero from the project that it sets up.
        Start();
        hero = Made(0);
        // The preview shows the hero at 40 HP.
        var preview = new StatusPreview(hero);
        preview.statusValue.minValue[HP] = 40;
        hero.Status.SetPreview(preview);
    }

    /// <summary>
    /// Live, 100 HP meets both thresholds. In the preview 40 meets just the second, which is enough
    /// for One but not for All.
    /// </summary>
    [Theory]
    [InlineData(Needed.All, false, 1)]
    [InlineData(Needed.All, true, 3)] // at 40 HP in the preview the first entry fails
    [InlineData(Needed.One, false, 1)]
    [InlineData(Needed.One, true, 1)]
    public void ACheckStepPassesItsRequirementsOnTheLiveValuesOrThePreview(Needed needed, bool preview, int expected)
    {
        var step = new CheckStatusStep { needed = needed, req = [Hp(ValueCheck.IsGreater, 50), Hp(ValueCheck.IsGreater, 30)], next = 1, nextFail = 3 };

        Assert.Equal(expected, preview ? step.CalculatePreview(Call(hero)) : step.Calculate(Call(hero)));
    }

    /// <summary>
    /// A missing combatant is tested before the list: with no target even an empty list fails, in
    /// both kinds of run. Once the combatant is there, an empty list has nothing to fail on and
    /// passes.
    /// </summary>
    [Fact]
    public void ACheckStepWithoutItsCombatantFailsAndAnEmptyListPasses()
    {
        var step = new CheckStatusStep { origin = new FormulaStatusOrigin { origin = StatusOrigin.Target }, req = [], next = 4, nextFail = 5 };

        Assert.Equal(5, step.Calculate(new FormulaCall(0, hero, null)));
        Assert.Equal(5, step.CalculatePreview(new FormulaCall(0, hero, null)));
        Assert.Equal(4, step.Calculate(Call(hero)));
        Assert.Equal("Target", step.GetNodeDetails());
        // A new step starts with one requirement, not with an empty list.
        Assert.Single(new CheckStatusStep().req);
    }

    /// <summary>
    /// Order decides: at 100 HP both entries pass, yet the first one's outlet 7 is taken.
    /// </summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 8)] // at 40 HP in the preview the first entry fails
    public void AForkFollowsTheFirstPassingEntry(bool preview, int expected)
    {
        StatusForkStep fork = Fork();

        Assert.Equal(expected, preview ? fork.CalculatePreview(Call(hero)) : fork.Calculate(Call(hero)));
    }

    [Fact]
    public void AForkLeavesThroughFailedWithoutItsCombatantOrAPassingEntry()
    {
        StatusForkStep fork = Fork();
        fork.origin = new FormulaStatusOrigin { origin = StatusOrigin.Target };

        Assert.Equal(6, fork.Calculate(new FormulaCall(0, hero, null)));
        // 10 HP is below both thresholds, so the fork has its combatant but no passing entry and
        // leaves through next, which is 6.
        hero.Status[HP]!.SetValue(10, false, false, false, true, false, false);
        hero.Status.SetPreview(null);
        Assert.Equal(6, Fork().Calculate(Call(hero)));
    }

    /// <summary>
    /// Outlet 0 is next, the failed way out, and outlet n belongs to entry n - 1. Reading an index
    /// outside that range gives -1, and writing to one changes nothing, so the calls with -1 and 5
    /// leave no trace in the final 1, 7, 9.
    /// </summary>
    [Fact]
    public void AForkHasOneOutletPerEntryAfterFailed()
    {
        StatusForkStep fork = Fork();

        Assert.Equal(3, fork.GetNextCount());
        Assert.Equal(["Failed", "Requirement 0: ", "Requirement 1: "], Enumerable.Range(0, 3).Select(fork.GetNextName));
        Assert.Equal([6, 7, 8, -1, -1], new[] { 0, 1, 2, 3, -1 }.Select(fork.GetNext));
        fork.SetNext(2, 9);
        fork.SetNext(0, 1);
        fork.SetNext(-1, 4);
        fork.SetNext(5, 4);
        Assert.Equal([1, 7, 9], Enumerable.Range(0, 3).Select(fork.GetNext));
        Assert.Equal(string.Empty, fork.GetNextName(3));
        Assert.Equal(-1, Assert.Single(new StatusForkStep().req)!.next);
    }

    [Fact]
    public void TheStepsRunInsideAFormulaAndItsPreview()
    {
        // 100 HP passes to step 1 and the previewed 40 HP fails to step 2, so the result names the
        // branch taken.
        var check = new CheckStatusStep { req = [Hp(ValueCheck.IsEqual, 100)], next = 1, nextFail = 2 };
        ValueStep one = FormulaFixture.Value(FormulaOperator.Set, 1);
        ValueStep two = FormulaFixture.Value(FormulaOperator.Set, 2);
        var formula = new Formula("Test") { startIndex = 0, step = [check, one, two] };

        Assert.Equal(1, formula.Calculate(Call(hero)));
        Assert.Equal(2, formula.CalculatePreview(Call(hero)));
    }

    /// <summary>
    /// The steps must come back as their own classes, with nested requirements and outlets intact,
    /// or the formula would branch differently after loading.
    /// </summary>
    [Fact]
    public void TheStepsAreReadBackFromDataByTheirClassNames()
    {
        var formula = new Formula("Stored") { startIndex = 0, step = [new CheckStatusStep { req = [Hp(ValueCheck.IsLess, 5)], nextFail = 1 }, Fork()] };
        var read = new Formula();

        read.SetData(formula.GetData());

        CheckStatusStep check = Assert.IsType<CheckStatusStep>(read.step[0]);
        StatusForkStep fork = Assert.IsType<StatusForkStep>(read.step[1]);
        Assert.Equal((ValueCheck.IsLess, 1), (check.req[0]!.status!.comparison, check.nextFail));
        Assert.Equal([7, 8], fork.req.Select(node => node!.next));
    }

    /// <summary>
    /// The higher threshold must stay first. With the two swapped, any HP above 50 would already
    /// leave through the entry for 30.
    /// </summary>
    private static StatusForkStep Fork() => new()
    {
        next = 6,
        req =
        [
            Node(Hp(ValueCheck.IsGreater, 50), 7),
            Node(Hp(ValueCheck.IsGreater, 30), 8),
        ],
    };

    /// <summary>
    /// Takes over just the requirement's status part; anything else set on it would be lost.
    /// </summary>
    private static StatusRequirementNextNode Node(StatusRequirement requirement, int next) => new() { status = requirement.status, next = next };

    private static StatusRequirement Hp(ValueCheck comparison, float value) =>
        new() { status = new BaseStatusRequirement { selectionID = HP, comparison = comparison, value = value } };

    /// <summary>
    /// The hero is both user and target, so steps find it through either origin.
    /// </summary>
    private static FormulaCall Call(Combatant combatant) => new(0, combatant, combatant);
}
