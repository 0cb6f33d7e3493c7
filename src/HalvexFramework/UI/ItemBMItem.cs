/*
 * Wraps one ItemShortcut as a menu entry and passes the decisions on: the item judges whether it
 * can be used, its target settings judge range, and ShortcutTargets handles acceptance.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>An item in a battle menu list; accepting it adds its action or shows its targets.</summary>
public class ItemBMItem : BMItem
{
    private readonly ItemShortcut item;
    private readonly bool blockBattleCamera;

    public ItemBMItem(ItemShortcut item, ChoiceContent? content)
        : this(item, content, false)
    {
    }

    public ItemBMItem(ItemShortcut item, ChoiceContent? content, bool blockBattleCamera)
        : base(content)
    {
        this.item = item;
        this.blockBattleCamera = blockBattleCamera;
    }

    public ItemShortcut Item => item;

    public override void CreateDrag(Combatant owner)
    {
        if (content == null)
        {
            return;
        }
        // Content that already carries Data is left as it is; the lambda asks the item for its
        // drag only when invoked.
        if (content.Data == null)
        {
            ShortcutDrag.Attach(content, () => item.GetDrag(owner));
        }
        if (content.portrait == null && owner.Battle.BattleMenu?.Settings is { showItemPortraits: true } menu)
        {
            content.portrait = item.GetPortrait(menu.itemPortraitTypeID);
        }
    }

    /// <summary>
    /// Usability is tested first, so an unusable item skips the range test. An item without a
    /// target needs no range; for others, missing target settings count as out of range.
    /// </summary>
    public override bool ActiveCheck(Combatant owner) =>
        SetActive(item.CanUse(owner, true, true) && (item.IsNoneTarget() || (Battles.TargetSettings.Get(item)?.HasTargetInUseRange(owner) ?? false)));

    public override void Selected(Combatant owner) => owner.Battle.BattleMenu?.TargetHighlight.SelectAction(item);

    public override bool Accepted(Combatant owner) => ShortcutTargets.Accept(owner, item, blockBattleCamera);
}
