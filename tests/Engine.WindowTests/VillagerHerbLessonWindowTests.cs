namespace Engine.WindowTests;

// "Teach me about herbs" asked twice in one talk: the first time Aria learns Herb Lore, the second the Villager
// answers that she knows it, rather than his choices coming back with no word.
public sealed class VillagerHerbLessonWindowTests : IDisposable
{
    // Return on the welcome, down to "Teach me about herbs" (the fourth line) and Return; back at his choices, on the
    // same line, Return again and Return on his answer.
    private const string Keys = """
        40 tap Return
        98 tap DownArrow
        118 tap DownArrow
        138 tap DownArrow
        160 tap Return
        230 tap Return
        300 tap Return
        """;

    private readonly TestFolder folder = TestFolder.Create("villager-herbs");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void TheSecondLessonIsAnsweredInsteadOfPassingInSilence()
    {
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", "Events/GameEvents/villager_talk.xml",
            "--frames", "360", "--input-script", folder.Write("herbs.txt", Keys)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string[] boxes = HUDBoxLines.OtherBoxes(result.Output);
        Assert.Equal(
        [
            HUDBoxLines.Opened("Dialogue", "Villager: Welcome, traveller! Take my Antidote recipe for the road: a Herb and a Potion make one, brewed under Crafting in the menu. Can I help you?"),
            HUDBoxLines.Opened("Notification", "Recipe learned: Antidote"),
            HUDBoxLines.Opened("Notification", "Villager: That Bronze Sword has seen some use, Aria."),
            HUDBoxLines.Opened("Choice", "Villager: What do you need?"),
            HUDBoxLines.Opened("Notification", "Aria learned Herb Lore."),
            HUDBoxLines.Opened("Choice", "Villager: What do you need?"),
            HUDBoxLines.Opened("Dialogue", "Villager: You know all I can teach of herbs. Research in the menu takes it further."),
            HUDBoxLines.Opened("Choice", "Villager: What do you need?"),
        ], boxes);
    }
}
