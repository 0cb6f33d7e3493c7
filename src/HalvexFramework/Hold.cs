using HalvexFramework.Events;

namespace HalvexFramework;

/// <summary>
/// What one owner took of the control blocks, the pause, the freeze, a time scale or the notification pause.
/// <see cref="Release()"/> gives back exactly that, once: a second release, or one through a copy, does nothing,
/// and a hold taken before the framework was reset gives nothing to the fresh handlers. The default hold holds
/// nothing. Taken through <c>ControlHandler.Hold</c>, the game handler's and GUI handler's hold members and
/// <see cref="OfMoveAI"/>.
/// </summary>
public readonly struct Hold : IDisposable, IEquatable<Hold>
{
    private readonly HoldTable? table;
    private readonly int slot;
    private readonly int generation;

    internal Hold(HoldTable table, int slot, int generation)
    {
        this.table = table;
        this.slot = slot;
        this.generation = generation;
    }

    /// <summary>Whether anything taken is still to give back.</summary>
    public bool IsHeld => table != null && table.IsLive(slot, generation);

    /// <summary>What is still to give back.</summary>
    public HoldKinds Kinds => table?.KindsOf(slot, generation) ?? HoldKinds.None;

    /// <summary>Gives back all that is still held.</summary>
    public void Release() => table?.Release(slot, generation, HoldKinds.All);

    /// <summary>Gives back the given kinds only, when held; the rest stays held.</summary>
    public void Release(HoldKinds kinds) => table?.Release(slot, generation, kinds);

    public void Dispose() => Release();

    /// <summary>Blocks the object's own move AI once; none without one.</summary>
    public static Hold OfMoveAI(IMoveAIBlock? moveAI) =>
        moveAI == null ? default : FrameworkRun.Current.Holds.Take(HoldKinds.ObjectMoveAI, moveAI);

    public bool Equals(Hold other) => table == other.table && slot == other.slot && generation == other.generation;

    public override bool Equals(object? obj) => obj is Hold other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(table, slot, generation);

    public static bool operator ==(Hold left, Hold right) => left.Equals(right);

    public static bool operator !=(Hold left, Hold right) => !left.Equals(right);
}
