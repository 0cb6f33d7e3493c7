using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>Legacy path: a choice's or tab's icon left of its text, when the icons are not aligned with the labels.</summary>
internal static class LegacyChoiceIcon
{
    public static void Show(Texture image, Rect bounds, GUIStyle style)
    {
        style.alignment = TextAnchor.MiddleLeft;
        GUI.Label(bounds, image, style);
        style.alignment = TextAnchor.UpperLeft;
    }
}
