/*
 * Tests the question and info dialogs on a headless framework that has two box templates. A test
 * shows a dialog with a callback that notes its answer, ticks the GUI, presses an entry or cancels
 * through ShownBoxes, and then lets the boxes settle. The order matters because an answer is
 * handed over only after its box has closed. Other tests load older data or check how placeholders
 * in a message are filled.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Interface;

public sealed class QuestionDialogTests : HeadlessFixture
{
    private readonly List<string> answers = [];

    public QuestionDialogTests()
    {
        // The position in this list is the box ID, so the info box test's guiBoxID of 1 means
        // "Info".
        StartFramework(("guiBoxes", DataKeys.Of(("data", new DataObject?[]
        {
            DataKeys.Of(("name", "Question")), DataKeys.Of(("name", "Info")),
        }))));
    }

    /// <summary>
    /// Takes the last of the open boxes and throws when none is open.
    /// </summary>
    private static GUIBox Box => ShownBoxes.Open().Last();

    /// <summary>
    /// Without buttons the choice settings keep their defaults, and the box's own OK and Cancel
    /// give the answer. The percent signs mark where the info passed to Show goes.
    /// </summary>
    private QuestionChoice Question(bool buttons, string message = "Really %?")
    {
        var question = new QuestionChoice { useTitle = true, title = ["Asking %"], message = [message] };
        if (buttons)
        {
            question.choiceSettings = new YesNoChoiceButtons
            {
                useChoice = true,
                yesButton = new LanguageContentButton("Yes"),
                noButton = new LanguageContentButton("No"),
            };
        }
        return question;
    }

    /// <summary>
    /// Ties a name to the callback, so that a log entry such as "first True" shows which caller was
    /// answered.
    /// </summary>
    private QuestionClosed Note(string who) => accepted => answers.Add(who + " " + accepted);

    [Theory]
    [InlineData(true, 0, "q True")]
    [InlineData(true, 1, "q False")]
    [InlineData(false, 0, "q True")]
    public void TheAnswerButtonsOrTheBoxsOwnOKAnswerOnceTheBoxHasClosed(bool buttons, int entry, string expected)
    {
        QuestionChoice question = Question(buttons);
        question.Show("Slot 2", Note("q"));
        Halvex.GUI!.Tick(0.1f);
        GUIBox box = Box;
        Assert.Equal("Really Slot 2?", ShownBoxes.Text(box));
        Assert.Equal("Asking Slot 2", box.Content!.Name);
        Assert.Equal(buttons ? ["Yes", "No"] : [], ShownBoxes.ChoiceTexts(box));
        Assert.True(box.inPause && question.IsOpen && Halvex.GUI.FocusBlocked);
        Assert.True(question.ShowOKButton(box) && question.ShowCancelButton(box));

        ShownBoxes.Accept(box, entry);
        // Pressing an entry only starts the closing; the callback must not run before the box is
        // gone.
        Assert.Empty(answers);
        ShownBoxes.Settle();
        Assert.Equal([expected], answers);
        Assert.False(question.IsOpen || Halvex.GUI.FocusBlocked);
    }

    [Fact]
    public void CancellingAnswersNo()
    {
        QuestionChoice question = Question(true);
        question.Show("x", Note("q"));
        Halvex.GUI!.Tick(0.1f);
        // Cancelling gives the same answer as No, even though a Yes button is on offer.
        ShownBoxes.Cancel(Box);
        ShownBoxes.Settle();
        Assert.Equal(["q False"], answers);
    }

    /// <summary>
    /// The percent sign inside the inserted "50%" is not replaced again, and a message without a
    /// placeholder drops the info.
    /// </summary>
    [Theory]
    [InlineData("No placeholder", "No placeholder")]
    [InlineData("Keep %", "Keep 50%")]
    public void TheInfoGoesInPlaceOfThePercentOnce(string message, string shown)
    {
        Question(false, message).Show("50%", Note("q"));
        Assert.Equal(shown, ShownBoxes.Text(Box));
    }

    [Fact]
    public void ASecondQuestionNeverAnswersTheFirstCallerAndTheFocusStaysBlockedUntilBothHaveClosed()
    {
        QuestionChoice question = Question(true);
        question.Show("one", Note("first"));
        Halvex.GUI!.Tick(0.1f);
        GUIBox first = Box;
        // Showing the question again while it is open adds a second box and leaves the first box
        // with its own callback.
        question.Show("two", Note("second"));
        Halvex.GUI.Tick(0.1f);
        GUIBox second = ShownBoxes.Open().Single(b => b != first);
        Assert.NotSame(first, second);

        ShownBoxes.Accept(first, 0);
        ShownBoxes.Settle();
        Assert.Equal(["first True"], answers);
        // One of the two boxes is still open, so the focus must stay blocked; releasing it with
        // the first answer would free it too early.
        Assert.True(Halvex.GUI.FocusBlocked && question.IsOpen);
        ShownBoxes.Accept(second, 1);
        ShownBoxes.Settle();
        Assert.Equal(["first True", "second False"], answers);
        Assert.False(Halvex.GUI.FocusBlocked);
    }

    [Fact]
    public void OlderQuestionDataWithTheButtonsAtItsOwnLevelLoadsIntoTheChoiceSettings()
    {
        // The button keys stand beside guiBoxID here instead of inside nested choice settings, and
        // SetData has to move them there for both question types.
        DataObject older = DataKeys.Of(("guiBoxID", 1), ("useChoice", true),
            ("yesButton", new DataObject?[] { DataKeys.Of(("name", "Ja")) }),
            ("noButton", new DataObject?[] { DataKeys.Of(("name", "Nein")) }));
        var question = new QuestionChoice();
        question.SetData(older);
        Assert.True(question.choiceSettings.useChoice);
        Assert.Equal(["Ja", "Nein"], question.choiceSettings.GetButtons()!.Select(b => b.Content.text));

        var content = new ContentQuestionChoice();
        content.SetData(older);
        Assert.Equal(1, content.guiBoxID);
        Assert.True(content.choiceSettings.useChoice);
    }

    [Fact]
    public void AContentQuestionFillsTheContentsCodesInOnePass()
    {
        var question = new ContentQuestionChoice { message = ["Learn %n (%tn) %lvl for %l? %"] };
        question.Show(new NamedContent("Heal%n"), Note("q"), null);
        // The name's own "%n" survives because inserted text is not scanned again. %lvl must be
        // matched before %l, or "vl" would be left over; the codes without a value become empty.
        Assert.Equal("Learn Heal%n ()  for ? ", ShownBoxes.Text(Box));
    }

    [Fact]
    public void AnInfoBoxShownTwiceKeepsOneBoxAndAfterItStartedClosingOpensANewOneEachCallbackOnce()
    {
        var info = new InfoBoxChoice { guiBoxID = 1 };
        info.Show("T1", "one", () => answers.Add("one"));
        Halvex.GUI!.Tick(0.1f);
        GUIBox box = Box;
        Assert.False(box.controlable);
        // A second Show on an open box reuses it and replaces the callback, so "one" is never
        // noted.
        info.Show("T2", "two", () => answers.Add("two"));
        Assert.Same(box, Box);
        Assert.Equal("two", ShownBoxes.Text(box));
        Assert.Equal("T2", box.Content!.Name);

        // A fade of half a second keeps the box in its closing state long enough for the next Show
        // to meet it there.
        Halvex.GUIBoxes!.Get(1)!.closeBoxBehaviour.useFade = true;
        box.settings.closeBoxBehaviour.fade.time = 0.5f;
        info.Close();
        Assert.True(box.IsClosing);
        // A closing box cannot be reused, so a new one opens, while the old one still delivers
        // "two" exactly once.
        info.Show("T3", "three", null);
        Halvex.GUI.Tick(0.1f);
        Assert.NotSame(box, info.Box);
        ShownBoxes.Settle();
        Assert.Equal(["two"], answers);
        info.Close();
        ShownBoxes.Settle();
        // The third Show passed no callback, so closing its box adds no entry.
        Assert.Equal(["two"], answers);
        Assert.Empty(ShownBoxes.All());
    }
}
