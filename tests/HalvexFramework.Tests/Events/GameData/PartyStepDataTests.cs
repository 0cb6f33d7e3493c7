/*
 * Checks how party, scene, save, combatant and statistic steps load their data: older keys,
 * records that are missing, and data written by the present code. Tests of older keys pass a
 * hand-made DataObject to SetData and read the fields. Tests of missing records load an event from
 * an asset, start it twice and count the logged warnings. The round trip writes a long event,
 * loads it and compares XML and step types without starting either event. Event, Asset and
 * ExpectErrors are inherited.
 */
using Engine.Scenes;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Tests.Events.GameData;

// Older data keys, records a switch needs but the data lacks, and the party, scene, save and statistic steps read back unchanged.
public sealed class PartyStepDataTests : EventFixture
{
    /// <summary>
    /// Passing true makes GetType throw for an unknown name, so a wrong name fails here with the
    /// type named and not later on a null.
    /// </summary>
    private static BaseEventStep Make(string name) =>
        (BaseEventStep)Activator.CreateInstance(typeof(BaseEventStep).Assembly.GetType("HalvexFramework.Events.Steps." + name, true)!)!;

    /// <summary>
    /// Reads a public field by name, since the caller holds the step only as a BaseEventStep. It
    /// returns the step's own selection, so it is called after SetData.
    /// </summary>
    private static EventObjectSetting Selection(BaseEventStep step, string field = "usedObject") =>
        (EventObjectSetting)step.GetType().GetField(field)!.GetValue(step)!;

    /// <summary>
    /// In these steps an older "id2" is the actor, while the recipe and ability steps in
    /// LearningStepDataTests read it as the content and take the actor from "id".
    /// </summary>
    public static TheoryData<string> OlderId2Actor =>
    [
        nameof(JoinActiveGroupStep), nameof(LeaveActiveGroupStep), nameof(JoinBattleGroupStep), nameof(LeaveBattleGroupStep),
        nameof(LockBattleMemberStep), nameof(HideMemberStep), nameof(IsMemberStep), nameof(IsBattleMemberStep),
        nameof(IsLockedBattleMemberStep), nameof(IsHiddenMemberStep), nameof(SetCombatantNameStep),
    ];

    [Theory]
    [MemberData(nameof(OlderId2Actor))]
    public void AnOlderId2NamesTheEventActor(string name)
    {
        BaseEventStep step = Make(name);
        var data = new DataObject();
        // Only "id2" is given, so this key alone has to switch the selection to Actor and fill its
        // aID.
        data.Set("id2", 4);

        step.SetData(data);

        Assert.Equal((StepObjectType.Actor, 4), (Selection(step).type, Selection(step).aID));
    }

    [Fact]
    public void OlderLayoutsOfTheSearchTheDifficultyCheckAndTheJoinLevelsFillTheirFields()
    {
        // The search and the difficulty check once had these keys directly in the step; SetData
        // has to move them into the nested foundObject and difficultyCheck. Enum values are stored
        // as their numbers, hence the casts.
        var search = new DataObject();
        search.Set("changeType", (int)ListChangeType.Remove);
        search.Set("globalObjects", true);
        var step = new SearchCombatantsStep();
        step.SetData(search);
        Assert.Equal((ListChangeType.Remove, true), (step.foundObject.changeType, step.foundObject.globalObjects));

        var difficulty = new DataObject();
        difficulty.Set("id", 2);
        difficulty.Set("check", (int)ValueCheck.IsGreater);
        var check = new CheckDifficultyStep();
        check.SetData(difficulty);
        Assert.Equal((2, ValueCheck.IsGreater), (check.difficultyCheck.id, check.difficultyCheck.check));

        // Without "setLevel" the fixed levels are not read.
        var levels = new DataObject();
        levels.Set("level", 7);
        var join = new JoinActiveGroupStep();
        join.SetData(levels);
        // The level 7 is in the data, but the type stays Default because the switch is absent.
        Assert.Equal(CombatantLevelInitType.Default, join.level.type);
        // The same step reads the same data again with the switch added. A fixed level 7 becomes a
        // random level from 7 to 7, which can only give 7.
        levels.Set("setLevel", true);
        join.SetData(levels);
        Assert.Equal((CombatantLevelInitType.Random, 7, 7), (join.level.type, join.level.minRandom, join.level.maxRandom));
        // The switch concerns the level alone, so the class level keeps its default.
        Assert.Equal(CombatantLevelInitType.Default, join.classLevel.type);
    }

    /// <summary>
    /// The text is the field path that the warning has to name, with a dot for a record inside
    /// another. A row leaves exactly one needed record out, as the test expects a single warning;
    /// that is why the row for "position" sets a range. Steps without an initializer need the named
    /// record in their default state.
    /// </summary>
    public static TheoryData<BaseEventStep, string> Missing => new()
    {
        { new SpawnCombatantStep { setRotation = true }, "rotation" },
        { new SpawnCombatantStep { setScale = true }, "scale" },
        { new SearchCombatantsStep { checkRange = true }, "range" },
        { new SearchCombatantsStep { checkRange = true, checkPosition = true, range = new Range(3) }, "position" },
        { new CheckPlayerStep { checkObject = true }, "useObject" },
        { new SetScenePositionStep { curScene = false }, "name" },
        { new SetScenePositionStep(), "onObject" },
        { new RemoveSceneDataStep(), "name" },
        { new ClearStatisticStep { all = false }, "selection" },
        { new CheckStatisticStep { selection = new StatisticSelection { type = StatisticType.Custom } }, "selection.customIndex" },
    };

    // The step runs as if the switch needing it were off, and loading the event warns once.
    [Theory]
    [MemberData(nameof(Missing))]
    public void ARecordASwitchNeedsButTheDataLacksWarnsOnceAtLoadAndTheStepStillRuns(BaseEventStep step, string field)
    {
        // The links are set before the event is written, so that they are part of the data that is
        // loaded.
        step.SetNext(0, 1);
        GameEvent written = Event(step);
        using ExpectedLog log = ExpectErrors();

        // The log is opened before loading, because the warning comes from FromAsset and not from
        // the run.
        var read = GameEvent.FromAsset(Asset(written));
        // Not executing after StartEvent returns means that the event reached its end within the
        // call instead of throwing or waiting. The second start shows that the event can run again
        // and that the runs add no warnings of their own.
        read.StartEvent(null, null);
        Assert.False(read.Executing);
        read.StartEvent(null, null);
        Assert.False(read.Executing);

        // Single fails on no warning as well as on two, so it also proves that starting the event
        // twice did not repeat it.
        Assert.Contains("\"" + field + "\" is missing", Assert.Single(log.Warnings));
    }

    [Fact]
    public void AnEventWithEveryPartySceneSaveAndStatisticStepReadsBackUnchanged()
    {
        // These records are shared by many steps, which is possible because the event is only
        // written and never started.
        StringValue key = new("k");
        // Selections, keys and numbers are chosen to differ from what a new step would hold. A
        // value equal to the default would compare equal after loading even if it had not been
        // stored, so a new field belongs here with another value.
        EventObjectSetting objects = new() { type = StepObjectType.FoundObjects, objectKey = new StringValue("o"), childName = "Hand" };
        EventGroupSelection group = new() { origin = GroupSelectionType.PlayerGroupID, playerGroupID = new EventFloat(2) };
        StatisticSelection custom = new() { type = StatisticType.Custom, customIndex = new EventInteger(3) };
        // Where a switch is on, the record it needs is set as well: checkRange comes with a range,
        // checkPosition with a position, setRotation with a rotation and checkObject with a
        // useObject. Left out, they would be the cases of Missing. No step runs, so scenes such as
        // "Cave" are not loaded and no save game is written or deleted.
        GameEvent written = Event(
            new JoinActiveGroupStep { groupSelection = group, actor = true, showConsole = false, usedObject = objects, useCombatantGroup = true, groupID = 2, id = 3, otherGroup = true, useInactive = true, useInitEvent = false, level = new LevelInitSettings { type = CombatantLevelInitType.Random, minRandom = 4 } },
            new LeaveActiveGroupStep { groupSelection = group, id = 2, delete = true, destroyPrefab = false, showNotification = false },
            new JoinBattleGroupStep { actor = true, usedObject = objects },
            new LeaveBattleGroupStep { id = 1, destroyPrefab = false },
            new LockBattleMemberStep { doLock = true, id = 2 },
            new HideMemberStep { doHide = true, actor = true, usedObject = objects },
            new IsMemberStep { isActive = false, id = 2, nextFail = 4 },
            new IsBattleMemberStep { id = 1, nextFail = 3 },
            new IsLockedBattleMemberStep { id = 1 },
            new IsHiddenMemberStep { id = 1 },
            new CreateGroupStep { id = 4 },
            new RemoveGroupStep { id = 5 },
            new ChangeActiveGroupStep { id = 2 },
            new CheckGroupStep { id = 2, isActive = true },
            new SpawnGroupMembersStep { groupSelection = group, battleGroup = false, respawnCreated = true },
            new DestroyGroupMembersStep { groupSelection = group },
            new CheckGroupSizeStep { onlyBattle = true, check = ValueCheck.IsGreater, value = new EventFloat(2) },
            new ChangeMaxBattleGroupStep { simpleOperator = SimpleOperator.Sub, value = new EventFloat(1) },
            new CheckMaxBattleGroupStep { check = VariableValueCheck.RangeInclusive, checkValue = new EventFloat(1), checkValue2 = new EventFloat(3) },
            new DestroyPlayerStep { useMember = true, memberIndex = 2, onlyBattle = true },
            new SetPlayerStep { actor = true, usedObject = objects, combatantID = 2 },
            new SwitchPlayerStep { previous = true, onlyBattle = true, notDead = true },
            new CheckPlayerStep { checkObject = true, useObject = objects, id = 2 },
            new TeleportToStep { id = 1 },
            new LoadSceneStep { stored = true, target = [new SceneTarget("Cave", 2), new SceneTarget("Keep", -1) { type = SceneTargetType.Position }], useFadeOut = false, wait = true, fadeIn = new(1.5f, 1, 0) },
            new StoreSceneStep { clear = true, loadSceneMode = LoadSceneMode.Additive, loadAsync = true },
            new SetScenePositionStep { curScene = false, name = key, curPos = false, pos = new EventVector3(1, 2, 3), yRot = 45 },
            new RemoveSceneDataStep { name = key, drops = true, spawner = true },
            new ChangeSceneIDStep { name = key, sceneID = [new EventSceneIDChange { type = SceneIDChangeType.Battle, remove = true, sceneID = new EventInteger(4) }] },
            new CheckSceneStep { name = key },
            new IsItemCollectedStep { name = key, sceneID = new EventInteger(2) },
            new IsBattleFinishedStep { name = key, sceneID = new EventInteger(3) },
            new AddToItemBoxStep { name = key, useAddType = true, item = [new ItemGain { id = 2, quantity = 3, chance = 50 }] },
            new RemoveItemBoxDataStep { all = true, empty = true },
            new ChangeItemBoxIDStep { boxID = key, onObject = objects },
            new CheckItemBoxStep { name = key, check = VariableValueCheck.RangeExclusive, checkValue = new EventFloat(1), checkValue2 = new EventFloat(5) },
            new AutoSaveGameStep { retry = true },
            new AutoLoadGameStep { retry = true },
            new HalvexFramework.Events.Steps.ContinueStep(),
            new DeleteAutoSaveStep { retry = true },
            new DeleteSaveGameStep { index = new EventInteger(2), isAutoSave = true },
            new HasAutoSaveGameStep { retry = true },
            new CanContinueStep(),
            new CheckAutoSlotStep { slot = new EventInteger(1), check = ValueCheck.NotEqual },
            new AddCombatantStep { usedObject = objects, battleType = BattleSystemType.Phase, factionID = 1, combatantSetting = new CombatantInit { id = 4, useStartInventory = false } },
            new SpawnCombatantStep { position = new EventVector3(1, 0, 2), setRotation = true, rotation = new EventFloat(30), setScale = true, scale = new EventVector3(2, 2, 2), combatantSetting = new BattleCombatant { useGroup = false, member = new CombatantInit { id = 5 } }, spawnAll = true },
            new SearchCombatantsStep { foundObject = new FoundObjectSetting { objectKey = key, globalObjects = true }, userNeeded = Needed.All, addPlayerGroup = false, isEnemy = Consider.Yes, isDead = Consider.No, checkRange = true, checkPosition = true, range = new Range(4), position = new EventVector3(1, 1, 1), statusNeeded = Needed.One },
            new SetCombatantNameStep { actor = true, usedObject = objects, value = new StringValue("%n!") },
            new CheckCombatantStep { id = 5, useObject = objects },
            new CustomStatisticStep { index = new EventInteger(2), add = new EventInteger(-1) },
            new ClearStatisticStep { all = false, selection = custom },
            new CheckStatisticStep { selection = custom, check = ValueCheck.IsLess, value = new EventInteger(4) },
            new StatisticToVariableStep { selection = new StatisticSelection { type = StatisticType.SingleKilled, combatantID = 3 }, origin = VariableOrigin.Local, key = key, floatOperator = FormulaOperator.Add },
            new CheckDifficultyStep { difficultyCheck = new DifficultyCheck { id = 1, check = ValueCheck.IsLess } },
            new CheckLanguageStep { id = 1 });

        // The text of the written event is the expected value; the loaded event has to produce the
        // same text, nested records and lists such as the scene targets included.
        string xml = EventDataRoundTripTests.Xml(written);
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, EventDataRoundTripTests.Xml(read));
        // Some steps carry the same few fields, such as AutoSaveGameStep and AutoLoadGameStep with
        // only retry, so the classes are compared directly too, in order.
        Assert.Equal(written.step.Select(s => s!.GetType()), read.step.Select(s => s!.GetType()));
    }
}
