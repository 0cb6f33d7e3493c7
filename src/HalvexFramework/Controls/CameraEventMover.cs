using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>Eases a camera to a pose over a time, or orbits it about a target; frozen while the game is paused.</summary>
public class CameraEventMover : Behaviour
{
    public Transform? cam;
    public Camera? cameraComponent;

    /// <summary>Seconds elapsed.</summary>
    public float time;

    /// <summary>Seconds in all.</summary>
    public float time2;

    public bool running;
    public CameraPosition? camPos;
    public Transform? target;
    public Vector3 startPos;
    public Vector3 distancePos;
    public Quaternion startRot = Quaternion.identity;
    public Quaternion endRot = Quaternion.identity;
    public float startFoV;
    public float distanceFov;
    public bool rotating;

    /// <summary>Degrees per second.</summary>
    public float rotateSpeed;

    public Vector3 rotationAxis;

    private Interpolate.Function? interpolate;

    /// <summary>Starts easing the camera to where the camera position would put it relative to the target.</summary>
    public void SetTargetData(CameraPosition cp, Transform camera, Transform target, EaseType et, float t)
    {
        Stop();
        cp.GetPose(camera, target, out Vector3 end, out Quaternion turn);
        Begin(camera, end, turn, et, t);
        this.target = target;
        camPos = cp;
        distanceFov = cameraComponent != null && cp.setFoV ? cp.fieldOfView - startFoV : 0;
        LandIfInstant();
    }

    /// <summary>Starts easing the camera to an explicit pose and field of view.</summary>
    public void SetTargetData(Vector3 position, Quaternion rotation, float fov, Transform camera, EaseType et, float t)
    {
        Stop();
        Begin(camera, position, rotation, et, t);
        distanceFov = fov - startFoV;
        LandIfInstant();
    }

    /// <summary>Starts orbiting the camera about the target's position on the axis for a time.</summary>
    public void CameraRotate(Transform camera, Transform target, Vector3 axis, float t, float speed)
    {
        Stop();
        cam = camera;
        cameraComponent = camera.GetComponent<Camera>();
        this.target = target;
        rotationAxis = axis;
        rotateSpeed = speed;
        time = 0;
        time2 = t;
        rotating = true;
    }

    /// <summary>Ends easing and orbiting, leaving the camera where it is.</summary>
    public void Stop()
    {
        running = false;
        rotating = false;
    }

    private void Begin(Transform camera, Vector3 end, Quaternion turn, EaseType et, float t)
    {
        cam = camera;
        cameraComponent = camera.GetComponent<Camera>();
        interpolate = Interpolate.Ease(et);
        time2 = t;
        time = 0;
        startPos = camera.position;
        distancePos = end - startPos;
        startRot = camera.rotation;
        endRot = turn;
        if (cameraComponent != null)
        {
            startFoV = cameraComponent.fieldOfView;
        }
        running = true;
    }

    // Nothing to ease over: the end pose at once, not a division by zero.
    private void LandIfInstant()
    {
        if (time2 <= 0)
        {
            Step(0);
        }
    }

    protected override void Update()
    {
        if (Halvex.Game.Paused || EngineObject.IsMissing(cam))
        {
            return;
        }
        Step(Halvex.Game.DeltaTime);
    }

    private void Step(float delta)
    {
        if (running)
        {
            time += delta;
            bool ended = time >= time2;
            cam!.SetPositionAndRotation(
                ended ? startPos + distancePos : Interpolate.Ease(interpolate, startPos, distancePos, time, time2),
                ended ? endRot : Interpolate.Ease(interpolate, startRot, endRot, time, time2));
            if (cameraComponent != null)
            {
                cameraComponent.fieldOfView = ended ? startFoV + distanceFov : Interpolate.Ease(interpolate, startFoV, distanceFov, time, time2);
            }
            if (ended)
            {
                running = false;
            }
        }
        else if (rotating)
        {
            if (EngineObject.IsMissing(target))
            {
                rotating = false;
                return;
            }
            time += delta;
            cam!.RotateAround(target.position, rotationAxis, delta * rotateSpeed);
            if (time >= time2)
            {
                rotating = false;
            }
        }
    }
}
