/*
 * Turns the state of a running battle into an outcome and shuts the battle down. CheckBattleEnd
 * judges deaths and hands its result to Decide, which either carries the outcome out at once or
 * stores it in waitForLastActionOutcome. A stored outcome is carried out through
 * IsStoredOutcomeDue and CarryOutStored once the action queue allows it. CarryOut leads through
 * the public Battle... methods to Finish, which counts the statistic, ends the battle and tells
 * the arena. EndBattle without an outcome does the closing steps, and ClearBattle wraps it in a
 * full teardown that decides no outcome.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle's end and outcome: victory or defeat after deaths, leaving the arena, the outcome that waits for the
/// queue, carrying an outcome out with its statistic and winners, and the tidying after a battle.
/// </summary>
internal sealed class BattleEnding
{
    private readonly Battle battle;
    private readonly BattleCourse course;
    /// <summary>
    /// The one outcome waiting for the queue, with None meaning nothing waits. There is a single
    /// slot, so a later outcome replaces an earlier one.
    /// </summary>
    private BattleOutcome waitForLastActionOutcome = BattleOutcome.None;

    public BattleEnding(Battle battle, BattleCourse course)
    {
        this.battle = battle;
        this.course = course;
    }

    public BattleOutcome StoredOutcome => waitForLastActionOutcome;

    private static BattleSettings? BattleSettings => Halvex.BattleSettings;

    /// <summary>
    /// Drops only an outcome that is still waiting; one already carried out is not undone.
    /// </summary>
    public void CancelBattleEnd() => waitForLastActionOutcome = BattleOutcome.None;

    /// <summary>A stored outcome that the queue now lets through.</summary>
    public bool IsStoredOutcomeDue(BaseBattle system) =>
        waitForLastActionOutcome != BattleOutcome.None && battle.Actions.CanEndBattle(system.EndImmediately);

    /// <summary>
    /// With None stored, no case in CarryOut matches and nothing happens. The slot is not emptied
    /// here but by EndBattle().
    /// </summary>
    public void CarryOutStored() => CarryOut(waitForLastActionOutcome);

    /// <summary>Whether the leader left the arena's range: the battle ends at once when it may, else once the queue allows it.</summary>
    public bool CheckLeftArena(BaseBattle system, IBattleArena arena)
    {
        if (!system.useLeaveArena || !system.leaveArenaRange.OutOfRange(arena.Position, Halvex.Game.ActiveGroup.Leader))
        {
            return false;
        }
        if (system.EndImmediately && battle.Actions.CanEndBattle(true))
        {
            BattleLeftArena();
        }
        else
        {
            waitForLastActionOutcome = BattleOutcome.LeaveArena;
        }
        // True means the leader is out of range, even if the outcome was only stored and the
        // battle still runs.
        return true;
    }

    public void ClearBattle()
    {
        Halvex.Control.ClearInBattle();
        // Must come before DropSystem and the clearing of Grid below, as EndBattle reads both and
        // would skip their closing steps if they were already null.
        EndBattle();
        battle.Actions.StopActiveActions();
        // Stopped actions would otherwise run out in the field, and queued ones wait for the next battle.
        battle.Actions.EndAll();
        Halvex.Game.Combatants?.EndBattle();
        battle.DropSystem();
        course.ClearEnd();
        waitForLastActionOutcome = BattleOutcome.None;
        battle.ClearArena();
        battle.Grid = null;
        battle.ResetCursorOverCombatant();
    }

    public void EndBattle()
    {
        // Emptied first, so no stored outcome is due while the closing steps run or after them.
        waitForLastActionOutcome = BattleOutcome.None;
        battle.System?.EndBattle();
        course.MarkEnded();
        battle.Camera?.EndBattle();
        course.Leave();
        battle.ClearChoosingCombatants();
        battle.ClearMenuUsers();
        if (battle.Grid != null)
        {
            battle.Settings?.gridSettings.EndBattle();
        }
        battle.OnBattleEnded();
    }

    /// <summary>
    /// Requests an outcome from outside the death checks. None, or a call while no battle runs, is
    /// ignored; otherwise Decide may only store it, so the battle can still be running on return.
    /// </summary>
    public void EndBattle(BattleOutcome outcome)
    {
        if (outcome != BattleOutcome.None && battle.IsBattleRunning)
        {
            Decide(outcome);
        }
    }

    public void CheckBattleEnd()
    {
        if (!battle.IsBattleRunning || battle.WaitForLastAction || battle.IsRealTimeArea)
        {
            return;
        }
        // Runs before the outcome tests, which read IsDead.
        Halvex.Game.Combatants?.CheckDeath();
        // Victory is tested before defeat, so when both sides fall together the player wins.
        if (IsAllEnemiesDefeated())
        {
            Decide(BattleOutcome.Victory);
            return;
        }
        Group player = Halvex.Game.ActiveGroup;
        // Starts as true and is only disproved by a living member, so an empty battle group counts
        // as defeated.
        bool defeated = true;
        if (battle.System!.DefeatOnPlayerDeath)
        {
            // With this setting the leader alone decides: a missing leader counts as dead, and
            // living members do not prevent the defeat.
            defeated = player.Leader is not { } leader || leader.Status.IsDead;
        }
        else
        {
            foreach (Combatant member in player.GetBattle())
            {
                if (!member.Status.IsDead)
                {
                    defeated = false;
                    break;
                }
            }
        }
        if (defeated)
        {
            Decide(BattleOutcome.Defeat);
        }
    }

    /// <summary>
    /// Needs a battle system to be set. Both conditions must hold to end now; if the system does
    /// not end immediately, the outcome is stored even when the queue is empty.
    /// </summary>
    public void Decide(BattleOutcome outcome)
    {
        if (battle.System!.EndImmediately && battle.Actions.CanEndBattle(true))
        {
            CarryOut(outcome);
        }
        else
        {
            waitForLastActionOutcome = outcome;
        }
    }

    /// <summary>
    /// Also true when no foe is in the battle at all. With zero enemies this gives true while
    /// AllFoesFallen gives false; with two dead ones both give true.
    /// </summary>
    public static bool IsAllEnemiesDefeated() => !EnemyStands(out _);

    /// <summary>
    /// Foes are in the battle and none of them stands: the battle is won, though the fall of the last may still be
    /// playing before the end is decided.
    /// </summary>
    public static bool AllFoesFallen() => !EnemyStands(out bool anyInBattle) && anyInBattle;

    /// <summary>
    /// Looks for a living enemy of the leader outside the player's group and stops at the first.
    /// Dead foes set anyInBattle too, which lets callers tell a beaten side from an absent one.
    /// </summary>
    private static bool EnemyStands(out bool anyInBattle)
    {
        anyInBattle = false;
        if (Halvex.Game.Combatants is not { } combatants)
        {
            return false;
        }
        Group player = Halvex.Game.ActiveGroup;
        Combatant? leader = player.Leader;
        IReadOnlyList<Combatant> registered = combatants.Combatants;
        for (int i = 0; i < registered.Count; i++)
        {
            Combatant combatant = registered[i];
            if (combatant.Battle.InBattle && combatant.Group != player && combatant.IsEnemy(leader))
            {
                anyInBattle = true;
                if (!combatant.Status.IsDead)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private void CarryOut(BattleOutcome outcome)
    {
        switch (outcome)
        {
            case BattleOutcome.Victory:
                BattleVictory();
                break;
            case BattleOutcome.Escape:
                BattleEscaped();
                break;
            case BattleOutcome.Defeat:
                BattleLost();
                break;
            case BattleOutcome.LeaveArena:
                BattleLeftArena();
                break;
        }
    }

    public void BattleVictory() => Finish(BattleOutcome.Victory, false);

    public void BattleLost() => Finish(BattleOutcome.Defeat, true);

    /// <summary>
    /// Null for enemiesWin means no side won, so Finish gathers no winners and plays no victory
    /// animation.
    /// </summary>
    public void BattleEscaped() => Finish(BattleOutcome.Escape, null);

    public void BattleLeftArena() => Finish(BattleOutcome.LeaveArena, null);

    // Counts the statistic, ends the battle, lets the winners (enemies of the leader, or the others) celebrate and tells the arena.
    private void Finish(BattleOutcome outcome, bool? enemiesWin)
    {
        if (!battle.IsRealTime && Halvex.Statistic is { } statistic)
        {
            switch (outcome)
            {
                case BattleOutcome.Victory:
                    statistic.BattleWon();
                    break;
                case BattleOutcome.Defeat:
                    statistic.BattleLost();
                    break;
                // Leaving the arena lands here too and is counted as an escape.
                default:
                    statistic.BattleEscaped();
                    break;
            }
        }
        // Gathered before battle.EndBattle() because the filter reads InBattle, but animated only
        // afterwards. Stays null when nobody is to celebrate.
        List<Combatant>? winners = null;
        if (enemiesWin is { } enemies && BattleSettings is { playVictoryAnimation: true } && Halvex.Game.Combatants is { } combatants)
        {
            Group player = Halvex.Game.ActiveGroup;
            Combatant? leader = player.Leader;
            winners = [];
            foreach (Combatant combatant in combatants.GetAll())
            {
                if (combatant.Battle.InBattle && !combatant.Status.IsDead && combatant.IsEnemy(leader) == enemies
                    && (enemies ? combatant.Group != player : true))
                {
                    winners.Add(combatant);
                }
            }
            if (!enemies)
            {
                // Adds living battle members the loop above did not pick; the Contains test keeps
                // anyone from being listed twice.
                foreach (Combatant member in player.GetBattle())
                {
                    if (!member.Status.IsDead && member.Battle.InBattle && !winners.Contains(member))
                    {
                        winners.Add(member);
                    }
                }
            }
        }
        battle.EndBattle();
        if (winners != null && Halvex.AnimationTypes is { } types)
        {
            foreach (Combatant winner in winners)
            {
                winner.Animations.Play(types.victoryID);
            }
        }
        battle.BattleArena?.BattleFinished(outcome);
    }

    /// <summary>Tidies the scene after a battle: animations back to idle, the in-battle hold of a real-time battle, the leader's respawn.</summary>
    public void ClearObjectsAndAnimations()
    {
        battle.Looks.DestroyCenters();
        if (battle.Scene is { } scene && Halvex.Game.Combatants is { } combatants)
        {
            foreach (Combatant combatant in combatants.Get(true, Consider.No, Consider.Yes))
            {
                scene.ResetAnimations(combatant);
            }
            foreach (Combatant member in Halvex.Game.ActiveGroup.GetBattle())
            {
                // Dead members are passed over, so this loop does not reset their animations.
                if (!member.Status.IsDead)
                {
                    scene.ResetAnimations(member);
                }
            }
        }
        if (battle.IsRealTime)
        {
            Halvex.Control.ClearInBattle();
        }
        Halvex.Game.PlayerHandler.AfterBattleSpawn();
    }
}
