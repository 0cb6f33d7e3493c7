using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The sample's arena with the player choosing: the target is picked by pointing at the Goblin and clicking it.
public sealed class PointerTargetWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("pointer-target");

    public void Dispose() => folder.Dispose();

    // Return on Attack once Aria's menu has faded in; the pointer rests in the screen's far corner, away from the foes.
    private const string ToTargets = "0 point 1279 0\n100 tap Return\n+40 mark targets\n";

    private static string[] Battle(string script) => ["--scene", "03_Battle", "--heroes", "player", "--camera", "none", "--seed", "7", "--input-script", script];

    // The Goblin's place on the screen as the target level names it (from the top left), from a run of its own that
    // both tests share: the seed makes the runs that point at it the same up to there.
    private static readonly Lazy<(int X, int Y)> Goblin = new(() =>
    {
        using var probe = TestFolder.Create("pointer-target-probe");
        using var game = GameProcess.StartAtFullSpeed(Battle(probe.Write("targets.txt", ToTargets)));
        Match place = FrameMarks.WaitForMatch(game, new Regex(@"^Pointer target Goblin at (\d+), (\d+) at ", RegexOptions.Multiline));
        return (int.Parse(place.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(place.Groups[2].Value, CultureInfo.InvariantCulture));
    });

    // The script's pointer counts rows from the bottom.
    private static string Point(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"point {x} {720 - y}");

    [WindowFact]
    public void PointingAtTheGoblinSelectsItsEntryAndAClickAttacksIt()
    {
        (int x, int y) = Goblin.Value;
        // On the Goblin, a click, then Return for the question's yes and for Bren and Cato until the round's actions run.
        var script = new System.Text.StringBuilder(ToTargets);
        script.Append("+1 ").Append(Point(x, y)).Append("\n+20 mark pointed\n+1 hold Mouse0 6\n");
        for (int i = 0; i < 20; i++)
            script.Append("+40 tap Return\n");
        using var game = GameProcess.StartAtFullSpeed([.. Battle(folder.Write("click.txt", script.ToString())), "--frames", "1200"]);
        game.WaitForOutput("Action: Aria attacks ");
        string output = game.Output;

        int pointed = output.IndexOf("Menu: Aria Target at Goblin", StringComparison.Ordinal);
        int question = output.IndexOf("Question: Use Attack?", StringComparison.Ordinal);
        Assert.True(pointed >= 0 && pointed < output.IndexOf("Mark pointed at frame", StringComparison.Ordinal) && question > pointed, output);
        Assert.Matches(@"Action: Aria attacks Goblin: \d+", output);
        Assert.DoesNotContain("Action: Aria attacks Slime", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void ARunEndedWithThePointerOnTheGoblinHasItsEntrySelected()
    {
        (int x, int y) = Goblin.Value;
        GameProcess.Result result = GameProcess.Run([.. Battle(folder.Write("point.txt", ToTargets + "+1 " + Point(x, y) + "\n+20 mark pointed\n")),
            "--frames", "200"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // The pointer starts in the screen's corner: the first foe's entry is selected until it points.
        int slime = result.Output.IndexOf("Menu: Aria Target at Slime", StringComparison.Ordinal);
        Assert.True(slime >= 0 && slime < result.Output.IndexOf("Mark targets at frame", StringComparison.Ordinal), result.Output);
        // The last menu line of the run names the Goblin's entry.
        Match last = Regex.Matches(result.Output, @"^Menu: (.*) at ", RegexOptions.Multiline)[^1];
        Assert.Equal("Aria Target at Goblin", last.Groups[1].Value);
    }
}
