using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>
/// The orientation a turn or event waits for (installed through <see cref="RecordingOrientation"/>): starts are
/// logged; it closes at once or waits in <see cref="Later"/>.
/// </summary>
internal sealed class RecordingSelections(List<string> log)
{
    public bool FinishLater { get; set; }

    public Pending Later { get; } = new();

    public bool StartOrientationSelection(Combatant combatant, Notify closed, bool canCancel)
    {
        log.Add("orientation " + combatant.GetName() + " " + canCancel);
        if (FinishLater)
        {
            Later.Add(closed);
        }
        else
        {
            closed();
        }
        return true;
    }
}
