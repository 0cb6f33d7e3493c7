using Engine.Diagnostics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>How one collection of the battle's gains runs: what it hands out, where the loot goes and how the texts show.</summary>
public class CollectBattleGainsSettings : BaseData
{
    /// <summary>Show the gains texts in the battle end dialog.</summary>
    public bool display;

    public bool autoClose;

    /// <summary>Seconds until a box closes by itself; only with <see cref="autoClose"/>.</summary>
    public float closeTime = 3;

    /// <summary>With <see cref="autoClose"/>: a box cannot be accepted while it waits to close.</summary>
    public bool blockAccept;

    public bool collectLoot = true;

    /// <summary>Hand out experience and normal status value rewards, then check level-ups.</summary>
    public bool collectExp = true;

    /// <summary>The loot goes into a scene item box instead of the leader's inventory.</summary>
    public bool useItemBox;

    /// <summary>With <see cref="useItemBox"/>: the box adds entries by their inventory add type.</summary>
    public bool useAddType = true;

    public StringValue? itemBoxID;

    private bool warnedItemBox;

    /// <summary>Collects the battle's gains with these settings; the waiting event goes on at <paramref name="next"/> when the texts are done.</summary>
    public void CollectGains(IWaitingEvent? baseEvent, int next)
    {
        bool itemBox = useItemBox;
        if (itemBox && itemBoxID == null)
        {
            // A box switched on without its ID counts as off.
            itemBox = false;
            if (!warnedItemBox)
            {
                warnedItemBox = true;
                Log.Warning("Gains collection: \"useItemBox\" is on without an \"itemBoxID\"; the loot goes to the leader's inventory.");
            }
        }
        Halvex.Battle.CollectGains(collectLoot, collectExp, display, autoClose && blockAccept, itemBox, useAddType,
            itemBox ? itemBoxID!.GetValue() : string.Empty, autoClose ? closeTime : -1, baseEvent, next);
    }
}
