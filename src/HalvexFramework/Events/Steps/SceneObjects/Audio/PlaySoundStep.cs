/*
 * Plays one sound on each object of a list and can hold the event until the longest has ended.
 * Execute hands the objects to the inherited Start, and Act picks and plays the clip for one
 * object. The lengths meet in the run object, whose Time Finished reads to decide on the wait.
 */
using Engine.Content;
using Engine.Objects;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Plays an event clip, or each combatant's sound of a type, on the objects; with waiting it goes on after the longest clip.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class PlaySoundStep : ObjectListStep
{
    public EventObjectSetting onObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool useSoundType;
    public int soundTypeID;
    public int id;
    public bool wait;
    public PlayAudioSettings audio = new();

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent) => Start(onObject.GetObject(baseEvent), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        // With useSoundType the clip depends on the object's combatant, so an object without one
        // gives null and stays silent. Otherwise all objects share the event's clip under id.
        AudioClip? clip = useSoundType ? ComponentHelper.GetCombatant(obj)?.Animations.GetAudioClip(soundTypeID) : baseEvent.GetAudioClip(id);
        if (clip == null)
        {
            return;
        }
        float length = audio.PlayAudio(obj, clip);
        // Keeps the maximum: lengths of 1.5, 0.8 and 2 seconds leave Time at 1.5, 1.5 and then 2.
        if (length > run.Time)
        {
            run.Time = length;
        }
    }

    /// <summary>
    /// When no clip gave a length above 0, the event goes on without a wait even if wait is set.
    /// </summary>
    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, wait && run.Time > 0, run.Time);

    public override string GetNodeDetails() =>
        (useSoundType ? Halvex.SoundTypes?.GetName(soundTypeID) ?? soundTypeID.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "Audio Clip " + id.ToString(System.Globalization.CultureInfo.InvariantCulture)) + (wait ? " (wait)" : string.Empty);
}
