using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// One entry of the classes list: what a combatant in this class brings along (class ability, battle menus,
/// control maps, equipment, attribute start values, bonuses, effects, an optional class level with its own
/// development, learned abilities and shortcut lists).
/// </summary>
public partial class Class : BaseLanguageData, IContentSimple
{
    public bool useClassAbility;

    public ActiveAbilitySelection? classAbility;

    /// <summary>The class has its own battle menus.</summary>
    public bool ownBM;

    /// <summary>The battle menus used when <see cref="ownBM"/> is set.</summary>
    [StoredInline]
    public BattleMenuIDs battleMenus = new();

    /// <summary>Control maps used after the combatant definition's own.</summary>
    [HalvexEditorInfo(HalvexDataType.ControlMap)]
    public int[] controlMap = [];

    public AvailableEquipment equipment = new();

    public AtkAttrStartValue[] atkAttrStart = [];

    public DefAttrStartValue[] defAttrStart = [];

    public BonusSettings bonus = new();

    public AutoEffects autoEffects = new();

    public bool useClassLevel;

    [HalvexEditorInfo(HalvexDataType.StatusDevelopment)]
    public int statusDevelopmentID;

    public bool ownLvlUp;

    public LevelUpBonus? lvlUp;

    public LearnAbilitySetting abilityDevelopment = new();

    /// <summary>The class's shortcut lists.</summary>
    [StoredInline]
    public ShortcutListSettings shortcutLists = new();

    private StatusDevelopment? currentDevelopment;

    public Class()
    {
    }

    public Class(string name)
        : base(name)
    {
    }

    public int ID => realID;

    /// <summary>The class level's status development; none without class levels. Looked up once and kept.</summary>
    public StatusDevelopment? Development =>
        useClassLevel ? currentDevelopment ??= Halvex.StatusDevelopments?.Get(statusDevelopmentID) : null;

    public string GetIconTextCode() => "#class.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>Reads the current keys, then brings the keys of older data up to date.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);

        // Older data kept the available equipment in the class itself.
        if (data.ContainsArray<bool>("equipPart"))
        {
            var old = new DataObject();
            foreach (string key in (ReadOnlySpan<string>)["equipPart", "weapon", "armor"])
            {
                if (data.Get(key, out bool[] flags))
                {
                    old.Set(key, flags);
                }
            }
            equipment = new AvailableEquipment();
            equipment.SetData(old);
        }

        if (!data.Contains<bool>("ownShortcutListCount") && data.Contains<int>("shortcutListCount"))
        {
            ownShortcutListCount = true;
        }
    }
}
