/*
 * Tests the chosen combatants against the requirements and leaves by the success or fail exit.
 * Execute first asks Store whether objects are wanted, then runs each combatant, or its group's
 * members, through the Test overloads, which also fill the list of passing objects. The two list
 * fields are working buffers, emptied again within each run.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Succeeds when every chosen combatant (or every member of their groups) meets the status requirements; can store
/// the objects of those that do. It also runs while its event is stopping.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckStatusStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public bool wholeGroup;
    public bool onlyBattle;
    public bool storeCombatants;
    public FoundObjectSetting? foundObject;
    public Needed needed = Needed.All;
    public StatusRequirement?[] req = [new StatusRequirement()];

    private readonly List<Combatant> found = [];
    private readonly List<Combatant> members = [];

    public override bool ExecuteOnStop => true;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        FoundObjectSetting? store = Store(baseEvent);
        // Null means nobody needs the list, either because nothing is stored or because the
        // setting only clears; the loops below then may stop at the first failure.
        List<GameObject?>? passing = store != null && store.changeType != ListChangeType.Clear ? [] : null;
        usedObject.GetCombatant(baseEvent, found);
        bool tested = false;
        bool failed = false;
        foreach (Combatant? combatant in found)
        {
            if (combatant == null)
            {
                continue;
            }
            // Stays false when no combatant is found or all entries are null, and the check then
            // fails instead of passing for want of a failure.
            tested = true;
            if (wholeGroup)
            {
                members.Clear();
                combatant.Group.GetMembers(onlyBattle ? MenuCombatantScope.Battle : MenuCombatantScope.Group, members);
                // Test runs even after an earlier group has failed, so its passing members are
                // still collected. An empty group passes.
                failed |= !Test(members, passing);
                members.Clear();
            }
            else if (!Test(combatant, passing))
            {
                failed = true;
            }
            if (failed && passing == null)
            {
                break;
            }
        }
        found.Clear();
        if (store != null && !store.IsClear(baseEvent))
        {
            // Happens on failure too: those that passed are stored even if another combatant did
            // not.
            store.Store(passing!, baseEvent);
        }
        baseEvent.StepFinished(Outlet(tested && !failed));
    }

    // Without a list to fill, the first failing member ends the group's test.
    private bool Test(List<Combatant> group, List<GameObject?>? passing)
    {
        bool all = true;
        foreach (Combatant member in group)
        {
            if (!Test(member, passing))
            {
                all = false;
                if (passing == null)
                {
                    break;
                }
            }
        }
        return all;
    }

    private bool Test(Combatant combatant, List<GameObject?>? passing)
    {
        if (!StatusRequirement.Check(combatant, req, needed))
        {
            return false;
        }
        // Meeting the requirements is enough to pass; a combatant without an existing object just
        // adds nothing, and an object already listed is not added twice.
        if (passing != null && combatant.GameObject is { } obj && !EngineObject.IsMissing(obj) && !passing.Contains(obj))
        {
            passing.Add(obj);
        }
        return true;
    }

    private FoundObjectSetting? Store(BaseEvent baseEvent)
    {
        if (!storeCombatants)
        {
            return null;
        }
        if (foundObject == null)
        {
            // Only the storing is dropped: null is returned and the check itself still decides the
            // exit.
            ReportMissing("foundObject", baseEvent, "no objects are stored");
        }
        return foundObject;
    }
}
