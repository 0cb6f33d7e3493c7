using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests.Layout;

/// <summary>Where the fighters' bodies stand on the screen, and the time bar's boxes that hide one of them.</summary>
internal static class BodyPlaces
{
    /// <summary>The body's drawn bounds as a window rectangle, top left at the origin.</summary>
    public static Rect ScreenBox(GameObject body)
    {
        Bounds bounds = body.GetComponentInChildren<Renderer>()!.bounds;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.min.x : bounds.max.x,
                (corner & 2) == 0 ? bounds.min.y : bounds.max.y,
                (corner & 4) == 0 ? bounds.min.z : bounds.max.z);
            Vector3 s = Camera.main!.WorldToScreenPoint(point);
            left = Math.Min(left, s.x);
            right = Math.Max(right, s.x);
            top = Math.Min(top, Screen.height - s.y);
            bottom = Math.Max(bottom, Screen.height - s.y);
        }
        return new Rect(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// A fault for each standing fighter of the battle whose body's centre lies outside the view, behind the camera,
    /// or under a box with a background other than its own name plate.
    /// </summary>
    public static IEnumerable<string> HiddenBodies(LayoutFrame frame, string where)
    {
        if (Camera.main is not { } camera)
            yield break;
        foreach (Combatant fighter in Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes))
        {
            if (fighter.GameObject is not { } body || body.GetComponentInChildren<Renderer>() is not { } renderer)
                continue;
            Vector3 s = camera.WorldToScreenPoint(renderer.bounds.center);
            var centre = new Vector2(s.x, Screen.height - s.y);
            if (s.z <= 0 || centre.x < 0 || centre.x > frame.Width || centre.y < 0 || centre.y > frame.Height)
            {
                yield return $"{where}: {fighter.GetName()}'s body is out of the view, its centre at ({centre.x:0},{centre.y:0}) depth {s.z:0.0}; body at {renderer.bounds.center}, camera at {camera.transform.position} turned {camera.transform.eulerAngles}";
                continue;
            }
            Rect place = ScreenBox(body);
            foreach (LayoutBox box in frame.Boxes)
            {
                // A monster's own name plate stands over its body, and from above (the grid) on it, as a grid hero's
                // on its own: it names the body rather than hiding it.
                bool ownPlate = (box.Name is "Monster HUD" or "Hero Plate") && box.Place.center.x > place.xMin && box.Place.center.x < place.xMax;
                if (!box.Scene && box.Opaque && !ownPlate && box.Place.Contains(centre))
                    yield return $"{where}: {box} covers {fighter.GetName()}'s body centre ({centre.x:0},{centre.y:0})";
            }
        }
    }

    /// <summary>A fault for each standing fighter of the battle whose body the time bar or one of its markers covers.</summary>
    public static IEnumerable<string> UnderTheTimeBar(LayoutFrame frame, string where)
    {
        LayoutBox[] bar = [.. frame.Boxes.Where(b => b.Name is "Time Bar" or "Time Bar Marker")];
        if (bar.Length == 0 || Camera.main == null)
            yield break;
        foreach (Combatant fighter in Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes))
        {
            if (fighter.GameObject is not { } body || body.GetComponentInChildren<Renderer>() == null)
                continue;
            Rect place = ScreenBox(body);
            foreach (LayoutBox box in bar)
            {
                if (ScreenLayout.Overlap(box.Place, place, out Rect common))
                    yield return $"{where}: {box} hides {fighter.GetName()}'s body at {ScreenLayout.Show(common)}";
            }
        }
    }
}
