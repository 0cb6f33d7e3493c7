using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>The box of a time bar HUD: its bar image, with the HUD's background and foreground images.</summary>
public class TimebarHUDContent : HUDElementListContent
{
    private readonly TimebarHUDSetting setting;

    public TimebarHUDContent(TimebarHUDSetting setting)
        : base([new TimebarImageElement(setting.barImage, setting.noFlash)], false, false, setting.image)
    {
        this.setting = setting;
    }

    public override void Init(GUIBox box)
    {
        if (newContent)
        {
            SetName(setting.GetTitle(null));
        }
        base.Init(box);
    }

    /// <summary>A point inside the bar image as a screen point: moved by the image's place in the content, then out of the box.</summary>
    public Vector2 BarToScreen(Vector2 point)
    {
        Vector2 position = point + setting.barImage.bounds.position;
        GetOutOfBoxPosition(ref position);
        return position;
    }

    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) => false;

    protected override void UpdateElement(MultiHUDContent content, Rect contentBounds, Rect previousBounds)
    {
        if (box != null)
        {
            content.UpdateContent(box, contentBounds, previousBounds);
        }
    }
}
