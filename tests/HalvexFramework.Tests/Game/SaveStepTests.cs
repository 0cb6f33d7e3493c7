/*
 * Runs save, load, delete and check steps as small events and reads the outcome from a log. Run
 * chains the given steps and appends two log steps, so an event that runs through logs "passed", a
 * failed check logs "failed" and an event ended by a load logs nothing; Holds turns that into a
 * bool for a single check. Save files and game state carry over from one Run to the next within a
 * test, so the order of the calls matters. The gold variable tells which save was loaded.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

// The save steps on file slots in the test's own data folder.
public sealed class SaveStepTests : SaveGameFixture
{
    /// <summary>
    /// Shared with the log steps of each event and cleared by Run, so it holds the entries of the
    /// latest event only.
    /// </summary>
    private readonly List<string> log = [];

    public SaveStepTests()
    {
        Start();
        // Four slots put slot 3, the highest used below, in range.
        Settings.autoSaveSlots = 4;
    }

    /// <summary>
    /// With n steps, "passed" sits at index n and "failed" at n + 1. Each step leads to the one
    /// after it, while a failing check jumps over the rest to n + 1. For a single check, next is 1
    /// and nextFail is 2.
    /// </summary>
    private void Run(params BaseEventStep[] steps)
    {
        log.Clear();
        for (int i = 0; i < steps.Length; i++)
        {
            // Steps that report no next, such as the load step with a count of 0, stay unlinked.
            if (steps[i].GetNextCount() > 0)
            {
                steps[i].next = i + 1;
            }
            if (steps[i] is BaseEventCheckStep check)
            {
                check.nextFail = steps.Length + 1;
            }
        }
        new GameEvent { startIndex = 0, step = [.. steps, new LogStep(log, "passed"), new LogStep(log, "failed")] }.StartEvent(null, null);
    }

    private bool Holds(BaseEventCheckStep check)
    {
        Run(check);
        // Single throws on an empty log, so an event that stops early is an error and does not
        // read as a failed check.
        return Assert.Single(log) == "passed";
    }

    private static float Gold => Halvex.Game.Variables.GetFloat("gold");

    private static void SetGold(float value) => Halvex.Game.Variables.Set("gold", value);

    [Theory]
    [InlineData(0, "savegameAUTO")]
    [InlineData(3, "savegameAUTO3")]
    public void AnAutoSaveWritesTheCurrentAutoSlotAndItsChecksFollow(int slot, string name)
    {
        Halvex.Game.AutoSaveSlot = slot;
        Assert.False(Holds(new HasAutoSaveGameStep()));

        Run(new AutoSaveGameStep());

        // SlotPath(0) only supplies the folder; the file name comes from the row, where slot 0
        // carries no number.
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(SlotPath(0))!, name + ".save")));
        Assert.True(Holds(new HasAutoSaveGameStep()));
        Assert.True(Holds(new CheckAutoSlotStep { slot = new EventInteger(slot) }));
        // The current slot is the left side: for slot 3, 3 < 4 holds, and 3 > 3 below does not.
        Assert.True(Holds(new CheckAutoSlotStep { slot = new EventInteger(slot + 1), check = ValueCheck.IsLess }));
        Assert.False(Holds(new CheckAutoSlotStep { slot = new EventInteger(slot), check = ValueCheck.IsGreater }));
    }

    // Each row: the step run, then whether a retry save is available afterwards.
    [Fact]
    public void RetryAvailabilityFollowsEachSaveStep()
    {
        // The rows build on each other: the second makes the retry save, the third deletes it, and
        // the fourth shows that a plain auto save does not bring it back.
        var sequence = new (BaseEventStep Step, bool Retry)[]
        {
            (new AutoSaveGameStep(), false),
            (new AutoSaveGameStep { retry = true }, true),
            (new DeleteAutoSaveStep { retry = true }, false),
            (new AutoSaveGameStep(), false),
            (new CommentStep(), false),
        };
        foreach ((BaseEventStep step, bool retry) in sequence)
        {
            Run(step);
            Assert.Equal(retry, Holds(new HasAutoSaveGameStep { retry = true }));
        }

        // Saving to a numbered slot makes a retry save available as well; deleting that one leaves
        // the file of slot 1 in place.
        Assert.True(Handler.Save(1));
        Assert.True(Holds(new HasAutoSaveGameStep { retry = true }));
        Run(new DeleteAutoSaveStep { retry = true });
        Assert.False(Holds(new HasAutoSaveGameStep { retry = true }));
        Assert.True(Handler.FileExists(1));
    }

    [Fact]
    public void LoadingEndsTheEventAndFallsBackFromAMissingRetryToTheAutoSave()
    {
        SetGold(4);
        Run(new AutoSaveGameStep());
        // 9 is never saved, so reading 4 afterwards proves that the auto save was loaded.
        SetGold(9);

        Run(new AutoLoadGameStep { retry = true }, new CommentStep());

        Assert.Empty(log);
        Assert.Equal(4, Gold);
        AutoLoadGameStep load = new();
        Assert.Equal((0, -1), (load.GetNextCount(), load.GetNext(0)));

        // Now there is nothing to load: the event still ends without logging, and gold stays at 7.
        Run(new DeleteAutoSaveStep());
        SetGold(7);
        Run(new AutoLoadGameStep());
        Assert.Empty(log);
        Assert.Equal(7, Gold);
    }

    [Fact]
    public void ContinuePicksTheNewestSave()
    {
        Assert.False(Holds(new CanContinueStep()));
        SetGold(1);
        Assert.True(Handler.Save(0));
        // The clock moves between saves so that their times differ. The newest is slot 1 with gold
        // 3, and the 8 set last is in no save.
        Clock.Now = Clock.Now.AddMinutes(5);
        SetGold(2);
        Run(new AutoSaveGameStep());
        Clock.Now = Clock.Now.AddMinutes(5);
        SetGold(3);
        Assert.True(Handler.Save(1));
        Clock.Now = Clock.Now.AddMinutes(5);
        SetGold(8);

        Assert.True(Holds(new CanContinueStep()));
        Run(new HalvexFramework.Events.Steps.ContinueStep(), new CommentStep());

        Assert.Empty(log);
        Assert.Equal(3, Gold);
        Assert.Equal(0, new HalvexFramework.Events.Steps.ContinueStep().GetNextCount());
    }

    [Theory]
    [InlineData(0, true, -2)]
    [InlineData(1, true, -3)]
    [InlineData(1, false, 1)]
    [InlineData(-1, true, null)]
    [InlineData(-1, false, null)]
    public void DeletingASlotByNumberTakesOnlyThatSlotAndANegativeNumberNone(int number, bool auto, int? deleted)
    {
        int[] slots = [-2, -3, 0, 1];
        foreach (int slot in slots)
        {
            Assert.True(Handler.Save(slot));
        }

        Run(new DeleteSaveGameStep { index = new EventInteger(number), isAutoSave = auto });

        // For a null row, s != deleted is true for each slot, so all four files are expected to
        // remain.
        Assert.Equal(slots.Where(s => s != deleted), slots.Where(Handler.FileExists));
    }

    [Fact]
    public void ASaveKeepsTheStoredSceneScenePositionsBoxesAndCustomCounters()
    {
        Halvex.Game.StoreScene(Engine.Scenes.LoadSceneMode.Single, false);
        Halvex.Game.Scene.SetScenePosition("Field", new SceneTarget("Field", -1) { type = SceneTargetType.Position, position = new(1, 2, 3), yRot = 30 });
        Halvex.Game.Scene.SetItemBox("chest", []);
        Halvex.Statistic!.logCustom = true;
        Run(new CustomStatisticStep { index = new EventInteger(2), add = new EventInteger(5) });
        Assert.True(Handler.Save(0));
        // What was saved is wiped first, so whatever is found after the load comes from slot 0.
        Halvex.Game.ClearStoredScene();
        Halvex.Game.Scene.SetScenePosition("Field", null);
        Halvex.Game.Scene.ClearBox("chest", false);
        Run(new ClearStatisticStep());

        Assert.True(Handler.Load(0));

        Assert.Equal("Town", Halvex.Game.GetStoredScene()?.sceneName);
        SceneTarget field = Halvex.Game.Scene.GetScenePosition("Field")!;
        Assert.Equal((new Engine.Mathematics.Vector3(1, 2, 3), 30f), (field.position, field.yRot));
        Assert.Equal(["chest"], Halvex.Game.Scene.ItemBoxIDs);
        Assert.Equal(5, Halvex.Statistic!.Get(StatisticType.Custom, 2));
    }
}
