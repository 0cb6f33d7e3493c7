using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// The shortcut classes that saved data may name under "_type", each with the factory that makes an empty one for
/// loading: the framework's own and those the game adds. A name not in the table makes nothing, so saved data never
/// reaches any other class.
/// </summary>
public static class LoadableShortcuts
{
    private static readonly Dictionary<string, Func<IShortcut>> Factories = new(StringComparer.Ordinal);

    /// <summary>The classes of the framework, each made empty for its saved keys to fill; their names are taken.</summary>
    private static readonly (string Name, Func<IShortcut> Create)[] Framework =
    [
        (nameof(ItemShortcut), static () => new ItemShortcut()),
        (nameof(EquipShortcut), static () => new EquipShortcut()),
        (nameof(MoneyShortcut), static () => new MoneyShortcut()),
        (nameof(AbilityShortcut), static () => new AbilityShortcut()),
        (nameof(AIBehaviourShortcut), static () => new AIBehaviourShortcut()),
        (nameof(AIRulesetShortcut), static () => new AIRulesetShortcut()),
        (nameof(CraftingRecipeShortcut), static () => new CraftingRecipeShortcut()),
        (nameof(CombatantShortcut), static () => new CombatantShortcut()),
        (nameof(NoneShortcut), static () => new NoneShortcut()),
        (nameof(DefendShortcut), static () => new DefendShortcut()),
        (nameof(EscapeShortcut), static () => new EscapeShortcut()),
        (nameof(ShopWrapperShortcut), static () => new ShopWrapperShortcut()),
        (nameof(ShopAbilityShortcut), static () => new ShopAbilityShortcut()),
        (nameof(AbilityLeafShortcut), static () => new AbilityLeafShortcut()),
        (nameof(AbilityLinkShortcut), static () => new AbilityLinkShortcut()),
        (nameof(StatusValueLeafShortcut), static () => new StatusValueLeafShortcut()),
        (nameof(EquipPartWrapperShortcut), static () => new EquipPartWrapperShortcut()),
        (nameof(GridExamineShortcut), static () => new GridExamineShortcut()),
        (nameof(GridMoveShortcut), static () => new GridMoveShortcut(new Grid.GridMoveSettings())),
        (nameof(GridOrientationShortcut), static () => new GridOrientationShortcut(false)),
    ];

    /// <summary>
    /// Lets saved data name a class of the game: the short name, ending in "Shortcut" and holding no ".", "+" or "`",
    /// not one of the framework's and not registered before.
    /// </summary>
    public static void Register(string name, Func<IShortcut> factory)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(factory);
        if (!IsShortName(name))
        {
            throw new ArgumentException("A loadable shortcut is named by a short class name ending in \"Shortcut\": \"" + name + "\".", nameof(name));
        }
        if (IsFramework(name) || Factories.ContainsKey(name))
        {
            throw new ArgumentException("The shortcut name \"" + name + "\" is taken.", nameof(name));
        }
        Factories.Add(name, factory);
    }

    /// <summary>A new, empty shortcut of the named class; none for a name not in the table.</summary>
    public static IShortcut? Create(string? name) => name != null && Factories.TryGetValue(name, out Func<IShortcut>? factory) ? factory() : null;

    /// <summary>Puts the framework's own classes into the table; running it again changes nothing.</summary>
    internal static void Install()
    {
        foreach ((string name, Func<IShortcut> create) in Framework)
        {
            Factories[name] = create;
        }
    }

    /// <summary>Forgets every class, the framework's and the game's; the next start-up installs the framework's again.</summary>
    internal static void Reset() => Factories.Clear();

    private static bool IsShortName(string name) =>
        name.EndsWith("Shortcut", StringComparison.Ordinal) && name.AsSpan().IndexOfAny(".+`") < 0;

    private static bool IsFramework(string name)
    {
        foreach ((string own, Func<IShortcut> _) in Framework)
        {
            if (string.Equals(own, name, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
