/*
 * Runs the event step that shows flying texts over a set of found objects. Running builds an event
 * with the step at index 0 and a note at index 1, and puts the objects under the key that the step
 * reads. The note writes "on" to the log, so the log count tells whether the event has moved past
 * the step, while Shown tells how many texts exist. Tick moves the event's time on, which releases
 * the texts still waiting.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Events.Steps;
using HalvexFramework.Events;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Tests.Events;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Texts.Flying;

public sealed class ShowFlyingTextStepTests : EventFixture
{
    private readonly GameObject[] objects = [new("a"), new("b"), new("c")];

    private static FlyingText[] Shown() => EngineObject.FindObjectsOfType<FlyingText>();

    /// <summary>
    /// The text holds a "%" that is filled with nothing when no number is shown, so it reads "hit".
    /// </summary>
    private static ShowFlyingTextStep Step(float timeBetween = 0, bool waitBetween = true) => new()
    {
        usedObject = new EventObjectSetting { type = StepObjectType.FoundObjects, objectKey = new StringValue("k") },
        timeBetween = timeBetween,
        waitBetween = waitBetween,
        textSettings = new FlyingTextSettings("hit%") { ownPositionSettings = true, positionSettings = new FlyingTextPositionSettings() },
        next = 1,
    };

    private GameEvent Running(ShowFlyingTextStep step, params GameObject[] found)
    {
        GameEvent e = Event(step, Note("on", -1));
        // The objects are stored before the event starts, so clearing must be off or the start
        // would drop them and the step would find none.
        e.clearFoundObjects = false;
        e.ChangeFoundObjects("k", [.. found], ListChangeType.Set);
        return e;
    }

    /// <summary>
    /// Three objects 0.5 s apart get their texts at 0, 0.5 and 1 s in both rows. Only the moment of
    /// the log entry differs: with the last text when waiting, at the start when not.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 1)]
    [InlineData(false, 1, 1, 1)]
    public void TextsAppearATimeApartAndTheEventWaitsForTheLastOnlyWhenAsked(bool waitBetween, int onAtStart, int onAtHalf, int onAtOne)
    {
        GameEvent e = Running(Step(0.5f, waitBetween), objects);

        e.StartEvent(null, null);
        Assert.Equal((1, onAtStart), (Shown().Length, Log.Count));
        e.Tick(0.5f);
        Assert.Equal((2, onAtHalf), (Shown().Length, Log.Count));
        e.Tick(0.5f);
        Assert.Equal((3, onAtOne), (Shown().Length, Log.Count));
        Assert.All(Shown(), text => Assert.Equal("hit", text.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NumbersAreEvaluatedOnceForAllOrOncePerObject(bool allSame)
    {
        ShowFlyingTextStep step = Step();
        step.showNumber = true;
        step.allSame = allSame;
        // The range is wide enough that three separate draws practically never agree, so equal
        // values mean a single evaluation.
        step.value = new EventInteger { type = NumberValueType.Random, value = 0, value2 = 1_000_000 };

        Running(step, objects).StartEvent(null, null);

        int distinct = Shown().Select(text => text.Value).Distinct().Count();
        Assert.Equal(allSame, distinct == 1);
        Assert.Equal(3, Shown().Length);
    }

    [Fact]
    public void NoObjectsContinueAtOnceAndARunAgainWhileOneWaitsKeepsEachRunsObjects()
    {
        Running(Step(0.5f), []).StartEvent(null, null);
        Assert.Equal(["on"], Log);
        Assert.Empty(Shown());

        ShowFlyingTextStep step = Step(0.5f, waitBetween: false);
        // The step ends the event instead of going on to the note, as only the texts matter here.
        step.next = -1;
        GameEvent e = Running(step, objects[0], objects[1]);
        e.StartEvent(null, null);
        // The first run has shown "a" and still owes "b" when the key is changed to "c" and the
        // step runs again. If the runs shared one list, "b" would be lost or replaced.
        e.ChangeFoundObjects("k", [objects[2]], ListChangeType.Set);
        step.Execute(e);
        e.Tick(0.5f);

        Assert.Equal(["a", "b", "c"], Shown().Select(text => text.Target!.name).Order());
    }
}
