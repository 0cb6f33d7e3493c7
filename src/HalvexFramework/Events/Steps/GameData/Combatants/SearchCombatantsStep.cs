using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Finds the objects of live combatants by their standing to the users, death, battle state, range and status, and
/// changes a found-object or global-object list with them. With all users the result is the union, each object once.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SearchCombatantsStep : BaseEventStep
{
    public FoundObjectSetting foundObject = new();
    public EventObjectSetting userObject = new();

    /// <summary>One: the first user only; All: every user.</summary>
    public Needed userNeeded = Needed.One;
    public bool addPlayerGroup = true;
    public Consider isEnemy = Consider.Ignore;
    public Consider isDead = Consider.Ignore;
    public Consider inBattle = Consider.Ignore;
    public bool checkRange;

    /// <summary>The range is measured from <see cref="position"/> instead of the user.</summary>
    public bool checkPosition;
    public Range? range;
    public EventVector3? position;
    public Needed statusNeeded = Needed.All;
    public StatusRequirement[] statusRequirement = [];

    // Scratch lists of one run, kept so a search allocates only its result.
    private readonly List<Combatant> users = [];
    private readonly List<Combatant> candidates = [];

    /// <summary>Older data held the found-object settings on the step itself, told by an int "changeType".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (FoundObjectSetting.Older(data) is { } older)
        {
            foundObject = older;
        }
    }

    protected internal override string? MissingRecord =>
        checkRange && range == null ? nameof(range) : checkRange && checkPosition && position == null ? nameof(position) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        if (foundObject.IsClear(baseEvent))
        {
            baseEvent.StepFinished(next);
            return;
        }
        var result = new List<GameObject?>();
        if (Halvex.Game.Combatants is { } registry)
        {
            Collect(registry, baseEvent, result);
        }
        foundObject.Store(result, baseEvent);
        baseEvent.StepFinished(next);
    }

    private void Collect(CombatantHandler registry, BaseEvent baseEvent, List<GameObject?> result)
    {
        users.Clear();
        userObject.GetCombatant(baseEvent, users);
        if (userNeeded == Needed.One && users.Count > 1)
        {
            users.RemoveRange(1, users.Count - 1);
        }
        // An endless range limits nothing.
        Range? limit = checkRange && range != null && float.IsFinite(range.range) ? range : null;
        bool fromPosition = limit != null && checkPosition && position != null;
        Vector3 centre = fromPosition ? position!.GetValue(baseEvent) : default;
        foreach (Combatant? user in users)
        {
            if (user == null)
            {
                continue;
            }
            candidates.Clear();
            if (fromPosition)
            {
                registry.Get(candidates, centre, user, addPlayerGroup, limit, isEnemy, isDead, inBattle, null);
            }
            else
            {
                registry.Get(candidates, user, addPlayerGroup, limit, isEnemy, isDead, inBattle, null);
            }
            foreach (Combatant candidate in candidates)
            {
                if (candidate.GameObject is { } found && !result.Contains(found) && StatusRequirement.Check(candidate, statusRequirement, statusNeeded))
                {
                    result.Add(found);
                }
            }
        }
        users.Clear();
        candidates.Clear();
    }

    public override string GetNodeDetails() =>
        foundObject.objectKey.GetInfoText() + (foundObject.globalObjects ? " (Global Objects): " : " (Found Objects): ") + foundObject.changeType;
}
