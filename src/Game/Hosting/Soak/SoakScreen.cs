using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace Game.Hosting.Soak;

/// <summary>What the player sees of the frame, in window pixels with the origin at the top left: the shown boxes and the bodies.</summary>
public static class SoakScreen
{
    /// <summary>Each box that shows now, with its place on the screen.</summary>
    public static void ShownBoxes(List<(GUIBox Box, Rect Place)> shown)
    {
        shown.Clear();
        GUIHandler gui = Halvex.GUI;
        for (int layer = 0; layer < gui.LayerCount; layer++)
        {
            Matrix4x4 matrix = Halvex.GUILayers?.Get(layer) is { } guiLayer ? guiLayer.Matrix4x4 : Matrix4x4.identity;
            IReadOnlyList<GUIBox> boxes = gui.GetBoxes(layer);
            for (int i = 0; i < boxes.Count; i++)
            {
                GUIBox box = boxes[i];
                if (GUIBox.IsActive(box) && !box.hidden && !box.blocked && box.Content != null)
                {
                    shown.Add((box, ToScreen(matrix, box.windowRect)));
                }
            }
        }
    }

    public static Rect ToScreen(Matrix4x4 matrix, Rect rect)
    {
        Vector3 a = matrix.MultiplyPoint3x4(new Vector3(rect.xMin, rect.yMin, 0));
        Vector3 b = matrix.MultiplyPoint3x4(new Vector3(rect.xMax, rect.yMax, 0));
        return Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    }

    /// <summary>Where a point of the world shows on the screen, top left at the origin; null behind the camera or without one.</summary>
    public static Vector2? OnScreen(Vector3 point)
    {
        if (Camera.main is not { } camera)
        {
            return null;
        }
        Vector3 s = camera.WorldToScreenPoint(point);
        return s.z <= 0 ? null : new Vector2(s.x, Screen.height - s.y);
    }

    /// <summary>The standing combatants of the running battle.</summary>
    public static void Fighters(List<Combatant> fighters)
    {
        fighters.Clear();
        if (Halvex.Game.Combatants is { } combatants)
        {
            combatants.Get(fighters, true, Consider.No, Consider.Yes);
        }
    }
}
