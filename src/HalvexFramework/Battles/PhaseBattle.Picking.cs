/*
 * Decides who acts next within the current phase. GetNextAction queues a wait, and GetNextAction2
 * answers it by continuing with the selecting member, taking another one, showing the player's
 * choice, or ending the phase. The player's answer comes back through CombatantSelected, from a
 * click or the choice itself. A picked member leaves currentFaction and joins performedOrder;
 * canceling reverses both, so the two lists and selectingCombatant have to change together.
 */
using Engine.Timing;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

public partial class PhaseBattle
{
    // Picking the next member.

    /// <summary>The next member is looked for one frame from now; every call makes a run of its own.</summary>
    public void GetNextAction() => Wait(PhaseBattleWait.NextAction);

    /// <summary>
    /// The current frame is stored with the request, so its age can be told when the waits are run.
    /// </summary>
    private void Wait(PhaseBattleWait wait) => waits.Add((Time.frameCount, wait));

    private void GetNextAction2()
    {
        Battle battle = Halvex.Battle;
        // Nothing is queued again here, so the flow goes on only when another call asks, such as a
        // finished action.
        if (!battle.IsRunning || battle.WaitForLastAction)
        {
            return;
        }
        // Dead members are dropped and the rest sorted before any count or index below is read;
        // index 0 is then the next in order.
        CheckPhaseCombatants();
        if (phaseOrder.Count == 0)
        {
            StartTurn();
            return;
        }
        // A member that can still choose, for instance with actions left in its turn, goes on
        // before anyone else. It is already out of currentFaction, so it is not removed again.
        if (selectingCombatant is { } selecting && selecting.Actions.CanChoose)
        {
            if (selecting.IsPlayerControlled)
            {
                inPlayerSelection = true;
            }
            SelectAction(selecting);
            return;
        }
        selectingCombatant = null;
        if (currentFaction.Count == 0)
        {
            NextPhase();
            return;
        }
        playerControlled.Clear();
        int canChoose = 0;
        // Kept apart from canChoose, which also counts members the player does not control. With
        // one AI member able to choose and one player member unable to, canChoose is 1 but this
        // stays false, so without an end-phase option the first in order is taken instead.
        bool offeredCanChoose = false;
        Combatant? forced = null;
        bool force = combatantChoice.useCombatantChoice && combatantChoice.forceAICombatants;
        for (int i = 0; i < currentFaction.Count; i++)
        {
            Combatant member = currentFaction[i];
            bool can = member.Actions.CanChoose;
            if (can)
            {
                canChoose++;
            }
            if (member.IsPlayerControlled)
            {
                playerControlled.Add(member);
                offeredCanChoose |= can;
                // The first member in order that is both player-controlled and AI-controlled skips
                // the dialog, even if others could be offered.
                if (force && forced == null && member.IsAIControlled)
                {
                    forced = member;
                }
            }
        }
        // Members may remain in currentFaction here; NextPhase handles their turns and clears the
        // list.
        if (canChoose == 0)
        {
            NextPhase();
            return;
        }
        Combatant next;
        if (forced != null)
        {
            currentFaction.Remove(forced);
            next = forced;
        }
        else if (playerControlled.Count > 0 && (groupAuto == null || groupAuto.Count == 0) && combatantChoice.useCombatantChoice
            // A dialog that offers nobody able to choose and no way to end the phase would wait for ever.
            && (offeredCanChoose || combatantChoice.HasEndPhase))
        {
            inPlayerSelection = true;
            combatantChoice.Show(playerControlled);
            return;
        }
        else
        {
            next = currentFaction[0];
            currentFaction.RemoveAt(0);
        }
        selectingCombatant = next;
        SelectAction(next);
    }

    private void SelectAction(Combatant? combatant)
    {
        if (combatant == null || !combatant.Actions.CanChoose)
        {
            Halvex.Battle.Actions.Add(null);
            return;
        }
        // Performed members get their turns ended at the end of the phase. Repeated choices by one
        // member still leave a single entry.
        AddPerformed(combatant);
        // False for a member already in its turn, so a further action does not count as a new
        // turn.
        bool newTurn = combatant.Battle.TurnState != CombatantTurnState.InTurn;
        if (IsGroupAuto(combatant))
        {
            combatant.Actions.ChooseAuto(newTurn);
        }
        else
        {
            combatant.Actions.Choose(newTurn, autoCallBattleMenu);
        }
    }

    /// <summary>The member the player picked, or none to end the phase.</summary>
    public void CombatantSelected(Combatant? combatant)
    {
        // The earlier pick goes back first, while selectingCombatantIndex still holds its place;
        // ClearPlayerChoice resets that to -1. Only ending the phase, with a null combatant, also
        // unsets the latest turn.
        if (selectingCombatant is { } selecting)
        {
            selecting.Battle.BattleMenu?.Close();
            selecting.Actions.IsWaiting = false;
            selecting.Actions.IsChoosing = false;
            CombatantCanceled(selecting, combatant == null);
        }
        ClearPlayerChoice(!combatantChoice.keepOpen || combatant == null);
        if (combatant != null)
        {
            int at = currentFaction.IndexOf(combatant);
            if (at < 0)
            {
                Halvex.Battle.Actions.Add(null);
                return;
            }
            selectingCombatant = combatant;
            // The place is noted before removal so a cancel can restore it: picking B from A, B, C
            // stores 1 and leaves A, C, and inserting at 1 gives A, B, C again.
            selectingCombatantIndex = at;
            currentFaction.RemoveAt(at);
            SelectAction(combatant);
            return;
        }
        selectingCombatant = null;
        NextPhase();
    }

    private void ClearPlayerChoice(bool close)
    {
        playerControlled.Clear();
        if (close)
        {
            combatantChoice.Close();
        }
        selectingCombatantIndex = -1;
    }

    private void CombatantCanceled(Combatant user, bool unsetLatestTurn)
    {
        user.Battle.ActionTimeRunning = false;
        if (hasCurrentFaction && !currentFaction.Contains(user))
        {
            // An index equal to the count is still valid and inserts at the end. With -1, or when
            // the list has shrunk below the index, the member is appended.
            if (selectingCombatantIndex < 0 || selectingCombatantIndex > currentFaction.Count)
            {
                currentFaction.Add(user);
            }
            else
            {
                currentFaction.Insert(selectingCombatantIndex, user);
            }
        }
        if (user == selectingCombatant)
        {
            // The member no longer counts as performed. If it is already in its turn when the
            // phase ends, NextPhase adds it back from currentFaction.
            performedOrder.Remove(user);
            selectingCombatant = null;
            if (unsetLatestTurn)
            {
                Halvex.Battle.FireLatestTurn(null);
            }
        }
    }

    /// <summary>The player backed out of the member's battle menu: the member goes back and the choice is offered again.</summary>
    public override void BattleMenuCanceled(Combatant user)
    {
        // With the selection cleared, the queued search cannot resume this member directly and
        // weighs the whole faction again, setting this flag anew if the player is to choose.
        inPlayerSelection = false;
        CombatantCanceled(user, true);
        GetNextAction();
    }

    public override bool CombatantClicked(Combatant combatant)
    {
        if (!inPlayerSelection || !combatantChoice.useCombatantChoice || !combatantChoice.allowClicking || combatant == null
            || !combatant.Actions.CanChoose || !currentFaction.Contains(combatant))
        {
            return false;
        }
        // After a pick playerControlled is empty, so switching by click needs
        // allowClickingWhileSelected, a different player-controlled member selecting, and its
        // battle menu open outside the Target and Command modes.
        if (!playerControlled.Contains(combatant)
            && (!combatantChoice.allowClickingWhileSelected || selectingCombatant is not { IsPlayerControlled: true } selecting
                || selecting == combatant || selecting.Battle.BattleMenu is not { } menu
                || menu.Mode is BattleMenuMode.Target or BattleMenuMode.Command))
        {
            return false;
        }
        CombatantSelected(combatant);
        return true;
    }

    /// <summary>
    /// Swaps a combatant in place wherever the phase holds it, so the newcomer inherits the
    /// position in the order.
    /// </summary>
    public override void CombatantChanged(Combatant oldCombatant, Combatant newCombatant)
    {
        if (oldCombatant == selectingCombatant)
        {
            selectingCombatant = newCombatant;
            int at = performedOrder.IndexOf(oldCombatant);
            if (at >= 0)
            {
                performedOrder[at] = newCombatant;
            }
        }
        int offered = playerControlled.IndexOf(oldCombatant);
        if (offered >= 0)
        {
            if (newCombatant.IsPlayerControlled)
            {
                playerControlled[offered] = newCombatant;
            }
            else
            {
                // A newcomer the player does not control is no longer offered, yet still takes the
                // old one's place in currentFaction below.
                playerControlled.RemoveAt(offered);
            }
        }
        Replace(currentFaction, oldCombatant, newCombatant);
        // Later phases fill currentFaction from these member lists, so they need the swap too.
        for (int i = 0; i < phaseOrder.Count; i++)
        {
            Replace(phaseOrder[i].Members, oldCombatant, newCombatant);
        }
    }

    private static void Replace(List<Combatant> list, Combatant oldCombatant, Combatant newCombatant)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == oldCombatant)
            {
                list[i] = newCombatant;
            }
        }
    }
}
