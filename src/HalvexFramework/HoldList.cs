namespace HalvexFramework;

/// <summary>The holds one owner took, given back together in the order they were taken.</summary>
public sealed class HoldList
{
    private readonly List<Hold> holds = [];

    /// <summary>Whether any hold of the list still holds something.</summary>
    public bool IsHeld
    {
        get
        {
            foreach (Hold hold in holds)
            {
                if (hold.IsHeld)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>What the list's holds still hold together.</summary>
    public HoldKinds Kinds
    {
        get
        {
            HoldKinds kinds = HoldKinds.None;
            foreach (Hold hold in holds)
            {
                kinds |= hold.Kinds;
            }
            return kinds;
        }
    }

    /// <summary>Keeps a hold for the next <see cref="Release"/>; one that holds nothing is not kept.</summary>
    public void Add(Hold hold)
    {
        if (hold.IsHeld)
        {
            holds.Add(hold);
        }
    }

    /// <summary>Gives back every hold, in taking order, and empties the list.</summary>
    public void Release()
    {
        // A release may reach code that adds to this list again; those stay for the next release.
        int count = holds.Count;
        for (int i = 0; i < count; i++)
        {
            holds[i].Release();
        }
        holds.RemoveRange(0, count);
    }
}
