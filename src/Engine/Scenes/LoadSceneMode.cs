namespace Engine.Scenes;

/// <summary>Single replaces the loaded scenes; additive adds to them.</summary>
public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}
