using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// One entry of "craftingRecipes": ingredients turned into an outcome, or a critical outcome, with chances,
/// requirements, price, sounds, texts and portraits. It is crafted from the crafting combatant's inventory or from
/// items placed on a crafting list.
/// </summary>
public class CraftingRecipe : BaseLanguageData, IContent
{
    [HalvexEditorInfo(HalvexDataType.CraftingType)]
    public int typeID;

    /// <summary>A known recipe is a stack of uses, one used per creation; otherwise it is known once and never used up.</summary>
    public bool consume;

    public GameObject? prefab;
    public Vector3 spawnOffset;

    /// <summary>Added to the owner faction's sympathy change when this is taken from one of its members.</summary>
    public float sympathyChange;

    public bool useChance;
    public FloatValue? chance;
    public bool useCriticalChance;
    public FloatValue? criticalChance;

    public AudioClip? successClip;
    public float successVolume = 1;
    public AudioClip? failClip;
    public float failVolume = 1;
    public AudioClip? criticalClip;
    public float criticalVolume = 1;

    public PriceSettings price = new();

    public bool useRequirements;
    public SimpleCombatantRequirement? requirement;

    public bool ingredientShowNotification = true;
    public bool ingredientShowConsole = true;
    public ItemGain[] ingredient = [new()];

    public bool outcomeShowNotification = true;
    public bool outcomeShowConsole = true;
    public ItemGain[] outcome = [new()];

    public bool critOutcomeShowNotification = true;
    public bool critOutcomeShowConsole = true;
    public ItemGain[] critOutcome = [new()];

    public bool ownLayout;
    public CraftingRecipeLayout? layout;

    public bool ownNotifications;
    public CraftingNotification? learnedNotification;
    public CraftingNotification? forgottenNotification;
    public CraftingNotification? finishedNotification;
    public CraftingNotification? failedNotification;

    public bool ownConsoleLearning;
    public ConsoleTextCrafting? consoleLearning;
    public bool ownConsoleForgetting;
    public ConsoleTextCrafting? consoleForgetting;

    public TypePrefabViewPortrait[] portrait = [];

    public CraftingRecipe()
    {
    }

    public CraftingRecipe(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => typeID;

    /// <summary>The item type of the recipe's crafting type.</summary>
    public int ItemTypeID => Halvex.CraftingTypes?.Get(typeID)?.itemTypeID ?? -1;

    /// <summary>The layout in use: the own one when switched on, else the inventory settings'.</summary>
    public CraftingRecipeLayout? Layout => ownLayout ? layout : Halvex.InventorySettings?.craftignLayout;

    public IContentSimple? GetTypeContent() => Halvex.CraftingTypes?.Get(typeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetIconTextCode() => "#craftingrecipe.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>Reads the fields by name; data of the older single-portrait form replaces the portraits.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypePrefabViewPortrait.UpgradeData(data, "usePortrait", "portrait");
        }
    }

    /// <summary>The portrait of that portrait type, given the recipe's scene object when it takes one; none when there is none.</summary>
    public IPortrait? GetPortrait(int typeID) => ContentPortraits.Get(typeID, portrait, prefab);

    public GameObject? GetPrefabInstance() => prefab != null ? EngineWrapper.Instantiate(prefab) : null;

    public ItemGain[] GetSummedUpIngredients() => GetSummedUpIngredients(ingredient);

    /// <summary>Entries of the same kind and ID (and level for equipment) summed into one, which keeps the first entry's chance.</summary>
    public static ItemGain[] GetSummedUpIngredients(ItemGain?[]? items)
    {
        var summed = new List<ItemGain>();
        foreach (ItemGain? entry in items ?? [])
        {
            if (entry == null)
            {
                continue;
            }
            ItemGain? same = summed.Find(s => s.type == entry.type && s.id == entry.id
                && (entry.type is not (ItemDropType.Weapon or ItemDropType.Armor) || s.level == entry.level));
            if (same != null)
            {
                same.quantity = (int)Math.Clamp((long)same.Quantity + entry.Quantity, 0, int.MaxValue);
            }
            else
            {
                ItemGain copy = entry.GetCopy();
                copy.quantity = copy.Quantity;
                summed.Add(copy);
            }
        }
        return [.. summed];
    }

    /// <summary>Whether the combatant passes the requirements and its inventory holds every ingredient; chances play no part.</summary>
    public bool CanCreate(Combatant? combatant)
    {
        if (!PassesRequirements(combatant))
        {
            return false;
        }
        Inventory inventory = combatant!.Inventory;
        foreach (ItemGain gain in GetSummedUpIngredients())
        {
            if (!gain.Has(inventory))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether the placed items hold every ingredient; under <see cref="CraftingListCreationType.Exact"/> nothing
    /// may be left over, money included.
    /// </summary>
    public bool CanCreate(Combatant? combatant, List<IShortcut>? items, CraftingListCreationType creationType)
    {
        if (!PassesRequirements(combatant))
        {
            return false;
        }
        var placed = new Inventory();
        foreach (IShortcut item in items ?? [])
        {
            placed.Add(item.GetCopy(item.Quantity), showNotification: false, showConsole: false, markNewContent: false);
        }
        foreach (ItemGain gain in GetSummedUpIngredients())
        {
            if (!placed.Has(gain))
            {
                return false;
            }
            gain.Remove(placed, useChance: false, showNotification: false, showConsole: false);
        }
        return creationType != CraftingListCreationType.Exact || placed.IsEmpty;
    }

    /// <summary>Takes the ingredients from the combatant's inventory (an ingredient whose chance fails stays) and creates; whether it succeeded.</summary>
    public bool CreateItem(Combatant? combatant)
    {
        if (combatant == null || !CanCreate(combatant))
        {
            return false;
        }
        Inventory inventory = combatant.Inventory;
        foreach (ItemGain gain in GetSummedUpIngredients())
        {
            gain.Remove(inventory, true, ingredientShowNotification, ingredientShowConsole);
        }
        return Create(combatant);
    }

    /// <summary>
    /// Takes the ingredients from the placed items, matched as the check matches them (kind, ID and equipment
    /// level), all of them or none, and creates; whether it succeeded.
    /// </summary>
    public bool CreateItem(Combatant? combatant, List<IShortcut>? list, CraftingListCreationType creationType)
    {
        if (combatant == null || list == null || !CanCreate(combatant, list, creationType))
        {
            return false;
        }
        ItemGain[] needed = GetSummedUpIngredients();
        foreach (ItemGain gain in needed)
        {
            if (CountPlaced(list, gain) < gain.Quantity)
            {
                return false;
            }
        }
        foreach (ItemGain gain in needed)
        {
            TakePlaced(list, gain);
        }
        return Create(combatant);
    }

    /// <summary>
    /// The creation itself: a consumed recipe loses a use first, then the success roll, the critical roll and the
    /// outcome entries that pass their chances, each counted by the statistic; sounds and notifications follow.
    /// Whether it succeeded.
    /// </summary>
    public bool Create(Combatant combatant)
    {
        Inventory inventory = combatant.Inventory;
        InventoryNotificationSettings? defaults = Halvex.InventorySettings?.notifications;
        if (consume)
        {
            inventory.Crafting.RemoveRecipe(realID, 1, true, true);
        }
        if (useChance && chance != null && !(Halvex.GameSettings?.CheckRandom(chance.GetValue(combatant, combatant)) ?? false))
        {
            Play(failClip, failVolume);
            ShowNotification(ownNotifications ? failedNotification : defaults?.recipeFailed, combatant, 0);
            return false;
        }
        bool critical = useCriticalChance && criticalChance != null
            && (Halvex.GameSettings?.CheckRandom(criticalChance.GetValue(combatant, combatant)) ?? false);
        ItemGain[] given = critical ? critOutcome : outcome;
        bool showNotification = critical ? critOutcomeShowNotification : outcomeShowNotification;
        bool showConsole = critical ? critOutcomeShowConsole : outcomeShowConsole;
        long total = 0;
        foreach (ItemGain? gain in given)
        {
            if (gain == null || !gain.CheckChance())
            {
                continue;
            }
            Halvex.Statistic?.ItemCreated(gain.id, gain.Quantity, gain.type);
            gain.Add(inventory, false, showNotification, showConsole);
            total += gain.Quantity;
        }
        if (critical)
        {
            Play(criticalClip, criticalVolume);
        }
        else
        {
            Play(successClip, successVolume);
        }
        ShowNotification(ownNotifications ? finishedNotification : defaults?.recipeFinished, combatant, (int)Math.Min(total, int.MaxValue));
        return true;
    }

    /// <summary>Shows the crafting notification for the user with its codes filled.</summary>
    public void ShowNotification(CraftingNotification? notification, Combatant? user, int quantity) =>
        notification?.Show(user, this, quantity);

    private bool PassesRequirements(Combatant? combatant) =>
        combatant != null && (!useRequirements || requirement == null || requirement.Check(combatant));

    private static void Play(AudioClip? clip, float volume)
    {
        if (clip != null && Halvex.Audio is { } source)
        {
            source.PlayOneShot(clip, volume * Halvex.Game.SoundVolume);
        }
    }

    // A placed entry counts for the gain by the kind, the ID and, for equipment, the level.
    private static bool Holds(IShortcut? entry, ItemGain gain) => (entry, gain.type) switch
    {
        (ItemShortcut stack, ItemDropType.Item) => stack.ID == gain.id,
        (EquipShortcut equip, ItemDropType.Weapon) => equip.IsType(EquipSet.Weapon) && equip.ID == gain.id && equip.Level == gain.level,
        (EquipShortcut equip, ItemDropType.Armor) => equip.IsType(EquipSet.Armor) && equip.ID == gain.id && equip.Level == gain.level,
        (MoneyShortcut cash, ItemDropType.Currency) => cash.ID == gain.id,
        (AIBehaviourShortcut behaviour, ItemDropType.AIBehaviour) => behaviour.ID == gain.id,
        (AIRulesetShortcut ruleset, ItemDropType.AIRuleset) => ruleset.ID == gain.id,
        (CraftingRecipeShortcut recipe, ItemDropType.CraftingRecipe) => recipe.ID == gain.id,
        _ => false,
    };

    private static IShortcut? Placed(IShortcut entry) => entry is ShopWrapperShortcut wrapper ? wrapper.Shortcut : entry;

    private static long CountPlaced(List<IShortcut> list, ItemGain gain)
    {
        long count = 0;
        foreach (IShortcut entry in list)
        {
            if (Holds(Placed(entry), gain))
            {
                count += Math.Max(0, Placed(entry)!.Quantity);
            }
        }
        return count;
    }

    private static void TakePlaced(List<IShortcut> list, ItemGain gain)
    {
        int needed = gain.Quantity;
        for (int i = 0; i < list.Count && needed > 0; i++)
        {
            IShortcut? placed = Placed(list[i]);
            if (placed == null || !Holds(placed, gain))
            {
                continue;
            }
            int taken = Math.Min(needed, placed.Quantity);
            placed.Quantity -= taken;
            needed -= taken;
            if (placed.Quantity < 1)
            {
                list.RemoveAt(i);
                i--;
            }
        }
    }
}
