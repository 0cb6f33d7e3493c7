/*
 * Checks which combatants TargetSettings accepts when the framework's targeting is
 * NoneRangeTargeting. Each test starts the project with Begin, adds further fighters and asks for
 * Aria's possible targets, either from a given list or from the battle itself.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.BattleManager.Actions;

public sealed class NoneRangeTargetingTests : ActionProject
{
    private static TargetSettings Settings(TargetType type, TargetRange range = TargetRange.Single, bool notSelf = false) =>
        new() { targetType = type, targetRange = range, notSelf = notSelf };

    [Fact]
    public void TheFrameworkTargetsWithAUseRangeOfNone()
    {
        Begin();

        Assert.IsType<NoneRangeTargeting>(FrameworkRun.Current.Targeting);
    }

    [Theory]
    [InlineData(TargetType.Self, false, "Aria")]
    [InlineData(TargetType.Ally, false, "Aria,Bea")]
    [InlineData(TargetType.Ally, true, "Bea")]
    [InlineData(TargetType.Enemy, false, "Imp")]
    [InlineData(TargetType.All, true, "Bea,Imp")]
    public void EachTargetTypeTakesItsOwnAmongTheLiving(TargetType type, bool notSelf, string targets)
    {
        Begin();
        Fighter bea = Fighter("Bea", Halvex.Game.ActiveGroup, 1);
        Fighter dying = Fighter("Dying", Halvex.Game.ActiveGroup, 1);
        // Dying is an ally in the candidate list, yet no case expects the name, so a dying
        // combatant must be filtered out whatever the target type.
        dying.Status.DeathState = CombatantDeathState.Dying;

        List<Combatant> possible = Settings(type, notSelf: notSelf).GetPossibleTargets(Aria, [Aria, bea, dying, Imp]);

        Assert.Equal(targets, string.Join(",", possible.Select(c => c.GetName())));
    }

    [Fact]
    public void TheCandidatesAreThoseWithinBattleRange()
    {
        Begin();
        Fighter far = Fighter("Far", Enemies, 100);
        Battle.Join(far);

        // With null for the candidates they come from the battle, where Far, at x = 100, is out of
        // range.
        Assert.Equal([Imp], Settings(TargetType.Enemy).GetPossibleTargets(Aria, null));
        // A target range of None needs no candidate, so even an empty list passes; Single fails
        // when the list holds just Aria, who is not her own enemy.
        Assert.True(Settings(TargetType.Enemy, TargetRange.None).HasPossibleTargets(Aria, []));
        Assert.False(Settings(TargetType.Enemy).HasPossibleTargets(Aria, [Aria]));
    }
}
