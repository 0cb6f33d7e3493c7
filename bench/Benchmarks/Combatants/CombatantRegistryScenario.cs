using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace Benchmarks.Combatants;

/// <summary>
/// The sample project's heroes and monsters, six to a group of alternating factions (the first group is the
/// player's), each in the scene on a 20-wide grid of places two apart and registered with the live registry;
/// the questions a turn asks of it from the first hero's view, and the registry's tick. The engine must be running.
/// </summary>
public sealed class CombatantRegistryScenario
{
    private readonly List<Combatant> found = [];
    private readonly Range range = new(12, true, true, 0);
    private Combatant? target;

    public CombatantRegistryScenario(HalvexProjectAsset project, int count)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Group group = Halvex.Game.ActiveGroup;
        for (int i = 0; i < count; i++)
        {
            if (i > 0 && i % 6 == 0)
            {
                group = new Group(i / 6 % 2);
            }
            Combatant combatant = CombatantScenario.Create(i, group);
            combatant.GameObject = new GameObject(combatant.GetName());
            combatant.GameObject.transform.position = new Vector3(i % 20 * 2, 0, i / 20 * 2);
            Registry.Add(combatant, false);
        }
        User = Registry.GetAll()[0];
    }

    public CombatantHandler Registry => Halvex.Game.Combatants!;

    /// <summary>The first hero, whose view the look-ups take.</summary>
    public Combatant User { get; }

    /// <summary>The living enemies within 12 of the user, into a list that is reused.</summary>
    public int EnemiesInRange()
    {
        found.Clear();
        Registry.Get(found, User, true, range, Consider.Yes, Consider.No, Consider.Ignore, null);
        return found.Count;
    }

    /// <summary>The same into a new list, as the plain form answers.</summary>
    public int EnemiesInRangeNewList() =>
        Registry.Get(User, true, range, Consider.Yes, Consider.No, Consider.Ignore, null).Count;

    public Combatant? NearestEnemy() => Registry.GetNearest(User, true, null, Consider.Yes, Consider.No, Consider.Ignore, null);

    /// <summary>The next living enemy by distance after the last one this gave, round the whole field.</summary>
    public Combatant? NextTarget() =>
        target = Registry.GetOffset(target, 1, true, User, true, null, Consider.Yes, Consider.No, Consider.Ignore, null);

    public void Tick() => Registry.Tick();
}
