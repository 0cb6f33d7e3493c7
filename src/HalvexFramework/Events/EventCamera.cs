using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;

namespace HalvexFramework.Events;

/// <summary>
/// The camera an event works with and the state it had when the run started, so a step can put it back.
/// </summary>
public sealed class EventCamera
{
    private Transform? camera;
    private Transform? initialParent;
    private Vector3 initialPosition;
    private Quaternion initialRotation;
    private float initialFieldOfView;

    public Transform? InitialParent => initialParent;

    public Vector3 InitialPosition => initialPosition;

    public Quaternion InitialRotation => initialRotation;

    public float InitialFieldOfView => initialFieldOfView;

    /// <summary>The held camera while it is alive; null otherwise.</summary>
    public Transform? Held => EngineObject.IsMissing(camera) ? null : camera;

    /// <summary>The held camera; the game's main camera, held from then on, when none is.</summary>
    public Transform? HeldOrMain()
    {
        if (EngineObject.IsMissing(camera))
        {
            camera = Halvex.Game.Camera?.transform;
        }
        return camera;
    }

    public void Hold(Transform? found) => camera = found;

    /// <summary>The held camera; else the main camera, or the first camera whose tag or object name is the name, held from then on.</summary>
    public Transform? Find(bool mainCamera, bool cameraTag, string cameraName)
    {
        if (Held is { } held)
        {
            return held;
        }
        Transform? found = EventSlots.FindCamera(mainCamera, cameraTag, cameraName);
        Hold(found);
        return found;
    }

    public void SetInitial(Transform? parent, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        initialParent = parent;
        initialPosition = position;
        initialRotation = rotation;
        initialFieldOfView = fieldOfView;
    }

    /// <summary>Remembers where the camera stands at the start of a run; the field of view only when it has a camera component.</summary>
    public void Remember(Transform? held)
    {
        if (held is null)
        {
            return;
        }
        initialParent = held.parent;
        initialPosition = held.position;
        initialRotation = held.rotation;
        if (held.GetComponent<Camera>() is { } component)
        {
            initialFieldOfView = component.fieldOfView;
        }
    }

    /// <summary>Puts the held camera back where the run found it.</summary>
    public void Reset()
    {
        if (Held is not { } held)
        {
            return;
        }
        held.SetParent(initialParent);
        held.SetPositionAndRotation(initialPosition, initialRotation);
        if (held.GetComponent<Camera>() is { } component)
        {
            component.fieldOfView = initialFieldOfView;
        }
    }
}
