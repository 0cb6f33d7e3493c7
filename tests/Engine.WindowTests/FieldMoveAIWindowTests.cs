using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The meadow's roaming monsters in the window: while Aria stands, the Slimes wander; once she has walked near, one
// hunts her down and the battle's command menu opens.
public sealed partial class FieldMoveAIWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("field-move-ai-window");

    public void Dispose() => folder.Dispose();

    // The intro walks Aria in by frame 240; she stands until 600, then walks east for a second and stops short of the
    // Slime that the seed has roaming south-east of her, which sees her and comes.
    private const string Script = """
        300 mark still-1
        540 mark still-2
        600 down RightArrow
        665 up RightArrow
        670 mark near-670
        680 mark near-680
        690 mark near-690
        700 mark near-700
        710 mark near-710
        720 mark near-720
        """;

    [GeneratedRegex(@"^State at mark (\S+) .*?; leader Aria at ([-\d.]+), [-\d.]+, ([-\d.]+);.*?; move AI ([^;]*);", RegexOptions.Multiline)]
    private static partial Regex StateAtMark();

    [GeneratedRegex(@"Slime Hunt at ([-\d.]+) [-\d.]+ ([-\d.]+)")]
    private static partial Regex HuntingSlime();

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [WindowFact]
    public void WhileAriaStandsASlimeRoamsAndOnceSheIsNearItHuntsHerAndTheCommandMenuOpens()
    {
        string shot = folder.Combine("field.png");
        string script = folder.Write("move-ai.txt", Script);
        GameProcess.Result result = GameProcess.Run(["--scene", "02_Field", "--camera", "none", "--seed", "13", "--log-state",
            "--input-script", script, "--screenshot", shot, "--frames", "900"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var states = StateAtMark().Matches(result.Output).ToDictionary(m => m.Groups[1].Value);
        Assert.True(states.ContainsKey("still-1") && states.ContainsKey("near-670"), result.Output);

        // Aria still: the two pictures show Slime green where the other has none, and no Slime hunts yet.
        Assert.Equal(states["still-1"].Groups[2].Value + states["still-1"].Groups[3].Value, states["still-2"].Groups[2].Value + states["still-2"].Groups[3].Value);
        var first = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "still-1"));
        var second = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "still-2"));
        int left = 0, arrived = 0;
        for (int y = 0; y < first.Height; y++)
        {
            for (int x = 0; x < first.Width; x++)
            {
                bool was = FieldWindowTests.Slime(first[x, y]), now = FieldWindowTests.Slime(second[x, y]);
                left += was && !now ? 1 : 0;
                arrived += now && !was ? 1 : 0;
            }
        }
        Assert.True(left > 300 && arrived > 300, $"Slime pixels left {left}, arrived {arrived}");
        Assert.DoesNotContain(" Hunt at ", states["still-2"].Groups[4].Value, StringComparison.Ordinal);

        // Near: a Slime hunts while she stands, closer at each line, and the touch opens the command menu after them.
        var distances = new List<float>();
        int lastHunt = 0;
        foreach (Match state in states.Values.Where(s => s.Groups[1].Value.StartsWith("near-", StringComparison.Ordinal)))
        {
            Match slime = HuntingSlime().Match(state.Groups[4].Value);
            if (slime.Success)
            {
                float dx = Number(slime.Groups[1].Value) - Number(state.Groups[2].Value), dz = Number(slime.Groups[2].Value) - Number(state.Groups[3].Value);
                distances.Add(MathF.Sqrt(dx * dx + dz * dz));
                lastHunt = state.Index;
            }
        }
        Assert.True(distances.Count >= 2, result.Output);
        for (int i = 1; i < distances.Count; i++)
            Assert.True(distances[i] < distances[i - 1], "the hunting Slime's distances: " + string.Join(", ", distances));
        Assert.True(distances[^1] < distances[0] - 0.5f, "the hunting Slime's distances: " + string.Join(", ", distances));
        int battle = result.Output.IndexOf("Field battle started against Slime", StringComparison.Ordinal);
        int menu = result.Output.IndexOf("Box opened: Battle Menu: Aria: Attack", StringComparison.Ordinal);
        Assert.True(battle > lastHunt && menu > battle, result.Output);
    }
}
