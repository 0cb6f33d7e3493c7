namespace Engine.Storage;

/// <summary>The type a preference was last set with; a key holds one value of one kind.</summary>
public enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
