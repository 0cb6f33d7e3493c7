namespace HalvexFramework.Events;

/// <summary>
/// The control blocks an event run took at its start: the event block, the move-AI, control-map, player and
/// camera counters and the actors' own move AIs. The end gives back exactly these, whatever the settings or the
/// actors say by then, and only once.
/// </summary>
internal sealed class EventControlBlocks
{
    private Hold run;

    // The event block again, taken back after a battle the run started and lent it to.
    private Hold eventBlockBack;
    private bool eventBlockLent;

    // Made at first use: most events block no actor's move AI.
    private MoveAIBlocks? actorMoveAI;

    /// <summary>The actors' own move AIs the run blocked.</summary>
    public MoveAIBlocks ActorMoveAI => actorMoveAI ??= new();

    /// <summary>How many actors' move AIs the run blocked.</summary>
    public int ActorMoveAICount => actorMoveAI?.Count ?? 0;

    public void Take(bool eventBlock, bool moveAI, bool controlMaps, bool player, bool camera)
    {
        Release();
        run = Halvex.Control.Hold((eventBlock ? HoldKinds.Event : 0) | (moveAI ? HoldKinds.MoveAI : 0)
            | (controlMaps ? HoldKinds.ControlMaps : 0) | (player ? HoldKinds.Player : 0) | (camera ? HoldKinds.Camera : 0));
    }

    /// <summary>Gives the event block up while a battle the run started holds the game; nothing when the run holds none.</summary>
    public void LendEventBlock()
    {
        if ((run.Kinds & HoldKinds.Event) != 0)
        {
            run.Release(HoldKinds.Event);
            eventBlockLent = true;
        }
    }

    /// <summary>Takes the lent event block back, once, while the run still holds its other blocks.</summary>
    public void TakeBackEventBlock()
    {
        if (eventBlockLent)
        {
            eventBlockLent = false;
            eventBlockBack = Halvex.Control.Hold(HoldKinds.Event);
        }
    }

    public void Release()
    {
        run.Release();
        eventBlockBack.Release();
        eventBlockLent = false;
        actorMoveAI?.Release();
    }
}
