using Engine.Collections;
using Engine.Objects;

namespace Engine.Animations;

/// <summary>
/// The events passed during one animation step. Each player's events are put in time order; they go out
/// after every player has written its pose, so receivers see the frame's whole pose.
/// </summary>
internal sealed class AnimationEventQueue
{
    private readonly List<IAnimationEventReceiver> receivers = new();
    private PendingAnimationEvent[] items = new PendingAnimationEvent[16];
    private int count;
    private int segmentStart;

    public int Count => count;

    public void BeginPlayer() => segmentStart = count;

    public void Add(AnimationPlayer player, AnimationEvent animationEvent, float order)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = new PendingAnimationEvent { player = player, animationEvent = animationEvent, order = order };
    }

    /// <summary>Puts the player's events in the order they were passed; stable, so one state's own order holds at equal times.</summary>
    public void EndPlayer() => InsertionSort.Sort(items.AsSpan(segmentStart, count - segmentStart), default(EarlierFirst));

    /// <summary>Sends every queued event to the enabled receivers on its player's object, then empties the queue.</summary>
    public void Dispatch()
    {
        AnimationPlayer? current = null;
        for (int i = 0; i < count; i++)
        {
            AnimationPlayer player = items[i].player;
            // An earlier receiver may have switched the player off or destroyed it.
            if (!player.isActiveAndEnabled) continue;
            if (!ReferenceEquals(player, current))
            {
                player.GetComponents(receivers);
                current = player;
            }

            for (int r = 0; r < receivers.Count; r++)
            {
                IAnimationEventReceiver receiver = receivers[r];
                if (receiver is Behaviour b && !b.isActiveAndEnabled) continue;
                try
                {
                    receiver.OnAnimationEvent(items[i].animationEvent);
                }
                catch (Exception e)
                {
                    World.Report(receiver as EngineObject ?? player, e);
                }
            }
        }

        Clear();
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
        segmentStart = 0;
        receivers.Clear();
    }

    private readonly struct EarlierFirst : IItemOrder<PendingAnimationEvent>
    {
        public bool Before(in PendingAnimationEvent a, in PendingAnimationEvent b) => a.order < b.order;
    }
}
