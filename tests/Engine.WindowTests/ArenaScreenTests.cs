using Engine.InputSystem;
using Engine.Objects;
using Game.Components;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests;

// The Battle Arena's screen as a player meets it: who takes the first key, what the captions show, which HUDs stand
// with the outcome.
[Collection(EngineStateCollection.Name)]
public sealed class ArenaScreenTests
{
    private const int FightBound = 36000;

    private static BattleComponent Arena() => GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;

    private static IEnumerable<GUIBox> Shown(string template) =>
        Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .Where(b => GUIBox.IsActive(b) && !b.hidden && b.settings.name == template);

    // A closing box is still drawn while it fades.
    private static int Drawn(string template) =>
        Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .Count(b => !b.IsClosed && !b.hidden && b.settings.name == template);

    // The start message of a real-time battle says that Enter opens the leader's commands; it must not take that Enter.
    [Fact]
    public void TheLeadersFirstEnterOpensHerCommandsWhileTheRealTimeStartMessageShows()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(BattleSystemType.RealTime, pastStartEvent: false, playerHeroes: true);
        for (int i = 0; i < FightBound && !Shown("Battle Message").Any(); i++)
            fixture.Frames(1);
        Assert.NotEmpty(Shown("Battle Message"));
        fixture.Frames(30);
        Combatant leader = Halvex.Game.ActiveGroup.Leader!;
        Assert.Null(Halvex.Battle.GetMenuUser());

        fixture.Backend.ScriptedInput.Press(KeyCode.Return);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(10);

        Assert.Same(leader, Halvex.Battle.GetMenuUser());
        Assert.True(leader.Battle.BattleMenu is { IsOpen: true }, "the leader's menu is not open");
        Assert.NotEmpty(Shown("Battle Message"));
    }

    // Actions start one after another in real time: each caption takes the place of the one before at once, so two
    // are never drawn over each other while one fades.
    [Theory]
    [InlineData(BattleSystemType.RealTime)]
    [InlineData(BattleSystemType.ActiveTime)]
    public void TheBattleCaptionShowsOneTextAtATime(BattleSystemType system)
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(system);
        BattleComponent arena = Arena();
        int captions = 0;
        for (int i = 0; i < FightBound && arena.Outcome == BattleOutcome.None; i++)
        {
            fixture.Frames(1);
            int shown = Drawn("Battle Info");
            Assert.True(shown <= 1, shown + " captions at once at frame " + i);
            captions += shown;
        }
        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        Assert.True(captions > 0, "no caption was shown");
    }

    // The compass points the way in the field; in the arena, where nothing lies to be found, it stood with the outcome.
    [Fact]
    public void NoCompassStandsWithTheArenasOutcome()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open();
        BattleOverlay overlay = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;
        for (int i = 0; i < FightBound && overlay.OutcomeBox == null; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
            Assert.Empty(Shown("Compass"));
        }
        Assert.NotNull(overlay.OutcomeBox);
        fixture.Frames(60);

        Assert.Empty(Shown("Compass"));
        Assert.NotEmpty(Shown("Party HUD"));
    }
}
