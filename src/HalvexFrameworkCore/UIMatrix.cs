/*
 * Fits a GUI laid out at a fixed design size onto the actual screen. The constructor with
 * arguments and Init only store padding, scale mode and anchor; CreateMatrix then reads the live
 * screen size and the core's settings and hands them to Build, which works out scale, translation
 * and matrices. The properties return what the last build left, so a changed setting or resolution
 * shows only after another CreateMatrix.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;

namespace HalvexFramework;

/// <summary>
/// Maps GUI coordinates of the design screen to screen pixels by scale mode, anchor and padding,
/// and keeps the GUI matrix, the new-UI matrix (y up) and the revert matrix (screen to GUI).
/// </summary>
public class UIMatrix
{
    private Vector2 screenSize = new(1920, 1080);
    /// <summary>
    /// Screen pixels kept free at the left (x), top (y), right (z) and bottom (w).
    /// </summary>
    internal Vector4 padding;
    internal GUIScaleMode scaleMode = GUIScaleMode.StretchToFill;
    internal TextAnchor anchor = TextAnchor.UpperLeft;
    private Matrix4x4 matrix;
    private Matrix4x4 newUIMatrix;
    private Matrix4x4 revertMatrix;
    private Vector3 scale = Vector3.one;
    private Vector3 translate;
    private Vector3 newUITranslate;

    public UIMatrix()
    {
    }

    public UIMatrix(Vector4 padding, GUIScaleMode scaleMode, TextAnchor anchor)
    {
        Init(padding, scaleMode, anchor);
    }

    public void Init(Vector4 padding, GUIScaleMode scaleMode, TextAnchor anchor)
    {
        this.padding = padding;
        this.scaleMode = scaleMode;
        this.anchor = anchor;
    }

    public Matrix4x4 Matrix => matrix;

    public Matrix4x4 NewUIMatrix => newUIMatrix;

    public Matrix4x4 RevertMatrix => revertMatrix;

    public Vector3 Scale => scale;

    public Vector3 Translate => translate;

    public Vector3 NewUITranslate => newUITranslate;

    /// <summary>The usable GUI area in screen pixels after the last build while playing.</summary>
    internal Vector2 ScreenSize => screenSize;

    public void CreateMatrix()
    {
        HalvexCore core = HalvexCore.Instance;
        Build(Screen.width, Screen.height, Application.isPlaying, core.DefaultScreenSize, core.RealScale);
    }

    internal void Build(int screenWidth, int screenHeight, bool playing, Vector2 design, Vector3 realScale)
    {
        if (!playing)
        {
            // Outside play mode GUI units equal pixels, so padding, anchor and scale mode have no
            // effect on the GUI matrix.
            scale = Vector3.one;
            matrix = Matrix4x4.identity;
            revertMatrix = matrix.inverse;
            return;
        }

        float w = screenWidth;
        float h = screenHeight;
        scale = Vector3.one;
        Vector2 area;
        if (scaleMode == GUIScaleMode.StretchToFill)
        {
            translate = new Vector3(padding.x, padding.y, 0);
            area = new Vector2(w - padding.x - padding.z, h - padding.y - padding.w);
        }
        else
        {
            float fx = realScale.x;
            float fy = realScale.y;
            switch (scaleMode)
            {
                case GUIScaleMode.NoScale:
                    fx = 1;
                    fy = 1;
                    break;
                case GUIScaleMode.ScaleToFit:
                    // The smaller ratio keeps the whole design on screen: 0.5 and 0.75 give 0.5
                    // for both axes.
                    fx = fy = realScale.x < realScale.y ? realScale.x : realScale.y;
                    break;
                case GUIScaleMode.ScaleAndCrop:
                    fx = fy = realScale.x > realScale.y ? realScale.x : realScale.y;
                    break;
            }
            // The anchor shares out what the scaled design leaves over; this is negative on an
            // axis where the design overflows the screen. A 1920x1080 design at 0.5 on a 960x810
            // screen leaves 0 and 270.
            Vector2 free = new(w - fx * design.x, h - fy * design.y);
            Vector2 offset = GUIHelper.GetVector2Anchor(free, anchor);
            translate = new Vector3(padding.x + offset.x, padding.y + offset.y, 0);
            // Subtracting the free space leaves the scaled design less its padding: 96 left and 96
            // right turn a width of 960 into 768.
            area = new Vector2(w - padding.x - padding.z - free.x, h - padding.y - padding.w - free.y);
        }

        screenSize = area;
        // This folds the padding into the scale: 768 / 1920 gives 0.4 while an unpadded 540 / 1080
        // gives 0.5, and ScaleToFit then uses 0.4 for both. Neither design side may be zero.
        scale.x = area.x / design.x;
        scale.y = area.y / design.y;

        // The mode is applied a second time so padding narrows both axes alike.
        switch (scaleMode)
        {
            case GUIScaleMode.NoScale:
                scale.x = 1;
                scale.y = 1;
                break;
            case GUIScaleMode.ScaleToFit:
                scale.x = scale.y = scale.x >= scale.y ? scale.y : scale.x;
                break;
            case GUIScaleMode.ScaleAndCrop:
                scale.x = scale.y = scale.x <= scale.y ? scale.y : scale.x;
                break;
        }

        matrix = Matrix4x4.TRS(translate, Quaternion.identity, scale);
        // With y pointing up, a shift down the screen has to be negative.
        newUITranslate = new Vector3(translate.x, -translate.y, translate.z);
        newUIMatrix = Matrix4x4.TRS(newUITranslate, Quaternion.identity, scale);
        revertMatrix = matrix.inverse;
    }
}
