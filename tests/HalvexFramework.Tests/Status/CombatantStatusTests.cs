/*
 * Checks how CombatantStatus arrives at its values and levels, from start values, developments and
 * classes to bonuses and experience. A value is its base plus bonuses and is worked out again by
 * ResetStatus, so tests that edit a combatant's bonus call it afterwards. Added experience becomes
 * levels in CheckLevelUp, CheckStatusBounds or a Tick after a mark, or at once when AddValue's
 * third flag is on. The constructor puts the hero at level 3, which leaves levels 4 and 5 to
 * reach, and installs a recording output for the level-up messages.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using static HalvexFramework.Tests.Status.StatusProject;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Status;

public sealed class CombatantStatusTests : HeadlessFixture
{
    private readonly RecordingLevelUpOutput output = new();

    public CombatantStatusTests()
    {
        Start(combatants => combatants[0].startLevel = 3);
        output.Install();
        NamedText.InstallDefaults();
    }

    [Theory]
    [InlineData(0, 0, 3, 125, 22, 30)] // a curve at level 3; EXP starts at what level 3 took
    [InlineData(1, 0, 1, 30, 7, 0)] // start values without a development
    [InlineData(1, 1, 1, 45, 7, 0)] // the same for faction 1 on Hard
    [InlineData(3, 0, 1, 100, 11, 0)] // the Sage's class development adds its ATK of class level 1
    public void ValuesStartFromDevelopmentStartValuesClassAndDifficulty(int definition, int difficulty, int level, int maxHP, int atk, int exp)
    {
        // Set before the combatant is made, since its start values take the difficulty in: on Hard
        // the imp's MaxHP of 30 becomes 45, while its ATK stays at 7.
        Halvex.Game.Difficulty = difficulty;

        Combatant combatant = Made(definition, new Group(1));

        CombatantStatus status = combatant.Status;
        Assert.Equal((level, maxHP, maxHP, atk, exp), (status.Level, status[MaxHP]!.GetValue(), status[HP]!.GetValue(), status[ATK]!.GetValue(), status[EXP]!.GetValue()));
    }

    [Fact]
    public void AFormulaDevelopmentSumsOnePerLevelAndReusesTheRecordOfALevelReached()
    {
        // Created without Init, so that the next call can choose level 4.
        Combatant mage = Halvex.Combatants!.Create(2, null)!;
        mage.Init(4, 1, 0, false, false, false, false);

        // 5 + 2 + 2 + 2, and the record keeps it when the formula would now give more.
        Assert.Equal(11, mage.Status[MaxHP]!.GetBaseValue());
        ((HalvexFramework.Formulas.Steps.ValueStep)Halvex.Formulas!.Get(0)!.step[0]!).value = new HalvexFramework.Formulas.FormulaFloat(7);
        // Level 4 is on record and stays at 11. Level 5 is not, so its whole sum uses the new
        // step: 5 + 4 x 7 = 33, and not 11 + 7 = 18.
        Assert.Equal(11, mage.Status.GetValueAtLevel(MaxHP, 4));
        // Levels not reached are computed anew.
        Assert.Equal(33, mage.Status.GetValueAtLevel(MaxHP, 5));
    }

    /// <summary>
    /// The percentage applies after the flat bonus: (100 + 20) x 1.1 = 132, and with -50 % it is
    /// 60. The largest int as flat bonus does not wrap round but ends at the limit of 9999. The
    /// combined value leaves the 20 out and gives 50 + 10 % = 55.
    /// </summary>
    [Theory]
    [InlineData(20, 10, false, 132)]
    [InlineData(20, -50, false, 60)]
    [InlineData(int.MaxValue, 10, false, 9999)]
    [InlineData(20, 10, true, 55)]
    public void ANormalValueIsItsBasePlusFlatPlusPercentAndACombinedOneIgnoresTheFlatBonus(int flat, float percent, bool combined, int expected)
    {
        int id = combined ? MAG : MaxHP;
        Combatant hero = Made(0);
        hero.Setting.bonus = Bonus(new StatusBonusSetting { statusBonus = [new StatusValueBonus { statusID = id, bonus = flat, bonusPercent = percent }] });
        hero.Status[MaxHP]!.SetBaseValue(100);

        // The edited bonus and base count only once the values are worked out again.
        hero.Status.ResetStatus(false);

        Assert.Equal(expected, hero.Status[id]!.GetValue());
    }

    [Fact]
    public void ChangeModifiersAreSummedByKindAndUsedWithin0And100()
    {
        Combatant hero = Made(0);
        hero.Setting.bonus = Bonus(new StatusBonusSetting
        {
            statusChangeModifier =
            [
                new StatusChangeModifier { statusID = HP, bonusPercent = 50, changeType = ChangeBlock.Positive },
                new StatusChangeModifier { statusID = HP, bonusPercent = -25, changeType = ChangeBlock.Negative },
                new StatusChangeModifier { statusID = MP, bonusPercent = -120, changeType = ChangeBlock.All },
                new StatusChangeModifier { statusID = ATK, bonusPercent = -50, changeType = ChangeBlock.None },
            ],
        });

        hero.Status.ResetStatus(false);

        CombatantStatus status = hero.Status;
        // The sums start at 100: HP gains reach 150 and are cut to 100, HP losses come to 75. All
        // lowers both of MP's modifiers by 120, which is raised to 0. The kind None leaves ATK at
        // 100, and an unknown id gives 100 as well.
        Assert.Equal((100f, 75f, 0f, 0f, 100f, 100f), (status.GetPositiveChangeModifier(HP), status.GetNegativeChangeModifier(HP),
            status.GetPositiveChangeModifier(MP), status.GetNegativeChangeModifier(MP), status.GetNegativeChangeModifier(ATK), status.GetNegativeChangeModifier(-1)));
    }

    [Fact]
    public void MarksOfAFrameRunTheBoundsCheckThenOneReset()
    {
        var hero = new RecordingCombatant();
        hero.BaseInit(Halvex.Combatants!.Get(0)!, 0, null, false);
        hero.Init();
        // Removes the entries that Init logged.
        hero.Log.Clear();

        // The resets are marked first, yet the Tick runs the bounds check first, so that the reset
        // already sees the new level. Two marks lead to one reset, and the second Tick finds no
        // mark left.
        hero.Status.MarkResetStatus();
        hero.Status.MarkResetStatus();
        hero.Status.MarkStatusBoundsCheck();
        // 30 + 40 = 70 passes the 60 for level 4 and falls short of the 100 for level 5.
        hero.Status[EXP]!.AddValue(40, false, false, false, false, false, false);
        hero.Status.Tick(0.1f);
        hero.Status.Tick(0.1f);

        // The bounds check found the levels the experience reached, before the one reset.
        Assert.Equal(["status.CheckStatusBounds", "status.ResetStatus True"], hero.Log.Where(l => l.StartsWith("status.", StringComparison.Ordinal)));
        Assert.Equal(4, hero.Status.Level);
    }

    [Theory]
    [InlineData(null, "Hero 4: MaxHP +15\nATK +8\n#>Hero 5: MaxHP +20\nATK +10\n")]
    [InlineData(" / %n / ", "Hero 4: MaxHP +15\nATK +8\n / Hero / Hero 5: MaxHP +20\nATK +10\n")]
    public void ExperienceReachingSeveralThresholdsLevelsUpOnceForEach(string? separator, string text)
    {
        // The battle end's level-up texts, on a page each or joined by the separator.
        Battles.BattleEndSettings end = Halvex.BattleEnd!;
        (end.levelUp.levelText, end.levelUp.levelUpText) = (["%l: %s%a"], ["%n %"]);
        (end.levelUp.combineLevelUps, end.levelUp.levelUpSeparator) = (separator != null, [separator ?? string.Empty]);
        Combatant hero = Made(0, Halvex.Game.ActiveGroup);
        var levels = new List<int>();
        hero.Status.LevelChanged += (_, level) => levels.Add(level);
        // With the flags off this only stores the experience: 30 + 200 = 230, past both remaining
        // thresholds. CheckLevelUp then takes the two levels one after the other, each with its
        // own text and LevelChanged notice.
        hero.Status[EXP]!.AddValue(200, false, false, false, false, false, false);

        string collected = string.Empty;
        Assert.True(hero.Status.CheckLevelUp(ref collected));

        Assert.Equal(text, collected);
        Assert.Equal([4, 5], levels);
        // MaxHP is 125 + 15 + 20 and ATK 22 + 8 + 10. The experience is still 230, because no
        // bounds check has run.
        Assert.Equal((5, 160, 40, 230), (hero.Status.Level, hero.Status[MaxHP]!.GetValue(), hero.Status[ATK]!.GetValue(), hero.Status[EXP]!.GetValue()));
        // At level 5 nothing is left to gain, so a second check gives false and LevelUp an empty
        // text.
        Assert.False(hero.Status.CheckLevelUp(ref collected));
        Assert.Equal(string.Empty, hero.Status.LevelUp());
        Assert.Contains("console 5", output.Lines);
    }

    [Fact]
    public void AtTheHighestLevelExperienceStaysAtItsLastThreshold()
    {
        Combatant hero = Made(0);
        hero.Status[EXP]!.AddValue(200, false, false, true, false, false, false);

        // Cuts the 230 back to 100, the threshold of level 5, since no further level can use the
        // rest.
        hero.Status.CheckStatusBounds();

        Assert.Equal((5, 100), (hero.Status.Level, hero.Status[EXP]!.GetValue()));
    }

    [Fact]
    public void ExperienceFromTheMinimumKeepsTheSurplus()
    {
        Halvex.StatusValues!.Get(EXP)!.expFromMinimum = true;
        Combatant hero = Made(0);
        // The hero would otherwise start at 30. From 0, gaining 70 pays the 60 for level 4, and
        // counting goes on from the minimum with the 10 left over.
        hero.Status[EXP]!.InitValue(0);

        hero.Status[EXP]!.AddValue(70, false, false, true, false, false, false);

        Assert.Equal((4, 10), (hero.Status.Level, hero.Status[EXP]!.GetValue()));
    }

    [Fact]
    public void WithoutADevelopmentTheLevelIsItsOwnHighest()
    {
        Combatant imp = Made(1);

        Assert.Equal((1, 1), (imp.Status.Level, imp.Status.MaxLevel));
        Assert.Equal(string.Empty, imp.Status.LevelUp());
        // Even a forced level-up does nothing here, because the level already equals MaxLevel.
        Assert.Equal(string.Empty, imp.Status.ForceLevelUp());
        Assert.Equal(1, imp.Status.Level);
    }

    [Theory]
    [InlineData(false, false, 11)]
    [InlineData(true, false, 10)]
    [InlineData(true, true, 11)]
    public void AClassChangeTakesTheOldClassBonusAwayAndGivesTheNewOneAsAsked(bool removeOldBonus, bool toSageAgain, int atk)
    {
        Combatant sage = Made(3);
        // The Sage's ATK is 10 + 1 from the class. Leaving with removeOldBonus off keeps that 1,
        // with it on the value drops to 10, and going back to the Sage gives the 1 again.
        sage.Class.Change(2, false, false, false, false, removeOldBonus, true, false, false);
        if (toSageAgain)
        {
            sage.Class.Change(1, false, false, false, false, false, true, false, false);
        }
        // A class change shows in the values only after the reset that this Tick runs.
        sage.Status.Tick(0);

        Assert.Equal(atk, sage.Status[ATK]!.GetValue());
    }

    [Fact]
    public void ClassExperienceLevelsTheClassUpWithItsGainsAndBonus()
    {
        // A member of the player's group, so the console reports it wherever it stands.
        Combatant sage = Made(3, Halvex.Game.ActiveGroup);
        var bonus = new LevelUpBonus { recover = true };
        Halvex.BattleSettings!.cLvlUp = bonus;
        // Takes the HP down to 70, so the full 100 below shows that the bonus's recover flag took
        // effect.
        sage.Status[HP]!.AddValue(-30, false, false, false, false, false, false);

        // 15 points take the class through level 2 to level 3, each adding 1 to ATK, from 11 to
        // 13, and each with its own messages.
        sage.Status[CEXP]!.AddValue(15, false, false, true, false, false, false);

        Assert.Equal((3, 13, 100), (sage.Class.Level, sage.Status[ATK]!.GetValue(), sage.Status[HP]!.GetValue()));
        Assert.Equal(["class flying 2", "class console 2", "class flying 3", "class console 3"], output.Lines);
        int gain = 0;
        Assert.True(sage.Status.GetClassDevelopmentAtLevel(ref gain, 1, 3, ATK) && gain == 1);
    }

    [Fact]
    public void ALeftClassKeepsItsExperienceAndLevelForTheReturn()
    {
        Combatant sage = Made(3);
        sage.Status[CEXP]!.AddValue(8, false, false, true, false, false, false);
        Assert.Equal((2, 8), (sage.Class.Level, sage.Status[CEXP]!.GetValue()));

        sage.Class.Change(0, false, false, false, false, true, true, false, false);
        // Wipes the current experience while another class is active, so the 8 found on return can
        // only come from what the Sage kept.
        sage.Status[CEXP]!.InitValue(0);
        sage.Class.Change(1, false, false, false, false, true, true, false, false);
        sage.Status.Tick(0);

        // Back in the Sage: its experience, level and its ATK of class levels 1 and 2 once more.
        Assert.Equal((2, 8, 12), (sage.Class.Level, sage.Status[CEXP]!.GetValue(), sage.Status[ATK]!.GetValue()));
    }

    [Theory]
    [InlineData(ValueSetter.Percent, 50, 37)]
    [InlineData(ValueSetter.Value, 50, 50)]
    [InlineData(ValueSetter.Value, 500, 75)]
    public void ConsumablesStartAtTheirStartValueAsAValueOrAPercentOfTheirBounds(ValueSetter setIn, int start, int expected)
    {
        StatusValueSetting hp = Halvex.StatusValues!.Get(HP)!;
        hp.startSetIn = setIn;
        hp.startValue = start;
        Combatant hero = Made(0);
        // Set after creation, so the start value has to be worked out again from the new upper
        // bound: 50 % of 75 is 37.5 and counts as 37, and a start value of 500 is cut to 75.
        hero.Status[MaxHP]!.InitValue(75);

        hero.Status.SetConsumableStartValues();

        Assert.Equal(expected, hero.Status[HP]!.GetValue());
    }

    [Fact]
    public void AttributeStepsReadTheValueOrThePreview()
    {
        Combatant hero = Made(0);
        hero.Status.GetAttackAttribute(0)!.SetValue(1, 80);
        var step = new HalvexFramework.Formulas.Steps.AttackAttributeStep { id2 = 1, formulaOperator = HalvexFramework.Utilities.FormulaOperator.Add };
        var call = new HalvexFramework.Formulas.FormulaCall(1, hero, hero);

        // The result starts at 1 and the step adds the current 80, giving 81. The preview
        // calculation then adds the preview's 30 for 111, and a defence attribute outside the list
        // leaves that unchanged.
        step.Calculate(call);
        var preview = new StatusPreview(hero);
        preview.atkAttr[0].bonus[1] = 30;
        hero.Status.SetPreview(preview);
        step.CalculatePreview(call);
        new HalvexFramework.Formulas.Steps.DefenceAttributeStep { id = 4 }.Calculate(call);

        Assert.Equal(111, call.result);
        Assert.Equal("Add User Element Ice", step.GetNodeDetails());
    }

    private static BonusSettings Bonus(StatusBonusSetting custom) => new() { useCustomBonus = true, custom = custom };
}
