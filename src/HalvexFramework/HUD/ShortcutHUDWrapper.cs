using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>What a drag and drop of a shortcut carries: the shortcut and the combatant it belongs to.</summary>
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

    /// <summary>The slot of its user the shortcut was dragged from (an AI slot); -1 for none.</summary>
    public int ShortcutSlot { get; set; } = -1;

    public override HUDWrapper GetCopy() => new ShortcutHUDWrapper(Shortcut, User) { placement = placement, clickCheck = clickCheck, ShortcutSlot = ShortcutSlot };

    public Combatant? User { get; }

    /// <summary>Uses the shortcut on the one target; false without a shortcut or when it cannot be used on it.</summary>
    public bool UseOn(Combatant target, bool animate) => Shortcut != null && Shortcut.Use(User, [target], animate);

    /// <summary>A new battle action of the user for a carried ability or item; none for other content.</summary>
    public Battles.BaseAction? GetAction() => (User, Shortcut) switch
    {
        ({ } user, AbilityShortcut ability) => new Battles.AbilityAction(user, ability),
        ({ } user, ItemShortcut item) => new Battles.ItemAction(user, item),
        _ => null,
    };

    /// <summary>Uses a carried ability or item stack with targets picked automatically; false for other content.</summary>
    public bool AutoUse() => Shortcut switch
    {
        ItemShortcut item => item.AutoUse(User),
        AbilityShortcut ability => ability.AutoUse(User),
        _ => false,
    };
}
