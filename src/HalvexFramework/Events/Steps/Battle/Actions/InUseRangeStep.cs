/*
 * Tests users against target objects pair by pair through useRangeCheck and stops at the first
 * pair that passes. The result only picks the outlet by which the event goes on.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether any chosen user has any of the chosen objects' combatants within the check's use range.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class InUseRangeStep : BaseEventCheckStep
{
    public UseRangeCheck useRangeCheck = new();
    public EventObjectSetting userObject = new();
    public EventObjectSetting targetObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        List<GameObject> objects = targetObject.GetObject(baseEvent);
        bool inRange = false;
        foreach (Combatant user in userObject.GetCombatant(baseEvent))
        {
            for (int i = 0; i < objects.Count && !inRange; i++)
            {
                // An object without a combatant fails the pattern, so it counts as out of range
                // and the check isn't run for it.
                inRange = ComponentHelper.GetCombatant(objects[i]) is { } target && useRangeCheck.Check(user, target);
            }
            if (inRange)
            {
                break;
            }
        }
        // Without users or without objects no pair is tested, and the flag is still false here.
        baseEvent.StepFinished(Outlet(inRange));
    }

    public override string GetNextName(int index) => index == 0 ? "In Range" : "Out Of Range";
}
