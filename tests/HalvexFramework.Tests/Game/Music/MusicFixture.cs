using Engine.Content;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game.Music;

/// <summary>
/// A started framework on a recording sound device and a clock of 0.1 s a frame, with three music clips:
/// 0 "Title" (4 s, looping, loop points 3.5 s to 1 s and sample 24000 (3 s) to 8000 (1 s)), 1 "Battle" (3 s,
/// looping, maximum volume 0.5) and 2 "Jingle" (1 s, once). Clips are 8000 samples a second.
/// </summary>
public class MusicFixture : HeadlessFixture
{
    public MusicFixture()
    {
        Backend.Audio = Device;
        StartFramework();
        MusicClipsSettings clips = Halvex.MusicClips!;
        clips.data =
        [
            new MusicClipSetting("Title")
            {
                clip = Clip("title", 4), doLoop = true,
                clipLoop = [new MusicClipLoop { checkTime = 3.5f, setTime = 1 }, new MusicClipLoop { usePCM = true, checkPCM = 24000, setPCM = 8000 }],
            },
            new MusicClipSetting("Battle") { clip = Clip("battle", 3), doLoop = true, maxVolume = 0.5f },
            new MusicClipSetting("Jingle") { clip = Clip("jingle", 1) },
        ];
        clips.SetRealIDs();
    }

    public RecordingAudioDevice Device { get; } = new();

    public MusicHandler Handler => Halvex.Music!;

    public MusicChannel Channel => Handler[0];

    /// <summary>Moves the game on by whole frames of 0.1 s.</summary>
    public void Seconds(float seconds) => Frames((int)Math.Round(seconds * 10));

    /// <summary>The sought positions of the device, in order.</summary>
    public List<string> Seeks => [.. Device.log.Where(line => line.StartsWith("seek", StringComparison.Ordinal))];

    private AudioClip Clip(string name, float seconds)
    {
        TestWave.Write(Project.Combine("Audio", name + ".wav"), seconds);
        return Assets.Load<AudioClip>("Audio/" + name + ".wav");
    }
}
