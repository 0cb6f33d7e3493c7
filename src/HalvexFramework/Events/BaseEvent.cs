using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// The runner every kind of event derives from: an array of steps run one after another from the start
/// index, with waits, continue entries, sub-events and what the steps of one run share. Its owner calls
/// <see cref="Tick"/> every frame while it executes.
/// </summary>
public abstract class BaseEvent : BaseNode, IEventStarter, Battles.IWaitingEvent
{
    /// <summary>Sub-events called inside sub-events stop here: each level runs on the stack of its caller.</summary>
    public const int MaxNesting = 16;

    /// <summary>
    /// The most steps chained in one call chain; a larger step limit is capped, since every chained step runs
    /// on the stack of the one before.
    /// </summary>
    public const int MaxChainedSteps = 1000;

    public int startIndex = -1;

    public BaseEventStep?[] step = [];

    private IEventStarter? starter;
    private bool executing;
    private int currentStep;
    private int currentStepFail;
    private long stepCounter;
    private bool stopFlag;
    private HashSet<int>? stopList;
    private VariableHandler? variableHandler;
    private SelectedDataHandler? selectedData;
    private bool checkButtons;
    private int[]? buttonID;
    private int[]? buttonNext;
    private IStepUpdate? waitStep;
    private bool timeRunning;
    private bool stepFinished;
    private float time;
    private bool noTimeDecrease;
    private readonly List<ContinueStep> continueSteps = [];
    private readonly Stack<ContinueStep> spareContinues = new();
    private bool endAfterContinue;
    private Transform? camera;
    private Transform? initialCamParent;
    private Vector3 initialCamPosition;
    private Quaternion initialCamRotation;
    private float initialFieldOfView;
    private BaseEvent? calledEvent;
    private bool gameOver;
    private bool exitGame;
    private int playerBlocks;
    private int cameraBlocks;
    private Dictionary<string, List<GameObject>> foundObjects = new(StringComparer.Ordinal);
    private readonly List<GUIBox> guiBox = [];

    // How many callers stand above this event; the outermost event is at 0.
    private int depth;
    private bool stepLimitReported;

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
        get => foundObjects;
        set => foundObjects = value;
    }

    public bool Executing => executing;

    public bool Stopping => stopFlag;

    public IEventStarter? Starter => starter;

    /// <summary>The starter's engine object while the starter is alive.</summary>
    public GameObject? GameObject => ComponentHelper.IsAlive(starter) ? starter!.GameObject : null;

    public Transform? InitialCamParent => initialCamParent;

    public Vector3 InitialCamPosition => initialCamPosition;

    public Quaternion InitialCamRotation => initialCamRotation;

    public float InitialFieldOfView => initialFieldOfView;

    /// <summary>The sub-event that runs, if any.</summary>
    public BaseEvent? CalledEvent => calledEvent;

    /// <summary>The index of the step that runs, or that runs when the pending wait ends.</summary>
    public int CurrentStep => currentStep;

    /// <summary>Whether a wait, or a step deferred to the next tick, is pending.</summary>
    public bool Waiting => timeRunning;

    /// <summary>The continue entries still pending.</summary>
    public int PendingContinues => continueSteps.Count;

    /// <summary>Player blocks the steps of this run took and have not given back.</summary>
    public int PlayerBlocks => playerBlocks;

    public int CameraBlocks => cameraBlocks;

    protected int CurrentStepFail
    {
        get => currentStepFail;
        set => currentStepFail = value;
    }

    protected bool EndAfterContinue
    {
        get => endAfterContinue;
        set => endAfterContinue = value;
    }

    public override bool IsRemovable() => false;

    public override string GetNodeName() => "Event Settings";

    public override string GetNodeDetails() => string.Empty;

    public override string GetNextName(int index) => "Start";

    public override int GetNextCount() => 1;

    public override int GetNext(int index) => startIndex;

    public override void SetNext(int index, int next) => startIndex = next;

    public abstract void StartEvent(IEventStarter? starter, object? startingObject);

    public abstract void EndEvent();

    /// <summary>Runs the current step; every kind dispatches as <see cref="DispatchStep()"/> does.</summary>
    public abstract void ExecuteNextStep();

    public virtual bool PerformCamera => true;

    public virtual void StopEvent(bool clearStarter)
    {
        stopFlag = true;
        if (clearStarter)
        {
            starter = null;
        }
        if (StepAt(currentStep) is { } current)
        {
            current.EventStopped(this);
        }
    }

    /// <summary>
    /// Ends the run without telling anybody: its owner went away. The sub-event goes with it; what the kind
    /// holds is given back by its override.
    /// </summary>
    public virtual void Abandon()
    {
        calledEvent?.Abandon();
        calledEvent = null;
        executing = false;
        timeRunning = false;
        endAfterContinue = false;
        continueSteps.Clear();
        starter = null;
    }

    /// <summary>Skips the current step through its first next index; a second skip to one index ends the event.</summary>
    public virtual void ExecuteNextStepStop()
    {
        stopList ??= [];
        int next = StepAt(currentStep)?.GetNext(0) ?? -1;
        if (!stopList.Add(next))
        {
            currentStep = -1;
            EndEvent();
            return;
        }
        StepFinished(next);
    }

    public virtual void SetNextStep(int next) => currentStep = next;

    /// <summary>The camera the event works with: the game's main camera unless a kind finds it otherwise.</summary>
    public virtual Transform? GetCamera()
    {
        if (EngineObject.IsMissing(camera))
        {
            camera = Halvex.Game.Camera?.transform;
        }
        return camera;
    }

    /// <summary>Sets the remembered camera state, which a camera found at the start overwrites with its own.</summary>
    protected void SetInitialCamera(Transform? parent, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        initialCamParent = parent;
        initialCamPosition = position;
        initialCamRotation = rotation;
        initialFieldOfView = fieldOfView;
    }

    /// <summary>Holds the camera found by a kind's own rule.</summary>
    protected void HoldCamera(Transform? found) => camera = found;

    protected Transform? HeldCamera => EngineObject.IsMissing(camera) ? null : camera;

    public virtual string GetActorName(int index) => string.Empty;

    public virtual IPortrait? GetActorPortrait(int index, int typeID) => null;

    public virtual List<GameObject> GetActorObject(int index) => [];

    public virtual List<Combatants.Combatant> GetActorCombatant(int index) => [];

    /// <summary>Appends the actor's combatants to the caller's list.</summary>
    public virtual void GetActorCombatant(int index, List<Combatants.Combatant> list) => list.AddRange(GetActorCombatant(index));

    public virtual List<GameObject> GetWaypoint(int index) => [];

    public virtual GameObject? SpawnPrefab(int index, Vector3 position, Vector3 rotation) => null;

    public virtual void DestroyPrefab(int index, int spawnID, float time)
    {
    }

    public virtual List<GameObject> GetSpawnedPrefab(int index, int spawnID) => [];

    public virtual Engine.Content.AudioClip? GetAudioClip(int index) => null;

    // Starting: what every kind's start does last, after its own set-up.
    protected void StartEvent()
    {
        gameOver = false;
        exitGame = false;
        executing = true;
        currentStep = startIndex;
        playerBlocks = 0;
        cameraBlocks = 0;
        stopList?.Clear();
        if (GetCamera() is { } held)
        {
            initialCamParent = held.parent;
            initialCamPosition = held.position;
            initialCamRotation = held.rotation;
            if (held.GetComponent<Camera>() is { } component)
            {
                initialFieldOfView = component.fieldOfView;
            }
        }
        ExecuteNextStep();
    }

    /// <summary>The standard dispatch: ends outside the steps, runs an enabled step, skips the others.</summary>
    protected void DispatchStep() => DispatchStep(false);

    /// <summary>As the standard dispatch; with <paramref name="ignoreStop"/> an enabled step runs although the event is stopping.</summary>
    protected void DispatchStep(bool ignoreStop)
    {
        if (!executing)
        {
            return;
        }
        stepFinished = false;
        if (currentStep < 0 || currentStep >= step.Length)
        {
            EndEvent();
            return;
        }
        BaseEventStep? current = step[currentStep];
        if (current == null)
        {
            // An entry whose class was not found when the asset was read: nothing says where to go on.
            EndEvent();
        }
        else if (current.IsEnabled && (ignoreStop || !stopFlag || current.ExecuteOnStop))
        {
            current.Execute(this);
        }
        else
        {
            ExecuteNextStepStop();
        }
    }

    /// <summary>An event without steps, or one that runs, refuses a start: the given starter is told at once.</summary>
    protected bool RefuseStart(IEventStarter? starter)
    {
        if (step.Length > 0 && !executing)
        {
            return false;
        }
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.EventEnded();
        }
        return true;
    }

    /// <summary>The held camera; else the main camera, or the first camera whose tag or object name is the name, held from then on.</summary>
    protected Transform? FindCamera(bool mainCamera, bool cameraTag, string cameraName)
    {
        if (HeldCamera is { } held)
        {
            return held;
        }
        Transform? found = EventSlots.FindCamera(mainCamera, cameraTag, cameraName);
        HoldCamera(found);
        return found;
    }

    /// <summary>Gives back the player and camera blocks the steps of this run took.</summary>
    protected void GiveBackStepBlocks()
    {
        if (playerBlocks > 0)
        {
            Halvex.Control.SetBlockPlayer(-playerBlocks, true);
        }
        if (cameraBlocks > 0)
        {
            Halvex.Control.SetBlockCamera(-cameraBlocks, true);
        }
    }

    /// <summary>The end's last part: the starter, when alive, is told; then game over, the main menu or a teleport (0 and above) follow.</summary>
    protected void TellStarterAndFollowUp(int teleport)
    {
        bool toGameOver = gameOver;
        bool toMainMenu = exitGame;
        IEventStarter? told = ReleaseStarter();
        // A calling event goes on here, before the follow-up.
        if (ComponentHelper.IsAlive(told))
        {
            told!.EventEnded();
        }
        if (toGameOver)
        {
            Halvex.Game.GameOver();
        }
        else if (toMainMenu)
        {
            Halvex.Game.LoadMainMenuScene();
        }
        else if (teleport >= 0)
        {
            Halvex.Teleports?.GetOrWarn(teleport)?.Use();
        }
    }

    /// <summary>The event runs out from here as a stopped one, without telling the current step.</summary>
    protected void MarkStopping() => stopFlag = true;

    /// <summary>Whether the index lies inside the step array.</summary>
    protected bool InSteps(int index) => index >= 0 && index < step.Length;

    /// <summary>Ends the run's bookkeeping shared by every kind's end; false while continue entries wait.</summary>
    protected bool FinishRun()
    {
        if (continueSteps.Count > 0)
        {
            endAfterContinue = true;
            return false;
        }
        executing = false;
        timeRunning = false;
        return true;
    }

    /// <summary>Takes the starter and the sub-event off the event, for its end.</summary>
    protected IEventStarter? ReleaseStarter()
    {
        IEventStarter? released = starter;
        starter = null;
        calledEvent = null;
        return released;
    }

    protected void SetStarter(IEventStarter? value) => starter = value;

    public void StepFinished(int next)
    {
        if (stepCounter <= StepLimit() && RuntimeHelpers.TryEnsureSufficientExecutionStack())
        {
            currentStep = next;
            stepCounter++;
            ExecuteNextStep();
            return;
        }
        timeRunning = true;
        stepFinished = true;
        stepCounter = 0;
        time = 0;
        currentStep = next;
    }

    public void StartTime(float t, int next)
    {
        stepCounter = 0;
        time = Number(t);
        currentStep = next;
        timeRunning = true;
    }

    public void WaitForButton(int[] id, float t, int[] next, int nextFail)
    {
        buttonID = id;
        buttonNext = next;
        checkButtons = true;
        StartWait(t, nextFail);
    }

    public void WaitForStep(IStepUpdate waitStep, float t, int nextFail)
    {
        this.waitStep = waitStep;
        StartWait(t, nextFail);
    }

    public void StartContinue(float t, BaseEventStep s) => StartContinue(t, s, null);

    /// <summary>A continue entry that hands <paramref name="state"/> back to the step when it runs out.</summary>
    public void StartContinue(float t, BaseEventStep s, object? state)
    {
        ContinueStep entry = spareContinues.Count > 0 ? spareContinues.Pop() : new ContinueStep();
        entry.time = Number(t);
        entry.step = s;
        entry.state = state;
        continueSteps.Add(entry);
    }

    public void Tick(float delta)
    {
        if (calledEvent != null)
        {
            calledEvent.Tick(delta);
        }
        else if (timeRunning)
        {
            TickWait(delta);
        }
        if (continueSteps.Count > 0)
        {
            TickContinues(delta);
        }
    }

    /// <summary>Runs a game event asset as a sub-event, going on at <paramref name="next"/> when it ends.</summary>
    public void CallGlobalEvent(HalvexGameEvent? eventAsset, int next, bool shareVariables, bool shareSelectedData, bool shareFoundObjects) =>
        CallSubEvent(eventAsset, static asset => GameEvent.FromAsset(asset), true, next, shareVariables, shareSelectedData, shareFoundObjects);

    /// <summary>Runs a battle event asset as a sub-event serving this event's action, going on at <paramref name="next"/> when it ends.</summary>
    public void CallBattleEvent(HalvexBattleEvent? eventAsset, int next, bool shareVariables, bool shareSelectedData, bool shareFoundObjects) =>
        CallSubEvent(eventAsset, static asset => BattleEvent.FromAsset(asset), true, next, shareVariables, shareSelectedData, shareFoundObjects);

    /// <summary>Runs a move event asset for the moving objects as a sub-event, going on at <paramref name="next"/> when it ends.</summary>
    public void CallMoveEvent(HalvexMoveEvent? eventAsset, List<GameObject> movingObject, int next, bool shareVariables, bool shareSelectedData, bool shareFoundObjects) =>
        CallSubEvent(eventAsset, asset => MoveEvent.FromAsset(asset, movingObject), false, next, shareVariables, shareSelectedData, shareFoundObjects);

    private void CallSubEvent<T>(T? eventAsset, Func<T, BaseEvent> create, bool withObject, int next, bool shareVariables, bool shareSelectedData, bool shareFoundObjects)
        where T : HalvexEventAsset
    {
        currentStep = next;
        if (eventAsset == null)
        {
            StepFinished(currentStep);
            return;
        }
        if (depth >= MaxNesting)
        {
            Log.Error("Event \"" + Source + "\" calls \"" + EventSlots.Describe(eventAsset) + "\" below "
                + MaxNesting.ToString(CultureInfo.InvariantCulture) + " levels of sub-events; it is not called and the event goes on at step "
                + next.ToString(CultureInfo.InvariantCulture) + ".");
            StepFinished(currentStep);
            return;
        }
        BaseEvent sub = create(eventAsset);
        sub.depth = depth + 1;
        calledEvent = sub;
        if (shareVariables)
        {
            sub.Variables = Variables;
        }
        if (shareSelectedData)
        {
            sub.SelectedData = SelectedData;
        }
        if (shareFoundObjects)
        {
            sub.FoundObjects = foundObjects;
        }
        sub.StartEvent(this, withObject ? GameObject : null);
    }

    /// <summary>A called sub-event (or an outside component that took the event) has ended: go on where it said.</summary>
    public virtual void EventEnded()
    {
        calledEvent = null;
        StepFinished(currentStep);
    }

    public virtual void DontDestroy()
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.DontDestroy();
        }
    }

    public virtual void OnSceneLoaded()
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.OnSceneLoaded();
        }
    }

    public void DoPlayerBlock(int add)
    {
        playerBlocks += add;
        Halvex.Control.SetBlockPlayer(add, true);
    }

    public void DoCameraBlock(int add)
    {
        cameraBlocks += add;
        Halvex.Control.SetBlockCamera(add, true);
    }

    public virtual void ChangeFoundObjects(string key, List<GameObject?> list, ListChangeType changeType) =>
        ObjectLists.Change(foundObjects, key, list, changeType);

    public virtual List<GameObject> GetFoundObjects(string key) => ObjectLists.Get(foundObjects, key);

    public int FoundObjectsCount(string key) => ObjectLists.Count(foundObjects, key);

    public void SetGameOver() => gameOver = true;

    public void SetExitGame() => exitGame = true;

    public void ResetCameraPosition()
    {
        if (HeldCamera is not { } held)
        {
            return;
        }
        held.SetParent(initialCamParent);
        held.SetPositionAndRotation(initialCamPosition, initialCamRotation);
        if (held.GetComponent<Camera>() is { } component)
        {
            component.fieldOfView = initialFieldOfView;
        }
    }

    public virtual void AddGUIBox(GUIBox box)
    {
        if (!guiBox.Contains(box))
        {
            guiBox.Add(box);
        }
    }

    public virtual void RemoveGUIBox(GUIBox box) => guiBox.Remove(box);

    /// <summary>
    /// Closes every box the event's steps opened that is not closing yet, and forgets them. The contents are cut from
    /// their owners first, so no owner goes on with the event; a dialogue still gives back its focus lock and clip.
    /// </summary>
    public virtual void CloseAllGUIBoxes()
    {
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
    public IReadOnlyList<GUIBox> GUIBoxes => guiBox;

    /// <summary>The step as messages name it: the event's source, the step's index and class.</summary>
    public string DescribeStep(BaseEventStep s) =>
        "Event \"" + Source + "\", step " + Array.IndexOf(step, s).ToString(CultureInfo.InvariantCulture) + " (" + s.GetType().Name + ")";

    /// <summary>A value of the current step lacks the nested setting <paramref name="field"/>: reported once per step.</summary>
    internal void ReportMissingValue(string field, string outcome = "it reads 0") => StepAt(currentStep)?.ReportMissing(field, this, outcome);

    private BaseEventStep? StepAt(int index) => index >= 0 && index < step.Length ? step[index] : null;

    private void StartWait(float t, int nextFail)
    {
        if (t == -1)
        {
            noTimeDecrease = true;
            t = 1;
        }
        stepCounter = 0;
        time = Number(t);
        currentStep = nextFail;
        timeRunning = true;
    }

    private void TickWait(float delta)
    {
        if (stopFlag)
        {
            time = -1;
        }
        if (!noTimeDecrease)
        {
            time -= delta;
        }
        if (checkButtons)
        {
            CheckButtons();
        }
        else if (waitStep != null && waitStep.Tick(delta, this, ref currentStep))
        {
            time = 0;
        }
        if (time > 0)
        {
            return;
        }
        noTimeDecrease = false;
        checkButtons = false;
        timeRunning = false;
        buttonID = null;
        buttonNext = null;
        waitStep = null;
        if (stepFinished)
        {
            ExecuteNextStep();
        }
        else
        {
            StepFinished(currentStep);
        }
    }

    private void CheckButtons()
    {
        int[] ids = buttonID ?? [];
        int[] nexts = buttonNext ?? [];
        if (ids.Length == 0)
        {
            if (Input.anyKeyDown && nexts.Length > 0)
            {
                time = 0;
                currentStep = nexts[0];
            }
            return;
        }
        for (int i = 0; i < ids.Length; i++)
        {
            if (InputKeysSettings.Key(ids[i]).GetButton())
            {
                currentStep = i < nexts.Length ? nexts[i] : currentStep;
                time = 0;
                return;
            }
        }
    }

    // Entries added while the pass runs wait for the next tick.
    private void TickContinues(float delta)
    {
        int count = continueSteps.Count;
        int i = 0;
        while (i < count && i < continueSteps.Count)
        {
            ContinueStep entry = continueSteps[i];
            entry.time -= delta;
            if (entry.time > 0)
            {
                i++;
                continue;
            }
            continueSteps.RemoveAt(i);
            count--;
            BaseEventStep? continued = entry.step;
            object? state = entry.state;
            entry.step = null;
            entry.state = null;
            spareContinues.Push(entry);
            continued?.Continue(this, state);
        }
        if (endAfterContinue && continueSteps.Count == 0)
        {
            endAfterContinue = false;
            EndEvent();
        }
    }

    // The step limit of the game controls, read each time; a limit the stack cannot hold is capped.
    private long StepLimit()
    {
        int limit = Halvex.GameControls?.interaction.maxSteps ?? 100;
        if (limit <= MaxChainedSteps)
        {
            return limit;
        }
        if (!stepLimitReported)
        {
            stepLimitReported = true;
            Log.Warning("gameControls: \"maxSteps\" " + limit.ToString(CultureInfo.InvariantCulture)
                + " chains more steps than the stack holds; events chain at most "
                + MaxChainedSteps.ToString(CultureInfo.InvariantCulture) + " steps a frame.");
        }
        return MaxChainedSteps;
    }

    // A wait time that is not a number counts as 0.
    private static float Number(float t) => float.IsNaN(t) ? 0 : t;
}
