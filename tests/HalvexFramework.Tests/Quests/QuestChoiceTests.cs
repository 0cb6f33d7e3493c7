/*
 * Checks the quest offer dialogue from its event step to the step that follows it. The constructor
 * starts the project and a hero, Offer runs an event that opens the dialogue, ShownBoxes presses a
 * button or the cancel key, and Ended waits and reads which LogStep wrote to exits. Both log steps
 * share that list, so it has to be cleared before a second offer in one test is judged. Kill
 * reports a defeated enemy, which is how the tests move quest progress.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.Tests.Events;
using HalvexFramework.Tests.Interface;
using HalvexFramework.Game;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Hunt (0) with Track (0, active from the start, finished by one Imp) and Skin (1, active once Track is finished);
// finishing Track pays a Herb. The offer runs in a game event whose step 1 notes "accepted" and step 2 "declined".
public sealed class QuestChoiceTests : HeadlessFixture
{
    private const int Hunt = 0;

    private readonly List<string> exits = [];
    private readonly Combatant hero;

    public QuestChoiceTests()
    {
        Start([Quest("Hunt")],
            [Task("Track", 0, t =>
            {
                t.autoActivate = true;
                t.autoFinish = true;
                t.finishRequirements.enemyKill = [Kills(Imp, 1)];
                t.reward.item = [new ItemGain { id = Herb }];
            }),
            Task("Skin", 0, t =>
            {
                t.autoActivate = true;
                t.activateRequirements.finishedTask = [0];
            })]);
        // With this layout the box shows texts such as "Hunt: Track", the quest's name and then
        // its active task, so a test can read the task state from the box.
        Halvex.QuestSettings!.questLayout.text = ["%n: %tac"];
        hero = Hero();
    }

    /// <summary>
    /// Accepting follows next = 1 and declining follows cancelNext = 2, so the word in exits tells
    /// the two apart. The frames after StartEvent let the box open, since callers use dialogue.Box
    /// as soon as this returns. The actor's set name, "Old Tom", is what a dialogue with useSpeaker
    /// shows.
    /// </summary>
    private GameEvent Offer(QuestChoice dialogue)
    {
        dialogue.cancelNext = 2;
        var run = new GameEvent
        {
            startIndex = 0,
            step = [new QuestChoiceStep { next = 1, dialogue = dialogue }, new LogStep(exits, "accepted"), new LogStep(exits, "declined")],
            actor = [new EventActor(ActorType.Player) { setName = true, actorName = ["Old Tom"] }],
        };
        run.StartEvent(null, null);
        Frames(2);
        return run;
    }

    /// <summary>
    /// No battle is fought: the enemy is created, initialised and reported through FireEnemyKilled,
    /// and that report is what a kill requirement counts.
    /// </summary>
    private static void Kill(int combatant)
    {
        Combatant enemy = Halvex.Combatants!.Create(combatant, null)!;
        enemy.Init();
        Halvex.Battle.FireEnemyKilled(enemy);
    }

    /// <summary>
    /// The frames give the box time to close and the event time to reach a log step. Assert.Single
    /// fails when no step has written, and also when an entry of an earlier offer was not cleared.
    /// </summary>
    private string Ended()
    {
        Frames(10);
        return Assert.Single(exits);
    }

    /// <summary>
    /// Without useChoice no button is shown, whatever the cancel type, and accepting goes on to
    /// "accepted". With it, the position of the cancel button decides what an index means: for
    /// First, index 0 is "No" and declines, while for Last the same index is "Take it" and accepts.
    /// </summary>
    [Theory]
    [InlineData(false, AddButtonType.None, 0, new string[0], "accepted")]
    [InlineData(false, AddButtonType.First, 0, new string[0], "accepted")]
    [InlineData(false, AddButtonType.Last, 0, new string[0], "accepted")]
    [InlineData(true, AddButtonType.None, 0, new[] { "Take it" }, "accepted")]
    [InlineData(true, AddButtonType.First, 0, new[] { "No", "Take it" }, "declined")]
    [InlineData(true, AddButtonType.First, 1, new[] { "No", "Take it" }, "accepted")]
    [InlineData(true, AddButtonType.Last, 0, new[] { "Take it", "No" }, "accepted")]
    [InlineData(true, AddButtonType.Last, 1, new[] { "Take it", "No" }, "declined")]
    public void OnlyTheCancelButtonDeclinesAndTheCancelKeyOnlyWithAllowCancel(bool useChoice, AddButtonType cancel, int chosen, string[] buttons, string outcome)
    {
        // The buttons must lead to the same outcome with allowCancel on and off; only the cancel
        // key in the second half of the loop depends on it.
        foreach (bool allowCancel in new[] { false, true })
        {
            var dialogue = new QuestChoice
            {
                useChoice = useChoice,
                allowCancel = allowCancel,
                acceptButton = new("Take it"),
                cancelButton = new AddCancelButton { type = cancel, useCustomButton = true, customButton = new("No") },
            };
            exits.Clear();
            Offer(dialogue);
            Assert.Equal(buttons, ShownBoxes.ChoiceTexts(dialogue.Box!));
            ShownBoxes.Accept(dialogue.Box!, chosen);
            Assert.Equal(outcome, Ended());

            exits.Clear();
            Offer(dialogue);
            // With allowCancel the key declines. Without it nothing is logged and the box stays
            // open.
            ShownBoxes.Cancel(dialogue.Box!);
            Frames(10);
            Assert.Equal(allowCancel ? ["declined"] : [], exits);
            Assert.Equal(!allowCancel, GUIBox.IsActive(dialogue.Box));
            // A box that ignored the cancel key is still open here, so it is closed by hand before
            // the next round offers the same dialogue again.
            dialogue.Box?.InitOut();
            Frames(10);
        }
        // Accepted offers have run by now and the quest is still not added: accepting only chooses
        // the next step of the event.
        Assert.False(Handler.HasQuest(Hunt));
    }

    /// <summary>
    /// The layout's title and the dialogue's own title are set in each row, and the flags decide
    /// which one wins. "%n" stands for the speaker in the dialogue's title, giving "Offer of Old
    /// Tom", but for the quest in the layout's title, giving "Hunt".
    /// </summary>
    [Theory]
    [InlineData(true, true, "Old Tom")]
    [InlineData(false, true, "Offer of Old Tom")]
    [InlineData(false, false, "Hunt")]
    public void TheSpeakersNameWinsOverTheTitleWhichWinsOverTheLayouts(bool speakerName, bool useTitle, string shown)
    {
        Halvex.QuestSettings!.questLayout.useTitle = true;
        Halvex.QuestSettings.questLayout.title = ["%n"];
        var dialogue = new QuestChoice { useSpeaker = true, speakerName = speakerName, useTitle = useTitle, title = ["Offer of %n"] };
        Offer(dialogue);
        Assert.Equal(shown, dialogue.Box!.Content!.Name);
    }

    [Fact]
    public void AnAddedQuestShowsItsCurrentTasksAndANewOneTheTasksItsChecksActivateAndPaysNothing()
    {
        var dialogue = new QuestChoice { questID = Hunt };
        Offer(dialogue);
        Assert.Equal("Hunt: Track", ShownBoxes.Text(dialogue.Box!));
        // This quest exists for the dialogue only, as the handler does not have it. It is kept in
        // a variable because the second offer replaces dialogue.Quest.
        Quest offered = dialogue.Quest!;
        Assert.False(Handler.HasQuest(Hunt));
        ShownBoxes.Accept(dialogue.Box!);
        Ended();

        // The offered quest listens to nothing: a kill finishes no task and pays no Herb.
        Kill(Imp);
        Assert.True(offered.Tasks[0].IsActive);
        Assert.Equal(0, hero.Inventory.GetCount(ItemDropType.Item, Herb));

        // Now that the handler holds the quest, the same kill finishes Track and pays the Herb,
        // which also activates Skin. The second offer must show the handler's own quest object and
        // so its current task.
        Handler.AddQuest(Hunt, false, false);
        Kill(Imp);
        Assert.Equal(1, hero.Inventory.GetCount(ItemDropType.Item, Herb));
        exits.Clear();
        Offer(dialogue);
        Assert.Same(Handler.GetQuest(Hunt), dialogue.Quest);
        Assert.Equal("Hunt: Skin", ShownBoxes.Text(dialogue.Box!));
    }

    [Fact]
    public void TheClipPlaysOnAfterTheDialogClosesWithoutStopAudio()
    {
        Project.Write("Audio/hello.wav", DataFiles.SoundProject.Wave());
        // The clip loops, so a source that still plays after the ten frames of Ended cannot depend
        // on the clip's length. For the same reason the test has to stop it at the end.
        var dialogue = new QuestChoice { useAudio = true, stopAudio = false, audio = new PlayAudioSettings { advSet = true, loop = true } };
        var run = new GameEvent
        {
            startIndex = 0,
            step = [new QuestChoiceStep { next = 1, dialogue = dialogue }, new LogStep(exits, "accepted")],
            audioClip = [new EventAudio { clip = Engine.Content.Assets.Load<AudioClip>("Audio/hello.wav") }],
        };
        run.StartEvent(null, null);
        Frames(2);
        AudioSource source = Halvex.AudioDialogue!;
        Assert.True(source.isPlaying);
        ShownBoxes.Accept(dialogue.Box!);
        Assert.Equal("accepted", Ended());
        Assert.True(source.isPlaying);
        source.Stop();
    }

    [Fact]
    public void TheBoxBesideTheSpeakerFollowsHisNextObjectWhenHisFirstIsDestroyed()
    {
        // The event's actor is the player, so replacing ControlledPlayer is what gives the speaker
        // a new object. One frame after the first is destroyed the open box must have moved to the
        // second.
        var first = new GameObject("Aria");
        Halvex.Control.ControlledPlayer = first;
        var dialogue = new QuestChoice { useSpeaker = true, atActorPosition = true, posOff = new Engine.Mathematics.Vector2(40, -90) };
        Offer(dialogue);
        GUIBox box = dialogue.Box!;
        Assert.Same(first, box.AtObject);
        Assert.Equal(new Engine.Mathematics.Vector2(40, -90), box.BaseOffset);

        EngineObject.DestroyImmediate(first);
        var second = new GameObject("Aria");
        Halvex.Control.ControlledPlayer = second;
        Frames(1);
        Assert.Same(second, box.AtObject);
    }

    [Fact]
    public void OlderDataNamedTheCancelButtonByFlagsAndTheAcceptButtonPerLanguage()
    {
        var dialogue = new QuestChoice();
        // addCancel with cancelFirst becomes AddButtonType.First, which puts the cancel button at
        // index 0. The accept button is therefore read at index 1, with its text taken from the
        // first element of the older array.
        dialogue.SetData(DataKeys.Of(("useChoice", true), ("addCancel", true), ("cancelFirst", true),
            ("acceptButton", new DataObject?[] { DataKeys.Of(("name", "Yes")) })));
        Assert.Equal(AddButtonType.First, dialogue.cancelButton.type);
        dialogue.CreateChoices();
        Assert.Equal("Yes", dialogue.Choices![1].Content.text);
    }
}
