/*
 * Checks whom a ruleset's target rules put on an ability action, and when SetActionTargets refuses
 * and returns false. Fight starts the battle and adds Bat as a second enemy, the LastTargets lists
 * are filled by hand, and Strikes supplies an action to be aimed.
 */
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.BattleManager.Actions;

namespace HalvexFramework.Tests.AI;

// Target rules aiming Aria's Strike at Imp or Bat: by her own last targets, by who targets her, bound or not.
public sealed class AIRuleTargetTests : ActionProject
{
    /// <summary>
    /// Set by Fight, which a test has to call before using it.
    /// </summary>
    private Fighter bat = null!;

    private AbilityAction Strikes()
    {
        Aria.Abilities.Learn(Strike, 1, false, false);
        return new AbilityAction(Aria, Aria.Abilities.Get(Strike)!);
    }

    private void Fight()
    {
        Begin();
        bat = Fighter("Bat", Enemies, 3);
        Battle.Join(bat);
    }

    private static AIRuleset Aiming(AIRuleTargetType type, bool bound) => new()
    {
        rule = [new AIRule { type = AIRuleType.Target, target = new AIRuleTarget { targetType = type, bindToRuleset = bound, memberSelection = new GroupMemberSelection { type = GroupMemberSelectionType.Leader } } }],
    };

    /// <summary>
    /// Aria's last target is Bat and Imp's last target is Aria. Her targets therefore give Bat, and
    /// those targeting her give Imp.
    /// </summary>
    [Theory]
    [InlineData(AIRuleTargetType.MemberTarget, "Bat")]
    [InlineData(AIRuleTargetType.TargetingMember, "Imp")]
    public void AnUnboundRuleAimsAtTheMembersTargetsOrAtWhoTargetsTheMember(AIRuleTargetType type, string aimed)
    {
        Fight();
        Aria.Battle.LastTargets.Add(bat);
        Imp.Battle.LastTargets.Add(Aria);
        AbilityAction strike = Strikes();

        Assert.True(Aiming(type, false).SetActionTargets(strike, Aria, [Aria], [Imp, bat]));

        Assert.Equal([aimed], strike.target!.Select(t => t.GetName()));
    }

    [Fact]
    public void ABoundRuleLeavesOtherActionsAndARuleWithoutCandidatesAimsNothing()
    {
        Fight();
        Aria.Battle.LastTargets.Add(bat);

        // Bat is still among her last targets here, so the binding alone causes the refusal.
        Assert.False(Aiming(AIRuleTargetType.MemberTarget, true).SetActionTargets(Strikes(), Aria, [Aria], [Imp, bat]));
        Aria.Battle.LastTargets.Clear();
        // Unbound this time, but with the list cleared there is no candidate left.
        Assert.False(Aiming(AIRuleTargetType.MemberTarget, false).SetActionTargets(Strikes(), Aria, [Aria], [Imp, bat]));
        // Enemies are at hand and the rule is unbound, yet a defend action is not aimed.
        Assert.False(Aiming(AIRuleTargetType.Enemy, false).SetActionTargets(new DefendAction(Aria), Aria, [Aria], [Imp, bat]));
    }
}
