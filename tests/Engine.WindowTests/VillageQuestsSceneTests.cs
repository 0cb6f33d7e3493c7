using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Quests;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The pause menu's Quests screen in the village, run headless through the game's tick: the quest's text beside its
// type and name, and the text box's button that sets it aside and takes it up again.
[Collection(EngineStateCollection.Name)]
public sealed class VillageQuestsSceneTests
{
    private static string Choices(GUIBox? box) =>
        string.Join(",", (box?.Content as DialogueContent)?.Choices?.Select(c => c.Content.text) ?? []);

    [Theory]
    [InlineData(GUISystemType.LegacyGUI)]
    [InlineData(GUISystemType.NewUI)]
    public void MQuestsShowsSlimeTroubleWhoseTextBoxInactivatesAndActivatesIt(GUISystemType gui)
    {
        using HeadlessFixture fixture = OpenVillage(gui);
        QuestHandler quests = Halvex.Game.Quests;
        quests.AddQuest(0, false, false);
        Quest slimes = quests.GetQuest(0)!;

        Key(fixture, KeyCode.M);
        for (int i = 0; i < PauseEntry("Quests"); i++)
        {
            Key(fixture, KeyCode.DownArrow);
        }
        Key(fixture, KeyCode.Return);
        MenuScreen screen = Halvex.MenuScreens!.data.Single(s => s.name == "Quests");
        Until(fixture, () => screen.Status == MenuStatus.Opened, "the Quests screen opens");
        var part = (QuestMenuPart)screen.part[0]!;
        Assert.Equal(("Requests", "Slime Trouble"), (Choices(part.TypeBox), Choices(part.ContentBox)));
        Assert.True(part.TypeBox!.Focused);
        Assert.Contains("Defeat three Slimes", part.TextContent, StringComparison.Ordinal);

        // Into the quests, into the text, and its button.
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);
        Assert.True(part.TextBox!.Focused);
        Assert.Equal("Inactivate", Choices(part.TextBox));
        Key(fixture, KeyCode.Return);
        Assert.True(slimes.IsInactive);
        Assert.Equal("Activate", Choices(part.TextBox));
        Key(fixture, KeyCode.Return);
        Assert.True(slimes.IsActive);

        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Escape);
        Assert.True(part.IsClosed);
        Key(fixture, KeyCode.Escape);
        Until(fixture, () => !Halvex.Menu!.AnyMenu && Halvex.Control.CanInteract, "the menu closes");
    }
}
