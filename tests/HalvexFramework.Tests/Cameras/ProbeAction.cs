using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Cameras;

/// <summary>An action of one kind carrying a shortcut, for the battle camera's action filters.</summary>
internal sealed class ProbeAction(ActionType kind, IShortcut? shortcut = null, ActionType? alsoKind = null) : BaseAction(null)
{
    public override bool IsType(ActionType type) => type == kind || type == alsoKind;

    public override IShortcut? Shortcut => shortcut;
}
