/*
 * Reads the changes that abilities and items would make, without using them, and compares them
 * with the sample project's numbers. The constructor loads the project, lets the first combatant
 * group join the active party and creates a Slime in a group of its own. Each test then builds a
 * StatusChangeInformation from a shortcut, a user and sometimes a target: with a target it holds
 * what happens to the target, without one what happens to the user. Because the information
 * reflects the state at the time it is built, tests set HP first and build a new one after each
 * change.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

// What Slash, Fire, Heal and a Potion would do, read before they are used: Aria slashes and Bren burns a Slime, Cato heals Aria.
public sealed class SampleChangeInformationTests : HeadlessFixture
{
    /// <summary>
    /// These are status value IDs of the sample project and serve as indexes into the minimum and
    /// maximum arrays, so they must follow the project's order.
    /// </summary>
    private const int HP = 0;
    private const int MP = 1;

    private readonly Combatant aria;
    private readonly Combatant bren;
    private readonly Combatant cato;
    private readonly Combatant slime;

    public SampleChangeInformationTests()
        : base(startEngine: false)
    {
        // The project has to be loaded first, since the active group, the combatant groups and the
        // combatant definitions are all read from it.
        Halvex.Initialize(SampleProject.Load());
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        aria = party.GetMember(0)!;
        bren = party.GetMember(1)!;
        cato = party.GetMember(2)!;
        slime = Halvex.Combatants!.Create(3, new Group(1))!;
        slime.Init();
    }

    /// <summary>
    /// Missing information also gives (0, 0), so this pair can't tell "no information" from "no
    /// change". Where the difference matters, the tests assert null directly.
    /// </summary>
    private static (int Min, int Max) Change(StatusValueChangeInformation? info, int id) => info == null ? (0, 0) : (info.minValue[id], info.maxValue[id]);

    [Fact]
    public void SlashAndFireShowTheirDamageOnTheTargetAndFireItsCostOnTheUser()
    {
        var slash = new StatusChangeInformation(aria.Abilities.GetLearned(0), aria, slime);
        Assert.Equal((-12, -12), Change(slash.statusValue, HP));
        // Slash costs its user nothing, so without a target there is no value information at all.
        Assert.Null(new StatusChangeInformation(aria.Abilities.GetLearned(0), aria).statusValue);

        // The same ability is read from both sides: the user's side holds the cost of 5 MP and
        // leaves HP alone, and the target's side holds the damage of 15 HP.
        var fireUser = new StatusChangeInformation(bren.Abilities.GetLearned(1), bren);
        var fireTarget = new StatusChangeInformation(bren.Abilities.GetLearned(1), bren, slime);
        Assert.Equal((-5, -5), Change(fireUser.statusValue, MP));
        Assert.Equal((0, 0), Change(fireUser.statusValue, HP));
        Assert.Equal((-15, -15), Change(fireTarget.statusValue, HP));
        Assert.False(fireTarget.useHitChance);
        Assert.Null(fireTarget.applyStatusEffects);
    }

    [Fact]
    public void HealAndAPotionStopAtTheMaximum()
    {
        StatusValue hp = aria.Status[HP]!;
        // Leaves room for just 5 HP, so the expected heal is cut to 5. The 4 MP that Cato pays are
        // not reduced with it.
        hp.SetValue(hp.GetMaxValue() - 5, false, false, false, true, false, false);
        var heal = new StatusChangeInformation(cato.Abilities.GetLearned(2), cato, aria);
        Assert.Equal((5, 5), Change(heal.statusValue, HP));
        Assert.Equal((-4, -4), Change(new StatusChangeInformation(cato.Abilities.GetLearned(2), cato).statusValue, MP));

        hp.SetValue(10, false, false, false, true, false, false);
        var potion = new StatusChangeInformation(new ItemShortcut(0, 1), aria, aria);
        // The potion gives up to 50, limited by the HP that are missing. With a maximum of 40 and
        // 10 HP left, for example, the gain would be 30.
        int gain = Math.Min(50, hp.GetMaxValue() - 10);
        Assert.Equal((gain, gain), Change(potion.statusValue, HP));
        Assert.Null(new StatusChangeInformation(new ItemShortcut(0, 1), aria).statusValue);
    }

    [Fact]
    public void TheBattlesTargetTextsPromiseAChangeOnlyWhenThereIsOne()
    {
        StatusValue hp = aria.Status[HP]!;
        // The target confirmation and the first target information have to produce the same texts,
        // so both go through the same steps.
        HalvexFramework.HUD.TargetInformationDisplay[] displays =
            [Halvex.BattleSettings!.targetConfirmation!.targetInfo!, Halvex.BattleSettings.targetInformation[0].targetInfo!];
        foreach (HalvexFramework.HUD.TargetInformationDisplay display in displays)
        {
            // Set again in every pass, because the pass before leaves Aria at full HP.
            hp.SetValue(hp.GetMaxValue() - 5, false, false, false, true, false, false);
            var heal = new StatusChangeInformation(cato.Abilities.GetLearned(2), cato, aria);
            Assert.Equal("Aria, expected:\nHP +5", display.GetText(aria, heal, cato.Abilities.GetLearned(2), false));

            hp.SetValue(hp.GetMaxValue(), false, false, false, true, false, false);
            // Built anew now that HP is full. The heal would change nothing, so the text shrinks
            // to the name alone.
            heal = new StatusChangeInformation(cato.Abilities.GetLearned(2), cato, aria);
            Assert.Equal("Aria", display.GetText(aria, heal, cato.Abilities.GetLearned(2), false));

            // The Antidote names the effect it takes away.
            var antidote = new ItemShortcut(2, 1);
            // Poison was never put on Aria here, so the text follows from what the item removes
            // and not from what she has.
            Assert.Equal("Aria, cures: Poison", display.GetText(aria, new StatusChangeInformation(antidote, cato, aria), antidote, false));
        }
    }

    [Fact]
    public void CastsListTheirEffectsOnceByKindAndToggleByWhatTheTargetHas()
    {
        var add = new StatusEffectCast { effectID = 0, effectCast = EffectCast.Add };
        var toggle = new StatusEffectCast { effectID = 1, effectCast = EffectCast.Toggle };
        var remove = new StatusEffectCast { effectID = 2, effectCast = EffectCast.Remove };
        var change = new StatusChange { effect = [add, add, toggle, remove] };
        StatusValueChangeInformation? values = null;
        List<int>? apply = null;
        List<int>? removed = null;
        // The lists go in as null and are created when there is something to list. Effect 0 is
        // cast twice but listed once, and the toggle of effect 1 counts as applied because the
        // Slime doesn't have it yet.
        StatusChangeInformation.GetStatusChange(change, ref values, ref apply, ref removed, aria, slime, null);
        Assert.Null(values);
        Assert.Equal([0, 1], apply);
        Assert.Equal([2], removed);

        // With effect 1 on the Slime, the same toggle moves from the applied to the removed list.
        slime.Status.Effects.Add(1, aria, null, true, false, null);
        // Back to null, so that the second call's results are not mixed with the first call's.
        apply = removed = null;
        StatusChangeInformation.GetStatusChange(change, ref values, ref apply, ref removed, aria, slime, null);
        Assert.Equal([0], apply);
        Assert.Equal([1, 2], removed);

        int type = Halvex.StatusEffects!.data[0]!.typeID;
        // The expected IDs are worked out from the loaded effects, in ascending order, so the test
        // holds when effects of this type are added to the project.
        int[] ofType = Enumerable.Range(0, Halvex.StatusEffects.Count).Where(i => Halvex.StatusEffects.data[i]!.typeID == type).ToArray();
        apply = null;
        StatusChangeInformation.GetStatusChange(new StatusChange { effect = [new StatusEffectCast { useType = true, typeID = type, effectCast = EffectCast.Add }] },
            ref values, ref apply, ref removed, aria, slime, null);
        Assert.Equal(ofType, apply);
    }

    [Fact]
    public void AHitThatCannotLandLeavesTheCriticalChanceAtTheLowestRandomValue()
    {
        // This is the loaded ability's own level data, so every information built after a change
        // here sees the new values.
        ActiveAbility level = Halvex.Abilities!.Get(0)!.level[0].active!;
        level.useHitChance = true;
        level.hitChance = new FloatValue(0);
        level.hasCritical = true;
        level.criticalChance = new FloatValue(30);
        level.targetCriticalChange = new StatusChange { consume = [new ValueChange { statusID = HP, simpleOperator = SimpleOperator.Sub, value = 24 }] };
        var info = new StatusChangeInformation(aria.Abilities.GetLearned(0), aria, slime);
        Assert.True(info.useHitChance);
        // The critical chance is set to 30 but reads 0, because a hit chance of 0 leaves no hit
        // that could be critical.
        Assert.Equal((0f, 0f), (info.hitChance, info.criticalChance));
        // The critical hit takes no more than the Slime has.
        int taken = -Math.Min(24, slime.Status[HP]!.GetValue());
        // A Slime with 20 HP, for example, would show -20 instead of -24.
        Assert.Equal((taken, taken), Change(info.criticalStatusValue, HP));

        // Once the hit can land, the critical chance shows its full 30; it is not multiplied by
        // the hit chance of 90.
        level.hitChance = new FloatValue(90);
        Assert.Equal(30f, new StatusChangeInformation(aria.Abilities.GetLearned(0), aria, slime).criticalChance);
        // The user's side has no hit chance unless the user's hit chance is asked for too.
        Assert.False(new StatusChangeInformation(aria.Abilities.GetLearned(0), aria).useHitChance);
    }
}
