using HalvexFramework.Controls;

namespace HalvexFramework.Events;

/// <summary>
/// The control blocks an event's steps took and have not given back, counted on the event beside the control
/// handler. An event gives back only what it holds: an unblock beyond that is ignored, so it cannot lift a block
/// another event or component holds.
/// </summary>
internal sealed class EventHeldBlocks
{
    private readonly int[] held = new int[Kinds];

    private const int Kinds = 3;

    public int this[HeldBlock kind] => held[(int)kind];

    /// <summary>Takes (positive) or gives back (negative, at most what is held) blocks of the kind.</summary>
    public void Change(HeldBlock kind, int add)
    {
        int applied = add < 0 ? -Math.Min(held[(int)kind], -add) : add;
        if (applied == 0)
        {
            return;
        }
        held[(int)kind] += applied;
        Apply(kind, applied);
    }

    /// <summary>Gives back every block still held.</summary>
    public void GiveBack()
    {
        for (int i = 0; i < Kinds; i++)
        {
            GiveBack((HeldBlock)i);
        }
    }

    /// <summary>Gives back every block of the kind still held.</summary>
    public void GiveBack(HeldBlock kind) => Change(kind, -held[(int)kind]);

    /// <summary>A new run starts holding nothing; what an earlier run kept stays with the handler.</summary>
    public void Forget() => Array.Clear(held);

    private static void Apply(HeldBlock kind, int add)
    {
        ControlHandler control = Halvex.Control;
        switch (kind)
        {
            case HeldBlock.Player:
                control.SetBlockPlayer(add, true);
                break;
            case HeldBlock.Camera:
                control.SetBlockCamera(add, true);
                break;
            case HeldBlock.MoveAI:
                control.SetBlockMoveAI(add);
                break;
        }
    }
}
