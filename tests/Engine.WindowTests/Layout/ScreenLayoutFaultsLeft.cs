namespace Engine.WindowTests.Layout;

/// <summary>
/// The layout faults of the play-through not mended yet, without their pixel places: the layout test fails on any
/// other fault, and on one of these once it is gone, so the list only shrinks.
/// </summary>
internal static class ScreenLayoutFaultsLeft
{
    public static readonly string[] Faults =
    [
        "Crafting: the list \"Log Text\" leaves \"Create\" out of sight and does not scroll",
        "Crafting: text \"Create\" does not fit \"Log Text\"",
        "Log: text \"Cancel\" does not fit \"Log Text\"",
        "Log: text \"Ok\" does not fit \"Log Text\"",
        "Monster Book: text \"Ok\" does not fit \"Log Text\"",
        "Quests: text \"Ok\" does not fit \"Log Text\"",
        "intro: text \"Ok\" does not fit \"Dialogue\"",
        "level-up: text \"Ok\" does not fit \"Dialogue\"",
        "monster-book: \"Hero HUD\" and \"Log Text\" overlap at",
        "monster-book: \"Monster HUD\" and \"Log Text\" overlap at",
        "saved: text \"Ok\" does not fit \"Choice\"",
        "shop-herbs: text \"Cancel\" does not fit \"Shop Quantity\"",
        "shop-herbs: text \"Ok\" does not fit \"Shop Quantity\"",
        "storage: text \"50\" leaves the screen",
        "stored: text \"50\" leaves the screen",
        "villager: text \"Ok\" does not fit \"Dialogue\"",
    ];
}
