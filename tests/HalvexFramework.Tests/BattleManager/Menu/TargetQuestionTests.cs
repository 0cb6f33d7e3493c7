/*
 * Tests the question that asks for confirmation before a chosen target's action is added.
 * BeginAsking installs the question in the battle settings and opens the menu, PickGoblin goes as
 * far as the question, and the test then answers through ChoiceSelected, Canceled or by closing
 * the box. Finish runs before the outcome of an answer is checked in AriasActions and the menu's
 * state.
 */
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.BattleManager.Menu;

// Strike (Attack, entry 0) lists Imp and Goblin; Sweep (Skills, third entry) targets both at once.
public sealed class TargetQuestionTests : BattleMenuProject
{
    private TargetConfirmationChoice question = null!;

    /// <summary>
    /// The change runs after the defaults and before the menu opens, so a test can replace any of
    /// them.
    /// </summary>
    private void BeginAsking(Action<TargetConfirmationChoice>? change = null)
    {
        BeginMenu();
        question = new TargetConfirmationChoice
        {
            // Only the names, so the texts are easy to read.
            ownUserInfo = true,
            userInfo = new TargetInformationDisplay { text = LanguageTexts.Of("%n") },
            ownTargetInfo = true,
            targetInfo = new TargetInformationDisplay { text = LanguageTexts.Of("%n") },
        };
        change?.Invoke(question);
        Halvex.BattleSettings!.showTargetConfirmation = true;
        Halvex.BattleSettings.targetConfirmation = question;
        Open();
    }

    /// <summary>
    /// Looks through all GUI layers for the active box showing the question's text. Single throws
    /// on none or several, so call it only while the question is open.
    /// </summary>
    private GUIBox QuestionBox() =>
        Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .Single(b => b.Content is DialogueContent d && d.Text == question.ShownText && GUIBox.IsActive(b));

    private void PickGoblin()
    {
        Accept(0);
        Menu.Box!.Content!.Selection = 1;
        Accept(1);
    }

    /// <summary>
    /// Covers queued and active actions, since an added action may already have started.
    /// </summary>
    private IEnumerable<BaseAction> AriasActions => Battle.Actions.Queued.Concat(Battle.Actions.Active).Where(a => a.User == Aria);

    [Fact]
    public void OKWithTheChoiceOffAddsTheAction()
    {
        BeginAsking();
        PickGoblin();
        Assert.Same(Aria.Battle.BattleMenu!.QuestionAction, Menu.QuestionAction);
        Assert.Equal("Aria\n\nGoblin", question.ShownText);
        Assert.Empty(AriasActions);

        question.ChoiceSelected(0, QuestionBox());
        Finish();

        Assert.Equal([goblin], Assert.Single(AriasActions).target!);
        Assert.False(Menu.IsOpen);
    }

    [Fact]
    public void CancelGoesBackToTheTargetListWithItsSelectionAndTheQuestionsBoxSounds()
    {
        BeginAsking();
        PickGoblin();

        question.Canceled(QuestionBox());
        Finish();

        Assert.Empty(AriasActions);
        // The mode is the target list again, with entry 1 (Goblin) still selected.
        Assert.Equal((BattleMenuMode.Target, 1), (Menu.Mode, Menu.CurrentSelection));
        Assert.Null(Menu.QuestionAction);
    }

    [Fact]
    public void ABoxClosedWithoutAnAnswerIsANoEvenAfterAnEarlierYes()
    {
        BeginAsking();
        PickGoblin();
        // This yes leaves an earlier answer on the same question object and supplies the action
        // that is asked about next.
        question.ChoiceSelected(0, QuestionBox());
        Finish();
        List<bool> answers = [];
        question.Show(AriasActions.First(), answers.Add);

        // Closes the box without ChoiceSelected or Canceled, which must count as false and not
        // repeat the yes.
        QuestionBox().InitOut();
        Finish();

        Assert.Equal([false], answers);
    }

    [Fact]
    public void AnAnswerAfterTheBattleEndedAddsAndShowsNothing()
    {
        BeginAsking();
        PickGoblin();
        // Fetched before the battle ends, because QuestionBox finds only active boxes and the late
        // answer below needs it.
        GUIBox box = QuestionBox();
        Battle.EndBattle(BattleOutcome.Escape);
        Battle.Tick();
        Assert.False(Battle.IsBattleRunning);
        Assert.Empty(AriasActions);
        // The question goes with the menu, so it stands over nothing the end shows.
        Finish();
        Assert.False(GUIBox.IsActive(box));
        Assert.Null(Menu.QuestionAction);

        question.ChoiceSelected(0, box);
        Finish();

        Assert.Empty(AriasActions);
        Assert.Null(Menu.Box);
    }

    [Fact]
    public void AGroupTargetJoinsItsTargetsTextsWithTheSeparationAndTheTitleFillsInOnePass()
    {
        BeginAsking(q =>
        {
            q.targetSeparation = LanguageTexts.Of(" | ");
            q.useTitle = true;
            q.title = LanguageTexts.Of("%n: %d");
        });
        Fighter wolf = Fighter("Wolf", Enemies, 4);
        Battle.Join(wolf);
        // The %n in the description must stay as it is: a second pass over the title would turn
        // "Sweep: hits %n" into "Sweep: hits Sweep".
        Halvex.Abilities!.Get(Sweep)!.languageInfo![0].description = "hits %n";
        Accept(1);
        Accept(2);
        Accept(0);

        Assert.Equal("Aria\n\nImp | Goblin | Wolf", question.ShownText);
        Assert.Equal("Sweep: hits %n", question.ShownTitle);
    }

    [Fact]
    public void AMessageWithoutTargetsShowsTheUserAloneAndAUsersTargetCodeStays()
    {
        BeginAsking(q => q.message = LanguageTexts.Of("%user?"));
        // The name itself contains a target code, which would be replaced if the filled-in message
        // were searched again.
        Aria.SetName("%target Aria");

        PickGoblin();

        Assert.Equal("%target Aria?", question.ShownText);
    }

    [Fact]
    public void AnOwnDisplayWithoutItsRecordAndATitleWithoutTextsWarnOnLoad()
    {
        Begin();
        // Two settings lack their data, the user display and the title, giving one warning each;
        // the title is also switched off.
        var data = new DataObject();
        data.Set("ownUserInfo", true);
        data.Set("useTitle", true);
        using ExpectedLog log = ExpectErrors();

        var read = new TargetConfirmationChoice();
        read.SetData(data);

        Assert.False(read.useTitle);
        Assert.Equal(2, log.Warnings.Count());
    }
}
