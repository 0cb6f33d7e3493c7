/*
 * Drives the log book that LogBookProject sets up, mostly through the Diary with its texts 5, 6
 * and 9 and the log Empty, which has none. Learn and Forget act on a whole log, LearnText and
 * ForgetText on one text, and the last argument decides whether a console line is printed. Changes
 * are collected and reach Changed only through FireChanged or a menu tick, so tests that count
 * notices first deliver what their setup left pending. ConsoleLines also clears the console, so
 * each call sees only the lines since the one before.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Logs;

// Learning and forgetting in the log book, the log shown from its learned texts, marks and the batched change notice.
public sealed class LogHandlerTests : LogBookProject
{
    /// <summary>
    /// Texts apply by ascending ID, or descending when inverted. Learned as 9, 6, 5 they run 5, 6,
    /// 9: Alpha, replaced by Beta, then Gamma is appended, giving BetaGamma under the title Friend.
    /// Inverted they run 9, 6, 5: Gamma is replaced by Beta, Alpha follows, and text 5 sets the
    /// title last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, false, "Stranger", "Alpha")]
    [InlineData(new[] { 6 }, false, "Diary", "Beta")]
    [InlineData(new[] { 9 }, false, "Friend", "Gamma")]
    [InlineData(new[] { 5, 6 }, false, "Stranger", "Beta")]
    [InlineData(new[] { 9, 5 }, false, "Friend", "AlphaGamma")]
    [InlineData(new[] { 9, 6, 5 }, false, "Friend", "BetaGamma")]
    [InlineData(new[] { 5, 6, 9 }, true, "Stranger", "BetaAlpha")]
    [InlineData(new[] { 9, 5 }, true, "Stranger", "GammaAlpha")]
    public void TheShownLogAppliesItsLearnedTextsInListOrderNotLearningOrder(int[] learned, bool inverted, string title, string content)
    {
        Halvex.Logs!.Get(Diary)!.invertTextOrder = inverted;
        foreach (int id in learned)
        {
            Book.LearnText(id, false);
        }

        Assert.Equal((title, content), Shown(Diary));
        Assert.Equal(title, Book.GetLogTitle(Diary));
        Assert.Equal(title, Book.GetEntry(Diary)!.GetName());
    }

    [Fact]
    public void AnUnknownLogLeavesTheCallersTextsAndShowsItsPlainName()
    {
        string title = "kept", content = "as is";

        // For a log that is not known the ref arguments come back untouched, so the caller's own
        // defaults survive.
        Book.GetLogContent(Diary, ref title, ref content);

        Assert.Equal(("kept", "as is"), (title, content));
        Assert.Equal("Diary", Book.GetLogTitle(Diary));
        Assert.Null(Book.GetLogPortrait(Diary, 0));
    }

    [Fact]
    public void LearningTheWholeLogCompletesItAndPrintsItsLineEvenWhenItWasComplete()
    {
        MarkType = MarkNewContentType.FirstAdd;
        Book.Learn(Diary, false);
        Assert.True(Book.Knows(Diary, true));
        Assert.Equal([5, 6, 9], Book.GetEntry(Diary)!.Texts);
        Assert.True(Book.GetEntry(Diary)!.IsNewContent);
        Assert.Empty(ConsoleLines());
        // Delivers the notice of the first Learn before the counter subscribes, so that only the
        // second one is counted.
        Book.FireChanged();

        int changes = 0;
        Book.Changed += () => changes++;
        Book.Learn(Diary, true);
        Book.FireChanged();

        // The line uses the shown title, which is Friend because text 9 is applied last. Learning
        // a complete log again still prints and still gives a notice.
        Assert.Equal(["Aria learns Friend."], ConsoleLines());
        Assert.Equal(1, changes);
    }

    [Fact]
    public void OneTextMakesItsLogKnownButNotCompleteAndLearningItAgainChangesNothing()
    {
        // Text 6 has no title of its own, so the line names the log Diary.
        Book.LearnText(6, true);
        Assert.Equal(["Diary updated."], ConsoleLines());
        Assert.Equal((true, false, false, true), (Book.Knows(Diary, false), Book.Knows(Diary, true), Book.KnowsText(5), Book.KnowsText(6)));
        Book.FireChanged();

        int changes = 0;
        Book.Changed += () => changes++;
        // Unlike Learn on a complete log, repeating a known text neither prints nor raises a
        // notice.
        Book.LearnText(6, true);
        Book.FireChanged();

        Assert.Empty(ConsoleLines());
        Assert.Equal(0, changes);
    }

    [Fact]
    public void ALogWithoutTextsIsCompleteOnceLearnedAndStaysUntilForgotten()
    {
        // With no texts to miss, the log counts as complete as soon as it has an entry.
        Book.Learn(Empty, false);
        Assert.True(Book.Knows(Empty, true));

        Book.Forget(Empty, true);

        Assert.False(Book.HasLogs);
        Assert.Equal(["Aria forgets Log 7."], ConsoleLines());
    }

    /// <summary>
    /// Losing its last text removes the log's entry but keeps its ID in AddedLogs. FirstAdd
    /// therefore does not mark the log when it returns, while EachAdd and EachChange do.
    /// </summary>
    [Theory]
    [InlineData(MarkNewContentType.None, false, false)]
    [InlineData(MarkNewContentType.FirstAdd, true, false)]
    [InlineData(MarkNewContentType.EachAdd, true, true)]
    [InlineData(MarkNewContentType.EachChange, true, true)]
    public void ForgettingTheLastTextForgetsTheLogAndOnlyEachAddMarksItsReturn(MarkNewContentType type, bool markedFirst, bool markedAgain)
    {
        MarkType = type;
        Book.LearnText(6, false);
        Assert.Equal(markedFirst, Book.GetEntry(Diary)!.IsNewContent);

        Book.ForgetText(6, true);
        Assert.False(Book.Knows(Diary, false));
        Assert.Equal([Diary], Book.AddedLogs);
        Assert.Equal(["Diary updated."], ConsoleLines());

        Book.LearnText(6, false);
        Assert.Equal(markedAgain, Book.GetEntry(Diary)!.IsNewContent);
    }

    [Fact]
    public void EachChangeMarksALogAgainWhenATextIsLearned()
    {
        MarkType = MarkNewContentType.EachChange;
        Book.LearnText(6, false);
        // The mark from the first add is cleared by hand, so a mark seen later can only come from
        // learning text 5.
        Book.GetEntry(Diary)!.IsNewContent = false;

        Book.LearnText(5, false);

        Assert.True(Book.GetEntry(Diary)!.IsNewContent);
    }

    [Fact]
    public void ForgettingAllEmptiesTheBookAndTheAddedLogsSoTheNextAddIsAFirstOne()
    {
        MarkType = MarkNewContentType.FirstAdd;
        Book.Learn(Diary, false);
        Book.Learn(Empty, false);

        // Unlike ForgetText, this also clears AddedLogs, and it removes Empty although that log
        // has no texts.
        Book.ForgetAllTexts();

        Assert.Equal((false, true), (Book.HasLogs, Book.IsEmpty));
        Assert.Empty(Book.AddedLogs);
        Book.LearnText(5, false);
        Assert.True(Book.GetEntry(Diary)!.IsNewContent);
    }

    [Fact]
    public void ARequirementToKnowLogsHoldsOnceAnyLogIsKnown()
    {
        var requirement = new HalvexFramework.Status.Requirement { knowsLogs = true };
        Assert.False(requirement.CheckGeneral());

        // A log without texts is enough to meet the requirement.
        Book.Learn(Empty, false);

        Assert.True(requirement.CheckGeneral());
    }

    // Through the game's tick: the menu handler fires what the frame changed once, never during the change.
    [Fact]
    public void ChangesOfOneFrameReachAListenerOnceOnTheNextMenuTick()
    {
        Halvex.Game.Running = true;
        // This tick runs before the counter subscribes, so earlier changes are not counted.
        Halvex.Menu!.Tick();
        int changes = 0;
        Book.Changed += () => changes++;

        Book.LearnText(5, false);
        Book.Learn(Empty, false);
        Book.GetEntry(Empty)!.IsNewContent = true;
        Assert.Equal(0, changes);

        Halvex.Menu.Tick();
        // A second tick with nothing new must not repeat the notice.
        Halvex.Menu.Tick();
        Assert.Equal(1, changes);
    }

    [Fact]
    public void ANewMarkAloneMakesTheTypeListsStaleWithoutANotice()
    {
        Book.LearnText(5, false);
        Book.FireChanged();
        int changes = 0;
        Book.Changed += () => changes++;
        // With the last argument true only marked logs count, so the known but unmarked Diary does
        // not give its type yet.
        Assert.False(Book.HasType(false, 1, true));

        Book.GetEntry(Diary)!.IsNewContent = true;
        Book.FireChanged();

        Assert.True(Book.HasType(false, 1, true));
        Assert.True(Book.HasNewTypes(false, [-1, 1]));
        Assert.Equal(0, changes);
        // Asking for a data check after the lists were refreshed must not turn the mark into a
        // late notice either.
        Book.CheckDataChanged();
        Book.FireChanged();
        Assert.Equal(0, changes);
    }

    [Fact]
    public void TheKnownLogsGiveTheirTypesAndAreListedByType()
    {
        Book.Learn(Empty, false);
        Book.LearnText(9, false);
        Book.LearnText(0, false);

        Assert.Equal([0, 1], Book.GetTypes(-2));
        Assert.True(Book.HasType(false, 1, false));
        var listed = new List<LogEntry>();
        Book.GetLogsByType(false, 1, listed);
        // Type -1 takes in all types. The Diary is already in the list and is not added twice;
        // Empty and log 0 follow in the order they were learned.
        Book.GetLogsByType(false, -1, listed);
        Assert.Equal([Diary, Empty, 0], listed.Select(e => e.ID));
    }

    [Fact]
    public void ThePortraitIsTheLogsOwnReplacedByTheLastLearnedTextWithOne()
    {
        var own = new TypeImagePortrait();
        var second = new TypeImagePortrait();
        Halvex.Logs!.Get(Diary)!.portrait = [own];
        Halvex.LogTexts!.Get(6)!.portrait = [second];
        Book.LearnText(5, false);
        // Text 5 has no portrait, so the log's own one stays.
        Assert.Same(own, Book.GetLogPortrait(Diary, 0));

        Book.LearnText(6, false);

        Assert.Same(second, Book.GetLogPortrait(Diary, 0));
        Assert.Null(Book.GetLogPortrait(Diary, 1));
    }

    // The lists answer entry 0 for such an id: storing it would learn log 0 now and drop the id at the next load.
    [Theory]
    [InlineData("Learn", 8)]
    [InlineData("Learn", -1)]
    [InlineData("LearnText", 10)]
    [InlineData("ForgetText", 12)]
    [InlineData("KnowsText", -3)]
    public void IdsOutsideTheListsAreRefusedWithOneWarning(string operation, int id)
    {
        // One valid text gives the book a state that the refused call has to leave exactly as it
        // is.
        Book.LearnText(5, false);
        Book.FireChanged();
        int changes = 0;
        Book.Changed += () => changes++;

        switch (operation)
        {
            case "Learn": Book.Learn(id, true); break;
            case "LearnText": Book.LearnText(id, true); break;
            case "ForgetText": Book.ForgetText(id, true); break;
            default: Assert.False(Book.KnowsText(id)); break;
        }
        Book.FireChanged();

        string warning = Assert.Single(Logged.Warnings);
        Assert.Contains(operation + " " + id, warning, StringComparison.Ordinal);
        // Log 0 must stay unknown, since a lookup falling back to entry 0 would show up here.
        Assert.Null(Book.GetEntry(0));
        Assert.Equal([Diary], Book.AddedLogs);
        Assert.Equal([5], Book.GetEntry(Diary)!.Texts);
        Assert.Equal(0, changes);
        Assert.Empty(ConsoleLines());
    }
}
