namespace HalvexFramework.Game;

/// <summary>
/// A selected-data store's own list, built by its Add and Remove changes; its elements may be any stored value,
/// typed lists included. Kept apart from the typed lists of select steps so readers can tell them apart.
/// </summary>
public sealed class SelectedDataList : List<object?>
{
}
