namespace Benchmarks.Gui;

/// <summary>What the GUI benchmark measures text with.</summary>
public enum GuiFontCase
{
    /// <summary>The headless fixed-advance stand-in.</summary>
    StandIn,

    /// <summary>The sample project's font, each candidate line measured through the window library: the path before advance tables.</summary>
    RealFontMeasured,

    /// <summary>The sample project's font through the window backend's advance tables, with kept layouts.</summary>
    RealFont,
}
