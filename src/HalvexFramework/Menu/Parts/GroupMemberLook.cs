using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// How a group menu's member entries look: the member layout, the drag, click and tooltip flags with the clicks a
/// drag needs, and the layout of the empty slots and back entries.
/// </summary>
public readonly record struct GroupMemberLook(CombatantChoiceLayout Layout, bool EnableDrag, bool EnableClick, int ClickCount, bool EnableTooltip, ContentLayout EntryLayout);
