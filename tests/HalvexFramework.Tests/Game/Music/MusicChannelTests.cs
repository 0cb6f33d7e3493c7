/*
 * Checks how a MusicChannel plays, fades, stores and loops clips on its two sources. The fixture
 * supplies three clips, a clock of 0.1 s a frame and a device that logs its calls, so tests act on
 * Channel, move time with Seconds or Frames and compare volumes, log lines and CurrentPlaying.
 * That state is 0 for silence, 1 for source A and 2 for source B, with 3 for a cross-fade from A
 * to B and 4 for one from B to A. Log lines number the voices in the order they were started.
 */
using Engine.Timing;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game.Music;

public class MusicChannelTests : MusicFixture
{
    /// <summary>
    /// The three ways to start a clip, so that one theory can run the same expectations over all of
    /// them through Begin.
    /// </summary>
    public enum Start
    {
        Play,
        FadeIn,
        FadeTo,
    }

    /// <summary>Runs the frames and notes each seek with the frame it came in.</summary>
    private List<(int Frame, string Seek)> Jumps(int frames)
    {
        var jumps = new List<(int Frame, string Seek)>();
        for (int frame = 1; frame <= frames; frame++)
        {
            // Seeks is built anew from the log on each read, so the count before the frame marks
            // where the new entries begin.
            int seen = Seeks.Count;
            Frames(1);
            jumps.AddRange(Seeks.Skip(seen).Select(seek => (frame, seek)));
        }
        return jumps;
    }

    /// <summary>
    /// Starts clip id in the chosen way. The fade length and its linear easing only matter for the
    /// two fades, which makes the volume at half time exactly half.
    /// </summary>
    private void Begin(Start how, int id, float targetVolume = 1, float fade = 1)
    {
        switch (how)
        {
            case Start.Play:
                Channel.Play(id, targetVolume, false);
                break;
            case Start.FadeIn:
                Channel.FadeIn(id, targetVolume, false, fade, EaseType.Linear);
                break;
            default:
                Channel.FadeTo(id, targetVolume, false, fade, EaseType.Linear);
                break;
        }
    }

    [Theory]
    [InlineData(Start.Play, 0.8f)]
    [InlineData(Start.FadeIn, 0f)]
    [InlineData(Start.FadeTo, 0f)]
    public void EveryStartOnASilentChannelPlaysOnSourceAAndEndsAtTheClipsFullVolume(Start how, float firstVolume)
    {
        Halvex.Game.MusicVolume = 0.8f;

        Begin(how, 1, targetVolume: 2);

        Assert.Equal(1, Channel.CurrentPlaying);
        // The whole log is compared, so there must be one play call and no seek. The invariant
        // culture keeps the decimal point whatever the machine's language.
        Assert.Equal(["play 1 battle.wav " + firstVolume.ToString(System.Globalization.CultureInfo.InvariantCulture)], Device.log);
        Seconds(0.5f);
        // Half of the 1 s fade has passed: 0.5 x 0.8 is 0.4, while Play stood at 0.8 from the
        // start.
        Assert.Equal(how == Start.Play ? 0.8f : 0.4f, Channel.SourceA.volume, 3);
        Seconds(0.6f);
        // Maximum 0.5 x target 2 x channel 1 x music 0.8, exactly, whatever the easing reached.
        Assert.Equal(0.8f, Channel.SourceA.volume);
        Assert.False(Channel.SourceB.isPlaying);
    }

    [Theory]
    [InlineData(Start.Play)]
    [InlineData(Start.FadeIn)]
    [InlineData(Start.FadeTo)]
    public void TheClipThatPlaysIsNeverRestartedOnlyItsTargetVolumeChanges(Start how)
    {
        Channel.Play(0, 1, false);
        Seconds(1);

        Begin(how, 0, targetVolume: 0.5f);
        Seconds(0.5f);

        Assert.Single(Device.log, line => line.StartsWith("play", StringComparison.Ordinal));
        // Play sets the new target at once. A fade is halfway from 1 to 0.5 and so at 0.75.
        Assert.Equal(how == Start.Play ? 0.5f : 0.75f, Channel.GetCurrentTargetVolume(), 3);
        Seconds(0.6f);
        Assert.Equal(0.5f, Channel.GetCurrentTargetVolume());
        Assert.Equal(0.5f, Channel.SourceA.volume);
        // The 1 s before the second start and the 1.1 s since add up, which shows that the
        // position was kept.
        Assert.Equal(2.1f, Channel.GetCurrentTime(), 3);
    }

    [Fact]
    public void ACrossFadeMovesToTheFreeSourceAndOneStartedDuringAnotherStopsTheOlderFadingClip()
    {
        Channel.Play(0, 1, false);
        Channel.FadeTo(1, 1, false, 1, EaseType.Linear);
        Assert.Equal(3, Channel.CurrentPlaying);
        Seconds(0.5f);
        Assert.Equal(0.5f, Channel.SourceA.volume, 3);
        // The battle clip has a maximum volume of 0.5, so half of its fade gives 0.25 while the
        // title is at 0.5.
        Assert.Equal(0.25f, Channel.SourceB.volume, 3);

        // Both sources are busy now. The title on A, already fading out, is stopped to make room
        // for the jingle, and the battle clip on B becomes the one that fades out.
        Channel.FadeTo(2, 1, false, 1, EaseType.Linear);

        Assert.Equal(4, Channel.CurrentPlaying);
        Assert.Equal("stop 1", Device.log[^2]);
        Assert.Equal("play 3 jingle.wav 0", Device.log[^1]);
        Assert.Equal(1, Channel.LastMusic!.RealID);
        Seconds(1);
        Assert.Equal(1, Channel.CurrentPlaying);
        Assert.False(Channel.SourceB.isPlaying);
        Assert.Equal(1f, Channel.SourceA.volume);
        Assert.Equal(2, Channel.GetCurrentID());
    }

    [Fact]
    public void AFadeOutEndsAtZeroAndStopsAndAClipThatRunsOutLeavesTheChannelSilent()
    {
        Channel.Play(0, 1, false);
        Channel.FadeOut(1, EaseType.EaseOutExpo);
        Seconds(1);
        // Compared without a tolerance: an exponential easing only creeps up to its end, so the
        // fade itself must set the final 0.
        Assert.Equal(0f, Channel.SourceA.volume);
        Assert.False(Channel.SourceA.isPlaying);
        Assert.Equal(0, Channel.CurrentPlaying);
        Assert.Equal(-1, Channel.GetCurrentTime());

        Channel.Play(2, 1, false);
        // Voice 2 is the jingle, the second clip started. The channel notices the end on its next
        // frame.
        Device.Finish(2);
        Seconds(0.1f);
        Assert.Equal(0, Channel.CurrentPlaying);
        Assert.False(Handler.IsPlaying());
    }

    [Fact]
    public void AnIdOutsideTheListPlaysTheFirstEntry()
    {
        Channel.Play(99, 1, false);

        Assert.Equal(0, Channel.GetCurrentID());
        Assert.True(Handler.IsPlaying(0));
        // The first entry has a maximum volume of 1, and it starts at that volume.
        Assert.Equal("play 1 title.wav 1", Device.log[0]);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void TheChannelVolumeAndItsFadeTargetAreClamped(float value, float expected)
    {
        Channel.Play(0, 1, false);
        Channel.Volume = value;
        Assert.Equal(expected, Channel.Volume);
        // The title's own volume is 1, so the source shows the channel volume directly.
        Assert.Equal(expected, Channel.SourceA.volume);

        // Starts from the middle, so the fade has a way to go both up to 1 and down to 0. The
        // target is clamped, not just the result.
        Channel.Volume = 0.5f;
        Channel.FadeVolume(value, EaseType.Linear, 1);
        Seconds(1.1f);
        Assert.Equal(expected, Channel.Volume);
        Assert.Equal(expected, Channel.SourceA.volume);
    }

    /// <summary>
    /// What slot 7 holds when it is recalled: a playing clip, a channel that was stopped, a channel
    /// that never played, or nothing because nothing was stored.
    /// </summary>
    public enum Stored
    {
        Clip,
        SilentChannel,
        NoClip,
        Never,
    }

    /// <summary>
    /// The last two numbers are CurrentPlaying right after the call and 1.1 s later. Without a
    /// usable clip PlayStored stops at once and FadeToStored fades the current clip out, which is 1
    /// and then 0. FadeInStored fades out too if the slot was stored empty, but stops at once if it
    /// was never stored.
    /// </summary>
    [Theory]
    [InlineData(Stored.Clip, "PlayStored", 1, 1)]
    [InlineData(Stored.Clip, "FadeInStored", 1, 1)]
    [InlineData(Stored.Clip, "FadeToStored", 3, 2)]
    [InlineData(Stored.SilentChannel, "PlayStored", 0, 0)]
    [InlineData(Stored.SilentChannel, "FadeInStored", 1, 0)]
    [InlineData(Stored.SilentChannel, "FadeToStored", 1, 0)]
    [InlineData(Stored.NoClip, "PlayStored", 0, 0)]
    [InlineData(Stored.NoClip, "FadeInStored", 1, 0)]
    [InlineData(Stored.NoClip, "FadeToStored", 1, 0)]
    [InlineData(Stored.Never, "PlayStored", 0, 0)]
    [InlineData(Stored.Never, "FadeInStored", 0, 0)]
    [InlineData(Stored.Never, "FadeToStored", 1, 0)]
    public void StoredClipsComeBackFromTheirPositionAndTheRestStopsOrFadesOut(Stored kind, string call, int stateAtOnce, int stateAfter)
    {
        MusicChannel other = Handler[1];
        switch (kind)
        {
            case Stored.Clip:
                Channel.Play(0, 1, false);
                Seconds(1.2f);
                Channel.StoreCurrent(7);
                break;
            case Stored.SilentChannel:
                Channel.Play(2, 1, false);
                Channel.Stop();
                Channel.StoreCurrent(7);
                break;
            case Stored.NoClip:
                other.StoreCurrent(7);
                break;
        }
        MusicChannel target = kind == Stored.NoClip ? other : Channel;
        // Gives the channel another clip to replace, stop or fade out. Its 0.5 s must not show up
        // in the stored position.
        target.Play(1, 1, false);
        Seconds(0.5f);

        switch (call)
        {
            case "PlayStored":
                target.PlayStored(7);
                break;
            case "FadeInStored":
                target.FadeInStored(7, 1, EaseType.Linear);
                break;
            default:
                target.FadeToStored(7, 1, EaseType.Linear);
                break;
        }

        Assert.Equal(stateAtOnce, target.CurrentPlaying);
        Seconds(1.1f);
        Assert.Equal(stateAfter, target.CurrentPlaying);
        if (kind == Stored.Clip)
        {
            Assert.Equal(0, target.GetCurrentID());
            // 1.2 s stored, then the 1.1 s since.
            Assert.Equal(2.3f, target.GetCurrentTime(), 3);
        }
    }

    [Fact]
    public void AClipStartedFromTheCurrentTimeTakesOverThePlayPosition()
    {
        Channel.Play(0, 1, false);
        Seconds(1.2f);

        Channel.FadeTo(1, 1, true, 1, EaseType.Linear);

        // Voice 2 is the new clip, moved to the 1.2 s that the title had reached.
        Assert.Equal("seek 2 1.2", Seeks[^1]);
        Assert.Equal(1.2f, Channel.GetCurrentTime(), 3);
    }

    [Fact]
    public void LoopPointsInSecondsAndSamplesJumpInTurnWithinACheckOfPassingThem()
    {
        Channel.Play(0, 1, false);
        List<(int Frame, string Seek)> jumps = Jumps(80);

        // 3.5 s: back to 1 s; 2 s later the sample point at 3 s: back to 1 s; 2.5 s later the first point again.
        Assert.Equal([(35, "seek 1 1"), (55, "seek 1 1"), (80, "seek 1 1")], jumps);
    }

    [Fact]
    public void RestartsKeepOneLoopCheckSoNoLoopPointJumpsTwiceInOneCheck()
    {
        // The first point jumps to 3.2 s, exactly where the second one waits. A second loop check
        // in the same frame would take both jumps at once.
        Halvex.MusicClips!.data[0].clipLoop =
            [new MusicClipLoop { checkTime = 3.5f, setTime = 3.2f }, new MusicClipLoop { checkTime = 3.2f, setTime = 1 }];
        for (int i = 0; i < 5; i++)
        {
            Channel.Stop();
            Channel.Play(0, 1, false);
        }
        List<(int Frame, string Seek)> jumps = Jumps(40);

        // Voice 5 is the last of the five starts. The second jump comes one frame after the first,
        // not in frame 35 as well.
        Assert.Equal([(35, "seek 5 3.2"), (36, "seek 5 1")], jumps);
    }

    [Fact]
    public void FadesAndLoopPointsRunOnRealTimeWhileTheGameIsPausedOrFrozen()
    {
        Time.timeScale = 0;
        Halvex.Game.PauseGame(true, true, true);

        Channel.FadeIn(0, 1, false, 2, EaseType.Linear);
        Seconds(1);
        Assert.Equal(0.5f, Channel.SourceA.volume, 3);
        // Brings the total to 3.6 s, past the end of the 2 s fade and past the first loop point at
        // 3.5 s, which gives a single seek.
        Seconds(2.6f);

        Assert.Equal(1f, Channel.SourceA.volume);
        Assert.Equal(["seek 1 1"], Seeks);
    }

    [Fact]
    public void TicksAndLoopChecksMakeNoObjects()
    {
        Channel.Play(0, 1, false);
        // The fades last 30 s and are still running after the five frames, so the measured ticks
        // go through the fading code on both channels.
        Channel.FadeTo(1, 1, false, 30, EaseType.EaseInOutSine);
        Handler[1].Play(0, 1, false);
        Handler[1].FadeVolume(0.2f, EaseType.Linear, 30);
        Frames(5);
        // The recording device writes a line per call; the engine's own part is what is measured.
        Backend.Audio = new Engine.Audio.NullAudioDevice();

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                Handler.Tick();
            }
        }));
    }
}
