namespace HalvexFramework;

/// <summary>Contract of a plug-in: its own public fields are its stored settings.</summary>
public abstract class CorePlugin : BaseData
{
    public abstract string Version { get; }

    public abstract void OnInitializeHalvex();

    public abstract void OnNewGame();

    public abstract void OnLoadGame();

    public abstract void Tick();

    public abstract void GUITick();

    public abstract void SceneLoaded();

    public abstract bool Call(string info);
}
