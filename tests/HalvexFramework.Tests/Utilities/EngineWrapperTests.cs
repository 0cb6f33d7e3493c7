/*
 * Checks random ranges drawn through EngineWrapper and the EngineFunctionRegistry that its
 * redirects look functions up in. A redirect is found by class name, function name and parameter
 * types; if that fails, or the function throws, the engine's random numbers are used and a warning
 * is logged. The fixture is created with startEngine false, and the tests that use the static
 * Range call StartFramework themselves before they set the wrapper in GameSettings. The last three
 * tests use the registry alone.
 */
using Engine.Runtime;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public sealed class EngineWrapperTests : HeadlessFixture
{
    private const string Class = "Dice";

    public EngineWrapperTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// The function names are parameters so that a test can point one of the two at something never
    /// registered.
    /// </summary>
    private static EngineWrapper RandomRedirected(string intName = "Int", string floatName = "Float") => new()
    {
        useCustomRandomNumber = true,
        randomNumberClassName = Class,
        randomNumberIntFunctionName = intName,
        randomNumberFloatFunctionName = floatName,
    };

    [Fact]
    public void RangeWithoutRedirectIsTheEngineRandom()
    {
        StartFramework();
        Halvex.GameSettings!.engineWrapper = new EngineWrapper();
        EngineRandom.InitState(7);
        int[] expected = Enumerable.Range(0, 50).Select(_ => EngineRandom.Range(0, 3)).ToArray();
        // Seeding again with the same number replays the sequence, so equal draws show that the
        // wrapper takes exactly one engine draw per call and alters nothing.
        EngineRandom.InitState(7);
        int[] drawn = Enumerable.Range(0, 50).Select(_ => EngineWrapper.Range(0, 3)).ToArray();
        Assert.Equal(expected, drawn);
        // The upper bound is exclusive: 50 draws from 0 to 3 give 0, 1 and 2, but no 3.
        Assert.Equal(new[] { 0, 1, 2 }, drawn.Distinct().Order());
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 2, 5)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void RangeMaxAtOrBelowMinGivesMin(int min, int max, int expected)
    {
        // Would return 103 for the bounds 3 and 3, so getting 3 from the redirected wrapper shows
        // that an empty range is settled without the custom result.
        EngineFunctionRegistry.Register(Class, "Int", (Func<int, int, int>)((a, b) => b + 100));
        Assert.Equal(expected, new EngineWrapper().CallRange(min, max));
        Assert.Equal(expected, RandomRedirected().CallRange(min, max));
    }

    [Fact]
    public void RangeWholeIntSpanDoesNotOverflow()
    {
        var wrapper = new EngineWrapper();
        for (int i = 0; i < 100; i++)
        {
            // With the upper bound excluded, only MaxValue - 2 and MaxValue - 1 can come out.
            int v = wrapper.CallRange(int.MaxValue - 2, int.MaxValue);
            Assert.InRange(v, int.MaxValue - 2, int.MaxValue - 1);
            // The width of this span, 4294967295, doesn't fit an int. Any result will do, as long
            // as the call doesn't throw.
            wrapper.CallRange(int.MinValue, int.MaxValue);
        }
    }

    [Fact]
    public void RangeRedirectCallsTheRegisteredFunctions()
    {
        var calls = new List<string>();
        EngineFunctionRegistry.Register(Class, "Int", (Func<int, int, int>)((a, b) => { calls.Add($"int {a} {b}"); return 42; }));
        EngineFunctionRegistry.Register(Class, "Float", (Func<float, float, float>)((a, b) => { calls.Add("float"); return 0.25f; }));
        StartFramework();
        Halvex.GameSettings!.engineWrapper = RandomRedirected();
        Assert.Equal(42, EngineWrapper.Range(1, 7));
        // The float literals choose the float overload, which has its own function name in the
        // wrapper.
        Assert.Equal(0.25f, EngineWrapper.Range(0f, 1f));
        Assert.Equal(new[] { "int 1 7", "float" }, calls);
    }

    [Fact]
    public void RangeThrowingFunctionWarnsEachCallAndFallsBackToTheEngine()
    {
        // Resolves correctly but throws when called. Such a failure is reported on each call, so
        // two calls give two warnings, unlike a name that can't be resolved.
        EngineFunctionRegistry.Register(Class, "Int", (Func<int, int, int>)((a, b) => throw new InvalidOperationException("no dice")));
        EngineWrapper wrapper = RandomRedirected();
        using ExpectedLog log = ExpectErrors();
        int first = wrapper.CallRange(10, 12);
        wrapper.CallRange(10, 12);
        // Falls back to the engine with the same bounds, where 12 is excluded.
        Assert.InRange(first, 10, 11);
        Assert.Equal(2, log.Warnings.Count());
        string[] lines = log.Warnings.First().Split('\n');
        Assert.Equal("Method call failed (Dice): Int", lines[0]);
        Assert.Equal("no dice", lines[1]);
    }

    [Fact]
    public void RangeUnresolvableRedirectFallsBackWithOneWarning()
    {
        // Registered under the right names but with the wrong parameter types, so it never matches.
        EngineFunctionRegistry.Register(Class, "Int", (Func<long, long, long>)((a, b) => 99));
        // The two redirects fail for different reasons: Int has no match for its parameter types,
        // and Missing was never registered.
        EngineWrapper wrapper = RandomRedirected(floatName: "Missing");
        using ExpectedLog log = ExpectErrors();
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(wrapper.CallRange(0, 2), 0, 1);
            Assert.InRange(wrapper.CallRange(0f, 1f), 0f, 1f);
        }
        // Six failed calls leave one warning per function, so a failing int redirect doesn't
        // silence the float one.
        Assert.Equal(2, log.Warnings.Count());
        Assert.Contains(log.Warnings, w => w.Contains("\"Int\"") && w.Contains("randomNumberIntFunctionName"));
        Assert.Contains(log.Warnings, w => w.Contains("\"Missing\"") && w.Contains("randomNumberFloatFunctionName"));
    }

    [Fact]
    public void RangeFunctionRegisteredLateIsFound()
    {
        EngineWrapper wrapper = RandomRedirected();
        using ExpectedLog log = ExpectErrors();
        // Nothing is registered yet, so the engine draws the number. The failed lookup must not be
        // kept as final, or the function registered next would never be found.
        Assert.InRange(wrapper.CallRange(0, 2), 0, 1);
        EngineFunctionRegistry.Register(Class, "Int", (Func<int, int, int>)((a, b) => 5));
        Assert.Equal(5, wrapper.CallRange(0, 2));
    }

    [Fact]
    public void RegistryMatchesClassFunctionAndParameterTypesExactly()
    {
        Func<int, int, int> ints = (a, b) => 1;
        Func<float, float, float> floats = (a, b) => 2;
        EngineFunctionRegistry.Register(Class, "Roll", ints);
        EngineFunctionRegistry.Register(Class, "Roll", floats);
        // Both functions share one name and stay registered side by side, because their parameter
        // types differ.
        Assert.Same(ints, EngineFunctionRegistry.Find<Func<int, int, int>>(Class, "Roll"));
        Assert.Same(floats, EngineFunctionRegistry.Find(Class, "Roll", typeof(float), typeof(float)));
        // The misses in turn: too few parameters, a class name in other case, an empty class name,
        // a null function name, and a return type that doesn't convert.
        Assert.Null(EngineFunctionRegistry.Find(Class, "Roll", typeof(int)));
        Assert.Null(EngineFunctionRegistry.Find("dice", "Roll", typeof(int), typeof(int)));
        Assert.Null(EngineFunctionRegistry.Find<Func<int, int, int>>("", "Roll"));
        Assert.Null(EngineFunctionRegistry.Find<Func<int, int, int>>(Class, null));
        Assert.Null(EngineFunctionRegistry.Find<Func<int, int, string>>(Class, "Roll"));
    }

    [Fact]
    public void RegistryReturnTypesConvertByVariance()
    {
        Func<int, string> named = i => "n" + i;
        EngineFunctionRegistry.Register(Class, "Name", named);
        // A Func returning string is also a Func returning object, so the same delegate comes back
        // without a wrapper. C# allows this only for reference types.
        Assert.Same(named, EngineFunctionRegistry.Find<Func<int, object?>>(Class, "Name"));
    }

    [Fact]
    public void RegistryRegisteringTheSameParametersAgainReplaces()
    {
        Func<int, int, int> first = (a, b) => 1;
        Func<int, int, int> second = (a, b) => 2;
        EngineFunctionRegistry.Register(Class, "Roll", first);
        // Class, function and parameter types all match the first entry, so this one takes its
        // place instead of standing beside it.
        EngineFunctionRegistry.Register(Class, "Roll", second);
        Assert.Same(second, EngineFunctionRegistry.Find<Func<int, int, int>>(Class, "Roll"));
    }
}
