using Engine.Mathematics;

namespace HalvexFramework.HUD;

/// <summary>Lets a choice carry a content as its tooltip, without HUD elements of its own.</summary>
public class TooltipHUDWrapper : HUDWrapper
{
    private readonly IContentSimple tooltip;

    public TooltipHUDWrapper(IContentSimple tooltip)
    {
        this.tooltip = tooltip;
    }

    public override HUDWrapper GetCopy() => new TooltipHUDWrapper(tooltip);

    public override IContentSimple? GetTooltip(Vector2 position) => tooltip;
}
