/*
 * Puts flying text or numbers over the objects that usedObject finds. Execute gathers the objects,
 * works out a shared number if one is wanted, and hands both to the inherited Start. Act then
 * handles one object at a time and takes the shared number back from the run.
 */
using Engine.Objects;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Shows a flying text or a counting number over each object, one after another, optionally waiting for the last.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ShowFlyingTextStep : ObjectListStep
{
    public EventObjectSetting usedObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool showNumber;
    public bool allSame = true;
    public EventInteger? value;
    public FlyingTextSettings textSettings = new(string.Empty);

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent)
    {
        List<GameObject> objects = usedObject.GetObject(baseEvent);
        // With allSame the value is read once, before the first object, so a value that differs
        // between reads still shows alike over each object. An empty list reads nothing.
        int number = objects.Count > 0 && showNumber && allSame ? Number(baseEvent) : 0;
        Start(objects, baseEvent, number);
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        if (showNumber)
        {
            textSettings.ShowNumber(allSame ? run.Number : Number(baseEvent), obj);
        }
        else
        {
            textSettings.ShowText(string.Empty, obj);
        }
    }

    private int Number(BaseEvent baseEvent) => value?.GetValue(baseEvent) ?? 0;
}
