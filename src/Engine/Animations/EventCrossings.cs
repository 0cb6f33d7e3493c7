/*
 * Finds the events a step of a clip went over and queues them with their place in the step.
 * Collect splits the step into the periods it touches, Cycle and PingPongCycle place each event on
 * the unwrapped time line, and Offer decides whether the step covers that point. Calls to the
 * queue follow play order only if the events array is sorted by ascending time.
 */
using Engine.Mathematics;

namespace Engine.Animations;

/// <summary>
/// Which of a clip's events a step passed, on the unwrapped time line of a state: once for every time the
/// play position goes over an event, in the order it does so. The step covers [from, to), or [from, to]
/// when the state ends with it; backwards it covers (to, from].
/// </summary>
internal static class EventCrossings
{
    public static void Collect(AnimationEventQueue queue, AnimationPlayer player, AnimationEvent[] events, WrapMode wrap, double length, double from, double to, bool includeEnd)
    {
        // A step without movement passes nothing, even with includeEnd; it would also make span 0,
        // by which Offer divides.
        if (events.Length == 0 || from == to) return;
        bool forward = to > from;
        double span = Math.Abs(to - from);
        if (wrap != WrapMode.Loop && wrap != WrapMode.PingPong)
        {
            // Other wrap modes play the clip once, so an event has one position. Backwards the
            // array is walked from its end.
            for (int k = 0; k < events.Length; k++)
            {
                AnimationEvent e = events[forward ? k : events.Length - 1 - k];
                if (e.time <= length) Offer(queue, player, e, e.time, from, to, span, forward, includeEnd);
            }

            return;
        }

        if (length <= 0.0) return;
        double period = wrap == WrapMode.Loop ? length : 2.0 * length;
        // Floor, unlike a cast, puts negative times in the right period: -0.3 belongs to period
        // -1. With Loop, length 1, from 0.8 and to 2.3, periods 0 to 2 are visited, and an event
        // at 0.5 is passed once, at 1.5.
        long first = (long)Math.Floor(Math.Min(from, to) / period);
        long last = (long)Math.Floor(Math.Max(from, to) / period);
        for (long n = 0; n <= last - first; n++)
        {
            long cycle = forward ? first + n : last - n;
            double start = cycle * period;
            if (wrap == WrapMode.Loop) Cycle(queue, player, events, length, start, forward, from, to, span, includeEnd);
            else PingPongCycle(queue, player, events, length, start, forward, from, to, span, includeEnd);
        }
    }

    private static void Cycle(AnimationEventQueue queue, AnimationPlayer player, AnimationEvent[] events, double length, double start, bool forward, double from, double to, double span, bool includeEnd)
    {
        for (int k = 0; k < events.Length; k++)
        {
            AnimationEvent e = events[forward ? k : events.Length - 1 - k];
            if (e.time <= length) Offer(queue, player, e, start + e.time, from, to, span, forward, includeEnd);
        }
    }

    private static void PingPongCycle(AnimationEventQueue queue, AnimationPlayer player, AnimationEvent[] events, double length, double start, bool forward, double from, double to, double span, bool includeEnd)
    {
        // Out and back: an event is passed once going out and once coming back, except at the turning points.
        if (forward)
        {
            for (int k = 0; k < events.Length; k++)
            {
                AnimationEvent e = events[k];
                if (e.time <= length) Offer(queue, player, e, start + e.time, from, to, span, true, includeEnd);
            }

            // On the way back an event lies at 2 * length - time: with length 1, one at 0.25 is
            // met at 0.25 and 1.75. Events at 0 or at length are left out, as they would count
            // twice at the turn.
            for (int k = events.Length - 1; k >= 0; k--)
            {
                AnimationEvent e = events[k];
                if (e.time > 0f && e.time < length) Offer(queue, player, e, start + 2.0 * length - e.time, from, to, span, true, includeEnd);
            }
        }
        else
        {
            // Backwards the return leg comes first, and on it the earliest event has the highest
            // position, hence the ascending walk.
            for (int k = 0; k < events.Length; k++)
            {
                AnimationEvent e = events[k];
                if (e.time > 0f && e.time < length) Offer(queue, player, e, start + 2.0 * length - e.time, from, to, span, false, includeEnd);
            }

            for (int k = events.Length - 1; k >= 0; k--)
            {
                AnimationEvent e = events[k];
                if (e.time <= length) Offer(queue, player, e, start + e.time, from, to, span, false, includeEnd);
            }
        }
    }

    /// <summary>
    /// The start of a step counts and its end does not, so an event on the border of two steps
    /// going the same way is queued once.
    /// </summary>
    private static void Offer(AnimationEventQueue queue, AnimationPlayer player, AnimationEvent e, double at, double from, double to, double span, bool forward, bool includeEnd)
    {
        bool passed = forward
            ? at >= from && (at < to || (includeEnd && at <= to))
            : at <= from && (at > to || (includeEnd && at >= to));
        // Distance from the step's start as a share of the step, 0 to 1 in both directions.
        if (passed) queue.Add(player, e, (float)(Math.Abs(at - from) / span));
    }
}
