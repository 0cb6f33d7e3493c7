namespace HalvexFramework.GUISystem;

/// <summary>The GUI: layers, boxes, screen fader, drag and notifications.</summary>
public class GUIHandler
{
    private ScreenFader screenFader = new();
    private readonly DragHandler drag = new();
    private bool isNewUI;

    public GUIHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.gui, this))
        {
            return;
        }
    }

    public static GUIHandler Instance => Singleton.Get(ref FrameworkRun.Current.gui, static () => new GUIHandler());

    /// <summary>True on the retained-mode UI path; this build draws the immediate-mode path.</summary>
    public bool IsNewUI => isNewUI;

    public ScreenFader ScreenFader => screenFader;

    public DragHandler Drag => drag;

    public void Init()
    {
        screenFader = new ScreenFader();
        isNewUI = false;
    }

    /// <summary>The cursor is over a box; no box is shown until the boxes come.</summary>
    public bool IsCursorOver => false;

    /// <summary>A visible box the player controls is shown; none until the boxes come.</summary>
    public bool IsControlShown => false;

    /// <summary>Whether a GUI point lies over a box; none until the boxes come.</summary>
    public bool CheckCursorOver(Engine.Mathematics.Vector2 point) => false;

    /// <summary>Finds the box under the cursor for this frame; there is none until the boxes come.</summary>
    public void UpdateCursorOver()
    {
    }

    public void Tick()
    {
        // An on-screen control's axis lasts only while the control keeps setting it.
        Halvex.InputKeys?.ResetAxisHUD();
    }

    /// <summary>Draws every GUI layer; layers come with the GUI subsystem.</summary>
    public void ShowGUI()
    {
    }

    /// <summary>Gives a screen-space canvas its camera; only on the retained-mode path.</summary>
    public void UpdateUICamera()
    {
    }

    /// <summary>Closes every queued notification.</summary>
    public void ClearNotifications()
    {
    }

    /// <summary>Builds every HUD again, as after a change of language.</summary>
    public void RecreateHUDs()
    {
    }

}
