using HalvexFramework.Battles;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>A battle end dialog that records what it is asked to show.</summary>
internal sealed class RecordingEndDialog : IBattleEndDialog
{
    public List<(List<BattleGainsEntry> Entries, float AutoClose, bool BlockAccept, IWaitingEvent? Event, int Next)> Shown { get; } = [];

    public void Show(List<BattleGainsEntry> entries, float autoClose, bool blockAccept, IWaitingEvent? baseEvent, int next) =>
        Shown.Add((entries, autoClose, blockAccept, baseEvent, next));
}
