using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.PhysicsSystem;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The field's battle run headless in the test's process on either drawing path: each monster's name stands over it.
[Collection(EngineStateCollection.Name)]
public sealed class CombatantHUDSceneTests
{
    [Theory]
    [InlineData(GUISystemType.LegacyGUI)]
    [InlineData(GUISystemType.NewUI)]
    public void InAFieldBattleEachSlimesNameStandsOverIt(GUISystemType path)
    {
        // A seed that puts a Slime pair first on her line east; the meadow's monsters stand where it placed them.
        using HeadlessFixture fixture = FieldSceneTests.Open(path, seed: 9);
        FieldSceneTests.TouchedGroupAlone();
        Halvex.Control.SetBlockMoveAI(1);
        fixture.Backend.ScriptedInput.Press(KeyCode.RightArrow);
        FieldSceneTests.Until(fixture, () => Halvex.Control.InBattle, "Aria touches a group", 600);
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(30);

        // The monsters of the battle that stand in the scene.
        Combatant[] slimes = [.. Halvex.Game.Combatants!.Get(false, Consider.No, Consider.Yes).Where(c => !c.IsPlayerControlled && c.GameObject != null)];
        Assert.NotEmpty(slimes);
        GUICommandList drawn = path == GUISystemType.NewUI ? EngineHost.UICommands : EngineHost.GUICommands;
        foreach (Combatant slime in slimes)
        {
            Assert.StartsWith("Slime", slime.GetName(), StringComparison.Ordinal);
            var hud = (CombatantSingleHUDInstance)Assert.Single(slime.UI.HUDs);
            Assert.True(hud.Displaying, slime.GetName() + "'s HUD is not shown");
            Assert.True(Drawn(drawn, slime.GetName()), "\"" + slime.GetName() + "\" is not drawn");
            // The box's window and the Slime's top, both in the box layer's GUI space (y down).
            Rect name = hud.Box!.windowRect;
            Vector3 position = slime.GameObject!.transform.position;
            float top = slime.GameObject.GetComponentInChildren<Collider>()!.bounds.max.y;
            Vector3 over = hud.Box.GUILayer.WorldToScreenPosition(new Vector3(position.x, top, position.z));
            Assert.True(Math.Abs(name.center.x - over.x) < 10, $"{slime.GetName()}'s name is centred at {name.center.x:F0}, the Slime at {over.x:F0}");
            Assert.InRange(over.y - name.yMax, 0, 60);
        }
    }

    private static bool Drawn(GUICommandList list, string text)
    {
        foreach (GUICommand command in list.AsSpan())
        {
            if (command.kind == GUICommandKind.Text && command.TextSpan.SequenceEqual(text))
                return true;
        }
        return false;
    }
}
