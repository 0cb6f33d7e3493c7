/*
 * Runs the game in a separate process on a temporary project whose scene loops a generated tone,
 * and judges how sound started from the exit code and the printed text alone. xUnit builds a new
 * instance for each case, so the constructor writes the scene and the tone afresh before the
 * theory runs. The case's sound device is chosen through a configuration file named in the game's
 * environment, which leaves the test process untouched.
 */
namespace Engine.WindowTests;

public sealed class WindowAudioTests : IDisposable
{
    private const string NoDeviceWarning = "No sound device could be opened";

    private readonly TestFolder project = TestFolder.Create("audio-project");

    public WindowAudioTests()
    {
        Directory.CreateDirectory(project.Combine("Scenes"));
        Directory.CreateDirectory(project.Combine("Sounds"));
        WriteTone(project.Combine("Sounds", "tone.wav"));
        File.WriteAllText(project.Combine("Scenes", "Start.scene.json"),
            """
            { "objects": [
              { "name": "Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] },
              { "name": "Speaker", "components": [ { "type": "AudioSource", "fields": { "clip": "Sounds/tone.wav", "loop": true } } ] }
            ] }
            """);
    }

    public void Dispose() => project.Dispose();

    [WindowTheory]
    [InlineData("pcm.!default { type null }", false)]
    [InlineData("pcm.!default { type hw card 97 }", true)]
    [InlineData(null, true)] // no ALSA configuration at all
    public void ALoopingSoundPlaysOnADeviceAndAMissingDeviceOnlyWarns(string? alsaDevice, bool missing)
    {
        // An empty configuration defines no device at all, not even a default, which is the null
        // case.
        string alsa = "/dev/null";
        if (alsaDevice != null)
        {
            alsa = project.Combine("alsa.conf");
            // The first line includes the system's ALSA configuration; the case's line must follow
            // it, since its exclamation mark replaces the default device defined there.
            File.WriteAllText(alsa, "</usr/share/alsa/alsa.conf>\n" + alsaDevice + "\n");
        }

        GameProcess.Result result = GameProcess.Run(
            ["--project", project.Path, "--scene", "Start", "--frames", "20"],
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = alsa });

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string text = result.Output + result.Error;
        // Checked both ways: the warning must appear when the device is missing and must not when
        // the null device opens.
        Assert.Equal(missing, text.Contains(NoDeviceWarning, StringComparison.Ordinal));
        // One line of ours, none of the sound libraries' own (ALSA's probes, the window library's AUDIO lines).
        var soundLines = text.Split('\n').Where(line =>
            line.Contains("sound", StringComparison.OrdinalIgnoreCase) || line.Contains("audio", StringComparison.OrdinalIgnoreCase)
            || line.StartsWith("ALSA", StringComparison.Ordinal)).ToList();
        Assert.True(soundLines.Count == (missing ? 1 : 0), "lines about sound:\n" + string.Join("\n", soundLines));
    }

    /// <summary>A quarter second of 16-bit mono sine.</summary>
    private static void WriteTone(string path) =>
        TestWave.Write(path, 0.25f, 22050, i => (short)(Math.Sin(i * 2 * Math.PI * 440 / 22050) * 8000));
}
