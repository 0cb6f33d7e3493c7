using HalvexFramework.Battles;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>An event step waiting for a gains collection; records where it was told to go on.</summary>
internal sealed class RecordingWaitingEvent : IWaitingEvent
{
    public List<int> Resumed { get; } = [];

    public void StepFinished(int next) => Resumed.Add(next);
}
