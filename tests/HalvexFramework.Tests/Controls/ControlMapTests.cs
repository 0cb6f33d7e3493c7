/*
 * Tests how a combatant's control maps turn key presses into actions, when maps and keys are
 * allowed to act, and how older saved records are loaded. The constructor puts Aria into the
 * active group with map index 0, and UseMap fills that index. A test then presses a key on the
 * Device, steps a frame so that the input is read, and calls ControlMapTick itself; the result
 * says whether something acted. The combatant builds its list of maps once and keeps it until
 * ClearControlMaps.
 */
using Engine.Content;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Tests.DataFiles;

namespace HalvexFramework.Tests.Controls;

public sealed class ControlMapTests : InputProject
{
    private readonly Combatant aria;

    public ControlMapTests()
    {
        aria = TestCombatants.Make(Halvex.Game.ActiveGroup, new CombatantSetting { controlMap = [0] });
        Halvex.Game.ActiveGroup.Join(aria, false, false);
    }

    /// <summary>
    /// Replaces all control maps with this one, so it sits at the index Aria uses. Call it before
    /// her first tick, or clear her list afterwards.
    /// </summary>
    private static ControlMap UseMap(params ControlMapKey[] keys)
    {
        var map = new ControlMap { name = "Map", field = true, controlKey = keys };
        Halvex.ControlMaps!.data = [map];
        return map;
    }

    /// <summary>
    /// A key with an effect that is easy to see: when it acts, EnableAutoAttack on the combatant
    /// becomes true.
    /// </summary>
    private static ControlMapKey AutoAttackOn(int key) => new() { key = key, type = ControlMapKeyType.AutoAttack, enableAutoAttack = true };

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void AMapActsInTheFieldOnlyWhenItMayAndPlayerControlIsFree(bool field, bool blocked, bool acts)
    {
        UseMap(AutoAttackOn(3)).field = field;
        // In the free cases a change of 0 leaves the block count as it is.
        Halvex.Control.SetBlockPlayer(blocked ? 1 : 0, false);
        // Cleared first, so that a true value afterwards can only come from the key.
        aria.Battle.EnableAutoAttack = false;
        Device.Press(KeyCode.Return);
        Frames(1);
        Assert.Equal(acts, aria.ControlMapTick());
        Assert.Equal(acts, aria.Battle.EnableAutoAttack);
    }

    /// <summary>
    /// Without an object a key passes only if it checks nothing. The minimum speed is inclusive:
    /// with a minimum of 2, a speed of 2 passes and 1.5 fails. When both checks are on, both must
    /// hold.
    /// </summary>
    [Theory]
    // body: "none" (no object), "ground" or "air"; speed: the measured horizontal speed.
    [InlineData("none", false, false, false, 0f, 0f, true)]
    [InlineData("none", true, false, false, 0f, 0f, false)]
    [InlineData("none", false, false, true, 0f, 0f, false)]
    [InlineData("ground", true, false, false, 0f, 0f, true)]
    [InlineData("ground", true, true, false, 0f, 0f, false)]
    [InlineData("air", true, true, false, 0f, 0f, true)]
    [InlineData("air", true, false, false, 0f, 0f, false)]
    [InlineData("ground", false, false, true, 2f, 1.5f, false)]
    [InlineData("ground", false, false, true, 2f, 2f, true)]
    [InlineData("air", true, true, true, 2f, 3f, true)]
    [InlineData("air", true, true, true, 2f, 1f, false)]
    public void AKeyWithGroundOrSpeedChecksHoldsOnlyForACombatantWhoseObjectPassesThem(string body, bool useAG, bool inAir, bool useSpeed, float minSpeed, float speed, bool valid)
    {
        var key = new ControlMapKey { key = 3, useAG = useAG, inAir = inAir, useSpeed = useSpeed, minSpeed = minSpeed };
        Device.Press(KeyCode.Return);
        Frames(1);
        // No frame runs between Stand and the check, so the ground state and speed set up there
        // are the ones KeyValid sees.
        if (body != "none")
        {
            Stand(body == "air", speed);
        }

        Assert.Equal(valid, key.KeyValid(aria));
    }

    // Aria's object on a character controller, dropped onto a floor or held high above it, at a horizontal speed.
    private void Stand(bool high, float speed)
    {
        var floor = new GameObject("floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        floor.transform.position = new Vector3(0, -0.5f, 0);
        var body = new GameObject("Aria");
        body.transform.position = new Vector3(0, high ? 5 : 1.05f, 0);
        CharacterController controller = body.AddComponent<CharacterController>();
        aria.GameObject = body;
        // A short push down lets the controller find out whether it stands on something: from 1.05
        // it meets the floor, from 5 it meets nothing.
        controller.Move(new Vector3(0, -0.2f, 0));
        CombatantComponent component = aria.Object.Component!;
        component.UpdateMovementDelta();
        component.SetVelocity(new Vector3(speed, 0, 0));
        // Checks the setup itself, so that a body standing wrongly fails here and not as a wrong
        // key result.
        Assert.Equal(high, component.InAir);
    }

    [Fact]
    public void ADeadOrBlockedMapUserActsOnNothingAndAClassChangeBuildsTheListAgain()
    {
        ControlMap map = UseMap(AutoAttackOn(3));
        Device.Press(KeyCode.Return);
        Frames(1);
        map.Blocked = true;
        Assert.False(aria.ControlMapTick());
        // Lifted again so that the next refusal can only come from the map without keys.
        map.Blocked = false;
        Halvex.ControlMaps!.data = [new ControlMap()];
        // The list was built once; clearing it picks up the new map 0 without keys.
        aria.ClearControlMaps();
        Assert.False(aria.ControlMapTick());
    }

    [Theory]
    // Held left from frame 0 on: a trigger below -0.5, then none for 0.45 s of real time.
    [InlineData(-0.5f, "100001")]
    [InlineData(0.5f, "000000")]
    [InlineData(0f, "000000")]
    public void AnAxisKeyTriggersPastItsThresholdAndThenWaits(float triggerAt, string expected)
    {
        // The left arrow drives axis key 1 negative, so a threshold of 0.5 is never passed, and a
        // threshold of 0 never triggers. With -0.5 it acts in frame 0, waits through frames 1 to 4
        // (0.4 s) and acts again in frame 5 (0.5 s).
        UseMap(new ControlMapKey { key = 1, isAxis = true, triggerAt = triggerAt, axisTimeout = 0.45f, type = ControlMapKeyType.AutoAttack });
        Device.Press(KeyCode.LeftArrow);
        string acted = string.Empty;
        for (int frame = 0; frame < 6; frame++)
        {
            Frames(1);
            acted += aria.ControlMapTick() ? "1" : "0";
        }
        Assert.Equal(expected, acted);
    }

    [Fact]
    public void AFailingKeyBeforeASucceedingOnePlaysOnlyTheSuccessClip()
    {
        var audio = new RecordingAudio();
        Backend.Audio = audio;
        // The files have to exist before the clips are loaded from them below.
        Project.Write("Audio/ok.wav", SoundProject.Wave());
        Project.Write("Audio/fail.wav", SoundProject.Wave());
        // Both keys listen to the same press. The first asks for ability 99 and fails, the second
        // succeeds, and the failure must stay silent.
        ControlMap map = UseMap(
            new ControlMapKey { key = 3, actionSettings = new ActionSelection { type = ActionSelectType.Ability, abilityID = 99 } },
            AutoAttackOn(3));
        map.successClip = Assets.Load<AudioClip>("Audio/ok.wav");
        map.failClip = Assets.Load<AudioClip>("Audio/fail.wav");
        Device.Press(KeyCode.Return);
        Frames(1);
        Assert.True(aria.ControlMapTick());
        Assert.Equal(["ok"], audio.Played);

        // With only the failing key the fail clip plays.
        map.controlKey = [map.controlKey[0]];
        // No new frame is needed because the press still counts in this one. The list need not be
        // cleared either: it holds the same map object, whose keys were just replaced.
        Assert.False(aria.ControlMapTick());
        Assert.Equal(["ok", "fail"], audio.Played);
    }

    /// <summary>
    /// For the old type 0 the selection decides what the action is: 3 becomes an item and 2 an
    /// ability. The old types 2 and 3 become auto attack and global event, and their action keeps
    /// the type Attack.
    /// </summary>
    [Theory]
    [InlineData(0, 3, ControlMapKeyType.Action, ActionSelectType.Item)]
    [InlineData(0, 2, ControlMapKeyType.Action, ActionSelectType.Ability)]
    [InlineData(2, 0, ControlMapKeyType.AutoAttack, ActionSelectType.Attack)]
    [InlineData(3, 0, ControlMapKeyType.GlobalEvent, ActionSelectType.Attack)]
    public void OlderKeysAreRebuiltFromTheirSelectionAndType(int olderType, int selection, ControlMapKeyType type, ActionSelectType action)
    {
        var data = new DataObject();
        data.Set("type", olderType);
        data.Set("selection", selection);
        // The old record has a single ID for all selections; it must end up in the field that
        // belongs to the selected kind.
        data.Set("useID", 6);
        var key = new ControlMapKey();
        key.SetData(data);
        Assert.Equal((type, action), (key.type, key.actionSettings.type));
        if (action == ActionSelectType.Item)
        {
            Assert.Equal(6, key.actionSettings.itemID);
        }
        if (action == ActionSelectType.Ability)
        {
            Assert.Equal(6, key.actionSettings.abilityID);
        }
    }

    [Fact]
    public void AnOlderMapKeepsItsBattleSystemFlagsOnItself()
    {
        var data = new DataObject();
        data.Set("turnBased", false);
        data.Set("realTime", true);
        var map = new ControlMap();
        map.SetData(data);
        // The two flags are read from the top level of the old record into battleSystemCheck.
        // activeTime is not in the record and keeps its default of true.
        Assert.Equal((false, true, true), (map.battleSystemCheck.turnBased, map.battleSystemCheck.realTime, map.battleSystemCheck.activeTime));
        Assert.Equal("Default", new ControlMapsSettings(new HalvexProjectAsset()).GetName(0));
    }
}
