using Engine.Objects;
using Engine.Runtime;
using Engine.Timing;

namespace Engine.Animations;

/// <summary>
/// The live players and the animation step of the frame: after the routines, before LateUpdate, every
/// live player moves on by the scaled frame time and writes its pose; then the events passed go out.
/// </summary>
internal static class AnimationWorld
{
    private static readonly List<AnimationPlayer> Live = new();
    private static readonly AnimationEventQueue Events = new();
    private static int steppedFrame = -1;
    private static bool stepping;

    public static int LiveCount => Live.Count;

    /// <summary>
    /// The frame a play started now counts from: a play made earlier in this frame (in Update or a routine)
    /// does not move on in this frame's step, since no time has passed for it yet. Outside the frame, during
    /// the step itself or after it, a play moves on with the next step.
    /// </summary>
    public static int StartStamp => EngineHost.InFrame && !stepping && steppedFrame != Time.frameCount ? Time.frameCount : -1;

    public static void SetLive(AnimationPlayer player, bool isLive)
    {
        if (isLive) Live.Add(player);
        else Live.Remove(player);
    }

    public static void Step()
    {
        float deltaTime = Time.deltaTime;
        stepping = true;
        try
        {
            for (int i = 0; i < Live.Count; i++)
            {
                AnimationPlayer player = Live[i];
                Events.BeginPlayer();
                try
                {
                    player.Step(deltaTime, Events);
                }
                catch (Exception e)
                {
                    World.Report(player, e);
                }

                Events.EndPlayer();
            }
        }
        finally
        {
            stepping = false;
            steppedFrame = Time.frameCount;
        }

        Events.Dispatch();
    }

    internal static void Reset()
    {
        Live.Clear();
        Events.Clear();
        steppedFrame = -1;
        stepping = false;
    }
}
