using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>One GUI layer: a stacking level with its own scaling of the design screen into the window.</summary>
public class HalvexGUILayer : BaseIndexData
{
    public string name = string.Empty;

    /// <summary>The screen fader lies right above this layer.</summary>
    public bool isScreenFader;

    /// <summary>The layer scales the design screen to the whole window, ignoring the default padding and mode.</summary>
    public bool useFullScreen;

    /// <summary>The layer builds its own matrix from the padding, mode and anchor below (only when not full-screen).</summary>
    public bool useOwnScale;

    public Vector4 guiPadding = Vector4.zero;
    public GUIScaleMode guiScaleMode = GUIScaleMode.StretchToFill;
    public TextAnchor guiAnchor = TextAnchor.UpperLeft;

    private UIMatrix? uiMatrix;
    private CoreUpdate? screenSizeListener;

    public HalvexGUILayer()
    {
    }

    public HalvexGUILayer(string name)
    {
        this.name = name;
    }

    private bool HasOwnMatrix => !useFullScreen && useOwnScale;

    /// <summary>Builds the own matrix and keeps it matching the window; a second call replaces the first one's listener.</summary>
    public void InitializeMatrix()
    {
        DropScreenSizeListener();
        if (!HasOwnMatrix)
        {
            return;
        }
        uiMatrix = new UIMatrix(guiPadding, guiScaleMode, guiAnchor);
        uiMatrix.CreateMatrix();
        if (Application.isPlaying)
        {
            screenSizeListener = uiMatrix.CreateMatrix;
            HalvexCore.Instance.ScreenSizeChanged += screenSizeListener;
        }
    }

    /// <summary>The matrix mapping this layer's GUI space into screen pixels.</summary>
    public UIMatrix UIMatrix
    {
        get
        {
            if (!HasOwnMatrix)
            {
                return HalvexCore.Instance.UIMatrix;
            }
            if (uiMatrix == null)
            {
                uiMatrix = new UIMatrix(guiPadding, guiScaleMode, guiAnchor);
                uiMatrix.CreateMatrix();
            }
            return uiMatrix;
        }
    }

    /// <summary>The GUI matrix the legacy path draws this layer with.</summary>
    public Matrix4x4 Matrix4x4 => useFullScreen ? HalvexCore.Instance.FullScreenMatrix : UIMatrix.Matrix;

    private Matrix4x4 RevertMatrix => useFullScreen ? HalvexCore.Instance.FullScreenRevertMatrix : UIMatrix.RevertMatrix;

    /// <summary>A point of the default GUI space (as the pointer is given) in this layer's GUI space.</summary>
    public Vector3 GetPoint(Vector3 position) =>
        RevertMatrix.MultiplyPoint3x4(HalvexCore.Instance.UIMatrix.Matrix.MultiplyPoint3x4(position));

    public Vector3 GetScale() => useFullScreen ? HalvexCore.Instance.RealScale : UIMatrix.Scale;

    /// <summary>An engine screen position (origin bottom left) in this layer's GUI space.</summary>
    public Vector3 GetScreenPosition(Vector3 position) =>
        RevertMatrix.MultiplyPoint3x4(new Vector3(position.x, Screen.height - position.y, 0));

    /// <summary>A world position in this layer's GUI space, z the depth in front of the camera; zero without a camera.</summary>
    public Vector3 WorldToScreenPosition(Vector3 worldPosition)
    {
        Camera? camera = GameCamera.Current;
        if (EngineObject.IsMissing(camera))
        {
            return Vector3.zero;
        }
        Vector3 s = camera.WorldToScreenPoint(worldPosition);
        return RevertMatrix.MultiplyPoint3x4(new Vector3(s.x, Screen.height - s.y, s.z));
    }

    /// <summary>Stops following the window; a layer replaced by a reload keeps no listener.</summary>
    internal void DropScreenSizeListener()
    {
        if (screenSizeListener != null)
        {
            HalvexCore.Instance.ScreenSizeChanged -= screenSizeListener;
            screenSizeListener = null;
        }
    }
}
