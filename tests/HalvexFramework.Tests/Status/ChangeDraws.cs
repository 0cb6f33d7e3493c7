using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Status;

/// <summary>The game's random draws, taken from queues the test fills; integer draws record their bounds.</summary>
internal sealed class ChangeDraws
{
    private const string ClassName = "ChangeDraws";

    private ChangeDraws()
    {
    }

    public Queue<float> Floats { get; } = new();

    public Queue<int> Ints { get; } = new();

    public List<(int Min, int Max)> IntBounds { get; } = [];

    /// <summary>Makes the started framework's game settings draw from new queues.</summary>
    public static ChangeDraws Install()
    {
        var draws = new ChangeDraws();
        EngineFunctionRegistry.Register(ClassName, "Float", (Func<float, float, float>)((_, _) => draws.Floats.Dequeue()));
        EngineFunctionRegistry.Register(ClassName, "Int", (Func<int, int, int>)((min, max) =>
        {
            draws.IntBounds.Add((min, max));
            return draws.Ints.Dequeue();
        }));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = ClassName,
            randomNumberIntFunctionName = "Int",
            randomNumberFloatFunctionName = "Float",
        };
        return draws;
    }
}
