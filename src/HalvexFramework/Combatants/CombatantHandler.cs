using System.Runtime.InteropServices;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Combatants;

/// <summary>
/// The registry of the combatants present: those in the current scene and those in a battle, in order of
/// registration. It ticks them, spawns and ends them for battles, runs their death checks and answers who is
/// around: by enemy state, death, battle state, range and faction, at random, nearest or next in a cycle.
/// Locked combatants (a battle start event's actors, battle members a group swapped in for locked ones) stay
/// registered over a scene change. The registry holds references only; groups own the combatants.
/// </summary>
public class CombatantHandler
{
    private readonly List<Combatant> combatants = [];
    private readonly List<Combatant> locked = [];

    // The place of the combatant being ticked, -1 outside the tick; removals before it move it back.
    private int tickIndex = -1;

    // Lists lent to the walks and look-ups that need one of their own; a check may ask the registry again.
    private readonly Stack<List<Combatant>> spare = new();
    private (float Distance, int Index)[] sortKeys = [];

    // The combatants in battle by side, in registry order, built again on the first look-up after a change; unusable
    // while a registered combatant's battle part is of a kind of its own, which may answer its battle state otherwise.
    private readonly List<BattleSideMembers> sides = [];
    private int sideCount;
    private int[] sideCursors = [];
    private bool sidesBuilt;
    private bool sidesUsable;
    private int sidesBuiltAt;
    private static int sideChanges;

    /// <summary>
    /// Empties the live list; with <paramref name="clearLocked"/> the locked list too (a new or loaded game),
    /// else the locked combatants become the live list (a scene load). The global-variable subscriptions follow
    /// the live list: those dropped are unsubscribed, the locked ones made live subscribed.
    /// </summary>
    public void Clear(bool clearLocked)
    {
        sidesBuilt = false;
        if (combatants.Count > 0 || (!clearLocked && locked.Count > 0))
        {
            VariableHandler variables = Halvex.Game.Variables;
            foreach (Combatant combatant in combatants)
            {
                variables.Changed -= combatant.VariablesChanged;
            }
            combatants.Clear();
            if (!clearLocked)
            {
                foreach (Combatant combatant in locked)
                {
                    combatants.Add(combatant);
                    variables.Changed += combatant.VariablesChanged;
                }
            }
        }
        if (clearLocked)
        {
            locked.Clear();
        }
        // A clear during the tick ends the walk over what it leaves; later registrations are still ticked.
        if (tickIndex >= 0)
        {
            tickIndex = combatants.Count - 1;
        }
    }

    /// <summary>
    /// Registers the combatant once and subscribes it to the global variables. Unless it is joining a battle, a
    /// combatant of the player's group or of a real-time group joins a running real-time area battle; the join
    /// registers it again as joining, which changes nothing.
    /// </summary>
    public void Add(Combatant? combatant, bool isJoiningBattle)
    {
        if (combatant == null || combatants.Contains(combatant))
        {
            return;
        }
        combatants.Add(combatant);
        sidesBuilt = false;
        Halvex.Game.Variables.Changed += combatant.VariablesChanged;
        if (!isJoiningBattle && Halvex.Battle is { IsRealTimeArea: true } battle)
        {
            Group group = combatant.Group;
            if (group.IsPlayerControlled || group.BattleType == BattleSystemType.RealTime)
            {
                battle.Join(combatant);
            }
        }
    }

    /// <summary>Unregisters the combatant and unsubscribes it from the global variables; a locked one stays.</summary>
    public void Remove(Combatant? combatant)
    {
        if (combatant == null || locked.Contains(combatant))
        {
            return;
        }
        int index = combatants.IndexOf(combatant);
        if (index < 0)
        {
            return;
        }
        combatants.RemoveAt(index);
        sidesBuilt = false;
        if (index <= tickIndex)
        {
            tickIndex--;
        }
        Halvex.Game.Variables.Changed -= combatant.VariablesChanged;
    }

    /// <summary>Locks the combatant once.</summary>
    public void Lock(Combatant? combatant)
    {
        if (combatant != null && !locked.Contains(combatant))
        {
            locked.Add(combatant);
        }
    }

    /// <summary>Whether the combatant was locked.</summary>
    public bool Unlock(Combatant? combatant) => combatant != null && locked.Remove(combatant);

    public bool IsLocked(Combatant? combatant) => combatant != null && locked.Contains(combatant);

    /// <summary>
    /// Per-frame tick: every live combatant in order, then the members of the active player group that have no
    /// object in the scene. Combatants may register and unregister while it runs: none is skipped, and one added
    /// at the end is ticked in the same pass.
    /// </summary>
    public void Tick()
    {
        GameHandler game = Halvex.Game;
        game.GetDeltaTimes(out float time, out float battleTime);
        try
        {
            for (tickIndex = 0; tickIndex < combatants.Count; tickIndex++)
            {
                combatants[tickIndex].Tick(time, battleTime);
            }
        }
        finally
        {
            tickIndex = -1;
        }
        game.ActiveGroup.Tick(time, battleTime);
    }

    /// <summary>Makes every live combatant rebuild its animation settings, after a time-scale change or a freeze.</summary>
    public void UpdateAnimations()
    {
        List<Combatant> list = Snapshot();
        foreach (Combatant combatant in list)
        {
            combatant.Animations.UpdateAnimations();
        }
        Return(list);
    }

    /// <summary>
    /// Spawns the live combatants in battle that have no object at their battle spots, the dead only when they
    /// belong to the player's group; the spot's turn and scale are taken as the battle spot settings say.
    /// </summary>
    public void SpawnBattle()
    {
        BattleSpotsSettings? spots = Halvex.BattleSpots;
        bool useYRotation = spots?.useYRotation ?? true;
        bool useScale = spots?.useScale ?? false;
        List<Combatant> list = Snapshot();
        foreach (Combatant combatant in list)
        {
            if (combatant.Battle.InBattle && combatant.GameObject == null && combatant.Object.BattleSpot is { } spot
                && (!combatant.Status.IsDead || combatant.IsPlayerControlled))
            {
                Transform transform = spot.transform;
                combatant.Object.Spawn(transform.position, useYRotation, transform.eulerAngles.y, useScale, transform.localScale);
            }
        }
        Return(list);
    }

    /// <summary>
    /// Ends the battle for every live combatant in battle, then for the player's battle members still in battle
    /// that were not live: the group's grid formation ends, then the running battle system's revive bonus and its
    /// end-of-battle bonus.
    /// </summary>
    public void EndBattle()
    {
        Battle battle = Halvex.Battle;
        List<Combatant> ended = Rent();
        List<Combatant> list = Snapshot();
        foreach (Combatant combatant in list)
        {
            if (combatant.Battle.InBattle)
            {
                ended.Add(combatant);
                if (combatant.HasGroup && combatant.Group.InFormation)
                {
                    combatant.Group.GridFormation.EndFormation(-1);
                }
                combatant.Battle.EndBattle();
                battle.ReviveBonus(combatant);
                battle.EndBonus(combatant);
            }
        }
        list.Clear();
        if (Halvex.Game.ActiveGroup.InFormation)
        {
            Halvex.Game.ActiveGroup.GridFormation.EndFormation(-1);
        }
        list.AddRange(Halvex.Game.ActiveGroup.GetBattle());
        foreach (Combatant member in list)
        {
            if (member.Battle.InBattle && !ended.Contains(member))
            {
                member.Battle.EndBattle();
                battle.ReviveBonus(member);
                battle.EndBonus(member);
            }
        }
        Return(list);
        Return(ended);
    }

    /// <summary>
    /// Runs the death check of every live combatant that is not dead; only those whose values changed since their
    /// last check can find anything, so the others are passed over and, when none changed, no copy is made.
    /// </summary>
    public void CheckDeath()
    {
        if (!AnyDeathCheckDue())
        {
            return;
        }
        List<Combatant> list = Snapshot();
        foreach (Combatant combatant in list)
        {
            if (!combatant.Status.IsDead && combatant.Status.DeathCheckDue)
            {
                combatant.Status.CheckDeath();
            }
        }
        Return(list);
    }

    private bool AnyDeathCheckDue()
    {
        for (int i = 0; i < combatants.Count; i++)
        {
            Status.CombatantStatus status = combatants[i].Status;
            if (!status.IsDead && status.DeathCheckDue)
            {
                return true;
            }
        }
        return false;
    }

    // Look-ups.

    /// <summary>The live list itself, in registry order; not to be changed while walked.</summary>
    public IReadOnlyList<Combatant> Combatants => combatants;

    /// <summary>A copy of the live list.</summary>
    public List<Combatant> GetAll() => [.. combatants];

    /// <summary>A new list of the live combatants that pass the player-group, death and battle filters.</summary>
    public List<Combatant> Get(bool addPlayerGroup, Consider isDead, Consider inBattle)
    {
        List<Combatant> list = [];
        Get(list, addPlayerGroup, isDead, inBattle);
        return list;
    }

    /// <summary>Appends the live combatants that pass the player-group, death and battle filters.</summary>
    public void Get(List<Combatant> list, bool addPlayerGroup, Consider isDead, Consider inBattle)
    {
        Group active = Halvex.Game.ActiveGroup;
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            if (PassesState(combatant, active, addPlayerGroup, isDead, inBattle))
            {
                list.Add(combatant);
            }
        }
    }

    /// <summary>A new list of the live combatants that pass every filter, the range measured from the user.</summary>
    public List<Combatant> Get(Combatant? user, bool addPlayerGroup, Range? range, Consider isEnemy, Consider isDead,
        Consider inBattle, CombatantCheck2? check)
    {
        List<Combatant> list = [];
        Get(list, user, addPlayerGroup, range, isEnemy, isDead, inBattle, check);
        return list;
    }

    /// <summary>
    /// Appends the live combatants that pass, in this order: the enemy filter from the user's view, the player
    /// group, death and battle filters, the range from the user and the check. Without a user nothing passes an
    /// enemy filter, and a range fails for every candidate.
    /// </summary>
    public void Get(List<Combatant> list, Combatant? user, bool addPlayerGroup, Range? range, Consider isEnemy, Consider isDead,
        Consider inBattle, CombatantCheck2? check) =>
        Collect(list, false, default, user, addPlayerGroup, range, isEnemy, isDead, inBattle, check);

    /// <summary>
    /// Appends the live combatants that pass the filters to the user's allies or enemies, each list in registry
    /// order, in one walk: as two <see cref="Get(List{Combatant}, Combatant?, bool, Range?, Consider, Consider, Consider, CombatantCheck2?)"/>
    /// calls for not enemies and enemies would. Those in battle, dead or alive, come from the battle's sides, so a
    /// battle choice costs its candidates, not everybody registered.
    /// </summary>
    public void GetAlliesAndEnemies(List<Combatant> allies, List<Combatant> enemies, Combatant user, bool addPlayerGroup, Range? range,
        Consider isDead, Consider inBattle)
    {
        // As the user's own enemy check, with the faction table looked up once for the walk.
        FactionHandler factions = Halvex.Game.Faction;
        int? faction = user.HasGroup ? user.Group.FactionID : null;
        if (inBattle == Consider.Yes && isDead == Consider.Ignore && addPlayerGroup && BattleSides())
        {
            for (int s = 0; s < sideCount; s++)
            {
                BattleSideMembers side = sides[s];
                side.IsEnemy = faction is { } own && side.HasGroup && factions.IsEnemy(own, side.FactionID);
            }
            AppendSides(allies, false, user, range);
            AppendSides(enemies, true, user, range);
            return;
        }
        Group active = Halvex.Game.ActiveGroup;
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            if (PassesRest(combatant, false, default, user, active, addPlayerGroup, range, isDead, inBattle, null))
            {
                bool enemy = faction is { } own && combatant.HasGroup && factions.IsEnemy(own, combatant.Group.FactionID);
                (enemy ? enemies : allies).Add(combatant);
            }
        }
    }

    /// <summary>
    /// A combatant joined or left a battle, or changed its group, or a group its faction: the registries build their
    /// battle sides again before their next use.
    /// </summary>
    public static void MarkSidesChanged() => sideChanges++;

    // Whether the battle sides are usable, built again first when something changed since.
    private bool BattleSides()
    {
        if (sidesBuilt && sidesBuiltAt == sideChanges)
        {
            return sidesUsable;
        }
        for (int s = 0; s < sideCount; s++)
        {
            sides[s].Clear();
        }
        sideCount = 0;
        sidesBuilt = true;
        sidesBuiltAt = sideChanges;
        sidesUsable = true;
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            if (combatant.Battle.GetType() != typeof(CombatantBattle))
            {
                sidesUsable = false;
                return false;
            }
            if (combatant.Battle.InBattle)
            {
                BattleSideMembers side = SideOf(combatant);
                side.Members.Add(combatant);
                side.Places.Add(i);
            }
        }
        return true;
    }

    private BattleSideMembers SideOf(Combatant combatant)
    {
        bool hasGroup = combatant.HasGroup;
        int factionID = hasGroup ? combatant.Group.FactionID : 0;
        for (int s = 0; s < sideCount; s++)
        {
            BattleSideMembers known = sides[s];
            if (known.HasGroup == hasGroup && known.FactionID == factionID)
            {
                return known;
            }
        }
        if (sideCount == sides.Count)
        {
            sides.Add(new BattleSideMembers());
        }
        BattleSideMembers side = sides[sideCount++];
        side.HasGroup = hasGroup;
        side.FactionID = factionID;
        return side;
    }

    // The members of the sides that are (or are not) the user's enemies, merged back into registry order, within the range.
    private void AppendSides(List<Combatant> list, bool enemy, Combatant user, Range? range)
    {
        bool anyRange = range == null || float.IsPositiveInfinity(range.range);
        int only = -1;
        int matching = 0;
        for (int s = 0; s < sideCount; s++)
        {
            if (sides[s].IsEnemy == enemy && sides[s].Members.Count > 0)
            {
                only = s;
                matching++;
            }
        }
        if (matching == 0)
        {
            return;
        }
        if (matching == 1 && anyRange)
        {
            list.AddRange(sides[only].Members);
            return;
        }
        if (sideCursors.Length < sideCount)
        {
            sideCursors = new int[sides.Count];
        }
        Array.Clear(sideCursors, 0, sideCount);
        while (true)
        {
            int next = -1;
            int place = int.MaxValue;
            for (int s = 0; s < sideCount; s++)
            {
                BattleSideMembers side = sides[s];
                if (side.IsEnemy == enemy && sideCursors[s] < side.Places.Count && side.Places[sideCursors[s]] < place)
                {
                    next = s;
                    place = side.Places[sideCursors[s]];
                }
            }
            if (next < 0)
            {
                return;
            }
            Combatant combatant = sides[next].Members[sideCursors[next]++];
            if (anyRange || range!.InRange(user, combatant))
            {
                list.Add(combatant);
            }
        }
    }

    /// <summary>A new list of the live combatants that pass every filter, the range measured from the position.</summary>
    public List<Combatant> Get(Vector3 position, Combatant? user, bool addPlayerGroup, Range? range, Consider isEnemy,
        Consider isDead, Consider inBattle, CombatantCheck2? check)
    {
        List<Combatant> list = [];
        Get(list, position, user, addPlayerGroup, range, isEnemy, isDead, inBattle, check);
        return list;
    }

    /// <summary>Appends the live combatants that pass every filter, the range measured from the position.</summary>
    public void Get(List<Combatant> list, Vector3 position, Combatant? user, bool addPlayerGroup, Range? range, Consider isEnemy,
        Consider isDead, Consider inBattle, CombatantCheck2? check) =>
        Collect(list, true, position, user, addPlayerGroup, range, isEnemy, isDead, inBattle, check);

    /// <summary>The faction IDs of the passing combatants, each once, in the order their first passing member appears.</summary>
    public List<int> GetFactions(Combatant? user, bool addPlayerGroup, Range? range, Consider isDead, Consider inBattle,
        CombatantCheck2? check)
    {
        List<int> factions = [];
        Group active = Halvex.Game.ActiveGroup;
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            if (!factions.Contains(combatant.Group.FactionID)
                && PassesRest(combatant, false, default, user, active, addPlayerGroup, range, isDead, inBattle, check))
            {
                factions.Add(combatant.Group.FactionID);
            }
        }
        return factions;
    }

    /// <summary>The passing combatants whose group belongs to the faction, in list order.</summary>
    public List<Combatant> GetFactionMembers(Combatant? user, int factionID, bool addPlayerGroup, Range? range, Consider isDead,
        Consider inBattle, CombatantCheck2? check)
    {
        List<Combatant> list = [];
        Group active = Halvex.Game.ActiveGroup;
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            if (combatant.Group.FactionID == factionID
                && PassesRest(combatant, false, default, user, active, addPlayerGroup, range, isDead, inBattle, check))
            {
                list.Add(combatant);
            }
        }
        return list;
    }

    /// <summary>The groups of the faction that have live combatants, each once, in order of first appearance.</summary>
    public List<Group> GetFactionGroups(int factionID)
    {
        List<Group> groups = [];
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            if (combatant.Group.FactionID == factionID && !groups.Contains(combatant.Group))
            {
                groups.Add(combatant.Group);
            }
        }
        return groups;
    }

    /// <summary>The passing combatants by the faction of their group, each faction's in list order.</summary>
    public Dictionary<int, List<Combatant>> GetByFaction(Combatant? user, bool addPlayerGroup, Range? range, Consider isDead,
        Consider inBattle, CombatantCheck2? check)
    {
        Dictionary<int, List<Combatant>> map = [];
        Group active = Halvex.Game.ActiveGroup;
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            if (!PassesRest(combatant, false, default, user, active, addPlayerGroup, range, isDead, inBattle, check))
            {
                continue;
            }
            int factionID = combatant.Group.FactionID;
            if (!map.TryGetValue(factionID, out List<Combatant>? members))
            {
                members = [];
                map.Add(factionID, members);
            }
            members.Add(combatant);
        }
        return map;
    }

    /// <summary>One of the passing combatants at random, through the engine wrapper's random numbers; none when none passes.</summary>
    public Combatant? GetRandom(Combatant? user, bool addPlayerGroup, Range? range, Consider isEnemy, Consider isDead,
        Consider inBattle, CombatantCheck2? check)
    {
        List<Combatant> list = Rent();
        Get(list, user, addPlayerGroup, range, isEnemy, isDead, inBattle, check);
        Combatant? found = list.Count > 0 ? list[EngineWrapper.Range(0, list.Count)] : null;
        Return(list);
        return found;
    }

    /// <summary>
    /// The passing combatant <paramref name="add"/> places after the current one, with <paramref name="distanceSort"/>
    /// among them sorted by distance from the user, nearest first. The first for a current combatant that does not
    /// pass; past the start the last, past the end the first (no wrapping by the remainder); none when none passes.
    /// </summary>
    public Combatant? GetOffset(Combatant? current, int add, bool distanceSort, Combatant? user, bool addPlayerGroup, Range? range,
        Consider isEnemy, Consider isDead, Consider inBattle, CombatantCheck2? check)
    {
        List<Combatant> list = Rent();
        Get(list, user, addPlayerGroup, range, isEnemy, isDead, inBattle, check);
        if (distanceSort)
        {
            SortByDistance(list, user);
        }
        Combatant? found = null;
        if (list.Count > 0)
        {
            int index = current != null ? list.IndexOf(current) : -1;
            if (index < 0)
            {
                found = list[0];
            }
            else
            {
                long next = index + (long)add;
                found = next < 0 ? list[^1] : next >= list.Count ? list[0] : list[(int)next];
            }
        }
        Return(list);
        return found;
    }

    /// <summary>The passing combatant nearest to the user, both in the scene; the earlier on equal distances, never the user itself.</summary>
    public Combatant? GetNearest(Combatant? user, bool addPlayerGroup, Range? range, Consider isEnemy, Consider isDead,
        Consider inBattle, CombatantCheck2? check)
    {
        if (user?.GameObject is not { } own)
        {
            return null;
        }
        List<Combatant> list = Rent();
        Get(list, user, addPlayerGroup, range, isEnemy, isDead, inBattle, check);
        Vector3 from = own.transform.position;
        Combatant? nearest = null;
        float best = float.PositiveInfinity;
        foreach (Combatant candidate in list)
        {
            if (candidate != user && candidate.GameObject is { } other)
            {
                float distance = Vector3.Distance(from, other.transform.position);
                if (nearest == null || distance < best)
                {
                    nearest = candidate;
                    best = distance;
                }
            }
        }
        Return(list);
        return nearest;
    }

    private void Collect(List<Combatant> list, bool fromPosition, Vector3 position, Combatant? user, bool addPlayerGroup, Range? range,
        Consider isEnemy, Consider isDead, Consider inBattle, CombatantCheck2? check)
    {
        if (user == null && isEnemy != Consider.Ignore)
        {
            return;
        }
        Group active = Halvex.Game.ActiveGroup;
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            if ((isEnemy == Consider.Ignore || Passes(isEnemy, user!.IsEnemy(combatant)))
                && PassesRest(combatant, fromPosition, position, user, active, addPlayerGroup, range, isDead, inBattle, check))
            {
                list.Add(combatant);
            }
        }
    }

    // The filters after the enemy filter, in their order.
    private static bool PassesRest(Combatant combatant, bool fromPosition, Vector3 position, Combatant? user, Group active,
        bool addPlayerGroup, Range? range, Consider isDead, Consider inBattle, CombatantCheck2? check) =>
        PassesState(combatant, active, addPlayerGroup, isDead, inBattle)
        && (range == null || float.IsPositiveInfinity(range.range)
            || (fromPosition ? range.InRange(position, combatant) : range.InRange(user, combatant)))
        && (check == null || check(user, combatant));

    private static bool PassesState(Combatant combatant, Group active, bool addPlayerGroup, Consider isDead, Consider inBattle) =>
        (addPlayerGroup || !combatant.HasGroup || combatant.Group != active)
        && Passes(isDead, combatant.Status.IsDead)
        && Passes(inBattle, combatant.Battle.InBattle);

    private static bool Passes(Consider consider, bool state) => consider switch
    {
        Consider.Yes => state,
        Consider.No => !state,
        _ => true,
    };

    // Nearest first, measured between the objects' positions; those without an object (or without a user's) last, each in list order.
    private void SortByDistance(List<Combatant> list, Combatant? user)
    {
        if (list.Count < 2)
        {
            return;
        }
        if (sortKeys.Length < list.Count)
        {
            sortKeys = new (float, int)[Math.Max(list.Count, sortKeys.Length * 2)];
        }
        GameObject? own = user?.GameObject;
        for (int i = 0; i < list.Count; i++)
        {
            GameObject? other = list[i].GameObject;
            float distance = own != null && other != null
                ? Vector3.Distance(own.transform.position, other.transform.position)
                : float.PositiveInfinity;
            sortKeys[i] = (distance, i);
        }
        sortKeys.AsSpan(0, list.Count).Sort(CollectionsMarshal.AsSpan(list));
    }

    private List<Combatant> Snapshot()
    {
        List<Combatant> list = Rent();
        list.AddRange(combatants);
        return list;
    }

    private List<Combatant> Rent() => spare.Count > 0 ? spare.Pop() : [];

    private void Return(List<Combatant> list)
    {
        list.Clear();
        spare.Push(list);
    }
}
