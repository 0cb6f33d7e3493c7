using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The village's interactions in the window: keys from outside walk Aria through the east gate into the field.
public sealed partial class InteractionWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("interactions");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void WalkingThroughTheEastGateLoadsTheFieldWithAriaAtItsSpawnPoint()
    {
        string village = folder.Combine("village.png");
        GameProcess.Result still = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "10", "--screenshot", village]);
        Assert.True(still.ExitCode == 0, $"exit {still.ExitCode}: {still.Error}");

        string field = folder.Combine("field.png");
        using var game = GameProcess.StartAlone(["--scene", "01_Village", "--camera", "none", "--frames", "720", "--screenshot", field]);
        string window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput("started project");
        Thread.Sleep(2500);
        Xdotool.Run("windowfocus", "--sync", window);
        // East to the wall, then along it to the north until the gap lets her through into the gate.
        Xdotool.Run("keydown", "Right");
        Thread.Sleep(3500);
        Xdotool.Run("keydown", "Up");
        // The village's overlay reports her position as its scene goes.
        game.WaitForOutput("Field over: Aria");
        Xdotool.Run("keyup", "Up");
        Xdotool.Run("keyup", "Right");
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        MatchCollection over = FieldOver().Matches(result.Output);
        Assert.True(over.Count >= 2, "the village was never left: " + result.Output);
        // The last line is the field's, at the game's end: she stands where its spawn point put her, or a step on
        // when a slow machine let go of the keys only after the fade-in had given her the controls back.
        Match last = over[^1];
        float Read(int group) => float.Parse(last.Groups[group].Value, CultureInfo.InvariantCulture);
        (float x, float z) = (Read(1), Read(3));
        Assert.True(MathF.Abs(z + 0.75f) < 0.6f && x >= -11.01f && x < -10.4f, $"Aria stands at {x}, {z}");
        // The field's sky, not the village's.
        Assert.Equal(Sky(0.62f, 0.78f, 0.9f), Screenshot.Load(field)[640, 8]);
        Assert.Equal(Sky(0.5f, 0.68f, 0.86f), Screenshot.Load(village)[640, 8]);
    }

    private static (byte R, byte G, byte B) Sky(float r, float g, float b) =>
        ((byte)MathF.Round(r * 255), (byte)MathF.Round(g * 255), (byte)MathF.Round(b * 255));

    [GeneratedRegex(@"Field over: Aria at (-?\d+\.\d\d), (-?\d+\.\d\d), (-?\d+\.\d\d)")]
    private static partial Regex FieldOver();
}
