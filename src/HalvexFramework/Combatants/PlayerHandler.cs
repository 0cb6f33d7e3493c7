using Engine.Mathematics;

namespace HalvexFramework.Combatants;

/// <summary>The player's groups, one of them active; its first member is the player, whose object the player controls.</summary>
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

    /// <summary>The player changed.</summary>
    public event PlayerChanged? Changed;

    public Group ActiveGroup => activeGroup;

    /// <summary>Drops all player groups and starts over with an empty group 0 of the player faction as the active one.</summary>
    public void Init()
    {
        activeGroup = CreateActiveGroup();
    }

    /// <summary>True when the combatant leads the active group.</summary>
    public bool IsPlayer(Combatant? combatant) => combatant != null && activeGroup.Leader == combatant;

    /// <summary>
    /// Makes the combatant the active group's first member and the controlled player. When the old player is in
    /// the scene and the new one is not, the new one takes the old one's place there and the old object goes;
    /// when both are, both stay and only the control moves. <paramref name="moveOldBack"/> sends the old
    /// player to the end of the group instead of one place back.
    /// </summary>
    public void SetPlayer(Combatant? newPlayer, bool moveOldBack)
    {
        Combatant? oldPlayer = activeGroup.FieldLeader;
        if (newPlayer == null || newPlayer == oldPlayer)
        {
            return;
        }
        Vector3 position = Vector3.zero;
        float yRotation = 0;
        bool spawn = false;
        // The inventory's notifications move with the player once inventories exist.
        if (oldPlayer?.GameObject is { } oldObject)
        {
            Halvex.Control.ControlledPlayer = null;
            if (newPlayer.GameObject == null)
            {
                position = oldObject.transform.position;
                yRotation = oldObject.transform.eulerAngles.y;
                oldPlayer.Object.DestroyPrefab();
            }
            spawn = true;
        }
        if (spawn && newPlayer.GameObject == null)
        {
            newPlayer.Object.Spawn(position, true, yRotation, false, Vector3.one);
        }
        Halvex.Control.ControlledPlayer = newPlayer.GameObject;
        activeGroup.SetLeader(newPlayer, moveOldBack);
        Changed?.Invoke(newPlayer, oldPlayer);
    }

    /// <summary>Trims every player group's battle group to the battle's current maximum.</summary>
    public void CheckMaxBattleGroups()
    {
        foreach (Group group in groups.Values)
        {
            group.CheckMaxBattleGroup();
        }
    }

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
