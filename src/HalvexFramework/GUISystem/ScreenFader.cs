namespace HalvexFramework.GUISystem;

/// <summary>Fades the whole screen.</summary>
public class ScreenFader
{
    /// <summary>Per-frame tick of a running fade; fades come with the GUI subsystem.</summary>
    public void Tick()
    {
    }
}
