/*
 * Checks the ability lists of the sample project, which the constructor loads without starting the
 * engine. The test joins the first combatant group to the active party and compares what its
 * heroes list, then creates each defined combatant to check its base attack.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Combatants;

// The sample heroes find their class's ability in their field and battle lists; heroes and monsters each have one plain attack.
public sealed class SampleAbilityListsTests : HeadlessFixture
{
    public SampleAbilityListsTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void EachHeroListsItsClassAbilityAndEveryoneButTheSlimeAttacksPlainly()
    {
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);

        // Gives the name, the field list and the battle list, parted by spaces, so "Bren Fire
        // Fire" means Fire is in both.
        string Lists(Combatant c) => c.GetName() + " " + string.Join(",", c.Abilities.GetAbilities(UseableIn.Field, IncludeCheckType.Yes).Select(a => a.GetName()))
            + " " + string.Join(",", c.Abilities.GetAbilities(UseableIn.Battle, IncludeCheckType.Yes).Select(a => a.GetName()));

        // Compares sequences, so the order of heroes and of their abilities counts too.
        Assert.Equal(["Aria Slash,Steal Slash,Steal", "Bren Fire Fire", "Cato Heal Heal"], party.GetGroup().Select(Lists));
        for (int i = 0; i < Halvex.Combatants!.Count; i++)
        {
            // Created without a group, so the party joined above does not grow while the
            // definitions are walked through.
            Combatant combatant = Halvex.Combatants.Create(i, null)!;
            combatant.Init();
            // The Slime's own attack poisons.
            Assert.Equal(combatant.GetName() == "Slime" ? "Slime Attack" : "Attack", combatant.Abilities.GetCurrentBaseAttack()?.GetName());
            // Fails on no own attack as well as on more than one.
            Assert.Single(combatant.Abilities.OwnAttacks);
        }
    }
}
