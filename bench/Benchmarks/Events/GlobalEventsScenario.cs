using HalvexFramework;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace Benchmarks.Events;

/// <summary>
/// The global events of a framework with an empty project: 25 automatic entries, whose timeout never runs out
/// within the measurement and whose variable condition holds, and 25 key entries whose keys are never pressed;
/// one frame of the runner over their idle copies.
/// </summary>
public sealed class GlobalEventsScenario
{
    public const int Copies = 50;

    public GlobalEventsScenario()
    {
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        var asset = new HalvexGameEvent { name = "idle" };
        asset.SetData(new GameEvent { startIndex = 0, step = [new CommentStep()] }.GetData().GetDataFile("idle", false));
        var entries = new GlobalEvent[Copies];
        for (int i = 0; i < Copies; i++)
        {
            bool auto = i % 2 == 0;
            entries[i] = new GlobalEvent("Entry " + i)
            {
                type = auto ? GlobalEventType.Auto : GlobalEventType.Key,
                timeout = float.MaxValue,
                keyID = 0,
                eventAsset = asset,
            };
            entries[i].variables.gameVariable = [new CheckGameVariable { type = GameVariableType.Bool, key = new StringValue("never") }];
        }
        GlobalEventsSettings globalEvents = Halvex.GlobalEvents!;
        globalEvents.ClearGlobalEvents();
        globalEvents.data = entries;
        globalEvents.SetRealIDs();
        globalEvents.InitGlobalEvents();
    }

    /// <summary>One frame of the global events' tick.</summary>
    public void Tick() => Halvex.GlobalEvents!.Tick();

    public int Running() => Halvex.GlobalEvents!.RunningGlobalEvents.Count(c => c.IsRunning);
}
