/*
 * Tests the random int, float and vector values, either by drawing often and collecting the
 * distinct results, or by replacing the number source with a fixed one. The replacement is a
 * delegate registered under a class and function name, which the engineWrapper of the game
 * settings then selects. Tests that use it start the framework before they set the wrapper, since
 * it is stored on GameSettings.
 */
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public sealed class RandomValueTests : HeadlessFixture
{
    public RandomValueTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// With 2000 draws, missing one of six equally likely values is practically impossible, so the
    /// set shows both that each value occurs and that no other does.
    /// </summary>
    private static HashSet<T> Draw<T>(Func<T> draw, int count = 2000)
    {
        var seen = new HashSet<T>();
        for (int i = 0; i < count; i++)
        {
            seen.Add(draw());
        }
        return seen;
    }

    /// <summary>
    /// Reversed bounds (6, 1) give just the minimum. The rows at int.MaxValue matter because an
    /// exclusive upper bound of max + 1 would overflow there.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(1, 6, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(6, 1, new[] { 6 })]
    [InlineData(int.MaxValue - 1, int.MaxValue, new[] { int.MaxValue - 1, int.MaxValue })]
    [InlineData(int.MaxValue, int.MaxValue, new[] { int.MaxValue })]
    [InlineData(int.MinValue, int.MinValue + 1, new[] { int.MinValue, int.MinValue + 1 })]
    public void RandomIntIncludesBothBounds(int min, int max, int[] expected)
    {
        var random = new RandomInt(min, max);
        Assert.Equal(expected, Draw(random.GetValue).Order());
    }

    [Fact]
    public void RandomIntWholeIntSpanReachesBothEnds()
    {
        // The full span is built from two 16-bit draws, high half first: 32767 * 65536 + 65535 is
        // int.MaxValue, and 32768 followed by 0 sets only the top bit, which is int.MinValue.
        var halves = new Queue<int>(new[] { 32767, 65535, 32768, 0 });
        var bounds = new List<(int, int)>();
        EngineFunctionRegistry.Register("Halves", "Int", (Func<int, int, int>)((a, b) => { bounds.Add((a, b)); return halves.Dequeue(); }));
        StartFramework();
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = "Halves",
            randomNumberIntFunctionName = "Int",
        };
        var random = new RandomInt(int.MinValue, int.MaxValue);
        Assert.Equal(int.MaxValue, random.GetValue());
        Assert.Equal(int.MinValue, random.GetValue());
        // Each half is drawn with an exclusive upper bound of 65536.
        Assert.All(bounds, b => Assert.Equal((0, 65536), b));
    }

    [Fact]
    public void RandomFloatRoundsTheDrawHalvesToEven()
    {
        Assert.Equal(new[] { 0f, 1f }, Draw(new RandomFloat(0, 1, Rounding.Round).GetValue).Order());
        EngineFunctionRegistry.Register("Fixed", "Half", (Func<float, float, float>)((a, b) => 0.5f));
        StartFramework();
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = "Fixed",
            randomNumberFloatFunctionName = "Half",
        };
        // A draw of exactly 0.5 rounds to the even neighbour 0, and without rounding it is
        // returned unchanged.
        Assert.Equal(0f, new RandomFloat(0, 1, Rounding.Round).GetValue());
        Assert.Equal(0.5f, new RandomFloat(0, 1).GetValue());
    }

    [Fact]
    public void RandomVector3DrawsXThenYThenZWithinBounds()
    {
        var calls = new List<(float, float)>();
        // Logs the bounds and returns the upper one, so the log gives the axis order and the
        // result shows which draw went to which axis.
        EngineFunctionRegistry.Register("Log", "Float", (Func<float, float, float>)((a, b) => { calls.Add((a, b)); return b; }));
        StartFramework();
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = "Log",
            randomNumberFloatFunctionName = "Float",
        };
        Vector3 v = new RandomVector3(new Vector3(1, 2, 3), new Vector3(4, 5, 6)).GetValue();
        Assert.Equal(new[] { (1f, 4f), (2f, 5f), (3f, 6f) }, calls);
        Assert.Equal((4f, 5f, 6f), (v.x, v.y, v.z));
    }
}
