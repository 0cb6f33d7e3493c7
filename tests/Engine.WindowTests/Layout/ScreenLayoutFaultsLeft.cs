namespace Engine.WindowTests.Layout;

/// <summary>
/// The layout faults of the play-through not mended yet, without their pixel places: the layout test fails on any
/// other fault, and on one of these once it is gone, so the list only shrinks.
/// </summary>
internal static class ScreenLayoutFaultsLeft
{
    public static readonly string[] Faults = [];
}
