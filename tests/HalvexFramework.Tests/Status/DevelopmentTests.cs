/*
 * Checks how a status development turns its curves into values per level and gains per level-up,
 * and how the curve arrays follow edits to the level range and the status list. xUnit builds the
 * class anew for every test case, so the constructor runs Start first, and tests then edit the
 * loaded definitions or a development built by hand.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Behaviours;
using HalvexFramework.Tests.Events;
using HalvexFramework.Status;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class DevelopmentTests : HeadlessFixture
{
    public DevelopmentTests() => Start();

    /// <summary>
    /// Levels count from 1 while the array counts from 0, so level 3 reads the third entry, 22.
    /// Level 4 is past the end, and int.MinValue covers a level where a plain level - 1 would wrap
    /// to a huge positive number.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(3, 22)]
    [InlineData(4, 0)]
    [InlineData(int.MinValue, 0)]
    public void ACurveGivesItsValueAtTheLevelAnd0OutsideIt(int level, int expected)
    {
        var development = new StatusDevelopment { statusValue = [Curve(10, 15, 22)] };

        Assert.Equal(expected, development.GetValueAtLevel(null, 0, level, true));
        Assert.Equal(0, development.GetValueAtLevel(null, 1, 1, true));
    }

    [Fact]
    public void ALevelUpGainsTheDistanceOfTheCurveAndRecordsTheLevel()
    {
        // The curve is replaced before Init(2), so the hero starts with 30 attack and the level-up
        // adds 8 to reach 38.
        Combatant hero = Made(0);
        Halvex.StatusDevelopments!.Get(0)!.statusValue[ATK] = Curve(10, 30, 22, 25, 26);
        hero.Status.Init(2);
        hero.Status.ResetStatus(false);

        hero.Status.LevelUp();

        // From 30 down to 22 still gains 8.
        Assert.Equal((3, 38), (hero.Status.Level, hero.Status[ATK]!.GetValue()));
        int gain = 0;
        Assert.True(hero.Status.GetBaseDevelopmentAtLevel(ref gain, 3, ATK) && gain == 8);
        Assert.True(hero.Status.GetBaseDevelopmentAtLevel(ref gain, 3, EXP) && gain == 30);
        // A status ID outside the list returns false instead of throwing, above the range as well
        // as below it.
        Assert.False(hero.Status.GetBaseDevelopmentAtLevel(ref gain, 3, 99) || hero.Status.GetBaseDevelopmentAtLevel(ref gain, 3, -1));
        int total = 0;
        Assert.True(hero.Status.GetBaseDevelopmentBonus(ref total, 3, ATK) && total == 38);
        // A level keeps its first record: setting level 3 again with other numbers leaves the
        // attack gain at 8.
        hero.Status.SetBaseDevelopmentAtLevel(3, [0, 0, 0, 0, 0, 0, 99]);
        Assert.True(hero.Status.GetBaseDevelopmentAtLevel(ref gain, 3, ATK) && gain == 8);
    }

    [Fact]
    public void NoneGivesItsInitialValueAtEveryLevelAndNoGain()
    {
        Combatant hero = Made(0);

        hero.Status.LevelUp();

        Assert.Equal((2, 20, 20), (hero.Status.Level, hero.Status.GetValueAtLevel(MaxMP, 9), hero.Status[MaxMP]!.GetValue()));
    }

    [Theory]
    [InlineData(5, new[] { 1, 5, 9, 9, 9 })]
    [InlineData(2, new[] { 1, 5 })]
    public void AChangedLevelRangeResizesEveryCurve(int maxLevel, int[] expected)
    {
        // Growing repeats the last value, so 1, 5, 9 becomes 1, 5, 9, 9, 9. An empty curve has no
        // last value and fills with 0, and a null entry must not stop the pass.
        var development = new StatusDevelopment { maxLevel = 3, statusValue = [Curve(1, 5, 9), new LearnStatusValue { type = StatDevType.Curve, levelValue = [] }, null] };

        development.maxLevel = maxLevel;
        development.MaxLevelChanged();

        Assert.Equal(expected, development.statusValue[0]!.levelValue!);
        Assert.All(development.statusValue[1]!.levelValue!, value => Assert.Equal(0, value));
    }

    [Fact]
    public void CurveValuesAreAddedRemovedAndCopiedByIndex()
    {
        var learn = new LearnStatusValue();

        learn.Add(4);
        learn.Add(9);
        // Copy appends, giving 4, 9, 4, and Remove(1) then leaves 4, 4. The indices 5 and -1 are
        // out of range and change nothing.
        learn.Copy(0);
        learn.Copy(5);
        learn.Remove(1);
        learn.Remove(-1);

        Assert.Equal([4, 4], learn.levelValue!);
    }

    [Fact]
    public void ANewStatusValueGrowsEveryDevelopmentByItsEntry()
    {
        Halvex.StatusValues!.Add();

        Assert.All(Halvex.StatusDevelopments!.data, development => Assert.Equal(9, development.statusValue.Length));
        Assert.Equal(StatDevType.None, Halvex.StatusDevelopments.Get(0)!.statusValue[8]!.type);
        Assert.Equal(5, Halvex.StatusDevelopments.Get(0)!.statusValue[8]!.levelValue!.Length);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void ALevelUpBonusRecoversAndStartsItsEventOnlyForThoseItNames(bool onlyPlayerGroup, bool onlyPlayer, bool started)
    {
        Combatant imp = Made(1, new Group(1));
        imp.Status[HP]!.InitValue(3);
        var bonus = new LevelUpBonus { recover = true, eventAsset = TickerEvents.Waiting("levelUp"), onlyPlayerGroup = onlyPlayerGroup, onlyPlayer = onlyPlayer };

        bonus.LevelUp(imp);

        // Recovery ignores the two player limits: HP goes from 3 to 30 in all three cases, while
        // the event starts just in the unrestricted one.
        Assert.Equal(30, imp.Status[HP]!.GetValue());
        Assert.Equal(started ? [("levelUp", null, false)] : [], TickerEvents.Started(GameEventTicker.PersistentCarrier));
    }
}
