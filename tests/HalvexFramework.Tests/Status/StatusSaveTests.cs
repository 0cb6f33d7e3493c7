/*
 * Checks that a combatant's status comes through saving and loading unchanged, that damaged or
 * reordered save data is limited or dropped on load, and that previews are worked out without
 * touching the live status. The save tests build a combatant with Made, change it or its saved
 * DataObject, load that through a new Combatant or Status.LoadGame, then compare values or the XML
 * of a second save. Some tests edit the shared Halvex settings, and do so before calling Made so
 * that the combatant is built under them.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class StatusSaveTests : HeadlessFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so Start runs ahead of every one.
    /// </summary>
    public StatusSaveTests() => Start();

    /// <summary>
    /// Comparing the XML covers all the saved status data at once, including entries that no single
    /// assertion names.
    /// </summary>
    private static string Text(DataObject data) => data.GetDataFile("status", false).GetXML();

    private static string Whole(DataObject data) => data.GetDataFile("combatant", false).GetXML();

    [Fact]
    public void TheStatusRoundTripsWithValuesRecordsAttributesAndChoices()
    {
        Combatant sage = Made(3);
        sage.Status[EXP]!.AddValue(35, false, false, true, false, false, false);
        sage.Status[CEXP]!.AddValue(6, false, false, true, false, false, false);
        sage.Status.GetAttackAttribute(0)!.AddBaseValue(1, -40);
        sage.Status.GetDefenceAttributeID(0)!.SetBaseID(1);
        sage.Status.ResetStatus(false);
        DataObject saved = sage.Status.SaveGame();

        var restored = new Combatant(sage.SaveGame(), false, new Group());

        Assert.Equal(Text(saved), Text(restored.Status.SaveGame()));
        // The 60 is a base of 100 less the 40 taken off above, so the changed base has to outlive
        // both ResetStatus and the load.
        Assert.Equal((3, 2, 60f, 1), (restored.Status.Level, restored.Class.Level, restored.Status.GetAttackAttribute(0)!.GetValue(1),
            restored.Status.GetDefenceAttributeID(0)!.GetID()));
        int gain = 0;
        // The call must stand left of the &&, because gain is only filled through ref once it has
        // run.
        Assert.True(restored.Status.GetClassDevelopmentAtLevel(ref gain, 1, 2, ATK) && gain == 1);
    }

    [Fact]
    public void AValueSavedBelowItsMinimumIsLimitedBeforeItsBonusIsAddedSoItSavesBackTheSame()
    {
        Halvex.StatusValues!.Get(ATK)!.minValue = 1;
        Halvex.Classes!.Get(0)!.bonus = new BonusSettings
        {
            useCustomBonus = true,
            custom = new StatusBonusSetting { statusBonus = [new StatusValueBonus { statusID = ATK, bonus = 2, bonusPercent = 50 }] },
        };
        DataObject data = Made(0).SaveGame();
        DataObject atk = data.GetFile("status")!.GetFileArray("value")![ATK]!;
        // Zero is below the minimum of 1. If the bonus came first, 0 + 2 and its 50 % would give
        // 3, which passes the minimum and hides the bad base; limiting first gives 1 and a total
        // of 4.
        atk.Set("b", 0);
        atk.Set("c", 0);
        atk.Set("l", 0);

        var loaded = new Combatant(data, false, new Group());
        string once = Whole(loaded.SaveGame());
        // A second load and save would show a bonus leaking into the saved base, since it would
        // then grow with each round.
        string twice = Whole(new Combatant(loaded.SaveGame(), false, new Group()).SaveGame());

        // (1 base + 2 flat) x 50 % = 1 more.
        Assert.Equal((1, 4), (loaded.Status[ATK]!.GetBaseValue(), loaded.Status[ATK]!.GetValue()));
        Assert.Equal(once, twice);
    }

    [Theory]
    [InlineData("currentLevel")]
    [InlineData("clvl/1")]
    public void ALevelSavedAboveTheMaxLevelLoadsAtItWithAWarningAndSavesBackTheSame(string key)
    {
        // Formula developments add a step a level: a damaged level of int.MaxValue must not be counted out.
        Halvex.StatusDevelopments!.Get(2)!.statusValue[ATK] = new LearnStatusValue { type = StatDevType.Formula, initValue = 1 };
        // The key picks which level is damaged and is also the text expected in the warning;
        // "clvl/1" stands for entry 1 of the clvl file inside class.
        bool classLevel = key != "currentLevel";
        DataObject data = Made(classLevel ? 3 : 2).SaveGame();
        if (classLevel)
        {
            data.GetFile("class")!.GetFile("clvl")!.Set("1", int.MaxValue);
        }
        else
        {
            data.GetFile("status")!.Set("currentLevel", int.MaxValue);
        }

        var loaded = new Combatant(data, false, new Group());

        Assert.Equal(5, classLevel ? loaded.Class.Level : loaded.Status.Level);
        Assert.Contains(Logged.Warnings, w => w.Contains("\"" + key + "\" 2147483647 is above the max level 5", StringComparison.Ordinal));
        Assert.Equal(Whole(loaded.SaveGame()), Whole(new Combatant(loaded.SaveGame(), false, new Group()).SaveGame()));
    }

    [Fact]
    public void SavedValuesGoIntoTheSlotTheirIdNamesAndOthersAreSkipped()
    {
        Combatant hero = Made(0);
        DataObject data = hero.Status.SaveGame();
        DataObject?[] values = data.GetFileArray("value")!;
        values[ATK]!.Set("b", 77);
        values[ATK]!.Set("c", 77);
        // No status value has ID 40, so this entry is skipped and MaxMP keeps the 20 it had before
        // the load.
        values[MaxMP]!.Set("realID", 40);
        // A save older than an added value, its entries in another order: each still finds its own slot.
        data.Set("value", new[] { values[ATK], values[MaxMP], values[MaxHP] });
        // Moves the live value away from 77, so that the 77 asserted below can only come from the
        // loaded data.
        hero.Status[ATK]!.InitValue(1);

        hero.Status.LoadGame(data);

        Assert.Equal((77, 100, 20), (hero.Status[ATK]!.GetBaseValue(), hero.Status[MaxHP]!.GetBaseValue(), hero.Status[MaxMP]!.GetBaseValue()));
    }

    [Fact]
    public void RecordKeysThatAreNoNumbersOrNameNoClassAreDropped()
    {
        Combatant hero = Made(0);
        var data = new DataObject();
        var levels = new DataObject();
        levels.Set("2", new[] { 1, 2 });
        levels.Set("two", new[] { 3 });
        data.Set("baseDevSV", levels);
        var classes = new DataObject();
        classes.Set("1", levels);
        // 7 is a valid number but names no class, while x is no number at all; both keys must go,
        // and 1 stays.
        classes.Set("7", levels);
        classes.Set("x", levels);
        data.Set("classDevSV", classes);

        hero.Status.LoadGame(data);

        DataObject written = hero.Status.SaveGame();
        // Only "2" is left, so loaded records replace the initial record "1" instead of joining
        // it.
        Assert.Equal(["2"], written.GetFile("baseDevSV")!.GetArrayData<int>()!.Keys);
        Assert.Equal(["1"], written.GetFile("classDevSV")!.GetData<DataObject>()!.Keys);
    }

    [Fact]
    public void WithoutRecordsTheInitialRecordStaysAndOlderEffectsLoadFromTheStatus()
    {
        Combatant hero = Made(0);
        var data = new DataObject();
        var effect = new DataObject();
        effect.Set("realID", 0);
        // The effect sits directly in the status here, whereas saving writes it inside the
        // "effects" file, as the assertions check.
        data.Set("effect", new DataObject?[] { effect });

        hero.Status.LoadGame(data);

        DataObject written = hero.Status.SaveGame();
        Assert.Equal(["1"], written.GetFile("baseDevSV")!.GetArrayData<int>()!.Keys);
        Assert.Single(written.GetFile("effects")!.GetFileArray("effect")!);
        Assert.Null(written.GetFileArray("effect"));
    }

    [Fact]
    public void APreviewOfBonusesLeavesTheSumAndTheStatusAsTheyWere()
    {
        Combatant hero = Made(0);
        var sum = new StatusPreviewInformation(hero);
        sum.statusValue[ATK] = 995;
        sum.statusValue[HP] = 20;
        sum.statusValuePercent[MAG] = 10;
        sum.atkAttr[0].bonus[0] = 50;

        StatusPreview preview = hero.Status.GetPreviewChanges(sum)!;

        // ATK stops at its limit of 999, HP stays at its maximum of 100 despite the extra 20, and
        // MAG is 50 plus 10 %.
        Assert.Equal((999, 100, 55), (preview.statusValue.minValue[ATK], preview.statusValue.maxValue[HP], preview.statusValue.minValue[MAG]));
        Assert.Equal([120f, 100f], preview.atkAttr[0].bonus);
        // The preview must work on its own numbers: the attribute reaches 120 there, while the
        // caller's sum still holds the plain 50.
        Assert.Equal([50f, 0f], sum.atkAttr[0].bonus);
        Assert.Null(hero.Status.Preview);
        Assert.Null(hero.Status.GetPreviewChanges(null));
    }

    [Fact]
    public void ThePreviewOfAChangeRangeHoldsTheLargerMagnitudeAsItsMaximum()
    {
        Combatant hero = Made(0);
        var change = new StatusValueChangeInformation();
        change.minValue[HP] = 5;
        change.maxValue[HP] = -20;
        change.minValue[ATK] = -50;

        // Orders each pair by magnitude, ignoring the sign: 5 and -20 trade places because 20 is
        // larger than 5.
        change.CheckValues();

        Assert.Equal((-20, 5), (change.maxValue[HP], change.minValue[HP]));
        // HP of 100 gives 80 with -20, and stays at 100 with +5 because of its maximum. ATK had
        // only a minimum set, so its -50 becomes the maximum and the result stops at 0.
        Assert.Equal((80, 100, 0), (change.GetValueMax(hero.Status, HP), change.GetValueMin(hero.Status, HP), change.GetValueMax(hero.Status, ATK)));
        Assert.True(change.HasChanges());
    }
}
