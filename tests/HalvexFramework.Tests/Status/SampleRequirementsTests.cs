/*
 * Checks the sample project's status requirement templates on Aria and its party requirement on
 * the active group. Each test loads the project, lets the first combatant group join the party,
 * and then changes either Aria's HP or the number of members before asking the requirements.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

// The sample project's requirement templates and the requirement on the whole party.
public sealed class SampleRequirementsTests : HeadlessFixture
{
    public SampleRequirementsTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Theory]
    [InlineData("healthy", false, true, true)]
    [InlineData("hurt", true, true, true)]
    [InlineData("dead", true, false, false)]
    public void AriaIsCheckedForLowHPAndLifeAndThePartyWithHer(string state, bool lowHP, bool alive, bool wholeParty)
    {
        // The names are compared first because the checks below pick their entries by index: 1 is
        // "Low HP" and 2 is "Alive" among the templates, and 1 is "Whole party" among the
        // requirements.
        Assert.Equal(["None", "Low HP", "Alive"], Halvex.StatusRequirementTemplates!.GetNames(false));
        Assert.Equal(["No Requirement", "Whole party", "Not in battle"], Halvex.Requirements!.GetNames(false));
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        Combatant aria = party.GetMember(0)!;
        StatusValue hp = aria.Status[0]!;
        // "healthy" matches neither branch and keeps the HP she joined with. For "hurt" the
        // integer division rounds down: a maximum of 40 gives 1160 / 100 = 11, which is below 30
        // %.
        if (state == "hurt")
        {
            // Just under 30 % of her maximum.
            hp.SetValue(hp.GetMaxValue() * 29 / 100, false, false, false, true, false, false);
        }
        else if (state == "dead")
        {
            hp.SetValue(0, false, true, false, true, false, false);
        }

        Assert.Equal(lowHP, Halvex.StatusRequirementTemplates.Get(1)!.CheckRequirement(aria));
        Assert.Equal(alive, Halvex.StatusRequirementTemplates.Get(2)!.CheckRequirement(aria));
        // Low HP leaves the party requirement passing, but a dead Aria fails it even though she is
        // still a member.
        Assert.Equal(wholeParty, Halvex.Requirements.Get(1)!.Check());
        Assert.Equal(!alive, aria.Status.IsDead);
    }

    [Fact]
    public void ThePartyOfTwoIsNotTheWholeParty()
    {
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        // Removing the third member leaves two living ones, so only the size can fail the
        // requirement; entry 0 still passes.
        party.Remove(party.GetMember(2), true, false, false, false);

        Assert.Equal(2, party.Size);
        Assert.False(Halvex.Requirements!.Get(1)!.Check());
        Assert.True(Halvex.Requirements.Get(0)!.Check());
    }
}
