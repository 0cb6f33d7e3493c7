using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.AI.Steps;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>
/// One battle AI graph of "battleAIs": steps linked by index that choose an action for the deciding combatant.
/// The record is the graph's own start node.
/// </summary>
public class BattleAI : BaseNode
{
    public string name = string.Empty;
    public bool clearFoundTargets;
    public int startIndex = -1;
    public BaseAIStep?[] step = [];

    // The indices and stored names of steps whose class the data names wrongly; told once the list has loaded.
    private List<(int Index, string Name)>? unknownSteps;

    public BattleAI()
    {
    }

    public BattleAI(string name)
    {
        this.name = name;
    }

    /// <summary>Walks the graph for the decision: the action of the first step that returns one, or none.</summary>
    public BaseAction? GetAction(BattleAICall call)
    {
        if (call.Depth >= BattleAICall.MaxDepth)
        {
            ReportBound(call, "graphs call graphs more than " + BattleAICall.MaxDepth.ToString(CultureInfo.InvariantCulture) + " deep");
            return null;
        }
        call.Depth++;
        try
        {
            return Walk(call);
        }
        finally
        {
            call.Depth--;
        }
    }

    private BaseAction? Walk(BattleAICall call)
    {
        if (clearFoundTargets)
        {
            call.foundTargets.Clear();
        }
        int current = startIndex;
        while (current >= 0 && current < step.Length)
        {
            if (call.BoundReported)
            {
                return null;
            }
            BaseAIStep? node = step[current];
            if (node == null)
            {
                return null;
            }
            if (!node.IsEnabled)
            {
                current = node.GetNext(0);
                continue;
            }
            if (call.StepsTaken >= BattleAICall.MaxSteps)
            {
                ReportBound(call, "its steps ran " + BattleAICall.MaxSteps.ToString(CultureInfo.InvariantCulture) + " times; they loop without an end");
                return null;
            }
            call.StepsTaken++;
            if (node.Execute(ref current, call) is { } action)
            {
                return action;
            }
        }
        return null;
    }

    // One warning per decision: the graph where the bound was reached.
    private void ReportBound(BattleAICall call, string reason)
    {
        if (call.BoundReported)
        {
            return;
        }
        call.BoundReported = true;
        Log.Warning("Battle AI " + Describe() + " of " + call.user.GetName() + ": " + reason + ". The decision takes no action from the graphs.");
    }

    private string Describe() => RealID.ToString(CultureInfo.InvariantCulture) + " \"" + name + "\"";

    /// <summary>
    /// A new list of the decision's candidates of a kind: the user, the allies (without the user or the found
    /// targets when asked), the enemies (without the found targets when asked), both, or none.
    /// </summary>
    public static List<Combatant> GetTargetList(BattleAITargetType type, bool excludeSelf, bool excludeFoundTargets, BattleAICall call) =>
        GetTargetList(type, excludeSelf, excludeFoundTargets, call, []);

    /// <summary>As <see cref="GetTargetList(BattleAITargetType, bool, bool, BattleAICall)"/>, into the given emptied list.</summary>
    internal static List<Combatant> GetTargetList(BattleAITargetType type, bool excludeSelf, bool excludeFoundTargets, BattleAICall call, List<Combatant> list)
    {
        switch (type)
        {
            case BattleAITargetType.Self:
                list.Add(call.user);
                break;
            case BattleAITargetType.Ally:
                AddAllies(excludeSelf, excludeFoundTargets, call, list);
                break;
            case BattleAITargetType.Enemy:
                AddFrom(call.enemies, null, excludeFoundTargets, call, list);
                break;
            case BattleAITargetType.All:
                AddAllies(excludeSelf, excludeFoundTargets, call, list);
                AddFrom(call.enemies, null, excludeFoundTargets, call, list);
                break;
        }
        return list;
    }

    private static void AddAllies(bool excludeSelf, bool excludeFoundTargets, BattleAICall call, List<Combatant> list) =>
        AddFrom(call.allies, excludeSelf ? call.user : null, excludeFoundTargets, call, list);

    private static void AddFrom(List<Combatant> from, Combatant? leftOut, bool excludeFoundTargets, BattleAICall call, List<Combatant> list)
    {
        foreach (Combatant combatant in from)
        {
            if (combatant != leftOut && !(excludeFoundTargets && call.foundTargets.Contains(combatant)))
            {
                list.Add(combatant);
            }
        }
    }

    /// <summary>
    /// The targets an action step prefers: the found targets when there are any, else a copy of the user's last
    /// targets when its definition attacks them, else a new empty list.
    /// </summary>
    public static List<Combatant> GetPreferredTargets(Combatant user, List<Combatant> foundTargets)
    {
        if (foundTargets.Count > 0)
        {
            return foundTargets;
        }
        return user.Setting.attackLastTarget && user.Battle.LastTargets.Count > 0 ? [.. user.Battle.LastTargets] : [];
    }

    /// <summary>Reads the fields; a step whose class the data names wrongly stays as an empty step that ends the walk.</summary>
    public override void SetData(DataObject data)
    {
        List<(DataObject Step, string Name)>? wrong = MarkUnknown(data);
        base.SetData(data);
        if (wrong == null)
        {
            return;
        }
        foreach ((DataObject stepData, string typeName) in wrong)
        {
            stepData.Set(DataSerializer.TYPE, typeName);
        }
    }

    // Steps naming no AI step class are read as empty steps, so the serializer does not warn without naming the graph;
    // the stored names are put back afterwards, and the graph tells them once its list has loaded.
    private List<(DataObject, string)>? MarkUnknown(DataObject data)
    {
        unknownSteps = null;
        DataObject?[]? stored = data.GetFileArray(nameof(step));
        if (stored == null)
        {
            return null;
        }
        List<(DataObject, string)>? wrong = null;
        for (int i = 0; i < stored.Length; i++)
        {
            string typeName = string.Empty;
            if (stored[i] is not { } stepData)
            {
                continue;
            }
            stepData.Get(DataSerializer.TYPE, ref typeName);
            if (IsStepClass(typeName))
            {
                continue;
            }
            (wrong ??= []).Add((stepData, typeName));
            (unknownSteps ??= []).Add((i, typeName));
            stepData.Set(DataSerializer.TYPE, nameof(EmptyAIStep));
        }
        return wrong;
    }

    private static bool IsStepClass(string typeName) =>
        typeName.Length > 0 && typeName != nameof(EmptyAIStep)
        && ReflectionTypeHandler.Instance.SerializerGetType(StepNamespace + typeName) is { IsAbstract: false } found
        && typeof(BaseAIStep).IsAssignableFrom(found);

    private const string StepNamespace = "HalvexFramework.AI.Steps.";

    /// <summary>
    /// Tells each step the data named wrongly, and each step whose data leaves out what its options read, naming the
    /// file, the graph and the step.
    /// </summary>
    internal void ReportUnknownSteps(string file)
    {
        if (unknownSteps != null)
        {
            foreach ((int index, string typeName) in unknownSteps)
            {
                Log.Warning("Data file \"" + file + "\", battle AI " + Describe() + ": step " + index.ToString(CultureInfo.InvariantCulture)
                    + " names \"" + typeName + "\", which is no battle AI step; the step ends the walk.");
            }
            unknownSteps = null;
        }
        for (int i = 0; i < step.Length; i++)
        {
            if (step[i] is { } node and not EmptyAIStep && node.DataFault() is { } fault)
            {
                Log.Warning("Data file \"" + file + "\", battle AI " + Describe() + ": step " + i.ToString(CultureInfo.InvariantCulture)
                    + " (" + node.GetType().Name + "): " + fault + ".");
            }
        }
    }

    public override bool IsRemovable() => false;

    public override string GetNodeName() => "Battle AI Settings";

    public override string GetNodeDetails() => string.Empty;

    public override string GetNextName(int index) => "Start";

    public override int GetNextCount() => 1;

    public override int GetNext(int index) => startIndex;

    public override void SetNext(int index, int next) => startIndex = next;
}
