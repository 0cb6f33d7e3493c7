/*
 * Evaluates an event value, cuts it to a whole number and passes it with the tag and operator to
 * the task found by id. A value that does not fit the counter is logged and dropped, and the event
 * goes on at next in every case.
 */
using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the counters of an added task whose tag matches, by the value cut toward zero.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeTaskCountStep : BaseEventStep
{
    [HalvexEditorInfo(HalvexDataType.QuestTask)]
    public int id;

    public StringValue tag = new();

    public EventFloat value = new(1);

    public FormulaOperator countOperator = FormulaOperator.Add;

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Game.Quests.GetTask(id) is { } task)
        {
            // Cutting comes before the range test, so 2.9 counts as 2 and -2.9 as -2. The upper
            // bound is exclusive because 2147483648 is one more than an int can hold; NaN fails
            // both comparisons and ends in the warning.
            float amount = MathF.Truncate(value.GetValue(baseEvent));
            // Outside the integer range a cast gives no defined count.
            if (amount is >= -2147483648f and < 2147483648f)
            {
                task.ChangeCount(tag.GetValue(), (int)amount, countOperator);
            }
            else
            {
                Log.Warning("Change task count: the value " + amount.ToString(CultureInfo.InvariantCulture) + " for task " + id.ToString(CultureInfo.InvariantCulture)
                    + " (" + task.GetName() + ") is not a whole number within the count's range; the count is not changed.");
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => QuestStepText.Task(id) + ": " + tag.GetInfoText();
}
