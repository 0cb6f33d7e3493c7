using Engine.Mathematics;

namespace Engine.WindowTests.Layout;

/// <summary>A box as the frame showed it: its template's name, its place in window pixels, and what kind it is.</summary>
internal sealed record LayoutBox(string Name, Rect Place, bool Opaque, bool IsHUD, bool Focused, bool Marked, bool HasChoices)
{
    public override string ToString() => $"\"{Name}\" {ScreenLayout.Show(Place)}";
}
