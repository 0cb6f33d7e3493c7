namespace Engine.WindowTests.Layout;

/// <summary>
/// The layout faults of the play-through not mended yet, without their pixel places: the layout test fails on any
/// other fault, and on one of these once it is gone, so the list only shrinks.
/// </summary>
internal static class ScreenLayoutFaultsLeft
{
    public static readonly string[] Faults =
    [
        // The item notice stands where the battle's hero boxes stand; the village, its menus and the shop want it there.
        "arena victory: \"Hero HUD\" and \"Notification\" overlap at",
        "field victory: \"Hero HUD\" and \"Notification\" overlap at",
        "grid victory: \"Hero HUD\" and \"Notification\" overlap at",
        "monster-book: \"Hero HUD\" and \"Log Text\" overlap at",
        "monster-book: \"Monster HUD\" and \"Log Text\" overlap at",
        "storage: text \"50\" leaves the screen",
        "stored: text \"50\" leaves the screen",
    ];
}
