using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle's automatic camera, both its settings and its run-time state: it looks at whoever took damage,
/// acts, chooses, has the menu open or is selected, one look at a time, and circles the arena between looks.
/// Battle events may block it while they move the camera themselves.
/// </summary>
public class BattleCamera : BaseData
{
    public BattleCameraType type = BattleCameraType.None;
    public ToggleKeySetting toggleKey = new();
    public bool toggleClearLookTargets;
    public bool useCombatantCenter;
    public bool rememberPosition;
    public float lookAtDamping = 5;
    public Vector3 rotationAxis = Vector3.zero;

    /// <summary>Degrees per second of circling; 0 does not circle.</summary>
    public float rotationSpeed;

    public bool limitRotation;
    public Vector3 minRotation = Vector3.zero;
    public Vector3 maxRotation = Vector3.zero;
    public bool cameraControlTarget;
    public bool cameraControlTargetSelectingPlayer = true;
    public bool cameraControlTargetArena = true;
    public bool ownControlTargetTransition;
    public CameraControlTargetTransition? controlTargetTransition;
    public LookAtSettings latestDamage = new();
    public LookAtActionBlock latestDamageActionBlock = new();
    public LookAtSettings latestUser = new();
    public LookAtActionBlock latestUserActionBlock = new();
    public LookAtSettings selectingUser = new();
    public LookAtSettings menuUser = new();
    public LookAtSettings selection = new();

    /// <summary>
    /// While a hero's menu or target list shows, the camera keeps the battle's view rotation and stands back or aside
    /// as far as it takes for every standing combatant's centre to show inside <see cref="frameViewportMin"/> to
    /// <see cref="frameViewportMax"/> (viewport units, the origin at the bottom left), never nearer than that view:
    /// fighters that walk (real time) stay in sight of whoever chooses, clear of the boxes round that part.
    /// </summary>
    public bool frameCombatants;

    public Vector2 frameViewportMin = new(0.1f, 0.1f);
    public Vector2 frameViewportMax = new(0.9f, 0.9f);

    private bool lookingAtSomething;
    private bool forceReset;
    private int blockedByAnimation;
    private Transform? camera;
    private Camera? cameraComponent;
    private bool activated;
    private bool toggleState = true;
    private IBattleArena? battleComponent;
    private int lastLookAtIndex = -1;
    private Vector3 lastPos;
    private Quaternion lastRot = Quaternion.identity;
    private float lastFoV = 40;
    private Vector3 useRotationAxis;
    private Vector3 startRotationAxis;
    private float damageTimeout = -1;
    private float userTimeout = -1;
    private float selectingUserTimeout = -1;
    private float menuTimeout = -1;
    private float selectionTimeout = -1;
    private BattleViewFraming framing;
    private readonly List<Combatant> framed = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool blockEventCams = false;
        data.Get("blockEventCams", ref blockEventCams);
        if (blockEventCams)
        {
            type = BattleCameraType.BlockEvents;
        }
    }

    public bool IsNone => type == BattleCameraType.None;

    public bool IsBlockEvents => type == BattleCameraType.BlockEvents;

    public bool IsAllowEvents => type == BattleCameraType.AllowEvents;

    /// <summary>Between the start of a battle with an arena and its end.</summary>
    public bool Activated => activated;

    public bool ToggleState => toggleState;

    /// <summary>Running battle events that block the battle camera.</summary>
    public int BlockedByAnimationCount => blockedByAnimation;

    public void SetToggleStartState() => toggleState = toggleKey.toggleStartState;

    /// <summary>A battle event took the camera (true) or gave it back (false); the count never goes below 0.</summary>
    public void BlockedByAnimation(bool block)
    {
        blockedByAnimation = Math.Max(0, blockedByAnimation + (block ? 1 : -1));
        forceReset = true;
    }

    public void ClearLookTargets()
    {
        latestDamage.ClearTarget();
        latestUser.ClearTarget();
        selectingUser.ClearTarget();
        menuUser.ClearTarget();
        selection.ClearTarget();
        damageTimeout = -1;
        userTimeout = -1;
        selectingUserTimeout = -1;
        menuTimeout = -1;
        selectionTimeout = -1;
    }

    public void SetCameraControlTarget()
    {
        if (!cameraControlTarget)
        {
            return;
        }
        CameraControlTargetTransition? transition = ownControlTargetTransition ? controlTargetTransition : null;
        GameObject? target = null;
        if (cameraControlTargetSelectingPlayer && Halvex.Battle.SelectingCombatant?.GameObject is { } selecting)
        {
            target = selecting;
        }
        else if (cameraControlTargetArena && battleComponent?.GameObject is { } arena)
        {
            target = arena;
        }
        Halvex.Control.SetCameraControlTarget(target, transition);
    }

    public void StartBattle(IBattleArena arena)
    {
        battleComponent = arena;
        useRotationAxis = rotationAxis;
        startRotationAxis = Vector3.zero;
        lookingAtSomething = false;
        if (Halvex.Game.Camera is { } game)
        {
            cameraComponent = game;
            camera = game.transform;
            lastPos = camera.position;
            lastRot = camera.rotation;
            lastFoV = game.fieldOfView;
            startRotationAxis = camera.eulerAngles;
        }
        ClearLookTargets();
        SetCameraControlTarget();
        activated = true;
        blockedByAnimation = 0;
        forceReset = false;
        lastLookAtIndex = -1;
    }

    public void EndBattle()
    {
        lookingAtSomething = false;
        forceReset = false;
        blockedByAnimation = 0;
        camera = null;
        cameraComponent = null;
        activated = false;
        ClearLookTargets();
        lastLookAtIndex = -1;
        battleComponent = null;
        lastPos = Vector3.zero;
        lastRot = Quaternion.identity;
    }

    public void SetLatestDamage(Transform? user, Transform? target) => SetLook(latestDamage, ref damageTimeout, user, target);

    public void SetLatestUser(Transform? user, Transform? target) => SetLook(latestUser, ref userTimeout, user, target);

    public void SetSelectingUser(Transform? user, Transform? target) => SetLook(selectingUser, ref selectingUserTimeout, user, target);

    public void SetMenuUser(Transform? user, Transform? target) => SetLook(menuUser, ref menuTimeout, user, target);

    public void SetSelection(Transform? user, Transform? target) => SetLook(selection, ref selectionTimeout, user, target);

    /// <summary>
    /// The menu user looked at; none resets the slot. A hero's menu that shows ends the look over an acting user's
    /// shoulder or at a damaged target, as its time-out would, and brings the camera back to the battle's own view:
    /// the player chooses seeing the whole fight, not from the close look an action left behind (in an active-time or
    /// real-time battle a menu opens while others act).
    /// </summary>
    public void SetMenuUser(GameObject? user)
    {
        Transform? t = EngineObject.IsMissing(user) ? null : user.transform;
        if (t != null)
        {
            EndActionLooks();
            // The camera controls moved the camera between actions (the real-time leader walked): the battle's view
            // comes back once the menu holds them.
            if (!lookingAtSomething && Alive is { } cam && (cam.position - lastPos).sqrMagnitude > MovedAway)
            {
                forceReset = true;
            }
        }
        SetMenuUser(t, t);
    }

    // A camera this far (squared) from its pose was moved away from it, beyond rounding.
    private const float MovedAway = 1e-4f;

    private void EndActionLooks()
    {
        if (latestUser.Target != null)
        {
            SetLook(latestUser, ref userTimeout, null, null);
        }
        if (latestDamage.Target != null)
        {
            SetLook(latestDamage, ref damageTimeout, null, null);
        }
    }

    /// <summary>The combatant that starts choosing; nothing without a scene object or while the type is none.</summary>
    public void SetSelectingUser(GameObject? user)
    {
        if (!IsNone && !EngineObject.IsMissing(user))
        {
            SetSelectingUser(user.transform, user.transform);
        }
    }

    /// <summary>The user of an action that starts performing, unless the action or this camera's filter keeps the camera off it.</summary>
    public void SetLatestUser(BaseAction action)
    {
        if (!IsNone && !PlayerChooses && !action.blockBattleCamera && action.User?.GameObject is { } user && !latestUserActionBlock.IsBlocked(action))
        {
            SetLatestUser(user.transform, user.transform);
        }
    }

    /// <summary>The damaged target of an action's calculation, or the group centre of several.</summary>
    public void SetLatestDamage(BaseAction action, List<Combatant> targets)
    {
        if (IsNone || PlayerChooses || action.blockBattleCamera || latestDamageActionBlock.IsBlocked(action) || Halvex.Battle is not { } battle)
        {
            return;
        }
        GameObject? target = null;
        if (targets.Count == 1)
        {
            target = targets[0]?.GameObject;
        }
        else if (targets.Count > 1)
        {
            target = battle.GetGroupCenter(targets);
        }
        if (!EngineObject.IsMissing(target))
        {
            GameObject? user = action.User?.GameObject;
            SetLatestDamage(EngineObject.IsMissing(user) ? null : user.transform, target.transform);
        }
    }

    // While a hero's menu is shown the player chooses from the battle's view: the actions that play meanwhile (in an
    // active-time or real-time battle) do not take the camera to a close look.
    private static bool PlayerChooses => Halvex.Battle?.GetMenuUser() != null;

    // At most one slot holds a target: a new look clears the others first.
    private void SetLook(LookAtSettings slot, ref float timeout, Transform? user, Transform? target)
    {
        if (!activated || !toggleState || !slot.CheckTarget(cameraComponent, user, target)
            || (slot == latestUser && battleComponent is { KeepViewOnActions: true }))
        {
            return;
        }
        ClearLookTargets();
        Transform? cam = Alive;
        if (!slot.SetTarget(cam, target, ref timeout))
        {
            SetCameraControlTarget();
        }
        else if (slot.IsCameraPosition && cam != null)
        {
            // Placed now, not at the next tick: a look that ends before that tick (an action over in the frame it
            // started) still has the camera go back to its pose.
            lookingAtSomething = true;
        }
    }

    private Transform? Alive => EngineObject.IsMissing(camera) ? null : camera;

    public void Tick()
    {
        if (!activated)
        {
            return;
        }
        bool wasOn = toggleState;
        toggleKey.GetToggleState(ref toggleState);
        if (toggleClearLookTargets && wasOn && !toggleState)
        {
            ClearLookTargets();
            SetCameraControlTarget();
        }
        if (!toggleState)
        {
            return;
        }
        // However the hero's menu came to show (again), the player chooses from the battle's view.
        if (PlayerChooses)
        {
            EndActionLooks();
        }
        float dt = Time.deltaTime;
        TimeOut(ref damageTimeout, latestDamage, dt);
        TimeOut(ref userTimeout, latestUser, dt);
        TimeOut(ref selectingUserTimeout, selectingUser, dt);
        TimeOut(ref menuTimeout, menuUser, dt);
        TimeOut(ref selectionTimeout, selection, dt);
        if (!Halvex.Control.CameraBlocked || !IsBlockEvents || blockedByAnimation != 0 || Alive is not { } cam)
        {
            return;
        }
        LookAtSettings? look = null;
        int index = -1;
        if (Usable(selection))
        {
            (look, index) = (selection, 0);
        }
        else if (Usable(selectingUser))
        {
            (look, index) = (selectingUser, 1);
        }
        else if (Usable(menuUser))
        {
            (look, index) = (menuUser, 1);
        }
        else if (Usable(latestDamage))
        {
            (look, index) = (latestDamage, 2);
        }
        else if (Usable(latestUser))
        {
            (look, index) = (latestUser, 2);
        }
        if (look != null && !look.IsSimpleLook)
        {
            look.Rotate(cam);
            lookingAtSomething = true;
            lastLookAtIndex = -1;
            return;
        }
        if (look != null)
        {
            cam.rotation = Quaternion.Slerp(cam.rotation, look.LookFrom(cam.position), lookAtDamping * dt);
            lookingAtSomething = true;
        }
        Common(cam, look != null, index, dt);
    }

    private static bool Usable(LookAtSettings slot) => slot.Target != null && slot.CheckCamPos;

    // A time-out that runs out resets its slot as a call with no user and no target would.
    private void TimeOut(ref float timeout, LookAtSettings slot, float dt)
    {
        if (timeout <= 0)
        {
            return;
        }
        timeout -= dt;
        if (timeout <= 0)
        {
            SetLook(slot, ref timeout, null, null);
        }
    }

    private void Common(Transform cam, bool hasLook, int index, float dt)
    {
        if (forceReset || (lookingAtSomething && (!hasLook || index != lastLookAtIndex)))
        {
            cam.SetPositionAndRotation(lastPos, lastRot);
            if (cameraComponent != null)
            {
                cameraComponent.fieldOfView = lastFoV;
            }
            lookingAtSomething = false;
            forceReset = false;
        }
        if (frameCombatants && !hasLook && PlayerChooses)
        {
            Frame(cam);
        }
        else if (rotationSpeed != 0)
        {
            Vector3 center = useCombatantCenter && Halvex.Battle is { } battle
                ? battle.GetCombatantCenter().transform.position
                : battleComponent?.Position ?? Vector3.zero;
            cam.RotateAround(center, useRotationAxis, rotationSpeed * dt);
            if (limitRotation)
            {
                Vector3 angles = cam.eulerAngles - startRotationAxis;
                float sign = MathF.Sign(rotationSpeed);
                useRotationAxis.x = Swing(useRotationAxis.x, sign, Around(angles.x), minRotation.x, maxRotation.x);
                useRotationAxis.y = Swing(useRotationAxis.y, sign, Around(angles.y), minRotation.y, maxRotation.y);
                useRotationAxis.z = Swing(useRotationAxis.z, sign, Around(angles.z), minRotation.z, maxRotation.z);
            }
        }
        if (rememberPosition)
        {
            lastPos = cam.position;
            lastRot = cam.rotation;
            if (cameraComponent != null)
            {
                lastFoV = cameraComponent.fieldOfView;
            }
        }
        lastLookAtIndex = index;
    }

    // Placed from the battle's view pose each frame, so the camera comes back in as the fighters close up.
    private void Frame(Transform cam)
    {
        if (cameraComponent == null || Halvex.Game.Combatants is not { } combatants)
        {
            return;
        }
        framing.Begin(lastPos, lastRot, cameraComponent.fieldOfView, cameraComponent.aspect, frameViewportMin, frameViewportMax);
        combatants.Get(framed, true, Consider.No, Consider.Yes);
        for (int i = 0; i < framed.Count; i++)
        {
            if (framed[i].GameObject is { } body && !EngineObject.IsMissing(body))
            {
                framing.Add(TransformHelper.BodyCentre(body));
            }
        }
        cam.SetPositionAndRotation(framing.Place(), lastRot);
        // The list keeps nobody between frames.
        framed.Clear();
    }

    private static float Around(float angle)
    {
        while (angle < -190)
        {
            angle += 360;
        }
        while (angle > 190)
        {
            angle -= 360;
        }
        return angle;
    }

    // Swings back only while turning outward, so a step that overshoots a limit cannot flip the turn back and forth.
    private static float Swing(float axis, float speedSign, float angle, float min, float max)
    {
        float turning = axis * speedSign;
        return (angle <= min && turning < 0) || (angle >= max && turning > 0) ? -axis : axis;
    }
}
