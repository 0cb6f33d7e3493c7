/*
 * Checks how a GameState compares its conditions with the running game. The constructor starts the
 * framework without the engine, and the tests then put the game into a state through
 * Halvex.Control, Halvex.Game or a RecordingBattle and ask Check. A condition can demand a state,
 * demand its absence or ignore it. Battle conditions go further: they also ask the battle system
 * that runs, through the nested battleSystemCheck. GameRunningState adds the question whether a
 * game runs at all.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

public sealed class GameStateTests : HeadlessFixture
{
    public GameStateTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    /// <summary>
    /// Pairs a GameState field name with the action that enters that state. The actions are
    /// lambdas, so Halvex is first touched when a test invokes them, after the constructor has
    /// started the framework. The names must match the fields exactly, because they are looked up
    /// by reflection.
    /// </summary>
    public static TheoryData<string, Action> States => new()
    {
        { "inControl", () => Halvex.Control.SetBlockControl(1, false) },
        { "inShop", () => Halvex.Control.SetShopBlock(1) },
        { "inEvent", () => Halvex.Control.SetEventBlock(1) },
        { "inSceneChange", () => Halvex.Control.SetChangingScene(1) },
        { "inPause", () => Halvex.Game.PauseGame(true, false, false) },
        { "inBattle", () => Halvex.Control.SetInBattle(1) },
        { "inMenu", () => Halvex.Control.SetMenuBlock(1) },
    };

    [Fact]
    public void ADefaultStateAlwaysPasses()
    {
        var state = new GameState();

        Assert.True(state.Check());
        foreach (Action enter in States.Select(row => (Action)row[1]))
        {
            enter();
        }
        // By now the states have piled up, since nothing leaves them again, and the untouched
        // state still passes.
        Assert.True(state.Check());
    }

    [Theory]
    [MemberData(nameof(States))]
    public void EachStateIsRequiredOrMustBeAbsent(string field, Action enter)
    {
        // For control the state entered is its absence: the control blocked.
        Consider entered = field == "inControl" ? Consider.No : Consider.Yes;
        // Each object sets a single field and leaves the rest ignored, so only the state under
        // test can change the result. The two hold opposite demands, so entering the state must
        // turn both answers round.
        var yes = new GameState();
        var no = new GameState();
        typeof(GameState).GetField(field)!.SetValue(yes, entered);
        typeof(GameState).GetField(field)!.SetValue(no, entered == Consider.Yes ? Consider.No : Consider.Yes);

        Assert.False(yes.Check());
        Assert.True(no.Check());
        enter();

        // In battle a running battle system is needed too, and none runs before battles.
        Assert.Equal(field != "inBattle", yes.Check());
        Assert.False(no.Check());
    }

    [Fact]
    public void TheStateMadeWithOneValueTakesItForEveryStateButTargetSelectionAndRunningActions()
    {
        var state = new GameState(Consider.No);

        Assert.Equal((Consider.No, Consider.No, Consider.No, Consider.No, Consider.No, Consider.No, Consider.No, Consider.Ignore, Consider.Ignore),
            (state.inControl, state.inShop, state.inEvent, state.inSceneChange, state.inPause, state.inBattle, state.inMenu, state.targetSelection, state.performingAction));
        // No control needs it blocked, so only a plain block with nothing else going on passes.
        Assert.False(state.Check());
        // Blocking control satisfies inControl = No while the other states are still absent. The
        // menu block afterwards breaks inMenu = No alone, which is enough to fail the whole check.
        Halvex.Control.SetBlockControl(1, false);
        Assert.True(state.Check());
        Halvex.Control.SetMenuBlock(1);
        Assert.False(state.Check());
    }

    [Fact]
    public void OutsideABattleTargetSelectionAndRunningActionsAreNotTested()
    {
        var state = new GameState { inBattle = Consider.No, targetSelection = Consider.Yes, performingAction = Consider.Yes };

        // With inBattle set to No the two battle conditions are skipped, although they demand
        // things that no battle provides.
        Assert.True(state.Check());
        state.inBattle = Consider.Ignore;
        // Ignoring inBattle brings both conditions back. Without a battle nothing is being
        // selected or performed, so Yes fails and No passes.
        Assert.False(state.Check());
        state.targetSelection = Consider.No;
        state.performingAction = Consider.No;
        Assert.True(state.Check());
    }

    [Fact]
    public void AMenuWithScreensListedNeedsOneOfThemOpen()
    {
        Halvex.Control.SetMenuBlock(1);
        var state = new GameState { inMenu = Consider.Yes };

        Assert.True(state.Check());
        // The menu block alone is enough only while no screens are listed. Neither screen 0 nor 2
        // is open here, so the same state now fails.
        state.screenID = [0, 2];
        Assert.False(state.Check());
    }

    [Fact]
    public void TheBattleSystemsCountOnlyWhileOneRuns()
    {
        Halvex.Control.SetInBattle(1);
        var state = new GameState { inBattle = Consider.Yes };

        // The control flag says battle, but no battle system runs. The nested check fails even
        // with its default flags, and it takes the whole state down with it.
        Assert.False(state.battleSystemCheck.Check());
        Assert.False(state.Check());
    }

    [Fact]
    public void ARunningStateAlsoAsksWhetherAGameRuns()
    {
        var running = new GameRunningState();
        var notRunning = new GameRunningState { gameRunning = Consider.No };

        Assert.False(running.Check());
        Assert.True(notRunning.Check());
        Halvex.Game.Running = true;
        Assert.True(running.Check());
        Assert.False(notRunning.Check());
        // Ignore passes although the game still runs from the line above.
        Assert.True(new GameRunningState { gameRunning = Consider.Ignore }.Check());
        // The single value given to the constructor does not reach gameRunning, which keeps its
        // default of Yes.
        Assert.Equal(Consider.Yes, new GameRunningState(Consider.No).gameRunning);
    }

    [Fact]
    public void OlderDataKeptTheBattleSystemsInTheStateItself()
    {
        var data = new DataObject();
        data.Set("inBattle", (int)Consider.Yes);
        data.Set("turnBased", false);
        data.Set("gridBattles", (int)Consider.No);
        var state = new GameState();

        state.SetData(data);

        // The battle keys are moved into battleSystemCheck. The data holds no key for phase, so
        // that flag keeps its default of true.
        Assert.Equal((Consider.Yes, false, true, Consider.No), (state.inBattle, state.battleSystemCheck.turnBased, state.battleSystemCheck.phase, state.battleSystemCheck.gridBattles));
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased, "turnBased")]
    [InlineData(BattleSystemType.ActiveTime, "activeTime")]
    [InlineData(BattleSystemType.RealTime, "realTime")]
    [InlineData(BattleSystemType.Phase, "phase")]
    public void TheRunningBattleSystemCountsByItsFlagAndItsGrid(BattleSystemType type, string flag)
    {
        Halvex.Control.SetInBattle(1);
        RecordingBattle battle = UseBattle(() => new RecordingBattle([]) { SystemType = type });
        var state = new GameState { inBattle = Consider.Yes };

        Assert.True(state.Check());
        // Switching off the flag of the running type must fail the check although the other flags
        // stay on; switching it back on prepares the grid part.
        typeof(BattleSystemCheck).GetField(flag)!.SetValue(state.battleSystemCheck, false);
        Assert.False(state.Check());
        typeof(BattleSystemCheck).GetField(flag)!.SetValue(state.battleSystemCheck, true);
        // The grid is a second condition beside the type: Yes fails until the battle has a grid,
        // and No fails as soon as it has one.
        state.battleSystemCheck.gridBattles = Consider.Yes;
        Assert.False(state.Check());
        battle.Grid = new GameObject("Grid").AddComponent<BattleGridComponent>();
        Assert.True(state.Check());
        state.battleSystemCheck.gridBattles = Consider.No;
        Assert.False(state.Check());
    }

    [Fact]
    public void TargetSelectionAndRunningActionsComeFromTheBattle()
    {
        RecordingBattle battle = UseBattle(() => new RecordingBattle([]) { IsTargetSelectionActive = true });
        var selecting = new GameState { targetSelection = Consider.Yes };
        var acting = new GameState { performingAction = Consider.No };

        // Joined with && here and with || below, so both states must pass first and both must fail
        // once the battle's two flags are turned round.
        Assert.True(selecting.Check() && acting.Check());
        battle.ActiveAction = true;
        battle.IsTargetSelectionActive = false;
        Assert.False(selecting.Check() || acting.Check());
        Halvex.Control.SetInBattle(1);
        // Here inBattle is demanded as well, so the control flag is needed in addition to the
        // running battle and its active action.
        Assert.True(new GameState { inBattle = Consider.Yes, performingAction = Consider.Yes }.Check());
    }
}
