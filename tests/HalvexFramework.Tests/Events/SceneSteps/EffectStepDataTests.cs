/*
 * Checks how effect steps are written to data and read back, without looking at their effects in a
 * scene. One test sends an event with many steps through an asset and compares the XML before and
 * after. Another puts a value in an older form into a step's data and reads it into a new step.
 * The last loads steps whose switches call for a record that was never set, and expects one
 * warning and an event that still runs on. The two theories take their rows from the static tables
 * above them.
 */
using Engine.Mathematics;
using Engine.PhysicsSystem;
using HalvexFramework.Animations;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.SceneSteps;

// The data of the camera, component, animation, sound, body and fade steps.
public sealed class EffectStepDataTests : SceneStepFixture
{
    /// <summary>
    /// Sets childName along with the key, so that the nested setting carries more than one value
    /// through the round trip.
    /// </summary>
    private static EventObjectSetting Objects(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key), childName = "Hand" };

    /// <summary>
    /// Builds a new instance on each call, so the fade and blink steps do not share one settings
    /// object.
    /// </summary>
    private static FadeColorSettings Red() => new() { time = 0.6f, alpha = false, red = true, green = true, blue = true, fromCurrent = true, endColor = new Color(1, 0.1f, 0.1f, 1) };

    [Fact]
    public void AnEventWithEveryEffectStepReadsBackUnchanged()
    {
        // The event is only written and read, never started, so the keys and the nextFail of 3
        // need not lead anywhere useful. A field that is written but not read back falls to its
        // default in the copy and changes the XML. That shows only where the value here differs
        // from the default, so give a new step or field such a value.
        GameEvent written = Event(
            new TransformToVariableStep { originObject = Objects("o"), useCenter = true, valueOrigin = TransformVectorOrigin.Scale, origin = VariableOrigin.Local, key = new StringValue("v"), vector3Operator = Vector3Operator.Add, normalize = true },
            new VariableToTransformStep { originObject = Objects("o"), valueOrigin = TransformVectorOrigin.Rotation, origin = VariableOrigin.Object, useObject = false, objectID = "chest", key = new StringValue("v") },
            new DistanceToVariableStep { useGridDistance = true, blockDiagonalDistance1 = true, ignoreHeightDistance = false, usedObject = Objects("a"), useCellCombatant = true, usedObject2 = Objects("b"), useCenter2 = true, key = new StringValue("d"), floatOperator = FormulaOperator.Add },
            new CheckTransformStep { fromObject = Objects("o"), needed = Needed.One, origin = TransformVectorOrigin.Rotation, useLocal = true, useY = true, checkY = VariableValueCheck.RangeInclusive, valueY = new EventFloat(1), valueY2 = new EventFloat(2), nextFail = 3 },
            new CheckCombatantSpeedStep { checkObject = Objects("c"), speedType = ColumnFill.Vertical, checkType = VariableValueCheck.IsGreater, value = new EventFloat(2) },
            new OrthographicCameraStep { orthographic = true, orthographicSize = new EventFloat(7) },
            new MountCameraStep { mount = true, targetObject = Objects("t"), mountSettings = new MountSettings { childName = "Head", useRotation = false } },
            new CollisionCameraStep { enable = true },
            new ChangeCameraOptionsStep { changeBGColor = true, bgColor = new Color(1, 0, 0, 1), changeDepthTextureMode = true, depthTextureMode = 3, changeEventMask = true, eventMask = new LayerMask(5) },
            new CameraControlTargetStep { onObject = Objects("t"), ownControlTargetTransition = true, controlTargetTransition = new CameraControlTargetTransition { enabled = true, time = 2 } },
            new AddComponentStep { name = "SimpleMove", onObject = Objects("o"), timeBetween = 1 },
            new RemoveComponentStep { name = "SimpleMove", onObject = Objects("o"), allComponents = true, waitBetween = false },
            new EnableComponentStep { name = "SimpleMove", enable = true, onObject = Objects("o"), allComponents = true },
            new EmitParticlesStep { emit = true, time = new EventFloat(2), onObject = Objects("o") },
            new StartItemCollectorStep { onObject = Objects("o") },
            new AddControlComponentStep { name = "SimpleMove", blockType = CustomControlType.Camera, onObject = Objects("o") },
            new TransferPlayerControlStep { reset = true },
            new LegacyAnimationStep { animate = Objects("o"), wait = true, legacy = new LegacyAnimationBase { name = "wave", setLayer = true, layer = 2, playType = LegacyAnimationPlayMode.Blend, weight = 0.5f }, randomTime = true },
            new AnimatorAnimationStep { animate = Objects("o"), playMode = AnimatorPlayMode.CrossFade, name = "Run", layer = 1, setNormalizedTime = true, normalizedTime = 0.5f, parameter = [new AnimatorParameter { name = "speed", type = AnimatorParameterType.Float, add = true, fVal = 2 }] },
            new DeathAnimationEventStep { stopMoveAnimations = true, wait = true, usedObject = Objects("c") },
            new ReviveAnimationEventStep { startAutoAnimation = true, usedObject = Objects("c") },
            new PlaySoundStep { onObject = Objects("o"), useSoundType = true, soundTypeID = 2, wait = true, audio = new PlayAudioSettings { oneShot = true, volume = 0.5f } },
            new StopSoundStep { onObject = Objects("o"), pause = true },
            new ChangeSoundVolumeStep { volume = new EventFloat(0.4f), fade = true, easeType = EaseType.EaseInQuad, time = new EventFloat(2), wait = true },
            new ChangeGlobalVolumeStep { volume = new EventFloat(0.8f) },
            new AddForceRigidbodyStep { rigidbodyObject = Objects("b"), relativeForce = true, limitTime = true, time = new EventFloat(2), wait = true, force = new EventVector3(1, 2, 3), forceMode = ForceMode.Impulse },
            new AddTorqueRigidbodyStep { rigidbodyObject = Objects("b"), is2D = true, torque2D = new EventFloat(4) },
            new PositionForceRigidbodyStep { rigidbodyObject = Objects("b"), useObject = true, forceObject = Objects("p"), useCenter = true, localSpace = true, offset = Vector3.one },
            new ExplosionRigidbodyStep { rigidbodyObject = Objects("b"), forceMode = ForceMode.VelocityChange, position = new EventVector3(0, 1, 0), localPosition = true },
            new StopRigidbodyStep { rigidbodyObject = Objects("b"), is2D = true },
            new FadeObjectStep { onObject = Objects("o"), wait = true, flash = true, setProp = true, prop = "_Tint", color = Red(), shared = true, useAudio = true, id2 = 1, audio = new PlayAudioSettings { advSet = true, pitch = 2 } },
            new BlinkObjectStep { onObject = Objects("o"), start = true, fadeChildren = false, color = Red() });

        // Taken before the event goes through the asset, as the text to compare with. Comparing
        // XML covers nested settings and arrays, such as the animator's parameter list, without an
        // equality check for each type.
        string xml = written.GetData().GetDataFile("e", false).GetXML();
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, read.GetData().GetDataFile("e", false).GetXML());
        // Equal text alone would not reveal a record reported as missing while loading.
        Assert.Empty(Logged.Warnings);
    }

    /// <summary>
    /// Each row holds a step, the key of the older form, a reader for the current field and the
    /// value expected there. Four rows store a plain number where the field is now an object with a
    /// value; the last stores a flag, usePlay, that is now a choice of playMode. The ?. in three
    /// readers makes a time that was not read show up as null in the comparison instead of
    /// throwing.
    /// </summary>
    public static TheoryData<BaseEventStep, string, Func<BaseEventStep, object?>, object> OlderKeys() => new()
    {
        { new EmitParticlesStep(), "time", s => ((EmitParticlesStep)s).time.value, 2f },
        { new AddForceRigidbodyStep(), "time", s => ((AddForceRigidbodyStep)s).time?.value, 2f },
        { new AddTorqueRigidbodyStep(), "time", s => ((AddTorqueRigidbodyStep)s).time?.value, 2f },
        { new PositionForceRigidbodyStep(), "time", s => ((PositionForceRigidbodyStep)s).time?.value, 2f },
        { new AnimatorAnimationStep(), "usePlay", s => ((AnimatorAnimationStep)s).playMode, AnimatorPlayMode.Play },
    };

    [Theory]
    [MemberData(nameof(OlderKeys))]
    public void OlderDataIsReadIntoTheCurrentFields(BaseEventStep step, string key, Func<BaseEventStep, object?> read, object expected)
    {
        // Starts from the data the step writes today and then puts the older value under its key,
        // so the remaining entries stay valid.
        DataObject data = step.GetData();
        // The type of the expected value decides what is stored. A float row stores the number
        // itself, 2, while the play mode row stores true under usePlay, since the older form was a
        // flag and not the enum value.
        if (expected is float number)
        {
            data.Set(key, number);
        }
        else
        {
            data.Set(key, true);
        }
        // Reads into a new step of the same type, so the result can come only from the data.
        // Activator needs a public constructor without parameters, which a step added to the table
        // must therefore have.
        var fresh = (BaseEventStep)Activator.CreateInstance(step.GetType())!;
        fresh.SetData(data);

        Assert.Equal(expected, read(fresh));
    }

    /// <summary>
    /// Each row pairs a step with the field its settings need but which is left null. The switches
    /// decide what is needed: ExplosionRigidbodyStep needs position by default, but explosionObject
    /// once useObject is set. Rows with wait also show that a missing time or sound does not hold
    /// up the event.
    /// </summary>
    public static TheoryData<BaseEventStep, string> LackingRecords() => new()
    {
        { new AddForceRigidbodyStep { limitTime = true, wait = true }, "time" },
        { new PositionForceRigidbodyStep { useObject = true }, "forceObject" },
        { new ExplosionRigidbodyStep(), "position" },
        { new ExplosionRigidbodyStep { useObject = true }, "explosionObject" },
        { new FadeObjectStep { useAudio = true, wait = true }, "audio" },
        { new ChangeSoundVolumeStep { fade = true, wait = true }, "time" },
    };

    [Theory]
    [MemberData(nameof(LackingRecords))]
    public void ARecordItsSwitchNeedsButTheDataLacksCountsAsNotSetWithOneLoadWarning(BaseEventStep step, string field)
    {
        // Leads on to index 1, where the note will stand, so that Log can show the event got past
        // the step.
        step.next = 1;
        // CommentStep only keeps index 1 filled while the event goes through the asset.
        var read = GameEvent.FromAsset(Asset(Event(step, new CommentStep())));

        // Single demands exactly one warning and returns it, so a second complaint about the same
        // step would fail here too.
        Assert.Contains("\"" + field + "\" is missing", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
        // Replaced after loading, so the note itself never passes through the data and cannot add
        // a warning of its own.
        read.step[1] = Note("after", -1);
        read.StartEvent(null, null);
        // Nothing waits for a time the data does not hold.
        Assert.Equal(["after"], Log);
        // Still one: starting the event must not report the missing record a second time.
        Assert.Single(Logged.Warnings);
    }
}
