using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>The keys that step a content part's type box to the next or previous type, with their sound. Stored in the part's own data.</summary>
public sealed class TypeKeySettings : BaseData
{
    public bool useTypeKeys;
    public int nextTypeKey;
    public int prevTypeKey;
    public GUIBoxAudioType typeKeysAudioType = GUIBoxAudioType.Cursor;
}
