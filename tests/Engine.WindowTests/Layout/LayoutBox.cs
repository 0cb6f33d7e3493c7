using Engine.Mathematics;

namespace Engine.WindowTests.Layout;

/// <summary>
/// A box as the frame showed it: its template's name, its place in window pixels, what kind it is, and the first
/// entry it leaves out of sight without scrolling, and where among the frame's GUI commands its background was drawn
/// (-1 without one), and the row it shows lit (its selected entry drawn bright, <see cref="OkRow"/> and the row after
/// it for a lit Ok or Cancel: -1 for none), the row it draws in the selected skin, lit or dimmed (-1 for none), whether
/// it draws its buttons undimmed while another box has the focus and whether its name box shows a title;
/// or a text or image of the scene's canvas, under every box.
/// </summary>
internal sealed record LayoutBox(string Name, Rect Place, bool Opaque, bool IsHUD, bool Focused, bool Marked, bool HasChoices, string? Hidden = null, bool Scene = false, int Drawn = -1, int Lit = -1, bool Bright = false, bool Titled = false, int Chosen = -1)
{
    /// <summary>The lit row of an Ok button; Cancel's is the next.</summary>
    public const int OkRow = 1000;

    public override string ToString() => $"\"{Name}\" {ScreenLayout.Show(Place)}";
}
