using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>Content whose use can be previewed on a combatant's status.</summary>
public interface IPreviewable : IContent
{
    /// <summary>The combatant's status as using this content would leave it; none when the content has no preview.</summary>
    StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview);
}
