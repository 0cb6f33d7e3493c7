namespace HalvexFramework.Events;

/// <summary>
/// The control blocks an event's steps took and have not given back, one hold per block taken. An event gives
/// back only what it holds: an unblock beyond that is ignored, so it cannot lift a block another event or
/// component holds.
/// </summary>
internal sealed class EventHeldBlocks
{
    // One stack a kind, made when a step first takes a block of it: most events take none.
    private Stack<Hold>? player;
    private Stack<Hold>? camera;
    private Stack<Hold>? moveAI;

    private static readonly HoldKinds[] KindOf = [HoldKinds.Player, HoldKinds.Camera, HoldKinds.MoveAI];

    public int this[HeldBlock kind] => Held(kind)?.Count ?? 0;

    private ref Stack<Hold>? Held(HeldBlock kind)
    {
        switch (kind)
        {
            case HeldBlock.Player:
                return ref player;
            case HeldBlock.Camera:
                return ref camera;
            default:
                return ref moveAI;
        }
    }

    /// <summary>Takes (positive) or gives back (negative, at most what is held) blocks of the kind, the latest first.</summary>
    public void Change(HeldBlock kind, int add)
    {
        ref Stack<Hold>? kept = ref Held(kind);
        if (add <= 0 && kept == null)
        {
            return;
        }
        Stack<Hold> holds = kept ??= new Stack<Hold>();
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
        for (int i = 0; i < KindOf.Length; i++)
        {
            GiveBack((HeldBlock)i);
        }
    }

    /// <summary>Gives back every block of the kind still held.</summary>
    public void GiveBack(HeldBlock kind) => Change(kind, -this[kind]);

    /// <summary>A new run starts holding nothing; what an earlier run kept stays with the handler.</summary>
    public void Forget()
    {
        player?.Clear();
        camera?.Clear();
        moveAI?.Clear();
    }
}
