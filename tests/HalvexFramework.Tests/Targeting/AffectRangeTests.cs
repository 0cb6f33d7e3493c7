/*
 * Sets up a small running battle with fighters at known distances, then checks whom an action
 * gains as targets and whom a range check accepts. Every test calls Start first, which fills the
 * fighter properties and joins them to the battle that the base class began. Most tests then write
 * a range into the shared Strike level data, so that actions, base attacks and shortcuts referring
 * to Strike measure with that reach. The expected results follow from plain distances between the
 * fighters.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.BattleManager.Actions;

namespace HalvexFramework.Tests.Targeting;

// Whom an action's affect range adds around its targets, and whether targets lie in the use range of an origin.
public sealed class AffectRangeTests : ActionProject
{
    private Fighter Orc { get; set; } = null!;

    private Fighter FarOrc { get; set; } = null!;

    private Fighter Bea { get; set; } = null!;

    /// <summary>
    /// Begin has to come first, since the fighters join the battle it starts. The two orcs are
    /// enemies at 3 and 9, while Bea at 2.5 belongs to the active group, which puts her close to
    /// enemies without being on their side.
    /// </summary>
    private void Start()
    {
        Begin();
        Orc = Fighter("Orc", Enemies, 3);
        FarOrc = Fighter("FarOrc", Enemies, 9);
        Bea = Fighter("Bea", Halvex.Game.ActiveGroup, 2.5f);
        Battle.Join([Orc, FarOrc, Bea]);
    }

    /// <summary>
    /// Radii are ignored and the threshold is 0, so the reach is compared with the bare distance
    /// between two combatants.
    /// </summary>
    private static TargetSettings Around(AffectRangeType type, float reach) => new()
    {
        affectRange =
        {
            type = type,
            range = new UseRangeSettings
            {
                rangeDefault = TargetSettingsTests.Custom(new BattleRangeSetting
                {
                    useMax = true,
                    maxRange = new HalvexFramework.Utilities.Range(reach, true, true, 0),
                }),
            },
        },
    };

    [Fact]
    public void AnAffectRangeAddsTheTargetsOwnSideNearItOnceAndOnlyAtItsOwnTime()
    {
        Start();
        var action = new AbilityAction(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack));
        TargetSettings settings = Around(AffectRangeType.Calculation, 2);
        List<Combatant> targets = [Imp, Orc];

        // The settings widen at calculation time only, so asking for execution hands back the
        // caller's own list, not a copy.
        Assert.Same(targets, action.GetTargetsWithAffectRange(AffectRangeType.Execution, settings, targets));
        List<Combatant> widened = action.GetTargetsWithAffectRange(AffectRangeType.Calculation, settings, targets);

        // Bea stands beside the imp but is no ally of it; the far orc is out of reach; Orc and Imp each once.
        Assert.Equal([Imp, Orc], widened);
        Assert.NotSame(targets, widened);
        // From Imp alone a reach of 10 takes in both orcs, and they are appended after the target
        // already there.
        Assert.Equal([Imp, Orc, FarOrc], action.GetTargetsWithAffectRange(AffectRangeType.Calculation, Around(AffectRangeType.Calculation, 10), [Imp]));
        Assert.Same(targets, action.GetTargetsWithAffectRange(AffectRangeType.None, new TargetSettings(), targets));
    }

    [Fact]
    public void AnExecutionRangeWidensTheTargetsWhenTheActionStarts()
    {
        Start();
        // GetLevel counts from 0 and shortcuts count from 1, so this is the level that the level 1
        // shortcut below uses.
        TargetSettings strike = Halvex.Abilities!.Get(Strike)!.GetLevel(0)!.active!.targetSettings;
        strike.affectRange = Around(AffectRangeType.Execution, 2).affectRange;
        Aria.Battle.ActionBar = 1;
        var action = new AbilityAction(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack));
        action.SetTarget(Imp);

        action.PerformAction();

        // Only Imp was set as a target. PerformAction itself brought in Orc, and FarOrc stays
        // beyond the reach of 2.
        Assert.Equal([Imp, Orc], action.target);
    }

    [Fact]
    public void ARangeCheckTestsTheOriginsUseRangeAndATemplateIgnoresCanTarget()
    {
        Start();
        TargetSettings strike = Halvex.Abilities!.Get(Strike)!.GetLevel(0)!.active!.targetSettings;
        strike.useRange = new TargetUseRangeSettings
        {
            ownUseRange = true,
            range = Around(AffectRangeType.Calculation, 4).affectRange.range,
        };
        Aria.BaseAttack = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
        // FarOrc needs a base attack as well, because it is asked as a user in CheckGetUsers
        // below.
        FarOrc.BaseAttack = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
        var attack = new UseRangeCheck { type = UseRangeOriginType.Attack, attack = new BaseAttackSelection() };
        var ability = new UseRangeCheck { type = UseRangeOriginType.Ability, ability = { abilityID = Strike, level = 1 }, onlyCanTarget = true };
        var template = new UseRangeCheck { type = UseRangeOriginType.BattleRangeTemplate, templateID = 3, onlyCanTarget = true };

        Assert.Equal((true, false), (attack.Check(Aria, Orc), attack.Check(Aria, FarOrc)));
        // Bea at 2.5 is nearer than Orc at 3, so distance is not what rules her out: onlyCanTarget
        // rejects her because Strike can't target an ally.
        Assert.Equal((true, false), (ability.Check(Aria, Orc), ability.Check(Aria, Bea)));
        // The same flag is set here, yet Bea passes, since a template origin is judged by range
        // alone.
        Assert.True(template.Check(Aria, Bea));
        Assert.False(new UseRangeCheck { type = UseRangeOriginType.Custom }.Check(Aria, Orc));
        Assert.False(attack.Check(Aria, null));

        List<Combatant> outOfReach = [];
        GameObject orc = Orc.GameObject!;
        // With false as the last argument the list receives the users that fail. FarOrc is 6 away
        // from Orc with a reach of 4, and the null user is skipped without being listed.
        Assert.True(attack.CheckGetUsers([Aria, null, FarOrc], orc, ref outOfReach, false));
        Assert.Equal([FarOrc], outOfReach);
        // The null target is passed over and doesn't stop the pair in reach from counting.
        Assert.True(attack.Check([Bea, Aria], [null, orc]));
        FarOrc.GameObject!.transform.position = new Vector3(100, 0, 0);
        Assert.False(attack.Check([Aria], [FarOrc.GameObject]));
    }

    /// <summary>
    /// The two flags are the expected answers for Orc at 3 and MidOrc at 6, with a reach of 4.
    /// </summary>
    public static TheoryData<string, bool, bool> Slots => new()
    {
        { "own", true, false },
        { "Bea's", true, true },
        { "empty", false, false },
        { "unused", false, false },
        { "no record", false, false },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void ASlotOriginTestsItsShortcutForItsOwner(string filled, bool reachesOrc, bool reachesMidOrc)
    {
        Start();
        TargetSettings strike = Halvex.Abilities!.Get(Strike)!.GetLevel(0)!.active!.targetSettings;
        strike.useRange = new TargetUseRangeSettings { ownUseRange = true, range = Around(AffectRangeType.Calculation, 4).affectRange.range };
        // At 6 this orc is too far for Aria but only 3.5 from Bea at 2.5, so the result shows from
        // whom the range was measured.
        Fighter midOrc = Fighter("MidOrc", Enemies, 6);
        Battle.Join(midOrc);
        // A group slot can hold another member's shortcut, which lets Aria's check find Bea's.
        var slot = new ShortcutSlot { isGroupShortcut = true, index = 2 };
        var strikeShortcut = new AbilityShortcut(Strike, 1, AbilityActionType.Ability);
        switch (filled)
        {
            case "own":
                slot.SetShortcut(Aria, strikeShortcut);
                break;
            case "Bea's":
                slot.SetShortcut(Bea, strikeShortcut);
                break;
            case "unused":
                slot.SetShortcut(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.Ability));
                // The shortcut stays in the slot but its ability can't be used anywhere, so even
                // Orc within reach must fail.
                Halvex.Abilities.Get(Strike)!.useableIn = UseableIn.None;
                break;
        }
        // The "empty" and "no record" cases skip the switch: one checks an unfilled slot, the
        // other no slot at all, and both must answer false without throwing.
        var check = new UseRangeCheck { type = UseRangeOriginType.ShortcutSlot, slot = filled == "no record" ? null : slot };
        List<Combatant> reaching = [];

        Assert.Equal((reachesOrc, reachesMidOrc), (check.Check(Aria, Orc), check.Check(Aria, midOrc)));
        Assert.Equal(reachesMidOrc, check.CheckGetUsers([Aria], midOrc.GameObject, ref reaching, true));
        // With true the list receives the users that reach. For Bea's shortcut it still holds
        // Aria, the user asked about, not the slot's owner.
        Assert.Equal(reachesMidOrc ? [Aria] : [], reaching);
    }
}
