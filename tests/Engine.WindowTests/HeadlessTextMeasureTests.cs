/*
 * Compares the text metrics a headless run uses with the window library's own for the same font
 * file. The first test installs them into a backend and checks widths and line height. The second
 * takes the two ways an install can end without them, a missing font and an unreadable one, and
 * checks that the backend keeps its fixed-advance metrics.
 */
using Engine.ImmediateGUI;
using Engine.Raylib.Fonts;
using Engine.Raylib.ImmediateGUI;
using Engine.Runtime;
using Game.Hosting;
using static Raylib_cs.Raylib;

namespace Engine.WindowTests;

/// <summary>A headless run must lay text out as the window does, or a key on a page that fits in one but not the other acts differently.</summary>
[Collection(EngineStateCollection.Name)]
public sealed unsafe class HeadlessTextMeasureTests
{
    [Theory]
    [InlineData(20, "Victory gains:")]
    [InlineData(20, "Aria received 10 EXP!")]
    [InlineData(16, "Villager: Welcome, traveller! Can I help you?")]
    public void TheHostsHeadlessBackendMeasuresAsTheWindowLibraryDraws(int fontSize, string text)
    {
        var backend = new HeadlessBackend();
        using FontCache? installed = HeadlessTextMeasure.Install(backend, SampleProject.Folder);
        // A second cache, loaded without textures as no window is open to hold them, gives the
        // expected widths independently of the installed one.
        using var library = new FontCache(Path.Combine(SampleProject.Folder, GameHost.DefaultFontFile), withTextures: false);
        using var scratch = new NativeText();

        Assert.NotNull(installed);
        // Equality is exact, because even a small difference in width can move a line break.
        Assert.Equal(MeasureTextEx(library.Get(null, fontSize), scratch.Encode(text), fontSize, 0f).X,
            backend.FontMetrics.MeasureWidth(null, fontSize, FontStyle.Normal, text));
        Assert.Equal(MathF.Ceiling(fontSize * RaylibFontMetrics.LineSpacing), backend.FontMetrics.LineHeight(null, fontSize, FontStyle.Normal));
    }

    [Fact]
    public void AProjectWithoutItsFontKeepsTheStandInAndABrokenFontIsRefused()
    {
        string folder = Directory.CreateTempSubdirectory("headless-measure").FullName;
        try
        {
            var backend = new HeadlessBackend();
            Assert.Null(HeadlessTextMeasure.Install(backend, folder));
            Assert.Same(FixedAdvanceFontMetrics.Default, backend.FontMetrics);

            string path = Path.Combine(folder, GameHost.DefaultFontFile);
            // The font file's name may include a subfolder, which has to exist before the write.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "not a font");
            InvalidDataException refused = Assert.Throws<InvalidDataException>(() => HeadlessTextMeasure.Install(backend, folder));
            Assert.Contains(path, refused.Message, StringComparison.Ordinal);
            // The refused install must leave the backend as it was, not half changed.
            Assert.Same(FixedAdvanceFontMetrics.Default, backend.FontMetrics);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
