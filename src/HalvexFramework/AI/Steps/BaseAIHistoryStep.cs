/*
 * Resolves targetOrigin to one or more combatants and calls the subclass's AddFrom for each, then
 * returns no action, so the walk goes on at next. Subclasses pass what they read from a battle
 * record to Add or AddList, which skip nulls and combatants already in foundTargets. Targets found
 * by earlier steps stay, because nothing here clears the list.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Appends to the found targets what the battle history of the origin combatants names.</summary>
public abstract class BaseAIHistoryStep : BaseAIStep
{
    public BattleAITargetOrigin targetOrigin = BattleAITargetOrigin.User;

    /// <summary>Appends what the combatant's battle record names.</summary>
    protected abstract void AddFrom(BattleAICall call, Combatant origin);

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        Combatant user = call.user;
        switch (targetOrigin)
        {
            case BattleAITargetOrigin.User:
                AddFrom(call, user);
                break;
            case BattleAITargetOrigin.Leader:
                // A group without a leader contributes nothing, and the step still goes on at
                // next.
                if (user.Group.Leader is { } leader)
                {
                    AddFrom(call, leader);
                }
                break;
            case BattleAITargetOrigin.Group:
                AddAll(call, user.Group.GetBattle());
                break;
            case BattleAITargetOrigin.Allies:
                AddAll(call, call.allies);
                break;
            case BattleAITargetOrigin.Enemies:
                AddAll(call, call.enemies);
                break;
            case BattleAITargetOrigin.FoundTargets:
                // AddFrom may append to foundTargets, so the origins are read from a copy. Looping
                // over the live list by index would also reach the targets just added and pull in
                // their history too.
                List<Combatant> copy = call.ScratchCopy();
                copy.AddRange(call.foundTargets);
                AddAll(call, copy);
                break;
        }
        return null;
    }

    private void AddAll(BattleAICall call, List<Combatant> origins)
    {
        // The group list may change while combatants join or leave; index order reads what is there.
        for (int i = 0; i < origins.Count; i++)
        {
            if (origins[i] is { } origin)
            {
                AddFrom(call, origin);
            }
        }
    }

    protected static void Add(BattleAICall call, Combatant? combatant)
    {
        if (combatant != null && !call.foundTargets.Contains(combatant))
        {
            call.foundTargets.Add(combatant);
        }
    }

    /// <summary>
    /// A null list counts as empty, and null entries inside a list are dropped by Add.
    /// </summary>
    protected static void AddList(BattleAICall call, List<Combatant>? combatants)
    {
        if (combatants == null)
        {
            return;
        }
        foreach (Combatant? combatant in combatants)
        {
            Add(call, combatant);
        }
    }

    public override string GetNodeDetails() => targetOrigin.ToString();
}
