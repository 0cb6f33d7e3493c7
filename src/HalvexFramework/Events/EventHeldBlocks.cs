namespace HalvexFramework.Events;

/// <summary>
/// The control blocks an event's steps took and have not given back, one hold per block taken. An event gives
/// back only what it holds: an unblock beyond that is ignored, so it cannot lift a block another event or
/// component holds.
/// </summary>
internal sealed class EventHeldBlocks
{
    private readonly Stack<Hold>[] held = [new(), new(), new()];

    private static readonly HoldKinds[] KindOf = [HoldKinds.Player, HoldKinds.Camera, HoldKinds.MoveAI];

    public int this[HeldBlock kind] => held[(int)kind].Count;

    /// <summary>Takes (positive) or gives back (negative, at most what is held) blocks of the kind, the latest first.</summary>
    public void Change(HeldBlock kind, int add)
    {
        Stack<Hold> holds = held[(int)kind];
        for (int i = 0; i < add; i++)
        {
            holds.Push(Halvex.Control.Hold(KindOf[(int)kind]));
        }
        for (int i = 0; i < -add && holds.TryPop(out Hold hold); i++)
        {
            hold.Release();
        }
    }

    /// <summary>Gives back every block still held.</summary>
    public void GiveBack()
    {
        for (int i = 0; i < held.Length; i++)
        {
            GiveBack((HeldBlock)i);
        }
    }

    /// <summary>Gives back every block of the kind still held.</summary>
    public void GiveBack(HeldBlock kind) => Change(kind, -held[(int)kind].Count);

    /// <summary>A new run starts holding nothing; what an earlier run kept stays with the handler.</summary>
    public void Forget()
    {
        foreach (Stack<Hold> holds in held)
        {
            holds.Clear();
        }
    }
}
