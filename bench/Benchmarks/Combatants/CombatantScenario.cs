using HalvexFramework;
using HalvexFramework.Combatants;

namespace Benchmarks.Combatants;

/// <summary>
/// The sample project's heroes and monsters, made and initialised in turn, six to a group, and ticked once
/// per frame as the live registry ticks them.
/// </summary>
public sealed class CombatantScenario
{
    private readonly List<Combatant> combatants = [];

    public CombatantScenario(HalvexProjectAsset project, int count)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Group group = new();
        for (int i = 0; i < count; i++)
        {
            if (i % 6 == 0)
            {
                group = new Group(i / 6 % 2);
            }
            combatants.Add(Create(i, group));
        }
    }

    public IReadOnlyList<Combatant> Combatants => combatants;

    /// <summary>A new combatant of the definition <paramref name="index"/> (cycling through the list), made into the group and initialised.</summary>
    public static Combatant Create(int index, Group? group)
    {
        CombatantsSettings list = Halvex.Combatants!;
        Combatant combatant = list.Create(index % list.Count, group)!;
        combatant.Init();
        return combatant;
    }

    public void Tick(float delta)
    {
        for (int i = 0; i < combatants.Count; i++)
        {
            combatants[i].Tick(delta, delta);
        }
    }
}
