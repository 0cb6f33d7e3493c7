namespace HalvexFramework.Grid;

/// <summary>The setting of one highlight type: whether it shows, and the look it shows with, its own or a shared one.</summary>
public class GridHighlight : BaseData
{
    public bool enable;

    /// <summary>Use <see cref="highlight"/> instead of the shared look of <see cref="baseType"/>.</summary>
    public bool ownHighlight;

    public BaseGridHighlight? highlight;

    public BaseGridHighlightType baseType = BaseGridHighlightType.Area;

    public GridHighlight()
    {
    }

    public GridHighlight(BaseGridHighlightType baseType)
    {
        this.baseType = baseType;
    }

    /// <summary>The look in use: the own one, else the battle's shared look of the base type.</summary>
    public BaseGridHighlight? HighlightSetting
    {
        get
        {
            if (ownHighlight)
            {
                return highlight;
            }
            return BattleGridHighlightSettings.Current is { } settings ? settings.GetBaseHighlight(baseType) : null;
        }
    }

    /// <summary>Ticks the own look; shared looks are ticked once a frame by the settings.</summary>
    public void Tick(float t)
    {
        if (enable && ownHighlight)
        {
            highlight?.Tick(t);
        }
    }

    public void GetColorFade(ref float time, ref bool reverting) => HighlightSetting?.GetColorFade(ref time, ref reverting);

    public void Highlight(BattleGridCellComponent? cell)
    {
        if (enable && cell != null)
        {
            HighlightSetting?.Highlight(cell);
        }
    }

    public void StopHighlight(BattleGridCellComponent? cell)
    {
        if (enable && cell != null)
        {
            HighlightSetting?.StopHighlight(cell);
        }
    }

    public void AddLineCell(BattleGridCellComponent? cell, GridHighlightType type)
    {
        if (enable)
        {
            HighlightSetting?.AddLineCell(cell, type);
        }
    }

    public void AddLineCells(List<BattleGridCellComponent>? cells, GridHighlightType type)
    {
        if (enable)
        {
            HighlightSetting?.AddLineCells(cells, type);
        }
    }

    public void RemoveLineCell(BattleGridCellComponent? cell, GridHighlightType type)
    {
        if (enable)
        {
            HighlightSetting?.RemoveLineCell(cell, type);
        }
    }

    public void RemoveLineCells(List<BattleGridCellComponent>? cells, GridHighlightType type)
    {
        if (enable)
        {
            HighlightSetting?.RemoveLineCells(cells, type);
        }
    }
}
