using HalvexFramework.Controls;

namespace HalvexFramework.Combatants;

/// <summary>
/// The control maps in force for a combatant: its definition's, then its current class's, built when first used
/// and kept until a class change drops them.
/// </summary>
public sealed class CombatantControlMaps
{
    private readonly Combatant owner;
    private ControlMap[]? controlMaps;

    public CombatantControlMaps(Combatant owner) => this.owner = owner;

    /// <summary>Ticks the maps in order; true at the first that acted.</summary>
    public bool Tick()
    {
        controlMaps ??= BuildControlMaps();
        for (int i = 0; i < controlMaps.Length; i++)
        {
            if (controlMaps[i].Tick(owner))
            {
                return true;
            }
        }
        return false;
    }

    public void Clear() => controlMaps = null;

    // The definition's maps, then the current class's.
    private ControlMap[] BuildControlMaps()
    {
        var maps = new List<ControlMap>();
        if (Halvex.ControlMaps is { } settings)
        {
            foreach (int id in owner.Setting.controlMap)
            {
                if (settings.Get(id) is { } map)
                {
                    maps.Add(map);
                }
            }
            foreach (int id in owner.Class.Current?.controlMap ?? [])
            {
                if (settings.Get(id) is { } map)
                {
                    maps.Add(map);
                }
            }
        }
        return [.. maps];
    }
}
