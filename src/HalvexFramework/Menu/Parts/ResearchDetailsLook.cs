using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The settings of a research part's details box: its mode and box setting, the start and cancel buttons (all of
/// them, or those the item allows; cancel first or last) with the back entry in their layout, the item's portrait and
/// the extended display with its HUD elements.
/// </summary>
public readonly record struct ResearchDetailsLook(MenuDetailsBoxMode Mode, int BoxID, bool ShowAllButtons, bool CancelFirst,
    LanguageInfoButton? StartButton, LanguageInfoButton? CancelButton, AddBackButton BackButton, ContentLayout Layout, bool ShowPortrait,
    int PortraitTypeID, bool Extended, HUDResearchItem[]? HUDElements, HUDWrapperPlacement Placement);
