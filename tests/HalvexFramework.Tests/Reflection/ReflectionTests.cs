/*
 * Drives the data objects that call, check, change or read members by name against a live
 * ScriptProbe component, and pins both their answers and their logged warnings. The constructor
 * starts the framework, registers the probe's assembly and component type and attaches a fresh
 * probe; the tests then build calls with Call and Int or list fields in initializers. Results are
 * read back from the probe's members, the static ScriptProbe.Calls list and Logged.Warnings.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Reflection;

namespace HalvexFramework.Tests.Reflection;

public sealed class ReflectionTests : HeadlessFixture
{
    private readonly ScriptProbe probe;

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one. Registration
    /// precedes the tests so that the name ScriptProbe can be resolved. The static list and counter
    /// are cleared because they outlive the instance; left alone, the exact comparisons with Calls
    /// would see entries of earlier tests.
    /// </summary>
    public ReflectionTests()
    {
        StartFramework();
        ReflectionTypeHandler.Instance.RegisterAssembly(typeof(ScriptProbe).Assembly);
        ComponentRegistry.Register<ScriptProbe>();
        ScriptProbe.Calls.Clear();
        ScriptProbe.staticCount = 0;
        probe = new GameObject("probe").AddComponent<ScriptProbe>();
    }

    [Fact]
    public void OverloadsAreToldApartByTheArgumentsKindsAlone()
    {
        Assert.True(Call("Take", Int(2)).Call(probe));
        Assert.True(Call("Take", new CallParameter { type = ParameterType.Float, floatValue = 2.5f }).Call(probe));
        // Neither an empty argument list nor a bool fits Take(int) or Take(float), so these two
        // calls log the same warning twice and add nothing to Calls.
        Assert.False(Call("Take").Call(probe));
        Assert.False(Call("Take", new CallParameter { type = ParameterType.Bool }).Call(probe));

        Assert.Equal(["int 2", "float 2.5"], ScriptProbe.Calls);
        Assert.All(Logged.Warnings, w => Assert.Equal("Method not found (HalvexFramework.Tests.Reflection.ScriptProbe): Take", w));
        Assert.Equal(2, Logged.Warnings.Count());
    }

    [Fact]
    public void InheritedMembersAreFoundAndMessagesNameTheDerivedClass()
    {
        DerivedProbe derived = new GameObject("derived").AddComponent<DerivedProbe>();

        Assert.True(Call("Note").Call(derived));
        Assert.Equal(3f, Assert.IsType<int>(Call("Three").GetReturnValue(derived)));
        new ChangeFields { field = [new ChangeField { fieldName = "count", type = ParameterType.Int, intValue = 4 }] }.Change(derived);
        Assert.False(Call("Missing").Call(derived));

        Assert.Equal(["derived"], ScriptProbe.Calls);
        Assert.Equal(4, derived.count);
        Assert.Equal("Method not found (HalvexFramework.Tests.Reflection.DerivedProbe): Missing", Assert.Single(Logged.Warnings));
    }

    [Fact]
    public void AFailingMethodLogsOneWarningOfThreeLinesAndTheNextCallRuns()
    {
        CallMethod failing = Call("Fail");

        Assert.False(failing.Call(probe));
        // The lines are the message with class and method, the exception's own text and the stack
        // trace. Single is asserted before the failing call is repeated, so the one warning
        // belongs to the first call.
        string[] lines = Assert.Single(Logged.Warnings).Split('\n');
        Assert.Equal("Method call failed (HalvexFramework.Tests.Reflection.ScriptProbe): Fail", lines[0]);
        Assert.Equal("broken", lines[1]);
        Assert.Contains("ScriptProbe.Fail", lines[2], StringComparison.Ordinal);
        Assert.False(failing.Call(probe));
        Assert.True(Call("Note").Call(probe));
    }

    [Theory]
    [InlineData("One", ParameterType.Float, true)]
    [InlineData("One", ParameterType.Int, false)]
    [InlineData("Three", ParameterType.Float, false)]
    [InlineData("Nothing", ParameterType.Int, false)]
    [InlineData("Empty", ParameterType.String, true)]
    public void AResultPassesOnlyAnExpectedValueOfItsOwnKind(string method, ParameterType kind, bool passes)
    {
        // Both numbers carry the same expected value, so only the kind can decide: One returns 1f
        // and passes as Float 1 but fails as Int 1, and Three returns the int 3 and fails as Float
        // 3. Nothing returns no value, which fails without a warning.
        var check = new CheckMethod { functionName = method, type = kind, intValue = method == "One" ? 1 : 3, floatValue = method == "One" ? 1 : 3 };

        Assert.Equal(passes, check.Check(probe));
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void DynamicValuesAreEqualOnlyWithinOneKindAndExactly()
    {
        Assert.True(ReflectionValue.AreEqual(new Vector3(1, 2, 3), new Vector3(1, 2, 3)));
        // The last coordinates differ by about one millionth, which a float can still represent
        // near 3, so a comparison with a tolerance would fail this test.
        Assert.False(ReflectionValue.AreEqual(new Vector3(1, 2, 3), new Vector3(1, 2, 3.000001f)));
        Assert.False(ReflectionValue.AreEqual(1, 1f));
        Assert.False(ReflectionValue.AreEqual("a", "A"));
        Assert.False(ReflectionValue.AreEqual(new Vector2(1, 2), new Vector3(1, 2, 0)));
        Assert.False(ReflectionValue.AreEqual(null, null));
        Assert.Equal(string.Empty, new CallParameter().GetValue());
        Assert.Null(new CallParameter { type = (ParameterType)9 }.GetValue());
    }

    [Fact]
    public void ClassLevelMembersOfGameScriptsAreReachedByTheirSimpleName()
    {
        Assert.True(Call("StaticNote", new CallParameter { stringValue = "hi" }).CallStatic("ScriptProbe"));
        Assert.Equal(7, Call("StaticValue").GetReturnValueStatic("ScriptProbe"));
        Assert.True(new CheckMethod { functionName = "StaticValue", type = ParameterType.Int, intValue = 7 }.CheckStatic("ScriptProbe"));
        // The change is read back through a field check and again through GetFieldValue with no
        // object and the last flag set, so 5 must have reached the static field itself.
        new ChangeFields { field = [new ChangeField { fieldName = "staticCount", type = ParameterType.Int, intValue = 5 }] }.ChangeStatic("ScriptProbe");
        Assert.True(new CheckFields { field = [new CheckField { fieldName = "staticCount", type = ParameterType.Int, intValue = 5 }] }.CheckStatic("ScriptProbe"));
        Assert.Equal(5, new GetFieldValue { fieldName = "staticCount" }.GetValue(null, "ScriptProbe", true));

        Assert.Equal(["static hi"], ScriptProbe.Calls);
        Assert.Empty(Logged.Warnings);
    }

    /// <summary>
    /// The names cover framework and platform classes, a namespace-qualified name, a nested class,
    /// a generic one and an assembly-qualified one. ScriptProbe alone is accepted in the test
    /// above, so its qualified forms show that only the simple name opens the class.
    /// </summary>
    [Theory]
    [InlineData("Halvex")]
    [InlineData("GameHandler")]
    [InlineData("ReflectionTypeHandler")]
    [InlineData("Environment")]
    [InlineData("File")]
    [InlineData("System.IO.File")]
    [InlineData("HalvexFramework.Tests.Reflection.ScriptProbe")]
    [InlineData("ScriptProbe+Inner")]
    [InlineData("List`1")]
    [InlineData("ScriptProbe, HalvexFramework.Tests")]
    public void ClassLevelNamesOfFrameworkPlatformNestedOrGenericClassesAreRefused(string className)
    {
        Assert.False(Call("Exit").CallStatic(className));
        Assert.Null(Call("GetEnvironmentVariable", new CallParameter { stringValue = "PATH" }).GetReturnValueStatic(className));
        Assert.False(new CheckMethod { functionName = "Exists" }.CheckStatic(className));
        new ChangeFields { field = [new ChangeField { fieldName = "instance" }] }.ChangeStatic(className);
        // A check without entries passes on a live object, as
        // AFieldTestReadsEntriesOnlyUpToItsDecision asserts, so false here comes from the refused
        // class.
        Assert.False(new CheckFields().CheckStatic(className));

        Assert.Equal(5, Logged.Warnings.Count(w => w == "Class not found: " + className));
        Assert.Empty(ScriptProbe.Calls);
    }

    [Fact]
    public void NonPublicAndReadOnlyMembersAreNeitherCalledNorWritten()
    {
        Assert.False(Call("Secret").Call(probe));
        new ChangeFields
        {
            field =
            [
                new ChangeField { fieldName = "hidden", type = ParameterType.Int, intValue = 9 },
                new ChangeField { fieldName = "fixedValue", type = ParameterType.Int, intValue = 9 },
                new ChangeField { fieldName = "NoSetter", isProperty = true, type = ParameterType.Int, intValue = 9 },
            ],
        }.Change(probe);
        Assert.Null(new GetFieldValue { fieldName = "hidden" }.GetValue(probe.gameObject, "ScriptProbe", false));

        Assert.Empty(ScriptProbe.Calls);
        Assert.Equal((0, 1), (probe.Hidden, probe.fixedValue));
        // The order follows the calls: the method, the three list entries, then the read.
        // Non-public members are reported as not found, while the readonly field and the property
        // without a setter are found and then fail to change. Only first lines are compared, since
        // a failure appends the exception's details.
        Assert.Equal(
        [
            "Method not found (HalvexFramework.Tests.Reflection.ScriptProbe): Secret",
            "Field not found (HalvexFramework.Tests.Reflection.ScriptProbe): hidden",
            "Field change failed (HalvexFramework.Tests.Reflection.ScriptProbe): fixedValue",
            "Property change failed (HalvexFramework.Tests.Reflection.ScriptProbe): NoSetter",
            "Field not found (HalvexFramework.Tests.Reflection.ScriptProbe): hidden",
        ], Logged.Warnings.Select(w => w.Split('\n')[0]));
    }

    [Fact]
    public void AChangeListSetsThePassingEntriesAroundAMissingOne()
    {
        new ChangeFields
        {
            // The entries for absent and spot fail, yet those after absent are still applied: a
            // failed entry neither ends the list nor rolls back earlier changes.
            field =
            [
                new ChangeField { fieldName = "count", type = ParameterType.Int, intValue = 2 },
                new ChangeField { fieldName = "absent", type = ParameterType.Int },
                new ChangeField { fieldName = "Name", isProperty = true, stringValue = "Ada" },
                new ChangeField { fieldName = "speed", type = ParameterType.Int, intValue = 3 },
                new ChangeField { fieldName = "spot", stringValue = "up" },
            ],
        }.Change(probe);

        // A whole number widens into a number member as the platform converts it; a text fits no vector.
        Assert.Equal((2, "Ada", 3f), (probe.count, probe.Name, probe.speed));
        Assert.Equal(["Field not found (HalvexFramework.Tests.Reflection.ScriptProbe): absent", "Field change failed (HalvexFramework.Tests.Reflection.ScriptProbe): spot"],
            Logged.Warnings.Select(w => w.Split('\n')[0]));
    }

    [Fact]
    public void AFieldTestReadsEntriesOnlyUpToItsDecision()
    {
        // Each read of Counted raises probe.Reads, which makes the number of evaluated entries
        // visible. label starts as null and does not equal the expected text, and speed is a
        // float, so an Int 0 does not match its 0f.
        CheckField counted = new() { fieldName = "Counted", isProperty = true, type = ParameterType.Int, intValue = 1 };
        CheckField label = new() { fieldName = "label", stringValue = string.Empty };
        CheckField speed = new() { fieldName = "speed", type = ParameterType.Int, intValue = 0 };

        Assert.True(new CheckFields().Check(probe));
        // count is 0 while 1 is expected, so the first entry fails and settles the default mode,
        // where one failure is enough; the other two are not read and Reads is 1.
        Assert.False(new CheckFields { field = [counted, counted, counted] }.Check(probe));
        Assert.Equal(1, probe.Reads);
        probe.count = 1;
        // With Needed.One the first passing entry decides: label fails, the first counted passes
        // and the second is left unread, which raises Reads from 1 to 2.
        Assert.True(new CheckFields { needed = Needed.One, field = [label, counted, counted] }.Check(probe));
        Assert.Equal(2, probe.Reads);
        Assert.False(new CheckFields { needed = Needed.One, field = [label, speed] }.Check(probe));
        Assert.False(new CheckFields { field = [new CheckField { fieldName = "Throwing", isProperty = true, type = ParameterType.Int }] }.Check(probe));

        Assert.StartsWith("Property change failed (HalvexFramework.Tests.Reflection.ScriptProbe): Throwing\nno reading\n", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void AMemberIsReadFromARegisteredComponentOnTheObject()
    {
        probe.spot = new Vector3(1, 2, 3);

        Assert.Equal(new Vector3(1, 2, 3), new GetFieldValue { fieldName = "spot" }.GetValue(probe.gameObject, "ScriptProbe", false));
        // A component missing from an existing object gives null silently, whereas the unknown
        // component name below logs a warning.
        Assert.Null(new GetFieldValue { fieldName = "spot" }.GetValue(new GameObject("bare"), "ScriptProbe", false));
        Assert.Empty(Logged.Warnings);
        Assert.Null(new GetFieldValue { fieldName = "spot" }.GetValue(null, "Nowhere", true));
        Assert.Null(new GetFieldValue { fieldName = "Throwing", isProperty = true }.GetValue(probe.gameObject, "ScriptProbe", false));

        Assert.Equal(["Component type not found: Nowhere", "Getting property value failed (HalvexFramework.Tests.Reflection.ScriptProbe): Throwing"],
            Logged.Warnings.Select(w => w.Split('\n')[0]));
    }

    /// <summary>
    /// Only builds the description of a call; nothing runs until the returned object is given a
    /// target. Without further arguments parameter is an empty array, which selects a parameterless
    /// method such as Note().
    /// </summary>
    private static CallMethod Call(string name, params CallParameter[] parameter) => new() { functionName = name, parameter = parameter };

    private static CallParameter Int(int value) => new() { type = ParameterType.Int, intValue = value };
}
