/*
 * Runs single battle AI steps against a small staged battle and compares which combatants end up
 * found and which output the walk takes. The constructor starts the project, builds the decision
 * call and swaps its enemies for four imps; xUnit makes a new instance for each case, so turns, HP
 * and found targets start afresh. Tests stage state with helpers such as Turns, SetHP or Draw,
 * then mostly hand a step to Run, which wires the outputs and folds both results into one string.
 * The order of the imps matters, because helpers address them by index and expected strings list
 * them in that order.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.AI.AIGraphProject;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.AI;

// The checks and forks of battle AI graphs, on a hero at the origin facing ahead and four imps: one ahead ("front",
// 5 units), one to the right ("right", 5), one behind ("back", 6) and one without a scene object ("-"). The hero's HP
// reaches 40 at most, the imps' 45.
public sealed class CheckStepTests : HeadlessFixture
{
    private const string Dice = "CheckStepDice";
    /// <summary>
    /// Filled by Place and emptied out of the scene by Dispose, so an object created any other way
    /// would not be destroyed here.
    /// </summary>
    private readonly List<GameObject> placed = [];
    private readonly BattleAICall call;
    private readonly Combatant hero;

    public CheckStepTests()
    {
        // The hero and the call are built in the running project, so this start has to come before
        // Decision.
        AIGraphProject.Start(null);
        call = Decision(out hero, out _);
        Place(hero, "hero", Vector3.zero);
        var foes = new Group { FactionID = 1 };
        // Only the four imps may remain: index 0 to 3 must mean front, right, back and the one
        // without an object.
        call.enemies.Clear();
        foreach ((string name, Vector3? at) in new (string, Vector3?)[] { ("front", new Vector3(0, 0, 5)), ("right", new Vector3(5, 0, 0)), ("back", new Vector3(0, 0, -6)), ("-", null) })
        {
            Combatant imp = Made(1, foes);
            if (at is { } position)
            {
                Place(imp, name, position);
            }
            call.enemies.Add(imp);
        }
    }

    protected override void Dispose(bool disposing)
    {
        foreach (GameObject gameObject in placed)
        {
            EngineObject.DestroyImmediate(gameObject);
        }
        base.Dispose(disposing);
    }

    private void Place(Combatant combatant, string name, Vector3 position)
    {
        var gameObject = new GameObject(name) { transform = { position = position } };
        combatant.GameObject = gameObject;
        placed.Add(gameObject);
    }

    /// <summary>
    /// A combatant without a scene object has no name to show and prints as "-", which is how the
    /// fourth imp appears in expected strings.
    /// </summary>
    private static string Names(List<Combatant> list) => string.Join(",", list.Select(c => c.GameObject?.name ?? "-"));

    // The found targets after the step, and " @fail" when it went to its failure output.
    private string Run(BaseAIStep step)
    {
        // Output 1 stands for going on and 2 for failure. Steps that are neither kind of check
        // below get only the 1, so their own entries need other numbers to be told apart.
        step.next = 1;
        if (step is BaseAICheckStep check)
        {
            check.nextFail = 2;
        }
        else if (step is CompareStatusValueStep compare)
        {
            compare.nextFail = 2;
        }
        int current = 99;
        Assert.Null(step.Execute(ref current, call));
        return Names(call.foundTargets) + (current == 2 ? " @fail" : current == 1 ? string.Empty : " @" + current);
    }

    /// <summary>
    /// Gives the imp at each index that many new turns on top of those it had. Imps past the end of
    /// the list keep their count, and more than four numbers would run past the enemies.
    /// </summary>
    private void Turns(params int[] turns)
    {
        for (int i = 0; i < turns.Length; i++)
        {
            for (int t = 0; t < turns[i]; t++)
            {
                call.enemies[i].Battle.InitNewTurn(false);
            }
        }
    }

    /// <summary>
    /// Sets the hero's HP first and then the imps' by index. Values should stay within the maxima
    /// of 40 and 45, or the comparisons would no longer rest on the numbers written in the test.
    /// </summary>
    private void SetHP(int user, params int[] foes)
    {
        hero.Status[HP]!.SetValue(user, false, false, false, false, false, false);
        for (int i = 0; i < foes.Length; i++)
        {
            call.enemies[i].Status[HP]!.SetValue(foes[i], false, false, false, false, false, false);
        }
    }

    /// <summary>
    /// Builds a new step for each readable name, so no step state carries over between runs. An
    /// unknown name throws, which keeps a mistyped case from passing.
    /// </summary>
    private static BaseAIStep Target(string check) => check switch
    {
        "distance 2~5" => new CheckDistanceStep { targetType = BattleAITargetType.Enemy, ignComRad = true, check = VariableValueCheck.RangeInclusive, value = new AIFloat(2), value2 = new AIFloat(5) },
        "distance > 5.5" => new CheckDistanceStep { targetType = BattleAITargetType.Enemy, ignComRad = true, check = VariableValueCheck.IsGreater, value = new AIFloat(5.5f) },
        "orientation none" => new CheckOrientationStep { targetType = BattleAITargetType.Enemy, orientation = Orientation.None },
        "orientation right" => new CheckOrientationStep { targetType = BattleAITargetType.Enemy, orientation = Orientation.Right },
        "user behind them" => new CheckOrientationStep { targetType = BattleAITargetType.Enemy, orientation = Orientation.Back, fromTarget = true },
        "angle 45~135" => new CheckAngleStep { targetType = BattleAITargetType.Enemy, check = VariableValueCheck.RangeInclusive, value = new AIFloat(45), value2 = new AIFloat(135) },
        "every third turn" => new CheckTurnStep { targetType = BattleAITargetType.Enemy, everyTurn = true, turn = 3 },
        "every 0th turn" => new CheckTurnStep { targetType = BattleAITargetType.Enemy, everyTurn = true, turn = 0 },
        "turn > 3" => new CheckTurnStep { targetType = BattleAITargetType.Enemy, check = ValueCheck.IsGreater, turn = 3 },
        "below the user" => new CompareStatusValueStep { targetType = BattleAITargetType.Enemy, statusID = HP, check = ValueCheck.IsLess },
        "above half the user" => new CompareStatusValueStep
        {
            targetType = BattleAITargetType.Enemy,
            statusID = HP,
            check = ValueCheck.IsGreater,
            checkIn = ValueSetter.Percent,
            usePercentValue = true,
            percentValue = new AIFloat(50),
        },
        _ => throw new ArgumentException(check),
    };

    /// <summary>
    /// Worked cases: the imp without an object counts as farther than 5.5 but has no side or angle.
    /// The front imp has the hero behind it, as both face ahead. Turn 0 passes "every third turn"
    /// along with 3 and 6, while "every 0th turn" takes turn 0 alone. For "above half the user" the
    /// hero stands at 30 of 40, or 75 percent, so the limit is 37.5; the front imp's 20 of 45,
    /// about 44 percent, passes, though it would miss a plain 50.
    /// </summary>
    [Theory]
    [InlineData("distance 2~5", "front,right")]
    [InlineData("distance > 5.5", "back,-")]
    [InlineData("orientation none", "front,right,back,-")]
    [InlineData("orientation right", "right")]
    [InlineData("user behind them", "front")]
    [InlineData("angle 45~135", "right")]
    [InlineData("every third turn", "front,right,back")]
    [InlineData("every 0th turn", "front")]
    [InlineData("turn > 3", "back,-")]
    [InlineData("below the user", "front,-")]
    [InlineData("above half the user", "front,right,back")]
    public void TargetChecksCollectTheCombatantsThatPass(string check, string found)
    {
        Turns(0, 3, 6, 4);
        SetHP(30, 20, 35, 40, 10);

        Assert.Equal(found, Run(Target(check)));
    }

    [Fact]
    public void AHeroWithoutASceneObjectSeesNoAnglesOrSidesAndFailsWhenNothingPassed()
    {
        // Without the user's object no direction can be measured, so the two directional checks
        // find nobody, while Orientation.None still lets all four imps through.
        hero.GameObject = null;

        Assert.Equal(" @fail", Run(Target("angle 45~135")));
        Assert.Equal(" @fail", Run(Target("orientation right")));
        Assert.Equal("front,right,back,-", Run(Target("orientation none")));
    }

    /// <summary>
    /// The hero's 30 is not less than 30, so the Self rows fail even though the front imp, already
    /// found, passes with 25. On that failure Check keeps those that do not pass: front drops out,
    /// right (35) stays and the hero joins. The CheckKeep and Keep rows hold on to both earlier
    /// targets whatever their HP.
    /// </summary>
    [Theory]
    [InlineData(FoundTargets.Check, BattleAITargetType.Self, "right,hero @fail")]
    [InlineData(FoundTargets.Check, BattleAITargetType.Enemy, "front,-")]
    [InlineData(FoundTargets.CheckKeep, BattleAITargetType.None, "front,right")]
    [InlineData(FoundTargets.CheckKeep, BattleAITargetType.Self, "front,right,hero @fail")]
    [InlineData(FoundTargets.Keep, BattleAITargetType.Self, "front,right,hero @fail")]
    public void WithAFailureOutputATrialDecidesAndAFailureTurnsTheTestRound(FoundTargets found, BattleAITargetType type, string result)
    {
        SetHP(30, 25, 35, 40, 20);
        call.foundTargets.AddRange([call.enemies[0], call.enemies[1]]);

        Assert.Equal(result, Run(new CompareStatusValueStep { foundType = found, targetType = type, useFailedNext = true, statusID = HP, check = ValueCheck.IsLess }));
    }

    [Fact]
    public void WithoutAFailureOutputTheComparisonAlwaysGoesOnAndOffersOneOutput()
    {
        SetHP(30, 25, 35, 40, 20);
        var step = new CompareStatusValueStep { foundType = FoundTargets.Check, targetType = BattleAITargetType.Self, statusID = HP, check = ValueCheck.IsLess };
        call.foundTargets.AddRange([call.enemies[0], call.enemies[1]]);

        // The hero fails against itself, yet the walk goes to output 1; only the front imp's 25 is
        // below 30, so right is dropped and the hero is not added.
        Assert.Equal("front", Run(step));
        Assert.Equal(["Next"], Enumerable.Range(0, step.GetNextCount()).Select(step.GetNextName));
        step.useFailedNext = true;
        // With the failure output on there are two real outputs, 0 and 1. Index 2 is past them and
        // falls back to the name "Next" and the target -1.
        Assert.Equal(["Success", "Failed", "Next"], Enumerable.Range(0, 3).Select(step.GetNextName));
        Assert.Equal(-1, step.GetNext(2));
    }

    /// <summary>
    /// Replaces the game's random numbers with a fixed sequence. Both functions take from the same
    /// queue and ignore the requested limits, so 101 can be drawn for a chance; a draw beyond the
    /// given numbers throws in Dequeue.
    /// </summary>
    private void Draw(params float[] draws)
    {
        var queue = new Queue<float>(draws);
        EngineFunctionRegistry.Register(Dice, "Float", (Func<float, float, float>)((_, _) => queue.Dequeue()));
        EngineFunctionRegistry.Register(Dice, "Int", (Func<int, int, int>)((_, _) => (int)queue.Dequeue()));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = Dice,
            randomNumberIntFunctionName = "Int",
            randomNumberFloatFunctionName = "Float",
        };
    }

    private static ChanceAINextNode Range(float from, float to, int next) => new() { minimum = new AIFloat(from), maximum = new AIFloat(to), next = next };

    /// <summary>
    /// Both ends of a range count: 50 lies in both ranges and the first wins, 50.5 reaches the
    /// second, and 101 lies in neither, leaving the step's plain next output.
    /// </summary>
    [Theory]
    [InlineData(50, 5)]
    [InlineData(0, 5)]
    [InlineData(50.5f, 6)]
    [InlineData(100, 6)]
    [InlineData(101, 1)]
    public void AChanceForkTakesTheFirstRangeHoldingTheDrawElseItsFailedOutput(float draw, int next)
    {
        Draw(draw);

        Assert.Equal(next == 1 ? string.Empty : " @" + next,
            Run(new ChanceForkStep { range = [Range(0, 50, 5), Range(50, 100, 6)] }));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, -1)]
    public void ARandomStepGoesToTheDrawnEntryAndAnEntryOfMinusOneEndsTheWalk(int drawn, int next)
    {
        Draw(drawn);
        // Starts at 0, which neither entry leads to, so the step must have moved it.
        int current = 0;

        new RandomStep { random = [4, -1] }.Execute(ref current, call);

        Assert.Equal(next, current);
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(8, 1)]
    public void AVariableForkTakesTheFirstHoldingConditionElseItsFailedOutput(float value, int next)
    {
        Halvex.Game.Variables.Set("rage", value);
        var step = new GameVariableForkStep
        {
            key = new StringValue("rage"),
            condition = [new CheckVariableAINextNode { type = GameVariableType.Float, floatCheck = VariableValueCheck.IsLess, floatValue = new FloatValue(5), next = next == 1 ? 9 : next }],
        };

        Assert.Equal(next == 1 ? string.Empty : " @" + next, Run(step));
    }

    /// <summary>
    /// The third row reads the allies' own variables; the fourth looks at found targets instead,
    /// and as there are none it fails from the start.
    /// </summary>
    [Theory]
    [InlineData(VariableOrigin.Local, false, false, "")]
    [InlineData(VariableOrigin.Global, false, false, "")]
    [InlineData(VariableOrigin.Object, true, false, "")]
    [InlineData(VariableOrigin.Object, true, true, " @fail")]
    [InlineData(VariableOrigin.Selected, false, false, "")]
    public void AVariableCheckReadsTheStoresOfItsOrigin(VariableOrigin origin, bool useObject, bool onFound, string result)
    {
        call.Variables.Set("ready", true);
        Halvex.Game.Variables.Set("ready", true);
        foreach (Combatant ally in call.allies)
        {
            ally.Variables.Set("ready", true);
        }
        call.SelectedData.Change("picked", hero, ListChangeType.Set);
        var step = new CheckGameVariablesStep
        {
            origin = origin,
            useObject = useObject,
            onFound = onFound,
            selectedKey = new StringValue("picked"),
            condition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("ready"), type = GameVariableType.Bool }] },
        };

        Assert.Equal(result, Run(step));
        // Only the object store of one ally changes, which is enough to fail the Object rows.
        // Local, Global and Selected must repeat their first result.
        call.allies[1].Variables.Set("ready", false);
        Assert.Equal(origin == VariableOrigin.Object ? " @fail" : result, Run(step));
    }

    [Fact]
    public void AVariableCheckOfTheSelectedDataWithoutAKeyFindsNothingSelected()
    {
        // Something is selected under "picked", so the failure comes from the step naming no key,
        // not from empty data.
        call.SelectedData.Change("picked", hero, ListChangeType.Set);

        Assert.Equal(" @fail", Run(new CheckGameVariablesStep { origin = VariableOrigin.Selected }));
    }
}
