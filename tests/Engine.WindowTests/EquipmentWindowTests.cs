using Game.Hosting;

namespace Engine.WindowTests;

// The Equipment screen in the village's window: scripted keys take Aria's vest off her Body.
public sealed class EquipmentWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("equipment");

    public void Dispose() => folder.Dispose();

    private static string State(string output, string mark) => output.Split('\n').Single(l => l.StartsWith("State at mark " + mark, StringComparison.Ordinal));

    private static int Def(string state)
    {
        string aria = state[state.IndexOf("Aria (", StringComparison.Ordinal)..];
        aria = aria[..aria.IndexOf(')', StringComparison.Ordinal)];
        string def = aria.Split(", ").Single(v => v.StartsWith("DEF ", StringComparison.Ordinal));
        return int.Parse(def[4..], System.Globalization.CultureInfo.InvariantCulture);
    }

    [WindowFact]
    public void KeysTakeAriasVestOffAndHerBodyShowsEmpty()
    {
        // M, Equipment; Body, the first part by name; the unequip entry after the back entry.
        string shot = folder.Combine("equipment.png");
        string script = folder.Write("equipment.txt",
            "150 tap M\n200 tap DownArrow\n240 tap Return\n300 mark parts\n330 tap Return\n380 tap DownArrow\n420 tap Return\n480 mark off\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "490", "--log-state",
            "--screenshot", shot, "--input-script", script]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        Assert.Contains("Box opened: Menu: Leather Vest", result.Output, StringComparison.Ordinal);
        Assert.True(Def(State(result.Output, "off")) < Def(State(result.Output, "parts")), "Aria's DEF did not fall");

        // The part box stands at 80, 120 of the 1920 by 1080 design: "Empty" draws less white than "Leather Vest".
        static int White(string file) => Screenshot.Load(file).Count(53, 80, 280, 220, p => p.R > 200 && p.G > 200 && p.B > 200);
        int worn = White(GameHost.MarkShot(shot, "parts"));
        int empty = White(GameHost.MarkShot(shot, "off"));
        Assert.True(worn > 60, "no part names in the part box");
        Assert.True(empty < worn, $"the Body still shows its vest ({empty} white pixels against {worn})");
    }
}
