namespace HalvexFramework.Combatants;

/// <summary>The player's groups, one of them active.</summary>
public class PlayerHandler
{
    private static PlayerHandler? instance;

    private readonly Dictionary<int, Group> groups = [];
    private Group activeGroup;

    private PlayerHandler()
    {
        activeGroup = CreateActiveGroup();
    }

    public static PlayerHandler Instance => Singleton.Get(ref instance, static () => new PlayerHandler());

    public Group ActiveGroup => activeGroup;

    /// <summary>Drops all player groups and starts over with an empty group 0 of the player faction as the active one.</summary>
    public void Init()
    {
        activeGroup = CreateActiveGroup();
    }

    /// <summary>True when the combatant leads the active group.</summary>
    public bool IsPlayer(Combatant? combatant) => combatant != null && activeGroup.Leader == combatant;

    internal static void Reset()
    {
        instance = null;
    }

    private Group CreateActiveGroup()
    {
        groups.Clear();
        var group = new Group(Halvex.GameSettings?.playerFactionID ?? 0);
        groups[0] = group;
        return group;
    }
}
