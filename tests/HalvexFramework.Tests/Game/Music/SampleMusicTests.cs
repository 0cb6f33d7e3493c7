using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game.Music;

// The sample project's music list and the main menu's global event that fades the title theme in.
public sealed class SampleMusicTests : HeadlessFixture
{
    private readonly RecordingAudioDevice device = new();

    public SampleMusicTests()
    {
        Backend.Audio = device;
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheTitleThemeFadesInFromTheMainMenusGlobalEventAndLoopsAtItsTwoPoints()
    {
        MusicClipsSettings clips = Halvex.MusicClips!;
        Assert.Equal(["Title Theme", "Battle Theme", "Victory"], clips.GetNames(false));
        Assert.Equal([4f, 3f, 2f], clips.data.Select(c => MathF.Round(c.clip!.length, 1)));
        Assert.Equal((true, true, false), (clips.data[0].doLoop, clips.data[1].doLoop, clips.data[2].doLoop));
        Assert.Equal([false, true], clips.data[0].clipLoop.Select(l => l.usePCM));
        Assert.Equal("Title Music", Halvex.GlobalEvents!.GetName(2));

        Halvex.GlobalEvents.CallGlobalEvent(2, null);
        Frames(2);

        MusicChannel channel = Halvex.Music![0];
        Assert.Equal(0, channel.GetCurrentID());
        Assert.Equal("play 1 title.wav 0", device.log[0]);
        Frames(40);
        // Past 3.5 s the first point jumped back to 1 s; the sample point at 3 s comes next.
        Assert.Contains("seek 1 1", device.log);
        Assert.InRange(channel.GetCurrentTime(), 1f, 3.05f);
        Assert.Equal(0.8f, channel.SourceA.volume, 3);
    }
}
