using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// What a drag and drop or a click of a shortcut carries: the shortcut, the combatant it belongs to and the slot it
/// came from. As a menu entry's data it also shows HUD elements for the shortcut, such as its level points.
/// </summary>
public class ShortcutHUDWrapper : HUDWrapper
{
    public ShortcutHUDWrapper(IShortcut? shortcut, Combatant? user)
    {
        Shortcut = shortcut;
        User = user;
    }

    public IShortcut? Shortcut { get; }

    /// <summary>The slot's own handling of a click on the shortcut; none lets the click pick the shortcut up.</summary>
    public CheckShortcutClick? clickCheck;

    /// <summary>A click uses the shortcut on targets found automatically.</summary>
    public bool clickAutoTarget;

    /// <summary>The slot the shortcut was dragged from (a shortcut or AI slot); -1 for none, as from menu screens.</summary>
    public int ShortcutSlot { get; set; } = -1;

    /// <summary>The source slot is in the group's shortcut lists.</summary>
    public bool IsGroupShortcut { get; private set; }

    /// <summary>The shortcut list of the source slot.</summary>
    public int ShortcutListIndex { get; private set; } = -1;

    /// <summary>The HUD elements shown for the shortcut and its user inside the entry; none shows nothing.</summary>
    public IReadOnlyList<CoreHUDElement>? elements;

    public override IReadOnlyList<CoreHUDElement>? Elements => elements;

    public override HUDWrapper GetCopy() => new ShortcutHUDWrapper(Shortcut, User)
    {
        placement = placement,
        elements = elements,
        clickCheck = clickCheck,
        ShortcutSlot = ShortcutSlot,
        IsGroupShortcut = IsGroupShortcut,
        ShortcutListIndex = ShortcutListIndex,
    };

    public Combatant? User { get; }

    /// <summary>Builds each element for the shortcut and its user after the last that showed something, then places them again and grows the rectangle to them.</summary>
    public override void CreateHUDContent(GUIBox box, bool adjustWidth, bool adjustHeight, ref Rect bounds)
    {
        if (Shortcut == null || elements is not { Count: > 0 })
        {
            return;
        }
        HUDWrapperLayout.Build(ref hudContent, elements, box, (Shortcut, User),
            static (content, _, box, data, working, previous) => content.UpdateContent(box, data.Shortcut, data.User, working, previous),
            adjustWidth, adjustHeight, ref bounds);
    }

    public override ClickOutcome CheckClick(Vector2 position, float releasedAfter) =>
        hudContent != null ? HUDWrapperLayout.Click(hudContent, User, position, releasedAfter) : ClickOutcome.None;

    /// <summary>Names the slot the shortcut comes from.</summary>
    public void SetSource(bool isGroupShortcut, int listIndex, int slot)
    {
        IsGroupShortcut = isGroupShortcut;
        ShortcutListIndex = listIndex;
        ShortcutSlot = slot;
    }

    /// <summary>Writes the shortcut (none empties) into the source slot of the combatant's or its group's list; nothing without a source or list.</summary>
    public void SetShortcutSlot(Combatant combatant, IShortcut? shortcut)
    {
        if (ShortcutSlot < 0)
        {
            return;
        }
        new InventorySystem.ShortcutSlot { isGroupShortcut = IsGroupShortcut, listIndex = ShortcutListIndex, index = ShortcutSlot }.SetShortcut(combatant, shortcut);
    }

    /// <summary>Uses the shortcut on the one target; false without a shortcut or when it cannot be used on it.</summary>
    public bool UseOn(Combatant target, bool animate) => Shortcut != null && Shortcut.Use(User, [target], animate);

    /// <summary>A new battle action of the user for a carried ability or item; none for other content.</summary>
    public BaseAction? GetAction() => (User, Shortcut) switch
    {
        ({ } user, AbilityShortcut ability) => new AbilityAction(user, ability),
        ({ } user, ItemShortcut item) => new ItemAction(user, item),
        _ => null,
    };

    /// <summary>Uses a carried ability or item stack with targets picked automatically; false for other content.</summary>
    public bool AutoUse() => Shortcut switch
    {
        ItemShortcut item => item.AutoUse(User),
        AbilityShortcut ability => ability.AutoUse(User),
        _ => false,
    };

    /// <summary>
    /// A click use: a second call of the active shortcut switches it off (when set to); a self-aimed ability or item
    /// is used on the user, another one starts the user's target selection; other shortcuts are used on the user.
    /// </summary>
    public bool ClickUse(GUIBox? boxOrigin)
    {
        if (Shortcut is not { } shortcut || User is not { } user)
        {
            return false;
        }
        if (Halvex.ShortcutSettings is { deactivateOn2ndCall: true } && ReferenceEquals(user.Shortcuts.Active, shortcut))
        {
            user.Shortcuts.DisableActive();
            return true;
        }
        if (!shortcut.CanUse(user, true, true))
        {
            return false;
        }
        TargetSettings? targeting = shortcut switch
        {
            AbilityShortcut ability => ability.GetActiveLevel()?.targetSettings,
            ItemShortcut item => item.Setting?.targetSettings,
            _ => null,
        };
        if (shortcut is not AbilityShortcut and not ItemShortcut || targeting is { TargetSelf: true })
        {
            return UseOn(user, true);
        }
        return user.Battle.BattleMenu is { } menu && menu.StartTargetSelection(shortcut, false);
    }
}
