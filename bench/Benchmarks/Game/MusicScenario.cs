using Benchmarks.Shared;
using Engine.Content;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace Benchmarks.Game;

/// <summary>
/// A headless engine and framework with N music channels: each plays a 4-second clip with two loop points, and every
/// other one is in a long cross-fade to a second such clip, so frames run the fades and the loop checks jump. Shared by the
/// benchmark and its test.
/// </summary>
public sealed class MusicScenario : IDisposable
{
    private readonly EmptyProject project = new();

    public MusicScenario(int channels)
    {
        Backend = new HeadlessBackend(640, 360, 1.0 / 60.0);
        EngineHost.Initialize(Backend, project.Path);
        Halvex.Reset();
        Halvex.Initialize(TestSupport.TestProject.Create());
        MusicClipsSettings clips = Halvex.MusicClips!;
        MusicClipLoop[] Loops() =>
            [new MusicClipLoop { checkTime = 3.5f, setTime = 1 }, new MusicClipLoop { usePCM = true, checkPCM = 24000, setPCM = 8000 }];
        clips.data =
        [
            new MusicClipSetting("Loops") { clip = Clip("loops"), clipLoop = Loops() },
            new MusicClipSetting("Other") { clip = Clip("other"), clipLoop = Loops() },
        ];
        clips.SetRealIDs();
        Handler = Halvex.Music!;
        for (int i = 0; i < channels; i++)
        {
            MusicChannel channel = Handler[i];
            channel.Play(0, 1, false);
            if (i % 2 == 1)
            {
                // Long enough that the cross-fade lasts through any run.
                channel.FadeTo(1, 1, false, 1e6f, EaseType.EaseInOutSine);
                channel.FadeVolume(0.5f, EaseType.Linear, 1e6f);
            }
        }
        // The first frames grow the engine's lists and pass the first loop points; measure after them.
        for (int i = 0; i < 300; i++) RunFrame();
    }

    public HeadlessBackend Backend { get; }

    public MusicHandler Handler { get; }

    public void RunFrame() => EngineHost.RunFrame();

    public void Dispose()
    {
        EngineHost.Reset();
        Halvex.Reset();
        project.Dispose();
    }

    private AudioClip Clip(string name)
    {
        TestSupport.TestWave.Write(Path.Combine(project.Path, name + ".wav"), 4);
        return Assets.Load<AudioClip>(name + ".wav");
    }
}
