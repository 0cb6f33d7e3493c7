/*
 * Lays out random token texts and checks two properties: the layout returns with finite label
 * positions even in bounds too small for a character, and paging loses or repeats no plain
 * character. RandomText joins randomly picked tokens and, for the paging test, also builds the
 * plain characters the labels should show. The paging test feeds remainingText back into Lay until
 * it is empty and compares the joined label texts with that expectation. Each test seeds its own
 * Random, so a failing run comes back the same.
 */
using System.Text;
using Engine.Content;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

// Random texts of codes, spaces, line feeds and stray '#' in random bounds, on a fixed seed.
public sealed class MultiContentPropertyTests : LayoutFixture
{
    private static readonly string[] AnyToken =
    [
        "kl", "mq", "klmqklmq", " ", "  ", "\n", "#", "##", "#>", "#text.bold", "#text.color1#", "#text.size10#", "#text.right",
        "#text.bottom", "#!all", "#<all", "#x5#", "#+y3#", "#wait0.1#", "#content.icon", "#content.icon#w8#", "#iconsize#h4#",
        "#item.icon0#", "#text.", "#x", "#w",
    ];

    // Tokens whose plain characters the layout must hand on page by page: letters, spaces, line feeds, "##".
    private static readonly string[] PagedToken = ["kl", "mq", "klmqklmq", " ", "\n", "##", "#text.bold", "#text.color1#", "#!all", "#text.center", "#>"];

    private static string RandomText(Random random, string[] tokens, int count) => RandomText(random, tokens, count, out _);

    // With the plain characters the tokens stand for, spaces and line feeds left out.
    private static string RandomText(Random random, string[] tokens, int count, out string plain)
    {
        var text = new StringBuilder();
        var plainText = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            string token = tokens[random.Next(tokens.Length)];
            text.Append(token);
            // "##" has to be tested before the leading '#', because it stands for one literal '#'
            // while the other tokens starting with '#' add nothing. The tokens "kl", "##",
            // "#text.bold" and " " thus give the plain text "kl#".
            plainText.Append(token == "##" ? "#" : token[0] == '#' ? "" : token.Replace(" ", "").Replace("\n", ""));
        }
        plain = plainText.ToString();
        return text.ToString();
    }

    [Fact]
    public void TheLayoutAlwaysEndsEvenNarrowerThanOneCharacter()
    {
        var random = new Random(51);
        var icon = new Texture2D(6, 6);
        for (int run = 0; run < 400; run++)
        {
            string text = RandomText(random, AnyToken, random.Next(0, 30));
            // Random.Next excludes its upper bound, so widths run from 0 to 119 and heights from 0
            // to 79, with zero included on purpose of the test's name.
            var bounds = new Rect(random.Next(0, 20), random.Next(0, 20), random.Next(0, 120), random.Next(0, 80));
            var height = (BoxHeightAdjustment)random.Next(0, 3);
            MultiContent content = Lay(text, bounds, height, oneline: random.Next(4) == 0, columns: random.Next(1, 4), contentIcon: icon);
            // An empty text may give no labels, and Assert.All passes on an empty list; what
            // counts then is that Lay returned at all.
            Assert.All(content.label, l => Assert.True(float.IsFinite(l.bounds.x) && float.IsFinite(l.bounds.width)));
        }
    }

    [Fact]
    public void PagingThroughTheRemainingTextLosesAndRepeatsNoPlainCharacter()
    {
        var random = new Random(52);
        int allPages = 0;
        for (int run = 0; run < 300; run++)
        {
            string text = RandomText(random, PagedToken, random.Next(1, 40), out string plain);
            // Wide enough for one character, high enough for one line.
            var bounds = new Rect(0, 0, random.Next(10, 90), random.Next(25, 80));
            var shown = new StringBuilder();
            string page = text;
            int pages = 0;
            while (page.Length > 0)
            {
                // The cap turns a remaining text that never gets shorter into a failed test that
                // names its input, instead of an endless loop.
                Assert.True(++pages < 1000, "no end paging through \"" + text + "\"");
                MultiContent content = Lay(page, bounds, BoxHeightAdjustment.None);
                foreach (TextLabel label in content.label.OfType<TextLabel>())
                {
                    shown.Append(label.text);
                }
                page = content.remainingText;
            }
            allPages += pages;
            // Spaces are stripped because the expected text has none. Line feeds are not, so one
            // that reached a label's text would fail here.
            Assert.Equal(plain, shown.ToString().Replace(" ", ""));
        }
        // The texts did need pages.
        Assert.True(allPages > 600, allPages + " pages");
    }
}
