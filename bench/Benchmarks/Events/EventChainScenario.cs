using HalvexFramework;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace Benchmarks.Events;

/// <summary>
/// A game event of 200 instant steps (comments), started and ticked until it ends: at the default step limit it
/// runs in two frames; on a framework with an empty project.
/// </summary>
public sealed class EventChainScenario
{
    public const int Steps = 200;

    public EventChainScenario()
    {
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        var steps = new BaseEventStep[Steps];
        for (int i = 0; i < Steps; i++)
        {
            steps[i] = new CommentStep { comment = "step", next = i + 1 < Steps ? i + 1 : -1 };
        }
        Chain = new GameEvent { startIndex = 0, step = steps };
    }

    public GameEvent Chain { get; }

    /// <summary>Starts the chain and ticks it until it has ended; the frames it took.</summary>
    public int Run()
    {
        Chain.StartEvent(null, null);
        int frames = 1;
        while (Chain.Executing)
        {
            Chain.Tick(0.02f);
            frames++;
        }
        return frames;
    }
}
