/*
 * Checks the status value definitions: how the list is loaded and edited, how keys of older data
 * are upgraded, and how experience is scaled by a level difference. Load sends definitions through
 * their data form into a StatusValuesSettings, whose loading also reports bad references as
 * warnings. Read fills a single definition from raw keys, and the upgrades happen in its SetData.
 * The experience tests need no list and call GetExperience on definitions and factors built in
 * place.
 */
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Status;

public sealed class StatusValuesSettingsTests : HeadlessFixture
{
    public StatusValuesSettingsTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    /// <summary>
    /// The entries are turned into data and read back, so the list holds its own definitions and
    /// not the instances passed in. An entry's position becomes its status ID, which is what the
    /// IDs in the tests refer to.
    /// </summary>
    private static StatusValuesSettings Load(params StatusValueSetting[] entries)
    {
        var list = new DataObject();
        list.Set("data", Array.ConvertAll(entries, e => (DataObject?)e.GetData()));
        return new StatusValuesSettings(TestProject.Create(("statusValues", list)));
    }

    /// <summary>
    /// Keys that the callback leaves out are absent from the data, as in an older project, and the
    /// definition keeps its defaults for them.
    /// </summary>
    private static StatusValueSetting Read(Action<DataObject> fill)
    {
        var data = new DataObject();
        fill(data);
        var setting = new StatusValueSetting();
        setting.SetData(data);
        return setting;
    }

    [Fact]
    public void ANewProjectHasOneNormalDefaultValue()
    {
        var settings = new StatusValuesSettings(TestProject.Create());

        StatusValueSetting entry = Assert.Single(settings.data);
        Assert.Equal(["0: Default Value"], settings.GetNames(true));
        Assert.Equal((StatusValueType.Normal, 0, int.MaxValue), (entry.type, entry.minValue, entry.maxValue));
        // IDs past the end and below 0 give a placeholder text instead of throwing, while the
        // search for a consumable answers -1 when there is none.
        Assert.Equal("StatusValue 7 not found", settings.GetName(7));
        Assert.Equal("StatusValue -1 not found", settings.GetDescription(-1));
        Assert.Equal(-1, settings.GetFirstConsumable());
        Assert.Equal("#statusvalue.icon0#", entry.GetIconTextCode());
    }

    [Fact]
    public void CopiesDriveNoLevelAndAddedEntriesAreNew()
    {
        StatusValuesSettings settings = Load(
            new StatusValueSetting { type = StatusValueType.Experience, expType = ExperienceType.ClassLevel, minValue = 7 },
            new StatusValueSetting { type = StatusValueType.Consumable });

        // The copy goes to the end as ID 2 and keeps its type and minimum, but its expType is
        // reset to None: otherwise two values would drive the class level. The source keeps its
        // own.
        settings.Copy(0);
        settings.Add();
        // Unlike Copy, GetCopy adds nothing to the list and returns a separate instance with
        // expType and ID unchanged. An ID outside the list gives null.
        StatusValueSetting? copy = settings.GetCopy(0);

        Assert.Equal((StatusValueType.Experience, ExperienceType.None, 7, 2), (settings.data[2].type, settings.data[2].expType, settings.data[2].minValue, settings.data[2].ID));
        Assert.Equal(ExperienceType.ClassLevel, settings.data[0].expType);
        Assert.Equal((ExperienceType.ClassLevel, 0), (copy!.expType, copy.ID));
        Assert.NotSame(settings.data[0], copy);
        Assert.Null(settings.GetCopy(9));
        Assert.Equal(1, settings.GetFirstConsumable());
    }

    [Fact]
    public void CreateMakesAValueOfTheDefinitionOnlyInsideTheList()
    {
        StatusValuesSettings settings = Load(new StatusValueSetting(), new StatusValueSetting());
        var owner = new FakeOwner();

        StatusValue? value = settings.Create(1, owner);

        Assert.Same(settings.data[1], value!.Setting);
        // The new value takes its list position as RealID and starts with base, current and
        // displayed value at 0.
        Assert.Equal((1, 0, 0, 0), (value.RealID, value.GetBaseValue(), value.RealValue, value.GetDisplayValue()));
        Assert.Same(owner, value.Owner);
        Assert.Null(settings.Create(2, owner));
        Assert.Null(settings.Create(-1, owner));
    }

    [Fact]
    public void AChangedKindDropsTheValueAsABarrierOfEveryConsumable()
    {
        // Value 2 serves as a barrier for both consumables and is also named in its own list.
        // Value 1 remains as a barrier of entry 0, which shows that just the changed ID is
        // dropped.
        StatusValuesSettings settings = Load(
            new StatusValueSetting { type = StatusValueType.Consumable, barrier = [new() { statusID = 2 }, new() { statusID = 1 }] },
            new StatusValueSetting { type = StatusValueType.Consumable, barrier = [new() { statusID = 2 }] },
            new StatusValueSetting { type = StatusValueType.Normal, barrier = [new() { statusID = 2 }] });

        settings.SetStatusValueType(2, StatusValueType.Consumable);

        Assert.Equal([1], settings.data[0].barrier!.Select(b => b.statusID));
        Assert.Empty(settings.data[1].barrier!);
        // The value whose kind changed keeps its own barrier list, even though it is a consumable
        // by now.
        Assert.Single(settings.data[2].barrier!);
    }

    [Fact]
    public void LoadingWarnsOnceOfIDsOutsideTheListAndOfChainsThatComeRound()
    {
        using ExpectedLog log = ExpectErrors();

        // The list has IDs 0 to 3, so 5, 8 and -3 point outside it. Entries 1 and 2 name each
        // other both as maximum and as barrier, which closes two loops, and both ends of a loop
        // are reported. The result is dropped because the warnings come from the loading itself.
        Load(
            new StatusValueSetting { useOtherMinMax = true, otherMinID = 5, otherMaxID = 1 },
            new StatusValueSetting { type = StatusValueType.Consumable, maxStatusID = 2, barrier = [new() { statusID = 8 }, new() { statusID = 2 }] },
            new StatusValueSetting { type = StatusValueType.Consumable, maxStatusID = 1, barrier = [new() { statusID = 1 }] },
            new StatusValueSetting { type = StatusValueType.Consumable, maxStatusID = -3 });

        // The order matters to this comparison: warnings come entry by entry, and within an entry
        // the bounds come before the barriers.
        Assert.Equal(
            [
                "Data file \"statusValues\", entry 0 \"\": \"otherMinID\" 5 is no status value; its minimum is its own \"minValue\".",
                "Data file \"statusValues\", entry 1 \"\": its \"maxStatusID\" chain of consumables comes round to itself; its minimum is its own \"minValue\".",
                "Data file \"statusValues\", entry 1 \"\": \"barrier\" 0 \"statusID\" 8 is no status value; the barrier is skipped.",
                "Data file \"statusValues\", entry 1 \"\": its barriers lead back to it; a barrier that comes round to a value already passing on its loss is skipped.",
                "Data file \"statusValues\", entry 2 \"\": its \"maxStatusID\" chain of consumables comes round to itself; its minimum is its own \"minValue\".",
                "Data file \"statusValues\", entry 2 \"\": its barriers lead back to it; a barrier that comes round to a value already passing on its loss is skipped.",
                "Data file \"statusValues\", entry 3 \"\": \"maxStatusID\" -3 is no status value; its bounds are its own \"minValue\" and \"maxValue\".",
            ],
            log.Warnings);
    }

    /// <summary>
    /// An older key acts when it is true: killChar set to false leaves deathOn at None. Each key
    /// moves one of the two fields and leaves the other at None.
    /// </summary>
    [Theory]
    [InlineData("killChar", true, StatusValueDeathType.OnMinimum, ExperienceType.None)]
    [InlineData("killChar", false, StatusValueDeathType.None, ExperienceType.None)]
    [InlineData("levelUp", true, StatusValueDeathType.None, ExperienceType.Level)]
    [InlineData("levelUpClass", true, StatusValueDeathType.None, ExperienceType.ClassLevel)]
    public void OlderDeathAndLevelKeysAreUpgraded(string key, bool value, StatusValueDeathType deathOn, ExperienceType expType)
    {
        StatusValueSetting setting = Read(data => data.Set(key, value));

        Assert.Equal((deathOn, expType), (setting.deathOn, setting.expType));
    }

    [Fact]
    public void OlderLevelKeysTogetherDriveTheClassLevel()
    {
        // levelUpClass wins over levelUp, and the None stored under the current key does not undo
        // the upgrade.
        StatusValueSetting setting = Read(data =>
        {
            data.Set("levelUp", true);
            data.Set("levelUpClass", true);
            data.Set("expType", (int)ExperienceType.None);
        });

        Assert.Equal(ExperienceType.ClassLevel, setting.expType);
    }

    [Fact]
    public void OlderFlyingTextKeysBecomeOneEntryForEverySide()
    {
        // In older data these keys sit directly on the status value instead of in a flying text
        // entry. The upgrade gathers them into one entry and switches on its three sides, so the
        // text shows for the same owners as before.
        StatusValueSetting setting = Read(data =>
        {
            data.Set("useAddFlyingText", true);
            data.Set("subIgnoreZero", true);
            data.Set("useBlockFlyingText", false);
            data.Set("subText", new DataObject());
        });

        FlyingTextGroup<StatusValueFlyingTextSettings> entry = Assert.Single(setting.flyingText);
        Assert.True(entry.player && entry.ally && entry.enemy);
        Assert.True(entry.settings.useAddFlyingText && entry.settings.subIgnoreZero);
        Assert.False(entry.settings.useBlockFlyingText);
        Assert.NotNull(entry.settings.subText);
    }

    /// <summary>
    /// The order has to match the flags array in the test below, which is compared with it position
    /// by position.
    /// </summary>
    private static readonly string[] Keys =
        ["useAddNotification", "useCritAddNotification", "useSubNotification", "useCritSubNotification", "ownBlockNotification"];

    [Theory]
    [InlineData("useAddNotification")]
    [InlineData("useCritAddNotification")]
    [InlineData("useSubNotification")]
    [InlineData("useCritSubNotification")]
    [InlineData("ownBlockNotification")]
    public void OlderNotificationKeysSwitchTheirFlyingTexts(string key)
    {
        StatusValueSetting setting = Read(data =>
        {
            // Exactly one of the five keys is true and the others are explicitly false, so a key
            // that switched the wrong text, or more than one, would break the comparison.
            foreach (string older in Keys)
            {
                data.Set(older, older == key);
            }
            data.Set("useBlockNotification", false);
            // The current keys are overruled by the older ones.
            data.Set("useSubFlyingText", true);
            data.Set("useBlockFlyingText", true);
        });

        StatusValueFlyingTextSettings settings = Assert.Single(setting.flyingText).settings;
        bool[] flags = [settings.useAddFlyingText, settings.useCritAddFlyingText, settings.useSubFlyingText, settings.useCritSubFlyingText, settings.ownBlockFlyingText];
        // For "useSubNotification" this expects false, false, true, false, false. With another key
        // the third flag must be false, although useSubFlyingText was set to true in the data.
        Assert.Equal(Keys.Select(k => k == key), flags);
        Assert.False(settings.useBlockFlyingText);
    }

    [Fact]
    public void CurrentDataLoadsWithoutUpgrades()
    {
        // The fields are given distinctive values so that a key lost on the way would change the
        // text. An upgrade wrongly applied to current data would show too, for instance as an
        // entry with ally switched back on.
        var original = new StatusValueSetting("HP")
        {
            type = StatusValueType.Consumable,
            maxStatusID = 3,
            deathOn = StatusValueDeathType.OnMaximum,
            startSetIn = ValueSetter.Value,
            barrier = [new BarrierStatusValue { statusID = 4, fullConsume = true }],
            expLevelFactor = [new LevelDifferenceFactor { levelDifference = -2, factor = 1.5f, rounding = Rounding.Round }],
            flyingText = [new FlyingTextGroup<StatusValueFlyingTextSettings>(new StatusValueFlyingTextSettings { useSubFlyingText = true }) { ally = false }],
            previewNoChangeValueText = ["same"],
            countInterpolate = EaseType.EaseInQuad,
        };
        string text = original.GetData().GetXMLString("entry", 0);

        var read = new StatusValueSetting();
        read.SetData(new XML.XMLParser(text).Parse());

        // Comparing the written text covers the fields in one go, while the checks below confirm
        // that the nested entries were really read.
        Assert.Equal(text, read.GetData().GetXMLString("entry", 0));
        Assert.Equal((StatusValueDeathType.OnMaximum, 4, 1.5f), (read.deathOn, read.barrier![0].statusID, read.expLevelFactor![0].factor));
        Assert.False(read.flyingText[0].ally);
    }

    /// <summary>
    /// The factor with the smallest distance applies. -3 is 2 away from -5 and 3 away from 0, so it
    /// takes 1.5. 3 lies midway between 2 and 4 and 1 midway between 0 and 2; the earlier factor
    /// wins both times. At 4 the first of two equal entries wins, giving 50 and not 10.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(-3, 150)]
    [InlineData(-5, 150)]
    [InlineData(3, 75)]
    [InlineData(4, 50)]
    [InlineData(1, 100)]
    [InlineData(2, 75)]
    public void ExperienceTakesTheFactorOfTheNearestLevelDifference(int difference, int expected)
    {
        var setting = new StatusValueSetting
        {
            useLevelDifference = true,
            expLevelFactor =
            [
                new LevelDifferenceFactor { levelDifference = -5, factor = 1.5f },
                new LevelDifferenceFactor { levelDifference = 0, factor = 1f },
                new LevelDifferenceFactor { levelDifference = 2, factor = 0.75f },
                new LevelDifferenceFactor { levelDifference = 4, factor = 0.5f },
                new LevelDifferenceFactor { levelDifference = 4, factor = 0.1f },
            ],
        };

        // The second argument is the level difference and the third the class level difference.
        // The unused one is 99, nearest to factor 0.5, so reading the wrong one would give 50 in
        // the rows that expect something else.
        Assert.Equal(expected, setting.GetExperience(100, difference, 99));
        setting.lvlDiffClass = true;
        Assert.Equal(expected, setting.GetExperience(100, 99, difference));
        setting.useLevelDifference = false;
        // With the switch off the factors are ignored and the experience comes back unchanged.
        Assert.Equal(100, setting.GetExperience(100, difference, difference));
    }

    /// <summary>
    /// 0 and 3 lie exactly between their two factors. The last row is no tie: int.MinValue is
    /// 2147483643 away from -5 and 2147483653 away from 5, a distance larger than an int can hold,
    /// and it must still end at the first factor.
    /// </summary>
    [Theory]
    [InlineData(0, -5, 5, 150)]
    [InlineData(3, 2, 4, 150)]
    [InlineData(int.MinValue, -5, 5, 150)]
    public void TiesGoToTheEarlierFactor(int difference, int first, int second, int expected)
    {
        var setting = new StatusValueSetting
        {
            useLevelDifference = true,
            expLevelFactor = [new LevelDifferenceFactor { levelDifference = first, factor = 1.5f }, new LevelDifferenceFactor { levelDifference = second, factor = 0.5f }],
        };

        Assert.Equal(expected, setting.GetExperience(100, difference, 0));
        // Without any factors there is nothing to pick, and the amount stays 100 even though the
        // level difference is in use.
        Assert.Equal(100, new StatusValueSetting { useLevelDifference = true }.GetExperience(100, difference, 0));
    }

    /// <summary>
    /// Round sends halves to the even neighbour: 7.5 becomes 8, but 4.5 becomes 4. None truncates
    /// toward 0, so 7.5 gives 7 and -2.5 gives -2. The last row goes past the int range and stops
    /// at its maximum.
    /// </summary>
    [Theory]
    [InlineData(1.5f, Rounding.Round, 5, 8)]
    [InlineData(1.5f, Rounding.Round, 3, 4)]
    [InlineData(1.5f, Rounding.None, 5, 7)]
    [InlineData(1.5f, Rounding.Ceil, 3, 5)]
    [InlineData(-0.5f, Rounding.None, 5, -2)]
    [InlineData(10f, Rounding.None, int.MaxValue, int.MaxValue)]
    public void AFactorScalesRoundsAndTruncates(float factor, Rounding rounding, int exp, int expected)
    {
        Assert.Equal(expected, new LevelDifferenceFactor { factor = factor, rounding = rounding }.GetExperience(exp));
    }
}
