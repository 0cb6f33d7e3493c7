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
    public void EndPlayer()
    {
        for (int i = segmentStart + 1; i < count; i++)
        {
            PendingAnimationEvent x = items[i];
            int j = i - 1;
            while (j >= segmentStart && items[j].order > x.order)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = x;
        }
    }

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
}
