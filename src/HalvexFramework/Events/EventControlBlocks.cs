using HalvexFramework.Controls;

namespace HalvexFramework.Events;

/// <summary>
/// The control blocks an event run took at its start: the event block, the move-AI, control-map, player and
/// camera counters and the actors' own move AIs. The end gives back exactly these, whatever the settings or the
/// actors say by then, and only once.
/// </summary>
internal sealed class EventControlBlocks
{
    private bool eventBlock;
    private bool moveAI;
    private bool controlMaps;
    private bool player;
    private bool camera;

    /// <summary>The actors' own move AIs the run blocked.</summary>
    public MoveAIBlocks ActorMoveAI { get; } = new();

    public void Take(bool eventBlock, bool moveAI, bool controlMaps, bool player, bool camera)
    {
        ControlHandler control = Halvex.Control;
        this.eventBlock = eventBlock;
        this.moveAI = moveAI;
        this.controlMaps = controlMaps;
        this.player = player;
        this.camera = camera;
        if (eventBlock)
        {
            control.SetEventBlock(1);
        }
        if (moveAI)
        {
            control.SetBlockMoveAI(1);
        }
        if (controlMaps)
        {
            control.SetBlockControlMaps(1);
        }
        if (player)
        {
            control.SetBlockPlayer(1, true);
        }
        if (camera)
        {
            control.SetBlockCamera(1, true);
        }
    }

    public void Release()
    {
        ControlHandler control = Halvex.Control;
        if (eventBlock)
        {
            control.SetEventBlock(-1);
        }
        if (moveAI)
        {
            control.SetBlockMoveAI(-1);
        }
        ActorMoveAI.Release();
        if (controlMaps)
        {
            control.SetBlockControlMaps(-1);
        }
        if (player)
        {
            control.SetBlockPlayer(-1, true);
        }
        if (camera)
        {
            control.SetBlockCamera(-1, true);
        }
        eventBlock = moveAI = controlMaps = player = camera = false;
    }
}
