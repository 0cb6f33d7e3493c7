using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI;

/// <summary>
/// What AI behaviours and rulesets share: collectable AI content with an AI type, a quantity rule, a price, a chance,
/// equip and use requirements, notifications, console texts, portraits and a move AI change.
/// </summary>
public abstract class AIContent : BaseLanguageData, IContent, IPortraitSource
{
    [HalvexEditorInfo(HalvexDataType.AIType)]
    public int typeID;

    /// <summary>A collection keeps a count of this content; without it the content is held at most once.</summary>
    public bool useQuantity;

    public GameObject? prefab;
    public Vector3 spawnOffset;

    /// <summary>Added to the owner faction's sympathy change when this is taken from one of its members.</summary>
    public float sympathyChange;

    /// <summary>The chance in percent that the content takes part in a decision.</summary>
    public FloatValue chanceValue = new(100);

    public PriceSettings price = new();

    /// <summary>The move AI change applies when the content yields an action; else it applies outside use.</summary>
    public bool moveAIChangeOnUse;
    public MoveAIChange moveAIChange = new();

    /// <summary>A combatant holds the content in one slot only.</summary>
    public bool singleEquip = true;

    public bool useEquipRequirements;

    /// <summary>With the equip requirements: the content leaves its slot when they stop holding.</summary>
    public bool autoUnequip;
    public SimpleCombatantRequirement? equipRequirement;

    public bool useUserRequirements;
    public SimpleCombatantRequirement? userRequirement;

    public bool ownNotifications;
    public AINotification? addedNotification;
    public AINotification? removedNotification;

    public bool ownConsoleAdd;
    public ConsoleTextAI? consoleAdd;
    public bool ownConsoleRemove;
    public ConsoleTextAI? consoleRemove;

    public TypePrefabViewPortrait[] portrait = [];

    protected AIContent()
    {
    }

    protected AIContent(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => typeID;

    /// <summary>The item type of the content's AI type.</summary>
    public int ItemTypeID => Halvex.AITypes?.Get(typeID)?.itemTypeID ?? -1;

    /// <summary>Whether auto-unequipping listens for the owner's changes while the content is equipped.</summary>
    public bool UnequipsAutomatically => useEquipRequirements && autoUnequip && equipRequirement != null;

    /// <summary>The icon text code's word, "aibehaviour" or "airuleset".</summary>
    protected abstract string IconWord { get; }

    public IContentSimple? GetTypeContent() => Halvex.AITypes?.Get(typeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetIconTextCode() => "#" + IconWord + ".icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>Whether the content is equipped in any of the combatant's slots of its kind.</summary>
    protected abstract bool IsEquipped(CombatantAI ai);

    /// <summary>The chance, drawn anew, and the user requirement when switched on.</summary>
    public bool CheckRequirements(Combatant? user)
    {
        if (Halvex.GameSettings is { } settings && !settings.CheckRandom(chanceValue.GetValue(user, user)))
        {
            return false;
        }
        return !useUserRequirements || userRequirement == null || userRequirement.Check(user);
    }

    /// <summary>Whether the combatant may put the content into a slot: single content not held yet, and its equip requirements.</summary>
    public bool CanEquip(Combatant? user) => user != null && !(singleEquip && IsEquipped(user.AI)) && CanStayEquipped(user);

    /// <summary>
    /// The equip requirements alone: whether equipped content may stay. Single content is equipped already, so the
    /// one-slot rule of <see cref="CanEquip"/> would take every such content out.
    /// </summary>
    public bool CanStayEquipped(Combatant user) => !useEquipRequirements || equipRequirement == null || equipRequirement.Check(user);

    public GameObject? GetPrefabInstance() => prefab != null ? EngineWrapper.Instantiate(prefab) : null;

    /// <summary>The portrait of that portrait type, given the content's scene object when it takes one; none when there is none.</summary>
    public IPortrait? GetPortrait(int typeID)
    {
        var found = TypePrefabViewPortrait.GetPortrait(typeID, portrait);
        if (found is { CanSetPrefab: true })
        {
            found.SetPrefab(prefab);
        }
        return found;
    }

    /// <summary>Reads the fields by name; data of the older single-portrait form replaces the portraits.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypePrefabViewPortrait.UpgradeData(data, "usePortrait", "portrait");
        }
    }

    /// <summary>The move AI change outside use: none when it waits for use or the chance fails.</summary>
    protected bool ChangeMoveAIOutsideUse(Combatant user) =>
        !moveAIChangeOnUse && CheckRequirements(user) && moveAIChange.Change(user);

    /// <summary>The notification for an add or a removal: the own one when switched on, else the inventory settings'.</summary>
    public AINotification? GetNotification(bool added) => ownNotifications
        ? (added ? addedNotification : removedNotification)
        : Halvex.InventorySettings?.notifications is { } defaults ? DefaultNotification(defaults, added) : null;

    /// <summary>The console text for an add or a removal: the own one when switched on, else the console settings'.</summary>
    public ConsoleTextAI? GetConsoleText(bool added) => (added ? ownConsoleAdd : ownConsoleRemove)
        ? (added ? consoleAdd : consoleRemove)
        : Halvex.ConsoleSettings is { } console ? DefaultConsoleText(console, added) : null;

    /// <summary>The inventory settings' notification of this kind of content.</summary>
    protected abstract AINotification DefaultNotification(InventoryNotificationSettings defaults, bool added);

    /// <summary>The console settings' text of this kind of content.</summary>
    protected abstract ConsoleTextAI DefaultConsoleText(ConsoleSettings console, bool added);
}
