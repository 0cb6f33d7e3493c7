/*
 * Runs a colour or number fade on the materials of the selected objects. Execute passes the object
 * list to the inherited Start, Act sets off the sound and the fade for one object through its
 * EventFader, and Finished decides whether the event waits. The fade settings in color are shared
 * by the objects and also supply the waiting time.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Fades or flashes the colour (or a named colour or number property) of each object's materials through its
/// event fader, optionally playing a clip as each fade starts.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class FadeObjectStep : ObjectListStep
{
    public EventObjectSetting onObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public bool wait;
    public bool fadeChildren = true;
    public bool flash;
    public bool setProp;
    public string prop = string.Empty;
    public bool isFloat;
    public FadeColorSettings color = new();
    public bool shared;
    public bool useAudio;
    public int id2;
    public PlayAudioSettings? audio;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>
    /// Reports the audio record as missing only when audio is switched on without settings.
    /// </summary>
    protected internal override string? MissingRecord => useAudio && audio == null ? nameof(audio) : null;

    public override void Execute(BaseEvent baseEvent) => Start(onObject.GetObject(baseEvent), baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        if (ComponentHelper.Get<EventFader>(obj) is not { } fader)
        {
            return;
        }
        // Sound needs the switch, the settings and a clip found under id2. If one is lacking the
        // sound is skipped, but the fade still runs.
        if (useAudio && audio != null && baseEvent.GetAudioClip(id2) is { } clip)
        {
            audio.PlayAudio(obj, clip);
        }
        // Without setProp both prop and isFloat are ignored: the default property is used as a
        // colour, even if isFloat was left on.
        string property = setProp ? prop : ColorFader.DefaultProperty;
        bool number = setProp && isFloat;
        if (flash)
        {
            fader.Flash(color, fadeChildren, shared, property, number);
        }
        else
        {
            fader.Fade(color, fadeChildren, shared, property, number);
        }
    }

    /// <summary>
    /// Waits by the time in color, the same settings the fader was given, not by a time of the run.
    /// </summary>
    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, wait, color.time);

    public override string GetNodeDetails() => FadeDetails(color.time, wait);

    /// <summary>The summary of a fade: its time and whether the step waits.</summary>
    internal static string FadeDetails(float time, bool wait) =>
        time.ToString(System.Globalization.CultureInfo.InvariantCulture) + "s" + (wait ? " (wait)" : string.Empty);
}
