using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Combatants join the group: the ones on objects, a combatant group template's members, a member of another player
/// group or an inactive member of this one, else a new combatant of the definition made at the step's levels.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class JoinActiveGroupStep : BaseEventStep
{
    public EventGroupSelection groupSelection = new();
    public bool actor;
    public bool showNotification = true;
    public bool showConsole = true;
    public EventObjectSetting usedObject = new();

    /// <summary>The members of combatant group template <see cref="groupID"/> join instead of one combatant.</summary>
    public bool useCombatantGroup;
    public int groupID;
    public int id;

    /// <summary>Take the combatant from another player group.</summary>
    public bool otherGroup;

    /// <summary>Take an inactive member of this group; only without <see cref="otherGroup"/>.</summary>
    public bool useInactive;
    public bool useStartInventory = true;
    public bool useStartEquipment = true;
    public bool useInitEvent = true;
    public LevelInitSettings level = new();
    public LevelInitSettings classLevel = new();

    /// <summary>Older data: "id2" names the actor; "setLevel" with "level" and "setCLevel" with "cLevel" fix the start levels.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        MemberChoice.OlderActor(data, ref usedObject);
        bool setLevel = false;
        if (!data.Contains<bool>("setLevel"))
        {
            return;
        }
        data.Get("setLevel", ref setLevel);
        if (setLevel)
        {
            level = Fixed(data, "level");
        }
        bool setClassLevel = false;
        data.Get("setCLevel", ref setClassLevel);
        if (setClassLevel)
        {
            classLevel = Fixed(data, "cLevel");
        }
    }

    private static LevelInitSettings Fixed(DataObject data, string key)
    {
        int value = 1;
        data.Get(key, ref value);
        return new LevelInitSettings { type = CombatantLevelInitType.Random, minRandom = value, maxRandom = value };
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        if (actor)
        {
            foreach (Combatant combatant in MemberChoice.Each(baseEvent, true, usedObject, group, id))
            {
                group.Join(combatant, showNotification, showConsole);
            }
        }
        else if (useCombatantGroup)
        {
            Halvex.CombatantGroups?.Get(groupID)?.Join(group);
        }
        else
        {
            Combatant? existing = otherGroup ? Halvex.Game.PlayerHandler.GetMemberFromInactiveGroup(id)
                : useInactive ? group.GetInactive(id) : null;
            if (existing != null)
            {
                group.Join(existing, showNotification, showConsole);
            }
            else if (Halvex.Combatants?.Create(id, group) is { } created)
            {
                created.Init(Math.Max(1, level.GetLevel(created)), Math.Max(1, classLevel.GetClassLevel(created)), created.Setting.startClassID,
                    useStartInventory, useStartEquipment, useInitEvent, true);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => useCombatantGroup && !actor
        ? Halvex.CombatantGroups?.GetName(groupID) ?? string.Empty
        : MemberChoice.Details(actor, usedObject, id);
}
