/*
 * Checks that DisplayText.Fill with PartFillValues writes the same text as the overload given
 * finished strings, while reading a content's texts only where their codes stand. AskedContent
 * records what is asked of it, so the list of requests can be compared as well as the filled text.
 */
using System.Globalization;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

// A template's codes filled from contents: the same text as the values worked out beforehand, each asked for only
// where its code stands.
public sealed class PartFillTests
{
    private static readonly string[] Codes = ["un", "ud", "ui", "n"];

    [Theory]
    [InlineData("%un", "name")]
    [InlineData("%un is %ud %ui", "name,description,icon")]
    [InlineData("%n: %", "")]
    [InlineData("no codes", "")]
    [InlineData("%ux %un%", "name")]
    public void EachContentTextIsAskedForWhereItsCodeStandsAndTheTextIsTheListedFill(string template, string asked)
    {
        var user = new AskedContent();
        string filled = DisplayText.Fill(template, Codes,
            new PartFillValues([FillPart.Name(user), FillPart.Description(user), FillPart.Icon(user), FillPart.Text("Fire")], FillPart.Number(-12)),
            CultureInfo.InvariantCulture);

        // Order counts too: "%un is %ud %ui" must ask for name, description, icon in that
        // sequence, and "%n: %" must ask the user for nothing.
        Assert.Equal(asked, string.Join(",", user.Asked));
        Assert.Equal(DisplayText.Fill(template, Codes, ["Aria", "a knight", "#icon#", "Fire"], "-12"), filled);
    }

    [Fact]
    public void WithoutARestAPercentThatStartsNoCodeStaysAndAMissingContentWritesNothing()
    {
        // "%un" and "%ud" become empty, and the second "%" stays because the rest is null, which
        // leaves "% of ".
        string filled = DisplayText.Fill("%un% of %ud", Codes, new PartFillValues([FillPart.Name(null), FillPart.Description(null), FillPart.Icon(null), FillPart.Text(null)], null),
            CultureInfo.InvariantCulture);

        Assert.Equal("% of ", filled);
    }
}
