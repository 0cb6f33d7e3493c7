namespace HalvexFramework.GUISystem;

/// <summary>A background box of a menu: an image in a box that takes no input and keeps ticking in pause.</summary>
public class BackgroundImage : BaseData
{
    /// <summary>The box template of the background box.</summary>
    public int boxID;

    public BaseImage image = new();

    /// <summary>Opens the background box; its owner closes it.</summary>
    public GUIBox Init()
    {
        GUIBox box = Halvex.GUIBoxes?.Create(boxID) ?? new GUIBox(new GUIBoxSetting());
        box.inPause = true;
        box.controlable = false;
        box.Content = new ImageContent(image);
        box.InitIn();
        return box;
    }
}
