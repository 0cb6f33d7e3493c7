using Engine.Objects;

namespace Engine.UI.EventSystems;

/// <summary>
/// Turns input into events. The event system on the same object calls, every frame before the Updates:
/// <see cref="UpdateModule"/> on each module, then picks the first supported module that should activate
/// (<see cref="DeactivateModule"/> on the old one, <see cref="ActivateModule"/> on the new one), and otherwise
/// lets the active one <see cref="Process"/>.
/// </summary>
public abstract class BaseInputModule : Behaviour
{
    protected EventSystem? eventSystem => GetComponent<EventSystem>();

    public virtual void UpdateModule()
    {
    }

    public virtual bool IsModuleSupported() => true;

    public virtual bool ShouldActivateModule() => isActiveAndEnabled;

    public virtual void ActivateModule()
    {
    }

    public virtual void DeactivateModule()
    {
    }

    public abstract void Process();

    /// <summary>The object above both, or null when they share none.</summary>
    protected static GameObject? FindCommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (Transform? ta = a.transform; ta is not null; ta = ta.parent)
        {
            for (Transform? tb = b.transform; tb is not null; tb = tb.parent)
            {
                if (ta == tb) return ta.gameObject;
            }
        }

        return null;
    }

    /// <summary>Sends exit and enter events so that the pointer's hovered objects become <paramref name="newEnter"/> and its parents.</summary>
    protected void HandlePointerExitAndEnter(PointerEventData data, GameObject? newEnter)
    {
        if (newEnter is null || data.pointerEnter is null)
        {
            for (int i = 0; i < data.hovered.Count; i++) ExecuteEvents.Execute(data.hovered[i], data, ExecuteEvents.pointerExitHandler);
            data.hovered.Clear();
            if (newEnter is null)
            {
                data.pointerEnter = null;
                return;
            }
        }

        if (data.pointerEnter == newEnter) return;
        GameObject? common = FindCommonRoot(data.pointerEnter, newEnter);
        if (data.pointerEnter is not null)
        {
            for (Transform? t = data.pointerEnter.transform; t is not null && t.gameObject != common; t = t.parent)
            {
                ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.gameObject);
            }
        }

        data.pointerEnter = newEnter;
        for (Transform? t = newEnter.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Add(t.gameObject);
        }
    }
}
