/*
 * Stops or toggles the audio sources of a list of objects. Execute passes the objects to the
 * inherited Start, which works with the timing properties, and Act handles one object, skipping it
 * when it has no audio source.
 */
using Engine.Audio;
using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>Stops each object's audio source, or pauses a playing one and resumes one that is not playing.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StopSoundStep : ObjectListStep
{
    public EventObjectSetting onObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool pause;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override bool ExecuteOnStop => true;

    public override void Execute(BaseEvent baseEvent) => Start(onObject.GetObject(baseEvent), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        if (obj.GetComponent<AudioSource>() is not { } source)
        {
            return;
        }
        if (!pause)
        {
            source.Stop();
        }
        else if (source.isPlaying)
        {
            source.Pause();
        }
        else
        {
            // Reached by any source that is not playing, so one that was never paused starts here
            // too. Running the step twice with pause set pauses a playing source and then resumes
            // it.
            source.Play();
        }
    }
}
