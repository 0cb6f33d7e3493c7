namespace HalvexFramework.GUISystem;

/// <summary>An image an event shows on a GUI layer. Its fading and drawing come with the faders; the GUI keeps it by layer and id.</summary>
public class ImageFader
{
    public virtual void Tick(float t)
    {
    }

    /// <summary>Draws the image on the legacy path.</summary>
    public virtual void ShowGUI()
    {
    }

    /// <summary>Removes the image's UI object.</summary>
    public virtual void ClearObject()
    {
    }
}
