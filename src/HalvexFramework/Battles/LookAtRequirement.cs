/*
 * Decides whether a target is worth a camera look, by its distance from a chosen origin and its
 * place on screen. Check needs both parts to pass; each part passes by itself when it is switched
 * off or has no target to measure.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>The distance and viewport conditions of a battle camera look.</summary>
public class LookAtRequirement : BaseData
{
    public bool useMinDistance;
    public float minDistance = 1;
    public bool useMaxDistance;
    public float maxDistance = 10;
    public bool ignoreHeightDistance = true;
    public BattleCameraDistanceOrigin distanceOrigin = BattleCameraDistanceOrigin.User;

    /// <summary>Look only at targets outside the central part of the view.</summary>
    public bool useViewport;

    public float horizontalViewport = 0.25f;
    public float verticalViewport = 0.25f;

    public bool Check(Camera? camera, Transform? user, Transform? target) => CheckDistance(user, target) && CheckViewport(camera, target);

    public bool CheckDistance(Transform? user, Transform? target)
    {
        if (target == null || (!useMinDistance && !useMaxDistance))
        {
            return true;
        }
        Transform? origin = distanceOrigin switch
        {
            BattleCameraDistanceOrigin.User => user,
            BattleCameraDistanceOrigin.CameraControlTarget => Alive(Halvex.Control.CameraControlTarget),
            BattleCameraDistanceOrigin.Player => Alive(Halvex.Game.PlayerHandler.GetPlayer()),
            _ => Alive(Halvex.Battle.BattleArena?.GameObject),
        };
        // With a distance limit on, a missing origin fails the check, unlike a missing target,
        // which passes.
        if (origin == null)
        {
            return false;
        }
        float distance = VectorHelper.Distance(origin.position, target.position, ignoreHeightDistance);
        // Both limits are inclusive: with 1 and 10 set, a distance of 10 passes and 10.5 fails.
        return (!useMinDistance || distance >= minDistance) && (!useMaxDistance || distance <= maxDistance);
    }

    public bool CheckViewport(Camera? camera, Transform? target)
    {
        if (camera == null || target == null || !useViewport)
        {
            return true;
        }
        Vector3 point = camera.WorldToViewportPoint(target.position);
        // While the camera still moves to its control target, positions are judged as if that
        // target were already centred. With it at x 0.7 and the looked-at target at 0.8, the shift
        // of 0.2 gives 0.6.
        if (Halvex.Control.IsCameraTargetTransition && Alive(Halvex.Control.CameraControlTarget) is { } controlTarget)
        {
            Vector3 own = camera.WorldToViewportPoint(controlTarget.position);
            point.x -= own.x - 0.5f;
            point.y -= own.y - 0.5f;
        }
        // Leaving the central part on one axis is enough. With 0.25, x from 0.25 to 0.75 is
        // central, so 0.6 fails unless y lies outside.
        return MathF.Abs(point.x - 0.5f) > horizontalViewport || MathF.Abs(point.y - 0.5f) > verticalViewport;
    }

    private static Transform? Alive(GameObject? obj) => EngineObject.IsMissing(obj) ? null : obj.transform;
}
