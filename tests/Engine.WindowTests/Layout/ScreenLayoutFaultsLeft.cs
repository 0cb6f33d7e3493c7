namespace Engine.WindowTests.Layout;

/// <summary>
/// The layout faults of the play-through not mended yet, without their pixel places: the layout test fails on any
/// other fault, and on one of these once it is gone, so the list only shrinks.
/// </summary>
internal static class ScreenLayoutFaultsLeft
{
    public static readonly string[] Faults =
    [
        // The examined cell's box stands below and right of the cell, over the next row: a monster standing there
        // (the Goblin beside the examined Wolf) has its plate covered.
        "examine-cell: \"Monster HUD\" and \"Target Info\" overlap at",
        "examine-cell: text \"Goblin\" lies under \"Target Info\"",
    ];
}
