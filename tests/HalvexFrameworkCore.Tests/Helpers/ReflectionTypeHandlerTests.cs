/*
 * Checks the handler that creates objects by type, lists their fields and resolves class names to
 * types. Names resolve only to classes of registered assemblies, so the constructor registers this
 * test assembly first. The handler is one shared instance, and what a test registers stays for the
 * tests after it; the tests that add dynamic assemblies therefore use class names of their own.
 */
using System.Reflection;
using System.Reflection.Emit;
using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework;
using HalvexFrameworkCore.Tests.Helpers.Fixtures;

namespace HalvexFrameworkCore.Tests.Helpers;

public class ReflectionTypeHandlerTests
{
    private readonly ReflectionTypeHandler handler = ReflectionTypeHandler.Instance;

    /// <summary>
    /// xUnit constructs this class anew for each test, so the same assembly is registered
    /// repeatedly and the handler has to accept that.
    /// </summary>
    public ReflectionTypeHandlerTests() => handler.RegisterAssembly(typeof(ReflectionTypeHandlerTests).Assembly);

    /// <summary>
    /// Exists to be asked for by its simple name, which must not find it because it is nested.
    /// </summary>
    public class NestedRecord
    {
    }

    /// <summary>
    /// A string is created as empty text, although the language default for it is null.
    /// </summary>
    public static TheoryData<Type, object> ZeroValues => new()
    {
        { typeof(string), "" },
        { typeof(int), 0 },
        { typeof(float), 0f },
        { typeof(bool), false },
        { typeof(Vector3), Vector3.zero },
    };

    [Theory]
    [MemberData(nameof(ZeroValues))]
    public void CreatesZeroValuesOfStringsAndValueTypes(Type type, object expected)
    {
        Assert.Equal(expected, handler.CreateInstance(type));
    }

    [Fact]
    public void CreatesThroughTheRightConstructorOrGivesNull()
    {
        Assert.IsType<OrderedRecord>(handler.CreateInstance(typeof(OrderedRecord)));
        Assert.NotSame(handler.CreateInstance(typeof(OrderedRecord)), handler.CreateInstance(typeof(OrderedRecord)));
        Assert.Null(handler.CreateInstance(typeof(AbstractRecord)));
        // Without a parameterless constructor the result is null, not an exception.
        Assert.Null(handler.CreateInstance(typeof(TwoConstructors)));
        Assert.Null(handler.CreateInstance(null));

        // One class, two parameter lists: each reaches its own constructor.
        var byInt = (TwoConstructors)handler.CreateInstance(typeof(TwoConstructors), [typeof(int)], [5])!;
        var byText = (TwoConstructors)handler.CreateInstance(typeof(TwoConstructors), [typeof(string)], ["x"])!;
        Assert.Equal(("int 5", "string x"), (byInt.Made, byText.Made));
        // Neither constructor takes a bool, and the handler answers null instead of trying a
        // conversion.
        Assert.Null(handler.CreateInstance(typeof(TwoConstructors), [typeof(bool)], [true]));
    }

    [Fact]
    public void ConstructorFailureReachesTheCallerUnwrapped()
    {
        // Reflection normally wraps such a failure in a TargetInvocationException, but callers
        // here must see the constructor's own exception. The call is repeated so that a first
        // failure cannot change how the next one is reported.
        Assert.Throws<InvalidOperationException>(() => handler.CreateInstance(typeof(ThrowingRecord)));
        Assert.Throws<InvalidOperationException>(() => handler.CreateInstance(typeof(ThrowingRecord)));
    }

    [Fact]
    public void FieldsAreOwnFirstThenBaseEachInDeclarationOrder()
    {
        IEnumerable<string> names = handler.GetFields(typeof(OrderedRecord)).Select(f => f.Name);
        // The static, private and protected fields are left out. Base fields follow the class's
        // own, and zeta before alpha rules out sorting by name.
        Assert.Equal(["last", "middle", "first", "zeta", "alpha"], names);
        // Both calls return the same object, so callers share the list.
        Assert.Same(handler.GetFields(typeof(OrderedRecord)), handler.GetFields(typeof(OrderedRecord)));
    }

    /// <summary>
    /// Real classes such as System.IO.File give null because their assemblies are not registered.
    /// Names with an assembly part or generic arguments give null too, even when they mention a
    /// registered class.
    /// </summary>
    [Theory]
    [InlineData("HalvexFramework.DataObject", typeof(DataObject))]
    [InlineData("HalvexFrameworkCore.Tests.Helpers.Fixtures.OrderedRecord", typeof(OrderedRecord))]
    [InlineData("System.IO.File", null)]
    [InlineData("System.String", null)]
    [InlineData("Engine.Diagnostics.Log", null)]
    [InlineData("HalvexFramework.DataObject, HalvexFrameworkCore", null)]
    [InlineData("System.Collections.Generic.List`1[[HalvexFramework.DataObject]]", null)]
    public void FullNamesResolveOnlyToRegisteredClasses(string name, Type? expected)
    {
        Assert.Equal(expected, handler.SerializerGetType(name));
    }

    /// <summary>
    /// The simple name has to belong to a top-level class of a registered assembly, so NestedRecord
    /// fails although its assembly is registered.
    /// </summary>
    [Theory]
    [InlineData("DataObject", typeof(DataObject))]
    [InlineData("OrderedRecord", typeof(OrderedRecord))]
    [InlineData("NestedRecord", null)]
    [InlineData("String", null)]
    [InlineData("File", null)]
    [InlineData("EngineHost", null)]
    public void SimpleNamesResolveOnlyToRegisteredTopLevelClasses(string name, Type? expected)
    {
        Assert.Equal(expected, handler.GetType(name));
    }

    [Fact]
    public void BaseTypeIsTestedOnEveryLookUp()
    {
        Assert.Equal(typeof(TwoConstructors), handler.GetType("TwoConstructors"));
        // The class was just found without a base type, yet it must fail here because it does not
        // derive from RecordBase. A result remembered under the name alone must still be tested
        // against the requested base.
        Assert.Null(handler.GetType("TwoConstructors", typeof(RecordBase)));
        Assert.Equal(typeof(OrderedRecord), handler.GetType("OrderedRecord", typeof(RecordBase)));
        Assert.Equal(typeof(OrderedRecord), handler.GetType("OrderedRecord", typeof(RecordBase)));
    }

    [Fact]
    public void ClassOfAnAssemblyRegisteredLaterIsFoundThen()
    {
        // A class built at run time lets the test decide when its assembly becomes known to the
        // handler.
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("LaterPlugin"), AssemblyBuilderAccess.Run);
        assembly.DefineDynamicModule("LaterPlugin").DefineType("LaterPlugin.Settings", TypeAttributes.Public).CreateType();

        // This miss comes first on purpose: if it were remembered, the look-up after registration
        // would still give null.
        Assert.Null(handler.SerializerGetType("LaterPlugin.Settings"));
        handler.RegisterAssembly(assembly);
        Assert.Equal("LaterPlugin.Settings", handler.SerializerGetType("LaterPlugin.Settings")?.FullName);
    }

    [Fact]
    public void FormerStepNameReadsAsItsSuccessor()
    {
        const string current = "HalvexFramework.Events.Steps.ShowFlyingTextStep";
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("RenamedSteps"), AssemblyBuilderAccess.Run);
        assembly.DefineDynamicModule("RenamedSteps").DefineType(current, TypeAttributes.Public).CreateType();
        handler.RegisterAssembly(assembly);

        // The former name is not defined in the dynamic assembly, so it can only resolve by being
        // translated to the current one.
        Type? type = handler.SerializerGetType("HalvexFramework.Events.Steps.ShowNotificationStep");
        Assert.Equal(current, type?.FullName);
        Assert.Same(type, handler.SerializerGetType(current));
        // One extra letter is enough to miss, so the former name is matched whole and not as a
        // prefix.
        Assert.Null(handler.SerializerGetType("HalvexFramework.Events.Steps.ShowNotificationSteps"));
    }

    [Fact]
    public void SecondHandlerIsRefusedWithAnError()
    {
        ReflectionTypeHandler first = ReflectionTypeHandler.Instance;
        using CapturedLog log = Log.Capture();
        // The constructor reports a second instance through the log and does not throw, and
        // Instance keeps pointing at the first.
        _ = new ReflectionTypeHandler();
        Assert.Equal(["You can't create two instances of ReflectionTypeHandler!"], log.Errors);
        Assert.Same(first, ReflectionTypeHandler.Instance);
    }
}
