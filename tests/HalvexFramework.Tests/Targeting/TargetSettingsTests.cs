/*
 * Checks two halves of target settings: CanTarget, which answers yes or no for one user and one
 * target, and the methods that turn a list of candidates into an action's target and outOfRange
 * lists. The tests call Start first, which builds the battle with Aria, the Imp and Bea. Where
 * distance matters, Reach then replaces the shared default use range, so the settings under test
 * pick it up without being handed a range. The last two tests cover reading older saved layouts
 * and finding the settings behind a shortcut or action.
 */
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Targeting;

// Whom target settings let a user target, and how they fill an action's targets by range.
public sealed class TargetSettingsTests : ActionProject
{
    /// <summary>
    /// Null until Start has run, so a test must not touch Bea before that.
    /// </summary>
    private Fighter Bea { get; set; } = null!;

    /// <summary>
    /// Begin has to come first, since Bea is put in the active group of the game and then joined to
    /// the battle. She gives the tests an ally of Aria who is not Aria herself.
    /// </summary>
    private void Start(BattleSystemType type = BattleSystemType.TurnBased)
    {
        Begin(type);
        Bea = Fighter("Bea", Halvex.Game.ActiveGroup, 1);
        Battle.Join(Bea);
    }

    // Every target setting without its own use range reaches at most this far, radii ignored.
    private static void Reach(float max, float threshold = 0) =>
        Halvex.BattleSettings!.useRange.rangeDefault = Custom(new BattleRangeSetting
        {
            useMax = true,
            maxRange = new HalvexFramework.Utilities.Range(max, true, true, threshold),
        });

    /// <summary>
    /// Wraps one range setting as a use range of the Custom type, so that the setting's own limits
    /// are what apply.
    /// </summary>
    internal static UseRange Custom(BattleRangeSetting setting) => new() { type = BattleRangeType.Custom, custom = setting };

    /// <summary>
    /// An ally kind covers the user too unless notSelf is set, while notSelf leaves other allies
    /// alone: Ally with notSelf refuses "self" but accepts "ally".
    /// </summary>
    public static TheoryData<TargetType, string, bool, bool> Kinds => new()
    {
        // kind, target (self, ally, enemy), notSelf, expected
        { TargetType.Self, "self", false, true },
        { TargetType.Self, "ally", false, false },
        { TargetType.Self, "enemy", false, false },
        { TargetType.Ally, "self", false, true },
        { TargetType.Ally, "self", true, false },
        { TargetType.Ally, "ally", true, true },
        { TargetType.Ally, "enemy", false, false },
        { TargetType.All, "self", true, false },
        { TargetType.All, "enemy", true, true },
        { TargetType.All, "ally", false, true },
        { TargetType.Enemy, "enemy", false, true },
        { TargetType.Enemy, "ally", false, false },
        { TargetType.Enemy, "self", true, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheKindAndNotSelfDecideWhomAUserMayTarget(TargetType type, string whom, bool notSelf, bool expected)
    {
        Start();
        Combatant target = whom switch { "self" => Aria, "ally" => Bea, _ => Imp };

        Assert.Equal(expected, new TargetSettings { targetType = type, notSelf = notSelf }.CanTarget(Aria, target));
    }

    [Fact]
    public void AUserThatAttacksItsAlliesMayTargetThemAndItselfWithAnEnemyKind()
    {
        Start();
        // The flag is set on the effect's definition before the effect is added to Aria, and
        // AttackAllies below shows that it reached her.
        Halvex.StatusEffects!.Get(0)!.attackAllies = true;
        Aria.Status.Effects.Add(0, Aria, null, true, false, null);
        // No kind is given here, so this relies on the enemy kind being the default.
        var enemy = new TargetSettings { notSelf = true };

        Assert.True(Aria.Status.Effects.AttackAllies);
        // Attacking allies outweighs notSelf as well: Aria may target herself although the
        // settings exclude the user.
        Assert.Equal((true, true, true), (enemy.CanTarget(Aria, Bea), enemy.CanTarget(Aria, Aria), enemy.CanTarget(Aria, Imp)));
    }

    /// <summary>
    /// No asks for a living target, Yes for a dead one and Ignore accepts either. Dying falls on
    /// the dead side, so it fails under No and passes under Yes.
    /// </summary>
    [Theory]
    [InlineData(Consider.No, CombatantDeathState.Alive, true)]
    [InlineData(Consider.No, CombatantDeathState.Dying, false)]
    [InlineData(Consider.Yes, CombatantDeathState.Dying, true)]
    [InlineData(Consider.Yes, CombatantDeathState.Alive, false)]
    [InlineData(Consider.Ignore, CombatantDeathState.Dead, true)]
    public void TheDeathSettingComesFirstAndADyingCombatantCountsAsDead(Consider isDead, CombatantDeathState state, bool expected)
    {
        Start();
        Imp.Status.DeathState = state;

        Assert.Equal(expected, new TargetSettings { isDead = isDead }.CanTarget(Aria, Imp));
        // A missing target is refused with an answer of false, not an exception.
        Assert.False(new TargetSettings().CanTarget(Aria, null));
    }

    [Fact]
    public void ARequirementMustHoldAndASelfTargetNeedsNoFacing()
    {
        Start();
        var settings = new TargetSettings { requirement = { useRequirements = true, requirement = OnlyRequirement.Of(Bea) } };
        Assert.False(settings.CanTarget(Aria, Imp));
        // The requirement object stays in place and still does not fit the Imp, so the switch
        // alone decides whether it is consulted.
        settings.requirement.useRequirements = false;
        Assert.True(settings.CanTarget(Aria, Imp));

        // A combatant has no direction to itself, so a facing check could not give a meaningful
        // answer for a self target.
        var self = new TargetSettings { targetType = TargetType.Self, orientation = { checkUserOrientation = true } };
        Assert.True(self.CanTarget(Aria, Aria));
    }

    // Aria at the origin looks along +z; the target stands at the angle given, in degrees clockwise from her front.
    [Theory]
    [InlineData(0f, "front")]
    [InlineData(45f, "front")]
    [InlineData(46f, "right")]
    [InlineData(135f, "right")]
    [InlineData(136f, "back")]
    [InlineData(-45f, "front")]
    [InlineData(-46f, "left")]
    [InlineData(-135f, "left")]
    [InlineData(180f, "back")]
    public void TheUsersFacingBandDecidesWithEdgesToTheFrontAndSides(float angle, string side)
    {
        Start();
        Aria.GameObject!.transform.position = Vector3.zero;
        Aria.GameObject.transform.rotation = Quaternion.identity;
        float radians = angle * MathF.PI / 180;
        // Sine goes to x and cosine to z, so 0 degrees is straight ahead and 90 degrees gives (3,
        // 0, 0), Aria's right. The distance of 3 has no part in the result.
        Imp.GameObject!.transform.position = new Vector3(MathF.Sin(radians) * 3, 0, MathF.Cos(radians) * 3);
        // Allowing one side at a time shows that the bands do not overlap: at 45 degrees front
        // passes and right fails, at 46 degrees it is the other way round.
        foreach (string allowed in new[] { "front", "back", "left", "right" })
        {
            var settings = new TargetSettings
            {
                orientation =
                {
                    checkUserOrientation = true,
                    userFront = allowed == "front",
                    userBack = allowed == "back",
                    userLeft = allowed == "left",
                    userRight = allowed == "right",
                },
            };
            Assert.Equal(allowed == side, settings.CanTarget(Aria, Imp));
        }
    }

    [Fact]
    public void TheTargetsFacingTestsWhereTheUserStandsAndMissingObjectsPass()
    {
        Start();
        Aria.GameObject!.transform.position = Vector3.zero;
        Imp.GameObject!.transform.position = new Vector3(0, 0, 3);
        // The imp faces away from Aria, so she stands at its back.
        Imp.GameObject.transform.rotation = Quaternion.identity;
        // Here the sides are those of the target, so targetBack means that the user must stand
        // behind it, not that the target is behind the user.
        var back = new TargetSettings { orientation = { checkTargetOrientation = true, targetBack = true } };
        var front = new TargetSettings { orientation = { checkTargetOrientation = true, targetFront = true } };

        Assert.Equal((true, false), (back.CanTarget(Aria, Imp), front.CanTarget(Aria, Imp)));
        // Without an object there is no position to compare, so the facing check is skipped and
        // the front setting that failed a moment ago now passes.
        Imp.GameObject = null;
        Assert.True(front.CanTarget(Aria, Imp));
    }

    [Fact]
    public void ASingleChoicePrefersTheLastTargetsPrunedInPlaceAndFallsBackToTheCandidates()
    {
        Start();
        Reach(5);
        Fighter far = Fighter("Far", Enemies, 30);
        Fighter near = Fighter("Near", Enemies, 3);
        Aria.Setting.attackLastTarget = true;
        Aria.Setting.aiNearestTarget = true;
        // Far lies beyond the reach of 5 and the Imp within it, so pruning leaves the Imp. Near is
        // also in range but is passed over, because a last target remains.
        Aria.Battle.LastTargets = [far, Imp];
        List<Combatant> last = Aria.Battle.LastTargets;
        var action = new AbilityAction(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack));

        Assert.True(action.AutoTarget(null, [], [near, far, Imp]));

        Assert.Equal([Imp], action.target);
        // Same instance, not an equal copy: code holding the list of last targets sees the pruning
        // as well.
        Assert.Same(last, Aria.Battle.LastTargets);
        Assert.Equal([Imp], last);
        Assert.Equal([far], action.outOfRange);

        // With no last targets left, the choice comes from the candidates. Near stands before the
        // Imp in the list, yet the Imp is taken, as aiNearestTarget is on.
        Aria.Battle.LastTargets = [];
        Assert.True(action.AutoTarget(null, [], [far, near, Imp]));
        Assert.Equal([Imp], action.target);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void WithEveryCandidateOutOfRangeTheAnswerIsWhetherTheMoveAIMayWalkThere(bool allowMoveAI, bool moveIntoRange, bool expected)
    {
        // The allowMoveAI switch belongs to the real time settings, so the battle has to run in
        // that system for it to count.
        Start(BattleSystemType.RealTime);
        Halvex.BattleSystem!.realTime.allowMoveAI = allowMoveAI;
        RecordingActionMoveAI.On(Aria, Log);
        Reach(5);
        // Must follow Reach, which replaces the whole default range and would drop this flag if it
        // ran afterwards.
        Halvex.BattleSettings!.useRange.rangeDefault.custom!.moveAIMoveIntoRange = moveIntoRange;
        Imp.GameObject!.transform.position = new Vector3(20, 0, 0);
        var action = new AbilityAction(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack));

        Assert.Equal(expected, action.AutoTarget(null, [], [Imp]));
        // True does not mean that a target was found. Even when walking is allowed the target list
        // is empty, and the Imp is kept in outOfRange.
        Assert.Empty(action.target!);
        Assert.Equal([Imp], action.outOfRange);
    }

    [Fact]
    public void AGroupTakesAllInRangeAndSetTargetsChangesTheCallersList()
    {
        Start();
        Reach(5);
        Fighter far = Fighter("Far", Enemies, 30);
        var action = new AbilityAction(Aria, new AbilityShortcut(Sweep, 1, AbilityActionType.Ability));
        // One candidate for each outcome: Far is the right kind but too distant, the Imp fits, and
        // Bea is an ally and so no enemy target.
        List<Combatant> candidates = [far, Imp, Bea];
        var settings = new TargetSettings { targetRange = TargetRange.Group };

        Assert.True(settings.SetTargets(action, Aria, candidates));

        Assert.Equal([Imp], action.target);
        // The list passed in is itself reduced, so a caller that needs the full candidates
        // afterwards has to pass a copy. Bea is dropped without being noted in outOfRange.
        Assert.Equal([Imp], candidates);
        Assert.Equal([far], action.outOfRange);
        // Nobody in range gives false, and so does a missing action even though the Imp would be a
        // valid target.
        Assert.False(settings.SetTargets(action, Aria, [far]));
        Assert.False(settings.SetTargets(null, Aria, [Imp]));
    }

    [Fact]
    public void PossibleTargetsComeFromTheUseRangeWhenNoneAreGivenAndNoTargetAlwaysHasSome()
    {
        Start();
        Reach(5);
        Fighter far = Fighter("Far", Enemies, 30);
        // Far joins the battle so that its absence from the first result is due to its distance,
        // not to being outside the battle.
        Battle.Join(far);
        var enemy = new TargetSettings();

        Assert.Equal([Imp], enemy.GetPossibleTargets(Aria, null));
        // Given candidates are filtered by kind but not by range: Far stays at distance 30, Bea is
        // removed, and the order is kept.
        Assert.Equal([far, Imp], enemy.GetPossibleTargets(Aria, [far, Bea, Imp]));
        // A range of None needs nobody, so it has possible targets even with an empty list.
        Assert.True(new TargetSettings { targetRange = TargetRange.None, targetType = TargetType.Ally }.HasPossibleTargets(Aria, []));
        Assert.False(enemy.HasPossibleTargets(Aria, [Bea]));
        // A self kind answers with the user although the given list does not contain her.
        Assert.Equal([Aria], new TargetSettings { targetType = TargetType.Self }.GetPossibleTargets(Aria, [Imp]));
    }

    [Fact]
    public void OlderLayoutsGiveAnAffectRangeOfCalculationAndTheFlatFieldsTheirRecords()
    {
        // The first older layout has a switch and a bare maximum range. Loading wraps the range of
        // 4 in a custom default range, turns useMax on and sets the type to Calculation.
        var oldAffect = new DataObject();
        oldAffect.Set("useAffectRange", true);
        var maxRange = new DataObject();
        maxRange.Set("range", 4f);
        oldAffect.Set("affectRange", maxRange);
        var settings = new TargetSettings();
        settings.SetData(oldAffect);
        Assert.Equal(AffectRangeType.Calculation, settings.affectRange.type);
        BattleRangeSetting custom = settings.affectRange.range!.rangeDefault.custom!;
        Assert.Equal((BattleRangeType.Custom, true, 4f), (settings.affectRange.range.rangeDefault.type, custom.useMax, custom.maxRange!.range));

        // The second older layout keeps the fields at the top level. Loading sorts them into the
        // useRange, affectRange, requirement, autoTarget and orientation records.
        var flat = new DataObject();
        flat.Set("useRequirements", true);
        flat.Set("ownUseRange", true);
        var useRange = new DataObject();
        useRange.Set("useFieldRange", true);
        useRange.Set("rangeField", new DataObject());
        flat.Set("useRange", useRange);
        flat.Set("affectRangeType", (int)AffectRangeType.Execution);
        flat.Set("rangeAffect", new DataObject());
        flat.Set("useAutoTarget", true);
        flat.Set("checkUserOrientation", true);
        flat.Set("requirement", new SimpleCombatantRequirement().GetData());
        // A fresh instance, so that nothing converted from the first layout can satisfy the checks
        // below.
        settings = new TargetSettings();
        settings.SetData(flat);
        Assert.True(settings.useRange.ownUseRange && settings.useRange.range!.useFieldRange && settings.useRange.range.rangeField != null);
        Assert.Equal(AffectRangeType.Execution, settings.affectRange.type);
        Assert.NotNull(settings.affectRange.range);
        Assert.True(settings.requirement.useRequirements && settings.requirement.requirement != null);
        Assert.True(settings.autoTarget.useAutoTarget && settings.orientation.checkUserOrientation);
    }

    [Fact]
    public void TheTargetSettingsOfAShortcutOrActionAreItsAbilityLevelsOrItemsOnly()
    {
        Start();
        var strike = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
        // Levels count from 1 in the shortcut but from 0 in GetLevel, so level 1 is read as index
        // 0. The shared instance is returned, so changing it changes the ability.
        Assert.Same(Halvex.Abilities!.Get(Strike)!.GetLevel(0)!.active!.targetSettings, TargetSettings.Get(strike));
        Assert.Same(TargetSettings.Get(strike), TargetSettings.Get(new AbilityAction(Aria, strike)));
        // The cast picks the overload, which a bare null would leave open.
        Assert.Null(TargetSettings.Get((IShortcut?)null));
        Assert.Null(TargetSettings.Get(new DefendAction(Aria)));
    }
}
