namespace HalvexFramework.HUD;

/// <summary>
/// An element list content whose change notices only mark it: it is rebuilt once on its box's next tick however many
/// arrived, and every interval of GUI time as well (also while paused) when a timed rebuild is set.
/// </summary>
public abstract class RebuildingHUDContent : HUDElementListContent
{
    private bool autoUpdate;
    private float updateInterval;
    private float updateTime;
    protected bool markUpdate;

    protected RebuildingHUDContent(HUDElement[] elements, bool emptyElements, bool hideEmpty, HUDImageSettings? image)
        : base(elements, emptyElements, hideEmpty, image)
    {
    }

    /// <summary>A rebuild is due on the next tick.</summary>
    public bool UpdateMarked => markUpdate;

    /// <summary>Seconds of GUI time until the next timed rebuild.</summary>
    public float UpdateTime => updateTime;

    /// <summary>The change handler: only marks the content; the next tick rebuilds it.</summary>
    public void Recalculate() => markUpdate = true;

    /// <summary>Rebuilds every <paramref name="interval"/> seconds of GUI time as well; 0 or less rebuilds on changes only.</summary>
    public void SetAutoUpdate(float interval)
    {
        updateInterval = interval;
        updateTime = interval;
        autoUpdate = interval > 0;
    }

    /// <summary>Whether the timed rebuild would show anything new; a kind that can tell without a layout says so.</summary>
    protected virtual bool TimedRebuildDue() => true;

    /// <summary>What the content shows changed since its last layout, without a notice saying so.</summary>
    protected virtual bool ChangedSinceLayout => false;

    public override void Tick()
    {
        base.Tick();
        if (box == null)
        {
            return;
        }
        if (autoUpdate)
        {
            updateTime -= HalvexCore.Instance.GUITimeDelta;
            if (updateTime <= 0)
            {
                markUpdate |= TimedRebuildDue();
                updateTime = updateInterval;
            }
        }
        if (markUpdate)
        {
            newContent = true;
            markUpdate = false;
        }
        else if (ChangedSinceLayout)
        {
            newContent = true;
        }
        IsInterfaceTick();
    }
}
