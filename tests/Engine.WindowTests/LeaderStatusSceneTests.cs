using Engine.ImmediateGUI;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace Engine.WindowTests;

// The arena's leader status canvas: the leader's name and HP as text and as a bar, headless and in a window.
[Collection(EngineStateCollection.Name)]
public sealed class LeaderStatusSceneTests : IDisposable
{
    // The bar's place on the canvas, top left origin.
    private const int BarX = 16, BarY = 44, BarWidth = 320, BarHeight = 18;

    private readonly TestFolder folder = TestFolder.Create("leader-status-window");

    public void Dispose() => folder.Dispose();

    private static bool Drawn(string text)
    {
        foreach (GUICommand command in EngineHost.UICommands.AsSpan())
        {
            if (command.kind == GUICommandKind.Text && command.TextSpan.SequenceEqual(text))
                return true;
        }
        return false;
    }

    [Fact]
    public void TheLeadersHPShowsAsTextAndBarAndFollowsDamage()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open();
        Combatant leader = Halvex.Game.ActiveGroup.Leader!;
        StatusValue hp = leader.Status[0]!;
        Text text = GameObject.Find("Leader HP Text")!.GetComponent<Text>()!;
        Slider bar = GameObject.Find("Leader HP Bar")!.GetComponent<Slider>()!;

        string expected = leader.GetName() + " HP " + hp.GetValue() + "/" + hp.GetMaxValue();
        Assert.Equal(expected, text.text);
        Assert.True(Drawn(expected));
        Assert.Equal((0f, hp.GetMaxValue(), hp.GetDisplayValue()), (bar.minValue, bar.maxValue, bar.value));

        hp.SetValue(hp.GetMaxValue() / 2, false, false, false, true, false, false);
        fixture.Frames(2);
        expected = leader.GetName() + " HP " + hp.GetValue() + "/" + hp.GetMaxValue();
        Assert.Equal(expected, text.text);
        Assert.True(Drawn(expected));
        Assert.Equal(hp.GetDisplayValue(), bar.value);
    }

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void AWindowShowsTheLeadersFullHPBarAtTheBattlesStart(string gui)
    {
        string shot = folder.Combine("leader-" + gui + ".png");
        // The start event's second, then a few frames for the canvas to draw; no action has hit anyone yet.
        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--camera", "none", "--gui", gui, "--frames", "150", "--screenshot", shot,
            "--input-script", FrameMarks.Write(folder, 5, 150)]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        var image = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, FrameMarks.First(result.Output, FrameMarks.FrameOf(result.Output, "Battle started at ") + 9)));
        // The fill colour (0.1, 0.8, 0.2) over the whole bar: the leader starts at full HP.
        int fill = image.Count(BarX, BarY, BarX + BarWidth, BarY + BarHeight, p => p.G > 170 && p.R < 70 && p.B < 90);
        Assert.True(fill > BarWidth * BarHeight * 8 / 10, $"only {fill} fill pixels in the bar: " + result.Output);
        // The name and HP text above it: light pixels on the arena.
        int text = image.Count(BarX, 12, BarX + BarWidth, 40, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(text > 20, $"only {text} text pixels above the bar");
    }
}
