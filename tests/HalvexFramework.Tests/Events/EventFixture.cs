using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Tests.Game;

namespace HalvexFramework.Tests.Events;

/// <summary>A started framework whose game flow records into <see cref="Log"/>, keys pressed from code, and builders of events.</summary>
public class EventFixture : HeadlessFixture
{
    internal EventFixture(params (string Key, DataObject Data)[] files)
    {
        StartFramework(files);
        Flow = new RecordingFlow(Log);
        Use<IGameFlow>(Flow);
    }

    public List<string> Log { get; } = [];

    internal RecordingFlow Flow { get; }

    /// <summary>Holds an input key down from code until something consumes it.</summary>
    internal static void Press(int key) => Halvex.InputKeys!.Get(key)!.SetAxis(1);

    internal RecordingStarter Starter(string name) => new(Log, name);

    internal LogStep Note(string name, int next) => new(Log, name) { next = next };

    /// <summary>A game event starting at its first step.</summary>
    internal static GameEvent Event(params BaseEventStep?[] steps) => new() { startIndex = 0, step = steps };

    /// <summary>An asset holding the event's data, as an event file would.</summary>
    internal static HalvexGameEvent Asset(GameEvent gameEvent, string name = "test")
    {
        var asset = new HalvexGameEvent { name = name };
        asset.SetData(gameEvent.GetData().GetDataFile(name, false));
        return asset;
    }

    /// <summary>A chain of comment steps, each going on at the one after, the last ending the event.</summary>
    internal static BaseEventStep[] Comments(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new CommentStep { next = i + 1 < count ? i + 1 : -1 })];
}
