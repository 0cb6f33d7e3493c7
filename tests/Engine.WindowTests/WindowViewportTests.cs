/*
 * Renders a scene of three overlapping cameras in a separate game process and reads four pixels of
 * its screenshot to tell which camera owns each quarter. Each camera clears to a colour of its
 * own, so one pixel is enough to identify it.
 */
namespace Engine.WindowTests;

public sealed class WindowViewportTests : IDisposable
{
    private readonly TestFolder project = TestFolder.Create("viewport-project");

    public void Dispose() => project.Dispose();

    [WindowFact]
    public void ACameraRectCountsFromTheBottomLeftAndLaterCamerasDrawOver()
    {
        Directory.CreateDirectory(project.Combine("Scenes"));
        // The blue camera is listed last but has the lowest depth, so blue in the picture would
        // mean that list order had won over depth.
        File.WriteAllText(project.Combine("Scenes", "Split.scene.json"),
            """
            { "objects": [
              { "name": "Back", "tag": "MainCamera", "components": [ { "type": "Camera", "fields": { "backgroundColor": [0.8, 0.1, 0.1, 1] } } ] },
              { "name": "Corner", "components": [ { "type": "Camera", "fields": { "depth": 1, "rect": [0.5, 0.5, 0.5, 0.5], "backgroundColor": [0.1, 0.7, 0.2, 1] } } ] },
              { "name": "Hidden", "components": [ { "type": "Camera", "fields": { "depth": -1, "backgroundColor": [0.1, 0.1, 0.9, 1] } } ] }
            ] }
            """);
        string shot = project.Combine("split.png");

        GameProcess.Result result = GameProcess.Run(["--project", project.Path, "--scene", "Split", "--frames", "3", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Screenshot.Load(shot);
        // Screenshot rows run from the top: the top right quarter is the engine's rect (0.5, 0.5).
        AssertNear((26, 179, 51), image[960, 180]);
        // The remaining three quarters lie outside the corner camera's rect and keep the red of
        // the camera beneath it.
        AssertNear((204, 26, 26), image[960, 540]);
        AssertNear((204, 26, 26), image[320, 180]);
        AssertNear((204, 26, 26), image[320, 540]);
    }

    /// <summary>
    /// Scene colours are fractions, so 0.7 becomes 178.5 of 255 and is expected as 179; three steps
    /// per channel absorb such rounding.
    /// </summary>
    private static void AssertNear((int R, int G, int B) expected, (byte R, byte G, byte B) actual) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= 3 && Math.Abs(expected.G - actual.G) <= 3 && Math.Abs(expected.B - actual.B) <= 3,
            $"expected about {expected}, found {actual}");
}
