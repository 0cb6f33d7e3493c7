using HalvexFramework.Battles;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>The battle end dialogs whose boxes are open, read as the player sees them.</summary>
internal static class GainsDialogs
{
    /// <summary>Each dialog with an open box once, in the order its box was listed.</summary>
    public static List<BattleEndChoice> Open() =>
        [.. ShownBoxes.Open().Select(b => b.Content?.ControlInterface).OfType<BattleEndChoice>().Distinct()];

    /// <summary>The text shown now and those still queued.</summary>
    public static List<BattleGainsEntry> Entries(BattleEndChoice dialog) => [dialog.Shown, .. dialog.Queued];

    /// <summary>The texts of every open dialog, a list per dialog.</summary>
    public static List<List<BattleGainsEntry>> Shown() => Open().ConvertAll(Entries);
}
