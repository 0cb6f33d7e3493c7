using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>The images a HUD draws behind and in front of its box.</summary>
public class HUDImageSettings : BaseData
{
    public RelativeImage[] backgroundImage = [];

    public RelativeImage[] foregroundImage = [];

    /// <summary>Reads the fields; older files held at most one of each, switched by "showBackground" and "showForeground".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool showBackground = false;
        if (!data.Contains<bool>("showBackground"))
        {
            return;
        }
        data.Get("showBackground", ref showBackground);
        if (showBackground)
        {
            backgroundImage = [Older(data, "bgImage", "bgRelative", "bgRelativeTo")];
        }
        bool showForeground = false;
        data.Get("showForeground", ref showForeground);
        if (showForeground)
        {
            foregroundImage = [Older(data, "fgImage", "fgRelative", "fgRelativeTo")];
        }
    }

    /// <summary>Legacy path: the background images at the box's window.</summary>
    public void ShowBackground(Rect windowRect) => Show(backgroundImage, windowRect);

    /// <summary>Legacy path: the foreground images at the box's window.</summary>
    public void ShowForeground(Rect windowRect) => Show(foregroundImage, windowRect);

    /// <summary>Retained path: one object per background image, behind the box; entries stay empty where none was made.</summary>
    public GameObject?[] CreateBackground(GUIBox box) => Create(backgroundImage, box, 0);

    /// <summary>Retained path: one object per foreground image, in front of the box.</summary>
    public GameObject?[] CreateForeground(GUIBox box) => Create(foregroundImage, box, 1);

    /// <summary>Retained path: the image objects of a box's content, made once while the content has none of a kind.</summary>
    public void CreateObjects(GUIBox box, ref GameObject?[]? background, ref GameObject?[]? foreground)
    {
        if (background == null && backgroundImage.Length > 0)
        {
            background = CreateBackground(box);
        }
        if (foreground == null && foregroundImage.Length > 0)
        {
            foreground = CreateForeground(box);
        }
    }

    private static RelativeImage Older(DataObject data, string imageKey, string relativeKey, string anchorKey)
    {
        var image = new RelativeImage();
        if (data.GetFile(imageKey) is { } sub)
        {
            image.SetData(sub);
        }
        data.Get(relativeKey, ref image.isRelative);
        int anchor = (int)image.relativeTo;
        data.Get(anchorKey, ref anchor);
        image.relativeTo = (Engine.ImmediateGUI.TextAnchor)anchor;
        return image;
    }

    private static void Show(RelativeImage[] images, Rect windowRect)
    {
        for (int i = 0; i < images.Length; i++)
        {
            images[i].ShowRelative(windowRect);
        }
    }

    private static GameObject?[] Create(RelativeImage[] images, GUIBox box, int siblingOffset)
    {
        var objects = new GameObject?[images.Length];
        for (int i = 0; i < images.Length; i++)
        {
            objects[i] = images[i].CreateRelative(box, siblingOffset);
        }
        return objects;
    }
}
