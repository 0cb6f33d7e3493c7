/*
 * Creates objects from a template in one of three ways, tried in the order position, centre, list.
 * The first two spawn a single copy and finish the step themselves, so timeBetween and waitBetween
 * matter only for the list, where Act spawns one copy per object and the inherited run continues
 * the event. All three pass the new object to Use, which does the list storing and the sound.
 */
using System.Globalization;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Spawns copies of one of the event's object templates at a position, at the centre of some objects, or at (and
/// optionally on) each of them; each new object can play a clip and join a found-object or global-object list.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SpawnPrefabStep : ObjectListStep
{
    /// <summary>
    /// Picks the template to spawn, while id2 picks the audio clip.
    /// </summary>
    public int id;
    public bool usePosition;
    public EventVector3? position;
    public EventObjectSetting useObject = new();
    public bool useCenter;
    public float timeBetween;
    public bool waitBetween = true;
    public MountSettings place = new();
    public bool mount;
    public bool useAudio;
    public int id2;
    public PlayAudioSettings? audio;
    public bool addToObjectList;
    public FoundObjectSetting? foundObject;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord =>
        usePosition && position == null ? nameof(position)
        : useAudio && audio == null ? nameof(audio)
        : addToObjectList && foundObject == null ? nameof(foundObject)
        : null;

    /// <summary>Older data held the list's fields on the step itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older fields are taken over only when the step uses a list at all; otherwise foundObject
        // stays as loaded.
        if (addToObjectList && FoundObjectSetting.Older(data) is { } older)
        {
            foundObject = older;
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        // When the position record is missing, the step does not fail but falls through to the
        // centre or list way.
        if (usePosition && position != null)
        {
            Use(baseEvent.SpawnPrefab(id, position.GetValue(baseEvent), Vector3.zero), baseEvent);
            baseEvent.StepFinished(next);
        }
        else if (useCenter)
        {
            List<GameObject> objects = useObject.GetObject(baseEvent);
            Vector3 center = Vector3.zero, angles = Vector3.zero;
            // Gives one shared place for all objects, so three objects still lead to a single
            // copy.
            TransformHelper.GetCenterPosRot(objects, ref center, ref angles);
            Use(baseEvent.SpawnPrefab(id, center, angles), baseEvent);
            baseEvent.StepFinished(next);
        }
        else
        {
            Start(useObject.GetObject(baseEvent), baseEvent);
        }
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        Vector3 at = Vector3.zero, angles = Vector3.zero;
        place.GetPlace(obj.transform, ref at, ref angles);
        if (baseEvent.SpawnPrefab(id, at, angles) is not { } spawned)
        {
            // A failed spawn skips only this object's copy.
            return;
        }
        if (place.setScale)
        {
            spawned.transform.localScale = place.scale;
        }
        if (mount)
        {
            spawned.transform.SetParent(TransformHelper.GetChild(place.childName, obj.transform), true);
        }
        // Comes last, so the copy already has its final scale and parent when it is stored and its
        // clip starts.
        Use(spawned, baseEvent);
    }

    public override string GetNodeDetails() =>
        id.ToString(CultureInfo.InvariantCulture) + ": " + (usePosition ? "Position " + (position?.GetInfoText() ?? string.Empty) : "Object");

    private void Use(GameObject? spawned, BaseEvent baseEvent)
    {
        if (spawned == null)
        {
            return;
        }
        // The list change is applied per copy: a run over three objects makes it three times, not
        // once for the whole set. Nothing is stored when IsClear returns true.
        if (addToObjectList && foundObject != null && !foundObject.IsClear(baseEvent))
        {
            foundObject.Store(spawned, baseEvent);
        }
        if (useAudio && audio != null && baseEvent.GetAudioClip(id2) is { } clip)
        {
            audio.PlayAudio(spawned, clip);
        }
    }
}
