using System.Globalization;

namespace Engine.WindowTests;

// Crafting in the window: the field battle's keys win over the seed's Slime pair, whose Herbs then brew a Potion
// from the pause menu by keys.
public sealed class CraftingWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("crafting-window");

    /// <summary>The frame in which Aria, walking east once the field's intro has walked her in, touches the Slime pair.</summary>
    private const int TouchFrame = 299;

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void KeysOpenCraftingAndBrewAPotionFromTheSlimesHerbs()
    {
        int back = TouchFrame + FieldBattleKeys.ControlBack;
        int crafting = PauseMenuEntries.Index("Crafting");
        List<string> menu = [$"{back} tap M"];
        int frame = back + 30;
        for (int i = 0; i < crafting; i++, frame += 15)
        {
            menu.Add($"{frame} tap DownArrow");
        }
        // Crafting, Potion, then Create.
        foreach (int _ in Enumerable.Range(0, 3))
        {
            frame += 40;
            menu.Add($"{frame} tap Return");
        }
        int bound = frame + 120;
        string[] keys = [.. FieldBattleKeys.Steps.Select(step => (TouchFrame + step.Frame).ToString(CultureInfo.InvariantCulture) + " tap " + step.Key)];
        string script = FrameMarks.Write(folder, 10, bound, [FieldIntro.Frames.ToString(CultureInfo.InvariantCulture) + " hold RightArrow " + (TouchFrame + 1 - FieldIntro.Frames).ToString(CultureInfo.InvariantCulture), .. keys, .. menu]);
        using var game = GameProcess.StartAtFullSpeed(["--scene", "02_Field", "--camera", "none", "--seed", "13",
            "--frames", bound.ToString(CultureInfo.InvariantCulture), "--input-script", script]);
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("Error: ", result.Error, StringComparison.Ordinal);
        string[] opened = [.. result.Output.Split('\n').Where(l => l.Contains("Box opened", StringComparison.Ordinal)).TakeLast(12)];
        Assert.True(opened.Any(l => l.Contains("Box opened: Notification: Potion brewed", StringComparison.Ordinal)), string.Join("\n", opened));
    }
}
