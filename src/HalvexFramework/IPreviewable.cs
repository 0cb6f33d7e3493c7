using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>Content whose use can be previewed on a combatant's status.</summary>
public interface IPreviewable : IContent
{
    /// <summary>The combatant's status as using this content would leave it; none when the content has no preview.</summary>
    StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview);

    /// <summary>
    /// As the other overload, computed afresh each time; where the content can, the values go into
    /// <paramref name="kept"/> (the status's own spare preview) instead of a new one.
    /// </summary>
    StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview, StatusPreview? kept) =>
        GetPreview(combatant, selectedPreview);
}
