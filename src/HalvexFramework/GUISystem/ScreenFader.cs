using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>Fades the whole screen.</summary>
public class ScreenFader
{
    /// <summary>Per-frame tick of a running fade; fades come with the faders.</summary>
    public void Tick()
    {
    }

    private GameObject? fadeObject;

    /// <summary>Starts a full-screen colour fade; fades come with the faders, so nothing shows yet.</summary>
    public void FadeScreen(FadeColorSettings settings)
    {
    }

    /// <summary>The fader's UI object on the retained path; none on the legacy path.</summary>
    public GameObject? GameObject => fadeObject;

    /// <summary>Places the fader's UI object as the next child of the canvas, so it lies between the layers.</summary>
    public void CreateObject(GameObject parent)
    {
        fadeObject = UIHelper.CreateImageLayer("Screen Fader", parent);
    }

    /// <summary>Draws the fade on the legacy path, right above its layer; fades come with the faders.</summary>
    public void ShowGUI()
    {
    }
}
