using System.Collections;
using Engine.Timing;

namespace Engine.Objects;

/// <summary>
/// A resumable routine run by a behaviour. Yield null for the next frame, a wait for time or a
/// condition, another routine or enumerator to wait for it. It ends with its object.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    // Waits arrive as floats (0.3f is 0.30000001) and frame sums drift; 10 microseconds absorbs both.
    internal const double TimeTolerance = 1e-5;

    internal readonly Behaviour owner;
    private readonly IEnumerator root;
    private IEnumerator current;
    private List<IEnumerator>? parents;

    internal RoutineWait wait;
    internal double resumeAt;
    internal object? waitOn;
    internal int yieldFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        root = routine;
        current = routine;
    }

    /// <summary>True once the routine ran to its end, was stopped, or its object went away.</summary>
    public bool isDone { get; private set; }

    internal bool Runs(IEnumerator routine) => ReferenceEquals(root, routine);

    internal void Finish() => isDone = true;

    // A routine that ended by itself leaves its owner's list, or a faulting routine per frame would pile up there.
    private void End()
    {
        Finish();
        owner.routines?.Remove(this);
    }

    /// <summary>Whether the current wait is over; end-of-frame waits only in the end-of-frame pass.</summary>
    internal bool Ready(bool endOfFrame)
    {
        switch (wait)
        {
            case RoutineWait.EndOfFrame:
                return endOfFrame;
            case RoutineWait.NextFrame:
                return !endOfFrame && yieldFrame != Time.frameCount;
            case RoutineWait.ScaledTime:
                return !endOfFrame && yieldFrame != Time.frameCount && Time.timeAsDouble >= resumeAt - TimeTolerance;
            case RoutineWait.RealTime:
                return !endOfFrame && yieldFrame != Time.frameCount && Time.realtimeSinceStartupAsDouble >= resumeAt - TimeTolerance;
            case RoutineWait.Routine:
                return !endOfFrame && ((Coroutine)waitOn!).isDone;
            case RoutineWait.Custom:
                if (endOfFrame || yieldFrame == Time.frameCount) return false;
                try
                {
                    return !((CustomYieldInstruction)waitOn!).keepWaiting;
                }
                catch (Exception e)
                {
                    World.Report(owner, e);
                    End();
                    return false;
                }

            default:
                return true;
        }
    }

    /// <summary>Runs to the next yield; nested enumerators run at once, as part of this routine.</summary>
    internal void Step()
    {
        while (!isDone)
        {
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception e)
            {
                World.Report(owner, e);
                End();
                return;
            }

            if (isDone) return;
            if (!moved)
            {
                if (parents is null || parents.Count == 0)
                {
                    End();
                    return;
                }

                current = parents[^1];
                parents.RemoveAt(parents.Count - 1);
                continue;
            }

            object? yielded = current.Current;
            waitOn = null;
            yieldFrame = Time.frameCount;
            switch (yielded)
            {
                case null:
                    wait = RoutineWait.NextFrame;
                    return;
                case WaitForSeconds seconds:
                    wait = RoutineWait.ScaledTime;
                    resumeAt = Time.timeAsDouble + seconds.seconds;
                    return;
                case WaitForSecondsRealtime real:
                    wait = RoutineWait.RealTime;
                    resumeAt = Time.realtimeSinceStartupAsDouble + real.waitTime;
                    return;
                case WaitForEndOfFrame:
                    wait = RoutineWait.EndOfFrame;
                    return;
                case Coroutine other:
                    if (other.isDone) continue;
                    wait = RoutineWait.Routine;
                    waitOn = other;
                    return;
                case CustomYieldInstruction custom:
                    wait = RoutineWait.Custom;
                    waitOn = custom;
                    return;
                case IEnumerator nested:
                    (parents ??= new List<IEnumerator>()).Add(current);
                    current = nested;
                    continue;
                default:
                    wait = RoutineWait.NextFrame;
                    return;
            }
        }
    }
}
