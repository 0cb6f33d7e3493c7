namespace HalvexFramework.Battles;

/// <summary>
/// The most battle members a player group may have. A change through <see cref="Change"/> keeps it at least 1
/// and trims the player's battle groups; a save restores the stored size as it was written.
/// </summary>
internal sealed class BattleGroupLimit
{
    public BattleGroupLimit(int size) => Size = size;

    public int Size { get; private set; }

    public void Change(int value)
    {
        if (value != Size)
        {
            Size = Math.Max(1, value);
            Halvex.Game.PlayerHandler.CheckMaxBattleGroups();
        }
    }

    /// <summary>The size as stored, without the floor and the trimming of <see cref="Change"/>.</summary>
    public void Restore(int size) => Size = size;
}
