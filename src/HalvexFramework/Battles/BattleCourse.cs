namespace HalvexFramework.Battles;

/// <summary>
/// Where the battle stands in its course: in a battle, and whether its end has come. The start marks it begun,
/// the end marks it ended and then left; the battle and its ending read it, nothing else writes it.
/// </summary>
internal sealed class BattleCourse
{
    public bool InBattle { get; private set; }

    public bool BattleEnd { get; private set; }

    /// <summary>The battle has begun and its end has not come.</summary>
    public void Begin()
    {
        InBattle = true;
        BattleEnd = false;
    }

    /// <summary>The battle's end has come; it is still in battle until <see cref="Leave"/>.</summary>
    public void MarkEnded() => BattleEnd = true;

    public void Leave() => InBattle = false;

    /// <summary>The battle was cleared away: no end is pending for the next one.</summary>
    public void ClearEnd() => BattleEnd = false;
}
