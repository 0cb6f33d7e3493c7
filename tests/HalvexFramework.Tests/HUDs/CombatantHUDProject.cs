using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.HUD;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.HUDs;

// Aria, Bren and Cato are the player's group; Imp leads Goblin among the enemies; Scout stands with the allies.
// All of them are in the live registry, as spawned combatants are.
public abstract class CombatantHUDProject : BattleProject
{
    protected readonly Combatant aria;
    protected readonly Combatant bren;
    protected readonly Combatant imp;

    protected CombatantHUDProject()
    {
        Start();
        Halvex.Game.Running = true;
        aria = Hero("Aria");
        bren = Hero("Bren");
        Combatant cato = Hero("Cato");
        var monsters = new Group(Enemies);
        imp = Enemy("Imp", monsters);
        Combatant goblin = Enemy("Goblin", monsters);
        Combatant scout = Enemy("Scout", new Group(Allies));
        foreach (Combatant combatant in new[] { aria, bren, cato, imp, goblin, scout })
        {
            Halvex.Game.Combatants!.Add(combatant, false);
        }
    }

    internal static HUDStatus NameElement(string text = "%n") => new() { information = new StatusTextHUD { text = LanguageTexts.Of(text) } };

    // The settings as the only HUD definition, shown in any game state, made into a running HUD.
    protected CombatantMultiHUDInstance Show(CombatantHUDSetting settings)
    {
        settings.gameState = new GameState();
        if (settings.element.Length == 0)
        {
            settings.element = [NameElement()];
        }
        Halvex.HUDs!.data = [new HUDSetting { name = "Party", type = HUDType.Combatant, settings = settings }];
        Halvex.HUDs.SetRealIDs();
        Halvex.GUI.RecreateHUDs();
        Frames(2);
        return Assert.IsType<CombatantMultiHUDInstance>(Assert.Single(Halvex.GUI.HUDs));
    }

    protected static string[] Names(CombatantMultiHUDInstance hud) =>
        [.. hud.Boxes.Select(box => ((CombatantHUDContent)box.Content!).Combatant!.GetName())];
}
