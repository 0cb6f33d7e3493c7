namespace HalvexFramework.Events.Steps;

/// <summary>Waits for an input key, or any key; with <see cref="wait"/> at most a time, then at <see cref="nextFail"/>.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class WaitForInputStep : BaseEventStep
{
    public bool any;

    public int id;

    public bool wait;

    public EventFloat? time;

    public int nextFail = -1;

    // The key and next lists handed to the runner, kept so a step run again allocates nothing.
    private readonly int[] oneKey = new int[1];
    private readonly int[] oneNext = new int[1];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (wait && WaitStep.OldTime(data, "time") is { } old)
        {
            time = old;
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        oneKey[0] = id;
        oneNext[0] = next;
        int[] keys = any ? [] : oneKey;
        if (wait)
        {
            baseEvent.WaitForButton(keys, ValueOrZero(time, "time", baseEvent), oneNext, nextFail);
        }
        else
        {
            // No time limit, and a stop goes on at next too.
            baseEvent.WaitForButton(keys, -1, oneNext, next);
        }
    }

    public override string GetNextName(int index) => index switch
    {
        0 => "Success",
        1 when wait => "Failed",
        _ => string.Empty,
    };

    public override int GetNextCount() => wait ? 2 : 1;

    public override int GetNext(int index) => index switch
    {
        0 => next,
        1 when wait => nextFail,
        _ => -1,
    };

    public override void SetNext(int index, int next)
    {
        if (index == 0)
        {
            this.next = next;
        }
        else if (index == 1 && wait)
        {
            nextFail = next;
        }
    }

    public override string GetNodeDetails() =>
        (any ? "Any Key" : Halvex.InputKeys?.GetName(id) ?? string.Empty) + (wait ? " (" + (time?.GetInfoText() ?? "0") + "s)" : string.Empty);
}
