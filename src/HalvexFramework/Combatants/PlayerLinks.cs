namespace HalvexFramework.Combatants;

/// <summary>The spawn points, inventory, interaction controller and quests the player handler reaches; none: there are none of them.</summary>
public static class PlayerLinks
{
    public static IPlayerLinks? Current { get; set; }

    internal static void Reset() => Current = null;
}
