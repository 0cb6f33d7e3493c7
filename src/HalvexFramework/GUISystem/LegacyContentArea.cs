using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Legacy path: the frame every box content draws in. The box's colours (its flash, else its own, dimmed while it
/// is controllable and unfocused), then the content area as a group, inside a scroll view without a horizontal bar
/// for a Scroll box; <see cref="End"/> closes both and gives the skin its bar back.
/// </summary>
internal readonly struct LegacyContentArea
{
    // The horizontal bar a legacy scroll view leaves out, made once.
    private static readonly GUIStyle NoScrollbar = new() { name = "none" };

    private readonly GUISkin skin;
    private readonly GUIStyle horizontalBar;
    private readonly bool scrolled;

    private LegacyContentArea(GUISkin skin, bool scrolled)
    {
        this.skin = skin;
        horizontalBar = skin.horizontalScrollbar;
        this.scrolled = scrolled;
    }

    public static void SetColors(GUIBox box, bool dimUnfocused = true)
    {
        GUI.color = box.doFlash ? box.flashColor : box.color;
        if (dimUnfocused && box.Controlable && box.focusable && !box.Focused)
        {
            box.InactiveColor.SetColors();
        }
    }

    public static LegacyContentArea Begin(GUIBox box, Rect contentBounds, ref Vector2 scroll, Rect scrollRect)
    {
        GUISkin skin = GUI.skin;
        var area = new LegacyContentArea(skin, box.settings.heightAdjustment == BoxHeightAdjustment.Scroll);
        if (area.scrolled)
        {
            skin.horizontalScrollbar = NoScrollbar;
            scroll = GUI.BeginScrollView(contentBounds, scroll, scrollRect);
            GUI.BeginGroup(scrollRect);
        }
        else
        {
            GUI.BeginGroup(contentBounds);
        }
        return area;
    }

    public void End()
    {
        GUI.EndGroup();
        if (scrolled)
        {
            GUI.EndScrollView();
        }
        skin.horizontalScrollbar = horizontalBar;
    }
}
