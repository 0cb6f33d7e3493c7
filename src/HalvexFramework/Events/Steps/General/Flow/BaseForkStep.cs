namespace HalvexFramework.Events.Steps;

/// <summary>A step with one exit per entry besides its own next, which is exit 0.</summary>
public abstract class BaseForkStep : BaseEventStep
{
    /// <summary>The entries whose nexts are exits 1 and on, in order.</summary>
    protected abstract IReadOnlyList<INextNode?> Exits { get; }

    public override int GetNextCount() => Exits.Count + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, Exits);

    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, Exits);
}
