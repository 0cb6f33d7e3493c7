namespace HalvexFramework;

/// <summary>A list entry that knows its index in its settings list; the index is never stored.</summary>
public class BaseIndexData : BaseData
{
    protected int realID;

    public virtual int RealID
    {
        get => realID;
        set => realID = value;
    }
}
