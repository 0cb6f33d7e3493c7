namespace HalvexFramework.Events;

/// <summary>
/// The project's global events, and their runner: running copies of the automatic, key and scene entries,
/// and the copies that calls started, ticked every frame.
/// </summary>
public class GlobalEventsSettings : BaseListSettings<GlobalEvent>
{
    private GlobalEvent[] globalEvent = [];
    private GlobalEvent[] globalEventScene = [];
    private readonly List<GlobalEvent> calledGlobalEvents = [];

    public GlobalEventsSettings(HalvexProjectAsset project)
    {
        data = [new GlobalEvent("Default Event")];
        Load(project);
    }

    public override string FILENAME => "globalEvents";

    /// <summary>The copies that calls started and whose events have not been seen ending.</summary>
    public IReadOnlyList<GlobalEvent> CalledGlobalEvents => calledGlobalEvents;

    /// <summary>The running copies of the automatic and key entries.</summary>
    public IReadOnlyList<GlobalEvent> RunningGlobalEvents => globalEvent;

    public IReadOnlyList<GlobalEvent> SceneGlobalEvents => globalEventScene;

    /// <summary>A new entry filled from the saved data of the entry at the index: its own conditions and run state.</summary>
    public GlobalEvent GetCopy(int index)
    {
        var copy = new GlobalEvent();
        if (index >= 0 && index < data.Length && data[index] is { } entry)
        {
            copy.SetData(entry.GetData());
            copy.RealID = index;
        }
        return copy;
    }

    /// <summary>Makes the running copies of the automatic, key and scene entries; running ones they replace give back their blocks.</summary>
    public void InitGlobalEvents()
    {
        AbandonAll(globalEvent);
        AbandonAll(globalEventScene);
        var timed = new List<GlobalEvent>();
        var scene = new List<GlobalEvent>();
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i] is { } entry && (entry.IsAutoType() || entry.IsKeyType()))
            {
                timed.Add(GetCopy(i));
            }
        }
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i] is { } entry && entry.IsSceneType())
            {
                scene.Add(GetCopy(i));
            }
        }
        globalEvent = [.. timed];
        globalEventScene = [.. scene];
    }

    /// <summary>Drops every copy; running ones give back their blocks, without a notice or a follow-up.</summary>
    public void ClearGlobalEvents()
    {
        AbandonAll(globalEvent);
        AbandonAll(globalEventScene);
        AbandonAll(calledGlobalEvents);
        globalEvent = [];
        globalEventScene = [];
        calledGlobalEvents.Clear();
    }

    public void Tick()
    {
        float delta = Halvex.Game.DeltaTime;
        for (int i = 0; i < globalEvent.Length; i++)
        {
            globalEvent[i].Tick(delta);
        }
        for (int i = 0; i < globalEventScene.Length; i++)
        {
            globalEventScene[i].Tick(delta);
        }
        // Copies called while this pass runs wait for the next tick.
        int count = calledGlobalEvents.Count;
        int index = 0;
        while (index < count && index < calledGlobalEvents.Count)
        {
            GlobalEvent called = calledGlobalEvents[index];
            if (called.IsFinished())
            {
                calledGlobalEvents.RemoveAt(index);
                count--;
            }
            else
            {
                called.Tick(delta);
                index++;
            }
        }
    }

    public void SceneChangeEvents(bool inOldScene, bool beforeFade, SceneLoadType loadType)
    {
        for (int i = 0; i < globalEventScene.Length; i++)
        {
            GlobalEvent copy = globalEventScene[i];
            if (copy.inOldScene == inOldScene && copy.beforeFade == beforeFade
                && (copy.sceneLoadType == SceneLoadType.All || copy.sceneLoadType == loadType)
                && copy.variables.CheckVariables())
            {
                copy.Call();
            }
        }
    }

    /// <summary>Calls a new copy of the entry at the index, whatever its type; one that started runs until its event ends.</summary>
    public void CallGlobalEvent(int index, object? startingObject)
    {
        if (index < 0 || index >= data.Length)
        {
            return;
        }
        GlobalEvent copy = GetCopy(index);
        if (copy.Call(startingObject))
        {
            calledGlobalEvents.Add(copy);
        }
    }

    protected override string EntryWord => "GlobalEvent";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(GlobalEvent entry) => entry.name;

    private static void AbandonAll(IReadOnlyList<GlobalEvent> copies)
    {
        for (int i = 0; i < copies.Count; i++)
        {
            copies[i].Abandon();
        }
    }
}
