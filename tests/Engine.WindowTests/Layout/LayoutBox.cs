using Engine.Mathematics;

namespace Engine.WindowTests.Layout;

/// <summary>
/// A box as the frame showed it: its template's name, its place in window pixels, what kind it is, and the first
/// entry it leaves out of sight without scrolling, and where among the frame's GUI commands its background was drawn
/// (-1 without one), and the row it shows lit (its selected entry drawn bright: -1 for none); or a text or image of
/// the scene's canvas, under every box.
/// </summary>
internal sealed record LayoutBox(string Name, Rect Place, bool Opaque, bool IsHUD, bool Focused, bool Marked, bool HasChoices, string? Hidden = null, bool Scene = false, int Drawn = -1, int Lit = -1)
{
    public override string ToString() => $"\"{Name}\" {ScreenLayout.Show(Place)}";
}
