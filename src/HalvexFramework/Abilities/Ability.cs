using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Abilities;

/// <summary>
/// One entry of "abilities": a skill a combatant can know, with one or more levels. Each level carries an active
/// part for an ability used in the field or in battle, or a passive part for one used nowhere.
/// </summary>
public class Ability : BaseLanguageData, IContentSimple
{
    [HalvexEditorInfo(HalvexDataType.AbilityType)]
    public int abilityType;

    public bool ownDamageType;
    [HalvexEditorInfo(HalvexDataType.DamageType)]
    public int damageTypeID;

    /// <summary>Left out of the ability lists of menus and of level-up and gain texts.</summary>
    public bool hidden;

    public UseableIn useableIn = UseableIn.Both;

    /// <summary>The user may pick a lower level to use.</summary>
    public bool allowLvlChange;
    public bool allowDeadUser;

    /// <summary>Own battle info text when the ability is used, instead of the battle texts' one of its kind.</summary>
    public bool ownBattleInfoText;
    public BattleInfo? battleInfoText;

    /// <summary>Own notifications when a combatant or a group learns or forgets the ability, instead of the inventory settings'.</summary>
    public bool ownNotifications;
    public AbilityNotification? abilityLearned;
    public AbilityNotification? abilityForgotten;
    public AbilityNotification? groupAbilityLearned;
    public AbilityNotification? groupAbilityForgotten;

    public bool ownSelection;
    public bool useScreenCombatant;
    public int selectionID;

    public LevelUpType lvlType = LevelUpType.None;

    /// <summary>The status value that feeds or pays for level points.</summary>
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int expID;

    /// <summary>Own console texts when the action is chosen and when it starts, instead of the console settings'.</summary>
    public bool ownConsoleAddAction;
    public ConsoleTextActionPreview? consoleAddAction;
    public bool ownConsoleAction;
    public ConsoleTextActionPreview? consoleAction;

    /// <summary>Own console texts when casting starts and when it is cancelled, instead of the console settings'.</summary>
    public bool ownConsoleCast;
    public ConsoleTextActionPreview? consoleCast;
    public bool ownConsoleCastCancel;
    public ConsoleTextActionPreview? consoleCastCancel;

    /// <summary>Own console texts when a combatant or a group learns or forgets the ability.</summary>
    public bool ownConsoleLearning;
    public ConsoleTextLearning? consoleLearning;
    public bool ownConsoleGroupLearning;
    public ConsoleTextGroupLearning? consoleGroupLearning;
    public bool ownConsoleForgetting;
    public ConsoleTextLearning? consoleForgetting;
    public bool ownConsoleGroupForgetting;
    public ConsoleTextGroupLearning? consoleGroupForgetting;

    /// <summary>Own console text of a level-up of the ability, instead of the console settings'.</summary>
    public bool ownConsoleLevelUp;
    public ConsoleTextLevelUp? consoleLevelUp;

    public TypeImagePortrait[] portrait = [];

    /// <summary>The levels; entry 0 is level 1.</summary>
    public AbilityLevel[] level = [new()];

    private AbilityShortcut? dummyShortcut;

    public Ability()
    {
    }

    public Ability(string name)
        : base(name)
    {
    }

    public int ID => realID;

    /// <summary>The item type the ability's type is sold under.</summary>
    public int ItemTypeID => Halvex.AbilityTypes?.Get(abilityType)?.itemTypeID ?? 0;

    /// <summary>Reads the fields, then the portraits of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypeImagePortrait.UpgradeData(data, "usePortrait", "portrait");
        }
    }

    /// <summary>The name with every "%" standing for the level.</summary>
    public string GetName(int lvl) => GetName().Replace("%", lvl.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public GUIContent GetContent(int lvl) => new(GetName(lvl), GetIcon());

    /// <summary>The level at the 0-based index; the last level past the end, the first below 0; none without levels.</summary>
    public AbilityLevel? GetLevel(int lvl)
    {
        if (level.Length == 0)
        {
            return null;
        }
        return level[Math.Clamp(lvl, 0, level.Length - 1)];
    }

    /// <summary>Whether the ability can be used in that place (see <see cref="UseablePlaces.Allows"/>).</summary>
    public bool IsUseable(UseableIn useIn) => UseablePlaces.Allows(useableIn, useIn);

    /// <summary>Whether the ability may be used where the user is, and its level's active part allows the use.</summary>
    public bool CanUse(Combatant user, bool checkTime, bool checkUseCosts, int lvl, AbilityActionType actionType,
        VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        bool passes = user.Battle.InBattle
            ? useableIn is UseableIn.Battle or UseableIn.Both
            : useableIn is UseableIn.Field or UseableIn.Both;
        return passes && GetLevel(lvl)?.active is { } active
            && active.CanUse(user, checkTime, checkUseCosts, realID, actionType, localVariables, selectedData);
    }

    /// <summary>Pays the level's use costs; false when nothing was paid.</summary>
    public bool UseCosts(Combatant user, int lvl, VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        useableIn != UseableIn.None && GetLevel(lvl)?.active is { } active && active.UseCosts(user, localVariables, selectedData);

    /// <summary>Applies the level's active part; false for a passive ability or when the use did not go ahead.</summary>
    public bool Use(Combatant user, List<Combatant> target, bool animate, BaseAction? action, AbilityActionType actionType,
        bool doCounter, bool doUseCosts, int lvl, float damageFactor, float damageMultiplier,
        VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        useableIn != UseableIn.None && GetLevel(lvl)?.active is { } active
        && active.Use(user, target, this, animate, action, actionType, doCounter, doUseCosts, damageFactor, damageMultiplier,
            localVariables, selectedData);

    /// <summary>Whether the target is within the use range of the level's target settings; false for a passive ability.</summary>
    public bool InRange(Combatant? user, Combatant? target, int lvl) =>
        useableIn != UseableIn.None && GetLevel(lvl)?.active is { } active && active.targetSettings.InUseRange(user, target);

    /// <summary>
    /// The description; "%bonus" stands for the first level's passive bonus texts, and with the first level's
    /// variable description the variable codes show the variables of a level-1 shortcut of its own.
    /// </summary>
    public override string GetDescription()
    {
        string text = base.GetDescription();
        if (level.Length == 0)
        {
            return text;
        }
        if (text.Contains("%bonus", StringComparison.Ordinal))
        {
            var info = new StatusPreviewInformation(null);
            level[0].passive?.bonus.GetBonus(info);
            text = info.GetBonusTexts(text);
        }
        if (level[0].useVariableDescription && text.Contains("#var", StringComparison.Ordinal))
        {
            dummyShortcut ??= new AbilityShortcut(realID, 1, AbilityActionType.Ability);
            TextHelper.ReplaceVariables(ref text, dummyShortcut.Variables);
        }
        return text;
    }

    /// <summary>
    /// The notification of a combatant learning or forgetting the ability: the ability's own while its flag is on
    /// (none when that one is not set), else the inventory settings'.
    /// </summary>
    public static AbilityNotification? GetNotification(Ability? ability, bool learned)
    {
        if (ability is { ownNotifications: true })
        {
            return learned ? ability.abilityLearned : ability.abilityForgotten;
        }
        return Halvex.InventorySettings?.notifications is { } defaults ? (learned ? defaults.abilityLearned : defaults.abilityForgotten) : null;
    }

    /// <summary>The notification of a group learning or forgetting the ability, chosen as for a combatant.</summary>
    public static AbilityNotification? GetGroupNotification(Ability? ability, bool learned)
    {
        if (ability is { ownNotifications: true })
        {
            return learned ? ability.groupAbilityLearned : ability.groupAbilityForgotten;
        }
        return Halvex.InventorySettings?.notifications is { } defaults ? (learned ? defaults.groupAbilityLearned : defaults.groupAbilityForgotten) : null;
    }

    /// <summary>The description in the current language with its codes as they stand.</summary>
    internal string GetLanguageDescription() => base.GetDescription();

    public string GetIconTextCode() => "#ability.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    public IPortrait? GetPortrait(int typeID) => TypeImagePortrait.GetPortrait(typeID, portrait);
}
