namespace HalvexFramework.Abilities;

/// <summary>Which attack a link shortcut follows.</summary>
public enum ShortcutAbilityLinkType
{
    BaseAttack = 0,
    CounterAttack = 1,
}
