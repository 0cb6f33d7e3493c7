using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>Stays behind the camera target at a distance and height, turning and rising with damping.</summary>
public class SmoothFollow : BaseCameraControl
{
    public string onChild = string.Empty;
    public float distance = 10;
    public float height = 5;
    public float heightDamping = 2;
    public float rotationDamping = 3;

    /// <summary>Distance ahead of the walking player the camera looks, so the view shows where she goes; 0: none.</summary>
    public float lookAhead;

    // The first placement takes the wanted height at once: easing down from wherever the scene left the camera pulls
    // it through the scenery around the target. The yaw still turns in, as the controls' directions expect.
    private bool placed;

    // Distance a frame below which the target counts as standing.
    private const float StandingStill = 0.001f;

    // The yaw it last placed the camera at, kept while talks and camera positions hold the camera: once they give it
    // back, the view turns in from where the player left it rather than from wherever they left the camera.
    private float yaw;

    // Where the target stood at the last placement: a target standing still does not turn the camera.
    private Vector3 lastTargetPosition;

    // How far ahead of her the camera looks now: it eases out to where she walks and back once she stands, at
    // this rate a second.
    private Vector3 lead;
    private const float LeadEase = 3;

    // Metres a second from which she is taken to walk: the full lead.
    private const float FullLeadSpeed = 3;

    // Taken as a first placement: the height at once, the yaw from the camera as the save or scene left it.
    public override void PlaceNow()
    {
        placed = false;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (TransformHelper.GetChildObject(onChild, CameraTarget) is not { } found)
        {
            return;
        }
        Transform target = found.transform;
        float dt = Time.deltaTime;
        Vector3 targetPosition = target.position;
        float wantedYaw = target.eulerAngles.y;
        float wantedHeight = targetPosition.y + height;
        bool ease = placed;
        if (!placed)
        {
            yaw = transform.eulerAngles.y;
            placed = true;
        }
        // A tap that only turns her leaves her standing in the new facing; the camera swinging round behind her
        // afterwards would turn what the keys mean under the player's hands.
        Vector3 step = targetPosition - lastTargetPosition;
        bool onFoot = PlayerOnFoot(found);
        bool moved = step.sqrMagnitude > StandingStill * StandingStill;
        bool turns = !ease || !onFoot || moved;
        lastTargetPosition = targetPosition;
        // The view leads her the way she walks rather than turning there: a turn would change what her keys mean.
        step.y = 0;
        // A nudge (a follower's push, the ground under her) is no walk: the lead grows with her speed.
        float speed = dt > 0 ? step.magnitude / dt : 0;
        Vector3 wantedLead = onFoot && moved && lookAhead > 0 && speed > 0
            ? step.normalized * (lookAhead * MathF.Min(1, speed / FullLeadSpeed))
            : Vector3.zero;
        lead = ease ? Vector3.Lerp(lead, wantedLead, LeadEase * dt) : Vector3.zero;
        Vector3 looked = targetPosition + lead;
        if (rotationDamping <= 0)
        {
            yaw = wantedYaw;
        }
        else if (turns)
        {
            yaw = Mathf.LerpAngle(yaw, wantedYaw, TurnFactor(yaw, wantedYaw) * dt);
        }
        float y = ease && heightDamping > 0 ? Mathf.Lerp(transform.position.y, wantedHeight, heightDamping * dt) : wantedHeight;
        Vector3 position = looked - Quaternion.Euler(0, yaw, 0) * Vector3.forward * distance;
        position.y = y;
        UpdatePosition(position, VectorHelper.LookAt(position, looked));
    }

    // The player outside battles; other targets (a battle's cells and combatants, an event's objects) turn the camera
    // to their facing whether they move or not.
    private static bool PlayerOnFoot(GameObject target) => target == Halvex.Game.PlayerHandler.GetPlayer() && !Halvex.Control.InBattle;

    // The leader's keys are read relative to this camera. Turning behind a target that faces sideways or towards the
    // camera turns her keys with it, so a held key walks a circle; the camera therefore turns only as far as the
    // target faces away from it, fully when straight away and not at all from sideways on. The square keeps a target
    // left standing about sideways from creeping the camera round after a while.
    private float TurnFactor(float current, float wantedYaw)
    {
        float away = MathF.Max(0, MathF.Cos(Mathf.DeltaAngle(current, wantedYaw) * Mathf.Deg2Rad));
        return rotationDamping * away * away;
    }
}
