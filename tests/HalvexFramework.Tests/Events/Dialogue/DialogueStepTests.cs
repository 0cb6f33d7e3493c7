/*
 * Shows dialogues through an event and checks which link the event follows when a box is accepted,
 * cancelled, timed out or stopped. Run starts the event and ticks the GUI once, after which the
 * test finds the box with Box and acts on it through ShownBoxes. Closing takes further GUI work,
 * so tests call Settle before they read the final Log or look for boxes that should be gone. Log
 * doubles as the record of the path: its entries name the steps that were reached.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.Quests;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Events.Dialogue;

// Step 0 shows the dialogue and goes on at 1; steps 1 to 4 note where the event went on.
public sealed class DialogueStepTests : EventFixture
{
    public DialogueStepTests()
        : base(("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Box")) }))))
    {
    }

    private GameEvent Run(DialogueChoice dialogue)
    {
        GameEvent run = Event(new ShowDialogueStep { next = 1, dialogue = dialogue }, Note("next", -1), Note("cancel", -1), Note("a", -1), Note("b", -1));
        run.StartEvent(null, null);
        // The tick follows the start because the box is looked up as an open one right after Run.
        Halvex.GUI!.Tick(0.1f);
        return run;
    }

    private static ChoiceOption Option(string name, int next, bool available = true, bool showInactive = false) =>
        new()
        {
            content = [new ChoiceLanguageContent(name)],
            next = next,
            showInactive = showInactive,
            useQuestCondition = !available,
            // Asks for a quest the player holds: there is none.
            questCondition = new QuestCondition { questStatus = [new CheckQuestStatus { type = QuestCheckType.NotAdded, isValid = false }] },
        };

    /// <summary>
    /// Single throws unless exactly one box is open, so each read also checks the count. Tests that
    /// need the box after it closes keep it in a variable first.
    /// </summary>
    private static GUIBox Box => ShownBoxes.Open().Single();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AMessageGoesOnWhenClosedOrAtOnceWithoutWaiting(bool waitClose, bool atOnce)
    {
        GameEvent run = Run(new DialogueChoice { message = ["Hello"], waitClose = waitClose });
        Assert.Equal(atOnce ? ["next"] : [], Log);
        GUIBox box = Box;
        Assert.Equal("Hello", ShownBoxes.Text(box));
        Assert.Equal([box], run.GUIBoxes);

        // In the row without waiting "next" is already logged, so closing must leave it at one
        // entry. The event also has to let go of the box.
        ShownBoxes.Accept(box);
        ShownBoxes.Settle();
        Assert.Equal(["next"], Log);
        Assert.Empty(run.GUIBoxes);
        Assert.Empty(ShownBoxes.All());
    }

    [Fact]
    public void APassiveMessageShowsNoButtonsAndTakesNoInput()
    {
        // allowCancel is on to show that waitCloseNotControlable wins over it: neither button is
        // shown or active.
        var dialogue = new DialogueChoice { waitClose = false, waitCloseNotControlable = true, allowCancel = true };
        Run(dialogue);
        GUIBox box = Box;
        Assert.False(box.controlable);
        Assert.False(dialogue.ShowOKButton(box) || dialogue.ShowCancelButton(box) || dialogue.IsOKButtonActive(box) || dialogue.IsCancelButtonActive(box));
    }

    [Fact]
    public void AHiddenOptionIsLeftOutAndTheShownEntryLeadsToItsOwnOption()
    {
        var dialogue = new DialogueChoice { type = DialogueType.Choice, choiceOption = [Option("A", 3), Option("Hidden", 2, available: false), Option("B", 4)] };
        Run(dialogue);
        Assert.Equal(["A", "B"], ShownBoxes.ChoiceTexts(Box));
        // Maps shown rows to option indexes. Row 1 is option 2 because the hidden option 1 has no
        // row, so accepting it follows B's next of 4 and logs "b".
        Assert.Equal([0, 2], dialogue.ChoiceActions);
        ShownBoxes.Accept(Box, 1);
        ShownBoxes.Settle();
        Assert.Equal(["b"], Log);
    }

    [Fact]
    public void AnInactiveOptionIsShownButAcceptingItKeepsTheBoxOpen()
    {
        Run(new DialogueChoice { type = DialogueType.Choice, choiceOption = [Option("A", 3), Option("Off", 4, available: false, showInactive: true)] });
        GUIBox box = Box;
        Assert.False(ShownBoxes.Dialogue(box).Choices![1].Active);
        // The inactive option keeps its place as row 1, but accepting it neither closes the box
        // nor follows its link to 4.
        ShownBoxes.Accept(box, 1);
        ShownBoxes.Settle();
        Assert.Same(box, Box);
        Assert.Empty(Log);
    }

    [Theory]
    [InlineData(true, "cancel")]
    [InlineData(false, null)]
    public void CancellingGoesToTheCancelLinkOnlyWhenAllowed(bool allowCancel, string? expected)
    {
        // cancelNext 2 is the index of the "cancel" note. When cancelling is not allowed the same
        // call leaves the box open and the log empty.
        Run(new DialogueChoice { type = DialogueType.Choice, allowCancel = allowCancel, cancelNext = 2, choiceOption = [Option("A", 3)] });
        ShownBoxes.Cancel(Box);
        ShownBoxes.Settle();
        Assert.Equal(expected == null ? [] : [expected], Log);
        Assert.Equal(allowCancel ? 0 : 1, ShownBoxes.Open().Count);
    }

    [Fact]
    public void AChoiceWithEveryOptionHiddenGoesOnAtTheStepsNext()
    {
        Run(new DialogueChoice { type = DialogueType.Choice, choiceOption = [Option("A", 3, available: false), Option("B", 4, available: false)] });
        // The box still opens, without rows, and needs an accept. With no option to follow, the
        // event takes the step's own next.
        Assert.Empty(ShownBoxes.ChoiceTexts(Box));
        ShownBoxes.Accept(Box);
        ShownBoxes.Settle();
        Assert.Equal(["next"], Log);
    }

    [Fact]
    public void AChoiceWithoutOptionsWarnsAndGoesOnAtTheStepsNext()
    {
        // The warning is raised while the dialogue is being shown, so the whole Run has to lie
        // inside the scope.
        using (ExpectErrors())
        {
            Run(new DialogueChoice { type = DialogueType.Choice });
        }
        Assert.Contains("Warning: Choice dialogue without choices.", Logged.Warnings);
        ShownBoxes.Accept(Box);
        ShownBoxes.Settle();
        Assert.Equal(["next"], Log);
    }

    [Fact]
    public void StoppingTheEventClosesTheChoiceAndGoesOnOnceAtTheStepsNext()
    {
        var dialogue = new DialogueChoice { type = DialogueType.Choice, choiceOption = [Option("A", 2)] };
        // OnStop lets the step at index 1 log while the event is stopping, where an ordinary note
        // is skipped. The option leads to 2, so "next" shows that the stop did not take the
        // option's link.
        GameEvent run = Event(new ShowDialogueStep { next = 1, dialogue = dialogue }, new LogStep(Log, "next") { OnStop = true }, Note("a", -1));
        run.StartEvent(null, null);
        Halvex.GUI!.Tick(0.1f);
        GUIBox box = Box;
        run.StopEvent(false);
        ShownBoxes.Settle();
        Assert.True(box.IsClosed || !box.registered);
        Assert.Single(Log, "next");
        // A second stop reaches a dialogue that has already gone on, and must not make it go on
        // again.
        dialogue.EventStopped();
        Assert.Single(Log, "next");
    }

    [Fact]
    public void ClosingAllDialoguesGoesOnAtTheStepsNextAndGivesBackTheFocusLock()
    {
        // waitClose is off, so the event moves to the wait while the box stays open and holds the
        // focus lock. The 1.5 second tick runs out the one second wait and reaches the step that
        // closes all dialogues.
        GameEvent run = Event(new ShowDialogueStep { next = 1, dialogue = new DialogueChoice { waitClose = false, lockFocus = true } },
            new WaitStep { time = new EventFloat(1), next = 2 }, new CloseAllDialoguesStep { next = 3 }, Note("after", -1));
        run.StartEvent(null, null);
        Halvex.GUI!.Tick(0.1f);
        Assert.True(Halvex.GUI.FocusBlocked);
        Assert.Single(run.GUIBoxes);

        run.Tick(1.5f);
        ShownBoxes.Settle();
        Assert.Equal(["after"], Log);
        Assert.False(Halvex.GUI.FocusBlocked);
        Assert.Empty(run.GUIBoxes);
        Assert.Empty(ShownBoxes.All());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAutoCloseBoxClosesAfterItsTimeAndGoesOnAtOnceOrAfter(bool wait)
    {
        Run(new DialogueChoice { type = DialogueType.AutoClose, wait = wait, time = new EventFloat(1) });
        Assert.Equal(wait ? 0 : 1, Log.Count);
        Halvex.GUI!.Tick(0.5f);
        Assert.Equal(wait ? 0 : 1, Log.Count);
        // 0.5 and 0.75 add up to 1.25, past the box's one second, while the check before it falls
        // short of it. Without wait the entry logged at the start must stay the only one.
        Halvex.GUI.Tick(0.75f);
        ShownBoxes.Settle();
        Assert.Equal(["next"], Log);
        Assert.Empty(ShownBoxes.All());
    }

    [Fact]
    public void OlderDataReadsAPlainTimeAndANotificationsQueuedKey()
    {
        var dialogue = new DialogueChoice();
        // time is given as a bare number and the key under queuedKey. Both must arrive in the
        // present fields, time as a value an event can read and the key as notificationKey.
        dialogue.SetData(DataKeys.Of(("type", 3), ("time", 2.5f), ("queuedKey", DataKeys.Of(("value", "talk")))));
        Assert.Equal(2.5f, dialogue.time!.GetValue(Event()));
        Assert.Equal("talk", dialogue.notificationKey!.GetValue());
    }

    [Fact]
    public void ANotificationQueuesUnderItsKeyAndTheEventGoesOnAtOnce()
    {
        var first = new DialogueChoice { type = DialogueType.Notification, notificationKey = new("talk"), time = new EventFloat(1), message = ["one"] };
        var second = new DialogueChoice { type = DialogueType.Notification, notificationKey = new("talk"), time = new EventFloat(1), message = ["two"] };
        Run(first);
        Run(second);
        Assert.Equal(["next", "next"], Log);
        // Both lie under the same key in the order they came, but only the first is open. Box
        // would throw if the second were shown beside it.
        Assert.Equal(["one", "two"], Halvex.GUI!.GetNotifications("talk").Select(ShownBoxes.Text));
        Assert.Equal("one", ShownBoxes.Text(Box));
    }

    [Fact]
    public void ATitleShowsTheSpeakersNameInPlaceOfItsPlaceholderAndNothingWithoutASpeaker()
    {
        Run(new DialogueChoice { useTitle = true, title = ["Said by %n:"] });
        // No speaker is set, so %n is replaced by nothing and the text around it stays.
        Assert.Equal("Said by :", Box.Content!.Name);
    }

    [Fact]
    public void TheLinksAreNextThenCancelThenOnePerOption()
    {
        var step = new ShowDialogueStep { next = 5 };
        step.dialogue.type = DialogueType.Choice;
        step.dialogue.choiceOption = [Option("A", 7), Option("B", 8)];
        // Without cancel, link 0 is the step's next and option i is link i + 1, which makes three
        // links. Index 3 is past the end and gives -1. Link 2 is named "Choice 1" because options
        // are counted from 0.
        Assert.Equal(3, step.GetNextCount());
        Assert.Equal([5, 7, 8, -1], Enumerable.Range(0, 4).Select(step.GetNext));
        Assert.Equal("Choice 1: B", step.GetNextName(2));

        // Cancel takes link 1 and moves the options up by one, so option i is now link i + 2.
        // Setting link 3 therefore changes option 1, and setting link -1 is ignored.
        step.dialogue.allowCancel = true;
        step.dialogue.cancelNext = 6;
        Assert.Equal(4, step.GetNextCount());
        Assert.Equal([5, 6, 7, 8], Enumerable.Range(0, 4).Select(step.GetNext));
        step.SetNext(3, 9);
        step.SetNext(-1, 1);
        Assert.Equal(9, step.dialogue.choiceOption[1].next);
        Assert.Equal(-1, step.GetNext(-1));

        // A message has no options to follow even though the list is still filled. Next and cancel
        // remain, so link 2 is out of range.
        step.dialogue.type = DialogueType.Message;
        Assert.Equal(2, step.GetNextCount());
        Assert.Equal(-1, step.GetNext(2));
    }
}
