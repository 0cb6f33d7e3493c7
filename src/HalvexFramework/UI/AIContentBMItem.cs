using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>AI content to equip into a slot, or (without content) the slot's unequip entry; no battle action, no action cost.</summary>
public abstract class AIContentBMItem : BMItem
{
    private readonly int slotIndex;
    private readonly IShortcut? shortcut;
    private readonly AIContentBattleMenuItem kind;

    protected AIContentBMItem(int slotIndex, IShortcut? shortcut, ChoiceContent? content, AIContentBattleMenuItem kind)
        : base(content)
    {
        this.slotIndex = slotIndex;
        this.shortcut = shortcut;
        this.kind = kind;
    }

    public int SlotIndex => slotIndex;

    /// <summary>The content to equip; none for the unequip entry.</summary>
    public IShortcut? Shortcut => shortcut;

    public override void CreateDrag(Combatant owner)
    {
        if (shortcut != null && content is { portrait: null } && owner.Battle.BattleMenu?.Settings is { } menu)
        {
            content.portrait = kind.DragPortrait(menu, shortcut);
        }
    }

    public override bool ActiveCheck(Combatant owner) =>
        SetActive(shortcut != null ? shortcut.CanUse(owner, false, false) : kind.Equipped(owner, slotIndex) != null);

    public override bool Accepted(Combatant owner)
    {
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        kind.Change(owner, slotIndex, shortcut);
        AIContentBattleMenuItem.Finish(owner, menu);
        return true;
    }
}
