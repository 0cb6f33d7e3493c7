using Engine.Content;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// Aiming of a target point for content that targets no combatant: a ray from the user (or a child of it) or from
/// the screen, whose first hit is the point. The player aims through the battle menu, the AI and automatic
/// targeting aim at once. Holds no run-time state: the cursor objects live in the user's battle menu.
/// </summary>
public class TargetRaycast : BaseRetainedData
{
    public bool active;

    public float distance = 100;

    public int layerMask = -1;

    /// <summary>Hits on the user's own object tree do not count.</summary>
    public bool ignoreUser;

    public TargetRayOrigin rayOrigin = TargetRayOrigin.User;

    public string pathToChild = "";

    public Vector3 offset = Vector3.zero;

    public Vector3 rayDirection = Vector3.forward;

    public bool blockPlayerControl;

    public bool blockCameraControl;

    public bool rotateToRaycast;

    /// <summary>The AI aims at its chosen target's object.</summary>
    public bool autoTarget = true;

    public string pathToTarget = "";

    public Vector3 targetOffset = Vector3.zero;

    public bool useMousePosition;

    public bool mouseOnlyPlayer = true;

    public Vector3 screenOffset = Vector3.zero;

    public MouseTouchControl mouseTouch = new();

    /// <summary>A custom cursor shown while aiming.</summary>
    public CursorChange cursorChange = new();

    public bool useRayCursor;

    public GameObject? rayCursorPrefab;

    public Vector3 rayCursorOffset = Vector3.zero;

    public bool useInputKeys;

    public float inputCursorSpeed = 3;

    public CursorInput cursorInput = new();

    public bool useUserHighlight;

    public HighlightGameObjectSetting userHighlight = new();

    // The hit record the per-frame aiming fills.
    private readonly RaycastOutput hit = new();

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        Texture? texture = null;
        data.Get("cursorTexture", ref texture);
        if (texture is Texture2D image)
        {
            cursorChange.texture = image;
            if (data.Get("cursorHotSpot", out float[] hotSpot))
            {
                cursorChange.hotSpot = ArrayHelper.GetVector2(hotSpot);
            }
            int cursorMode = (int)cursorChange.cursorMode;
            data.Get("cursorMode", ref cursorMode);
            cursorChange.cursorMode = (CursorMode)cursorMode;
        }
    }

    /// <summary>The point is set by a click or touch of the player.</summary>
    public bool NeedInteraction => active && mouseTouch.Active;

    private static Camera? GameCamera => Halvex.Game.Camera;

    /// <summary>The world point under a screen point: the hit of a ray from the game camera, else the point at the ray's length.</summary>
    public Vector3 ScreenRayPoint(Vector3 screenPoint)
    {
        if (GameCamera is not { } camera)
        {
            return Vector3.zero;
        }
        Ray ray = camera.ScreenPointToRay(screenPoint);
        return RaycastHelper.Raycast(ray.origin, ray.direction, hit, distance, layerMask) ? hit.point : ray.GetPoint(distance);
    }

    /// <summary>The aimed point: a screen point for the screen origin, a world point for the user origin; zero when none is found.</summary>
    public Vector3 GetRayPoint(GameObject? userObject, Vector3 target)
    {
        TryGetRayPoint(userObject, target, out Vector3 point);
        return point;
    }

    // Whether the ray gives a point: not with aiming off, without a user object or camera, or when every hit is passed over.
    private bool TryGetRayPoint(GameObject? userObject, Vector3 target, out Vector3 point)
    {
        point = Vector3.zero;
        if (!active || EngineObject.IsMissing(userObject))
        {
            return false;
        }
        Ray ray;
        if (rayOrigin == TargetRayOrigin.Screen)
        {
            if (GameCamera is not { } camera)
            {
                return false;
            }
            ray = camera.ScreenPointToRay(target + offset);
        }
        else
        {
            Transform start = (pathToChild.Length > 0 ? TransformHelper.GetChild(pathToChild, userObject.transform) : null) ?? userObject.transform;
            Vector3 origin = start.position + offset;
            Vector3 direction = mouseTouch.Active ? VectorHelper.GetDirection(origin, target) : start.TransformDirection(rayDirection);
            ray = new Ray(origin, direction);
        }
        Transform? ignoreRoot = ignoreUser ? userObject.transform.root : null;
        if (RaycastHelper.RaycastNearest(ray.origin, ray.direction, hit, distance, layerMask, ignoreRoot, out bool anyHit))
        {
            point = hit.point;
            return true;
        }
        if (!anyHit)
        {
            point = ray.GetPoint(distance);
            return true;
        }
        return false;
    }

    /// <summary>Aims through the given point for the player without interaction; a point in the action's use range becomes its target point.</summary>
    public void GetAutoPoint(GameObject? userObject, Vector3 point, BaseAction action)
    {
        if (TryGetRayPoint(userObject, point, out Vector3 found) && action.InRange(found))
        {
            action.rayPoint = found;
            action.rayTargetSet = true;
        }
    }

    /// <summary>Aims for the AI: at the target's object (or a child of it), else at the mouse or the screen centre.</summary>
    public void GetAIPoint(Combatant? user, GameObject? targetObject, BaseAction action)
    {
        Vector3 point;
        if (autoTarget && !EngineObject.IsMissing(targetObject))
        {
            Transform aimed = (pathToTarget.Length > 0 ? TransformHelper.GetChild(pathToTarget, targetObject.transform) : null) ?? targetObject.transform;
            point = aimed.position + targetOffset;
            if (rayOrigin == TargetRayOrigin.Screen && GameCamera is { } camera)
            {
                point = camera.WorldToScreenPoint(point);
            }
        }
        else
        {
            bool mouse = useMousePosition && (!mouseOnlyPlayer || (user != null && user == Halvex.Game.ActiveGroup.Leader));
            if (mouse)
            {
                Vector2 position = Halvex.Control.MousePosition;
                point = new Vector3(position.x, position.y, 0) + screenOffset;
            }
            else
            {
                point = (Halvex.GameSettings?.GetScreenCenter() ?? Vector3.zero) + screenOffset;
            }
            point = HalvexCore.Instance.UIMatrix.Matrix.MultiplyPoint3x4(point);
            point.y = Screen.height - point.y;
            if (rayOrigin == TargetRayOrigin.User)
            {
                point = ScreenRayPoint(point);
            }
        }
        if (TryGetRayPoint(user?.GameObject, point, out Vector3 found) && action.InRange(found))
        {
            action.rayPoint = found;
            action.rayTargetSet = true;
        }
    }

    /// <summary>Begins the player's aiming for the user's battle menu: blocks, the custom cursor, the user highlight and the ray cursor.</summary>
    public void Start(Combatant user)
    {
        if (blockPlayerControl)
        {
            Halvex.Control.SetBlockPlayer(1, true);
        }
        if (blockCameraControl)
        {
            Halvex.Control.SetBlockCamera(1, true);
        }
        if (cursorChange.texture != null)
        {
            Halvex.Control.Cursor?.ShowCustomCursor(cursorChange);
        }
        GameObject? userObject = user.GameObject;
        if (EngineObject.IsMissing(userObject) || user.Battle.BattleMenu is not { } menu)
        {
            return;
        }
        Vector3 position = userObject.transform.position;
        if (menu.RayAction is { } action)
        {
            action.rayPoint = position;
        }
        if (useUserHighlight)
        {
            userHighlight.Highlight(userObject, ref menu.raycastUserCursorInstance);
        }
        if (useRayCursor && rayCursorPrefab != null)
        {
            menu.raycastCursorInstance ??= EngineWrapper.Instantiate(rayCursorPrefab);
            menu.raycastCursorInstance.SetActive(true);
            menu.raycastCursorInstance.transform.position = position + offset;
        }
    }

    /// <summary>One frame of the player's aiming: keys move the point, a click or touch takes it, hovering shows the cursors.</summary>
    public void Tick(Combatant user)
    {
        GameObject? userObject = user.GameObject;
        if (EngineObject.IsMissing(userObject) || user.Battle.BattleMenu is not { RayAction: { } action } menu)
        {
            return;
        }
        Vector3 point = action.rayPoint;
        bool computed = false;
        if (useInputKeys)
        {
            Vector3 move = cursorInput.GetInput(HorizontalPlaneType.XZ) * (inputCursorSpeed * Time.deltaTime);
            if (move != Vector3.zero && GameCamera is { } camera)
            {
                Vector3 aimed = camera.WorldToScreenPoint(action.rayPoint + move);
                if (rayOrigin == TargetRayOrigin.User)
                {
                    aimed = ScreenRayPoint(aimed);
                }
                aimed = GetRayPoint(userObject, aimed);
                if (action.InRange(aimed))
                {
                    action.rayPoint = aimed;
                    MoveRayCursor(menu, aimed);
                    if (rotateToRaycast)
                    {
                        user.Object.LookAt(aimed);
                    }
                }
            }
            if (Halvex.GameControls?.menuControls.AcceptKey.GetButton() == true && action.InRange(action.rayPoint))
            {
                menu.SetRayPoint(action.rayPoint);
                return;
            }
        }
        if (!mouseTouch.Active)
        {
            return;
        }
        if (mouseTouch.Interacted(out Vector3 screenPoint))
        {
            point = GetRayPoint(userObject, rayOrigin == TargetRayOrigin.User ? ScreenRayPoint(screenPoint) : screenPoint);
            computed = true;
            if (action.InRange(point))
            {
                menu.SetRayPoint(point);
            }
        }
        else
        {
            bool customCursor = cursorChange.texture != null;
            if (customCursor && !RayCursorShown(menu))
            {
                return;
            }
            Vector2 mouse = Halvex.Control.MousePosition;
            Vector3 screen = HalvexCore.Instance.UIMatrix.Matrix.MultiplyPoint3x4(new Vector3(mouse.x, mouse.y, 0));
            screen.y = Screen.height - screen.y;
            point = GetRayPoint(userObject, rayOrigin == TargetRayOrigin.User ? ScreenRayPoint(screen) : screen);
            computed = true;
            bool inRange = action.InRange(point);
            if (inRange)
            {
                MoveRayCursor(menu, point);
            }
            if (!customCursor && Halvex.Control.Cursor is { } cursor && !cursor.ShowTargetOverBox(user, action.Shortcut))
            {
                if (inRange)
                {
                    cursor.ShowTargetValid(TargetSettings.Get(action));
                }
                else
                {
                    cursor.ShowTargetInvalid(TargetSettings.Get(action));
                }
            }
        }
        if (rotateToRaycast && computed)
        {
            user.Object.LookAt(point);
        }
    }

    /// <summary>Ends the player's aiming: the blocks Start added, the cursors, the highlight and the ray cursor.</summary>
    public void Stop(Combatant user)
    {
        if (blockPlayerControl)
        {
            Halvex.Control.SetBlockPlayer(-1, true);
        }
        if (blockCameraControl)
        {
            Halvex.Control.SetBlockCamera(-1, true);
        }
        if (Halvex.Control.Cursor is { } cursor)
        {
            if (cursorChange.texture == null)
            {
                cursor.RemoveTargetSelection();
            }
            else
            {
                cursor.RemoveCustomCursor(cursorChange);
            }
        }
        if (user.Battle.BattleMenu is not { } menu)
        {
            return;
        }
        if (useUserHighlight)
        {
            userHighlight.StopHighlight(user.GameObject, ref menu.raycastUserCursorInstance);
            EngineWrapper.Destroy(menu.raycastUserCursorInstance);
            menu.raycastUserCursorInstance = null;
        }
        if (useRayCursor && rayCursorPrefab != null && menu.raycastCursorInstance != null)
        {
            EngineWrapper.Destroy(menu.raycastCursorInstance);
            menu.raycastCursorInstance = null;
        }
    }

    private bool RayCursorShown(ActiveBattleMenu menu) => useRayCursor && rayCursorPrefab != null && !EngineObject.IsMissing(menu.raycastCursorInstance);

    private void MoveRayCursor(ActiveBattleMenu menu, Vector3 point)
    {
        if (RayCursorShown(menu))
        {
            menu.raycastCursorInstance!.transform.position = point;
        }
    }
}
