using Engine.Objects;

namespace HalvexFramework.Events;

/// <summary>The objects one run of a list step works through and how far it got; each run has its own.</summary>
public sealed class ObjectListRun
{
    public ObjectListRun(List<GameObject> list)
    {
        List = list;
    }

    public List<GameObject> List { get; }

    public int Index { get; set; }

    /// <summary>A number evaluated once for the whole run.</summary>
    public int Number { get; set; }

    /// <summary>A duration evaluated once for the whole run.</summary>
    public float Time { get; set; }
}
