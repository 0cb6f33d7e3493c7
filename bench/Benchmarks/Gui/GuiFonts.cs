using Benchmarks.Shared;
using Engine.ImmediateGUI;
using Engine.Raylib.ImmediateGUI;
using Engine.Raylib.Fonts;

namespace Benchmarks.Gui;

/// <summary>
/// The metrics of each <see cref="GuiFontCase"/>: the real cases read the sample project's font through the
/// window library without opening a window.
/// </summary>
public sealed class GuiFonts : IDisposable
{
    private readonly FontCache fonts = new(Path.Combine(StartupProjects.SampleFolder(), "Fonts", "DejaVuSans.ttf"), withTextures: false);
    private readonly NativeText scratch = new();

    public IFontMetrics For(GuiFontCase fontCase) => fontCase switch
    {
        GuiFontCase.StandIn => FixedAdvanceFontMetrics.Default,
        GuiFontCase.RealFontMeasured => new MeasuredRaylibFontMetrics(fonts, scratch),
        _ => new RaylibFontMetrics(fonts),
    };

    public void Dispose()
    {
        fonts.Dispose();
        scratch.Dispose();
    }
}
