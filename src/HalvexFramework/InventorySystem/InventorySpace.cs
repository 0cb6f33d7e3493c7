namespace HalvexFramework.InventorySystem;

/// <summary>
/// The space an inventory's content takes against its owners' limit: the space in use, the limit found by the
/// last check and whether it was exceeded, and the fill-level effects that follow the check.
/// </summary>
internal sealed class InventorySpace
{
    private readonly InventoryOwners owners;
    // Adds or removes a fill-level effect on every owner.
    private readonly Action<int, bool> changeFillEffects;
    private float occupiedSpace;
    private float totalSpace;
    private bool full;

    public InventorySpace(InventoryOwners owners, Action<int, bool> changeFillEffects)
    {
        this.owners = owners;
        this.changeFillEffects = changeFillEffects;
    }

    public float Occupied => occupiedSpace;

    public float Total => totalSpace;

    public bool Full => full;

    /// <summary>The fill level in percent; an empty inventory of no space is at 0 %, a used one at 100 %.</summary>
    public float FillLevel
    {
        get
        {
            if (totalSpace <= 0)
            {
                return occupiedSpace > 0 ? 100 : 0;
            }
            return occupiedSpace / totalSpace * 100;
        }
    }

    /// <summary>Records space without any check.</summary>
    public void AddOccupied(float space) => occupiedSpace += space;

    /// <summary>
    /// Asks for room for <paramref name="space"/> (negative frees room). With the settings' space limit and
    /// owners, more than the limit marks it full and, when additions beyond it are blocked, refuses a positive
    /// request. With <paramref name="add"/> granted room is recorded. The fill-level effects follow.
    /// </summary>
    public bool Check(float space, bool add)
    {
        full = false;
        InventorySettings? settings = Halvex.InventorySettings;
        if (settings == null || !settings.UsesSpaceLimit || !owners.Any)
        {
            if (add)
            {
                occupiedSpace += space;
            }
            return true;
        }
        totalSpace = owners.GetLimit(settings);
        bool result = true;
        if (totalSpace < occupiedSpace + space)
        {
            full = true;
            if (space > 0)
            {
                result = !settings.blockAdd;
            }
        }
        if (add && result)
        {
            occupiedSpace += space;
            owners.ForEach(static c => c.UI.MarkChange());
        }
        if (settings.fullCast.Length > 0)
        {
            ApplyFillEffects(settings.fullCast);
        }
        return result;
    }

    /// <summary>The check's answer without its marks: whether a request for the space would be granted.</summary>
    public bool HasRoom(float space)
    {
        InventorySettings? settings = Halvex.InventorySettings;
        if (settings == null || !settings.UsesSpaceLimit || !owners.Any || space <= 0 || !settings.blockAdd)
        {
            return true;
        }
        return owners.GetLimit(settings) >= occupiedSpace + space;
    }

    /// <summary>Forgets the space; the fill-level effects are not recomputed.</summary>
    public void Clear()
    {
        occupiedSpace = 0;
        totalSpace = 0;
        full = false;
    }

    // The last entry whose level is reached wins; the other entries' effects go, unless the winner's is the same effect.
    private void ApplyFillEffects(InventoryFullCast?[] casts)
    {
        float level = FillLevel;
        int chosen = -1;
        for (int i = casts.Length - 1; i >= 0; i--)
        {
            if (casts[i] is { } cast && cast.percent <= level)
            {
                chosen = i;
                break;
            }
        }
        int chosenEffect = chosen >= 0 ? casts[chosen]!.effectID : -1;
        for (int i = casts.Length - 1; i >= 0; i--)
        {
            if (i != chosen && casts[i] is { } cast && (chosen < 0 || cast.effectID != chosenEffect))
            {
                changeFillEffects(cast.effectID, false);
            }
        }
        if (chosen >= 0)
        {
            changeFillEffects(chosenEffect, true);
        }
    }
}
