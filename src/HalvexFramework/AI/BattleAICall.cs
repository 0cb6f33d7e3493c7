using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.AI;

/// <summary>
/// One decision of an AI-controlled combatant, shared by every ruleset, behaviour, graph and step asked in it:
/// the user, the allies and enemies within battle range, the found targets, and local variables and selected data
/// made on first use. It also counts the steps and the graph nesting of the decision, which bound the walk.
/// </summary>
public sealed class BattleAICall
{
    /// <summary>Steps one decision may execute; graphs that loop end here.</summary>
    public const int MaxSteps = 10_000;

    /// <summary>How deep graphs may call graphs in one decision.</summary>
    public const int MaxDepth = 32;

    private VariableHandler? localVariables;
    private SelectedDataHandler? selectedData;

    public BattleAICall(Combatant user, List<Combatant> allies, List<Combatant> enemies)
    {
        this.user = user;
        this.allies = allies;
        this.enemies = enemies;
    }

    public readonly Combatant user;
    public readonly List<Combatant> allies;
    public readonly List<Combatant> enemies;
    public readonly List<Combatant> foundTargets = [];

    public VariableHandler Variables => localVariables ??= new VariableHandler(false);

    public SelectedDataHandler SelectedData => selectedData ??= new SelectedDataHandler();

    /// <summary>Whether a step asked for the local variables.</summary>
    public bool HasVariables => localVariables != null;

    /// <summary>Whether a step asked for the selected data.</summary>
    public bool HasSelectedData => selectedData != null;

    /// <summary>Steps executed so far in this decision.</summary>
    public int StepsTaken { get; internal set; }

    /// <summary>Graphs being walked now, the outermost counting 1.</summary>
    public int Depth { get; internal set; }

    /// <summary>Set once the decision hit a bound, so the bound is told once.</summary>
    internal bool BoundReported { get; set; }

    // Working lists the steps borrow within one step, made once per call and reused.
    private List<Combatant>? candidates;
    private List<Combatant>? copied;
    private List<Combatant>? floatTargets;
    private List<Combatant>? passed;
    private List<VariableHandler>? handlers;
    private List<VariableHandler>? variables;

    /// <summary>An emptied list a step fills and reads within its own execution.</summary>
    internal List<Combatant> ScratchCandidates() => Emptied(ref candidates);

    /// <summary>A second emptied list, for the copy of the found targets a check searches.</summary>
    internal List<Combatant> ScratchCopy() => Emptied(ref copied);

    /// <summary>
    /// The found targets a step tests again, as the found type says: for Check they move to the scratch copy and the
    /// found targets start empty, for CheckKeep they stay where they are; Clear empties them. None for Keep and Clear.
    /// </summary>
    internal List<Combatant>? FoundTargetsToCheck(FoundTargets foundType)
    {
        switch (foundType)
        {
            case FoundTargets.Check:
                List<Combatant> copy = ScratchCopy();
                copy.AddRange(foundTargets);
                foundTargets.Clear();
                return copy;
            case FoundTargets.Clear:
                foundTargets.Clear();
                return null;
            case FoundTargets.CheckKeep:
                return foundTargets;
            default:
                return null;
        }
    }

    internal List<Combatant> ScratchFloatTargets() => Emptied(ref floatTargets);

    /// <summary>A third emptied list, for the combatants a trial found passing before the outcome is known.</summary>
    internal List<Combatant> ScratchPassed() => Emptied(ref passed);

    internal List<VariableHandler> ScratchHandlers()
    {
        handlers ??= [];
        handlers.Clear();
        return handlers;
    }

    /// <summary>A second emptied list of stores, for the stores a variable step checks or changes.</summary>
    internal List<VariableHandler> ScratchVariables()
    {
        variables ??= [];
        variables.Clear();
        return variables;
    }

    private static List<Combatant> Emptied(ref List<Combatant>? list)
    {
        list ??= [];
        list.Clear();
        return list;
    }

    /// <summary>Empties the decision for another one of the same user and lists, keeping what it made.</summary>
    internal void Reset()
    {
        foundTargets.Clear();
        localVariables?.Clear();
        selectedData?.Clear();
        StepsTaken = 0;
        Depth = 0;
        BoundReported = false;
    }
}
