/*
 * Checks which action an AutoAttack hands out for Imp in a running battle against Aria. The
 * constructor prepares a case in which an attack is possible: it starts the battle, limits the
 * targeting and gives Imp a base attack. The tests then change the AutoAttack or that state and
 * call GetAction, which answers with an AbilityAction flagged as an auto attack, or with null.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Tests.InventorySystem;

namespace HalvexFramework.Tests.BattleManager.Actions;

public sealed class AutoAttackTests : ActionProject
{
    private readonly RecordingTargeting targeting = new();

    public AutoAttackTests()
    {
        Begin();
        targeting.Limit();
        // Setting this to null is one of the NoAction cases, so the attack must be in place before
        // a test runs its own preparation.
        Imp.BaseAttack = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
    }

    [Fact]
    public void TheCurrentBaseAttackGoesForAnEnemyAsAnAutoAttack()
    {
        BaseAction? action = new AutoAttack { active = true }.GetAction(Imp);

        Assert.True(action is AbilityAction { autoAttackFlag: true } && action.IsType(ActionType.Attack));
        Assert.Equal([Aria], action.target);
    }

    /// <summary>
    /// A row breaks one condition of the working setup; xUnit builds a new test instance per row,
    /// so the changes don't add up.
    /// </summary>
    public static TheoryData<string, Action<AutoAttackTests, AutoAttack>> NoAction => new()
    {
        { "only target out of use range", (t, _) => t.targeting.OutOfRange(t.Aria) },
        { "only the group's selected target", (_, auto) => auto.targetType = AutoAttackTargetType.GroupTargets },
        { "no base attack", (t, _) => t.Imp.BaseAttack = null },
        { "actions blocked", (t, _) => t.Imp.Actions.BlockActionUse = true },
    };

    [Theory]
    [MemberData(nameof(NoAction))]
    public void NoActionComesWithoutAUsableAttackOrATargetInRange(string why, Action<AutoAttackTests, AutoAttack> prepare)
    {
        var auto = new AutoAttack { active = true };
        prepare(this, auto);

        Assert.True(auto.GetAction(Imp) == null, why);
    }

    [Fact]
    public void AnOwnAbilityTakesThePlaceOfTheBaseAttackAndOlderDataNamesIt()
    {
        // SetData reads the ability from the plain keys abilityID and abilityLevel. Imp still has
        // Strike as base attack, so getting Sweep proves that the own ability goes first.
        var data = new DataObject();
        data.Set("useAbility", true);
        data.Set("abilityID", Sweep);
        data.Set("abilityLevel", 1);
        var auto = new AutoAttack();
        auto.SetData(data);

        BaseAction? action = auto.GetAction(Imp);

        Assert.True(action is AbilityAction { autoAttackFlag: true } ability && ability.Ability.ID == Sweep && action.IsType(ActionType.Ability));
    }
}
