using Engine.Content;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// What weapons and armours share: the parts a piece takes and blocks, the viewers it hides, how it stacks and
/// costs, its requirements, its texts and notifications and its levels. Read-only at run time.
/// </summary>
public class Equipment : BaseLanguageData
{
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemType;

    public GameObject? prefab;
    public GameObject? prefabViewPrefab;
    public Vector3 spawnOffset;
    public GameObject? viewerPrefab;
    public GameObject? prefabViewViewerPrefab;
    public string viewerName = string.Empty;
    public Vector3 viewerPosOff;
    public Vector3 viewerRotOff;
    public bool viewerLocalRotation;
    public Material? viewerMaterial;
    public Material? prefabViewMaterial;

    public bool dropable;
    public bool stealable;

    /// <summary>Added to the owner faction's sympathy change when this is taken from one of its members.</summary>
    public float sympathyChange;

    /// <summary>A piece taken off does not go back to an inventory.</summary>
    public bool oneTimeEquip;

    public float inventorySpace = 1;
    public bool inventorySpacePerStack;
    public bool ownLimitQuantity;
    public bool limitQuantity;
    public int quantityLimit = 99;
    public bool ownStackLimitQuantity;
    public bool limitStackQuantity;
    public int stackQuantityLimit = 99;
    public bool overrideInventoryAddType;
    public InventoryAddType inventoryAddType = InventoryAddType.Add;

    public bool ownSelection;
    public int selectionID;

    public PriceSettings price = new();
    public EquipRequirements equipRequirements = new();

    public EquipType equipType = EquipType.Single;

    [HalvexEditorArray(HalvexDataType.EquipmentPart)]
    public bool[] equipPart = PartFlags();

    [HalvexEditorArray(HalvexDataType.EquipmentPart)]
    public bool[] blockPart = PartFlags();

    [HalvexEditorArray(HalvexDataType.EquipmentPart)]
    public bool[] blockViewer = PartFlags();

    public LevelUpType lvlType = LevelUpType.None;

    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int expID;

    public bool ownNotifications;
    public InventoryNotification? addedNotification;
    public InventoryNotification? removedNotification;
    public DurabilityNotification? incrDurabNotification;
    public DurabilityNotification? decrDurabNotification;
    public DurabilityNotification? outwornNotification;

    public bool ownConsoleLevelUp;
    public ConsoleTextLevelUp? consoleLevelUp;
    public bool ownConsoleAdd;
    public ConsoleTextInventory? consoleAdd;
    public bool ownConsoleRemove;
    public ConsoleTextInventory? consoleRemove;
    public bool ownConsoleIncrDurab;
    public ConsoleTextDurability? consoleIncreaseDurability;
    public bool ownConsoleDecrDurab;
    public ConsoleTextDurability? consoleDecreaseDurability;
    public bool ownConsoleOutworn;
    public ConsoleTextDurability? consoleOutworn;

    public TypePrefabViewPortrait[] portrait = [];

    public EquipmentLevel[] level = [new EquipmentLevel(true)];

    public Equipment()
    {
    }

    public Equipment(string name)
        : base(name)
    {
    }

    /// <summary>The most units one inventory may hold; -1 for no limit.</summary>
    public int QuantityLimit => InventoryLimits.Quantity(ownLimitQuantity, limitQuantity, quantityLimit);

    /// <summary>The most units one stack may hold; -1 for no limit.</summary>
    public int StackLimit => InventoryLimits.Stack(ownStackLimitQuantity, limitStackQuantity, stackQuantityLimit);

    /// <summary>The level data of the level number (from 1); none outside the levels.</summary>
    public EquipmentLevel? GetLevel(int lvl) => lvl >= 1 && lvl <= level.Length ? level[lvl - 1] : null;

    /// <summary>The name with every "%" as the level number.</summary>
    public string GetName(int lvl) => FillLevel(GetName(), lvl);

    public GUIContent GetContent(int lvl) => new(GetName(lvl), GetIcon());

    /// <summary>The text with every "%" as the level number.</summary>
    internal static string FillLevel(string text, int lvl) =>
        text.Contains('%', StringComparison.Ordinal) ? text.Replace("%", lvl.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal) : text;

    // Template objects and viewers: the level's own when it has its own (template objects or viewer), else the definition's.

    private EquipmentLevel? OwnSource(int lvl) =>
        lvl >= 0 && lvl < level.Length && level[lvl] is { } data && (data.ownPrefab || data.ownViewerPrefab) ? data : null;

    public GameObject? GetPrefab(int lvl, bool isPrefabView)
    {
        EquipmentLevel? own = OwnSource(lvl);
        GameObject? main = own != null ? own.prefab : prefab;
        GameObject? view = own != null ? own.prefabViewPrefab : prefabViewPrefab;
        return isPrefabView && view != null ? view : main;
    }

    public GameObject? GetPrefabInstance(int lvl, out Vector3 offset, bool isPrefabView)
    {
        offset = default;
        GameObject? template = GetPrefab(lvl, isPrefabView);
        if (template == null)
        {
            return null;
        }
        offset = OwnSource(lvl) is { } own ? own.spawnOffset : spawnOffset;
        return EngineWrapper.Instantiate(template);
    }

    public GameObject? GetViewerPrefab(int lvl, bool isPrefabView)
    {
        EquipmentLevel? own = OwnSource(lvl);
        GameObject? main = own != null ? own.viewerPrefab : viewerPrefab;
        GameObject? view = own != null ? own.prefabViewViewerPrefab : prefabViewViewerPrefab;
        return isPrefabView && view != null ? view : main;
    }

    /// <summary>A viewer placed on the parent by the position and rotation offsets of the level when it has its own viewer, else the definition's.</summary>
    public GameObject? GetViewerPrefabInstance(Transform? parent, int lvl, bool isPrefabView)
    {
        GameObject? template = GetViewerPrefab(lvl, isPrefabView);
        if (template == null)
        {
            return null;
        }
        EquipmentLevel? own = lvl >= 0 && lvl < level.Length && level[lvl] is { ownViewerPrefab: true } data ? data : null;
        Vector3 posOff = own != null ? own.viewerPosOff : viewerPosOff;
        Vector3 rotOff = own != null ? own.viewerRotOff : viewerRotOff;
        bool localRotation = own != null ? own.viewerLocalRotation : viewerLocalRotation;
        string name = own != null ? own.viewerName : viewerName;
        GameObject instance = EngineWrapper.Instantiate(template);
        if (parent != null)
        {
            Transform transform = instance.transform;
            transform.position = parent.TransformPoint(posOff);
            if (localRotation)
            {
                transform.SetParent(parent, true);
                transform.localEulerAngles = rotOff;
            }
            else
            {
                transform.rotation = Quaternion.Euler(parent.eulerAngles + rotOff);
                transform.SetParent(parent, true);
            }
        }
        if (name.Length > 0)
        {
            instance.name = name;
        }
        return instance;
    }

    public Material? GetViewerMaterial(int lvl, bool isPrefabView)
    {
        if (lvl >= 0 && lvl < level.Length && level[lvl] is { ownViewerPrefab: true } own)
        {
            return isPrefabView && own.prefabViewMaterial != null ? own.prefabViewMaterial : own.viewerMaterial;
        }
        if (viewerMaterial == null)
        {
            return null;
        }
        return isPrefabView && prefabViewMaterial != null ? prefabViewMaterial : viewerMaterial;
    }

    /// <summary>The portrait of the type, given the first template found (model-view variants first) when it takes one.</summary>
    public IPortrait? GetPortrait(int typeID, int lvl)
    {
        var found = TypePrefabViewPortrait.GetPortrait(typeID, portrait);
        if (found is { CanSetPrefab: true })
        {
            EquipmentLevel? data = lvl >= 0 && lvl < level.Length ? level[lvl] : null;
            GameObject? template = null;
            if (data is { ownViewerPrefab: true })
            {
                template = data.prefabViewViewerPrefab ?? data.viewerPrefab;
            }
            template ??= prefabViewViewerPrefab ?? viewerPrefab;
            if (template == null && data is { ownPrefab: true })
            {
                template = data.prefabViewPrefab ?? data.prefab;
            }
            template ??= prefabViewPrefab ?? prefab;
            found.SetPrefab(template);
        }
        return found;
    }

    public bool IsSingle() => equipType == EquipType.Single;

    public bool IsMulti() => equipType == EquipType.Multi;

    // Part rules. Flag arrays shorter than the parts list read a missing entry as not set.

    internal static bool Flag(bool[] flags, int index) => index >= 0 && index < flags.Length && flags[index];

    /// <summary>Multi: every marked part is set in the flags; Single: some part is set in both.</summary>
    public bool IsEquipable(bool[] ep)
    {
        if (IsMulti())
        {
            for (int i = 0; i < ep.Length; i++)
            {
                if (Flag(equipPart, i) && !ep[i])
                {
                    return false;
                }
            }
            return true;
        }
        for (int i = 0; i < ep.Length; i++)
        {
            if (ep[i] && Flag(equipPart, i))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The combatant's parts take the piece and the combatant may wear it.</summary>
    public bool CanEquip(int eID, Combatant combatant) =>
        combatant.Equipment.CanEquip(equipType, equipPart) && CanCombatantEquip(eID, combatant);

    public virtual bool CanCombatantEquip(int eID, Combatant combatant) => true;

    /// <summary>False when a part the piece would take, or one it blocks, is locked on the combatant.</summary>
    public bool CheckLockedParts(int partID, Combatant combatant)
    {
        CombatantEquipment worn = combatant.Equipment;
        int parts = Math.Max(equipPart.Length, worn.Count);
        if (IsMulti())
        {
            for (int i = 0; i < parts; i++)
            {
                if (Flag(equipPart, i) && worn.IsPartLocked(i))
                {
                    return false;
                }
            }
        }
        else if (partID >= 0 && partID < PartCount)
        {
            if (Flag(equipPart, partID) && worn.IsPartLocked(partID))
            {
                return false;
            }
        }
        else
        {
            int first = FirstMarkedPart();
            if (first >= 0 && worn.IsPartLocked(first))
            {
                return false;
            }
        }
        for (int i = 0; i < blockPart.Length; i++)
        {
            if (blockPart[i] && worn.IsPartLocked(i))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>False when a part the piece takes forbids unequipping by choice.</summary>
    public bool CheckAllowUnequip(int partID)
    {
        if (IsMulti())
        {
            for (int i = 0; i < equipPart.Length; i++)
            {
                if (equipPart[i] && !AllowsUnequip(i))
                {
                    return false;
                }
            }
            return true;
        }
        if (partID >= 0 && partID < PartCount)
        {
            return !Flag(equipPart, partID) || AllowsUnequip(partID);
        }
        int first = FirstMarkedPart();
        return first < 0 || AllowsUnequip(first);
    }

    /// <summary>Appends each part whose viewer the piece hides, once.</summary>
    public void GetBlockedViewers(List<int> blocked)
    {
        for (int i = 0; i < blockViewer.Length; i++)
        {
            if (blockViewer[i] && !blocked.Contains(i))
            {
                blocked.Add(i);
            }
        }
    }

    /// <summary>The first part the piece marks; -1 for none.</summary>
    public int FirstMarkedPart() => Array.IndexOf(equipPart, true);

    /// <summary>Reads the fields, then the keys of older data forms.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        InventoryLimits.UpgradeAutoStack(data, ref overrideInventoryAddType, ref inventoryAddType);
        if (data.Contains<bool>("autoUnequip"))
        {
            equipRequirements = new EquipRequirements();
            equipRequirements.SetData(data);
        }
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypePrefabViewPortrait.UpgradeData(data, "usePortrait", "portrait");
        }
        CheckOwnRecords();
    }

    /// <summary>The data file key of the list, for messages.</summary>
    protected virtual string FileKey => "equipment";

    // Own texts without their records, and durability without a maximum, count as off; one warning names them.
    private void CheckOwnRecords()
    {
        List<string>? off = null;
        void Off(ref bool flag, string key, bool missing)
        {
            if (flag && missing)
            {
                flag = false;
                (off ??= []).Add(key);
            }
        }
        Off(ref ownConsoleLevelUp, "ownConsoleLevelUp", consoleLevelUp == null);
        Off(ref ownConsoleAdd, "ownConsoleAdd", consoleAdd == null);
        Off(ref ownConsoleRemove, "ownConsoleRemove", consoleRemove == null);
        Off(ref ownConsoleIncrDurab, "ownConsoleIncrDurab", consoleIncreaseDurability == null);
        Off(ref ownConsoleDecrDurab, "ownConsoleDecrDurab", consoleDecreaseDurability == null);
        Off(ref ownConsoleOutworn, "ownConsoleOutworn", consoleOutworn == null);
        Off(ref ownNotifications, "ownNotifications", addedNotification == null && removedNotification == null
            && incrDurabNotification == null && decrDurabNotification == null && outwornNotification == null);
        for (int i = 0; i < level.Length; i++)
        {
            if (level[i] is { useDurability: true, maxDurability: null } data)
            {
                data.useDurability = false;
                (off ??= []).Add("level " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " useDurability");
            }
        }
        if (off != null)
        {
            Log.Warning("Data file \"" + FileKey + "\", entry \"" + GetName() + "\": " + string.Join(", ", off)
                + " on without the record it needs; taken as off.");
        }
    }

    /// <summary>The description in the current language with its codes as they stand.</summary>
    internal string GetLanguageDescription() => base.GetDescription();

    /// <summary>The description with "%bonus" as the first level's fixed bonuses and, when that level says so, the example piece's variables.</summary>
    protected string GetEquipmentDescription(EquipSet set)
    {
        string description = base.GetDescription();
        if (level.Length == 0)
        {
            return description;
        }
        if (description.Contains("%bonus", StringComparison.Ordinal))
        {
            var info = new StatusPreviewInformation(null);
            level[0]?.bonus.GetBonus(info);
            description = info.GetBonusTexts(description);
        }
        if (level[0] is { useVariableDescription: true })
        {
            example ??= new EquipShortcut(set, realID, 1, 1);
            TextHelper.ReplaceVariables(ref description, example.Variables);
        }
        return description;
    }

    // A level-1 piece of this definition whose variables fill the description's variable codes; made on first need.
    private EquipShortcut? example;

    private static int PartCount => Halvex.EquipmentParts?.Count ?? 0;

    private static bool AllowsUnequip(int partID) => Halvex.EquipmentParts?.Get(partID) is not { allowUnequip: false };

    private static bool[] PartFlags() => new bool[PartCount];
}
