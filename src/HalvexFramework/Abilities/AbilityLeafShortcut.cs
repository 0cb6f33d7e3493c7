/*
 * Stands in for a tree ability that is still to be bought, pairing the tree leaf with an
 * AbilityShortcut built from the leaf's ability and level. Details such as icon, info and type
 * come from that shortcut, while the leaf supplies the learning costs and, where flagged, its own
 * name and description. The shortcut is a separate object for display and is not taken from a
 * combatant's known abilities.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Abilities;

/// <summary>An ability tree leaf whose ability is not learned yet, for listing and learning it. Never saved.</summary>
public class AbilityLeafShortcut : ShownShortcut
{
    /// <summary>
    /// Null when made without a leaf; the shortcut then stays at its defaults, ID 0 and level 1,
    /// and there is no cost text.
    /// </summary>
    private AbilityLeaf? setting;
    private AbilityShortcut shortcut = new();

    public AbilityLeafShortcut()
    {
    }

    public AbilityLeafShortcut(AbilityLeaf? leaf)
    {
        setting = leaf;
        if (leaf != null)
        {
            // The constructor cuts the level to those the ability defines: a leaf asking for level
            // 5 of a three-level ability shows level 3.
            shortcut = new AbilityShortcut(leaf.ability.abilityID, leaf.ability.level, AbilityActionType.Ability);
        }
    }

    public AbilityLeaf? Setting => setting;

    /// <summary>An unlearned shortcut of the leaf's ability, for showing its details.</summary>
    public AbilityShortcut Shortcut
    {
        get => shortcut;
        set => shortcut = value;
    }

    public override IShortcut GetCopy(int quantity) => CopyLeaf();

    /// <summary>
    /// Compares the ability shortcuts and ignores the leaves, so two leaves with different costs
    /// are equal when their shortcuts match in ID, level, points, variables and the rest.
    /// </summary>
    public override bool IsEqual(IShortcut? other) => other is AbilityLeafShortcut leaf && leaf.shortcut.IsEqual(shortcut);

    /// <summary>Leaves hold no units; a set is ignored.</summary>
    public override int Quantity
    {
        get => 0;
        set
        {
        }
    }

    /// <summary>
    /// The ability level's shop price, which is separate from the leaf's costs in
    /// GetLevelUpCostString.
    /// </summary>
    public override int BuyPrice(Combatant? user) => shortcut.BuyPrice(user);

    public override int SellPrice(Combatant? user) => 0;

    /// <summary>
    /// The wrapper carries the inner ability shortcut, not this leaf, so a drop receives an
    /// AbilityShortcut.
    /// </summary>
    public override ShortcutHUDWrapper GetDrag(Combatant? user) => shortcut.GetDrag(user);

    /// <summary>The leaf's costs.</summary>
    public override string GetLevelUpCostString(Combatant? combatant) => combatant != null && setting != null ? setting.GetCostString(combatant) : string.Empty;

    public override IPortrait? GetPortrait(int typeID) => shortcut.GetPortrait(typeID);

    public override int TypeID => shortcut.TypeID;

    public override IContentSimple? GetTypeContent() => shortcut.GetTypeContent();

    public override string GetInfo(Combatant? combatant) => shortcut.GetInfo(combatant);

    public override int ID => shortcut.ID;

    public override string GetName() => setting is { ownName: true } ? LanguageTexts.Text(setting.name) : shortcut.GetName();

    public override string GetDescription() => setting is { ownDescription: true } ? LanguageTexts.Text(setting.description) : shortcut.GetDescription();

    public override string GetIconTextCode() => shortcut.GetIconTextCode();

    public override Texture? GetIcon() => shortcut.GetIcon();

    public override GUIContent GetContent() => OwnContent();

    /// <summary>An empty record without a class name, so a saved leaf never loads again.</summary>
    public override DataObject SaveGame() => new();

    /// <summary>Leaves are never restored.</summary>
    public override void LoadGame(DataObject? data)
    {
    }

    /// <summary>The ability's preview with the leaf's costs taken off.</summary>
    public override StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview)
    {
        StatusPreview? preview = shortcut.GetPreview(combatant, selectedPreview);
        // Costs are added to an existing preview only; when the ability gives none, for example
        // because the selection has no user, the result stays null.
        if (preview != null && combatant != null)
        {
            setting?.GetCostPreview(combatant, preview);
        }
        return preview;
    }

    /// <summary>
    /// Rebuilds the leaf from its data so the copy has a leaf object of its own. The ability
    /// shortcut is also made anew from that leaf, so one assigned through Shortcut is not carried
    /// over.
    /// </summary>
    private AbilityLeafShortcut CopyLeaf()
    {
        if (setting == null)
        {
            return new AbilityLeafShortcut();
        }
        var leaf = new AbilityLeaf();
        leaf.SetData(setting.GetData());
        return new AbilityLeafShortcut(leaf);
    }

    private GUIContent OwnContent()
    {
        GUIContent content = shortcut.GetContent();
        if (setting is { ownName: true })
        {
            content.text = LanguageTexts.Text(setting.name);
        }
        return content;
    }
}
