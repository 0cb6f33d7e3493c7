using System.Collections;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// The frame of the steps that put content of chosen combatants into the decision's selected data: Clear removes the
/// entry; a create option stores new content; with <see cref="allCombatants"/> the content of every chosen combatant
/// (or of their groups' members) is stored as one list, also an empty one; else the first combatant that yields
/// content decides, and when none does the entry stays as it was.
/// </summary>
public abstract class BaseAISelectStep : BaseAIStep
{
    public StringValue selectedKey = new();
    public ListChangeType changeType = ListChangeType.Set;
    public bool allCombatants;
    public MenuCombatantScope combatantScope = MenuCombatantScope.Current;
    public BattleAITargetType targetType = BattleAITargetType.Ally;
    public bool targetExcludeSelf;
    public bool targetExcludeFoundTargets;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        string key = selectedKey.GetValue();
        if (changeType == ListChangeType.Clear)
        {
            call.SelectedData.Change(key, null, ListChangeType.Clear);
        }
        else if (Created(call) is { } made)
        {
            call.SelectedData.Change(key, made, changeType);
        }
        else
        {
            Select(call, key, Chosen(call));
        }
        return null;
    }

    /// <summary>The new content of a set create option; none reads the combatants.</summary>
    protected virtual object? Created(BattleAICall call) => null;

    /// <summary>The candidates of the target type, with all combatants replaced by their groups' members as the scope says.</summary>
    protected List<Combatant> Chosen(BattleAICall call)
    {
        List<Combatant> chosen = BattleAI.GetTargetList(targetType, targetExcludeSelf, targetExcludeFoundTargets, call, call.ScratchCandidates());
        if (allCombatants)
        {
            CombatantScopes.Expand(chosen, combatantScope, call.ScratchCopy());
        }
        return chosen;
    }

    protected virtual void Select(BattleAICall call, string key, List<Combatant> chosen)
    {
        if (allCombatants)
        {
            IList list = NewList();
            foreach (Combatant? combatant in chosen)
            {
                if (combatant != null)
                {
                    AddAll(call, combatant, list);
                }
            }
            call.SelectedData.Change(key, list, changeType);
            return;
        }
        foreach (Combatant? combatant in chosen)
        {
            if (combatant != null && Content(call, combatant) is { } content)
            {
                call.SelectedData.Change(key, content, changeType);
                return;
            }
        }
    }

    /// <summary>The list that all combatants' content is collected into.</summary>
    protected abstract IList NewList();

    /// <summary>Adds the combatant's content the list does not hold yet.</summary>
    protected abstract void AddAll(BattleAICall call, Combatant combatant, IList list);

    /// <summary>The content of one combatant as stored without all combatants; none when it yields nothing and the next is tried.</summary>
    protected abstract object? Content(BattleAICall call, Combatant combatant);

    protected static void AddNew(IList list, object? entry)
    {
        if (entry != null && !list.Contains(entry))
        {
            list.Add(entry);
        }
    }

    protected static void AddAllNew(IList list, IEnumerable entries)
    {
        foreach (object? entry in entries)
        {
            AddNew(list, entry);
        }
    }

    protected string Details(string rest) => selectedKey.GetInfoText() + " " + changeType
        + (changeType == ListChangeType.Clear ? string.Empty : " " + rest + (allCombatants ? " (all)" : string.Empty));
}
