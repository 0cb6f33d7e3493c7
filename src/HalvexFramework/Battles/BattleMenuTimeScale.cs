namespace HalvexFramework.Battles;

/// <summary>
/// The time scale an open battle command menu sets: the game's, the engine's or a frozen game. It remembers what
/// opening pushed on the shared stacks, so closing takes off only that.
/// </summary>
internal sealed class BattleMenuTimeScale
{
    private bool pushedTimeScale;
    private bool pushedEngineTimeScale;
    private bool frozeTime;

    public void Apply(BattleMenu settings)
    {
        if (!settings.setTimeScale)
        {
            return;
        }
        Game.GameHandler game = Halvex.Game;
        if (settings.setHalvexScale)
        {
            int before = game.TimeScaleDepth;
            game.TimeScale = settings.timeScale;
            pushedTimeScale = game.TimeScaleDepth > before;
        }
        else if (settings.timeScale != 0)
        {
            int before = game.EngineTimeScaleDepth;
            game.EngineTimeScale = settings.timeScale;
            pushedEngineTimeScale = game.EngineTimeScaleDepth > before;
        }
        else
        {
            game.FreezeTime(true);
            frozeTime = true;
        }
    }

    public void Release()
    {
        Game.GameHandler game = Halvex.Game;
        if (pushedTimeScale)
        {
            pushedTimeScale = false;
            game.ResetTimeScale();
        }
        if (pushedEngineTimeScale)
        {
            pushedEngineTimeScale = false;
            game.ResetEngineTimeScale();
        }
        if (frozeTime)
        {
            frozeTime = false;
            game.FreezeTime(false);
        }
    }
}
