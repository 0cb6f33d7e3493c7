namespace HalvexFramework.GUISystem;

/// <summary>The rule of one kind of content: on which occasions it is marked as new and when the menus unmark it.</summary>
public class MarkNewContent : BaseData
{
    public MarkNewContentType markType = MarkNewContentType.None;

    public UnmarkNewContentType unmarkType = UnmarkNewContentType.None;

    /// <summary>The rule of item stacks in use; none without inventory settings.</summary>
    public static MarkNewContent? Item => Settings?.Get(Settings.ownItem, Settings.item);

    public static MarkNewContent? Weapon => Settings?.Get(Settings.ownWeapon, Settings.weapon);

    public static MarkNewContent? Armor => Settings?.Get(Settings.ownArmor, Settings.armor);

    public static MarkNewContent? CraftingRecipe => Settings?.Get(Settings.ownCraftingRecipe, Settings.craftingRecipe);

    public static MarkNewContent? AIBehaviour => Settings?.Get(Settings.ownAIBehaviour, Settings.aiBehaviour);

    public static MarkNewContent? AIRuleset => Settings?.Get(Settings.ownAIRuleset, Settings.aiRuleset);

    public static MarkNewContent? Ability => Settings?.Get(Settings.ownAbility, Settings.ability);

    public static MarkNewContent? AbilityTree => Settings?.Get(Settings.ownAbilityTree, Settings.abilityTree);

    public static MarkNewContent? Bestiary => Settings?.Get(Settings.ownBestiary, Settings.bestiary);

    public static MarkNewContent? Logs => Settings?.Get(Settings.ownLog, Settings.log);

    public static MarkNewContent? Quests => Settings?.Get(Settings.ownQuest, Settings.quest);

    public static MarkNewContent? ResearchTree => Settings?.Get(Settings.ownResearchTree, Settings.researchTree);

    public static MarkNewContent? Shop => Settings?.Get(Settings.ownShop, Settings.shop);

    public bool IsMarkFirstAdd => markType != MarkNewContentType.None;

    public bool IsMarkEachAdd => markType is MarkNewContentType.EachAdd or MarkNewContentType.EachChange;

    public bool IsMarkEachChange => markType == MarkNewContentType.EachChange;

    public bool IsUnmarkView => unmarkType == UnmarkNewContentType.View;

    public bool IsUnmarkSelection => unmarkType == UnmarkNewContentType.Selection;

    private static MarkNewContentSettings? Settings => Halvex.InventorySettings?.markNewContent;

    /// <summary>For content added for the first time: marks it when the rule marks at all.</summary>
    public bool MarkFirstAdd(IMarkNewContent content) => Mark(content, IsMarkFirstAdd);

    /// <summary>For content added again: marks it when the rule marks each add.</summary>
    public bool MarkEachAdd(IMarkNewContent content) => Mark(content, IsMarkEachAdd);

    /// <summary>For content that changed: marks it when the rule marks each change.</summary>
    public bool MarkEachChange(IMarkNewContent content) => Mark(content, IsMarkEachChange);

    /// <summary>For marked content shown in a list: unmarks it when the rule unmarks on view.</summary>
    public bool UnmarkView(IMarkNewContent content, int unmarkID) => Unmark(content, unmarkID, IsUnmarkView);

    /// <summary>For marked content selected in a list: unmarks it when the rule unmarks on selection.</summary>
    public bool UnmarkSelection(IMarkNewContent content, int unmarkID) => Unmark(content, unmarkID, IsUnmarkSelection);

    private static bool Mark(IMarkNewContent content, bool marks)
    {
        if (!marks)
        {
            return false;
        }
        content.IsNewContent = true;
        return true;
    }

    private static bool Unmark(IMarkNewContent content, int unmarkID, bool unmarks)
    {
        if (!unmarks || !content.IsNewContent)
        {
            return false;
        }
        content.UnmarkID(unmarkID);
        content.IsNewContent = false;
        return true;
    }
}
