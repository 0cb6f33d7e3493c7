/*
 * Runs the learn, forget and check steps inside a small GameEvent and looks at the book, the
 * console lines and the exit taken. Run wires the step so that it leads to one of two LogSteps,
 * which write "passed" or "failed" into the shared exits list; Holds turns that into a bool for
 * check steps. The list is read right after StartEvent returns, so these steps have to finish
 * without waiting for a frame.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Logs;

// The learn, forget and check steps of the log book, each branch run in a game event.
public sealed class LogStepTests : LogBookProject
{
    private readonly List<string> exits = [];

    private void Run(BaseEventStep step)
    {
        // The list is shared by all runs of a test; without this, an earlier run's exit would
        // break the Assert.Single in Holds.
        exits.Clear();
        step.next = 1;
        if (step is BaseEventCheckStep check)
        {
            check.nextFail = 2;
        }
        // The positions in the array are the targets set above: 0 is the step under test, 1 the
        // success exit, 2 the failure exit, which is wired for check steps alone.
        new GameEvent { startIndex = 0, step = [step, new LogStep(exits, "passed"), new LogStep(exits, "failed")] }.StartEvent(null, null);
    }

    private bool Holds(KnowsLogTextStep check)
    {
        Run(check);
        // Assert.Single also fails when no exit or both exits were reached, so a false result
        // really means the failure exit.
        return Assert.Single(exits) == "passed";
    }

    [Fact]
    public void LearningTakesOneTextOrTheWholeLogWithItsLine()
    {
        // With completeLog off, id picks the text and id2 plays no part: text 9 goes to Diary
        // although id2 is 0.
        Run(new LearnLogTextStep { id = 9, id2 = 0 });
        Assert.Equal([9], Book.GetEntry(Diary)!.Texts);
        Assert.Equal(["Friend updated."], ConsoleLines());

        // With completeLog on, id2 picks the log and id is ignored. The missing texts 5 and 6 are
        // appended behind 9, which is not entered a second time.
        Run(new LearnLogTextStep { completeLog = true, id = 0, id2 = Diary, showConsole = false });
        Assert.Equal([9, 5, 6], Book.GetEntry(Diary)!.Texts);
        Assert.Empty(ConsoleLines());
        Assert.Equal(["passed"], exits);
    }

    [Fact]
    public void ForgettingTakesOneTextAWholeLogOrSilentlyEveryLog()
    {
        Book.Learn(Diary, false);
        Book.Learn(Empty, false);

        Run(new ForgetLogTextStep { id = 9, showConsole = false });
        Assert.Equal([5, 6], Book.GetEntry(Diary)!.Texts);

        // The line names the forgotten log by its plain name.
        Run(new ForgetLogTextStep { completeLog = true, id2 = Diary });
        Assert.Equal((false, true), (Book.Knows(Diary, false), Book.Knows(Empty, false)));
        Assert.Equal(["Aria forgets Diary."], ConsoleLines());

        // The all flag clears the book without a console line even though showConsole is set.
        Run(new ForgetLogTextStep { all = true, completeLog = true, id2 = Empty, showConsole = true });
        Assert.False(Book.HasLogs);
        Assert.Empty(Book.AddedLogs);
        Assert.Empty(ConsoleLines());
    }

    [Fact]
    public void TheCheckAsksForAnyLogAWholeLogOrOneText()
    {
        Assert.False(Holds(new KnowsLogTextStep { any = true }));
        Book.LearnText(5, false);
        Book.LearnText(6, false);

        Assert.True(Holds(new KnowsLogTextStep { any = true }));
        // Diary has the texts 5, 6 and 9. Two of them are not enough for the whole-log check,
        // which passes once 9 is learned too.
        Assert.False(Holds(new KnowsLogTextStep { completeLog = true, id2 = Diary }));
        Assert.True(Holds(new KnowsLogTextStep { id = 6 }));
        Assert.False(Holds(new KnowsLogTextStep { id = 9 }));
        Book.LearnText(9, false);
        Assert.True(Holds(new KnowsLogTextStep { completeLog = true, id2 = Diary, id = 0 }));
    }

    /// <summary>
    /// Text 9 is named "Third". The rows fix the precedence: any wins over completeLog, and all
    /// wins over the single text, although id and id2 are filled in as well.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "Third")]
    [InlineData(false, true, false, "Complete: Diary")]
    [InlineData(true, true, false, "Any Log Texts")]
    [InlineData(false, false, true, "All Log Texts")]
    public void TheNodeNamesWhatTheStepWorksOn(bool any, bool completeLog, bool all, string details)
    {
        // The flags choose the step type, any before all, with the learn step as the remaining
        // case. The forget step is not handed completeLog, so that column has no effect in a row
        // with all set.
        BaseEventStep step = any ? new KnowsLogTextStep { any = true, completeLog = completeLog, id = 9, id2 = Diary }
            : all ? new ForgetLogTextStep { all = true, id = 9, id2 = Diary }
            : new LearnLogTextStep { completeLog = completeLog, id = 9, id2 = Diary };

        Assert.Equal(details, step.GetNodeDetails());
    }
}
