using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Blocks the reuse of one content (or of each under a key) on the chosen combatants for turns or seconds; None
/// removes the blocks of those contents.
/// </summary>
public abstract class ReuseBlockStep : BaseEventStep
{
    public EventObjectSetting useObject = new();
    public bool useSelectedData;
    public StringValue? selectedKey;
    public EndAfter reuseType = EndAfter.None;
    public UseBlockScope reuseScope = UseBlockScope.Single;
    public EventFloat? reuseAfter;

    private readonly List<Combatant> found = [];
    private readonly List<int> ids = [];

    protected abstract UseBlockType BlockType { get; }

    /// <summary>The ID the step names when it does not use the selected data.</summary>
    protected abstract int ContentID { get; }

    /// <summary>The node's name of the content of <see cref="ContentID"/>.</summary>
    protected abstract string ContentName { get; }

    /// <summary>Adds the IDs of the content of the kind stored under the key.</summary>
    protected abstract void AddSelected(BaseEvent baseEvent, List<int> ids);

    public override void Execute(BaseEvent baseEvent)
    {
        if (useSelectedData)
        {
            AddSelected(baseEvent, ids);
        }
        else
        {
            ids.Add(ContentID);
        }
        if (ids.Count > 0)
        {
            float time = reuseType == EndAfter.None ? 0 : ValueOrZero(reuseAfter, nameof(reuseAfter), baseEvent);
            useObject.GetCombatant(baseEvent, found);
            ReuseBlockSteps.Apply(found, ids, BlockType, reuseType, reuseScope, time);
            found.Clear();
        }
        ids.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => useObject.GetInfoText() + ": " +
        (useSelectedData ? selectedKey?.GetInfoText() ?? string.Empty : ContentName);
}
