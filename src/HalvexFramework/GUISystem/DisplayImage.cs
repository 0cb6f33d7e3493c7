using Engine.Mathematics;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>An image with its own bounds, as HUD elements show them.</summary>
public class DisplayImage : BaseImage
{
    public Rect bounds = new(0, 0, 1920, 1080);

    /// <summary>Older data nests the image settings in "image"; each nested level is unwrapped.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFile("image") is { } nested)
        {
            SetData(nested);
        }
    }

    public void Show() => Show(bounds);

    public void Show(float x, float y) => Show(Moved(x, y));

    public ImageLabel? Create(float x, float y) => Create(Moved(x, y));

    private Rect Moved(float x, float y) => new(bounds.x + x, bounds.y + y, bounds.width, bounds.height);
}
