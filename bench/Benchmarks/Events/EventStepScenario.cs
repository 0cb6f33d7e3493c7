using HalvexFramework;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace Benchmarks.Events;

/// <summary>
/// Simple steps (comments, chance checks, chance forks and random choices) that loop for ever on one game event,
/// so every tick runs one step-limit's worth of them; the same work as a plain loop without the runner; and
/// the same loop three sub-events deep, each level waiting for the one below; and a called global event waiting
/// for one of two keys that never come; on a framework with an empty project.
/// </summary>
public sealed class EventStepScenario
{
    /// <summary>Steps one tick runs: the deferred one, then the step limit's chain and one more.</summary>
    public const int StepsPerTick = 102;

    private const int NestingLevels = 3;

    private readonly EventFloat chance = new(50);

    public EventStepScenario()
    {
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        HalvexGameEvent loop = Asset(Loop(), "loop");
        var entries = new GlobalEvent[NestingLevels + 1];
        entries[0] = new GlobalEvent("Loop") { eventAsset = loop };
        for (int i = 1; i < NestingLevels; i++)
        {
            var caller = new GameEvent { startIndex = 0, step = [new CallGlobalEventStep { id = i - 1 }] };
            entries[i] = new GlobalEvent("Level " + i) { eventAsset = Asset(caller, "level" + i) };
        }
        var keyWait = new GameEvent
        {
            startIndex = 0,
            step = [new WaitForInputForkStep { inputKey = [new InputKeyNextNode { inputKeyID = 0 }, new InputKeyNextNode { inputKeyID = 1 }] }],
        };
        entries[NestingLevels] = new GlobalEvent("Key wait") { eventAsset = Asset(keyWait, "keyWait") };
        GlobalEventsSettings globalEvents = Halvex.GlobalEvents!;
        globalEvents.ClearGlobalEvents();
        globalEvents.data = entries;
        globalEvents.SetRealIDs();
        globalEvents.CallGlobalEvent(NestingLevels, null);

        Flat = Loop();
        Flat.StartEvent(null, null);
        Nested = new GameEvent { startIndex = 0, step = [new CallGlobalEventStep { id = NestingLevels - 1 }] };
        Nested.StartEvent(null, null);
    }

    /// <summary>The looping steps on one event.</summary>
    public GameEvent Flat { get; }

    /// <summary>An event whose sub-events nest three deep, the deepest running the loop.</summary>
    public GameEvent Nested { get; }

    public void TickFlat() => Flat.Tick(0.02f);

    public void TickNested() => Nested.Tick(0.02f);

    /// <summary>One tick of the global events, whose one called copy waits for its keys.</summary>
    public void TickWaiting() => Halvex.GlobalEvents!.Tick();

    /// <summary>The called copy waiting for its keys.</summary>
    public GameEvent Waiting => Halvex.GlobalEvents!.CalledGlobalEvents[0].GameEvent!;

    /// <summary>The steps' decisions without the runner: a chance check, a chance draw and a random choice of three.</summary>
    public int Plain(int count)
    {
        GameSettings settings = Halvex.GameSettings!;
        int taken = 0;
        for (int i = 0; i < count; i += 4)
        {
            taken += settings.CheckRandom(chance.GetValue(Flat)) ? 1 : 0;
            taken += settings.GetRandom() <= 50 ? 1 : 0;
            taken += EngineWrapper.Range(0, 3);
            taken++;
        }
        return taken;
    }

    // Four simple steps, the last going back to the first.
    private GameEvent Loop() => new()
    {
        startIndex = 0,
        step =
        [
            new CheckChanceStep { chance = chance, next = 1, nextFail = 1 },
            new ChanceForkStep { range = [new ChanceEventNextNode { minimum = new EventFloat(0), maximum = new EventFloat(50), next = 2 }], next = 2 },
            new RandomStep { random = [3, 3, 3] },
            new CommentStep { comment = "again", next = 0 },
        ],
    };

    private static HalvexGameEvent Asset(GameEvent gameEvent, string name)
    {
        var asset = new HalvexGameEvent { name = name };
        asset.SetData(gameEvent.GetData().GetDataFile(name, false));
        return asset;
    }
}
