using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Waits for one of its keys and goes on at that key's next index; the first listed key decides when several
/// are down. The step's own next is taken when the time runs out or the event is stopped.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class WaitForInputForkStep : BaseEventStep
{
    public bool wait;

    public EventFloat? time;

    public InputKeyNextNode[] inputKey = [new InputKeyNextNode()];

    // The lists handed to the runner, refilled on every run and remade only when the key count changed.
    private int[] keyIds = [];
    private int[] keyNexts = [];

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
        if (inputKey.Length == 0)
        {
            baseEvent.StepFinished(next);
            return;
        }
        if (keyIds.Length != inputKey.Length)
        {
            keyIds = new int[inputKey.Length];
            keyNexts = new int[inputKey.Length];
        }
        for (int i = 0; i < inputKey.Length; i++)
        {
            keyIds[i] = inputKey[i].inputKeyID;
            keyNexts[i] = inputKey[i].next;
        }
        float t = wait ? ValueOrZero(time, "time", baseEvent) : -1;
        baseEvent.WaitForButton(keyIds, t, keyNexts, next);
    }

    public override string GetNextName(int index)
    {
        if (wait && index == 0)
        {
            return "Failed";
        }
        int key = wait ? index - 1 : index;
        return key >= 0 && key < inputKey.Length
            ? "Input Key " + key.ToString(CultureInfo.InvariantCulture) + ": " + (Halvex.InputKeys?.GetName(inputKey[key].inputKeyID) ?? string.Empty)
            : string.Empty;
    }

    public override int GetNextCount() => inputKey.Length + (wait ? 1 : 0);

    public override int GetNext(int index)
    {
        if (wait && index == 0)
        {
            return next;
        }
        int key = wait ? index - 1 : index;
        return key >= 0 && key < inputKey.Length ? inputKey[key].next : -1;
    }

    public override void SetNext(int index, int next)
    {
        if (wait && index == 0)
        {
            this.next = next;
            return;
        }
        int key = wait ? index - 1 : index;
        if (key >= 0 && key < inputKey.Length)
        {
            inputKey[key].next = next;
        }
    }
}
