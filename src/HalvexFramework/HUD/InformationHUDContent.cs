using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The box of an information HUD, or of a menu screen's information page: text elements with text codes, rebuilt
/// every interval of GUI time (also while paused) when set to, and only when a text then reads otherwise than in the
/// last layout; clicked through the element drawn last.
/// </summary>
public class InformationHUDContent : RebuildingHUDContent
{
    private readonly InformationHUDSetting? setting;
    private readonly HUDText[] texts;

    // The texts as the last layout showed them.
    private readonly string?[] laidTexts;

    public InformationHUDContent(InformationHUDSetting setting)
        : base(setting.element, setting.emptyElements, setting.hideEmptyHUD, setting.image)
    {
        this.setting = setting;
        texts = setting.element;
        laidTexts = new string?[texts.Length];
        if (setting.autoUpdate)
        {
            SetAutoUpdate(setting.updateInterval);
        }
    }

    /// <summary>A menu page's texts: no title, images or hiding of its own, and no timed rebuild until one is set.</summary>
    public InformationHUDContent(HUDText[] element)
        : base(element, false, false, null)
    {
        texts = element;
        laidTexts = new string?[texts.Length];
    }

    public override void Init(GUIBox box)
    {
        if (newContent)
        {
            if (setting != null)
            {
                SetName(setting.GetTitle(null));
            }
            for (int i = 0; i < texts.Length; i++)
            {
                laidTexts[i] = texts[i].ShownText();
            }
        }
        base.Init(box);
    }

    // A timed rebuild of texts that read as before would make the same labels anew.
    protected override bool TimedRebuildDue()
    {
        for (int i = 0; i < texts.Length; i++)
        {
            if (!texts[i].ShowsAs(laidTexts[i]))
            {
                return true;
            }
        }
        return false;
    }

    public override void Closed()
    {
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
    }

    /// <summary>The element drawn last that shows something under the point takes the click, for the player's leader; a click never passes through.</summary>
    public override ClickOutcome CheckClick(Vector2 position, float releasedAfter)
    {
        if (box == null || box.IsClosing)
        {
            return ClickOutcome.Taken;
        }
        GetInBoxPosition(ref position);
        return HUDWrapperLayout.Click(Elements, Halvex.Game.ActiveGroup.Leader, position, releasedAfter);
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
