using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>The orientation a turn or event waits for, through the recording selections: it ends at once, accepted, or when they finish it later.</summary>
internal sealed class RecordingOrientation(RecordingSelections selections) : GridOrientationSelectionSettings
{
    public override bool StartWaited(Combatant combatant, NotifyBool notify, bool canCancel) =>
        selections.StartOrientationSelection(combatant, () => notify(true), canCancel);
}
