/*
 * Checks that change notices are gathered during a frame and given out at its flush. The first two
 * tests mark the game's quest, bestiary and log handlers and flush them through Halvex.Menu.Tick,
 * while the last drives a ChangeBatch directly. A batch keeps two things apart: whether a notice
 * is due and whether its data is stale.
 */
namespace HalvexFramework.Tests.Game;

// The handlers flushed by the frame's change list: however many marks a frame makes, each listener hears once.
public sealed class ChangeBatchTests : HeadlessFixture
{
    public ChangeBatchTests()
    {
        StartFramework();
        // Set before the first Tick, so the clearing flush and the flushes in the tests run in the
        // same game state.
        Halvex.Game.Running = true;
        // The changes of starting are told before the test listens.
        Halvex.Menu!.Tick();
    }

    public static TheoryData<string> Handlers => ["quests", "bestiary", "logs"];

    /// <summary>
    /// The delegates look up Halvex.Game when called, after the constructor has started it. Any
    /// other name ends at the logs, so a new handler needs its own arm.
    /// </summary>
    private static (Action Mark, Action<Notify> Listen) Handler(string name) => name switch
    {
        "quests" => (() => Halvex.Game.Quests.MarkDataChanged(true), static n => Halvex.Game.Quests.Changed += n),
        "bestiary" => (() => Halvex.Game.Bestiary.MarkDataChanged(true), static n => Halvex.Game.Bestiary.Changed += n),
        _ => (() => Halvex.Game.Logs.MarkDataChanged(true), static n => Halvex.Game.Logs.Changed += n),
    };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void AHundredMarksInAFrameGiveEachListenerOneNoticeAtTheFramesFlush(string name)
    {
        (Action mark, Action<Notify> listen) = Handler(name);
        int first = 0, second = 0;
        listen(() => first++);
        listen(() => second++);

        for (int i = 0; i < 100; i++)
        {
            mark();
        }
        // Marking alone tells nobody.
        Assert.Equal((0, 0), (first, second));
        Halvex.Menu!.Tick();
        // A second frame without marks must stay silent, so the counts below remain at 1.
        Halvex.Menu.Tick();

        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void TheHandlersAreToldInTheirRegistrationOrderAndAMarkWhileHearingWaitsForTheNextFrame()
    {
        var heard = new List<string>();
        // Listeners are added as quests, bestiary, logs and marks are made as bestiary, quests,
        // logs. The expected order matches neither, so it can't come from either.
        Halvex.Game.Quests.Changed += () => heard.Add("quests");
        Halvex.Game.Bestiary.Changed += () => heard.Add("bestiary");
        Halvex.Game.Logs.Changed += () =>
        {
            heard.Add("logs");
            // True when logs are first heard, with one entry in the list. In the next frame they
            // are the fourth entry, which ends the marking.
            if (heard.Count < 4)
            {
                Halvex.Game.Logs.MarkDataChanged(true);
            }
        };
        foreach (string name in new[] { "bestiary", "quests", "logs" })
        {
            Handler(name).Mark();
        }

        Halvex.Menu!.Tick();
        Assert.Equal(["logs", "quests", "bestiary"], heard);
        Halvex.Menu.Tick();
        Assert.Equal(["logs", "quests", "bestiary", "logs"], heard);
    }

    // Marks, withdrawals and confirmations, then whether one flush tells and whether the batch is left stale.
    [Theory]
    [InlineData("mark", true, true)]
    [InlineData("stale", false, true)]
    [InlineData("stale confirm", true, true)]
    [InlineData("mark withdraw", false, true)]
    [InlineData("mark withdraw confirm", true, true)]
    [InlineData("mark rebuilt confirm", true, false)]
    [InlineData("stale rebuilt confirm", false, false)]
    [InlineData("confirm", false, false)]
    public void OneFlushTellsWhatTheMarksLeftDue(string steps, bool told, bool stale)
    {
        int notices = 0;
        // Mark makes the batch stale and a notice due, MarkStale makes it stale only. Withdraw
        // cancels the notice but leaves the staleness, so a later Confirm makes it due again.
        // Rebuilt clears the staleness but not a notice already due.
        var batch = new ChangeBatch(() => notices++);
        foreach (string step in steps.Split(' '))
        {
            Action act = step switch
            {
                "mark" => batch.Mark,
                "stale" => batch.MarkStale,
                "withdraw" => batch.Withdraw,
                "confirm" => batch.Confirm,
                _ => batch.Rebuilt,
            };
            act();
        }

        batch.Flush();
        // The second flush has to find nothing due, although the batch may still be stale.
        batch.Flush();

        Assert.Equal((told ? 1 : 0, stale), (notices, batch.IsStale));
    }
}
