/*
 * Plays the sample project's events and checks what they put into the log book. The constructor
 * loads the project, starts the game and joins combatant group 0 to the active group before a test
 * runs. Start then launches an event file, Key drives the open dialogue by scripted input, and the
 * tests read the shared Halvex.Game.Logs, the console lines and the boxes on screen. Frames have
 * to pass after each input, since the dialogue advances with them.
 */
using Engine.Content;
using Engine.InputSystem;
using HalvexFramework.Bestiary;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Logs;

// The sample's log book: the Journal's Village Notes, learned from the Villager's talk and the sign by the east gate.
public sealed class SampleLogTests : HeadlessFixture
{
    private readonly ProjectFolder folder;

    public SampleLogTests()
    {
        // Has to come first: the Halvex.Game and CombatantGroups used below are set up by it.
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        folder = new ProjectFolder(SampleProject.Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), new AssetLoader(SampleProject.Folder));
    }

    private static LogHandler Book => Halvex.Game.Logs;

    private void Start(string file)
    {
        GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/" + file)!).StartEvent(null, null);
        Frames(2);
    }

    /// <summary>
    /// The key is down for one frame and then released, so it counts as one press; the 12 frames
    /// after it give the dialogue time to react before the caller looks at the boxes.
    /// </summary>
    private void Key(KeyCode key)
    {
        Backend.ScriptedInput.Press(key);
        Frames(1);
        Backend.ScriptedInput.Release(key);
        Frames(12);
    }

    /// <summary>
    /// Keeping just the lines that name the log lets the tests count them without regard to other
    /// console output.
    /// </summary>
    private static string[] LogLines() =>
        [.. Halvex.Game.Console.Lines.Select(l => l.text).Where(t => t.Contains("Village Notes", StringComparison.Ordinal))];

    [Fact]
    public void TheJournalHoldsVillageNotesOfTheVillagersWordsTheSignsAndTheThanks()
    {
        Assert.Equal(["Journal"], Halvex.LogTypes!.GetNames(false));
        Assert.Equal(["Village Notes"], Halvex.Logs!.GetNames(false));
        Assert.Equal(["The Villager's words", "The sign's words", "The Villager's thanks"], Halvex.LogTexts!.GetNames(false));
        Assert.Equal([0, 1, 2], Halvex.LogTexts.GetLogTexts(0));
        Assert.All(Halvex.LogTexts.data, t => Assert.NotEmpty(t.Text));
    }

    [Fact]
    public void TheVillagerTeachesHisWordsAfterHisGreetingOnceAndTheSignItsOwn()
    {
        // Two passes show that learning happens once: text 0 is unknown when the first talk opens,
        // already known when the second does, and after both there is still one console line.
        for (int talk = 0; talk < 2; talk++)
        {
            Start("villager_talk.xml");
            // Checked while the greeting stands, before Return moves on, which pins the lesson to
            // the step after the greeting.
            Assert.Equal(talk == 1, Book.KnowsText(0));
            Key(KeyCode.Return);
            Assert.True(Book.KnowsText(0));
            Assert.Equal(["The way to the shop", "A Potion, please", "I'd like to save", "Teach me about herbs", "Let me introduce myself", "Let us rest", "Any news?", "Can I help?", "Goodbye"],
                ShownBoxes.ChoiceTexts(ShownBoxes.Open().Single(b => b.Content?.ControlInterface is DialogueChoice { type: not DialogueType.Notification })));
            // Escape and Return end this talk, so that the next pass opens a fresh one and Single
            // finds one dialogue box.
            Key(KeyCode.Escape);
            Key(KeyCode.Return);
        }
        Assert.Single(LogLines());

        Start("sign_read.xml");
        // The Villager's line about the sword may still stand as a notice.
        Assert.Equal("East Gate. Field ahead, beware of slimes.",
            ShownBoxes.Text(ShownBoxes.Open().Single(b => b.Content?.ControlInterface is DialogueChoice { type: not DialogueType.Notification })));
        Key(KeyCode.Return);

        // The Villager's thanks come only with the finished quest.
        Assert.Equal((true, false), (Book.Knows(0, false), Book.Knows(0, true)));
        // One line came from the Villager's text and one from the sign's. Knows(0, true) is false
        // above because text 2 of the log is still missing.
        Assert.Equal(2, LogLines().Length);
        string title = string.Empty, content = string.Empty;
        Book.GetLogContent(0, ref title, ref content);
        Assert.Equal("Village Notes", title);
        // The content is the known texts joined in list order with nothing between them; the
        // unknown third text leaves no trace.
        Assert.Equal(Halvex.LogTexts!.data[0].Text + Halvex.LogTexts.data[1].Text, content);
    }
}
