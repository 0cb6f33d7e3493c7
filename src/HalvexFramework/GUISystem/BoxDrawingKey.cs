/*
 * Takes a snapshot of a box, its content and the current GUI state, so that comparing two
 * snapshots tells whether the box must be drawn again. The constructor reads the global GUI state,
 * so a key has to be built while the matrix, colours, skin and depth are those the box is drawn
 * with. Anything more that the drawing comes to read needs a field here and a term in Equals, or
 * its changes go unnoticed.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>
/// What a box's drawing on the legacy path reads: its content's changes (<see cref="GUIBoxContent.Redraw"/>), its name, where and
/// how it is drawn, its colours, focus and phase, its scroll and selections. A box whose key is unchanged draws its kept commands.
/// </summary>
internal readonly struct BoxDrawingKey : IEquatable<BoxDrawingKey>
{
    /// <summary>
    /// Null only in a default key, which therefore equals no key built from a box.
    /// </summary>
    private readonly GUIBoxContent? content;
    private readonly int redraws;
    /// <summary>
    /// Compared by reference: the same text in another string object counts as a change, which
    /// costs a drawing but saves comparing characters.
    /// </summary>
    private readonly string name;
    private readonly int selection;
    private readonly int tabsSelection;
    private readonly Vector2 scroll;
    private readonly Rect windowRect;
    private readonly Matrix4x4 matrix;
    private readonly Color boxColor;
    private readonly Color color;
    private readonly Color backgroundColor;
    private readonly Color contentColor;
    private readonly Color flashColor;
    private readonly GUISkin? skin;
    private readonly int depth;
    private readonly int flags;

    public BoxDrawingKey(GUIBox box, GUIBoxContent content)
    {
        this.content = content;
        redraws = content.Redraws;
        name = content.Name;
        selection = content.DrawnSelection;
        tabsSelection = content.DrawnTabsSelection;
        scroll = content.Scroll;
        windowRect = box.windowRect;
        matrix = GUI.matrix;
        boxColor = box.color;
        color = GUI.color;
        backgroundColor = GUI.backgroundColor;
        contentColor = GUI.contentColor;
        flashColor = box.flashColor;
        skin = GUI.skin;
        depth = GUI.depth;
        // Each switch has its own bit, so one int comparison covers them: focused, opened, enabled
        // and showBox give 4 + 8 + 64 + 128 = 204.
        flags = (box.hidden ? 1 : 0) | (box.doFlash ? 2 : 0) | (box.Focused ? 4 : 0) | (box.IsOpened ? 8 : 0)
            | (box.IsClosing ? 16 : 0) | (box.unfocusedClick ? 32 : 0) | (GUI.enabled ? 64 : 0) | (box.settings.showBox ? 128 : 0);
    }

    // Exact comparisons: the approximate operators would keep a box that moved by less than their tolerance.
    public bool Equals(BoxDrawingKey other) =>
        ReferenceEquals(content, other.content) && redraws == other.redraws && ReferenceEquals(name, other.name)
        && selection == other.selection && tabsSelection == other.tabsSelection && flags == other.flags && depth == other.depth
        && scroll.Equals(other.scroll) && windowRect.Equals(other.windowRect) && ReferenceEquals(skin, other.skin)
        && boxColor.Equals(other.boxColor) && color.Equals(other.color) && backgroundColor.Equals(other.backgroundColor)
        && contentColor.Equals(other.contentColor) && flashColor.Equals(other.flashColor) && Same(matrix, other.matrix);

    /// <summary>
    /// Equals on floats counts NaN as equal to NaN, unlike ==, so a matrix holding one still
    /// matches itself.
    /// </summary>
    private static bool Same(in Matrix4x4 a, in Matrix4x4 b) =>
        a.m00.Equals(b.m00) && a.m01.Equals(b.m01) && a.m02.Equals(b.m02) && a.m03.Equals(b.m03)
        && a.m10.Equals(b.m10) && a.m11.Equals(b.m11) && a.m12.Equals(b.m12) && a.m13.Equals(b.m13)
        && a.m20.Equals(b.m20) && a.m21.Equals(b.m21) && a.m22.Equals(b.m22) && a.m23.Equals(b.m23)
        && a.m30.Equals(b.m30) && a.m31.Equals(b.m31) && a.m32.Equals(b.m32) && a.m33.Equals(b.m33);

    public override bool Equals(object? obj) => obj is BoxDrawingKey other && Equals(other);

    /// <summary>
    /// Part of what Equals compares is enough: equal keys still hash alike, and keys that differ
    /// only elsewhere merely collide.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(redraws, windowRect, flags);
}
