/*
 * Whole, malformed and cut-off font bytes go straight to FontFileCheck.LooksLikeFont, with no font
 * loaded.
 */
using Engine.Raylib.Fonts;

namespace Engine.WindowTests;

public sealed class FontFileCheckTests
{
    [Fact]
    public void TheBundledFontPasses()
    {
        string font = Path.Combine(AppContext.BaseDirectory, "sample-project", "Fonts", "DejaVuSans.ttf");

        Assert.True(FontFileCheck.LooksLikeFont(File.ReadAllBytes(font)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a font")]
    [InlineData("00 01 00 00 00 00 00 00 00 00 00 00")]                 // no tables
    [InlineData("00 01 00 00 00 02 00 00 00 00 00 00")]                 // two tables, no directory
    [InlineData("4F 54 54 4F 00 01 00 00 00 00 00 00 63 6D 61 70 00 00 00 00 00 00 01 00 00 00 00 10")] // table past the end
    public void JunkAndTruncatedHeadersFail(string hexOrText)
    {
        // Text made up of hex digits and spaces becomes the bytes it spells; "not a font" has
        // other letters and goes in as ASCII. The length test is there because All is true of no
        // characters.
        byte[] bytes = hexOrText.Length > 0 && hexOrText.All(c => Uri.IsHexDigit(c) || c == ' ')
            ? Convert.FromHexString(hexOrText.Replace(" ", ""))
            : System.Text.Encoding.ASCII.GetBytes(hexOrText);

        Assert.False(FontFileCheck.LooksLikeFont(bytes));
    }

    [Fact]
    public void ACutOffFontFails()
    {
        byte[] font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "sample-project", "Fonts", "DejaVuSans.ttf"));

        // Half the file keeps the header at its start, so the check has to notice that data
        // further on is gone.
        Assert.False(FontFileCheck.LooksLikeFont(font.AsSpan(0, font.Length / 2)));
    }
}
