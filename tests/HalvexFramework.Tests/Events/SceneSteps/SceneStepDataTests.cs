/*
 * Checks that scene object steps keep their settings through saving and loading, that older keys
 * still load, and that missing records are tolerated. The first test writes an event with many
 * configured steps, loads it from an asset and compares the XML of both. The older-key test feeds
 * one outdated key at a time into a fresh step and reads the field it should reach. The last test
 * loads steps that lack a record their switches call for, then runs them to show that the event
 * still reaches its end. Logged warnings are part of the result: none for complete data, one for
 * each missing record.
 */
using Engine.Mathematics;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class SceneStepDataTests : SceneStepFixture
{
    /// <summary>
    /// The child name is set besides the key so that the nested selection carries more than its
    /// type and key through the XML.
    /// </summary>
    private static EventObjectSetting Objects(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key), childName = "Hand" };

    /// <summary>
    /// The change type and the global flag are both given, so the round trip also covers the nested
    /// list settings.
    /// </summary>
    private static FoundObjectSetting List(string key) => new() { objectKey = new StringValue(key), changeType = ListChangeType.Set, globalObjects = true };

    /// <summary>
    /// Runs from value 1 at time 0 to value 3 at time 2. Start and end differ in both time and
    /// value, so keys that are swapped or dropped would change the written curve.
    /// </summary>
    private static AnimationCurve Curve() => AnimationCurve.Linear(0, 1, 2, 3);

    [Fact]
    public void AnEventWithEverySceneObjectStepReadsBackUnchanged()
    {
        // Optional records are paired with the switch that calls for them, such as move with time
        // or mount with its settings, because a record whose switch is off may not be kept. When a
        // step gains a setting, give it a value here that differs from its default; a setting left
        // at its default reads back the same even if loading ignores it.
        GameEvent written = Event(
            new ChangePositionStep
            {
                moveObject = Objects("m"),
                timeBetween = 0.5f,
                waitBetween = false,
                toObject = true,
                targetObject = Objects("t"),
                useCenter = true,
                localSpace = true,
                offset = new Vector3(1, 2, 3),
                localPosition = true,
                move = true,
                wait = true,
                ignoreHeightDistance = false,
                useController = false,
                applyGravity = false,
                face = false,
                distance = 2,
                ignoreRadius = true,
                useSpeed = true,
                secureMove = true,
                secureTime = 1,
                stopAtTarget = true,
                speedType = MoveSpeedType.Sprint,
                speed = 7,
                followPosition = false,
                time = new EventFloat(3),
                interpolation = EaseType.EaseInOutSine,
                next = 1,
            },
            new CurveMoveStep { moveObject = Objects("m"), localSpace = false, useMoveTime = true, moveTimeValue = new EventFloat(2), xMove = true, xCurve = Curve(), xMultiply = new EventFloat(2), zMove = true, zCurve = Curve() },
            new StopMovementStep { stopObject = Objects("s"), timeBetween = 1 },
            new ChangeScaleStep { scaleObject = Objects("s"), scale = new EventVector3(2, 3, 4), fade = true, time = new EventFloat(1), wait = true, interpolation = EaseType.EaseInQuad },
            new ChangeNavMeshTargetStep { moveObject = Objects("m"), stop = true, setSpeed = true, speed = new EventFloat(4), toObject = true, targetObject = Objects("t"), useCenter = true, offset = Vector3.one },
            new NavMeshWarpStep { moveObject = Objects("m"), position = new EventVector3(1, 2, 3), localPosition = true },
            new ShakeObjectStep { usedObject = Objects("u"), time = new EventFloat(2), wait = true, xShake = false, yShake = true, yIntensity = 0.5f, zShake = true, speed = 30 },
            new ChangeGravityStep { use2D = true, gravity = new EventVector3(0, -3, 0) },
            new ChangeRotationStep { rotateObject = Objects("r"), setRotation = true, rotation = new EventVector3(1, 2, 3), fade = true, time = new EventFloat(1), interpolate = true },
            new RotateToStep { rotateObject = Objects("r"), ignoreX = true, ignoreY = false, toObject = true, targetObject = Objects("t"), useCenter = true, fade = true, time = new EventFloat(1) },
            new CurveRotationStep { moveObject = Objects("r"), wait = true, yRotate = true, yCurve = Curve() },
            new SpawnPrefabStep
            {
                id = 1,
                usePosition = true,
                position = new EventVector3(1, 0, 0),
                useObject = Objects("u"),
                useCenter = true,
                place = new MountSettings { childName = "Head", offset = Vector3.up },
                mount = true,
                useAudio = true,
                id2 = 2,
                audio = new PlayAudioSettings { oneShot = true },
                addToObjectList = true,
                foundObject = List("made"),
            },
            new DestroyPrefabStep { id = 1, id2 = 2, destroyAfter = true, time = new EventFloat(2), wait = true },
            new SearchObjectsStep { foundObject = List("f"), findObject = new FindObjectSetting { type = FindObjectType.Tag, name = "Slime", multiple = true }, fromObject = true, searchObject = Objects("s") },
            new ChangeFoundObjectsStep { foundObject = List("f"), usedObject = Objects("u"), useChanceFilter = true, useFormula = true, formulaID = 2, initialValue = 3, formulaUseSameTarget = false, formulaTargetObject = Objects("t") },
            new RaycastObjectStep
            {
                foundObject = List("hit"),
                useRoot = true,
                pathToChild = "Body",
                useInput = true,
                mouseTouch = new MouseTouchControl { useClick = true },
                wait = true,
                time = new EventFloat(2),
                raycastAll = true,
                raycastSettings = new RaycastUseSettings { distance = 30 },
                userObject = Objects("u"),
                nextFail = 3,
            },
            new FoundObjectsCountStep { objectKey = new StringValue("f"), check = VariableValueCheck.RangeInclusive, globalObjects = true, checkValue = new EventFloat(1), checkValue2 = new EventFloat(3) },
            new ActivateObjectStep { setActive = true, onObject = Objects("o"), timeBetween = 1 },
            new ObjectVisibleStep { setVisible = true, onObject = Objects("o"), waitBetween = false },
            new DestroyObjectStep { useObject = Objects("o"), destroyAfter = true, time = new EventFloat(1), wait = true },
            new MountObjectStep { mount = true, useObject = Objects("o"), targetObject = Objects("t"), placeObject = true, mountSettings = new MountSettings { setScale = true } },
            new SetObjectLayerStep { layer = new EventFloat(4), setObject = Objects("o"), setChilObjects = false },
            new CheckObjectLayerStep { layer = new EventFloat(4), needed = Needed.One, checkObject = Objects("o") },
            new CheckObjectNameStep { checkTag = true, name = new StringValue("n"), needed = Needed.One, checkObject = Objects("o") },
            new IsVisibleStep { customCheck = true, check = new VisibilityCheck { type = VisibilityCheckType.FrustumPlanes }, needed = Needed.One, checkObject = Objects("o") });

        // The XML is the measure of equality: it covers nested records and curves without
        // comparing each field by hand. It is taken before loading, so it shows the event as it
        // was configured.
        string xml = written.GetData().GetDataFile("e", false).GetXML();
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, read.GetData().GetDataFile("e", false).GetXML());
        // A record that is switched on but absent from the data logs a warning on load, so an
        // empty list shows that each switch above came with its record.
        Assert.Empty(Logged.Warnings);
    }

    /// <summary>
    /// Each row holds a step whose switches shape the data, an older key, the value stored under
    /// it, and a function that reads the current field from the loaded step. Several rows repeat a
    /// key with the switch on and off, because the switch decides whether the old value is taken
    /// over. The readers use ?. where the record may stay null.
    /// </summary>
    public static TheoryData<BaseEventStep, string, object, Func<BaseEventStep, object?>> OlderKeys() => new()
    {
        { new ChangePositionStep(), "time", 2f, s => ((ChangePositionStep)s).time?.value },
        { new ChangePositionStep(), "ignoreY", false, s => ((ChangePositionStep)s).ignoreHeightDistance },
        { new ChangeScaleStep(), "time", 2f, s => ((ChangeScaleStep)s).time?.value },
        { new ChangeRotationStep(), "time", 2f, s => ((ChangeRotationStep)s).time?.value },
        { new RotateToStep(), "time", 2f, s => ((RotateToStep)s).time?.value },
        { new DestroyPrefabStep(), "time", 2f, s => ((DestroyPrefabStep)s).time?.value },
        { new DestroyObjectStep(), "time", 2f, s => ((DestroyObjectStep)s).time?.value },
        { new SpawnPrefabStep { addToObjectList = true }, "changeType", 3, s => ((SpawnPrefabStep)s).foundObject?.changeType },
        { new SpawnPrefabStep(), "changeType", 3, s => ((SpawnPrefabStep)s).foundObject },
        { new SearchObjectsStep(), "changeType", 3, s => ((SearchObjectsStep)s).foundObject.changeType },
        { new ChangeFoundObjectsStep(), "changeType", 1, s => ((ChangeFoundObjectsStep)s).foundObject.changeType },
        { new RaycastObjectStep(), "changeType", 2, s => ((RaycastObjectStep)s).foundObject.changeType },
        { new RaycastObjectStep { wait = true }, "time", 2f, s => ((RaycastObjectStep)s).time?.value },
        { new RaycastObjectStep(), "time", 2f, s => ((RaycastObjectStep)s).time },
        { new RaycastObjectStep { useInput = true }, "distance", 12f, s => (((RaycastObjectStep)s).raycastSettings.distance, ((RaycastObjectStep)s).raycastSettings.useMousePosition) },
        { new RaycastObjectStep(), "distance", 12f, s => (((RaycastObjectStep)s).raycastSettings.distance, ((RaycastObjectStep)s).raycastSettings.useMousePosition) },
    };

    /// <summary>
    /// Goes from a configured step to its data, adds the older key, loads that into a new step and
    /// compares the field read. A row for a new older key needs its expected value to fit an arm of
    /// the switch below.
    /// </summary>
    [Theory]
    [MemberData(nameof(OlderKeys))]
    public void OlderDataIsReadIntoTheCurrentFields(BaseEventStep step, string key, object value, Func<BaseEventStep, object?> read)
    {
        // Starting from the step's own data keeps its switches, such as wait or useInput, next to
        // the older key, as loading looks at both.
        DataObject data = step.GetData();
        // The theory row carries the value as an object, so it is unpacked to call Set with its
        // real type. A value of a type not listed would add no key, and the test would then run on
        // current data alone; add a case for it first.
        switch (value)
        {
            case float number:
                data.Set(key, number);
                break;
            case int whole:
                data.Set(key, whole);
                break;
            case bool flag:
                data.Set(key, flag);
                break;
        }
        // A new instance of the same type has none of the row's switches set, so whatever the
        // reader finds came through the data. This needs a parameterless constructor on the step.
        var fresh = (BaseEventStep)Activator.CreateInstance(step.GetType())!;
        fresh.SetData(data);

        // The order of the arms matters. A spawn step without addToObjectList must give null
        // before the general changeType arm is reached, which would turn 3 into a ListChangeType.
        // A raycast step with wait on skips the null arm for time and falls through to the plain
        // value 2, while its old distance 12 comes with useMousePosition equal to useInput.
        object? expected = (step, key) switch
        {
            (SpawnPrefabStep { addToObjectList: false }, _) => null,
            (RaycastObjectStep { wait: false }, "time") => null,
            (RaycastObjectStep { useInput: true }, "distance") => (12f, true),
            (RaycastObjectStep, "distance") => (12f, false),
            (_, "changeType") => (ListChangeType)(int)value,
            _ => value,
        };
        // The value is compared in the type of the current field, which is why changeType numbers
        // are cast to the enum above and the distance rows expect a pair.
        Assert.Equal(expected, read(fresh));
    }

    [Fact]
    public void ARecordItsSwitchNeedsButTheDataLacksCountsAsNotSetWithOneLoadWarning()
    {
        // The first step does not go to an object and has no position; the second uses input but
        // has no mouseTouch. Both exits of the raycast lead to index 2, so the event arrives there
        // whichever one it takes.
        GameEvent written = Event(
            new ChangePositionStep { moveObject = Objects("m"), next = 1 },
            new RaycastObjectStep { useInput = true, next = 2, nextFail = 2 },
            new CommentStep());

        var read = GameEvent.FromAsset(Asset(written));
        // Copied before the event runs, so these are the warnings from loading alone. They follow
        // the order of the steps: position first, then mouseTouch.
        string[] warnings = [.. Logged.Warnings];
        Assert.Equal(2, warnings.Length);
        Assert.Contains("\"position\" is missing", warnings[0], StringComparison.Ordinal);
        Assert.Contains("\"mouseTouch\" is missing", warnings[1], StringComparison.Ordinal);
        // The CommentStep only holds the place at index 2 in the saved data. The logging step
        // replaces it after loading, so it never has to pass through the asset.
        read.step[2] = Note("after", -1);
        read.StartEvent(null, null);

        // Nothing to go to, and no click to wait for: the event goes on along the fail exit.
        Assert.Equal(["after"], Log);
        // The count is still two after the run, so a missing record is reported once on load and
        // not again when its step executes.
        Assert.Equal(2, Logged.Warnings.Count());
    }
}
