using System.Globalization;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Scenes;
using HalvexFramework;

namespace Game.Hosting.Soak;

/// <summary>
/// The player stays in the world: the leader stands no lower than the scene's lowest ground and inside the ground's
/// bounds, but for a short while (a jump, a fall the game catches and brings her back from).
/// </summary>
public sealed class SoakWorldCheck : ISoakCheck
{
    /// <summary>How long she may stay outside before the game must have brought her back.</summary>
    public const int OutsideFrames = 3 * 60;

    // Room beyond the ground's edge: a body's half width and a step off a low wall.
    private const float Margin = 2f;

    private Bounds? ground;
    private string scene = string.Empty;
    private int outsideSince = -1;

    public SoakFault? AfterFrame(int frame, SoakInput input)
    {
        if (Halvex.Control.ChangingScene || Halvex.Game.ActiveGroup.FieldLeader?.GameObject is not { } leader)
        {
            outsideSince = -1;
            return null;
        }
        ground ??= Ground(out scene);
        if (ground is not { } bounds)
        {
            return null;
        }
        Vector3 at = leader.transform.position;
        bool outside = at.y < bounds.min.y - Margin || at.x < bounds.min.x - Margin || at.x > bounds.max.x + Margin
            || at.z < bounds.min.z - Margin || at.z > bounds.max.z + Margin;
        if (!outside)
        {
            outsideSince = -1;
            return null;
        }
        if (outsideSince < 0)
        {
            outsideSince = frame;
        }
        if (frame - outsideSince < OutsideFrames)
        {
            return null;
        }
        return new SoakFault("the player stays in the world",
            Halvex.Game.ActiveGroup.FieldLeader!.GetName() + " stands at " + Show(at) + " in " + scene + ", outside its ground (" + Show(bounds.min) + " to "
            + Show(bounds.max) + ") for " + ((frame - outsideSince) / 60).ToString(CultureInfo.InvariantCulture) + " s");
    }

    public void SceneLoaded()
    {
        ground = null;
        outsideSince = -1;
    }

    // The solid colliders that stand still: the ground, the walls and what stands on them; not the bodies that move.
    private static Bounds? Ground(out string scene)
    {
        scene = SceneManager.GetActiveScene().name;
        Bounds? all = null;
        foreach (Collider collider in EngineObject.FindObjectsOfType<Collider>())
        {
            GameObject owner = collider.gameObject;
            if (collider.isTrigger || owner.GetComponentInParent<CharacterController>() != null || owner.GetComponentInParent<Rigidbody>() != null)
            {
                continue;
            }
            Bounds b = collider.bounds;
            if (all is { } so)
            {
                so.Encapsulate(b);
                all = so;
            }
            else
            {
                all = b;
            }
        }
        return all;
    }

    private static string Show(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.x:0.0}, {v.y:0.0}, {v.z:0.0}");
}
