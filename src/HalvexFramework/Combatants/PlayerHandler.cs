using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Combatants;

/// <summary>
/// The player's groups, each under an int ID, one of them active; the active group's leader is the player,
/// whose object the player controls, whose inventory shows notifications and around whom the group is spawned.
/// The groups are walked in ascending ID order.
/// </summary>
public class PlayerHandler : ISaveData
{
    private const string ActiveIDKey = "activeID";

    private int activeID;
    private SortedList<int, Group> playerGroup = [];

    public PlayerHandler()
    {
        activeID = 0;
        if (!Singleton.Claim(ref FrameworkRun.Current.player, this))
        {
            return;
        }
        Init();
    }


    /// <summary>The player changed: the new player and the old one (none when there was none).</summary>
    public event PlayerChanged? Changed;

    /// <summary>The group stored under the active ID.</summary>
    public Group ActiveGroup => GetGroup(activeID);

    /// <summary>Starts over with one group, 0, of the player faction, and makes it active.</summary>
    public void Init()
    {
        activeID = 0;
        playerGroup = new SortedList<int, Group> { [0] = NewGroup() };
    }

    // The player groups.

    /// <summary>
    /// Makes group <paramref name="id"/> active, made when missing. The old group's objects go; when its leader was
    /// in the scene, the new group's first member is spawned at the leader's place and turn.
    /// </summary>
    public void SetActiveGroup(int id)
    {
        if (id == activeID)
        {
            return;
        }
        Group old = ActiveGroup;
        AddGroup(id);
        activeID = id;
        SwitchedFrom(old);
    }

    /// <summary>Adds a new group of the player faction under the ID when there is none.</summary>
    public void AddGroup(int id)
    {
        if (!playerGroup.ContainsKey(id))
        {
            playerGroup.Add(id, NewGroup());
        }
    }

    /// <summary>
    /// Removes group <paramref name="id"/> (never 0) and makes group 0 active. Removing the active group switches
    /// as <see cref="SetActiveGroup"/> does: its objects go and group 0's first member takes its leader's place.
    /// </summary>
    public void RemoveGroup(int id)
    {
        if (id == 0 || !playerGroup.TryGetValue(id, out Group? removed))
        {
            return;
        }
        playerGroup.Remove(id);
        if (id == activeID)
        {
            AddGroup(0);
            activeID = 0;
            SwitchedFrom(removed);
        }
        else
        {
            SetActiveGroup(0);
        }
    }

    /// <summary>The group under the ID, added first when missing.</summary>
    public Group GetGroup(int id)
    {
        // Read every tick for the active group: one search of the list.
        if (!playerGroup.TryGetValue(id, out Group? group))
        {
            group = NewGroup();
            playerGroup.Add(id, group);
        }
        return group;
    }

    /// <summary>The first ID the group is stored under; -1 when it is no player group.</summary>
    public int GetGroupID(Group? group)
    {
        if (group != null)
        {
            for (int i = 0; i < playerGroup.Count; i++)
            {
                if (playerGroup.Values[i] == group)
                {
                    return playerGroup.Keys[i];
                }
            }
        }
        return -1;
    }

    /// <summary>Stores the group under the ID, replacing the group there.</summary>
    public void ReplaceGroup(int id, Group? newGroup)
    {
        if (newGroup != null)
        {
            playerGroup[id] = newGroup;
        }
    }

    public bool GroupExists(int id) => playerGroup.ContainsKey(id);

    public bool IsActiveGroup(int id) => id == activeID;

    /// <summary>A member of the combatant definition from a player group other than the active one, active members before inactive ones; none when no other group has one.</summary>
    public Combatant? GetMemberFromInactiveGroup(int id)
    {
        Group active = ActiveGroup;
        for (int i = 0; i < playerGroup.Count; i++)
        {
            Group group = playerGroup.Values[i];
            if (group != active && group.GetMember(id) is { } member)
            {
                return member;
            }
        }
        return null;
    }

    /// <summary>Trims every player group's battle group to the battle's current maximum.</summary>
    public void CheckMaxBattleGroups()
    {
        for (int i = 0; i < playerGroup.Count; i++)
        {
            playerGroup.Values[i].CheckMaxBattleGroup();
        }
    }

    // The player.

    /// <summary>The object the player controls; else the player's object; none when neither exists.</summary>
    public GameObject? GetPlayer()
    {
        GameObject? controlled = Halvex.Control.ControlledPlayer;
        if (!EngineObject.IsMissing(controlled))
        {
            return controlled;
        }
        return ActiveGroup.Leader?.GameObject;
    }

    /// <summary>True when the combatant leads the active group.</summary>
    public bool IsPlayer(Combatant? combatant) => combatant != null && ActiveGroup.Leader == combatant;

    /// <summary>
    /// Makes the combatant the active group's first member and the controlled player. When the old player is in
    /// the scene and the new one is not, the new one takes the old one's place there and the old object goes;
    /// when both are, both stay and only the control moves. <paramref name="moveOldBack"/> sends the old
    /// player to the end of the group instead of one place back.
    /// </summary>
    public void SetPlayer(Combatant? newPlayer, bool moveOldBack)
    {
        Group active = ActiveGroup;
        Combatant? oldPlayer = active.FieldLeader;
        if (newPlayer == null || newPlayer == oldPlayer)
        {
            return;
        }
        Vector3 position = Vector3.zero;
        float yRotation = 0;
        bool spawn = false;
        if (oldPlayer != null)
        {
            if (oldPlayer.GameObject is { } oldObject)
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
        }
        if (spawn && newPlayer.GameObject == null)
        {
            newPlayer.Object.Spawn(position, true, yRotation, false, Vector3.one);
        }
        Halvex.Control.ControlledPlayer = newPlayer.GameObject;
        // The group moves the inventory notifications to its new leader.
        active.SetLeader(newPlayer, moveOldBack);
        Halvex.Control.InteractionController = null;
        Changed?.Invoke(newPlayer, oldPlayer);
    }

    /// <summary>Spawns the player at the spawn point of the ID, with its turn and scale when the spawn point says so; nothing without one.</summary>
    public void SpawnPlayer(int spawnID)
    {
        if (SpawnPoint.GetSpawnPoint(spawnID) is { } point)
        {
            Transform at = point.transform;
            SpawnPlayer(at.position, point.useYRotation, at.eulerAngles.y, point.useScale, at.localScale);
        }
    }

    /// <summary>
    /// Spawns the active group's first member at the position, turned and scaled as asked, and gives it the
    /// control; the battle members follow around it when the game settings spawn the group (only in a running
    /// real-time battle when they spawn it only in battle areas). Without a first member nothing is spawned.
    /// </summary>
    public void SpawnPlayer(Vector3 position, bool setRotation, float yRotation, bool setScale, Vector3 scale)
    {
        Group active = ActiveGroup;
        if (active.FieldLeader is not { } player)
        {
            Log.Warning("Set a player before spawning it!");
            return;
        }
        player.Object.Spawn(position, setRotation, yRotation, setScale, scale);
        if (player.GameObject is not { } spawned)
        {
            return;
        }
        Halvex.Control.ControlledPlayer = spawned;
        if (Halvex.GameSettings is { spawnGroup: true } settings
            && (!settings.onlyInBattleArea || (Halvex.Battle.IsRealTime && Halvex.Control.InBattle)))
        {
            active.SpawnGroup(true, false);
        }
    }

    /// <summary>Destroys the player's object.</summary>
    public void DestroyPlayer()
    {
        ActiveGroup.Leader?.Object.DestroyPrefab();
    }

    /// <summary>
    /// After a battle, a first member without an object is spawned where the first battle member in the scene
    /// stands, with its turn and scale; that member's object goes. An object destroyed in this frame (the battle's
    /// end event takes away the objects of all but the one leading the battle, who after the first member's fall in
    /// real time is another) counts as none.
    /// </summary>
    public void AfterBattleSpawn()
    {
        Group active = ActiveGroup;
        if (active.FieldLeader is not { } leader || (leader.GameObject != null && !leader.Object.Going))
        {
            return;
        }
        foreach (Combatant member in active.GetBattle())
        {
            if (member.GameObject is { } standing && !member.Object.Going)
            {
                Transform transform = standing.transform;
                Vector3 position = transform.position;
                float yRotation = transform.eulerAngles.y;
                Vector3 scale = transform.localScale;
                member.Object.DestroyPrefab();
                SpawnPlayer(position, true, yRotation, true, scale);
                return;
            }
        }
    }

    // Saving and loading.

    /// <summary>"activeID" and each player group's save data under its ID as decimal text, in ascending ID order.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set(ActiveIDKey, activeID);
        for (int i = 0; i < playerGroup.Count; i++)
        {
            data.Set(playerGroup.Keys[i].ToString(CultureInfo.InvariantCulture), playerGroup.Values[i].SaveGame());
        }
        return data;
    }

    /// <summary>
    /// Replaces all player groups from their save data: every group is made first, then each loads its members,
    /// since members refer to groups other than their own. A key that is no group ID is skipped with a warning;
    /// group 0 always exists afterwards and stands in for an active group the save lacks. The active group's
    /// leader then gets the control and the inventory notifications.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        playerGroup = [];
        data.Get(ActiveIDKey, ref activeID);
        List<(Group Group, DataObject Data)> loaded = [];
        if (data.SubData is { } records)
        {
            foreach (KeyValuePair<string, DataObject?> record in records)
            {
                if (record.Value is not { } groupData)
                {
                    continue;
                }
                if (!int.TryParse(record.Key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id))
                {
                    Log.Warning("Save game \"groups\" sub-tree: the key \"" + record.Key + "\" is no group ID; its group is not loaded.");
                    continue;
                }
                if (playerGroup.ContainsKey(id))
                {
                    Log.Warning("Save game \"groups\" sub-tree: the key \"" + record.Key + "\" names group "
                        + id.ToString(CultureInfo.InvariantCulture) + " again; only the first is loaded.");
                    continue;
                }
                var group = new Group(groupData);
                playerGroup.Add(id, group);
                loaded.Add((group, groupData));
            }
        }
        bool positions = Halvex.SaveGameMenu?.saveGroupPosition ?? true;
        foreach ((Group group, DataObject groupData) in loaded)
        {
            group.LoadMembers(groupData, positions);
        }
        AddGroup(0);
        if (!playerGroup.ContainsKey(activeID))
        {
            Log.Warning("Save game \"groups\" sub-tree: \"" + ActiveIDKey + "\" " + activeID.ToString(CultureInfo.InvariantCulture)
                + " names no saved group; group 0 is made active.");
            activeID = 0;
        }
        Combatant? leader = ActiveGroup.Leader;
        if (leader != null)
        {
            Halvex.Control.ControlledPlayer = leader.GameObject;
            // Loaded members joined no group, so nothing has told the player's inventory; one the save did not
            // hold stays unmade, or the next save would hold it.
            if (leader.MadeInventory is { } inventory)
            {
                inventory.ShowNotifications = true;
            }
        }
        FrameworkRun.Current.GroupsLoaded.GroupsLoaded(leader);
    }


    private static Group NewGroup() => new(Halvex.GameSettings?.playerFactionID ?? 0);

    // The new active group takes over from the old one: the old group's objects go, and the new first member
    // stands where the old leader stood when that leader was in the scene.
    private void SwitchedFrom(Group old)
    {
        if (old.Leader?.GameObject is not { } leader)
        {
            old.DestroyInstances();
            return;
        }
        Vector3 position = leader.transform.position;
        float yRotation = leader.transform.eulerAngles.y;
        old.DestroyInstances();
        SpawnPlayer(position, true, yRotation, false, Vector3.one);
    }
}
