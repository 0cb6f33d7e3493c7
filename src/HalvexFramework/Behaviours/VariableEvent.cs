using System.Collections;
using Engine.Objects;

namespace HalvexFramework.Behaviours;

/// <summary>Runs no event: when started it waits, applies its variable setter, waits again and ends.</summary>
public class VariableEvent : BaseInteraction
{
    /// <summary>Retry an auto start while its conditions fail, and auto start again after the run.</summary>
    public bool repeatExecution;

    public bool deactivateAfter;

    public float timeBefore;

    /// <summary>Wait after the setter; also the retry interval of a failed auto start (0.1 s when not above 0).</summary>
    public float timeAfter;

    public override InteractionType Type => InteractionType.VariableEvent;

    public void CheckAutoStart() => CheckAutoStart(repeatExecution, timeAfter);

    /// <summary>Ignores control blocks and the starting object.</summary>
    public override void StartEvent(GameObject? startingObject)
    {
        CancelAutoDestroy();
        if (eventStarted)
        {
            return;
        }
        eventStarted = true;
        StartCoroutine(StartEvent2());
    }

    public IEnumerator StartEvent2()
    {
        if (timeBefore > 0)
        {
            yield return new WaitForSeconds(timeBefore);
        }
        SetVariables();
        yield return timeAfter > 0 ? new WaitForSeconds(timeAfter) : null;
        eventStarted = false;
        AfterRun(deactivateAfter, repeatExecution, timeAfter);
    }

    protected override void RetryAutoStart() => CheckAutoStart();

    protected override void Start()
    {
        if (!CheckAutoDestroy())
        {
            CheckAutoStart();
        }
    }
}
