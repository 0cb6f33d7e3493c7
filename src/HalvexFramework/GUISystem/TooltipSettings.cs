namespace HalvexFramework.GUISystem;

/// <summary>Where tooltips come from besides the pointer.</summary>
public class TooltipSettings : BaseData
{
    /// <summary>The focused box's selected entry gives the tooltip whenever the pointer gives none.</summary>
    public bool selectionTooltip;

    /// <summary>With no hovered or forced tooltip, the forced preview, else the current one, is the tooltip.</summary>
    public bool previewTooltip;

    public bool playerActionTooltip;
    public bool allyActionTooltip;
    public bool enemyActionTooltip;

    /// <summary>Counter attacks of player-controlled users force no tooltip.</summary>
    public bool noCounterTooltips;
}
