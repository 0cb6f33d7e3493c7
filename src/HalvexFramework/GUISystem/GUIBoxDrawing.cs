using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A box on the legacy path, drawn in every GUI pass: its skin, colours and scale, its frame, the content in a group
/// at the window, the OK and Cancel buttons and the name box, and the two button kinds every content uses.
/// </summary>
internal static class GUIBoxDrawing
{
    private const float MinimumScale = 0.0001f;

    // A style without background, made once: buttons without a frame are drawn every pass.
    private static readonly GUIStyle NoStyle = GUIStyle.none;

    public static void ShowGUI(GUIBox box)
    {
        // The cameras move after the boxes' tick: a box at an object is placed again from the view just drawn, so
        // it never stands a frame behind a camera cut.
        if (box.atObject is not null)
        {
            box.UpdateAtObjectPosition();
        }
        if (box.blocked || box.Content is not { } content)
        {
            return;
        }
        GUISkin skin = GUI.skin;
        Matrix4x4 matrix = GUI.matrix;
        if (box.forceSize)
        {
            box.bounds.size = box.settings.boxBounds.size;
        }
        if (box.Skins.skin is { } own)
        {
            GUI.skin = own;
        }
        box.lastSkin = GUI.skin;
        content.Init(box);

        Color color = GUI.color;
        Color background = GUI.backgroundColor;
        Color contentColor = GUI.contentColor;
        GUI.color = box.color;
        SetGUIColor(box, false);

        box.PlaceWindowForDrawing();
        if (box.currentScale != Vector2.one)
        {
            GUI.matrix = ScaleMatrix(box);
        }
        if (!box.hidden)
        {
            ShowKept(box, content);
        }
        GUI.color = color;
        GUI.backgroundColor = background;
        GUI.contentColor = contentColor;
        GUI.matrix = matrix;
        GUI.skin = skin;
    }

    // A content that keeps its drawing is drawn from its last commands while nothing it draws from changed.
    private static void ShowKept(GUIBox box, GUIBoxContent content)
    {
        if (!content.KeepsDrawing)
        {
            box.keptDrawing?.Discard();
            ShowContent(box, content);
            return;
        }
        var key = new BoxDrawingKey(box, content);
        GUIRecording kept = box.keptDrawing ??= new GUIRecording();
        if (kept.IsKept && key.Equals(box.keptKey) && GUI.Replay(kept))
        {
            return;
        }
        GUI.BeginRecording(kept);
        ShowContent(box, content);
        GUI.EndRecording(kept);
        box.keptKey = key;
    }

    private static void ShowContent(GUIBox box, GUIBoxContent content)
    {
        content.ShowBefore();
        if (box.settings.showBox)
        {
            GUI.Box(box.windowRect, string.Empty, GUI.skin.box);
        }
        GUI.BeginGroup(box.windowRect);
        content.ShowWindow();
        GUI.EndGroup();
        content.ShowButtons();
        content.ShowName();
        content.ShowSelectionIcon();
        content.ShowAfter();
    }

    // Scales the box about its scale anchor in the layer's space; a scale of 0 would make the matrix singular.
    private static Matrix4x4 ScaleMatrix(GUIBox box)
    {
        HalvexGUILayer layer = box.GUILayer;
        Vector3 layerScale = layer.useFullScreen ? HalvexCore.Instance.RealScale : layer.UIMatrix.Scale;
        var scale = new Vector3(
            MathF.Max(layerScale.x * box.currentScale.x, MinimumScale),
            MathF.Max(layerScale.y * box.currentScale.y, MinimumScale), 1);
        Vector2 a = GUIHelper.GetRectAnchor(box.windowRect, box.scaleAnchor);
        Vector3 m = layer.UIMatrix.Scale;
        Vector3 translation = (layer.useFullScreen ? Vector3.zero : layer.UIMatrix.Translate) +
            new Vector3(a.x * m.x, a.y * m.y, 0) -
            new Vector3(a.x * m.x * box.currentScale.x, a.y * m.y * box.currentScale.y, 0);
        return Matrix4x4.TRS(translation, Quaternion.identity, scale);
    }

    public static void SetGUIColor(GUIBox box, bool blockFlash)
    {
        if (box.doFlash && !blockFlash)
        {
            GUI.color = GUI.backgroundColor = GUI.contentColor = box.flashColor;
        }
        else if (box.controlable && box.focusable && !box.Focused)
        {
            box.InactiveColor.SetColors();
        }
        else
        {
            GUI.color = GUI.backgroundColor = GUI.contentColor = box.color;
        }
    }

    /// <summary>
    /// An entry of an unfocused, opening or closing box is drawn but not clickable. The press that focuses a box
    /// takes the entry under it only when the template allows a choice on an unfocused box.
    /// </summary>
    public static bool Button(GUIBox box, Rect bounds, bool showButton)
    {
        GUISkin skin = GUI.skin;
        if (!box.Focused || !box.IsOpened || box.IsClosing)
        {
            if (showButton)
            {
                GUI.Box(bounds, string.Empty, skin.button);
            }
            return false;
        }
        bool unfocusedChoice = box.settings.unfocusedChoice;
        if (!box.unfocusedClick || !unfocusedChoice || !GUIEvent.current.mouseDown)
        {
            bool clicked = GUI.Button(bounds, string.Empty, showButton ? skin.button : NoStyle);
            return clicked && (unfocusedChoice || !box.unfocusedClick);
        }
        if (showButton)
        {
            GUI.Box(bounds, string.Empty, skin.button);
        }
        Vector2 mouse = Halvex.Control.MousePosition;
        Vector3 layerPoint = box.GUILayer.GetPoint(new Vector3(mouse.x, mouse.y, 0));
        var point = new Vector2(layerPoint.x, layerPoint.y);
        box.Content?.GetInBoxPosition(ref point);
        if (!bounds.Contains(point))
        {
            return false;
        }
        // The press is answered now; its release must not take the entry a second time.
        GUIEvent.current.UsePress();
        return true;
    }

    public static bool TabButton(GUIBox box, Rect bounds)
    {
        GUIStyle style = box.settings.tabsButtonSettings.showButton ? GUI.skin.button : NoStyle;
        if (!box.IsOpened || box.IsClosing)
        {
            GUI.Box(bounds, string.Empty, style);
            return false;
        }
        return GUI.Button(bounds, string.Empty, style);
    }
}
