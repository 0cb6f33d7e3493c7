using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// How a research part's item entries look: the portrait, whether every entry is active (a details box takes the
/// input) or only those that can start or cancel, and the tooltip or the extended display with its HUD elements.
/// </summary>
public readonly record struct ResearchItemLook(bool ShowPortrait, int PortraitTypeID, bool AllActive, bool Tooltip, bool Extended,
    HUDResearchItem[]? HUDElements, HUDWrapperPlacement Placement);
