/*
 * Checks status effect definitions: how they read older data, answer what they block and what ends
 * them, describe themselves, create instances, and apply or remove themselves automatically. The
 * constructor only sets up the log; each test starts the project itself where it needs one,
 * because many bring their own definitions. Start installs the definitions, and tests that alter
 * one afterwards do so on the live definition from the project's list. The tests of automatic
 * behaviour then go through a combatant's effects, either by calling CheckAuto directly or by
 * changing a watched value and firing the pending checks.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.Effects.EffectProject;

namespace HalvexFramework.Tests.Status.Effects;

public sealed class StatusEffectSettingTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public StatusEffectSettingTests()
    {
        // The log is taken before a test starts the project, so it also catches warnings raised
        // during the start or while a combatant is made.
        log = ExpectErrors();
    }

    /// <summary>
    /// Each row holds a label, the older data, a reader for the converted fields and the expected
    /// result. Boxed tuples are equal only if their element types match too, so a duration has to
    /// be written as 3f; a plain 3 would fail.
    /// </summary>
    public static TheoryData<string, DataObject, Func<StatusEffectSetting, object>, object> OlderKeys()
    {
        var calc = new DataObject();
        calc.Set("value", 4f);
        var text = new DataObject();
        // The content is not looked at; the notification row only checks that the text settings
        // arrive as something other than null.
        text.Set("k", 1);
        // In the older data "end" picks the kind of duration: 1 for turns, 2 for seconds, 0 for
        // none. With 0, a leftover "endAfter" of 3 still gives None. A row without "endChance"
        // ends up at 100, as with the calculated turns. When "blockAbilities" is set, the listed
        // types are dropped, because the flag already covers every ability. An empty
        // "endOnItemType" next to "endOnItem" 7 must not stop the 7 from being taken over.
        return new()
        {
            { "turns with their own end chance", Data(("end", 1), ("endChance", 50), ("endAfterTurns", 3)), e => (e.endAfter, e.endAfterDuration!.value, e.endChance), (EndAfterType.TurnStart, 3f, 50f) },
            { "turns from a calculation", Data(("end", 1), ("endTurnCalc", calc)), e => (e.endAfter, e.endAfterDuration!.value, e.endChance), (EndAfterType.TurnStart, 4f, 100f) },
            { "seconds", Data(("end", 2), ("endTime", 2.5f)), e => (e.endAfter, e.endAfterDuration!.value), (EndAfterType.Time, 2.5f) },
            { "seconds from a calculation", Data(("end", 2), ("endTimeCalc", calc)), e => (e.endAfter, e.endAfterDuration!.value), (EndAfterType.Time, 4f) },
            { "no duration", Data(("end", 0), ("endAfter", 3)), e => e.endAfter, EndAfterType.None },
            { "blocked ability use", Data(("blockUseAbilityType", new[] { 2 }), ("blockUseAbility", new[] { 5 })), e => (e.blockAbilityUse.abilityType.Single(), e.blockAbilityUse.ability.Single()), (2, 5) },
            { "no limits when every ability is blocked", Data(("blockAbilities", true), ("blockUseAbilityType", new[] { 2 })), e => e.blockAbilityUse.abilityType.Length, 0 },
            { "items and their changes", Data(("blockUseItemType", new[] { 1 }), ("blockChangesItemType", new[] { 3 }), ("blockChangesItem", new[] { 4 })),
                e => (e.blockItemUse.itemType.Single(), e.blockItemChanges.itemType.Single(), e.blockItemChanges.item.Single()), (1, 3, 4) },
            { "what ends it", Data(("endOnAbilityType", new[] { 6 }), ("endOnItemType", new int[0]), ("endOnItem", new[] { 7 }), ("blockChangesAbilityType", new[] { 8 })),
                e => (e.endOnAbilityUse.abilityType.Single(), e.endOnItemUse.item.Single(), e.blockAbilityChanges.abilityType.Single()), (6, 7, 8) },
            { "stopping movement blocks every action", Data(("stopMove", true)), e => (e.blockAllActions, e.stopMovement), (true, false) },
            { "own notifications", Data(("ownNotification", true), ("useNotification", true), ("useRemoveNotification", true), ("textSettings", text)),
                e => (e.ownFlyingText, e.flyingText!.Single().settings.useAddFlyingText, e.flyingText![0].settings.addTextSettings != null, e.flyingText![0].settings.useRemoveFlyingText, e.flyingText![0].player && e.flyingText![0].ally && e.flyingText![0].enemy),
                (true, true, true, true, true) },
            { "flying texts without own notifications", Data(("useAddFlyingText", true), ("useMissFlyingText", true)),
                e => (e.ownFlyingText, e.flyingText!.Single().settings.useAddFlyingText, e.flyingText![0].settings.useMissFlyingText, e.flyingText![0].settings.addTextSettings == null), (false, true, true, true) },
        };
    }

    [Theory]
    [MemberData(nameof(OlderKeys))]
    public void OlderDataIsTakenOver(string what, DataObject data, Func<StatusEffectSetting, object> read, object expected)
    {
        Start();
        var setting = new StatusEffectSetting();

        setting.SetData(data);

        // Assert.True is used to put the row's label and the value actually read into the failure
        // message.
        Assert.True(expected.Equals(read(setting)), what + ": " + read(setting));
    }

    [Theory]
    [InlineData(1, false, StatusConditionSetOn.TurnStart, null)]
    [InlineData(2, true, StatusConditionSetOn.Time, 1.5f)]
    [InlineData(0, true, StatusConditionSetOn.Apply, null)] // an interval only for changes over time
    public void OlderConditionsNameTheirMomentExecutionAndTheirIntervalTime(int execution, bool withTime, StatusConditionSetOn on, float? every)
    {
        // The "time" key is left out altogether when the row has none, so the TurnStart row also
        // covers data that lacks it.
        DataObject data = withTime ? Data(("execution", execution), ("time", 1.5f)) : Data(("execution", execution));
        var condition = new StatusConditionSetting();

        condition.SetData(data);

        // A null here means that no interval object was made at all, not that its value is zero.
        Assert.Equal((on, every), (condition.setOn, condition.setEvery?.value));
    }

    [Theory]
    [InlineData(false, 5, 9, true)] // the ability is listed
    [InlineData(false, 6, 2, true)] // its type is listed
    [InlineData(false, 6, 9, false)]
    [InlineData(true, 6, 9, true)] // all are blocked
    public void BlocksAndEndsAskTheFlagForAllThenTheList(bool all, int abilityID, int typeID, bool expected)
    {
        // Both limits list the same numbers, type 2 and entry 5, so one row of IDs can test the
        // ability and the item questions together.
        var limit = new LimitAbility { abilityType = [2], ability = [5] };
        var items = new LimitItem { itemType = [2], item = [5] };
        var setting = new StatusEffectSetting
        {
            blockAbilities = all,
            blockAbilityUse = limit,
            blockChangesAbilities = all,
            blockAbilityChanges = limit,
            endOnAbilities = all,
            endOnAbilityUse = limit,
            blockItems = all,
            blockItemUse = items,
            blockChangesItems = all,
            blockItemChanges = items,
            endOnItems = all,
            endOnItemUse = items,
        };

        Assert.Equal(
            [expected, expected, expected, expected, expected, expected],
            [setting.IsAbilityUseBlocked(abilityID, typeID), setting.IsAbilityChangesBlocked(abilityID, typeID), setting.EndOnAbility(abilityID, typeID),
                setting.IsItemUseBlocked(abilityID, typeID), setting.IsItemChangesBlocked(abilityID, typeID), setting.EndOnItem(abilityID, typeID)]);
        // These two questions know only the type. For ability 5 of type 9 the use is blocked by
        // the listed ability, yet type 9 as a whole is not, so the expected value differs from the
        // one above.
        Assert.Equal(all || typeID == 2, setting.IsAbilityTypeBlocked(typeID));
        Assert.Equal(all || typeID == 2, setting.IsItemTypeBlocked(typeID));
    }

    [Fact]
    public void TheDescriptionShowsTheEffectsOwnBonusWhereItSaysSo()
    {
        StatusEffectSetting plain = Effect("Plain");
        plain.languageInfo![0].description = "Sleepy.";
        StatusEffectSetting strong = Effect("Strong");
        strong.languageInfo![0].description = "Raises %bonus.";
        // The bonus names no status value, so it falls on the first one, which the description
        // shows as HP.
        strong.bonus = new BonusSettings { useCustomBonus = true, custom = new StatusBonusSetting { statusBonus = [new StatusValueBonus { bonus = 5 }] } };
        Start(plain, strong);
        // The display text belongs to the running project and can only be set after the start.
        // Reduced to its status value part, it turns %bonus into "HP +5".
        Halvex.TextDisplaySettings!.bonusDisplay.text = ["%sv"];

        Assert.Equal(["Sleepy.", "Raises HP +5."], [Halvex.StatusEffects!.GetDescription(0), Halvex.StatusEffects.GetDescription(1)]);
        // Two definitions were given, so 2 is the first index past the end; it yields a readable
        // text instead of an exception.
        Assert.Equal("StatusEffect 2 not found", Halvex.StatusEffects.GetDescription(2));
    }

    [Fact]
    public void TheListsStartWithTheirDefaultsAndNameEntriesAndMissingOnes()
    {
        // No effects are passed in, yet the list is not empty: it holds one default entry at index
        // 0, which is why Add returns 1 below.
        Start();
        StatusEffectsSettings effects = Halvex.StatusEffects!;
        StatusEffectTypesSettings types = Halvex.StatusEffectTypes!;

        Assert.Equal(["0: Default Effect"], effects.GetNames(true));
        Assert.Equal(["Ailment", "Blessing"], types.GetNames(false));
        Assert.Equal(("StatusEffect 4 not found", "StatusEffectType -1 not found"), (effects.GetName(4), types.GetName(-1)));
        Assert.Equal("#statuseffecttype.icon1#", types.Get(1)!.GetIconTextCode());
        Assert.Equal(1, effects.Add());
        Assert.Equal("New", effects.GetName(1));
        // A new effect gets one setter for each attribute of the project: one for the attack
        // attribute Element and one for the defence attribute Armour, 2 in total.
        Assert.Equal(2, effects.Get(1)!.setAttackAttribute.Length + effects.Get(1)!.setDefenceAttribute.Length);
        Assert.All(effects.Get(1)!.setAttackAttribute, setter => Assert.NotNull(setter));
        // The copy keeps the index of its source as its RealID, so it can still be matched to the
        // list.
        Assert.Equal(1, effects.GetCopy(1)!.RealID);
        Assert.Null(effects.GetCopy(5));
    }

    [Fact]
    public void CreateMakesAnUnappliedInstanceWithOneConditionPerConditionAndNoneOutsideTheList()
    {
        StatusEffectSetting poison = Effect("Poison", 3);
        // The second condition only blocks and changes no value, but it still counts towards the
        // two conditions of the instance.
        poison.condition = [Condition(SimpleOperator.Sub, 1, StatusConditionSetOn.TurnEnd), new StatusConditionSetting { changeBlock = ChangeBlock.All }];
        Start(poison);

        StatusEffect instance = Halvex.StatusEffects!.Create(0)!;

        // EndAfter is 0 although the definition lasts 3 turns, as the duration is not filled in
        // when the instance is created.
        Assert.Equal((0, 2, false, 0f), (instance.RealID, instance.ConditionCount, instance.Applied, instance.EndAfter));
        Assert.Same(Definition(0), instance.Setting);
        Assert.Null(Halvex.StatusEffects.Create(1));
        Assert.Null(Halvex.StatusEffects.Create(-1));
    }

    [Fact]
    public void ADefinitionAskingForAChanceDurationOrIntervalWithoutItsDataIsReportedOnceAndStillWorks()
    {
        StatusEffectSetting odd = Effect("Odd");
        // Each of the next three settings asks for data that is missing: a hit chance, a duration
        // and the interval of a timed condition.
        odd.useHitChance = true;
        odd.endAfter = EndAfterType.TurnStart;
        odd.condition = [Condition(SimpleOperator.Sub, 5, StatusConditionSetOn.Time)];
        // The complete second effect shows that only faulty entries are reported.
        Start(odd, Effect("Fine", 2));
        Combatant hero = CombatantProject.Made(0);

        // All three gaps of the entry share one warning, which names the list, the index and the
        // effect, so the checks below read the same text.
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"statusEffects\"", warning, StringComparison.Ordinal);
        Assert.Contains("entry 0 (\"Odd\")", warning, StringComparison.Ordinal);
        Assert.Contains("\"hitChance\"", warning, StringComparison.Ordinal);
        Assert.Contains("\"endAfterDuration\"", warning, StringComparison.Ordinal);
        Assert.Contains("\"setEvery\"", warning, StringComparison.Ordinal);

        int hp = hero.Status[CombatantProject.HP]!.GetValue();
        hero.Status.Effects.Add(0, hero, null, false, false, null);
        StatusEffect applied = hero.Status.Effects.Item(0);
        // Without a duration the effect is applied with 0 left, and this must not be taken as
        // already over.
        Assert.Equal((true, 0f), (applied.Applied, applied.EndAfter));
        // The timed condition would take 5 HP, but with no interval it never comes due, so the
        // check neither ends the effect nor changes HP.
        Assert.False(applied.TimeCheck(10));
        Assert.Equal(hp, hero.Status[CombatantProject.HP]!.GetValue());
        // Applying and ticking the effect must not repeat the report.
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData(true, false, true, 0)] // the removal wins over the application
    [InlineData(true, true, true, 0)] // and takes all three stacks in one check
    [InlineData(false, false, true, 1)]
    [InlineData(false, false, false, 0)] // the apply requirement fails
    [InlineData(false, true, true, 3)] // already applied: nothing added
    public void TheAutomaticCheckRemovesWhileTheRemovalHoldsAndOtherwiseAppliesOnce(bool removeHolds, bool stackedBefore, bool applyHolds, int expected)
    {
        StatusEffectSetting guard = Effect("Guard");
        // Without stacking, the three Adds below could not build up the three stacks that the
        // second and last rows need.
        guard.stackable = EffectStacking.Enabled;
        Start(guard);
        Combatant hero = CombatantProject.Made(0);
        CombatantEffects effects = hero.Status.Effects;
        if (stackedBefore)
        {
            for (int i = 0; i < 3; i++)
            {
                effects.Add(0, hero, null, false, false, null);
            }
        }
        // The automatic rules are switched on only now, so making the hero and adding the stacks
        // happen before any of them exist.
        StatusEffectSetting live = Definition(0);
        live.autoApply = true;
        // The hero's level is above 1, so IsGreater makes the apply requirement hold and IsLess
        // makes it fail.
        live.applyRequirement = [StatusRequirementTests.Level(applyHolds ? ValueCheck.IsGreater : ValueCheck.IsLess, 1)];
        live.autoRemove = true;
        // Comparing the level with itself gives a removal that surely holds with IsEqual and
        // surely fails with NotEqual.
        live.removeRequirement = [StatusRequirementTests.Level(removeHolds ? ValueCheck.IsEqual : ValueCheck.NotEqual, hero.Status.Level)];

        // A single call has to settle each row. With three stacks and a removal that holds it goes
        // from 3 to 0, not to 2; with only the application holding it stays at 3, not 4.
        live.CheckAuto(hero);

        Assert.Equal(expected, effects.GetStackedCount(0));
    }

    [Fact]
    public void AWatchedChangeMarksTheAutomaticCheckForTheNextTickAndUnregisteringStopsIt()
    {
        StatusEffectSetting hurt = Effect("Hurt");
        hurt.autoApply = true;
        hurt.applyRequirement = [HPIs(ValueCheck.IsLess, 10)];
        Start(hurt);
        Combatant hero = CombatantProject.Made(0);
        StatusValue hp = hero.Status[CombatantProject.HP]!;

        hp.SetValue(5, false, false, false, true, false, false);
        // HP 5 already meets the requirement, but the change only marks the check; the effect
        // appears once FireChecks runs.
        Assert.False(hero.Status.Effects.IsApplied(0));
        hero.Status.Effects.FireChecks();
        Assert.True(hero.Status.Effects.IsApplied(0));

        hero.Status.Effects.Remove(0, true, false, null);
        // This tick uses up any mark still pending, so the last one can react only to the change
        // made after unregistering.
        hero.Status.Effects.FireChecks();
        hero.Status.Effects.UnregisterStatusChanges();
        // 6 is still below 10, so a check that was still watching HP would apply the effect again.
        hp.SetValue(6, false, false, false, true, false, false);
        hero.Status.Effects.FireChecks();
        Assert.False(hero.Status.Effects.IsApplied(0));
    }

    /// <summary>
    /// Builds the data for a row. The values arrive as plain objects, so the switch finds their
    /// type again to pick the matching Set. A value of another type is skipped without an error:
    /// 2.5 without the f is a double, and its key would simply be missing from the data. A row with
    /// a new type of value needs its own case here.
    /// </summary>
    private static DataObject Data(params (string Key, object Value)[] entries)
    {
        var data = new DataObject();
        foreach ((string key, object value) in entries)
        {
            switch (value)
            {
                case int i:
                    data.Set(key, i);
                    break;
                case float f:
                    data.Set(key, f);
                    break;
                case bool b:
                    data.Set(key, b);
                    break;
                case int[] a:
                    data.Set(key, a);
                    break;
                case DataObject d:
                    data.Set(key, d);
                    break;
            }
        }
        return data;
    }
}
