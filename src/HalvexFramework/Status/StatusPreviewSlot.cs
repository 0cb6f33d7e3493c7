using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Status;

/// <summary>
/// The status preview in force for a combatant, and the two containers previews are made in: the values are
/// made afresh (targets change without telling); only the containers are kept.
/// </summary>
internal sealed class StatusPreviewSlot
{
    private readonly StatusPreview?[] keptPreviews = new StatusPreview?[2];

    /// <summary>The preview in force; none without one.</summary>
    public StatusPreview? Current { get; set; }

    /// <summary>The preview of the selection's content, or of its user values for its user; otherwise none.</summary>
    public void Select(Combatant owner, PreviewSelection? selection)
    {
        // The one in force stays whole while the next is made, since making it may read the preview values.
        int slot = ReferenceEquals(Current, keptPreviews[0]) ? 1 : 0;
        StatusPreview spare = keptPreviews[slot] ??= new StatusPreview(owner);
        if (selection?.Content is { } content)
        {
            Current = content.GetPreview(owner, selection, spare);
        }
        else if (selection is { UserValues: not null } && selection.User == owner)
        {
            Current = StatusPreview.Fresh(spare, owner, selection);
            Current.statusValue.CheckValues();
        }
        else
        {
            Current = null;
        }
    }

    /// <summary>The preview's lower value of the status value; the value itself without a preview.</summary>
    public int ValueMin(int statusID, StatusValue? value) =>
        Current is { } preview && statusID >= 0 && statusID < preview.statusValue.minValue.Length
            ? preview.statusValue.minValue[statusID]
            : value?.GetValue() ?? 0;

    public int ValueMax(int statusID, StatusValue? value) =>
        Current is { } preview && statusID >= 0 && statusID < preview.statusValue.maxValue.Length
            ? preview.statusValue.maxValue[statusID]
            : value?.GetValue() ?? 0;

    public void SetValueMin(int statusID, int value)
    {
        if (Current is { } preview && statusID >= 0 && statusID < preview.statusValue.minValue.Length)
        {
            preview.statusValue.minValue[statusID] = value;
        }
    }
}
