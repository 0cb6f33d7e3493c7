using HalvexFramework;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace Benchmarks.InventorySystem;

/// <summary>
/// Two items that split every added unit into a stack of its own: a tonic whose stacks get a colour and a charge
/// from its variable changes, and a stone without variables. Stacks are copied and split as inventories, loot
/// lists and shops do.
/// </summary>
public sealed class ItemStackScenario
{
    public const int Tonic = 0;
    public const int Stone = 1;

    private readonly HalvexFramework.InventorySystem.Inventory inventory = new();
    private readonly List<IInventoryShortcut> list = new(1000);

    public ItemStackScenario()
    {
        Halvex.Reset();
        Item tonic = Named(new Item(), "Tonic");
        tonic.variableChanges = new VariableSetter
        {
            gameVariable =
            [
                new ChangeGameVariable { key = new StringValue("colour"), stringValue = new StringValue("blue") },
                new ChangeGameVariable { key = new StringValue("charge"), type = GameVariableType.Float, floatValue = new HalvexFramework.Formulas.FloatValue(3) },
            ],
        };
        Item stone = Named(new Item(), "Stone");
        foreach (Item item in new[] { tonic, stone })
        {
            item.overrideInventoryAddType = true;
            item.inventoryAddType = InventoryAddType.AutoSplit;
        }
        var items = new DataObject();
        items.Set("data", new[] { (DataObject?)tonic.GetData(), stone.GetData() });
        Halvex.Initialize(TestSupport.TestProject.Create(("items", items)));
    }

    /// <summary>A stack of 20 of the tonic (with variables) or of the stone (with an empty variable set).</summary>
    public static ItemShortcut Stack(bool withVariables) => new(withVariables ? Tonic : Stone, 20);

    /// <summary>The copy as the saved form loaded into a new stack, with the variables taken over: what the copy stands for.</summary>
    public static ItemShortcut SavedCopy(ItemShortcut stack, int quantity)
    {
        var copy = new ItemShortcut();
        copy.LoadGame(stack.SaveGame());
        if (stack.HasVariables)
        {
            copy.Variables.LoadGame(stack.Variables.SaveGame());
        }
        copy.Quantity = quantity;
        return copy;
    }

    /// <summary>Adds the units to an emptied list, one stack each; the number of stacks placed.</summary>
    public int AddSplit(ItemShortcut stack)
    {
        list.Clear();
        int added = 0;
        ShortcutHelper.Add(list, ref added, stack, inventory, true, false);
        return list.Count;
    }

    private static T Named<T>(T entry, string name)
        where T : BaseLanguageData
    {
        entry.languageInfo = [new LanguageInfo(name)];
        return entry;
    }
}
