/*
 * Checks the status previews shown while an ability, a tree leaf or a set of user values is
 * selected. Begin loads the abilities and creates the hero and the slime, so each test calls it
 * before using either field. A PreviewSelection names the user, the targets and the shortcut, and
 * GetPreview on the shortcut answers for one combatant at a time. One test goes through the
 * combatant's status instead, which keeps its current preview between changes. Expected numbers
 * build on 50 MP and 100 HP before any change.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using static HalvexFramework.Tests.Abilities.AbilityProject;

namespace HalvexFramework.Tests.Abilities;

public sealed class AbilityPreviewTests : HeadlessFixture
{
    private InBattleCombatant hero = null!;
    private InBattleCombatant slime = null!;

    /// <summary>
    /// The project is loaded before the combatants are created, and both are made anew, so no
    /// values carry over from an earlier call.
    /// </summary>
    private void Begin(params Ability[] abilities)
    {
        Start(abilities);
        hero = new InBattleCombatant(0, null, "Hero");
        slime = new InBattleCombatant(1, null, "Slime");
    }

    /// <summary>
    /// Status IDs index the minimum and maximum arrays directly. Equal ends mean that the change
    /// has no spread.
    /// </summary>
    private static (int Min, int Max) Range(StatusPreview preview, int statusID) =>
        (preview.statusValue.minValue[statusID], preview.statusValue.maxValue[statusID]);

    /// <summary>
    /// Costs the user 10 MP and changes it by a further 5, so 50 MP previews as 35. The optional
    /// change runs last and can therefore replace what was set before it.
    /// </summary>
    private static Ability Bolt(Action<ActiveAbility>? change = null) => Active("Bolt", 1, _ =>
    {
        ActiveAbility part = Strike();
        part.useCost = Change(MP, 10);
        part.userChange = Change(MP, 5);
        change?.Invoke(part);
        return part;
    });

    [Fact]
    public void TheUserSeesItsCostsAndChangeAndATargetItsChangeWithBothChances()
    {
        Begin(Bolt());
        var bolt = new AbilityShortcut(0, 1, AbilityActionType.Ability);
        var selection = new PreviewSelection(hero, [slime], bolt);

        StatusPreview user = bolt.GetPreview(hero, selection)!;
        StatusPreview target = bolt.GetPreview(slime, selection)!;

        // The user sees 50 - 10 - 5 = 35 MP and its own HP untouched, with no chances, since those
        // belong to the target.
        Assert.Equal(((35, 35), (100, 100), false), (Range(user, MP), Range(user, HP), user.isChanceAvailable));
        Assert.Equal(((90, 90), true, true, 80f, true, 10f),
            (Range(target, HP), target.isChanceAvailable, target.useHitChance, target.hitChance, target.hasCritical, target.criticalChance));
        // Only the selected instances get a preview: another combatant with the slime's ID gets
        // null, and so does the slime when the selection has no user.
        Assert.Null(bolt.GetPreview(new InBattleCombatant(1, null, "Other"), selection));
        Assert.Null(bolt.GetPreview(slime, new PreviewSelection(null, [slime], bolt)));
    }

    /// <summary>
    /// The critical change takes 30 HP, and it is used only when the setting is on and the normal
    /// change is empty. With a normal change present the result is 90 and the hp column is not
    /// read, as in the second row.
    /// </summary>
    [Theory]
    [InlineData(false, true, 100)]
    [InlineData(true, false, 100)]
    [InlineData(true, true, 70)]
    public void ACriticalChangeStandsInOnlyWhenAskedAndTheNormalOneChangesNothing(bool criticals, bool emptyNormal, int hp)
    {
        Begin(Bolt(part =>
        {
            if (emptyNormal)
            {
                part.targetChange = new StatusChange();
            }
        }));
        Halvex.MenuSettings!.preview.abilityCriticalChanges = criticals;
        var bolt = new AbilityShortcut(0, 1, AbilityActionType.Ability);

        StatusPreview target = bolt.GetPreview(slime, new PreviewSelection(hero, [slime], bolt))!;

        Assert.Equal(emptyNormal ? (hp, hp) : (90, 90), Range(target, HP));
    }

    [Fact]
    public void AHitThatCanNeverLandShowsTheLowestCriticalChanceAndTheSwitchesLeaveOutTheirParts()
    {
        // With a hit chance of 0 no critical can happen, so the critical chance shows as 0 instead
        // of 10.
        Begin(Bolt(part => part.hitChance = new FloatValue(0)));
        PreviewSettings shows = Halvex.MenuSettings!.preview;
        shows.abilityUseCosts = false;
        shows.abilityTargetChanges = false;
        var bolt = new AbilityShortcut(0, 1, AbilityActionType.Ability);
        var selection = new PreviewSelection(hero, [slime], bolt);

        StatusPreview target = bolt.GetPreview(slime, selection)!;

        Assert.Equal((0f, 0f, (100, 100)), (target.hitChance, target.criticalChance, Range(target, HP)));
        // With use costs left out, only the user change of 5 is taken from 50 MP.
        Assert.Equal((45, 45), Range(bolt.GetPreview(hero, selection)!, MP));
    }

    /// <summary>
    /// Two containers take turns: the first preview fills one, the second fills the other, and the
    /// third comes back to the first. A caller may therefore hold a preview through one further
    /// change, but not through two.
    /// </summary>
    [Fact]
    public void TheStatusMakesItsPreviewAfreshOnEveryChangeWhileReusingItsContainers()
    {
        Begin(Bolt());
        var bolt = new AbilityShortcut(0, 1, AbilityActionType.Ability);
        List<Combatant> targets = [];
        var selection = new PreviewSelection(hero, targets, bolt);
        slime.Status.SelectedShortcutChanged(selection);
        Assert.Null(slime.Status.Preview);

        // The live target list grows without telling: the next change sees it.
        targets.Add(slime);
        slime.Status.SelectedShortcutChanged(selection);
        StatusPreview first = slime.Status.Preview!;
        Assert.Equal(((90, 90), true, 80f), (Range(first, HP), first.isChanceAvailable, first.hitChance));

        // The preview in force stays whole while the next is made into the other container.
        slime.Status[HP]!.SetValue(50, false, false, false, true, false, false);
        slime.Status.SelectedShortcutChanged(selection);
        StatusPreview second = slime.Status.Preview!;
        Assert.NotSame(first, second);
        Assert.Equal((90, 90), Range(first, HP));
        // Made from the new 50 HP, so the same 10 damage gives 40, while the older preview above
        // still reads 90.
        Assert.Equal((40, 40), Range(second, HP));

        // Back in the first container, nothing of the target's chances is left over in a user-values preview.
        slime.Status.SelectedShortcutChanged(new PreviewSelection(slime, new PreviewValues(2, 0)));
        StatusPreview user = slime.Status.Preview!;
        Assert.Same(first, user);
        // The reused container held a hit chance of 80 and a critical chance of 10, and must be
        // back at 100 and 0.
        Assert.Equal(((50, 50), false, false, 100f, false, 0f),
            (Range(user, HP), user.isChanceAvailable, user.useHitChance, user.hitChance, user.hasCritical, user.criticalChance));
        // The 2 from the preview values is added to the action bar already used.
        Assert.Equal(slime.Battle.UsedActionBar + 2, user.usedActionBar);
    }

    [Fact]
    public void APassiveAbilityPreviewsItsBonusUntilTheUserKnowsIt()
    {
        Ability guard = Combatants.CombatantProject.Named(new Ability
        {
            useableIn = UseableIn.None,
            level = [new AbilityLevel
            {
                passive = new PassiveAbility
                {
                    bonus = new BonusSettings { useCustomBonus = true, custom = new StatusBonusSetting { statusBonus = [new StatusValueBonus { statusID = MaxHP, bonus = 5 }] } },
                },
            }],
        }, "Guard");
        Begin(guard);
        var shortcut = new AbilityShortcut(0, 1, AbilityActionType.Ability);
        var selection = new PreviewSelection(hero, null, shortcut);

        // The bonus of 5 on a MaxHP of 100 shows for the user alone; the slime, which is not the
        // user, gets null.
        Assert.Equal((105, 105), Range(shortcut.GetPreview(hero, selection)!, MaxHP));
        Assert.Null(shortcut.GetPreview(slime, selection));

        hero.Abilities.Learn(0, 1, false, false);
        // Once the ability is known there is no gain left to preview.
        Assert.Null(shortcut.GetPreview(hero, selection));
        selection = new PreviewSelection(hero, new PreviewValues());
        // Read after the learning, so the comparison holds whatever the known ability adds. Empty
        // preview values still give a preview, one that changes nothing.
        int maxHP = hero.Status[MaxHP]!.GetValue();
        Assert.Equal((maxHP, maxHP), Range(shortcut.GetPreview(hero, selection)!, MaxHP));
    }

    [Fact]
    public void ALeafShowsTheAbilitysPreviewWithItsCostsTakenOffAndItsCostText()
    {
        Begin(Bolt());
        hero.Status[AP]!.SetValue(20, false, false, false, true, false, false);
        // The cost of 7.6 counts as 7: the fraction is dropped, not rounded, both in the preview
        // and in the cost text.
        var leaf = new AbilityLeaf { learnCost = [new LearnCost { statusID = AP, costValue = new FloatValue(7.6f) }] };
        var shortcut = new AbilityLeafShortcut(leaf);
        var selection = new PreviewSelection(hero, [slime], shortcut);

        // AP falls from 20 to 13 by the learning cost, and MP from 50 to 35 by the ability's own
        // cost and user change.
        Assert.Equal(((13, 13), (35, 35)), (Range(shortcut.GetPreview(hero, selection)!, AP), Range(shortcut.GetPreview(hero, selection)!, MP)));
        int ap = slime.Status[AP]!.GetValue() - 7;
        Assert.Equal((ap, ap), Range(shortcut.GetPreview(slime, new PreviewSelection(slime, null, shortcut))!, AP));
        Assert.Equal("AP 7", shortcut.GetLevelUpCostString(hero));
    }
}
