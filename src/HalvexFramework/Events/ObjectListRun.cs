using Engine.Objects;

namespace HalvexFramework.Events;

/// <summary>The objects one run of a list step works through and how far it got; each run has its own.</summary>
public sealed class ObjectListRun
{
    private readonly List<GameObject> ownTargets = [];

    public ObjectListRun(List<GameObject> list)
    {
        List = list;
        Targets = ownTargets;
    }

    public List<GameObject> List { get; }

    public int Index { get; set; }

    /// <summary>A number evaluated once for the whole run.</summary>
    public int Number { get; set; }

    /// <summary>A duration evaluated once for the whole run.</summary>
    public float Time { get; set; }

    /// <summary>The objects the run's objects aim at, paired by position; empty for steps without targets.</summary>
    public List<GameObject> Targets { get; set; }

    /// <summary>The single target all objects aim at when the centre of the targets is used.</summary>
    public GameObject? Center { get; set; }

    /// <summary>Whether <see cref="Center"/> was made for this run, so the run must end it.</summary>
    public bool CreatedCenter { get; set; }

    /// <summary>A mover has taken over finishing the step: it reports to the event when its move ends.</summary>
    public bool Finished { get; set; }

    /// <summary>Empties a run that its step keeps for its next use: the objects and the run's own targets are cleared.</summary>
    internal void Reset()
    {
        List.Clear();
        ownTargets.Clear();
        Targets = ownTargets;
        Index = 0;
        Number = 0;
        Time = 0;
        Center = null;
        CreatedCenter = false;
        Finished = false;
    }
}
