/*
 * Walks into a monster under four battle systems and looks for the key hint before the fight,
 * during it and over a pause. The hint is recognised by its box's name, and the theory's second
 * value says whether the fight should show it.
 */
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests;

// A real-time field battle waits for nobody: the screen's foot says that Enter opens the commands, there alone.
[Collection(EngineStateCollection.Name)]
public sealed class RealTimeHintSceneTests
{
    /// <summary>
    /// A box that exists but is inactive or hidden doesn't count as shown.
    /// </summary>
    private static bool HintShown() =>
        Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .Any(b => GUIBox.IsActive(b) && !b.hidden && b.settings.name == "Real Time Keys HUD");

    [Theory]
    [InlineData(BattleSystemType.RealTime, true)]
    [InlineData(BattleSystemType.TurnBased, false)]
    [InlineData(BattleSystemType.ActiveTime, false)]
    [InlineData(BattleSystemType.Phase, false)]
    public void OnlyARealTimeFieldBattleSaysThatEnterOpensTheCommands(BattleSystemType system, bool shown)
    {
        using HeadlessFixture fixture = FieldBattleEndSceneTests.Open(system);
        CombatantSpawner meadow = FieldSceneTests.Meadow();
        fixture.Frames(2);
        Assert.False(HintShown(), "the hint shows outside a battle");

        FieldSceneTests.WalkInto(fixture, meadow.Spawned![0].groups[0].Leader!.GameObject!);
        FieldSceneTests.Until(fixture, () => Halvex.Battle!.IsBattleRunning, "the battle runs");
        fixture.Frames(5);
        Assert.Equal(shown, HintShown());

        // Only the real-time row tells something new here, since its hint was showing just before;
        // in the others it was already absent.
        Halvex.Game.PauseGame(true, true, false);
        fixture.Frames(2);
        Assert.False(HintShown(), "the hint shows over the pause");
        Halvex.Game.PauseGame(false, true, false);
    }
}
