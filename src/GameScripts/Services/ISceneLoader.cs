namespace GameScripts.Services;

/// <summary>Starts background scene loads; the engine's, or a test's stepped double.</summary>
public interface ISceneLoader
{
    /// <summary>Starts loading the scene as the only scene; with <paramref name="allowActivation"/> false it waits at 0.9 until allowed.</summary>
    ISceneLoad Load(string sceneName, bool allowActivation);
}
