using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Benchmarks.Abilities;

/// <summary>
/// The sample's Aria with as many learned, temporary and group abilities each as asked, of the sample's two ability
/// types and spread over field, battle and both; half the temporary ones repeat learned IDs at a higher level, so
/// the merge replaces them in place.
/// </summary>
public sealed class AbilityListsScenario
{
    private readonly Combatant hero;

    public AbilityListsScenario(HalvexProjectAsset project, int perSource)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        AbilitiesSettings abilities = Halvex.Abilities!;
        int start = abilities.Count;
        var added = new Ability[3 * perSource];
        for (int i = 0; i < added.Length; i++)
        {
            added[i] = new Ability
            {
                RealID = start + i,
                abilityType = i % 2,
                useableIn = (UseableIn)(i % 3),
                level = [new AbilityLevel { active = new ActiveAbility() }, new AbilityLevel { active = new ActiveAbility() }],
            };
        }
        abilities.data = [.. abilities.data, .. added];
        hero = CombatantScenario.Create(0, new Group(0));
        for (int i = 0; i < perSource; i++)
        {
            hero.Abilities.Learn(start + i, 1, false, false);
            hero.Abilities.AddTemporaryAbility(start + perSource / 2 + i, 2, EndAfter.None, 0);
            hero.Group.Abilities.Learn(start + 2 * perSource + i, 1, false, false);
        }
    }

    public Combatant Hero => hero;

    /// <summary>Rebuilds the lists; the number of abilities usable in battle.</summary>
    public int CreateAbilities()
    {
        hero.Abilities.CreateAbilities();
        return hero.Abilities.HasAbilities ? 1 : 0;
    }

    /// <summary>A hit on the second type in the field without temporary abilities, and a miss that reads the whole battle list.</summary>
    public int HasType() =>
        (hero.Abilities.HasType(1, UseableIn.Field, IncludeCheckType.No) ? 1 : 0)
        + (hero.Abilities.HasType(7, UseableIn.Battle, IncludeCheckType.Yes) ? 1 : 0);
}
