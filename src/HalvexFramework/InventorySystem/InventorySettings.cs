using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// The project's single "inventorySettings" record: the rules of all inventories (scope, add types, limits,
/// space and its fill-level effects, use delay, drops) and the records of collection, quantity texts, markers and
/// notifications.
/// </summary>
public class InventorySettings : DataRecordSettings
{
    public CombatantScope type = CombatantScope.Group;
    public InventoryAddType itemAddType = InventoryAddType.Add;
    public InventoryAddType weaponAddType = InventoryAddType.Add;
    public InventoryAddType armorAddType = InventoryAddType.Add;

    public bool limitQuantity;
    public int quantityLimit = 99;
    public bool limitStackQuantity;
    public int stackQuantityLimit = 99;

    /// <summary>The inventory space limit is used.</summary>
    public bool limit;

    /// <summary>An addition beyond the space limit is refused instead of only marking the inventory full.</summary>
    public bool blockAdd;

    /// <summary>A group inventory's space limit is its leader's instead of the sum over its members.</summary>
    public bool limitOnlyLeader;

    /// <summary>The space limit of one combatant; none until the data gives it.</summary>
    public FloatValue? limitValue;

    public InventoryFullCast[] fullCast = [];

    public bool useDelay;

    /// <summary>The delay after using an item without a delay of its own; none until the data gives it.</summary>
    public FloatValue? delayTime;

    public MarkNewContentSettings markNewContent = new();

    // Dropping content into the scene.
    public bool dropOnGround;
    [HalvexEditorInfo(isLayerField = true)]
    public LayerMask dropMask = new(-1);
    public EventStartType dropStartType = EventStartType.Interact;
    public bool dropUseRotation;
    public bool dropSaveUpdatedPosition;
    public Vector2 dropOffsetX = new(1, -1);
    public Vector2 dropOffsetY = new(1, -1);
    public Vector2 dropOffsetZ = new(1, 1);

    public ItemCollectionChoice itemCollection = new();
    public ItemBoxChoice itemBoxCollection = new();
    public QuantityTextSettings quantityText = new();

    // Spelled so in the data files.
    public CraftingRecipeLayout craftignLayout = new();
    public InventoryNotificationSettings notifications = new();

    public InventorySettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "inventorySettings";

    /// <summary>Whether inventories have a space limit: it is switched on and its value is given.</summary>
    public bool UsesSpaceLimit => limit && limitValue != null;

    /// <summary>Whether items without a delay of their own set one: it is switched on and its value is given.</summary>
    public bool UsesDelay => useDelay && delayTime != null;

    public bool IsGroup() => type == CombatantScope.Group;

    public bool IsIndividual() => type == CombatantScope.Individual;

    /// <summary>Reads the fields, then the add types older data keeps as flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool autoStack = false;
        data.Get("autoStack", ref autoStack);
        if (autoStack)
        {
            itemAddType = InventoryAddType.AutoStack;
            weaponAddType = InventoryAddType.AutoStack;
            armorAddType = InventoryAddType.AutoStack;
        }
        if (data.Contains<bool>("autoStackItems"))
        {
            // One flag read key by key; a missing key keeps what the one before set.
            bool flag = false;
            data.Get("autoStackItems", ref flag);
            if (flag)
            {
                itemAddType = InventoryAddType.AutoStack;
            }
            data.Get("autoStackWeapons", ref flag);
            if (flag)
            {
                weaponAddType = InventoryAddType.AutoStack;
            }
            data.Get("autoStackArmors", ref flag);
            if (flag)
            {
                armorAddType = InventoryAddType.AutoStack;
            }
        }
        if (limit && limitValue == null)
        {
            Log.Warning("Data file \"" + FILENAME + "\": \"limit\" is on without \"limitValue\"; inventories have no space limit.");
        }
        if (useDelay && delayTime == null)
        {
            Log.Warning("Data file \"" + FILENAME + "\": \"useDelay\" is on without \"delayTime\"; using items sets no delay.");
        }
    }

    /// <summary>Moves the position by a random offset within the drop offset ranges, each axis on its own.</summary>
    public void AddDropOffset(ref Vector3 position)
    {
        position.x += Between(dropOffsetX);
        position.y += Between(dropOffsetY);
        position.z += Between(dropOffsetZ);
    }

    // The ends may come high to low (the default x and y ranges do); the draw wants them low to high.
    private static float Between(Vector2 range) => EngineWrapper.Range(Math.Min(range.x, range.y), Math.Max(range.x, range.y));
}
