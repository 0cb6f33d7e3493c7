/*
 * Records, on each call of Record, which clips each fighter is playing, then answers queries by
 * frame index. Indexes count recorded frames from 0, so the caller must record once per frame for
 * them to keep step with game frames.
 */
using HalvexFramework.Combatants;

namespace Engine.WindowTests;

/// <summary>Which of the sample's combatant clips each fighter plays, frame by frame, over an arena run.</summary>
internal sealed class BattleAnimationTrace
{
    public static readonly string[] Clips = ["Idle", "Walk", "Attack", "Damage", "Death", "Victory"];

    private readonly List<Combatant> fighters;
    private readonly List<Dictionary<Combatant, HashSet<string>>> frames = [];
    private readonly Dictionary<Combatant, int> fell = [];

    public BattleAnimationTrace(List<Combatant> fighters)
    {
        this.fighters = fighters;
    }

    public int Count => frames.Count;

    public void Record()
    {
        var frame = new Dictionary<Combatant, HashSet<string>>();
        foreach (Combatant fighter in fighters)
        {
            var playing = new HashSet<string>(StringComparer.Ordinal);
            // A fighter without a body or player still gets an empty set, so Plays can look up
            // each fighter in each frame.
            if (fighter.GameObject != null && fighter.Animations.LegacyComponent is { } player)
            {
                foreach (string clip in Clips)
                {
                    // A clip faded to weight 0 does not count; during a cross-fade two clips can.
                    if (player.IsPlaying(clip) && player[clip] is { weight: > 0 })
                        playing.Add(clip);
                }
            }
            frame[fighter] = playing;
            // The frame is not yet added, so the count is its own index; only the first dead frame
            // is kept.
            if (fighter.Status.IsDead && !fell.ContainsKey(fighter))
                fell[fighter] = frames.Count;
        }
        frames.Add(frame);
    }

    public bool Plays(int frame, Combatant fighter, string clip) => frames[frame][fighter].Contains(clip);

    /// <summary>The first recorded frame from <paramref name="from"/> on where the fighter plays the clip; -1 for none.</summary>
    public int First(Combatant fighter, string clip, int from = 0)
    {
        for (int i = from; i < frames.Count; i++)
        {
            if (Plays(i, fighter, clip))
                return i;
        }
        return -1;
    }

    public IReadOnlyDictionary<Combatant, int> Fell => fell;
}
