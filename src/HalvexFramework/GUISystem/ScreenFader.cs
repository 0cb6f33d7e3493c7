namespace HalvexFramework.GUISystem;

/// <summary>Fades the whole screen.</summary>
public class ScreenFader
{
    /// <summary>Per-frame tick of a running fade; fades come with the faders.</summary>
    public void Tick()
    {
    }

    /// <summary>Draws the fade on the legacy path, right above its layer; fades come with the faders.</summary>
    public void ShowGUI()
    {
    }
}
