using Benchmarks.Shared;
using Benchmarks.UI;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace Benchmarks.Menus;

/// <summary>
/// The sample's party with the pause menu open, whose information page shows the Gold and the play time and renews
/// each second: an idle frame, a frame in which the page renews, and a Multi creation from a crafting list of 50
/// single Herbs over 20 recipes, of which only the last (two Herbs into a Potion) matches.
/// </summary>
public sealed class CraftingInformationScenario : IDisposable
{
    public const int Recipes = 20;
    public const int Entries = 50;
    private const int Potion = 0, Ether = 1, Herb = 3;

    private readonly string folder;
    private readonly Combatant leader;

    public CraftingInformationScenario()
    {
        folder = Directory.CreateTempSubdirectory("crafting-information-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        Halvex.Reset();
        Halvex.Initialize(StartupProjects.Sample());
        Halvex.HUDs!.data = [];
        Halvex.HUDs.SetRealIDs();
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        leader = Halvex.Game.ActiveGroup.Leader!;
        // Every Herb placed is an entry of its own.
        Halvex.InventorySettings!.itemAddType = InventoryAddType.AutoSplit;
        var recipes = new CraftingRecipe[Recipes];
        for (int i = 0; i < Recipes; i++)
        {
            bool last = i == Recipes - 1;
            recipes[i] = new CraftingRecipe("Recipe " + i)
            {
                ingredient = [new ItemGain { id = last ? Herb : Ether, quantity = last ? 2 : 99 }],
                outcome = [new ItemGain { id = Potion }],
                outcomeShowNotification = false,
                outcomeShowConsole = false,
                ingredientShowNotification = false,
                ingredientShowConsole = false,
            };
            recipes[i].RealID = i;
        }
        Halvex.CraftingRecipes!.data = recipes;
        Menu = Halvex.MenuScreens!.data[0];
        Menu.Show();
        for (int i = 0; i < 30; i++)
        {
            Frame();
        }
    }

    public MenuScreen Menu { get; }

    public InformationMenuPart Information => (InformationMenuPart)Menu.part[2]!;

    public InformationHUDContent Page => (InformationHUDContent)Information.Box!.Content!;

    public CraftingHandler Crafting => leader.Inventory.Crafting;

    /// <summary>One frame with the pause menu open: the GUI handler's tick and the drawing.</summary>
    public int Frame()
    {
        Halvex.GUI.Tick();
        World.ProcessDestroys();
        return BoxFrameScenario.Draw(Halvex.GUI, false);
    }

    /// <summary>A frame in which the information page renews its texts, as it does once a second.</summary>
    public int FrameRenewing()
    {
        Page.Recalculate();
        return Frame();
    }

    /// <summary>Fills the list with single Herbs and crafts from it by Multi; the Potions made.</summary>
    public int MultiCreation()
    {
        var herbs = new ItemShortcut(Herb, Entries);
        Crafting.AddItem(herbs, leader.Inventory);
        int before = leader.Inventory.Items.GetCount(Potion);
        Crafting.CreateItemList(leader, CraftingListCreationType.Multi, true, true);
        return leader.Inventory.Items.GetCount(Potion) - before;
    }

    public void Dispose() => Directory.Delete(folder, true);
}
