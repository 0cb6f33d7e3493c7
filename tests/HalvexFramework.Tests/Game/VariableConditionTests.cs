/*
 * Tests the conditions that check a VariableHandler's values and the setters that change them. A
 * VariableCondition combines its checks by needing one or all of them, and a check can test a
 * variable, hold nested simple checks or name a template from the project's settings. The builders
 * at the end of the class keep the cases short, and Store gives each check a fresh set of known
 * values. Tests that use templates must call Templates first, since it starts the framework and
 * fills the list that Template ids point into.
 */
using Engine.Mathematics;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;
using HalvexFramework.XML;

namespace HalvexFramework.Tests.Game;

public sealed class VariableConditionTests : HeadlessFixture
{
    /// <summary>
    /// The fixture is set up without the engine, as most of these tests need just a store;
    /// Templates calls StartFramework for those that need more.
    /// </summary>
    public VariableConditionTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// The rows are read against the values in Store. A missing number counts as 0 and so equals 0,
    /// but a missing text does not equal even an empty one. For positions the distance is tested:
    /// home is (1, 2, 3), so (1, 2, 4) is 1 away and below 2, while (1, 2, 6) is 3 away, which
    /// fails that test but lies between 2 and 4. The last two rows hold unknown kinds, which fail
    /// even where isValid is false.
    /// </summary>
    public static TheoryData<CheckGameVariable, bool> Checks => new()
    {
        { Text("name", "Ann", true), true },
        { Text("name", "ann", true), false },
        { Text("name", "ann", false), true },
        { Text("missing", "", true), false },
        { Flag("open", true), true },
        { Flag("closed", true), false },
        // "Is not" holds for a false variable and for a missing one.
        { Flag("closed", false), true },
        { Flag("missing", false), true },
        { Number("gold", VariableValueCheck.IsEqual, 10, null), true },
        { Number("gold", VariableValueCheck.IsGreater, 10, null), false },
        { Number("missing", VariableValueCheck.IsEqual, 0, null), true },
        { Number("gold", VariableValueCheck.RangeInclusive, 5, 10), true },
        // Without an upper bound the range ends at 0.
        { Number("gold", VariableValueCheck.RangeInclusive, 5, null), false },
        { Number("debt", VariableValueCheck.RangeInclusive, -5, null), true },
        { Place("home", VariableValueCheck.IsLess, 2, null, new Vector3(1, 2, 4)), true },
        { Place("home", VariableValueCheck.IsLess, 2, null, new Vector3(1, 2, 6)), false },
        { Place("home", VariableValueCheck.RangeExclusive, 2, 4, new Vector3(1, 2, 6)), true },
        { new CheckGameVariable { type = (GameVariableType)9, isValid = false, key = new StringValue("name") }, false },
        { new CheckGameVariable { conditionType = (GameVariableCheckType)9 }, false },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void VariableChecksTestTheirKindAgainstIsValid(CheckGameVariable check, bool expected)
    {
        Assert.Equal(expected, check.Check(Store()));
    }

    [Fact]
    public void EmptyConditionHoldsForAnyStoreANonEmptyOneNeedsAStore()
    {
        var empty = new VariableCondition();
        Assert.True(empty.CheckVariables(null));
        // With no checks to meet, needing one of them still counts as met.
        Assert.True(new VariableCondition { needed = Needed.One }.CheckVariables(Store()));
        var one = new VariableCondition { gameVariable = [Flag("open", true)] };
        // Without a store a condition that has checks fails at once, whereas the empty one above
        // holds.
        Assert.False(one.CheckVariables(null));
        Assert.True(one.CheckVariables(Store()));
    }

    [Fact]
    public void NeededAllStopsAtTheFirstFailureOneAtTheFirstSuccess()
    {
        using ExpectedLog log = ExpectErrors();
        Templates(SelfLoop());
        // Evaluating this template logs an error, so it serves as a tripwire: it stands second in
        // the first two conditions, and an empty error log at the end proves that it was not
        // reached.
        CheckGameVariable loop = Template(1);
        Assert.True(new VariableCondition { needed = Needed.One, gameVariable = [Flag("open", true), loop] }.CheckVariables(Store()));
        Assert.False(new VariableCondition { needed = Needed.All, gameVariable = [Flag("closed", true), loop] }.CheckVariables(Store()));
        Assert.False(new VariableCondition { needed = Needed.One, gameVariable = [Flag("closed", true), Flag("missing", true)] }.CheckVariables(Store()));
        Assert.True(new VariableCondition { needed = Needed.All, gameVariable = [Flag("open", true), Text("name", "Ann", true)] }.CheckVariables(Store()));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void NestedConditionsCheckTheirSimpleChecksOnTheSameStore()
    {
        var nested = new CheckGameVariable
        {
            conditionType = GameVariableCheckType.Conditions,
            condition = new SimpleVariableCondition
            {
                needed = Needed.One,
                gameVariable = [new SimpleCheckGameVariable { key = new StringValue("closed"), type = GameVariableType.Bool }, Simple("open")],
            },
        };
        // Of the two nested checks "closed" fails and "open" holds, so needing one gives true and
        // needing all, just below, gives false.
        Assert.True(nested.Check(Store()));
        nested.condition.needed = Needed.All;
        Assert.False(nested.Check(Store()));
        // isValid does not turn the result of nested conditions around: the failed group stays
        // false.
        nested.isValid = false;
        Assert.False(nested.Check(Store()));

        static SimpleCheckGameVariable Simple(string key) => new() { key = new StringValue(key), type = GameVariableType.Bool };
    }

    [Fact]
    public void TemplatesAreFoundByIndexWithEntryZeroForABadIndex()
    {
        // Templates puts "None" in front, so "Open" gets id 1 and "Closed" id 2.
        VariableConditionTemplatesSettings templates = Templates(
            new VariableConditionTemplate("Open") { condition = new VariableCondition { gameVariable = [Flag("open", true)] } },
            new VariableConditionTemplate("Closed") { condition = new VariableCondition { gameVariable = [Flag("closed", true)] } });
        Assert.True(Template(1).Check(Store()));
        Assert.False(Template(2).Check(Store()));
        // Entry 0 is "None", which always holds.
        Assert.True(Template(7).Check(Store()));
        Assert.Equal("None", templates.GetName(0));
        // A name lookup reports the bad index, unlike the check above, which falls back to entry
        // 0.
        Assert.Equal("VariableConditionTemplate(7) not found", templates.GetName(7));
        Assert.Equal(["0: None", "1: Open", "2: Closed"], templates.GetNames(true));
        // Add returns the index of the new entry, which can be passed straight to Get.
        Assert.Equal("New", templates.Get(templates.Add())!.name);
        VariableConditionTemplate copy = templates.GetCopy(1);
        Assert.Equal("Open", copy.name);
        // The copy needs its own condition object, or editing the copy would change the template
        // it came from.
        Assert.NotSame(templates.Get(1)!.condition, copy.condition);
        // A bad index gives a template with an empty name rather than null.
        Assert.Equal("", templates.GetCopy(-1).name);
    }

    [Fact]
    public void TemplatesNamingThemselvesStopWithAnErrorInsteadOfHanging()
    {
        using ExpectedLog log = ExpectErrors();
        // The ids follow the order here: Loop is 1 and names itself, A is 2 and names B, and B is
        // 3 and names A. B needs one check and its first fails, so it has to go on to A, which
        // closes the circle.
        Templates(
            SelfLoop(),
            new VariableConditionTemplate("A") { condition = new VariableCondition { gameVariable = [Template(3)] } },
            new VariableConditionTemplate("B") { condition = new VariableCondition { needed = Needed.One, gameVariable = [Flag("closed", true), Template(2)] } });
        Assert.False(Template(1).Check(Store()));
        Assert.False(Template(2).Check(Store()));
        // One error for each of the two checks above, however many templates the circle passes
        // through.
        Assert.Equal(2, log.Errors.Count());
        Assert.All(log.Errors, e => Assert.Contains("variableConditionTemplates", e, StringComparison.Ordinal));
        // The guard unwinds: a sound template still checks afterwards.
        Assert.True(Template(0).Check(Store()));
    }

    [Fact]
    public void ChecksReadFromDataTakeTheOlderPlainDistanceAndRefuseForeignEntryClasses()
    {
        // Older data: the distance as a plain number in place of a value record.
        DataObject older = new VariableCondition { gameVariable = [Place("home", VariableValueCheck.IsLess, 0, null, new Vector3(1, 2, 4.5f))] }.GetData();
        DataObject entry = older.GetFileArray("gameVariable")![0]!;
        // Replaces the entry's nested records with just these two, which drops the distance
        // record, so that the plain number is the one distance left to read.
        entry.SetData<DataObject>(new OrderedDictionary<string, DataObject>
        {
            ["key"] = entry.GetFile("key")!,
            ["vector3Value"] = entry.GetFile("vector3Value")!,
        });
        entry.Set("vector3Distance", 2f);
        // The data goes through XML text and back, so the plain number is read as it would be from
        // a saved file.
        string xml = older.GetDataFile("condition", false).GetXML();
        var condition = new VariableCondition();
        condition.SetData(new XMLParser(xml).Parse());
        CheckGameVariable check = Assert.Single(condition.gameVariable)!;
        Assert.Equal(2f, check.vector3Distance!.GetValue(null, null));
        Assert.True(condition.CheckVariables(Store()));
        // Moves the point to exactly 2 away, which is not less than 2, showing that the loaded
        // distance is the limit in use.
        check.vector3Value!.value = new Vector3(1, 2, 5);
        Assert.False(condition.CheckVariables(Store()));

        // A stored class name that is not a check of this kind leaves the entry empty; an empty entry never holds.
        using ExpectedLog log = ExpectErrors();
        DataObject data = new VariableCondition { needed = Needed.One, gameVariable = [Flag("open", true)] }.GetData();
        data.GetFileArray("gameVariable")![0]!.Set(DataSerializer.TYPE, "Game.VariableSetter");
        var foreign = new VariableCondition();
        foreign.SetData(data);
        Assert.Null(Assert.Single(foreign.gameVariable));
        Assert.False(foreign.CheckVariables(Store()));
        Assert.Contains(log.Warnings, w => w.Contains("Game.VariableSetter", StringComparison.Ordinal));
    }

    [Fact]
    public void SetterAppliesItsChangesInOrder()
    {
        // Order matters for "gold": the first change sets 5 over the stored 10, and the second
        // multiplies it to 15. For "dir", (0, 3, 4) has length 5 and is normalised to (0, 0.6,
        // 0.8) before (1, 0, 0) is added. The change with an unknown type must leave no variable
        // behind.
        var setter = new VariableSetter
        {
            gameVariable =
            [
                new ChangeGameVariable { key = new StringValue("gold"), type = GameVariableType.Float, floatValue = new FloatValue(5) },
                new ChangeGameVariable { key = new StringValue("gold"), type = GameVariableType.Float, floatOperator = FormulaOperator.Multiply, floatValue = new FloatValue(3) },
                new ChangeGameVariable { key = new StringValue("name"), stringValue = new StringValue("Bo") },
                new ChangeGameVariable { key = new StringValue("open"), type = GameVariableType.Bool, boolValue = true },
                new ChangeGameVariable { key = new StringValue("dir"), type = GameVariableType.Vector3, vector3Value = new Vector3Value(new Vector3(0, 3, 4)), vector3Normalize = true },
                new ChangeGameVariable { key = new StringValue("dir"), type = GameVariableType.Vector3, vector3Operator = Vector3Operator.Add, vector3Value = new Vector3Value(new Vector3(1, 0, 0)) },
                new ChangeGameVariable { key = new StringValue("home"), remove = true },
                new ChangeGameVariable { key = new StringValue("unchanged"), type = (GameVariableType)8 },
            ],
        };
        VariableHandler store = Store();
        // Gives "home" a text beside its position, so that the removal is tested on both kinds
        // under one key.
        store.Set("home", "text too");
        Assert.True(setter.HasChanges());
        setter.SetVariables(store);
        Assert.Equal(15f, store.GetFloat("gold"));
        Assert.True(store.Check("name", "Bo"));
        Assert.True(store.GetBool("open"));
        Assert.Equal(new Vector3(1, 0.6f, 0.8f), store.GetVector3("dir"));
        Assert.DoesNotContain("home", store.GetStringKeys());
        // Comparing with zero shows that the removed position is gone and does not merely read as
        // a zero vector.
        Assert.False(store.Check("home", Vector3.zero));
        Assert.DoesNotContain("unchanged", store.GetBoolKeys());

        Assert.False(new VariableSetter().HasChanges());
        // A null store must be accepted without an exception. The call without an argument writes
        // to the running game's variables, where "gold" again becomes 5 and then 15.
        setter.SetVariables(null);
        setter.SetVariables();
        Assert.Equal(15f, Halvex.Game.Variables.GetFloat("gold"));
    }

    /// <summary>
    /// Names template 1, so it loops only when passed to Templates as the first entry.
    /// </summary>
    private static VariableConditionTemplate SelfLoop() =>
        new("Loop") { condition = new VariableCondition { gameVariable = [Template(1)] } };

    /// <summary>
    /// Replaces the project's templates with "None" at index 0 and the given entries from 1 on.
    /// SetRealIDs comes after the list is assigned, as it works on the entries then in place.
    /// </summary>
    private VariableConditionTemplatesSettings Templates(params VariableConditionTemplate[] entries)
    {
        StartFramework();
        VariableConditionTemplatesSettings templates = Halvex.VariableConditionTemplates!;
        templates.data = [new VariableConditionTemplate("None"), .. entries];
        templates.SetRealIDs();
        return templates;
    }

    private static CheckGameVariable Template(int id) => new() { conditionType = GameVariableCheckType.Template, templateID = id };

    private static CheckGameVariable Text(string key, string value, bool isValid) =>
        new() { key = new StringValue(key), stringValue = new StringValue(value), isValid = isValid };

    private static CheckGameVariable Flag(string key, bool isValid) =>
        new() { key = new StringValue(key), type = GameVariableType.Bool, isValid = isValid };

    /// <summary>
    /// A null b leaves the second value unset, which is how a row tests a range without an upper
    /// bound.
    /// </summary>
    private static CheckGameVariable Number(string key, VariableValueCheck check, float a, float? b) => new()
    {
        key = new StringValue(key),
        type = GameVariableType.Float,
        floatCheck = check,
        floatValue = new FloatValue(a),
        floatValue2 = b is { } upper ? new FloatValue(upper) : null,
    };

    /// <summary>
    /// The check measures from the stored position to the given point; a and b are limits on that
    /// distance, not on the coordinates.
    /// </summary>
    private static CheckGameVariable Place(string key, VariableValueCheck check, float a, float? b, Vector3 to) => new()
    {
        key = new StringValue(key),
        type = GameVariableType.Vector3,
        vector3Check = check,
        vector3Value = new Vector3Value(to),
        vector3Distance = new FloatValue(a),
        vector3Distance2 = b is { } upper ? new FloatValue(upper) : null,
    };

    /// <summary>
    /// Builds a new store on each call, so a change made by one test cannot reach another. The rows
    /// depend on these values and on "missing" not being among the keys.
    /// </summary>
    private static VariableHandler Store()
    {
        var store = new VariableHandler(false);
        store.Set("name", "Ann");
        store.Set("open", true);
        store.Set("closed", false);
        store.Set("gold", 10f);
        store.Set("debt", -2f);
        store.Set("home", new Vector3(1, 2, 3));
        return store;
    }
}
