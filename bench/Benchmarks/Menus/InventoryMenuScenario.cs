using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace Benchmarks.Menus;

/// <summary>
/// An inventory part over 1,000 stacks of 1,000 items in 20 item types, shown in an open screen beside its type
/// box, for the user of a party of 30: a refresh of both boxes (type list, sort, choices), a combatant selection
/// over the 30 opened and closed, and a frame with the screen open and nothing changing.
/// </summary>
public sealed class InventoryMenuScenario
{
    public const int Types = 20;
    public const int Stacks = 1000;
    public const int Members = 30;

    private readonly MenuScreen screen;
    private readonly InventoryMenuPart part = new() { typeDisplay = MenuTypeDisplay.GUIBox, display = MenuBoxDisplay.Multi };
    private readonly List<Combatant> party = [];
    private readonly CombatantSelection selection = new() { onlyBattle = false };
    private readonly Action<Combatant?> picked = _ => { };

    public InventoryMenuScenario(int stacks = Stacks)
    {
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        Halvex.Game.Running = true;
        Halvex.ItemTypes!.data = [.. Enumerable.Range(0, Types).Select(i => new ItemType("Type " + i))];
        Halvex.ItemTypes.SetRealIDs();
        Halvex.Items!.data = [.. Enumerable.Range(0, stacks).Select(i => new Item("Item " + i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture)) { itemType = i % Types })];
        Halvex.Items.SetRealIDs();
        Group group = Halvex.Game.ActiveGroup;
        for (int i = 0; i < Members; i++)
        {
            var member = new Combatant();
            member.BaseInit(new CombatantSetting("Member " + i), 0, group, false);
            party.Add(member);
        }
        Combatant user = party[0];
        for (int i = 0; i < stacks; i++)
        {
            user.Inventory.Add(new ItemShortcut(i, 1), false, false, false);
        }
        user.Inventory.FireChanged();
        screen = new MenuScreen { name = "Items", singleScreen = false, part = [part] };
        MenuScreensSettings settings = Halvex.MenuScreens!;
        settings.data = [screen];
        settings.SetRealIDs();
        screen.Combatant = user;
        screen.Show();
        Tick();
    }

    public InventoryMenuPart Part => part;

    public CombatantSelection Selection => selection;

    /// <summary>One frame of the menus and the boxes.</summary>
    public void Tick()
    {
        Halvex.Menu!.Tick();
        Halvex.GUI.Tick();
    }

    public void Refresh() => part.Refresh();

    /// <summary>Lists the party in the selection's box and closes it again.</summary>
    public void SelectAndClose()
    {
        selection.ShowSelect(party, picked, true);
        selection.Clear();
        Halvex.GUI.Tick();
    }
}
