using HalvexFramework;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;

namespace Benchmarks.Bestiary;

/// <summary>
/// The sample project's bestiary and six monsters of its three kinds, enemies of the party: 10,000 attack and
/// attacked-by notes on their complete entries (what every hit of a battle against known monsters asks), an encounter
/// of all six in a bestiary that knows none of them (their entries added with their notices), and the menu tick's idle
/// change check.
/// </summary>
public sealed class BestiaryScenario
{
    public const int Calls = 10_000;
    public const int Monsters = 6;

    private static readonly int[] Kinds = [3, 4, 5];

    public BestiaryScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        var group = new Group(1);
        Foes = new Combatant[Monsters];
        for (int i = 0; i < Monsters; i++)
        {
            Foes[i] = Halvex.Combatants!.Create(Kinds[i % Kinds.Length], group)!;
            Foes[i].Init();
        }
        Book = Halvex.Game.Bestiary;
        CompleteAll();
        Book.FireChanged();
    }

    public BestiaryHandler Book { get; }

    public Combatant[] Foes { get; }

    /// <summary>Each note on a foe in turn, half attacks by the party, half attacks on it.</summary>
    public void AttackCalls()
    {
        for (int i = 0; i < Calls / 2; i++)
        {
            Combatant foe = Foes[i % Monsters];
            Book.Attack(foe);
            Book.AttackedBy(foe);
        }
    }

    /// <summary>The six meet the party in a bestiary that knows none of them; their notices are taken down after.</summary>
    public void EncounterOfSix()
    {
        Book.Clear();
        foreach (Combatant foe in Foes)
        {
            Book.Encounter(foe);
        }
        Halvex.GUI.ClearNotifications();
    }

    public void IdleFireChanged() => Book.FireChanged();

    private void CompleteAll()
    {
        foreach (Combatant foe in Foes)
        {
            Book.SetComplete(foe, [], false, false);
        }
        Halvex.GUI.ClearNotifications();
    }
}
