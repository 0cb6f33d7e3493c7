/*
 * Decides when a tooltip HUD shows and creates the box content and instance behind it. IsVisible
 * hands the GUI handler's current tooltip content to CheckTooltip, which unwraps it and tests its
 * type against the switches, with CheckSceneObject for scene objects. The content made here reads
 * its elements, images and title from the same settings object and calls Unwrap for its title too,
 * so title and visibility are judged on the same object. SetData fills the fields from stored
 * data.
 */
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// The settings of a tooltip HUD: one switch per kind of content it describes, its display conditions, title and
/// elements. Each frame it decides whether the tooltip in force is one it shows.
/// </summary>
public class TooltipHUDSetting : BaseHUDSetting
{
    public bool emptyElements;
    public bool hideEmptyHUD;
    public bool tooltipItem = true;
    /// <summary>
    /// Weapons and armor both arrive as an EquipShortcut; this switch and the next are told apart
    /// only by the equip set that the shortcut reports.
    /// </summary>
    public bool tooltipWeapon = true;
    public bool tooltipArmor = true;
    public bool tooltipEquipmentParts;
    public bool tooltipMoney = true;
    public bool tooltipCraftingRecipe;
    public bool tooltipAIBehaviour;
    public bool tooltipAIRuleset;
    public bool tooltipStatusValue;
    public bool tooltipStatusValueUpgrade;
    public bool tooltipAttackAttribute;
    public bool tooltipDefenceAttribute;
    public bool tooltipStatusEffects;
    public bool tooltipCombatant;
    public bool tooltipFaction;
    public bool tooltipFactionBenefit;
    public bool tooltipResearchItem;
    public bool tooltipAbility = true;
    public bool tooltipDefend;
    public bool tooltipEscape;
    public bool tooltipNoneEnd;
    public bool tooltipGridMove;
    public bool tooltipGridOrientation;
    public bool tooltipGridExamine;
    public bool tooltipAbilityType;
    public bool tooltipAbilityTree;
    public bool tooltipAIType;
    public bool tooltipAreaType;
    public bool tooltipCombatantType;
    public bool tooltipConsoleType;
    public bool tooltipCraftingType;
    public bool tooltipItemType;
    public bool tooltipLogType;
    public bool tooltipLog;
    public bool tooltipQuestType;
    public bool tooltipResearchType;
    public bool tooltipResearchTree;
    public bool tooltipSceneObject;
    public bool tooltipArea;
    public bool tooltipQuest;
    public bool tooltipQuestTask;
    /// <summary>
    /// While true, the ID list below is not consulted. Both matter only when tooltipSceneObject is
    /// on, since CheckTooltip tests that switch first.
    /// </summary>
    public bool tooltipAllSceneObjectTypes = true;
    public int[] tooltipSceneObjectTypeID = [];
    public bool useTitle;
    public string[]? title;
    /// <summary>
    /// The initializer runs after the constructor, so these three conditions replace whatever the
    /// constructor argument gave them.
    /// </summary>
    public GameRunningState gameState = new(Consider.No) { gameRunning = Consider.Yes, targetSelection = Consider.Ignore, performingAction = Consider.Ignore };
    public VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    /// <summary>
    /// The content receives this array when it is constructed, so assigning a new array later does
    /// not reach a content that already exists.
    /// </summary>
    public HUDTooltip[] element = [];

    public override bool IsType(HUDType type) => type == HUDType.Tooltip;

    public override string GetTitle(IContentSimple? content) => ContentTitle(useTitle, title, content);

    /// <summary>
    /// All three must hold, and the first that fails ends the test. With no tooltip in force the
    /// content is null and CheckTooltip returns false, so the HUD stays hidden whatever the
    /// conditions say.
    /// </summary>
    public override bool IsVisible(HUDInstance instance) =>
        gameState.Check() && variableCondition.CheckVariables() && CheckTooltip(Halvex.GUI.Tooltip.TooltipContent);

    /// <summary>
    /// Constructing the content already subscribes it to the GUI handler's HUD update, so each one
    /// created needs its Unregister call when its HUD goes.
    /// </summary>
    public override GUIBoxContent? CreateContent(HUDSetting hud) => new TooltipHUDContent(this);

    /// <summary>
    /// This instance type, not the plain HUDInstance, is needed because its CloseAndUnregister ends
    /// the content's subscription before the base closes the HUD.
    /// </summary>
    public override HUDInstance? CreateInstance(HUDSetting hud) => new TooltipHUDInstance(hud);

    public override bool HideEmptyHUD => hideEmptyHUD;

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>What a tooltip content shows: a preview's content (only a tooltip's), a shop entry's shortcut, an ability link's ability.</summary>
    public static IContentSimple? Unwrap(IContentSimple? content) => content switch
    {
        PreviewSelection preview => preview.IsTooltip ? preview.Content as IContentSimple : null,
        ShopWrapperShortcut shop => shop.Shortcut,
        AbilityLinkShortcut link => link.Shortcut,
        _ => content,
    };

    /// <summary>Whether the HUD shows for the tooltip content, unwrapped; the switches are tested in a fixed order.</summary>
    public bool CheckTooltip(IContentSimple? content)
    {
        // One wrapper is taken off, not several: a preview holding a shop entry yields the shop
        // entry itself. A preview that is no tooltip yields null, which fails below even with all
        // switches on.
        IContentSimple? shown = Unwrap(content);
        // One line with both its switch on and its type matching is enough; a type that no line
        // names gives false. In lines with two types, "or" joins the types inside the pattern, so
        // the switch governs both: with tooltipLog off, neither a LogEntry nor a Log passes.
        return shown != null && (
            (tooltipItem && shown is ItemShortcut)
            || (tooltipWeapon && shown is EquipShortcut weapon && weapon.IsType(EquipSet.Weapon))
            || (tooltipArmor && shown is EquipShortcut armor && armor.IsType(EquipSet.Armor))
            || (tooltipEquipmentParts && shown is EquipmentPart)
            || (tooltipMoney && shown is MoneyShortcut)
            || (tooltipAbility && shown is AbilityShortcut or ShopAbilityShortcut)
            || (tooltipCombatant && shown is Combatant or CombatantShortcut)
            || (tooltipSceneObject && CheckSceneObject(shown))
            || (tooltipStatusEffects && shown is StatusEffect)
            || (tooltipArea && shown is Area)
            || (tooltipQuest && shown is Quest)
            || (tooltipQuestTask && shown is QuestTask)
            || (tooltipAIBehaviour && shown is AIBehaviourShortcut)
            || (tooltipAIRuleset && shown is AIRulesetShortcut)
            || (tooltipCraftingRecipe && shown is CraftingRecipeShortcut)
            || (tooltipDefend && shown is DefendShortcut)
            || (tooltipEscape && shown is EscapeShortcut)
            || (tooltipNoneEnd && shown is NoneShortcut)
            || (tooltipGridMove && shown is GridMoveShortcut)
            || (tooltipGridOrientation && shown is GridOrientationShortcut)
            || (tooltipGridExamine && shown is GridExamineShortcut)
            || (tooltipAbilityType && shown is AbilityType)
            || (tooltipAbilityTree && shown is AbilityTree)
            || (tooltipAIType && shown is AIType)
            || (tooltipAreaType && shown is AreaType)
            || (tooltipCombatantType && shown is CombatantType)
            || (tooltipConsoleType && shown is ConsoleType)
            || (tooltipCraftingType && shown is CraftingType)
            || (tooltipItemType && shown is ItemType)
            || (tooltipLogType && shown is LogType)
            || (tooltipLog && shown is LogEntry or Log)
            || (tooltipQuestType && shown is QuestType)
            || (tooltipResearchType && shown is ResearchType)
            || (tooltipResearchTree && shown is ResearchTree)
            || (tooltipStatusValue && shown is StatusValueSetting)
            || (tooltipStatusValueUpgrade && shown is StatusValueLeafShortcut)
            || (tooltipAttackAttribute && shown is AttackAttributeSetting or AttackSubAttribute)
            || (tooltipDefenceAttribute && shown is DefenceAttributeSetting or DefenceSubAttribute)
            || (tooltipFaction && shown is FactionSetting)
            || (tooltipFactionBenefit && shown is FactionBenefit)
            || (tooltipResearchItem && shown is ResearchItem));
    }

    /// <summary>A scene object (or its component) of a shown type: every type, or one listed.</summary>
    public bool CheckSceneObject(IContentSimple? content)
    {
        // Both accepted kinds are reduced to a type ID, so an object and its component get the
        // same rule; null and other content leave through the default case.
        int typeID;
        switch (content)
        {
            case SceneObject sceneObject:
                typeID = sceneObject.TypeID;
                break;
            case SceneObjectComponent component:
                typeID = component.TypeID;
                break;
            default:
                return false;
        }
        // IndexOf gives -1 for an ID not listed. With the list [2, 5], type 5 is found at index 1
        // and shows, while type 3 does not; an empty list shows none.
        return tooltipAllSceneObjectTypes || Array.IndexOf(tooltipSceneObjectTypeID, typeID) >= 0;
    }

    /// <summary>Reads the fields; older files kept the images in the settings and the elements under "tooltipElement".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Runs after the base has read the fields, so the elements it sets are not overwritten by
        // that read. The elements go by ref because the array itself may be replaced.
        HUDElementUpgrade.ReadOlder(data, image, ref element, "tooltipElement");
    }
}
