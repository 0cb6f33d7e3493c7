using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A check over every existing object of one selection against every existing object of another: with All every
/// pair must pass, with One one is enough; no pair at all fails.
/// </summary>
public abstract class ObjectPairCheckStep : BaseEventCheckStep
{
    /// <summary>Whether one pair passes.</summary>
    protected abstract bool Passes(GameObject from, GameObject to, BaseEvent baseEvent);

    /// <summary>Goes on at next when the pairs pass by the rule, else at the fail index.</summary>
    protected void Check(EventObjectSetting fromObject, EventObjectSetting toObject, Needed needed, BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(Test(fromObject.GetObject(baseEvent), toObject.GetObject(baseEvent), needed, baseEvent)));

    private bool Test(List<GameObject> fromList, List<GameObject> toList, Needed needed, BaseEvent baseEvent)
    {
        bool any = false;
        foreach (GameObject from in fromList)
        {
            if (EngineObject.IsMissing(from))
            {
                continue;
            }
            foreach (GameObject to in toList)
            {
                if (EngineObject.IsMissing(to))
                {
                    continue;
                }
                any = true;
                bool passed = Passes(from, to, baseEvent);
                if (passed == (needed == Needed.One))
                {
                    return passed;
                }
            }
        }
        return any && needed == Needed.All;
    }
}
