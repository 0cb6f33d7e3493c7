/*
 * Follows the quest "Slime Trouble" through the two ways a player meets it. The first test takes
 * it from the Villager: his offer is declined, asked for again and accepted, and the HUD is read
 * before and after. The second adds the quest directly to the handler and works only the pause
 * menu's screen, once for each GUI path. Both send keys and then read the open boxes from the
 * static Halvex state, so a key sent before its box has the focus would go astray.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Quests;
using HalvexFramework.UI;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The pause menu's Quests screen in the village, run headless through the game's tick: the quest's text beside its
// type and name, and the text box's button that sets it aside and takes it up again.
[Collection(EngineStateCollection.Name)]
public sealed class VillageQuestsSceneTests
{
    private static string Choices(GUIBox? box) =>
        string.Join(",", (box?.Content as DialogueContent)?.Choices?.Select(c => c.Content.text) ?? []);

    /// <summary>
    /// The one active box that takes choices, searched over each GUI layer, or layer 0 alone when
    /// there are no layers. Notifications are left out by name. Single throws when no box or more
    /// than one fits, and the search runs anew on each use, so the result changes as the talk moves
    /// on.
    /// </summary>
    private static GUIBox Shown => Enumerable.Range(0, Halvex.GUILayers?.Count ?? 1).SelectMany(l => Halvex.GUI.GetBoxes(l))
        .Single(b => GUIBox.IsActive(b) && b.settings.name != "Notification" && b.Content?.ControlInterface is DialogueChoice or QuestChoice);

    // The Villager's talk from his greeting to his offer: down to the last choice, "Can I help?".
    private static void AskForWork(HeadlessFixture fixture)
    {
        fixture.Frames(30);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.InEvent, "the villager talks");
        fixture.Frames(30);
        Key(fixture, KeyCode.Return);
        // The row is looked up by its text, so choices added above it do no harm: at index 2, Down
        // is pressed twice.
        int ask = ((DialogueContent)Shown.Content!).Choices!.Select(c => c.Content.text).ToList().IndexOf("Can I help?");
        for (int i = 0; i < ask; i++)
        {
            Key(fixture, KeyCode.DownArrow);
        }
        Key(fixture, KeyCode.Return);
    }

    /// <summary>
    /// The quest's header first, then one string for each task.
    /// </summary>
    private static string[] HUDTexts()
    {
        var content = (QuestHUDContent)Halvex.GUI.HUDs.Single(h => h.Box?.Content is QuestHUDContent).Box!.Content!;
        // The list pattern fits only a first element with exactly one label, a QuestLabel; a
        // hidden box, a missing element or more labels count as no quest shown.
        if (content.Box!.hidden || content.Elements[0]?.label is not [QuestLabel quest])
        {
            return [];
        }
        // A label can mix text with other parts; only the text parts are joined, which gives
        // "Slime 0/3".
        return [.. new TooltipLabel[] { quest.header }.Concat(quest.tasks).Select(l => string.Concat(l.label!.OfType<TextLabel>().Select(t => t.text)))];
    }

    [Fact]
    public void TheVillagersOfferStandsBesideHimADeclineBringsItBackAndAcceptingShowsTheQuestInTheHUD()
    {
        using HeadlessFixture fixture = OpenVillage();
        GameObject aria = Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;
        HoldUntil(fixture, KeyCode.RightArrow, () => aria.transform.position.x >= 7f, "Aria walks east");
        HoldUntil(fixture, KeyCode.UpArrow, () => aria.transform.position.z >= 0.8f, "Aria walks north along the wall");
        Assert.Empty(HUDTexts());

        AskForWork(fixture);
        // Kept in a variable, because Shown finds another box once the offer is answered.
        GUIBox offer = Shown;
        Assert.IsType<QuestChoice>(offer.Content!.ControlInterface);
        Assert.Equal("Villager", offer.AtObject!.name);
        // Its corner at the offset from his place on the screen, the quest and Accept and Decline in it.
        Vector3 at = offer.guiLayer.WorldToScreenPosition(offer.AtObject.transform.position);
        // A place at 600, 700 on the screen would put the box's corner at 680, 420.
        Assert.Equal(new Vector2(at.x + 80, at.y - 280), offer.windowRect.position);
        Rect box = offer.windowRect;
        Assert.True(box.x >= 0 && box.y >= 0 && box.x + box.width <= 1920 && box.y + box.height <= 1080, $"the offer leaves the screen: {box}");
        Assert.StartsWith("Slime Trouble\n", ((DialogueContent)offer.Content).Text, StringComparison.Ordinal);
        Assert.Equal("Accept,Decline", Choices(offer));

        // Accept is the first choice, so Down moves to Decline before Return.
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.Return);
        Assert.Equal("Safe travels.", ((DialogueContent)Shown.Content!).Text);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.CanInteract, "the talk ends");
        // Declining must leave no trace in the handler, or the second offer would prove nothing.
        Assert.False(Halvex.Game.Quests.HasQuest(0));

        AskForWork(fixture);
        Assert.IsType<QuestChoice>(Shown.Content!.ControlInterface);
        // No Down this time: Return takes Accept, where the focus starts.
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Game.Quests.HasQuest(0), "the quest is taken");
        Assert.True(Halvex.Game.Quests.GetQuest(0)!.IsActive);
        Assert.Equal(["Slime Trouble", "Slime 0/3"], HUDTexts());
        // Accepting leads back to his choices; Escape there takes his leave, whose line ends the talk.
        fixture.Frames(30);
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.CanInteract, "the talk ends");
    }

    [Theory]
    [InlineData(GUISystemType.LegacyGUI)]
    [InlineData(GUISystemType.NewUI)]
    public void MQuestsShowsSlimeTroubleWhoseTextBoxInactivatesAndActivatesIt(GUISystemType gui)
    {
        using HeadlessFixture fixture = OpenVillage(gui);
        QuestHandler quests = Halvex.Game.Quests;
        // Added without the talk, so this test does not depend on the walk or the Villager's
        // dialogue.
        quests.AddQuest(0, false, false);
        Quest slimes = quests.GetQuest(0)!;

        Key(fixture, KeyCode.M);
        // The number of rows comes from the sample project, so moving the Quests entry in the
        // pause menu does not break the test.
        for (int i = 0; i < SampleProject.PauseEntry("Quests"); i++)
        {
            Key(fixture, KeyCode.DownArrow);
        }
        Key(fixture, KeyCode.Return);
        MenuScreen screen = Halvex.MenuScreens!.data.Single(s => s.name == "Quests");
        Until(fixture, () => screen.Status == MenuStatus.Opened, "the Quests screen opens");
        var part = (QuestMenuPart)screen.part[0]!;
        Assert.Equal(("Requests,Back", "Slime Trouble"), (Choices(part.TypeBox), Choices(part.ContentBox)));
        // The quest's name and text already stand beside the types while the focus is still on the
        // types.
        Assert.True(part.TypeBox!.Focused);
        Assert.Contains("Defeat three Slimes", part.TextContent, StringComparison.Ordinal);

        // Into the quests, into the text, and its button.
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);
        Assert.True(part.DetailBox!.Focused);
        // The button names what it will do, not the quest's state: an active quest offers
        // "Inactivate", and after the press it offers "Activate".
        Assert.Equal("Inactivate", Choices(part.DetailBox));
        Key(fixture, KeyCode.Return);
        Assert.True(slimes.IsInactive);
        Assert.Equal("Activate", Choices(part.DetailBox));
        Key(fixture, KeyCode.Return);
        Assert.True(slimes.IsActive);

        // One Escape for each box, from text to quests to types and out; the part is closed then,
        // but the pause menu behind it needs an Escape of its own.
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Escape);
        Assert.True(part.IsClosed);
        Key(fixture, KeyCode.Escape);
        Until(fixture, () => !Halvex.Menu!.AnyMenu && Halvex.Control.CanInteract, "the menu closes");
    }
}
