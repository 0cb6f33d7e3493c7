namespace HalvexFramework.Battles;

/// <summary>Shows the gains texts of a collection one box after the other; each call opens a dialog of its own.</summary>
public interface IBattleEndDialog
{
    /// <summary>
    /// Shows the entries in order; <paramref name="autoClose"/> is the seconds until each box closes by itself (negative:
    /// never), <paramref name="blockAccept"/> keeps the player from accepting a box while it waits to close. When the
    /// last box closes the waiting event, if any, goes on at <paramref name="next"/>.
    /// </summary>
    void Show(List<BattleGainsEntry> entries, float autoClose, bool blockAccept, IWaitingEvent? baseEvent, int next);
}
