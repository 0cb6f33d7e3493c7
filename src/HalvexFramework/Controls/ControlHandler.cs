using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Runtime;

namespace HalvexFramework.Controls;

/// <summary>Player and camera control, and the mouse position in GUI space.</summary>
public class ControlHandler
{
    private static ControlHandler? instance;

    private Vector2 mousePosition;
    private int blockPlayerControl;
    private int blockCameraControl;
    private int blockMenu;

    public ControlHandler()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }
    }

    public static ControlHandler Instance => Singleton.Get(ref instance, static () => new ControlHandler());

    public event SceneChangeInfoNotify? SceneChangeInfo;

    /// <summary>The mouse position of this frame in GUI coordinates of the design screen, y down.</summary>
    public Vector2 MousePosition => mousePosition;

    /// <summary>Reports a scene change to every listener.</summary>
    public void FireSceneChangeInfo(bool inOldScene, bool beforeFade, Events.SceneLoadType loadType)
    {
        SceneChangeInfo?.Invoke(inOldScene, beforeFade, loadType);
    }

    public bool Blocked => blockPlayerControl > 0;

    public bool CameraBlocked => blockCameraControl > 0;

    /// <summary>Adds to the player and camera block counters, never below 0.</summary>
    public void SetBlockControl(int add, bool notify)
    {
        blockPlayerControl = Math.Max(0, blockPlayerControl + add);
        blockCameraControl = Math.Max(0, blockCameraControl + add);
    }

    /// <summary>Whether an open menu or dialog holds the menu block.</summary>
    public bool InMenu => blockMenu > 0;

    /// <summary>Adds to the menu block counter, never below 0.</summary>
    public void SetMenuBlock(int add)
    {
        blockMenu = Math.Max(0, blockMenu + add);
    }

    public void Clear()
    {
    }

    public void UpdateMousePosition()
    {
        Vector3 screen = Input.mousePosition;
        Vector3 flipped = new(screen.x, Screen.height - screen.y, 0);
        Vector3 gui = HalvexCore.Instance.UIMatrix.RevertMatrix.MultiplyPoint3x4(flipped);
        mousePosition = new Vector2(gui.x, gui.y);
    }

    public void Tick()
    {
    }

    internal static void Reset()
    {
        instance = null;
    }
}
