using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// Keeps the player in view: just before the camera draws, scenery between the player and the camera moves the
/// camera to the blocking point for that draw; the next frame update puts it back, so camera controls always see
/// their own position.
/// </summary>
public class CollisionCamera : Behaviour
{
    // Degrees to radians.
    private const float Radians = 0.017453292f;

    public CollisionCameraType type = CollisionCameraType.Center;
    public int layerMask = Physics.AllLayers;

    /// <summary>Distance moved from the blocking point toward the player.</summary>
    public float moveTowards;

    /// <summary>Fraction of the field of view the corner lines span.</summary>
    public float viewSize = 0.5f;

    public string childName = string.Empty;

    /// <summary>
    /// Degrees the camera may swing up about the watched child, looking down the more steeply, to see it over what
    /// blocks the view before it is pulled in; 0: pulled in at once.
    /// </summary>
    public float riseAngle;

    public Camera? cameraComponent;

    // Degrees between the tried swings; the first that clears the view is taken, so the rise grows as the free view shrinks.
    private const float RiseStep = 2;

    // Short of straight above: past it the view would turn over.
    private const float HighestElevation = 88;

    // Her feet are looked at from a little above them, so the ground she stands on never counts as blocking.
    private const float FootLift = 0.25f;

    private Transform? watchedChild;
    private MeshFilter? watchedMesh;

    private Vector3 drawnPosition;
    private Quaternion drawnRotation;
    private Quaternion originalRotation;

    // The player's own colliders may lie nearer on the line than the scenery behind them.
    private readonly RaycastHit[] hits = new RaycastHit[8];
    public Vector3 originalPosition;
    public bool setOriginalPosition;

    protected override void Start()
    {
        cameraComponent = GetComponent<Camera>();
        if (cameraComponent == null)
        {
            EngineObject.Destroy(this);
            return;
        }
        originalPosition = transform.position;
    }

    protected override void Update()
    {
        // Whatever placed the camera since the draw (a battle camera, an event) earlier in this frame's updates wins.
        if (setOriginalPosition && transform.position == drawnPosition)
        {
            transform.position = originalPosition;
            if (transform.rotation == drawnRotation)
            {
                transform.rotation = originalRotation;
            }
        }
        setOriginalPosition = false;
    }

    // Switched off between a draw and the next update (an event taking the camera): the camera keeps its own
    // position, not the one the draw pulled it to.
    protected override void OnDisable()
    {
        Update();
    }

    protected override void OnPreRender()
    {
        if (Halvex.Game.PlayerHandler.GetPlayer() is not { } player)
        {
            return;
        }
        originalPosition = transform.position;
        originalRotation = transform.rotation;
        setOriginalPosition = true;
        Transform watched = TransformHelper.GetChild(childName, player.transform)!;
        Vector3 blocked = Vector3.zero;
        bool childHidden = CheckView(watched, ref blocked);
        bool risen = false;
        if (riseAngle > 0)
        {
            Surface(watched, player.transform.position, out Vector3 body, out Vector3 feet);
            Vector3 ignored = Vector3.zero;
            Transform root = watched.root;
            risen = (childHidden || CheckView(body, root, ref ignored) || CheckView(feet, root, ref ignored))
                && Rise(watched.position, body, feet, root, childHidden);
        }
        if (childHidden && !risen)
        {
            transform.position = Vector3.MoveTowards(blocked, watched.position, moveTowards);
        }
        drawnPosition = transform.position;
        drawnRotation = transform.rotation;
    }

    // What the camera sees of her is her near side: a line to a point on her middle passes through her own body,
    // which the lines ignore, and a wall just in front of her hides that side while the line to the middle runs
    // clear over it. So the points looked at lie on her body's side turned to the camera, at the watched child's
    // height and just above her feet.
    private void Surface(Transform watched, Vector3 standing, out Vector3 body, out Vector3 feet)
    {
        if (watched != watchedChild)
        {
            watchedChild = watched;
            watchedMesh = watched.GetComponent<MeshFilter>();
        }
        Vector3 toCamera = transform.position - watched.position;
        toCamera.y = 0;
        if (watchedMesh?.sharedMesh is { } mesh && toCamera.sqrMagnitude > 0)
        {
            // Her own outline, not the world box round it, which grows as she turns; a little inside it, so the
            // line starts on her and never inside a wall she stands flush against.
            Vector3 extents = mesh.bounds.extents;
            Vector3 scale = watched.lossyScale;
            float radius = 0.9f * MathF.Min(extents.x * MathF.Abs(scale.x), extents.z * MathF.Abs(scale.z));
            toCamera = toCamera.normalized * radius;
        }
        else
        {
            toCamera = Vector3.zero;
        }
        body = watched.position + toCamera;
        feet = new Vector3(standing.x, standing.y + FootLift, standing.z) + toCamera;
    }

    // A wall close behind the player leaves the pulled-in camera a hand from her, showing no more of her than the
    // wall did. Swung up about her on its own line, the camera keeps her where she was on the screen and looks down
    // over the wall at her. The swing goes on until her side turned to it shows down to her feet: one that clears
    // the watched child only grazes the wall's top with the line to it and leaves all of her below hidden. Where the
    // limit shows her side's middle but not its foot, the first swing that shows the middle is kept. False, the
    // camera back in place, when no swing within the limit shows more of her than where it stood.
    private bool Rise(Vector3 pivot, Vector3 body, Vector3 feet, Transform root, bool childHidden)
    {
        Vector3 offset = originalPosition - pivot;
        float length = offset.magnitude;
        if (length <= 0)
        {
            return false;
        }
        // The camera looks at her feet, more steeply than the line to her middle rises: the steeper of the two keeps
        // the swung view from turning over.
        float elevation = MathF.Asin(Math.Clamp(offset.y / length, -1f, 1f)) / Radians;
        float pitch = MathF.Asin(Math.Clamp(-transform.forward.y, -1f, 1f)) / Radians;
        float most = MathF.Min(riseAngle, HighestElevation - MathF.Max(elevation, pitch));
        Vector3 axis = transform.right;
        Vector3 blocked = Vector3.zero;
        int steps = (int)MathF.Ceiling(most / RiseStep);
        // The steps whose swing first shows the child, and the child with her side's middle; 0 where they showed
        // before any swing.
        int shown = childHidden ? -1 : 0;
        int bodyShown = -1;
        for (int step = 1; step <= steps; step++)
        {
            Swing(pivot, offset, axis, step, most);
            if (shown < 0 && !CheckView(pivot, root, ref blocked))
            {
                shown = step;
            }
            if (shown < 0 || CheckView(body, root, ref blocked))
            {
                continue;
            }
            if (!CheckView(feet, root, ref blocked))
            {
                return true;
            }
            if (bodyShown < 0)
            {
                bodyShown = step;
            }
        }
        // Flush against a wall the camera is beyond, her side turned to it shows from no swing: where the wall hid
        // the child too, the steepest swing shows the most of her; where the child showed over something low in
        // front of her, the view stays.
        int kept = bodyShown > 0 ? bodyShown : shown > 0 ? steps : 0;
        if (kept > 0)
        {
            Swing(pivot, offset, axis, kept, most);
            return true;
        }
        transform.SetPositionAndRotation(originalPosition, originalRotation);
        return false;
    }

    private void Swing(Vector3 pivot, Vector3 offset, Vector3 axis, int step, float most)
    {
        var swing = Quaternion.AngleAxis(MathF.Min(step * RiseStep, most), axis);
        transform.SetPositionAndRotation(pivot + swing * offset, swing * originalRotation);
    }

    /// <summary>True when scenery blocks the view of the player; the position then holds the blocking point.</summary>
    public bool CheckView(Transform? player, ref Vector3 position) => player != null && CheckView(player.position, player.root, ref position);

    private bool CheckView(Vector3 playerPosition, Transform root, ref Vector3 position)
    {
        if (cameraComponent == null)
        {
            return false;
        }
        Vector3 cameraPosition = transform.position;
        Vector3 dir = (playerPosition - cameraPosition).normalized;
        Vector3 right = transform.right;
        Vector3 up = Vector3.Cross(dir, right).normalized;
        float n = cameraComponent.nearClipPlane;
        float e = n * MathF.Tan(cameraComponent.fieldOfView * viewSize * Radians);
        float a = cameraComponent.aspect;
        float d = float.PositiveInfinity;

        if (Line(playerPosition, cameraPosition, root, out RaycastHit hit))
        {
            d = hit.distance;
            position = hit.point;
        }
        if (type is CollisionCameraType.Horizontal or CollisionCameraType.Cross)
        {
            Corner(-right * e * a + dir * n, playerPosition, cameraPosition, root, ref d, ref position);
            Corner(right * e * a + dir * n, playerPosition, cameraPosition, root, ref d, ref position);
        }
        if (type is CollisionCameraType.Vertical or CollisionCameraType.Cross)
        {
            Corner(-up * e + dir * n, playerPosition, cameraPosition, root, ref d, ref position);
            Corner(up * e + dir * n, playerPosition, cameraPosition, root, ref d, ref position);
        }
        return !float.IsPositiveInfinity(d);
    }

    private void Corner(Vector3 offset, Vector3 playerPosition, Vector3 cameraPosition, Transform root, ref float d, ref Vector3 position)
    {
        if (Line(playerPosition, cameraPosition + offset, root, out RaycastHit hit) && (float.IsPositiveInfinity(d) || d > hit.distance))
        {
            d = Vector3.Distance(playerPosition, hit.point - offset);
            position = hit.point;
        }
    }

    // The nearest solid hit on the line that is not part of the player's hierarchy; trigger zones are no scenery.
    private bool Line(Vector3 from, Vector3 to, Transform playerRoot, out RaycastHit nearest)
    {
        nearest = default;
        Vector3 direction = to - from;
        float length = direction.magnitude;
        if (length <= 0)
        {
            return false;
        }
        // The player's own colliders, which every line from her crosses, are left out before their shapes are tested.
        int count = Physics.RaycastNonAlloc(from, direction / length, hits, length, layerMask, QueryTriggerInteraction.Ignore, playerRoot);
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            if (hits[i].transform is { } hitTransform && hitTransform.root != playerRoot && (!found || hits[i].distance < nearest.distance))
            {
                nearest = hits[i];
                found = true;
            }
        }
        return found;
    }
}
