using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// An event's run: who started it, where it stands, the step loop of a frame, its waits and continue entries, its
/// stop and what its end goes on to. The steps of a frame run in a loop: a step that finishes at once hands the
/// next index back and returns, so a chain of instant steps does not deepen the stack.
/// </summary>
internal sealed class EventRun(BaseEvent owner)
{
    private IEventStarter? starter;
    private bool executing;
    private int currentStep;
    private long stepCounter;
    private bool stopFlag;
    private HashSet<int>? stopList;
    private bool stepLimitReported;

    // The step loop: whether it runs further up the stack, and whether the step it runs handed an index back.
    private bool looping;
    private bool goOn;
    private int runningStep = -1;

    // The step limit, read when the loop starts.
    private long chainLimit;

    // What the pending wait is and where it goes on; nothing pending outside a wait.
    private readonly EventWait wait = new();

    private readonly EventContinues continues = new();

    // What the steps asked the end to go on to.
    private bool gameOver;
    private bool exitGame;

    public IEventStarter? Starter => starter;

    public bool Executing => executing;

    public bool Stopping => stopFlag;

    /// <summary>The index of the step that runs, or that runs when the pending wait ends.</summary>
    public int CurrentStep => wait.Pending ? wait.Next : currentStep;

    /// <summary>The index the run stands at, a pending wait aside.</summary>
    public int StepIndex => currentStep;

    /// <summary>The step the loop dispatched and that still runs; -1 outside the loop.</summary>
    public int RunningStep => runningStep;

    public bool Waiting => wait.Pending;

    public int PendingContinues => continues.Count;

    public void GoTo(int next) => currentStep = next;

    /// <summary>An event without steps, or one that runs, refuses a start: the given starter is told at once.</summary>
    public bool Refuses(IEventStarter? told)
    {
        if (owner.step.Length > 0 && !executing)
        {
            return false;
        }
        Tell(told);
        return true;
    }

    public void Take(IEventStarter? started) => starter = started;

    /// <summary>Takes the starter off the run, for its end.</summary>
    public IEventStarter? ReleaseStarter()
    {
        IEventStarter? released = starter;
        starter = null;
        return released;
    }

    public static void Tell(IEventStarter? told)
    {
        if (ComponentHelper.IsAlive(told))
        {
            told!.EventEnded();
        }
    }

    /// <summary>What every start sets before the first step runs.</summary>
    public void Begin()
    {
        gameOver = false;
        exitGame = false;
        executing = true;
        currentStep = owner.startIndex;
        stopList?.Clear();
    }

    /// <summary>Ends the run, unless continue entries wait: false then, and the last of them ends it.</summary>
    public bool Ends()
    {
        if (continues.Count > 0)
        {
            continues.EndWhenDone();
            return false;
        }
        executing = false;
        wait.Clear();
        return true;
    }

    /// <summary>
    /// Tells the released starter, then goes on to game over, the main menu or the teleport (0 and above) the
    /// steps asked for, when the kind follows up.
    /// </summary>
    public void FollowUp(bool followsUp, int teleport, IEventStarter? told)
    {
        bool toGameOver = gameOver && followsUp;
        bool toMainMenu = exitGame && followsUp;
        // A calling event goes on here, before the follow-up.
        Tell(told);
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

    public void SetGameOver() => gameOver = true;

    public void SetExitGame() => exitGame = true;

    /// <summary>Runs the current step and every step that chains on from it in this frame.</summary>
    public void ExecuteNextStep()
    {
        if (looping)
        {
            goOn = true;
            return;
        }
        looping = true;
        chainLimit = StepLimit();
        try
        {
            do
            {
                goOn = false;
                DispatchStep();
            }
            while (goOn);
        }
        finally
        {
            looping = false;
            runningStep = -1;
        }
    }

    public void Stop(bool clearStarter)
    {
        stopFlag = true;
        if (clearStarter)
        {
            starter = null;
        }
        if (StepAt(CurrentStep) is { } current)
        {
            current.EventStopped(owner);
        }
    }

    /// <summary>The event runs out from here as a stopped one, without telling the current step.</summary>
    public void MarkStopping() => stopFlag = true;

    /// <summary>Ends the run without telling anybody.</summary>
    public void Abandon()
    {
        executing = false;
        wait.Clear();
        continues.Clear();
        starter = null;
    }

    /// <summary>Skips the current step through its first next index; a second skip to one index ends the event.</summary>
    public void Skip()
    {
        stopList ??= [];
        int next = StepAt(currentStep)?.GetNext(0) ?? -1;
        if (!stopList.Add(next))
        {
            currentStep = -1;
            owner.EndEvent();
            return;
        }
        StepFinished(next);
    }

    /// <summary>
    /// The step is done: the event goes on at <paramref name="next"/>, in this frame's loop while the chain is
    /// within the step limit, else deferred to the next tick. Handing back replaces a wait still pending, so the
    /// event goes on once. After the end only the current step and the counter change.
    /// </summary>
    public void StepFinished(int next)
    {
        currentStep = next;
        if (wait.Pending)
        {
            wait.Clear();
        }
        if (stepCounter <= (looping ? chainLimit : StepLimit()))
        {
            stepCounter++;
            if (looping)
            {
                goOn = true;
                return;
            }
            ExecuteNextStep();
            return;
        }
        stepCounter = 0;
        goOn = false;
        if (executing)
        {
            wait.Defer(next);
        }
    }

    /// <summary>The step at the index runs again on the next frame, as the first of a new chain.</summary>
    public void RunAgainNextFrame(int index)
    {
        currentStep = index;
        stepCounter = 0;
        goOn = false;
        wait.Defer(index);
    }

    public void StartTime(float t, int next)
    {
        StartingWait();
        wait.Timer(t, next);
    }

    public void WaitForButton(int[] id, float t, int[] next, int nextFail)
    {
        StartingWait();
        wait.ForKeys(id, t, next, nextFail);
    }

    public void WaitForStep(IStepUpdate waitStep, float t, int nextFail)
    {
        StartingWait();
        wait.ForStep(waitStep, t, nextFail);
    }

    public void StartContinue(float t, BaseEventStep s, object? state) => continues.Add(t, s, state);

    public void TickWait(float delta)
    {
        switch (wait.Advance(delta, stopFlag, owner))
        {
            case EventWait.Outcome.GoOn:
                StepFinished(wait.Next);
                break;
            case EventWait.Outcome.RunDeferred:
                currentStep = wait.Next;
                ExecuteNextStep();
                break;
        }
    }

    /// <summary>Counts the continue entries down; true when the event is to end now.</summary>
    public bool TickContinues(float delta) => continues.Count > 0 && continues.Tick(delta, owner);

    public BaseEventStep? StepAt(int index) => index >= 0 && index < owner.step.Length ? owner.step[index] : null;

    /// <summary>Brings what a run set back to a fresh read's.</summary>
    public void Reset()
    {
        starter = null;
        currentStep = 0;
        stepCounter = 0;
        stopFlag = false;
        stopList = null;
        stepLimitReported = false;
        goOn = false;
        runningStep = -1;
        chainLimit = 0;
        wait.Clear();
        continues.Clear();
        gameOver = false;
        exitGame = false;
    }

    // One step of the loop: ends outside the steps, runs an enabled step, skips the others.
    private void DispatchStep()
    {
        if (!executing)
        {
            return;
        }
        BaseEventStep?[] step = owner.step;
        if (currentStep < 0 || currentStep >= step.Length)
        {
            owner.EndEvent();
            return;
        }
        BaseEventStep? current = step[currentStep];
        if (current == null)
        {
            // An entry whose class was not found when the asset was read: nothing says where to go on.
            owner.EndEvent();
            return;
        }
        bool ignoreStop = owner.RunsStepDespiteStop();
        if (current.IsEnabled && (ignoreStop || !stopFlag || current.ExecuteOnStop))
        {
            runningStep = currentStep;
            if (current.EmptyRecord != null)
            {
                current.ReportEmptyRecord(owner);
                StepFinished(current.PassOverIndex);
            }
            else
            {
                current.Execute(owner);
            }
        }
        else
        {
            owner.ExecuteNextStepStop();
        }
    }

    // A wait replaces what the running step handed back before it, and starts a new count of chained steps.
    private void StartingWait()
    {
        stepCounter = 0;
        goOn = false;
    }

    // The step limit of the game controls, read each time; a limit the stack cannot hold is capped.
    private long StepLimit()
    {
        int limit = Halvex.GameControls?.interaction.maxSteps ?? 100;
        if (limit <= BaseEvent.MaxChainedSteps)
        {
            return limit;
        }
        if (!stepLimitReported)
        {
            stepLimitReported = true;
            Log.Warning("gameControls: \"maxSteps\" " + limit.ToString(CultureInfo.InvariantCulture)
                + " chains more steps than the stack holds; events chain at most "
                + BaseEvent.MaxChainedSteps.ToString(CultureInfo.InvariantCulture) + " steps a frame.");
        }
        return BaseEvent.MaxChainedSteps;
    }
}
