namespace HalvexFramework.Game;

/// <summary>The game's statistic counters, kept with the game settings.</summary>
public class GameStatistic : BaseData
{
    /// <summary>Resets the tracked counters for a new game; the counters come with the statistics subsystem.</summary>
    public void Clear()
    {
    }
}
