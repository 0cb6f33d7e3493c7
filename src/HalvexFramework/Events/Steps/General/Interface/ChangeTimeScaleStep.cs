using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets or resets the game's or the engine's time scale; both keep a stack, so a reset restores the earlier value.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeTimeScaleStep : BaseEventStep
{
    public bool reset;

    public float scale = 1;

    public bool halvexScale;

    public override void Execute(BaseEvent baseEvent)
    {
        Game.GameHandler game = Halvex.Game;
        if (halvexScale)
        {
            if (reset)
            {
                game.ResetTimeScale();
            }
            else
            {
                game.TimeScale = scale;
            }
        }
        else if (reset)
        {
            game.ResetEngineTimeScale();
        }
        else
        {
            game.EngineTimeScale = scale;
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        (halvexScale ? "Game " : "Engine ") + (reset ? "reset" : scale.ToString(CultureInfo.InvariantCulture));
}
