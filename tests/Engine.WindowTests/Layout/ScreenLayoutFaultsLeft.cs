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
        "arena victory: text \"Bren   Lv 1\" lies under \"Notification\"",
        "arena victory: text \"HP 21/45\" lies under \"Notification\"",
        "field victory: \"Hero HUD\" and \"Notification\" overlap at",
        "field victory: text \"Bren   Lv 1\" lies under \"Notification\"",
        "field victory: text \"HP 45/45\" lies under \"Notification\"",
        "grid victory: \"Hero HUD\" and \"Notification\" overlap at",
        "grid victory: text \"Bren   Lv 1\" lies under \"Notification\"",
        "grid victory: text \"HP 49/49\" lies under \"Notification\"",
    ];
}
