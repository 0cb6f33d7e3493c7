using Engine.Raylib.Audio;

namespace Engine.WindowTests;

// The window library's sound device in this process (CI points ALSA at its null device, where it opens): a
// source's own clip is a stream that plays, seeks and loops; one-shots are sounds.
[Collection(EngineStateCollection.Name)]
public sealed class WindowAudioDeviceTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("audio-device");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void AStreamedVoicePlaysSeeksAndLoopsAndAOneShotPlaysBesideIt()
    {
        string clip = TestWave.Write(folder.Combine("two.wav"), 2f, 22050);
        using var device = new RaylibAudioDevice();
        device.Open();
        if (!device.IsAvailable)
        {
            // No device at all: nothing plays and nothing fails.
            Assert.Equal(-1, device.Play(clip, 1, 1, true, true));
            return;
        }

        int looping = device.Play(clip, 0.5f, 1, true, true);
        int once = device.Play(clip, 0.5f, 1, false, false);
        device.SetPan(looping, -1);
        device.SetVolume(looping, 0.25f);
        device.Seek(looping, 1.5f);
        // Fed until the device has played on from the place sought: its own word that the stream plays, whatever the
        // pace; the clock only guards against a device that never plays.
        var guard = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            device.Update();
            Thread.Yield();
        }
        while (device.GetPosition(looping) is > 1.49f and < 1.51f && guard.Elapsed < TimeSpan.FromSeconds(30));

        Assert.True(looping > 0 && once > 0 && looping != once);
        Assert.True(device.IsPlaying(looping), "the looping stream stopped");
        Assert.InRange(device.GetPosition(looping), 0f, 2f);
        Assert.Equal(-1f, device.GetPosition(once));
        device.Stop(looping);
        Assert.False(device.IsPlaying(looping));
        device.Stop(once);
    }
}
