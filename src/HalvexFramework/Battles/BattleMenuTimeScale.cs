namespace HalvexFramework.Battles;

/// <summary>
/// The time scale an open battle command menu sets: the game's, the engine's or a frozen game. Its hold remembers
/// what opening pushed on the shared stacks, so closing takes off only that.
/// </summary>
internal sealed class BattleMenuTimeScale
{
    private Hold held;

    public void Apply(BattleMenu settings)
    {
        held.Release();
        if (!settings.setTimeScale)
        {
            return;
        }
        Game.GameHandler game = Halvex.Game;
        if (settings.setHalvexScale)
        {
            held = game.HoldTimeScale(settings.timeScale);
        }
        else if (settings.timeScale != 0)
        {
            held = game.HoldEngineTimeScale(settings.timeScale);
        }
        else
        {
            held = game.HoldFreeze();
        }
    }

    public void Release() => held.Release();
}
