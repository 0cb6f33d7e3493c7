using Engine.Diagnostics;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// An event step with one next index. The runner calls <see cref="Execute"/>; the step hands control back
/// exactly once: by finishing, by a wait, by a sub-event, or through an outside component or a box.
/// </summary>
public abstract class BaseEventStep : CoreEventStep
{
    public bool active = true;

    public int next = -1;

    // Set once a missing nested value was reported, so a step in a loop warns only once.
    private bool missingReported;

    private bool emptyRecordReported;

    private bool notFiniteReported;

    /// <summary>A record the reader left empty and no default stands for, as a path of fields; the runner passes the step over.</summary>
    internal string? EmptyRecord { get; set; }

    /// <summary>Where a step that cannot run goes on: its fail index when it has one, else its next.</summary>
    internal int PassOverIndex => this is BaseEventCheckStep check ? check.nextFail : next;

    /// <summary>
    /// Whether a run leaves nothing in the step's own fields (its run state goes with the event's run or in a state
    /// the step hands on), so an ended event of such steps can run again; a kind that keeps run state says false.
    /// </summary>
    protected internal virtual bool KeepsNoRunState => false;

    /// <summary>Forgets the messages given once, as a step read anew has given none.</summary>
    internal virtual void ForgetReports()
    {
        missingReported = false;
        emptyRecordReported = false;
        notFiniteReported = false;
    }

    /// <summary>Reports once that the step cannot run for its empty record.</summary>
    internal void ReportEmptyRecord(BaseEvent baseEvent)
    {
        if (!emptyRecordReported)
        {
            emptyRecordReported = true;
            Log.Error(baseEvent.DescribeStep(this) + ": \"" + EmptyRecord + "\" was left empty (its stored \"_type\" names no record class) and nothing stands for it; the step is passed over and the event goes on at step "
                + PassOverIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
        }
    }

    /// <summary>
    /// The record one of the step's switches needs but its data lacks, by field name; null when none. The step then
    /// runs as if that switch were off, and loading the event warns once.
    /// </summary>
    protected internal virtual string? MissingRecord => null;

    public override bool IsEnabled => active;

    public override string GetNodeName() => string.Empty;

    public override string GetNodeDetails() => string.Empty;

    public override string GetNextName(int index) => "Next";

    public override int GetNextCount() => 1;

    public override int GetNext(int index) => next;

    public override void SetNext(int index, int next) => this.next = next;

    /// <summary>Performs the step for the running event.</summary>
    public abstract void Execute(BaseEvent baseEvent);

    /// <summary>Called when a continue entry this step registered runs out; never hands control back.</summary>
    public virtual void Continue(BaseEvent baseEvent)
    {
    }

    /// <summary>As <see cref="Continue(BaseEvent)"/>, with what the step gave its continue entry.</summary>
    public virtual void Continue(BaseEvent baseEvent, object? state) => Continue(baseEvent);

    /// <summary>Whether the step still runs while its event is stopping.</summary>
    public virtual bool ExecuteOnStop => false;

    /// <summary>Called on the current step when its event is stopped.</summary>
    public virtual void EventStopped(BaseEvent baseEvent)
    {
    }

    /// <summary>The value for the event; a value the step's data lacks reads 0, reported once per step.</summary>
    protected float ValueOrZero(EventFloat? value, string field, BaseEvent baseEvent)
    {
        if (value != null)
        {
            return value.GetValue(baseEvent);
        }
        ReportMissing(field, baseEvent);
        return 0;
    }

    /// <summary>Warns once that the step's data lacks the nested value <paramref name="field"/>, and what the step does instead.</summary>
    protected internal void ReportMissing(string field, BaseEvent baseEvent, string outcome = "it reads 0")
    {
        if (!missingReported)
        {
            missingReported = true;
            Log.Warning(baseEvent.DescribeStep(this) + ": \"" + field + "\" is missing from the data; " + outcome + ".");
        }
    }

    /// <summary>Whether a change is a finite number; one that is not would corrupt what it changes, and is reported once per step.</summary>
    protected bool IsFinite(float value, string field, BaseEvent baseEvent)
    {
        if (float.IsFinite(value))
        {
            return true;
        }
        if (!notFiniteReported)
        {
            notFiniteReported = true;
            Log.Warning(baseEvent.DescribeStep(this) + ": \"" + field + "\" gives no finite number; the old value is kept.");
        }
        return false;
    }
}
