using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The box of a tooltip HUD: its tooltip elements laid out for the tooltip in force, rebuilt in the next tick after
/// the GUI handler's HUD update says the tooltip changed.
/// </summary>
public class TooltipHUDContent : RebuildingHUDContent
{
    private readonly TooltipHUDSetting setting;
    private readonly Notify recalculate;
    private bool registered;

    public TooltipHUDContent(TooltipHUDSetting setting)
        : base(setting.element, setting.emptyElements, setting.hideEmptyHUD, setting.image)
    {
        this.setting = setting;
        recalculate = Recalculate;
        Halvex.GUI.UpdateHUD += recalculate;
        registered = true;
    }

    /// <summary>Listens to the GUI handler's HUD update.</summary>
    public bool IsRegistered => registered;

    /// <summary>Stops listening to the HUD update; its HUD is gone.</summary>
    public void Unregister()
    {
        if (registered)
        {
            Halvex.GUI.UpdateHUD -= recalculate;
            registered = false;
        }
    }

    public override void Init(GUIBox box)
    {
        if (!newContent)
        {
            return;
        }
        markUpdate = false;
        SetName(setting.GetTitle(TooltipHUDSetting.Unwrap(Halvex.GUI.Tooltip.TooltipContent)));
        base.Init(box);
    }

    public override void Closed()
    {
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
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
