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

    public override HUDWrapper GetCopy() => new ShortcutHUDWrapper(Shortcut, User) { placement = placement };

    public Combatant? User { get; }

    /// <summary>Uses a carried ability or item stack with targets picked automatically; false for other content.</summary>
    public bool AutoUse() => Shortcut switch
    {
        ItemShortcut item => item.AutoUse(User),
        AbilityShortcut ability => ability.AutoUse(User),
        _ => false,
    };
}
