using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A check over the existing selected objects: with All every one must pass, with One one is enough; no existing
/// object fails.
/// </summary>
public abstract class ObjectCheckStep : BaseEventCheckStep
{
    /// <summary>Whether one object passes.</summary>
    protected abstract bool Passes(GameObject obj, BaseEvent baseEvent);

    /// <summary>Goes on at next when the objects pass by the rule, else at the fail index.</summary>
    protected void Check(EventObjectSetting objects, Needed needed, BaseEvent baseEvent)
    {
        bool any = false;
        bool passed = false;
        foreach (GameObject obj in objects.GetObject(baseEvent))
        {
            if (EngineObject.IsMissing(obj))
            {
                continue;
            }
            any = true;
            passed = Passes(obj, baseEvent);
            if (passed == (needed == Needed.One))
            {
                break;
            }
        }
        baseEvent.StepFinished(Outlet(any && passed));
    }
}
