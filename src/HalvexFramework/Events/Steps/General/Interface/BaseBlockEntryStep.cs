/*
 * Shared run logic for steps that set a blocked flag on settings entries: a subclass supplies the
 * list and the way to set the flag, and Execute applies block to one entry or to all. With no list
 * or no entry for id, nothing is set and the event goes on.
 */
using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the blocked flag of one entry of a list, or of all; flags are not counted.</summary>
public abstract class BaseBlockEntryStep<T> : BaseBlockStep where T : BaseIndexData, new()
{
    public bool all;

    /// <summary>
    /// Ignored while all is on.
    /// </summary>
    public int id;

    protected abstract BaseListSettings<T>? List { get; }

    protected abstract void SetBlocked(T entry, bool blocked);

    public override void Execute(BaseEvent baseEvent)
    {
        if (List is { } list)
        {
            if (all)
            {
                foreach (T entry in list.data)
                {
                    SetBlocked(entry, block);
                }
            }
            else if (list.Get(id) is { } entry)
            {
                SetBlocked(entry, block);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        base.GetNodeDetails() + " " + (all ? "all" : id.ToString(CultureInfo.InvariantCulture));
}
