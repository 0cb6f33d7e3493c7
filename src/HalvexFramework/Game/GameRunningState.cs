using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>A <see cref="GameState"/> that also asks whether a game is running.</summary>
public class GameRunningState : GameState
{
    public Consider gameRunning = Consider.Yes;

    public GameRunningState()
    {
    }

    public GameRunningState(Consider consider)
        : base(consider)
    {
    }

    public override bool Check() => Holds(gameRunning, Halvex.Game.Running) && base.Check();
}
