using Engine.Timing;

namespace HalvexFramework.Battles;

/// <summary>What the phase battle asked for, each answered one frame after it was asked, in the order asked.</summary>
internal sealed class PhaseBattleWaits
{
    private readonly List<(int Frame, PhaseBattleWait Wait)> waits = [];

    public void Add(PhaseBattleWait wait) => waits.Add((Time.frameCount, wait));

    public void Clear() => waits.Clear();

    /// <summary>How many were asked for before this frame; those asked for while they are answered wait for the next frame.</summary>
    public int CountDue()
    {
        int frame = Time.frameCount;
        int due = 0;
        while (due < waits.Count && waits[due].Frame < frame)
        {
            due++;
        }
        return due;
    }

    /// <summary>Takes the first off before it is answered, so one that ends the battle leaves no stale entry; false when none is left.</summary>
    public bool TakeFirst(out PhaseBattleWait wait)
    {
        if (waits.Count == 0)
        {
            wait = default;
            return false;
        }
        wait = waits[0].Wait;
        waits.RemoveAt(0);
        return true;
    }
}
