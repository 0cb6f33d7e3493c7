/*
 * Checks event steps that compare status values, test requirements, fork on them and write numbers
 * into variables. Each step runs inside a GameEvent, with the combatants it works on handed in as
 * selected data under a key. The check and fork tests place LogSteps at the possible exits, so the
 * names noted in the shared Exits list tell which way the event went. The variable tests instead
 * read the variable handlers after the run. Tests change the status values and death states of the
 * party members Aria, Bren and Cato before starting the event.
 */
using Engine.Objects;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Tests.Bestiary;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Comparisons, requirement checks and forks on the party, and values written into variables.
public sealed class StatusCheckStepTests : GameDataStepProject
{
    /// <summary>
    /// The two keys must match the ones Holds fills in the selected data, otherwise the step finds
    /// nobody to compare.
    /// </summary>
    private static CompareStatusValueStep Compare(ValueCheck check, string user = "user", string target = "target") =>
        new() { userObject = Chosen(user), targetObject = Chosen(target), statusID = HP, check = check };

    /// <summary>
    /// Wires the step to index 1 when it passes and index 2 when it fails, runs the event once and
    /// reads the exit from the log. Assert.Single throws unless exactly one LogStep ran, so an
    /// event that reached both exits, or neither, fails the test instead of returning false.
    /// </summary>
    private bool Holds(CompareStatusValueStep compare, object? users, object? targets)
    {
        var gameEvent = new GameEvent { startIndex = 0, step = [compare, new LogStep(Exits, "passed"), new LogStep(Exits, "failed")] };
        compare.next = 1;
        compare.nextFail = 2;
        // Tests call this several times in a row; a name left from the previous run would make
        // Assert.Single throw.
        Exits.Clear();
        gameEvent.SelectedData.Change("user", users, ListChangeType.Set);
        gameEvent.SelectedData.Change("target", targets, ListChangeType.Set);
        gameEvent.StartEvent(null, null);
        return Assert.Single(Exits) == "passed";
    }

    /// <summary>
    /// Columns are check, target value, user value and expected result. In the first row the
    /// target's 40 is less than the user's 50, so IsLess holds; the second row swaps the numbers
    /// and it fails, which pins down the order of the operands.
    /// </summary>
    public static TheoryData<ValueCheck, int, int, bool> Comparisons => new()
    {
        { ValueCheck.IsLess, 40, 50, true },
        { ValueCheck.IsLess, 50, 40, false },
        { ValueCheck.IsGreater, 50, 40, true },
        { ValueCheck.IsEqual, 40, 40, true },
        { ValueCheck.NotEqual, 40, 40, false },
    };

    // It reads "target check user".
    [Theory]
    [MemberData(nameof(Comparisons))]
    public void TheTargetsValueIsComparedWithTheUsers(ValueCheck check, int target, int user, bool holds)
    {
        // Bren is passed as the user and Cato as the target below, so the values have to be set
        // this way round.
        Bren.Status[HP]!.InitValue(user);
        Cato.Status[HP]!.InitValue(target);

        Assert.Equal(holds, Holds(Compare(check), Bren, Cato));
    }

    [Fact]
    public void APercentOfTheUsersValueAndOnePassingPairWithOne()
    {
        Bren.Status[HP]!.InitValue(50);
        Cato.Status[HP]!.InitValue(24);
        Aria.Status[HP]!.InitValue(10);
        // The limit becomes 50 percent of Bren's 50, which is 25, and Cato's 24 is just below it.
        CompareStatusValueStep half = Compare(ValueCheck.IsLess);
        half.checkIn = ValueSetter.Percent;
        half.usePercentValue = true;
        half.percentValue = new EventFloat(50);
        Assert.True(Holds(half, Bren, Cato));

        // Against plain values Cato's 24 is below Bren's 50 but not below Aria's 10. One failing
        // pair is enough to fail the step until needed is set to One.
        CompareStatusValueStep less = Compare(ValueCheck.IsLess);
        Assert.False(Holds(less, new List<Combatant> { Aria, Bren }, Cato));
        less.needed = Needed.One;
        Assert.True(Holds(less, new List<Combatant> { Aria, Bren }, Cato));
        // Without users there is no pair to compare, and the step fails even though a single
        // passing pair would do.
        Assert.False(Holds(less, null, Cato));
    }

    // A foe whose entry reveals no values hides them from a player's combatant while the bestiary is used so.
    [Fact]
    public void TheBestiaryGateHidesAFoesValuesUnlessKnowledgeIsForced()
    {
        Combatant foe = TestCombatants.Make(new Group(1), Halvex.Combatants!.Get(3));
        // The gate concerns enemies only, so the test first makes sure that the combatant made in
        // Group 1 counts as one for Aria.
        Assert.True(Aria.IsEnemy(foe));
        // The entry starts with a fresh BestiaryStatus that reveals no status values; the
        // reference is kept so that the test can reveal them later.
        BestiaryEntry known = KnownEntries.Know(foe, new BestiaryStatus());
        Aria.Status[HP]!.InitValue(50);
        foe.Status[HP]!.InitValue(10);
        // The foe's 10 is below Aria's 50 for the whole test, so each failure further down comes
        // from missing knowledge and not from the numbers.
        CompareStatusValueStep compare = Compare(ValueCheck.IsLess);
        Assert.True(Holds(compare, Aria, foe));

        AI.BestiaryInBattleAI.Use();
        Assert.False(Holds(compare, Aria, foe));
        // Allies, and foes whose entries reveal the values, are known.
        Bren.Status[HP]!.InitValue(10);
        Assert.True(Holds(compare, Aria, Bren));
        known.status!.statusValues = true;
        Assert.True(Holds(compare, Aria, foe));
        // A foe without an entry is as unknown as one whose entry reveals nothing, so the
        // comparison fails again although it held a moment before.
        Halvex.Game.Bestiary.Remove(foe);
        Assert.False(Holds(compare, Aria, foe));
        // Forced knowledge skips the bestiary altogether: the foe has no entry at this point and
        // the comparison still holds.
        compare.forceKnowledge = true;
        Assert.True(Holds(compare, Aria, foe));
    }

    /// <summary>
    /// With statusNeeded on Death, isDead = false makes the requirement pass for combatants who are
    /// not dead.
    /// </summary>
    private static StatusRequirement Alive() => new() { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.Death, isDead = false } };

    [Fact]
    public void CheckingAWholeGroupStoresExactlyThePassingMembersAndStillFails()
    {
        // Found objects hold game objects rather than combatants, so each party member needs one
        // before the step can store it.
        foreach (Combatant hero in Party)
        {
            hero.GameObject = new GameObject(hero.GetName());
        }
        Bren.Status.DeathState = CombatantDeathState.Dead;
        var store = new FoundObjectSetting { objectKey = new StringValue("alive"), changeType = ListChangeType.Set };

        // Only Aria and Cato are chosen, both alive; wholeGroup brings in dead Bren, who makes the
        // check fail. The two who pass are stored all the same, so a later step can use "alive" on
        // the failed path too.
        GameEvent run = Run(new List<Combatant> { Aria, Cato }, new CheckStatusStep { usedObject = Chosen(), wholeGroup = true, storeCombatants = true, foundObject = store, req = [Alive()] });

        Assert.Equal("failed", Assert.Single(Exits));
        Assert.Equal([Aria.GameObject!, Cato.GameObject!], run.FoundObjects["alive"]);
        // An empty requirement list passes for anyone chosen, even for Bren, who is still dead
        // here. With nobody chosen the same step fails.
        Assert.True(Holds(Bren, new CheckStatusStep { usedObject = Chosen(), req = [] }));
        Assert.False(Holds(null, new CheckStatusStep { usedObject = Chosen(), req = [] }));
        Assert.True(new CheckStatusStep().ExecuteOnStop);
    }

    // The first combatant meets only the second entry, the second combatant the first: combatants come before entries.
    [Fact]
    public void TheForkTriesEachCombatantAgainstEveryEntryFirst()
    {
        // Dead Aria fails entry 0 and meets entry 1, so the fork leaves at index 2, "dead". Were
        // entry 0 tried on both combatants first, living Bren would meet it and the event would
        // leave at "alive".
        Aria.Status.DeathState = CombatantDeathState.Dead;
        var fork = new StatusForkStep
        {
            usedObject = Chosen(),
            req = [new StatusRequirementNextNode { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.Death, isDead = false }, next = 1 },
                new StatusRequirementNextNode { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.Death, isDead = true }, next = 2 }],
            next = 3,
        };
        var gameEvent = new GameEvent { startIndex = 0, step = [fork, new LogStep(Exits, "alive"), new LogStep(Exits, "dead"), new LogStep(Exits, "none")] };
        gameEvent.SelectedData.Change("who", new List<Combatant> { Aria, Bren }, ListChangeType.Set);
        // Each exit has to end the event, otherwise a second name could follow the first in the
        // log.
        gameEvent.step[1]!.next = gameEvent.step[2]!.next = gameEvent.step[3]!.next = -1;

        gameEvent.StartEvent(null, null);

        Assert.Equal(["dead"], Exits);
        // Slot 0 is the failed exit and the requirements follow, so requirement i sits in slot i +
        // 1.
        Assert.Equal(["Failed", "Requirement 0: ", "Requirement 1: "], Enumerable.Range(0, fork.GetNextCount()).Select(fork.GetNextName));
        // Slot 2 belongs to requirement 1, so its next becomes 7 while the failed exit in slot 0
        // keeps 3.
        fork.SetNext(2, 7);
        Assert.Equal((3, 7), (fork.GetNext(0), fork.req[1]!.next));
    }

    /// <summary>
    /// Each row pairs a different number with a different origin, which covers both lists in four
    /// runs instead of sixteen.
    /// </summary>
    public static TheoryData<StatusValueGetValue, VariableOrigin> GetTypes => new()
    {
        { StatusValueGetValue.CurrentValue, VariableOrigin.Global },
        { StatusValueGetValue.BaseValue, VariableOrigin.Local },
        { StatusValueGetValue.MaxValue, VariableOrigin.Selected },
        { StatusValueGetValue.MinValue, VariableOrigin.Object },
    };

    [Theory]
    [MemberData(nameof(GetTypes))]
    public void EachNumberOfAStatusValueGoesIntoTheVariableTarget(StatusValueGetValue getType, VariableOrigin origin)
    {
        Aria.Status[HP]!.InitValue(20);
        GameObject holder = new("Holder");
        VariableHandler objectVariables = holder.AddComponent<HalvexFramework.Behaviours.ObjectVariablesComponent>()!.GetHandler();
        // One step carries the settings for all four origins: selectedKey matters for Selected and
        // fromObject for Object.
        var step = new StatusValueToVariableStep
        {
            statusValueID = HP,
            getType = getType,
            userObject = Chosen(),
            origin = origin,
            selectedKey = new StringValue("targets"),
            fromObject = Chosen("holder"),
            key = new StringValue("hp"),
            floatOperator = FormulaOperator.Add,
        };
        var gameEvent = new GameEvent { startIndex = 0, step = [step] };
        gameEvent.SelectedData.Change("who", Aria, ListChangeType.Set);
        gameEvent.SelectedData.Change("targets", new List<Combatant> { Bren, Cato }, ListChangeType.Set);
        gameEvent.SelectedData.Change("holder", holder, ListChangeType.Set);

        // Started twice because the operator is Add: the first run adds the number to an unset
        // variable, which counts as 0, and the second doubles it. An operator that replaced the
        // value would leave it single.
        gameEvent.StartEvent(null, null);
        gameEvent.StartEvent(null, null);

        float expected = 2 * Aria.Status[HP]!.GetTypeValue(getType);
        VariableHandler[] written = origin switch
        {
            VariableOrigin.Global => [Halvex.Game.Variables],
            VariableOrigin.Local => [gameEvent.Variables],
            VariableOrigin.Selected => [Bren.Variables, Cato.Variables],
            _ => [objectVariables],
        };
        Assert.All(written, handler => Assert.Equal(expected, handler.GetFloat("hp")));
        // For the other three origins the global variable must stay unset, so a write that also
        // went to the global handler is noticed.
        Assert.Equal(origin == VariableOrigin.Global ? expected : 0, Halvex.Game.Variables.GetFloat("hp"));
    }

    [Fact]
    public void AttributesGoIntoVariablesAndNobodyChosenWritesNothing()
    {
        // No origin is set on these steps, and the results are read from the global variables.
        Run(Aria, new AtkAttributeToVariableStep { userObject = Chosen(), key = new StringValue("atk") },
            new DefAttributeToVariableStep { userObject = Chosen(), key = new StringValue("def"), getType = AttributeGetValue.MaxValue },
            new StatusValueToVariableStep { userObject = Chosen("nobody"), key = new StringValue("none") });

        Assert.Equal(Aria.Status.GetAttackAttribute(0)!.GetTypeValue(0, AttributeGetValue.CurrentValue), Halvex.Game.Variables.GetFloat("atk"));
        Assert.Equal(Aria.Status.GetDefenceAttribute(0)!.GetTypeValue(0, AttributeGetValue.MaxValue), Halvex.Game.Variables.GetFloat("def"));
        // An unset float reads as 0, so only the list of keys can tell "not written" from "written
        // as 0".
        Assert.DoesNotContain("none", Halvex.Game.Variables.GetFloatKeys());
    }
}
