using System.Globalization;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// The runner every kind of event derives from: an array of steps run one after another from the start
/// index, with waits, continue entries, sub-events and what the steps of one run share. Its owner calls
/// <see cref="Tick"/> every frame while it executes. The run (<see cref="EventRun"/>), the sub-event calls
/// (<see cref="EventCalls"/>) and the slots (<see cref="EventSlots"/>) do the work; the event is the door the
/// steps, the kinds and the owners use.
/// </summary>
public abstract class BaseEvent : BaseNode, IEventStarter, Battles.IWaitingEvent
{
    /// <summary>Sub-events called inside sub-events stop here: each level runs on the stack of its caller.</summary>
    public const int MaxNesting = 16;

    /// <summary>
    /// The most sub-events an outermost event and all it calls start in one frame; a call beyond it runs on the
    /// next frame, so an event that calls itself more than once cannot start thousands of runs at once.
    /// </summary>
    public const int MaxCallsPerFrame = 256;

    /// <summary>The most steps chained in one frame; a larger step limit is capped, so a looping graph cannot hold a frame for long.</summary>
    public const int MaxChainedSteps = 1000;

    public int startIndex = -1;

    public BaseEventStep?[] step = [];

    private readonly EventRun run;

    private readonly EventCalls calls;

    /// <summary>Whether the kind looks at the event before each step (<see cref="BeforeStep"/>).</summary>
    private protected bool checksEachStep;

    // What the steps of a run share.
    private VariableHandler? variableHandler;
    private SelectedDataHandler? selectedData;
    // Made at their first use: most events find no objects and open no box.
    private Dictionary<string, List<GameObject>>? foundObjects;
    private List<GUIBox>? guiBox;

    private readonly EventCamera camera = new();

    // Blocks: those the kind's settings took at the start, and those the steps hold.
    private readonly EventControlBlocks runBlocks = new();
    private bool holdsRunBlocks;
    private readonly EventHeldBlocks heldBlocks = new();

    protected BaseEvent()
    {
        run = new EventRun(this);
        calls = new EventCalls(this, run);
    }

    /// <summary>What the event was read from, for messages; the event's class when it was not read from an asset.</summary>
    public string Source { get; set; } = string.Empty;

    public VariableHandler Variables
    {
        get => variableHandler ??= new VariableHandler(false);
        set => variableHandler = value;
    }

    public SelectedDataHandler SelectedData
    {
        get => selectedData ??= new SelectedDataHandler();
        set => selectedData = value;
    }

    public Dictionary<string, List<GameObject>> FoundObjects
    {
        get => foundObjects ??= new(StringComparer.Ordinal);
        set => foundObjects = value;
    }

    public bool Executing => run.Executing;

    public bool Stopping => run.Stopping;

    public IEventStarter? Starter => run.Starter;

    /// <summary>The starter's engine object while the starter is alive.</summary>
    public GameObject? GameObject => ComponentHelper.IsAlive(run.Starter) ? run.Starter!.GameObject : null;

    public Transform? InitialCamParent => camera.InitialParent;

    public Vector3 InitialCamPosition => camera.InitialPosition;

    public Quaternion InitialCamRotation => camera.InitialRotation;

    public float InitialFieldOfView => camera.InitialFieldOfView;

    /// <summary>The sub-event that runs, if any.</summary>
    public BaseEvent? CalledEvent => calls.Called;

    /// <summary>The index of the step that runs, or that runs when the pending wait ends.</summary>
    public int CurrentStep => run.CurrentStep;

    /// <summary>Whether a wait, or a step deferred to the next tick, is pending.</summary>
    public bool Waiting => run.Waiting;

    /// <summary>The continue entries still pending.</summary>
    public int PendingContinues => run.PendingContinues;

    /// <summary>Player blocks the steps of this run took and have not given back.</summary>
    public int PlayerBlocks => heldBlocks[HeldBlock.Player];

    public int CameraBlocks => heldBlocks[HeldBlock.Camera];

    /// <summary>The move-AI blocks the event's steps hold.</summary>
    public int MoveAIBlocks => heldBlocks[HeldBlock.MoveAI];

    public override bool IsRemovable() => false;

    public override string GetNodeName() => "Event Settings";

    public override string GetNodeDetails() => string.Empty;

    public override string GetNextName(int index) => "Start";

    public override int GetNextCount() => 1;

    public override int GetNext(int index) => startIndex;

    public override void SetNext(int index, int next) => startIndex = next;

    /// <summary>
    /// Starts a run for the starter: an event without steps, or one that runs, refuses and tells the starter at
    /// once; else the kind sets the run up (and may refuse it), and the first step runs.
    /// </summary>
    public virtual void StartEvent(IEventStarter? starter, object? startingObject)
    {
        if (RefuseStart(starter))
        {
            return;
        }
        run.Take(starter);
        if (!BeginRun(startingObject))
        {
            EventRun.Tell(ReleaseStarter());
            return;
        }
        StartEvent();
    }

    /// <summary>
    /// Ends the run, unless continue entries wait (the last of them ends it): the kind gives back what its run
    /// holds, prefabs are destroyed when the kind says so, the starter is told, then the kind's follow-up runs.
    /// </summary>
    public void EndEvent()
    {
        if (!run.Ends())
        {
            return;
        }
        EndRun();
        if (DestroysPrefabs)
        {
            EventSlots.DestroyAll(Prefabs);
        }
        bool followsUp = FollowsUp;
        run.FollowUp(followsUp, followsUp ? FollowUpTeleport : -1, ReleaseStarter());
    }

    /// <summary>Runs the current step and every step that chains on from it in this frame.</summary>
    public void ExecuteNextStep() => run.ExecuteNextStep();

    public virtual bool PerformCamera => true;

    public virtual void StopEvent(bool clearStarter) => run.Stop(clearStarter);

    /// <summary>
    /// Ends the run without telling anybody: its owner went away. The sub-event goes with it, and the kind gives
    /// back what its run holds.
    /// </summary>
    public void Abandon()
    {
        bool running = run.Executing;
        calls.Abandon();
        run.Abandon();
        if (running)
        {
            AbandonRun();
        }
    }

    /// <summary>Skips the current step through its first next index; a second skip to one index ends the event.</summary>
    public virtual void ExecuteNextStepStop() => run.Skip();

    public virtual void SetNextStep(int next) => run.GoTo(next);

    /// <summary>The camera the event works with: the game's main camera unless a kind finds it otherwise.</summary>
    public virtual Transform? GetCamera() => camera.HeldOrMain();

    /// <summary>Sets the remembered camera state, which a camera found at the start overwrites with its own.</summary>
    protected void SetInitialCamera(Transform? parent, Vector3 position, Quaternion rotation, float fieldOfView) =>
        camera.SetInitial(parent, position, rotation, fieldOfView);

    /// <summary>Holds the camera found by a kind's own rule.</summary>
    protected void HoldCamera(Transform? found) => camera.Hold(found);

    protected Transform? HeldCamera => camera.Held;

    public virtual string GetActorName(int index) => string.Empty;

    public virtual IPortrait? GetActorPortrait(int index, int typeID) => null;

    public virtual List<GameObject> GetActorObject(int index) => [];

    /// <summary>Appends the actor's objects to the caller's list.</summary>
    public virtual void GetActorObject(int index, List<GameObject> into) => into.AddRange(GetActorObject(index));

    public virtual List<Combatants.Combatant> GetActorCombatant(int index) => [];

    /// <summary>Appends the actor's combatants to the caller's list.</summary>
    public virtual void GetActorCombatant(int index, List<Combatants.Combatant> list) => list.AddRange(GetActorCombatant(index));

    public virtual List<GameObject> GetWaypoint(int index) => [];

    public GameObject? SpawnPrefab(int index, Vector3 position, Vector3 rotation) => EventSlots.Spawn(Prefabs, index, position, rotation);

    public void DestroyPrefab(int index, int spawnID, float time) => EventSlots.Destroy(Prefabs, index, spawnID, time);

    public List<GameObject> GetSpawnedPrefab(int index, int spawnID) => EventSlots.Spawned(Prefabs, index, spawnID);

    public AudioClip? GetAudioClip(int index) => EventSlots.Clip(AudioClips, index);

    /// <summary>Reads the fields; slot entries the data left empty become empty slots (<see cref="EmptySlot"/> names the first).</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        EmptySlot = FillEmptySlots();
    }

    /// <summary>The first slot entry the last read data left empty, as messages name it; null when none was.</summary>
    internal string? EmptySlot { get; private set; }

    /// <summary>Fills the kind's slot entries left empty; the first of them, or null.</summary>
    private protected virtual string? FillEmptySlots() =>
        EventSlots.FillEmpty(AudioClips, "audioClip", EventSlots.FillEmpty(Prefabs, "prefab", null));

    /// <summary>The kind's prefab slots; none for a kind without them.</summary>
    protected virtual EventPrefab[] Prefabs => [];

    /// <summary>Whether the end destroys what the prefab slots spawned.</summary>
    protected virtual bool DestroysPrefabs => false;

    protected virtual EventAudio[] AudioClips => [];

    /// <summary>Whether the end goes on to game over, the main menu or a teleport when the steps asked for one.</summary>
    protected virtual bool FollowsUp => true;

    /// <summary>The teleport the end uses (0 and above) when nothing else follows.</summary>
    protected virtual int FollowUpTeleport => -1;

    /// <summary>The kind's own set-up of a run, with the starter set; false refuses the start, and the starter is told.</summary>
    protected virtual bool BeginRun(object? startingObject)
    {
        EventSlots.Clear(Prefabs);
        return true;
    }

    /// <summary>The kind's own end of a run, before prefabs are destroyed and the starter is told.</summary>
    protected virtual void EndRun() => GiveBackRunBlocks(false);

    /// <summary>What the kind gives back when its owner abandons a running event.</summary>
    protected virtual void AbandonRun() => GiveBackRunBlocks(false);

    /// <summary>
    /// Takes the blocks the kind's settings ask for, exactly once per run; with <paramref name="actorMoveAI"/> (and
    /// no global move-AI block) the move AIs on the actors' objects too.
    /// </summary>
    protected void TakeRunBlocks(bool eventBlock, bool moveAI, bool controlMaps, bool player, bool camera, bool actorMoveAI)
    {
        holdsRunBlocks = true;
        runBlocks.Take(eventBlock, moveAI, controlMaps, player, camera);
        if (!moveAI && actorMoveAI)
        {
            BlockActorMoveAI(runBlocks.ActorMoveAI);
        }
    }

    /// <summary>
    /// Gives back the steps' move-AI blocks, what <see cref="TakeRunBlocks"/> took, and with <paramref name="stepBlocks"/>
    /// what else the steps still hold; once per run.
    /// </summary>
    protected void GiveBackRunBlocks(bool stepBlocks)
    {
        // A move-AI block the steps took never outlives the run: it could keep every move AI still for good.
        heldBlocks.GiveBack(HeldBlock.MoveAI);
        if (!holdsRunBlocks)
        {
            return;
        }
        holdsRunBlocks = false;
        runBlocks.Release();
        if (stepBlocks)
        {
            heldBlocks.GiveBack();
        }
    }

    /// <summary>Gives up the run's event block while a battle the run started holds the game.</summary>
    internal void LendEventBlock() => runBlocks.LendEventBlock();

    /// <summary>Takes the lent event block back before the run goes on; nothing when the run has ended meanwhile.</summary>
    internal void TakeBackEventBlock() => runBlocks.TakeBackEventBlock();

    /// <summary>
    /// Whether the ended event can run again as its read left it after <see cref="ResetRun"/>: nothing of its run is
    /// still going, and every step keeps nothing of a run in its own fields.
    /// </summary>
    internal bool CanRunAgain
    {
        get
        {
            if (run.Executing || calls.InCall || run.PendingContinues > 0 || holdsRunBlocks)
            {
                return false;
            }
            foreach (BaseEventStep? entry in step)
            {
                if (entry != null && !entry.KeepsNoRunState)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Brings what a run set back to a fresh read's, so an ended event runs again as a new one would.</summary>
    internal void ResetRun()
    {
        run.Reset();
        variableHandler = null;
        selectedData = null;
        foundObjects = null;
        guiBox = null;
        camera.Hold(null);
        heldBlocks.Forget();
        calls.Reset();
        foreach (BaseEventStep? entry in step)
        {
            entry?.ForgetReports();
        }
        ResetKindRun();
    }

    /// <summary>Brings what the kind's own run set back to a fresh read's, for <see cref="ResetRun"/>.</summary>
    private protected virtual void ResetKindRun()
    {
    }

    /// <summary>The move AIs the run blocked on its actors, given back at the end.</summary>
    public int BlockedMoveAICount => runBlocks.ActorMoveAICount;

    /// <summary>Blocks the move AIs on the objects of actors 0, 1 and 2.</summary>
    private protected virtual void BlockActorMoveAI(MoveAIBlocks blocks)
    {
        for (int i = 0; i < 3; i++)
        {
            blocks.Block(GetActorObject(i));
        }
    }

    /// <summary>
    /// Called before each step is dispatched; true runs an enabled step although the event is stopping. A kind
    /// may mark the event stopping here.
    /// </summary>
    private protected virtual bool BeforeStep() => false;

    /// <summary>The kind's look before a step, when it takes one; true runs an enabled step although the event is stopping.</summary>
    internal bool RunsStepDespiteStop() => checksEachStep && BeforeStep();

    // Starting: what every start does last, after the kind's set-up.
    protected void StartEvent()
    {
        run.Begin();
        heldBlocks.Forget();
        calls.RunStarts();
        camera.Remember(GetCamera());
        run.ExecuteNextStep();
    }

    /// <summary>An event without steps, or one that runs, refuses a start: the given starter is told at once.</summary>
    protected bool RefuseStart(IEventStarter? starter) => run.Refuses(starter);

    /// <summary>The held camera; else the main camera, or the first camera whose tag or object name is the name, held from then on.</summary>
    protected Transform? FindCamera(bool mainCamera, bool cameraTag, string cameraName) => camera.Find(mainCamera, cameraTag, cameraName);

    /// <summary>The event runs out from here as a stopped one, without telling the current step.</summary>
    protected void MarkStopping() => run.MarkStopping();

    /// <summary>Whether the index lies inside the step array.</summary>
    protected bool InSteps(int index) => index >= 0 && index < step.Length;

    // Takes the starter and the sub-event off the event, for its end.
    private IEventStarter? ReleaseStarter()
    {
        calls.Forget();
        return run.ReleaseStarter();
    }

    /// <summary>
    /// The step is done: the event goes on at <paramref name="next"/>, in this frame's loop while the chain is
    /// within the step limit, else deferred to the next tick. Handing back replaces a wait still pending, so the
    /// event goes on once. After the end only the current step and the counter change.
    /// </summary>
    public void StepFinished(int next) => run.StepFinished(next);

    public void StartTime(float t, int next) => run.StartTime(t, next);

    public void WaitForButton(int[] id, float t, int[] next, int nextFail) => run.WaitForButton(id, t, next, nextFail);

    public void WaitForStep(IStepUpdate waitStep, float t, int nextFail) => run.WaitForStep(waitStep, t, nextFail);

    public void StartContinue(float t, BaseEventStep s) => StartContinue(t, s, null);

    /// <summary>A continue entry that hands <paramref name="state"/> back to the step when it runs out.</summary>
    public void StartContinue(float t, BaseEventStep s, object? state) => run.StartContinue(t, s, state);

    public void Tick(float delta)
    {
        calls.NewFrame();
        if (calls.Called is { } called)
        {
            called.Tick(delta);
        }
        else if (run.Waiting)
        {
            run.TickWait(delta);
        }
        if (run.TickContinues(delta))
        {
            EndEvent();
        }
    }

    /// <summary>Runs a game event asset as a sub-event, going on at <paramref name="next"/> when it ends.</summary>
    public void CallGlobalEvent(HalvexGameEvent? eventAsset, int next, bool shareVariables, bool shareSelectedData, bool shareFoundObjects) =>
        calls.Call(eventAsset, static _ => new GameEvent(), true, next, shareVariables, shareSelectedData, shareFoundObjects);

    /// <summary>Runs a battle event asset as a sub-event serving this event's action, going on at <paramref name="next"/> when it ends.</summary>
    public void CallBattleEvent(HalvexBattleEvent? eventAsset, int next, bool shareVariables, bool shareSelectedData, bool shareFoundObjects) =>
        calls.Call(eventAsset, static _ => new BattleEvent(), true, next, shareVariables, shareSelectedData, shareFoundObjects);

    /// <summary>Runs a move event asset for the moving objects as a sub-event, going on at <paramref name="next"/> when it ends.</summary>
    public void CallMoveEvent(HalvexMoveEvent? eventAsset, List<GameObject> movingObject, int next, bool shareVariables, bool shareSelectedData, bool shareFoundObjects) =>
        calls.Call(eventAsset, _ => new MoveEvent(movingObject), false, next, shareVariables, shareSelectedData, shareFoundObjects);

    /// <summary>A called sub-event (or an outside component that took the event) has ended: go on where it said.</summary>
    public virtual void EventEnded()
    {
        calls.Forget();
        StepFinished(run.StepIndex);
    }

    /// <summary>
    /// Hands the event to a scene change that goes on at <paramref name="next"/> once the changer reports its end: the
    /// starter keeps its object over the load and the event becomes the changer's starter. Without a changer the event
    /// goes on at once.
    /// </summary>
    private protected void HandOverToSceneChange(Behaviours.SceneChanger? sceneChanger, int next)
    {
        run.GoTo(next);
        if (sceneChanger == null || EngineObject.IsMissing(sceneChanger))
        {
            StepFinished(next);
            return;
        }
        DontDestroy();
        sceneChanger.SetStarter(this);
        sceneChanger.StartEvent(GameObject);
    }

    public virtual void DontDestroy()
    {
        IEventStarter? starter = run.Starter;
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.DontDestroy();
        }
    }

    public virtual void OnSceneLoaded()
    {
        IEventStarter? starter = run.Starter;
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.OnSceneLoaded();
        }
    }

    /// <summary>Takes player blocks, or gives back at most those this run holds: a stray unblock lifts nobody else's block.</summary>
    public void DoPlayerBlock(int add) => heldBlocks.Change(HeldBlock.Player, add);

    /// <summary>Takes camera blocks, or gives back at most those this run holds.</summary>
    public void DoCameraBlock(int add) => heldBlocks.Change(HeldBlock.Camera, add);

    /// <summary>Takes or gives back move-AI blocks on the event's behalf; it gives back only what it holds.</summary>
    public void DoMoveAIBlock(int add) => heldBlocks.Change(HeldBlock.MoveAI, add);

    public virtual void ChangeFoundObjects(string key, IReadOnlyList<GameObject?> list, ListChangeType changeType) =>
        ObjectLists.Change(FoundObjects, key, list, changeType);

    // Found objects can be destroyed while the event runs; every read forgets those first.
    public virtual List<GameObject> GetFoundObjects(string key)
    {
        ObjectLists.DropDestroyed(FoundObjects, key);
        return ObjectLists.Get(FoundObjects, key);
    }

    /// <summary>Appends the found objects under the key to the caller's list.</summary>
    public void GetFoundObjects(string key, List<GameObject> into)
    {
        ObjectLists.DropDestroyed(FoundObjects, key);
        ObjectLists.AddTo(FoundObjects, key, into);
    }

    public int FoundObjectsCount(string key)
    {
        ObjectLists.DropDestroyed(FoundObjects, key);
        return ObjectLists.Count(FoundObjects, key);
    }

    public void SetGameOver() => run.SetGameOver();

    public void SetExitGame() => run.SetExitGame();

    public void ResetCameraPosition() => camera.Reset();

    public virtual void AddGUIBox(GUIBox box)
    {
        guiBox ??= [];
        if (!guiBox.Contains(box))
        {
            guiBox.Add(box);
        }
    }

    public virtual void RemoveGUIBox(GUIBox box) => guiBox?.Remove(box);

    /// <summary>
    /// Closes every box the event's steps opened that is not closing yet, and forgets them. The contents are cut from
    /// their owners first, so no owner goes on with the event; a dialogue still gives back its focus lock and clip.
    /// </summary>
    public virtual void CloseAllGUIBoxes()
    {
        if (guiBox is not { Count: > 0 })
        {
            return;
        }
        GUIBox[] open = [.. guiBox];
        guiBox.Clear();
        foreach (GUIBox box in open)
        {
            if (!GUIBox.IsActive(box))
            {
                continue;
            }
            if (box.Content is { } content)
            {
                (content.ControlInterface as DialogueChoice)?.TakenAway(box);
                content.ControlInterface = null;
            }
            box.InitOut();
        }
    }

    /// <summary>The boxes the event's steps opened and that are still open.</summary>
    public IReadOnlyList<GUIBox> GUIBoxes => guiBox ?? (IReadOnlyList<GUIBox>)[];

    /// <summary>The step as messages name it: the event's source, the step's index and class.</summary>
    public string DescribeStep(BaseEventStep s) =>
        "Event \"" + Source + "\", step " + Array.IndexOf(step, s).ToString(CultureInfo.InvariantCulture) + " (" + s.GetType().Name + ")";

    /// <summary>A value of the current step lacks the nested setting <paramref name="field"/>: reported once per step.</summary>
    internal void ReportMissingValue(string field, string outcome = "it reads 0") => run.StepAt(run.StepIndex)?.ReportMissing(field, this, outcome);

    /// <summary>The event's sub-event calls, for the events up and down its call chain.</summary>
    internal EventCalls Calls => calls;
}
