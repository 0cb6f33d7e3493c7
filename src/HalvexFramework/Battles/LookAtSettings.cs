using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>One battle camera look: when it is taken, for how long, and whether it turns the camera, places it or hands the target to the camera controls.</summary>
public class LookAtSettings : BaseData
{
    public bool enable;

    /// <summary>Seconds the look lasts; 0 until it is replaced or reset.</summary>
    public float time;

    public float chance = 100;
    public CameraLookAtType type = CameraLookAtType.CameraPosition;
    public string pathToChild = string.Empty;
    public LookAtRequirement requirement = new();
    public CamPosRotation[] camPos = [];

    /// <summary>When the target already is the control target, reset the camera controls to it.</summary>
    public bool cameraControlTargetReset;

    public bool ownControlTargetTransition;
    public CameraControlTargetTransition? controlTargetTransition;

    private Transform? target;
    private int index;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool simpleLook = false;
        data.Get("simpleLook", ref simpleLook);
        if (simpleLook)
        {
            type = CameraLookAtType.SimpleLook;
        }
    }

    /// <summary>The transform looked at; setting it follows <see cref="pathToChild"/>.</summary>
    public Transform? Target
    {
        get => EngineObject.IsMissing(target) ? null : target;
        set => target = TransformHelper.GetChild(pathToChild, value);
    }

    public bool IsSimpleLook => type == CameraLookAtType.SimpleLook;

    public bool IsCameraPosition => type == CameraLookAtType.CameraPosition;

    public bool IsCameraControlTarget => type == CameraLookAtType.CameraControlTarget;

    public bool CheckTarget(Camera? camera, Transform? user, Transform? newTarget)
    {
        return enable && TransformHelper.GetChild(pathToChild, newTarget) != Target
            && (Halvex.GameSettings?.CheckRandom(chance) ?? true)
            && requirement.Check(camera, user, newTarget);
    }

    /// <summary>Takes the target (and its time-out); false when the camera is left to the control target.</summary>
    public bool SetTarget(Transform? camera, Transform? newTarget, ref float timeout)
    {
        Target = newTarget;
        if (Target == null)
        {
            return false;
        }
        if (time > 0)
        {
            timeout = time;
        }
        return Set(camera);
    }

    public void ClearTarget() => target = null;

    public bool Set(Transform? camera)
    {
        if (Target is not { } looked)
        {
            return false;
        }
        switch (type)
        {
            case CameraLookAtType.CameraControlTarget:
                CameraControlTargetTransition? transition = ownControlTargetTransition ? controlTargetTransition : null;
                if (!Halvex.Control.SetCameraControlTarget(looked.gameObject, transition) && cameraControlTargetReset)
                {
                    Halvex.Control.ResetCameraControlTarget(transition);
                }
                return true;
            case CameraLookAtType.CameraPosition:
                if (camPos.Length == 0)
                {
                    return false;
                }
                index = EngineWrapper.Range(0, camPos.Length);
                if (camera != null && Halvex.CameraPositions?.Get(camPos[index].camPosID) is { } position)
                {
                    position.Use(camera, looked);
                }
                return true;
            default:
                return false;
        }
    }

    public bool CheckCamPos => type != CameraLookAtType.CameraPosition || (index >= 0 && index < camPos.Length);

    public void Rotate(Transform? camera)
    {
        if (type == CameraLookAtType.CameraPosition && Target is { } looked && index >= 0 && index < camPos.Length)
        {
            camPos[index].Rotate(camera, looked.position);
        }
    }

    /// <summary>The rotation that looks from the position at the target.</summary>
    internal Quaternion LookFrom(Vector3 position) => VectorHelper.LookAt(position, Target!.position);
}
