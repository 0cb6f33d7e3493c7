namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Completion callbacks of things that finish later: the test finishes them in the order they began.</summary>
internal sealed class Pending
{
    private readonly Queue<Notify> waiting = new();

    public int Count => waiting.Count;

    public void Add(Notify finished) => waiting.Enqueue(finished);

    /// <summary>Finishes the oldest; what it starts in turn waits in the queue.</summary>
    public void FinishNext() => waiting.Dequeue().Invoke();

    public void FinishAll()
    {
        while (waiting.Count > 0)
        {
            FinishNext();
        }
    }
}
