using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests.Layout;

/// <summary>
/// On the grid a monster walking through its ally's cell passes its body, and so its name plate passes the ally's:
/// no layout keeps two plates apart while one body crosses the other, so those meetings are no layout fault. Once
/// both stand on their cells their plates must stand apart again.
/// </summary>
internal static class PassingPlates
{
    /// <summary>The frame's faults without those between the plate of a monster on its way between cells and another monster's plate.</summary>
    public static IEnumerable<string> Without(LayoutFrame frame, IEnumerable<string> faults)
    {
        if (!Halvex.Battle.InBattle || Halvex.Battle.Grid == null)
            return faults;
        var names = new List<string>();
        var walking = new List<string>();
        foreach (Combatant monster in Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Where(c => !c.IsPlayerControlled))
        {
            names.Add(monster.GetName());
            if (monster.GameObject is { } body && monster.Grid.Cell is { } cell)
            {
                Vector3 off = body.transform.position - cell.transform.position;
                if (new Vector2(off.x, off.z).magnitude > 0.01f)
                    walking.Add(monster.GetName());
            }
        }
        if (walking.Count == 0)
            return faults;
        // Each monster's plate: the plate box its name is drawn in.
        var plates = new Dictionary<string, string>();
        foreach (LayoutBox box in frame.Boxes.Where(b => b.Name == "Monster HUD"))
        {
            if (frame.Texts.FirstOrDefault(t => names.Contains(t.Text) && box.Place.Contains(t.Place.center)) is { } name)
                plates[box.ToString()] = name.Text;
        }
        bool Walks(string plate) => plates.TryGetValue(plate, out string? name) && walking.Contains(name);
        bool Passing(string fault)
        {
            string[] met = [.. plates.Keys.Where(fault.Contains)];
            if (fault.Contains(" overlap at ", StringComparison.Ordinal))
                return met.Length == 2 && met.Any(Walks);
            if (!fault.Contains(" lies under ", StringComparison.Ordinal) || met.Length != 1)
                return false;
            string? text = names.FirstOrDefault(n => fault.Contains("text \"" + n + "\" ", StringComparison.Ordinal));
            return text != null && (walking.Contains(text) || Walks(met[0]));
        }
        return faults.Where(f => !Passing(f));
    }
}
