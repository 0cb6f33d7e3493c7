using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Tests.Game;

namespace HalvexFramework.Tests.Events;

/// <summary>A started framework with a call log, keys pressed from code, builders of events and the game flow's follow-ups read back.</summary>
public class EventFixture : HeadlessFixture
{
    internal EventFixture(params (string Key, DataObject Data)[] files)
    {
        StartFramework(files);
    }

    public List<string> Log { get; } = [];

    /// <summary>
    /// The follow-up an ended event started: "game over" while the game-over flow runs, "main menu" while the
    /// main-menu scene loads, "teleport" and the target scene while a teleport changes the scene; null for none.
    /// </summary>
    internal static string? FollowUp()
    {
        if (Halvex.Game.GameOverRunning)
        {
            return "game over";
        }
        if (Halvex.Game.LoadingMainMenuScene)
        {
            return "main menu";
        }
        return GameObject.Find("_TeleportSceneChanger")?.GetComponent<SceneChanger>() is { } changer
            ? "teleport " + changer.target[0].sceneName
            : null;
    }

    /// <summary>A starter noting in the log, with the follow-up already started when it is told.</summary>
    internal IEventStarter FlowStarter(string name) => new FollowUpStarter(Log, name);

    private sealed class FollowUpStarter(List<string> log, string name) : IEventStarter
    {
        public GameObject? GameObject => null;

        public void EventEnded() => log.Add(name + " ended" + (FollowUp() is { } started ? " after " + started : ""));

        public void DontDestroy()
        {
        }

        public void OnSceneLoaded()
        {
        }
    }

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
