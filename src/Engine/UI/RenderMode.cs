namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Over the whole screen, after every camera.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Over one camera's rectangle, at its plane distance.</summary>
    ScreenSpaceCamera = 1,
}
