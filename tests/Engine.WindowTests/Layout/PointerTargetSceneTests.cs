/*
 * Plays a headless battle by keys up to an open target list, then moves the pointer onto a foe
 * that is not selected and checks that the selection follows and that a click opens the target
 * confirmation. OpenAttackTargets runs frames until that list has the focus and hands back its
 * menu, which Chosen reads after each change. Input goes in through the backend's ScriptedInput,
 * so frames must run after each press or move before its result is read.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Raylib.Fonts;
using Engine.Rendering;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.UI;

namespace Engine.WindowTests.Layout;

// With a foe chosen by the keys, the pointer moved onto the other foe's body chooses it, and a click there asks the
// question before the hero's Attack, in every battle system, whatever the camera shows the field from.
[Collection(EngineStateCollection.Name)]
public sealed class PointerTargetSceneTests
{
    [Theory]
    [InlineData("field", BattleSystemType.TurnBased)]
    [InlineData("field", BattleSystemType.ActiveTime)]
    [InlineData("field", BattleSystemType.RealTime)]
    [InlineData("field", BattleSystemType.Phase)]
    [InlineData("arena", BattleSystemType.ActiveTime)]
    [InlineData("arena", BattleSystemType.RealTime)]
    public void ThePointerOnTheOtherFoeChoosesItAndItsClickAsks(string scene, BattleSystemType system)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using FontCache? fonts = HeadlessTextMeasure.Install(fixture.Backend, SampleProject.Folder);
        // A seed whose field fight holds two Slimes.
        BattleViewSceneTests.Open(fixture, scene, system, 4);
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        // Set before the menu opens, near a corner of the 1280x720 screen; the walk onto the foe
        // starts from here.
        keys.MousePosition = new Vector2(1279, 1);
        ActiveBattleMenu menu = OpenAttackTargets(fixture);
        List<Combatant> foes = [.. menu.Items!.OfType<TargetBMItem>().Select(t => t.Targets[0])];
        Assert.True(foes.Count >= 2, "one foe listed: " + string.Join(", ", foes.Select(f => f.GetName())));
        // Takes the second foe when the first is selected, else the first, so the pointer has a
        // selection to change.
        Combatant other = Chosen(menu) == foes[0] ? foes[1] : foes[0];

        // A few steps onto the body, as a hand moves it.
        Vector3 at = Camera.main!.WorldToScreenPoint(other.GameObject!.GetComponentInChildren<Engine.PhysicsSystem.Collider>()!.bounds.center);
        Vector2 from = keys.MousePosition;
        for (int step = 1; step <= 6; step++)
        {
            // The float divisor matters: step 3 gives 0.5, halfway, and step 6 gives 1, exactly on
            // the body; integer division would stay at 0 until the last step.
            keys.MousePosition = Vector2.Lerp(from, new Vector2(at.x, at.y), step / 6f);
            fixture.Frames(1);
        }
        fixture.Frames(2);
        Assert.Same(other, Chosen(menu));

        keys.PressMouseButton(0);
        fixture.Frames(1);
        keys.ReleaseAll();
        // Waits at most 60 frames, one second at this frame rate; a confirmation that is still
        // null counts as not open.
        for (int i = 0; i < 60 && Halvex.BattleSettings!.targetConfirmation is not { IsOpen: true }; i++)
            fixture.Frames(1);
        Assert.True(Halvex.BattleSettings!.targetConfirmation is { IsOpen: true }, "the click asked nothing");
        Assert.Contains(other.GetName(), Halvex.BattleSettings.targetConfirmation!.ShownText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Null when there are no items, the selection is out of range or the row is no target entry.
    /// </summary>
    private static Combatant? Chosen(ActiveBattleMenu menu) =>
        menu.Items is { } items && menu.CurrentSelection >= 0 && menu.CurrentSelection < items.Count && items[menu.CurrentSelection] is TargetBMItem entry
            ? entry.Targets[0] : null;

    // Return opens the leader's menu where it waits for the key; the keys take Attack and wait on its target list.
    private static ActiveBattleMenu OpenAttackTargets(HeadlessFixture fixture)
    {
        var keys = new BattleMenuKeys(fixture);
        for (int i = 0; i < 3000; i++)
        {
            // Tested first in each pass, so no further key is pressed once the target list can be
            // controlled.
            if (Halvex.Battle.GetMenuUser() is { } user && user.Battle.BattleMenu is { Mode: BattleMenuMode.Target, Box: { Controlable: true, Focused: true } } menu)
            {
                fixture.Backend.ScriptedInput.ReleaseAll();
                fixture.Frames(30);
                return menu;
            }
            // The press and the release each get a frame of their own, so the next pass can press
            // Return afresh.
            if (Halvex.Battle.IsRealTime && Halvex.Battle.GetMenuUser() == null && Halvex.Game.ActiveGroup.Leader is { Actions.CanChoose: true })
            {
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
                fixture.Frames(1);
                fixture.Backend.ScriptedInput.ReleaseAll();
                fixture.Frames(1);
                continue;
            }
            if (Halvex.BattleSystem?.phase.combatantChoice is { IsOpen: true } && Halvex.GUI.Focus is { Controlable: true })
            {
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
                fixture.Frames(1);
                fixture.Backend.ScriptedInput.ReleaseAll();
                fixture.Frames(1);
                continue;
            }
            // Picks Attack in a list menu and row 0 in any other mode.
            keys.Frame((_, m, items) => m.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, "Attack") : 0);
        }
        Assert.Fail("no target list opened");
        return null!;
    }
}
