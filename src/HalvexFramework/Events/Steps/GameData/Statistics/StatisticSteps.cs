using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>What the statistic steps share.</summary>
internal static class StatisticSteps
{
    /// <summary>"selection.customIndex" when a custom counter is named without its index; the selection then reads counter 0.</summary>
    public static string? MissingIndex(StatisticSelection? selection) =>
        selection is { type: StatisticType.Custom, customIndex: null } ? "selection.customIndex" : null;
}
