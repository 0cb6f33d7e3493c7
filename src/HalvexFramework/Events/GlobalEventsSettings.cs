namespace HalvexFramework.Events;

/// <summary>The project's global events; the running ones tick every frame.</summary>
public class GlobalEventsSettings : BaseListSettings<GlobalEvent>
{
    public GlobalEventsSettings(HalvexProjectAsset project)
    {
        data = [new GlobalEvent()];
        Load(project);
    }

    public override string FILENAME => "globalEvents";

    /// <summary>Ticks the running global events; they come with the event system.</summary>
    public void Tick()
    {
    }

    /// <summary>Calls the scene-change global events that match; they come with the event system.</summary>
    public void SceneChangeEvents(bool inOldScene, bool beforeFade, SceneLoadType loadType)
    {
    }

    /// <summary>Starts the global event at the index with the starting object, through the event system's runner.</summary>
    public void CallGlobalEvent(int index, object startingObject) => FrameworkRun.Current.GameEventRunner.CallGlobalEvent(index, startingObject);

    /// <summary>Drops every running global event; they come with the event system.</summary>
    public void ClearGlobalEvents()
    {
    }

    protected override string EntryWord => "GlobalEvent";

    protected override string GetEntryName(GlobalEvent entry) => string.Empty;
}
