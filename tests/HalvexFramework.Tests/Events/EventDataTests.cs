/*
 * Tests the data side of events: saving and reading back, the links between steps, and which kinds
 * of event a step is offered in. The round trips compare the XML of an object with that of its
 * copy, using an asset for whole events and ReadBack for single records. The other tests call
 * SetData, GetNext, SetNext and Available directly, so no event has to be started.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class EventDataTests : EventFixture
{
    /// <summary>
    /// Fills the fields of several number types at once, whichever type is selected. The three
    /// object references differ in type and ids, so one read in place of another shows in the XML.
    /// </summary>
    private static EventFloat Full() => new()
    {
        type = NumberValueType.GameVariable,
        origin = VariableOrigin.Object,
        multiVariableUseType = MultiFloatValueUse.Average,
        selectedKey = new StringValue("picked"),
        useObject = false,
        fromObject = new EventObjectSetting { type = StepObjectType.Prefab, pID = 2, pID2 = 1, childName = "Hand" },
        objectID = "chest",
        name = "gold",
        isInt = true,
        userObject = new EventObjectSetting { type = StepObjectType.FoundObjects, objectKey = new StringValue("who") },
        targetObject = new EventObjectSetting { type = StepObjectType.Waypoint, wID = 4 },
        formulaID = 3,
        initialValue = 1.5f,
        offset = -2,
        isUTC = true,
        value = 0.25f,
        value2 = 9,
        rounding = Rounding.Floor,
    };

    [Fact]
    public void AnEventWithEveryStepAndRecordReadsBackUnchanged()
    {
        // Includes an inactive step, an exit of -1 and a comment with angle brackets and quotes,
        // which must be escaped in XML and come back as plain characters.
        GameEvent written = Event(
            new WaitStep { random = true, time = Full(), time2 = new EventFloat(5), next = 1 },
            new WaitForInputStep { any = true, id = 2, wait = true, time = new EventFloat(3), next = 2, nextFail = 3 },
            new WaitForInputForkStep { wait = true, time = new EventFloat(1), inputKey = [new InputKeyNextNode { inputKeyID = 1, next = 4 }, new InputKeyNextNode { inputKeyID = 6, next = 5 }] },
            new CallGlobalEventStep { id = 1, shareVariables = true, shareSelectedData = true, shareFoundObjects = true, next = 4 },
            new RandomStep { random = [5, 6, 7] },
            new ChanceForkStep { range = [new ChanceEventNextNode { minimum = new EventFloat(10), maximum = Full(), next = 6 }], next = 7 },
            new CheckChanceStep { chance = new EventFloat(40), next = 7, nextFail = 0, active = false },
            new CommentStep { comment = "the end <is> \"here\"", next = -1 });
        written.blockingEvent = true;
        written.blockMoveAI = true;
        written.blockActorMoveAI = true;
        written.blockControlMaps = true;
        written.clearFoundObjects = false;
        written.blockPlayer = true;
        written.blockCamera = true;
        written.clearBlocks = true;
        written.mainCamera = false;
        written.cameraTag = true;
        written.cameraName = "Cutscene";
        written.destroyPrefabs = true;

        string xml = Xml(written);
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, Xml(read));
        Assert.Equal([typeof(WaitStep), typeof(WaitForInputStep), typeof(WaitForInputForkStep), typeof(CallGlobalEventStep),
            typeof(RandomStep), typeof(ChanceForkStep), typeof(CheckChanceStep), typeof(CommentStep)], read.step.Select(s => s!.GetType()));
        // Equal XML only shows that both events write the same text, so one value is also checked
        // on the read event itself.
        Assert.Equal("Cutscene", read.cameraName);
    }

    [Fact]
    public void TheOtherRecordsReadBackUnchanged()
    {
        // Combines a negative lower value with a positive upper one, so the sign has to survive as
        // well.
        var whole = new EventInteger { type = NumberValueType.Random, value = -3, value2 = 8, origin = VariableOrigin.Selected, selectedKey = new StringValue("x") };
        var store = new FoundObjectSetting { objectKey = new StringValue("found"), changeType = ListChangeType.Remove, globalObjects = true };
        var check = new CheckVariableNextNode { isValid = false, type = GameVariableType.Float, floatCheck = VariableValueCheck.RangeInclusive, floatValue = new FloatValue(1), next = 3 };

        Assert.Equal(Xml(whole), Xml(ReadBack(whole)));
        Assert.Equal(Xml(store), Xml(ReadBack(store)));
        Assert.Equal(Xml(check), Xml(ReadBack(check)));
    }

    /// <summary>
    /// A time may be stored as a bare float instead of a nested number record. SetData has to wrap
    /// it, so that a stored 2 gives a number whose value is 2.
    /// </summary>
    [Fact]
    public void OlderPlainTimesReadAsConstants()
    {
        var wait = new DataObject();
        wait.Set("random", true);
        wait.Set("time", 2f);
        wait.Set("time2", 5f);
        var input = new DataObject();
        input.Set("wait", true);
        input.Set("time", 3f);

        var waitStep = new WaitStep();
        waitStep.SetData(wait);
        var inputStep = new WaitForInputForkStep();
        inputStep.SetData(input);

        Assert.Equal((2f, 5f), (waitStep.time.value, waitStep.time2!.value));
        Assert.Equal(3f, inputStep.time!.value);
    }

    /// <summary>
    /// Exits are numbered by position, and the position of a key's exit depends on the step's
    /// settings, so code that walks the links must ask for the count first.
    /// </summary>
    [Fact]
    public void TheLinksOfTheStepsFollowTheirExits()
    {
        var fork = new WaitForInputForkStep { wait = true, next = 9, inputKey = [new InputKeyNextNode { next = 4 }] };
        var check = new CheckChanceStep { next = 1, nextFail = 2 };
        var chance = new ChanceForkStep { next = 3, range = [new ChanceEventNextNode { next = 5 }] };

        // While wait is set, the fork's own next (9) takes exit 0 and moves the first key's exit
        // (4) to 1.
        Assert.Equal((2, 9, 4), (fork.GetNextCount(), fork.GetNext(0), fork.GetNext(1)));
        fork.wait = false;
        // Without wait the own next is no longer listed, so the key's exit moves up to 0.
        Assert.Equal((1, 4), (fork.GetNextCount(), fork.GetNext(0)));
        // An exit number out of range reads as -1 instead of throwing, and setting one, as below,
        // leaves both real exits unchanged.
        Assert.Equal((-1, "Failed"), (check.GetNext(5), check.GetNextName(1)));
        check.SetNext(5, 7);
        Assert.Equal((1, 2), (check.GetNext(0), check.GetNext(1)));
        Assert.Equal((2, 3, 5), (chance.GetNextCount(), chance.GetNext(0), chance.GetNext(1)));
        Assert.Equal(-1, new CommentStep().next);
    }

    /// <summary>
    /// A mark covers the named event type and types derived from it, not its base: marking
    /// BaseEvent includes GameEvent, but marking GameEvent does not include BaseEvent.
    /// </summary>
    [Fact]
    public void AStepMarkedForEveryEventIsAvailableInEachKind()
    {
        var every = new HalvexEventStepAttribute(typeof(BaseEvent));
        var game = new HalvexEventStepAttribute(typeof(GameEvent));

        Assert.True(every.Available(typeof(GameEvent)));
        Assert.True(game.Available(typeof(GameEvent)));
        Assert.False(game.Available(typeof(BaseEvent)));
    }

    private static string Xml(IBaseData record) => record.GetData().GetDataFile("record", false).GetXML();

    /// <summary>
    /// Needs the new() constraint because SetData fills an existing object, so an empty one must be
    /// made first.
    /// </summary>
    private static T ReadBack<T>(T record)
        where T : IBaseData, new()
    {
        var read = new T();
        read.SetData(record.GetData().GetDataFile("record", false).ToDataObject());
        return read;
    }
}
