using Engine.Diagnostics;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Plays or stops an animation type on combatants, each at once or a time apart; with waiting it goes on
/// after the longest animation started.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CombatantAnimationStep : BaseEventStep
{
    public EventObjectSetting animate = new();

    public float timeBetween;

    public bool waitBetween = true;

    /// <summary>Stop the type instead of playing it.</summary>
    public bool stop;

    /// <summary>After the last combatant, wait for the longest animation; never with <see cref="stop"/>.</summary>
    public bool wait;

    public int typeID;

    private bool endlessReported;

    private sealed class Run(List<Combatant> list)
    {
        public readonly List<Combatant> List = list;
        public int Index;
        public float TmpTime;
    }

    // A run's progress goes in its Run, handed on through the waits.
    protected internal override bool KeepsNoRunState => true;

    internal override void ForgetReports()
    {
        base.ForgetReports();
        endlessReported = false;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        List<Combatant> list = animate.GetCombatant(baseEvent);
        if (list.Count == 0)
        {
            baseEvent.StepFinished(next);
            return;
        }
        Advance(new Run(list), baseEvent);
        if (!waitBetween)
        {
            baseEvent.StepFinished(next);
        }
    }

    public override void Continue(BaseEvent baseEvent, object? state)
    {
        if (state is Run run)
        {
            Advance(run, baseEvent);
        }
    }

    private void Advance(Run run, BaseEvent baseEvent)
    {
        while (true)
        {
            Act(run, baseEvent);
            run.Index++;
            if (run.Index >= run.List.Count)
            {
                if (waitBetween)
                {
                    if (stop || !wait || run.TmpTime <= 0)
                    {
                        baseEvent.StepFinished(next);
                    }
                    else
                    {
                        baseEvent.StartTime(run.TmpTime, next);
                    }
                }
                return;
            }
            if (timeBetween > 0)
            {
                baseEvent.StartContinue(timeBetween, this, run);
                return;
            }
        }
    }

    private void Act(Run run, BaseEvent baseEvent)
    {
        Combatant combatant = run.List[run.Index];
        if (stop)
        {
            combatant.Animations.Stop(typeID);
            return;
        }
        float length = combatant.Animations.Play(typeID).length;
        if (float.IsPositiveInfinity(length))
        {
            // A clip at speed 0 never ends: waiting on it would hold the event for good.
            if (!endlessReported)
            {
                endlessReported = true;
                Log.Warning(baseEvent.DescribeStep(this) + ": the animation of type " + TypeName + " on \"" + combatant.GetName()
                    + "\" plays at speed 0 and never ends; the step does not wait on it.");
            }
            return;
        }
        if (length > run.TmpTime)
        {
            run.TmpTime = length;
        }
    }

    private string TypeName => Halvex.AnimationTypes?.GetName(typeID) ?? typeID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override string GetNodeDetails() => (stop ? "Stop " : "Play ") + TypeName + (wait ? " (wait)" : string.Empty);
}
