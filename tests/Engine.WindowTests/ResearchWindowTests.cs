using Game.Hosting;

namespace Engine.WindowTests;

// The pause menu's Research in the window: after the Villager teaches Herb Lore, keys open Research and start its
// first item.
public sealed class ResearchWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("research");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void KeysStartBrewingPotionsAfterTheStartQuestionAndTheAntidoteIsPaid()
    {
        // The herbs line is the talk's fourth; back at his choices Escape and Return say goodbye; then M, Research, Lore,
        // Herb Lore, Brew Potions, Start research, and Yes.
        string keys = "40 tap Return\n98 tap DownArrow\n118 tap DownArrow\n138 tap DownArrow\n158 tap Return\n"
            + "210 tap Escape\n250 tap Return\n300 tap M\n" + PauseMenuEntries.DownTo("Research", 40)
            + "+30 tap Return\n+50 tap Return\n+40 tap Return\n+40 tap Return\n+40 tap Return\n+60 tap Return\n+60 mark started\n";
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", "Events/GameEvents/villager_talk.xml",
            "--frames", "760", "--log-state", "--input-script", folder.Write("research.txt", keys)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string[] lines = result.Output.Split('\n');
        Assert.Contains(lines, l => l.StartsWith(BoxOpenedOutput.Prefix + "Choice: Start researching Brew Potions?", StringComparison.Ordinal));
        string loaded = lines.First(l => l.StartsWith("State after loading scene 01_Village", StringComparison.Ordinal));
        string started = lines.First(l => l.Contains("at mark started", StringComparison.Ordinal));
        Assert.Contains("Antidote x1", loaded, StringComparison.Ordinal);
        Assert.DoesNotContain("Antidote x1", started, StringComparison.Ordinal);
    }
}
