using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.HUDs;

// The combatant HUD project with the HUD under test as the second definition behind a combatant HUD kept as a
// template, which time bar sides show their combatants in.
public abstract class BattleHUDProject : CombatantHUDProject
{
    protected T Show<T>(BaseHUDSetting settings)
        where T : HUDInstance
    {
        var template = new CombatantHUDSetting { gameState = new GameState(), element = [NameElement()] };
        Halvex.HUDs!.data =
        [
            new HUDSetting { name = "Box", type = HUDType.Combatant, noDisplay = true, settings = template },
            new HUDSetting { name = "Under test", type = HUDTypeOf(settings), settings = settings },
        ];
        Halvex.HUDs.SetRealIDs();
        Halvex.GUI.RecreateHUDs();
        Frames(2);
        return Assert.IsType<T>(Assert.Single(Halvex.GUI.HUDs));
    }

    private static HUDType HUDTypeOf(BaseHUDSetting settings) =>
        Enum.GetValues<HUDType>().First(settings.IsType);

    protected void Fight(BattleSystemType type, params Combatant[] combatants)
    {
        Battle.Join([.. combatants]);
        Battle.SetType(type);
        Battle.StartBattle(true);
    }

    // The shown combatants' names, "-" for a box bound to nobody.
    protected static string[] Shown(IEnumerable<GUISystem.GUIBox> boxes) =>
        [.. boxes.Select(box => ((CombatantHUDContent)box.Content!).Combatant?.GetName() ?? "-")];
}
