/*
 * Covers the upkeep of status data when a project is edited, along with default level curves,
 * level limits and sorting by a status value. The DataHelper calls work on the project held by
 * Halvex, so such tests first call Halvex.Initialize with lists built by List, then make the edit
 * and read the result from Halvex or from the text passed by ref. The curve and level tests need
 * no project and work on objects they create.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Maintenance;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

public sealed class StatusUpkeepTests : HeadlessFixture
{
    public StatusUpkeepTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// Entries are turned into their saved form, so the tests read objects loaded from data and not
    /// the instances passed in here.
    /// </summary>
    private static (string, DataObject) List(string key, params IBaseData[] entries)
    {
        var list = new DataObject();
        list.Set("data", Array.ConvertAll(entries, e => (DataObject?)e.GetData()));
        return (key, list);
    }

    /// <summary>
    /// The position in statusValue is the ID of the status value: 0 runs from 0 to 50, 1 from 10 to
    /// 90, and 2 has no curve. Each call builds new objects, so two developments in one project
    /// share no curve.
    /// </summary>
    private static StatusDevelopment Development() => new()
    {
        maxLevel = 3,
        statusValue = [new LearnStatusValue(3, 0, 50), new LearnStatusValue(3, 10, 90), null],
        upgrade = [new StatusValueLeaf { statusID = 1 }, new StatusValueLeaf { statusID = 0 }],
    };

    [Theory]
    [InlineData(StatusValueType.Consumable, false, 0)]
    [InlineData(StatusValueType.Experience, true, 0)]
    [InlineData(StatusValueType.Normal, true, 1)]
    public void AValueThatChangesItsKindLeavesBarriersAndDevelopmentsOfItsOldKind(StatusValueType type, bool curve, int leaves)
    {
        // Value 1 has the bounds 5 and 40, unlike its curve's 10 and 90, so a rebuilt curve can be
        // told from a kept one.
        Halvex.Initialize(TestProject.Create(
            List("statusValues",
                new StatusValueSetting { type = StatusValueType.Consumable, barrier = [new() { statusID = 1 }, new() { statusID = 2 }] },
                new StatusValueSetting { minValue = 5, maxValue = 40 },
                new StatusValueSetting { type = StatusValueType.Consumable }),
            List("statusDevelopments", Development(), Development())));
        Halvex.StatusValues!.data[1].type = type;

        DataHelper.SetStatusValueType(1, type);

        // The barrier entry naming value 1 goes for each of the three kinds, and the one naming
        // value 2 stays.
        Assert.Equal([2], Halvex.StatusValues.data[0].barrier!.Select(b => b.statusID));
        foreach (StatusDevelopment development in Halvex.StatusDevelopments!.data)
        {
            // A consumable loses its curve. The other kinds get a new one from the bounds: 5, then
            // 5 + 35 * 2 / 3 = 28.3 cut to 28, then 40.
            Assert.Equal(curve ? "5,28,40" : null, development.statusValue[1] is { } entry ? string.Join(",", entry.levelValue!) : null);
            Assert.Equal([0, 33, 50], development.statusValue[0]!.levelValue!);
            // The added 1 is the upgrade leaf of value 0, which must survive; the leaf of value 1
            // stays only for the normal kind.
            Assert.Equal(leaves + 1, development.upgrade.Length);
        }
    }

    [Fact]
    public void NewBoundsClampTheValuesDevelopmentCurves()
    {
        Halvex.Initialize(TestProject.Create(List("statusDevelopments", Development())));

        DataHelper.StatusValueMinMaxChanged(1, 20, 60);
        // Value 2 has a null curve and value 7 lies beyond the array; both calls must pass without
        // throwing.
        DataHelper.StatusValueMinMaxChanged(2, 20, 60);
        DataHelper.StatusValueMinMaxChanged(7, 20, 60);

        StatusDevelopment development = Halvex.StatusDevelopments!.data[0];
        // The curve 10, 63, 90 is clamped to 20 and 60, not spread anew between them.
        Assert.Equal([20, 60, 60], development.statusValue[1]!.levelValue!);
        Assert.Equal([0, 33, 50], development.statusValue[0]!.levelValue!);
    }

    /// <summary>
    /// The first level is the minimum, and level n is min + (max - min) * n / size, cut to a whole
    /// number: 1 + 99 * 2 / 10 = 20.8 gives 20. A single level takes the minimum, and size 0 gives
    /// an empty curve. 1431655808 is two thirds of int.MaxValue as a float holds it, and the last
    /// level must still be exact.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 100, "1,20,30,40,50,60,70,80,90,100")]
    [InlineData(2, 3, 9, "3,9")]
    [InlineData(1, 3, 9, "3")]
    [InlineData(0, 3, 9, "")]
    [InlineData(3, 0, int.MaxValue, "0,1431655808,2147483647")]
    public void ADefaultCurveRunsFromTheMinimumToTheMaximum(int size, int min, int max, string curve)
    {
        Assert.Equal(curve, string.Join(",", new LearnStatusValue(size, min, max).levelValue!));
    }

    [Fact]
    public void StartLevelsKeepWithinADevelopment()
    {
        var development = new StatusDevelopment { minLevel = 2, maxLevel = 5 };
        int low = 1, high = 9, inside = 3;

        development.AdjustLevel(ref low);
        development.AdjustLevel(ref high);
        development.AdjustLevel(ref inside);

        Assert.Equal((2, 5, 3), (low, high, inside));
    }

    [Fact]
    public void RemovingASubAttributeRewritesTheCodesOfTheOnesAfterIt()
    {
        static AttackAttributeSetting Attribute(int subs) =>
            new() { attribute = Enumerable.Range(0, subs).Select(i => new AttackSubAttribute { languageInfo = [new("Sub " + i)] }).ToArray() };
        Halvex.Initialize(TestProject.Create(
            List("attackAttributes", Attribute(1), Attribute(1), Attribute(1), Attribute(1), Attribute(3), Attribute(2)),
            List("defenceAttributes", new DefenceAttributeSetting(), new DefenceAttributeSetting { attribute = [new() { languageInfo = [new("Fire")] }, new() { languageInfo = [new("Ice")] }] })));
        string text = "#atkattr.subname4#1# #atkattr.subdesc4#3# #atkattr.subname5#2# #atkattr.name4#";
        string defence = "#defattr.subicon1#2# #defattr.subicon1#1#";

        // Removing index 1 of attribute 4 lowers its codes 1 and 3 to 0 and 2. The codes of
        // attribute 5 and the plain name code must stay as they are.
        DataHelper.RemoveFromString(ref text, HalvexDataType.AttackAttributes, 4, 1);
        DataHelper.RemoveFromString(ref defence, HalvexDataType.DefenceAttributes, 1, 0);

        Assert.Equal("#atkattr.subname4#0# #atkattr.subdesc4#2# #atkattr.subname5#2# #atkattr.name4#", text);
        Assert.Equal("#defattr.subicon1#1# #defattr.subicon1#0#", defence);
        // RemoveFromString rewrites text only, so attribute 4 still counts its three entries. An
        // index outside the list, 40 or -1, counts as 1.
        Assert.Equal((3, 1, 2, 1), (Halvex.AttackAttributes!.AttributeCount(4), Halvex.AttackAttributes.AttributeCount(40),
            Halvex.DefenceAttributes!.AttributeCount(1), Halvex.DefenceAttributes.AttributeCount(-1)));
        Assert.Equal(["0: Sub 0", "1: Sub 1", "2: Sub 2"], Halvex.GetNames(HalvexDataType.AttackAttributes, 4, true));
        Assert.Equal(["Fire", "Ice"], Halvex.GetNames(HalvexDataType.DefenceAttributes, 1, false));
    }

    [Theory]
    [InlineData(StatusValueGetValue.CurrentValue, false, "low,mid,high")]
    [InlineData(StatusValueGetValue.CurrentValue, true, "high,mid,low")]
    [InlineData(StatusValueGetValue.BaseValue, false, "high,mid,low")]
    public void CombatantsSortByAStatusValue(StatusValueGetValue used, bool inverse, string order)
    {
        Halvex.Initialize(TestProject.Create(List("statusValues", new StatusValueSetting(), new StatusValueSetting())));
        var names = new Dictionary<Combatant, string>();
        // Gives a combatant a current value that differs from its base value, and records its name
        // so the sorted order can be read.
        Combatant With(string name, int value, int baseValue)
        {
            Combatant combatant = TestCombatants.Make();
            combatant.Status[1]!.InitValue(baseValue);
            // ResetValue makes the current value the base plus this change: for "high", 10 + 20 =
            // 30.
            combatant.Status[1]!.ResetValue(value - baseValue, false);
            names[combatant] = name;
            return combatant;
        }
        // Current and base values run in opposite orders, so sorting by the wrong one turns the
        // list round.
        var list = new List<Combatant> { With("mid", 20, 20), With("high", 30, 10), With("low", 10, 30) };
        var none = new Combatant();
        names[none] = "none";
        // The combatant without a status starts at the end where its 0 belongs, and the sort must
        // leave it there.
        list.Insert(inverse ? 3 : 0, none);

        list.Sort(new StatusValueSorter(1, used, inverse));

        // A combatant whose status is not set up counts as 0 and so sorts with the lowest.
        Assert.Equal(order.Split(','), list.Where(c => c != none).Select(c => names[c]));
        Assert.Same(none, inverse ? list[^1] : list[0]);
    }
}
