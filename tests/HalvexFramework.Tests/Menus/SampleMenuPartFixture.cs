using HalvexFramework.Combatants;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

/// <summary>
/// The sample's data with its three heroes in the party, dressed, each with an inventory of their own, and one of
/// its menu screens holding the part under test.
/// </summary>
public abstract class SampleMenuPartFixture : HeadlessFixture
{
    protected SampleMenuPartFixture()
        : this(SampleProject.Load())
    {
    }

    protected SampleMenuPartFixture(HalvexProjectAsset project)
    {
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        Halvex.InventorySettings!.type = HalvexFramework.InventorySystem.CombatantScope.Individual;
        Aria = Made(0);
        Bren = Made(1);
        Cato = Made(2);
    }

    protected Combatant Aria { get; }

    protected Combatant Bren { get; }

    protected Combatant Cato { get; }

    protected static MenuScreen Screen => Halvex.MenuScreens!.data[1];

    private static Combatant Made(int index)
    {
        Combatant combatant = Halvex.Combatants!.Create(index, Halvex.Game.ActiveGroup)!;
        CombatantSetting setting = combatant.Setting;
        combatant.Init(setting.startLevel, setting.startClassLevel, setting.startClassID, false, true, true, true);
        if (!Halvex.Game.ActiveGroup.GetGroup().Contains(combatant))
        {
            Halvex.Game.ActiveGroup.Join(combatant, false, false);
        }
        return combatant;
    }

    /// <summary>Shows the part alone on the screen for the user and lets its boxes open.</summary>
    protected void Open(BaseMenuPart part, Combatant user)
    {
        Screen.part = [part];
        Screen.Combatant = user;
        Screen.Show();
        Frames(2);
    }
}
