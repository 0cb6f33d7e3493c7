/*
 * Takes combatants into a battle, starts both sides and takes members out again. SetBattleArena
 * picks the grid and rolls the group advantage, Join registers each combatant and gives it a spot,
 * and StartBattle then applies the advantage or the normal start to everyone in battle. A
 * combatant that joins while the battle runs misses StartBattle, so Join places it and sets its
 * action bar itself. Changes go through the shared Battle object, whose events fire after the
 * state they report has been updated.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// Who takes part and how they start: the arena with its grid and advantage, joining before and during the
/// battle, the sides' start conditions and bonuses, the real-time areas' start, and leaving or exchanging members.
/// </summary>
internal sealed class BattleJoining
{
    private readonly Battle battle;
    private readonly BattleCourse course;
    private readonly BattleEnemyCounter enemyCounter = new();
    /// <summary>
    /// Scratch lists for StartBattle, which empties them again before it ends; nothing may rely on
    /// their content afterwards.
    /// </summary>
    private readonly List<Combatant> sideList = [];
    private readonly List<Combatant> enemyList = [];
    /// <summary>
    /// Filled by AutoJoin alone and emptied as soon as the found combatants have joined.
    /// </summary>
    private readonly List<Combatant> joining = [];

    public BattleJoining(Battle battle, BattleCourse course)
    {
        this.battle = battle;
        this.course = course;
    }

    public IBattleArena? Arena { get; set; }

    public GroupAdvantageType Advantage { get; private set; } = GroupAdvantageType.None;

    public bool CanEscape { get; private set; } = true;

    private static BattleSettings? BattleSettings => Halvex.BattleSettings;

    /// <summary>
    /// A null arena drops the advantage but leaves the battle's grid as it is. Any other arena
    /// replaces the grid, with none for a use type outside the two listed.
    /// </summary>
    public void SetBattleArena(IBattleArena? arena)
    {
        Advantage = GroupAdvantageType.None;
        Arena = arena;
        if (arena == null)
        {
            return;
        }
        battle.Grid = null;
        battle.Grid = arena.GridUseType switch
        {
            GridUseBattleType.DefinedGrid => arena.GridObject,
            GridUseBattleType.NearestGrid => arena.NearestGrid,
            _ => null,
        };
        // Without game settings the roll covers 0 to 100, which matches the fallback maximum of
        // 100 on the next line.
        float roll = Halvex.GameSettings?.GetRandom() ?? EngineWrapper.Range(0f, 100f);
        Advantage = RollAdvantage(arena, roll, Halvex.GameSettings?.maxRandomRange ?? 100);
    }

    /// <summary>The advantage one roll gives: the player's chance takes the low end of the range, the enemy's the high end.</summary>
    public static GroupAdvantageType RollAdvantage(IBattleArena arena, float roll, float max)
    {
        BattleSettings? battleSettings = BattleSettings;
        if (battleSettings == null)
        {
            return GroupAdvantageType.None;
        }
        float playerChance = arena.OverridePAChance ? arena.PAChance : battleSettings.playerAdvantage.chance;
        float enemyChance = arena.OverrideEAChance ? arena.EAChance : battleSettings.enemyAdvantage.chance;
        // With a maximum of 100, a player chance of 10 and an enemy chance of 20, a roll of 7
        // gives the player the advantage, 85 the enemy (85 >= 80) and 50 nobody. Where the two
        // ranges overlap the player wins, being tested first. The test for a chance above 0 keeps
        // a roll of exactly 0 from granting an advantage at zero chance.
        if (battleSettings.playerAdvantage.enabled && roll <= playerChance && arena.EnablePA && playerChance > 0)
        {
            return GroupAdvantageType.Player;
        }
        if (battleSettings.enemyAdvantage.enabled && enemyChance > 0 && arena.EnableEA && roll >= max - enemyChance)
        {
            return GroupAdvantageType.Enemy;
        }
        return GroupAdvantageType.None;
    }

    /// <summary>
    /// Before the battle runs this only registers the combatant, gives it a spot and starts its
    /// battle state; putting its object in place is done here for late joiners only.
    /// </summary>
    public void Join(Combatant combatant)
    {
        Halvex.Game.Combatants?.Add(combatant, true);
        Halvex.Game.Bestiary.Encounter(combatant);
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        bool isEnemy = combatant.HasGroup && combatant.Group.IsEnemy(leader);
        // The side is seen from the active group's leader: a combatant without a group is an ally,
        // and player control is tested before enmity.
        Arena?.SetSpot(combatant, !combatant.HasGroup ? BattleSpotSide.Ally
            : combatant.Group.IsPlayerControlled ? BattleSpotSide.Player
            : isEnemy ? BattleSpotSide.Enemy : BattleSpotSide.Ally, Advantage);
        bool animateJoin = false;
        if (battle.IsBattleRunning)
        {
            if (isEnemy)
            {
                enemyCounter.CountLate(combatant);
            }
            animateJoin = PlaceLateJoiner(combatant);
        }
        combatant.Battle.StartBattle();
        // StartBattle sets the bar for those present at the start, unless an advantage applies; a
        // late joiner gets its bar only here.
        if (battle.System is ActiveTimeBattle activeTime)
        {
            combatant.Battle.ActionBar = activeTime.GetStartBar(combatant);
        }
        if (animateJoin)
        {
            // Queued only after the combatant's battle state has started, since the action plays
            // for a member already in battle.
            battle.Actions.Unshift(new JoinBattleAction(combatant));
        }
        battle.FireCombatantJoined(combatant);
    }

    // Places a late joiner at its battle spot; true when it animates its join in place instead.
    private bool PlaceLateJoiner(Combatant combatant)
    {
        // Without a spot nothing is spawned, moved or turned.
        if (combatant.Object.BattleSpot is not { } spot)
        {
            return false;
        }
        if (battle.Grid is { } grid)
        {
            // A cell the combatant already holds wins. Otherwise it claims the nearest free cell,
            // and the spot moves there too; when no cell is free the spot stays where it was.
            if (combatant.Grid.Cell is { } own)
            {
                spot.transform.position = own.transform.position;
            }
            else if (grid.GetNearestCell(spot.transform.position, float.PositiveInfinity, BattleGridHelper.IsUnblockedEmptyCell) is { } cell)
            {
                cell.SetCombatant(combatant, false);
                spot.transform.position = cell.transform.position;
            }
        }
        bool useScale = Halvex.BattleSpots?.useScale ?? false;
        // Read after the grid step, so the position is that of the cell and not of the spot's
        // earlier place.
        Vector3 position = spot.transform.position;
        float yRotation = spot.transform.eulerAngles.y;
        Vector3 scale = spot.transform.localScale;
        // Only a combatant that already has an object can animate its join; one without is spawned
        // straight at the spot.
        if (combatant.GameObject == null)
        {
            combatant.Object.Spawn(position, true, yRotation, useScale, scale);
        }
        else if (battle.Scene?.IsAnimateJoinBattle(combatant) == true)
        {
            // Leaves the object where it stands and skips the turn towards the enemies, leaving
            // the rest to the join action queued by Join.
            return true;
        }
        else
        {
            combatant.Object.PlaceAt(position, true, yRotation, useScale, scale);
        }
        if (battle.Scene?.IsLookAtJoinBattle(combatant) == true && Halvex.Game.Combatants is { } combatants)
        {
            battle.Looks.LookAtEnemies(combatant, combatants);
        }
        return false;
    }

    /// <summary>During the battle: the arena's auto join brings in whoever it finds around it.</summary>
    public void AutoJoin(IBattleArena arena)
    {
        AutoJoinBattle? autoJoin = arena.UseDefaultAutoJoin ? BattleSettings?.autoJoin : arena.AutoJoin;
        if (autoJoin is { runningBattle: true })
        {
            autoJoin.GetCombatants(joining, arena.Position);
            if (joining.Count > 0)
            {
                // Goes through the battle and not this class's own Join; the list is reused, so it
                // is emptied right after.
                battle.Join(joining);
                joining.Clear();
            }
        }
    }

    public void Join(List<Combatant> list)
    {
        // The count is read anew on each pass, so a list that grows while members join does not
        // throw as it would in a foreach.
        for (int i = 0; i < list.Count; i++)
        {
            Join(list[i]);
        }
    }

    /// <summary>
    /// Runs once the starting members have joined, because it finds both sides by asking for living
    /// combatants in battle.
    /// </summary>
    public void StartBattle(bool canEscape)
    {
        battle.Turn = 0;
        battle.CancelBattleEnd();
        CanEscape = canEscape;
        if (Arena is { } arena)
        {
            arena.AddItemGains(battle.Loot, battle.System?.gainsUseInventoryAddType ?? true);
            battle.Camera?.StartBattle(arena);
        }
        // Dropped before the escape check and the side starts, so a real-time area gets neither
        // the escape block nor the advantage conditions.
        if (battle.IsRealTimeArea)
        {
            Advantage = GroupAdvantageType.None;
        }
        BattleSettings? battleSettings = BattleSettings;
        // An advantage can only take escape away; it never allows what the caller has ruled out.
        if (battleSettings != null && ((Advantage == GroupAdvantageType.Player && battleSettings.playerAdvantage.blockEscape)
            || (Advantage == GroupAdvantageType.Enemy && battleSettings.enemyAdvantage.blockEscape)))
        {
            CanEscape = false;
        }
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        sideList.Clear();
        enemyList.Clear();
        Halvex.Game.Combatants?.Get(sideList, leader, true, null, Consider.No, Consider.No, Consider.Yes, null);
        Halvex.Game.Combatants?.Get(enemyList, leader, true, null, Consider.Yes, Consider.No, Consider.Yes, null);
        foreach (Combatant combatant in sideList)
        {
            StartSide(combatant, battleSettings, true);
        }
        // The counter receives the whole enemy list before the first enemy is named.
        enemyCounter.Start(enemyList);
        foreach (Combatant enemy in enemyList)
        {
            enemyCounter.NameAtStart(enemy);
            StartSide(enemy, battleSettings, false);
        }
        sideList.Clear();
        enemyList.Clear();
        battle.ClearChoosingCombatants();
        battle.ClearMenuUsers();
        // Choices, menus and actions left over at this point are dropped before the course begins,
        // so the battle starts with an empty queue.
        battle.Actions.Clear();
        course.Begin();
        if (!battle.IsRealTime)
        {
            Halvex.Statistic?.BattleStarted();
        }
        battle.OnBattleStarted();
        battle.System?.StartBattle(false);
    }

    /// <summary>
    /// The winning advantage holds a condition for each side: with the player's advantage, enemies
    /// get its enemy group condition. That condition replaces both the start bar and the start
    /// bonus.
    /// </summary>
    private void StartSide(Combatant combatant, BattleSettings? battleSettings, bool playerSide)
    {
        BattleAdvantage? advantage = Advantage switch
        {
            GroupAdvantageType.Player => battleSettings?.playerAdvantage,
            GroupAdvantageType.Enemy => battleSettings?.enemyAdvantage,
            _ => null,
        };
        if (advantage != null)
        {
            (playerSide ? advantage.playerGroupCondition : advantage.enemyGroupCondition).Apply(combatant);
            return;
        }
        if (battle.System is ActiveTimeBattle activeTime)
        {
            combatant.Battle.ActionBar = activeTime.GetStartBar(combatant);
        }
        battle.StartBonus(combatant);
    }

    public void RemoveCombatant(Combatant combatant, bool died)
    {
        combatant.Battle.EndBattle();
        if (combatant.HasGroup && combatant.Group.InFormation)
        {
            combatant.Group.GridFormation.CombatantRemoved(combatant);
        }
        // The object stays only for a combatant that died and whose setting keeps it; leaving
        // alive destroys it in either case.
        if (!died || !combatant.Setting.deathKeepPrefab)
        {
            combatant.Object.DestroyPrefab();
        }
        if (combatant.HasGroup && combatant.Group.BattleLeader == combatant)
        {
            combatant.Group.FindNewBattleLeader();
        }
        Arena?.SetSpot(combatant, null);
        // Actions are removed both by user and by target, so none left in the queue refers to the
        // one who left.
        battle.Actions.RemoveFromUser(combatant);
        battle.Actions.RemoveTarget(combatant);
        battle.RemoveChoosingCombatant(combatant);
        battle.RemoveMenuUser(combatant);
        (battle.System as TurnBasedBattle)?.FireHUDUpdate();
        // Comes after the removal steps so that the end check no longer counts this combatant's
        // actions or choices; listeners hear of the removal after it.
        battle.CheckBattleEnd();
        battle.FireCombatantRemoved(combatant);
    }

    /// <summary>
    /// Without a newcomer this only clears the old member's actions, yet both events still fire,
    /// the second with null.
    /// </summary>
    public void CombatantChanged(Combatant oldCombatant, Combatant? newCombatant)
    {
        battle.Actions.RemoveFromUser(oldCombatant);
        battle.Actions.RemoveTarget(oldCombatant);
        if (newCombatant != null)
        {
            battle.System?.CombatantChanged(oldCombatant, newCombatant);
            List<Combatant> members = Halvex.Game.ActiveGroup.GetBattle();
            Combatant? first = members.Count > 0 ? members[0] : null;
            // Either one may stand first, so this holds whether or not the group has already made
            // the exchange.
            if ((first == oldCombatant || first == newCombatant) && newCombatant.GameObject is { } player)
            {
                Halvex.Control.ControlledPlayer = player;
            }
        }
        battle.FireCombatantRemoved(oldCombatant);
        battle.FireCombatantJoined(newCombatant);
    }
}
