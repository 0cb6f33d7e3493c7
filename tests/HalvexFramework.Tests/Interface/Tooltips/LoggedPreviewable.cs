/*
 * Supplies preview tests with a named content that writes a line to the caller's log for each
 * preview request, so the shared list shows whom a preview reached and in what order.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Interface.Tooltips;

/// <summary>Previewable content that logs each combatant whose preview it builds, and builds none.</summary>
internal sealed class LoggedPreviewable(string name, List<string> log) : IPreviewable
{
    public int ID => 0;

    public int TypeID => 0;

    public string GetName() => name;

    public string GetDescription() => string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => null;

    public GUIContent GetContent() => new(name);

    public IContentSimple? GetTypeContent() => null;

    public string GetInfo(Combatant? combatant) => string.Empty;

    public StatusPreview? GetPreview(Combatant? combatant, GUISystem.PreviewSelection? selectedPreview)
    {
        // A request for Hero on "potion" logs "potion for Hero"; a null combatant leaves nothing
        // after "for ".
        log.Add(name + " for " + combatant?.GetName());
        return null;
    }
}
