namespace HalvexFramework.Menu.Parts;

/// <summary>What an entry of a crafting list box does: go back, cancel, create, clear the list, or show the list's content.</summary>
public enum CraftingListMenuItemType
{
    Back = 0,
    Cancel = 1,
    Create = 2,
    Clear = 3,
    Items = 4,
}
