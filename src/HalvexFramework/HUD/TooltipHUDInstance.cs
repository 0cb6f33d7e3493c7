namespace HalvexFramework.HUD;

/// <summary>A tooltip HUD: the plain HUD whose content lets go of the GUI handler's HUD update when the HUD goes.</summary>
public class TooltipHUDInstance : HUDInstance
{
    public TooltipHUDInstance(HUDSetting definition)
        : base(definition)
    {
    }

    public override void CloseAndUnregister()
    {
        (box?.Content as TooltipHUDContent)?.Unregister();
        base.CloseAndUnregister();
    }
}
