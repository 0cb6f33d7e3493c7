using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// A new game's field battle played by a fixed list of keys, headless and seeded: Aria walks into the Slime pair, the
// heroes choose in their command menus, the gains show with Aria's level-up, and the field takes over again.
[Collection(EngineStateCollection.Name)]
public sealed class FieldBattleStageTests
{
    private const int MP = 1, EXP = 4, Potion = 0;

    private static bool Drawn(string text)
    {
        foreach (GUICommandList list in (ReadOnlySpan<GUICommandList>)[EngineHost.GUICommands, EngineHost.UICommands])
        {
            foreach (GUICommand command in list.AsSpan())
            {
                if (command.kind == GUICommandKind.Text && command.TextSpan.Contains(text, StringComparison.Ordinal))
                    return true;
            }
        }
        return false;
    }

    [Theory]
    // The seed's own numbers, and others from the touch on: the keys do not hang on the Slime's choices. The
    // boxes on either drawing path.
    [InlineData(0, GUISystemType.LegacyGUI)]
    [InlineData(0, GUISystemType.NewUI)]
    [InlineData(17, GUISystemType.LegacyGUI)]
    [InlineData(401, GUISystemType.LegacyGUI)]
    [InlineData(5, GUISystemType.NewUI)]
    [InlineData(9999, GUISystemType.LegacyGUI)]
    public void TheKeysWinTheBattleWithFireAPotionAndALevelUpAndGiveTheFieldBack(int reseed, GUISystemType path)
    {
        // A seed that puts a Slime pair first on her line east; the meadow's monsters stand where it placed them.
        using HeadlessFixture fixture = FieldSceneTests.Open(path, seed: 9);
        FieldSceneTests.TouchedGroupAlone();
        Halvex.Control.SetBlockMoveAI(1);
        Assert.Equal(path == GUISystemType.NewUI, Halvex.GUI.IsNewUI);
        CombatantSpawner meadow = FieldSceneTests.Meadow();
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        var boxes = new List<string>();
        GUIBox? levelUpBox = null;
        Action<GUIBox> opened = box =>
        {
            boxes.Add(Game.Hosting.BoxOpenedOutput.Line(box));
            if (boxes[^1] == "Box opened: Dialogue: Aria reached level 2!")
                levelUpBox = box;
        };
        GUIHandler.BoxOpened += opened;
        try
        {
            // East from her spawn point, as the seed placed a Slime pair.
            keys.Press(KeyCode.RightArrow);
            FieldSceneTests.Until(fixture, () => Halvex.Control.InBattle, "Aria touches a group", 600);
            keys.ReleaseAll();
            if (reseed != 0)
                EngineRandom.InitState(reseed);

            Combatant[] heroes = [.. Halvex.Game.ActiveGroup.GetBattle()];
            Combatant[] slimes = [.. Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Where(c => !c.IsPlayerControlled)];
            Assert.Equal(["Aria", "Bren", "Cato"], heroes.Select(c => c.GetName()));
            Assert.Equal(["Slime", "Slime"], slimes.Select(c => c.GetName()));
            Group group = slimes[0].Group;
            Assert.Same(group, slimes[1].Group);
            Assert.Contains(group, meadow.Spawned![0].groups);
            Assert.Equal(BattleSystemType.TurnBased, Halvex.Battle!.Type);
            BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
            Assert.Same(arena, Halvex.Battle.BattleArena);
            int brenMP = heroes[1].Status[MP]!.GetValue();
            int potions = heroes[0].Inventory.Items.GetCount(Potion);
            int fewestPotions = potions;
            bool menuDrawn = false, levelUpDrawn = false, levelUpHUDDrawn = false, rebuilt = false;

            int step = 0;
            for (int frame = 1; frame <= FieldBattleKeys.ControlBack && (step < FieldBattleKeys.Steps.Length || Halvex.Control.InBattle || arena.BattleMode != 0); frame++)
            {
                keys.ReleaseAll();
                if (step < FieldBattleKeys.Steps.Length && FieldBattleKeys.Steps[step].Frame == frame)
                    keys.Press(FieldBattleKeys.Steps[step++].Key);
                fixture.Frames(1);
                fewestPotions = Math.Min(fewestPotions, heroes[0].Inventory.Items.GetCount(Potion));
                // Aria's first menu as drawn, and the level-up box.
                menuDrawn |= frame < 100 && Halvex.Battle.GetMenuUser() == heroes[0] && Drawn("Attack") && Drawn("Skills") && Drawn("Items");
                levelUpDrawn |= Drawn("Aria reached level 2!");
                // The level-up box's HUD: her bars with their values and her weapon beside them, laid out anew when
                // her values change. The party's HUD is closed while the end event shows the box.
                if (levelUpBox is { Content: DialogueContent { Data: CombatantHUDWrapper hud } } && hud.HUDContent.Count > 0 && !rebuilt)
                {
                    CombatantStatus status = heroes[0].Status;
                    levelUpHUDDrawn |= Drawn("Weapon: Bronze Sword") && Drawn("Tactics: Fighter")
                        && Drawn($"HP {status[0]!.GetValue()}/{status[2]!.GetValue()}") && Drawn($"MP {status[1]!.GetValue()}/{status[3]!.GetValue()}");
                    MultiHUDContent before = hud.HUDContent[0];
                    heroes[0].Status[0]!.SetValue(1, false, false, false, true, false, false);
                    fixture.Frames(2);
                    rebuilt = hud.HUDContent.Count > 0 && !ReferenceEquals(before, hud.HUDContent[0]);
                    Assert.Same(heroes[0], hud.Combatant);
                }
            }
            keys.ReleaseAll();
            Assert.Equal(FieldBattleKeys.Steps.Length, step);

            Assert.True(menuDrawn, "Aria's command menu was not drawn");
            Assert.Equal(BattleOutcome.Victory, arena.Outcome);
            Assert.All(slimes, slime => Assert.True(slime.Status.IsDead, slime.GetName() + " lives"));
            Assert.Equal(brenMP - 5, heroes[1].Status[MP]!.GetValue());
            Assert.Equal(potions - 1, fewestPotions);
            Assert.Contains(Question + "Potion?: Cato", boxes);
            // The gains: the summary, then Aria's level-up from the Slimes' experience.
            int summary = boxes.FindIndex(line => line.StartsWith("Box opened: Dialogue: Victory gains:", StringComparison.Ordinal));
            Assert.True(summary >= 0, "no gains box: " + string.Join(" | ", boxes));
            Assert.Equal("Box opened: Dialogue: Aria reached level 2!", boxes[summary + 1]);
            Assert.True(levelUpDrawn, "the level-up was not drawn");
            Assert.True(levelUpHUDDrawn, "the level-up box's HUD was not drawn");
            Assert.True(rebuilt, "the level-up box's HUD was not rebuilt");
            Assert.Equal([2, 1, 1], heroes.Select(c => c.Status.Level));
            Assert.Equal([10, 10, 10], heroes.Select(c => c.Status[EXP]!.GetValue()));

            // Control back in the field, the pair gone from it.
            Assert.False(Halvex.Control.InBattle);
            Assert.True(Halvex.Control.CanInteract);
            Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
            Assert.DoesNotContain(group, meadow.Spawned[0].groups);
            Assert.Equal(1, meadow.Spawned[0].quantity);
            Assert.All(slimes, slime => Assert.DoesNotContain(slime, Halvex.Game.Combatants.Combatants));
            Assert.All(slimes, slime => Assert.True(slime.GameObject == null || !slime.GameObject.activeInHierarchy, slime.GetName() + " still stands"));
            // The arrow keys walk her again.
            GameObject aria = heroes[0].GameObject!;
            Vector3 from = aria.transform.position;
            keys.Press(KeyCode.LeftArrow);
            fixture.Frames(40);
            keys.ReleaseAll();
            // She turns round on her way, west at last.
            Assert.True(aria.transform.position.x < from.x - 1, "Aria walks from " + from + " to " + aria.transform.position);
            Assert.Empty(fixture.Logged.Warnings);
            Assert.Empty(fixture.Logged.Errors);
        }
        finally
        {
            GUIHandler.BoxOpened -= opened;
        }
    }

    private const string Question = "Box opened: Battle Question: Use ";
}
