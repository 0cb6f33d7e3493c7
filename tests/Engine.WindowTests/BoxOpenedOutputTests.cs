using Engine.ImmediateGUI;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests;

// The game names each box as it opens, so that window tests wait on what it shows. Its lines are made with the
// framework's text codes, whose state the headless runs of the other scene tests share.
[Collection(EngineStateCollection.Name)]
public sealed class BoxOpenedOutputTests
{
    [Theory]
    [InlineData("Hello there!\nSecond line", "Villager", null, "Box opened: Dialogue: Villager: Hello there!")]
    [InlineData("Page one#>Page two", "", null, "Box opened: Dialogue: Page one")]
    [InlineData("", "Save", "Slot 1", "Box opened: Dialogue: Save: Slot 1")]
    [InlineData("", "", "Slot 1", "Box opened: Dialogue: Slot 1")]
    [InlineData("", "", null, "Box opened: Dialogue: ")]
    public void TheLineNamesTheTemplateTheSpeakerAndTheFirstLineShown(string text, string title, string? choice, string line)
    {
        var box = new GUIBox(new GUIBoxSetting { name = "Dialogue" });
        ChoiceContent[]? choices = choice == null ? null : [new ChoiceContent(new GUIContent(choice))];
        box.Content = new DialogueContent(text, title, choices, null);

        Assert.Equal(line, BoxOpenedOutput.Line(box));
    }

    [Fact]
    public void AHeadlessRunWritesOneLinePerOpenedBox()
    {
        GameProcess.Result result = GameProcess.Run(["--headless", "--scene", "01_Village", "--event", "Events/GameEvents/villager_talk.xml",
            "--frames", "30"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // The party HUD's boxes open beside the dialogue.
        string[] lines = result.Output.Split('\n').Where(l => l.StartsWith(BoxOpenedOutput.Prefix, StringComparison.Ordinal) && !HUDBoxLines.IsHUD(l)).ToArray();
        Assert.Equal(["Box opened: Dialogue: Villager: Welcome, traveller! Take my Antidote recipe for the road: a Herb and a Potion make one, brewed under Crafting in the menu. Can I help you?"], lines);
    }
}
