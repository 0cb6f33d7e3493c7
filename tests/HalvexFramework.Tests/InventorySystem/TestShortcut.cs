using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>A shortcut class of a game: loadable only once the game registers it.</summary>
public sealed class TestShortcut : NoneShortcut
{
}
