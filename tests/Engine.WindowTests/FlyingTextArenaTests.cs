using System.Globalization;
using System.Text.RegularExpressions;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using HalvexFramework;

namespace Engine.WindowTests;

// The damage numbers over the arena's combatants: where the drawing lists put them headless, and what a window shows there.
[Collection(EngineStateCollection.Name)]
public sealed partial class FlyingTextArenaTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("flying-text-window");

    public void Dispose() => folder.Dispose();

    /// <summary>The window point a damage number over the combatant starts at: its side's first anchor's screen point, top left origin.</summary>
    private static Vector2 TextPoint(Combatant target)
    {
        StatusValueFlyingTextSettings damage = FlyingTextGroup<StatusValueFlyingTextSettings>.Find(Halvex.StatusValues!.Get(0)!.flyingText, target)!;
        Vector3 anchor = target.GameObject!.transform.position + damage.subText!.Position.position[0].baseOffset;
        Vector3 screen = Camera.main!.WorldToScreenPoint(anchor);
        return new Vector2(screen.x, Screen.height - screen.y);
    }

    private static FlyingText FirstNumber(HeadlessFixture fixture)
    {
        for (int i = 0; i < 36000; i++)
        {
            fixture.Frames(1);
            if (EngineObject.FindObjectsOfType<FlyingText>().FirstOrDefault(t => t.ShownText.StartsWith('-')) is { } text)
                return text;
        }
        Assert.Fail("no hit showed a number");
        return null!;
    }

    [Theory]
    [InlineData(GUISystemType.LegacyGUI)]
    [InlineData(GUISystemType.NewUI)]
    public void AfterTheFirstHitTheDrawingListHoldsTheDamageNumberOverTheTargetUntilItsTimeIsOver(GUISystemType path)
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(gui: path);
        // The battle camera would move the view between the text's start and its draw.
        Halvex.BattleSettings!.camera.type = HalvexFramework.Battles.BattleCameraType.None;
        FlyingText text = FirstNumber(fixture);
        Combatant target = ComponentHelper.GetCombatant(text.Target)!;
        Vector2 expected = TextPoint(target);
        fixture.Frames(1);

        GUICommandList commands = path == GUISystemType.LegacyGUI ? GUI.Commands : EngineHost.UICommands;
        string shown = text.ShownText;
        GUICommand[] drawn = [.. commands.AsSpan().ToArray().Where(c => c.kind == GUICommandKind.Text && c.TextSpan.SequenceEqual(shown))];
        Assert.NotEmpty(drawn);
        // The last is the text over its shadow; its centre stands where the target's anchor is on screen, risen a little.
        GUICommand top = drawn[^1];
        Vector3 centre = top.matrix.MultiplyPoint3x4(new Vector3(top.rect.center.x, top.rect.center.y, 0));
        Assert.InRange(centre.x, expected.x - 12, expected.x + 12);
        Assert.InRange(centre.y, expected.y - 40, expected.y + 12);
        Assert.True(top.color.r > 0.8f && top.color.g < 0.3f, "the number is not red: " + top.color);

        // Its time over, the number is gone from the list and the scene.
        for (int i = 0; i < 120 && text != null; i++)
            fixture.Frames(1);
        Assert.True(EngineObject.IsMissing(text));
        Assert.DoesNotContain(commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Text && c.TextSpan.SequenceEqual(shown) && Near(c, expected));
    }

    private static bool Near(GUICommand command, Vector2 point)
    {
        Vector3 centre = command.matrix.MultiplyPoint3x4(new Vector3(command.rect.center.x, command.rect.center.y, 0));
        return Math.Abs(centre.x - point.x) < 30 && Math.Abs(centre.y - point.y) < 60;
    }

    [WindowTheory(Interrupts = true)]
    [InlineData("legacy")]
    [InlineData("new")]
    public void AWindowShowsTheFirstHitsRedNumberOverItsTarget(string gui)
    {
        // Where each fighter's number starts, from a headless arena of the same layout.
        Dictionary<string, Vector2> points;
        using (HeadlessFixture fixture = BattleSceneTests.Open())
            points = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).ToDictionary(c => c.GetName(), TextPoint);

        string shot = folder.Combine("hit-" + gui + ".png");
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--camera", "none", "--gui", gui, "--frames", "3600", "--screenshot", shot,
            "--input-script", FrameMarks.Write(folder, 3, 3600)]);
        // A few frames for the number to show and count after the first hit.
        Match hit = FrameMarks.WaitForMatch(game, Hit());
        string mark = FrameMarks.WaitForMark(game, FrameMarks.FrameBefore(game, hit.Value) + 9);
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        Vector2 point = points[hit.Groups[1].Value];
        var image = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, mark));
        // The damage colour (0.9, 0.15, 0.1) in a box about the number's start, which it leaves upward.
        int red = image.Count((int)point.x - 30, (int)point.y - 50, (int)point.x + 30, (int)point.y + 15,
            p => p.R > 170 && p.G < 90 && p.B < 80);
        Assert.True(red > 20, $"only {red} red pixels about ({point.x.ToString("0", CultureInfo.InvariantCulture)}, {point.y.ToString("0", CultureInfo.InvariantCulture)}) over {hit.Groups[1].Value}: " + result.Output);
    }

    [GeneratedRegex(@"Action: \w+ attacks (\w+): \d+")]
    private static partial Regex Hit();
}
