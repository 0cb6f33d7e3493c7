/*
 * Round-trip tests that build many trees, write them with GetXMLString, parse the text and compare
 * the two trees with TreeAssert. One test draws whole random trees from plain keys and awkward
 * texts; the other puts awkward keys into each kind of entry and lets the writer either accept or
 * refuse them. The random numbers come from fixed seeds, so a failure can be repeated, and the
 * exceptions carry the XML that caused it.
 */
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using HalvexFramework;
using HalvexFramework.XML;

namespace HalvexFrameworkCore.Tests.XML;

public class XMLRoundTripPropertyTests
{
    /// <summary>
    /// Holds no space, quote, slash, equals sign or angle bracket, so the random trees contain only
    /// keys the writer takes; the awkward keys have their own test.
    /// </summary>
    private const string KeyChars = "abcXYZ_09-.:&'äß";
    /// <summary>
    /// Has the markup characters, a lone "]" and both line break characters, all of which a text
    /// must carry unchanged.
    /// </summary>
    private const string TextChars = "ab <>&\"'=/]\n\r\tä€";

    [Fact]
    public void RandomTreesOfEveryKindReadBackEqualWithKeysInOrder()
    {
        for (int seed = 0; seed < 300; seed++)
        {
            // The loop number is the seed, so the number in a failure message is enough to build
            // the same tree again.
            var random = new Random(seed);
            DataObject tree = RandomNode(random, 0);
            string xml = tree.GetXMLString("root", 0);
            DataObject read = new XMLParser(xml).Parse();
            try
            {
                TreeAssert.Equal(tree, read);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"seed {seed}: {e.Message}\n{xml}");
            }
        }
    }

    // Characters the dialect gives a meaning to, and keys made of its own pieces.
    private const string AwkwardChars = "a0/_!?[]-<>=\" ";

    /// <summary>
    /// Section names, end tags of sections, pieces of CDATA, comments and declarations, and the
    /// root's own name. "_floatx" only begins like a section name, which catches a parser that
    /// compares prefixes.
    /// </summary>
    private static readonly string[] AwkwardKeys =
    [
        "a/", "/", "//", "a/b", "/a", "0", "_float", "/_float", "_string", "/_string", "_subarrays", "_intarrays", "_floatx",
        "![CDATA[", "]]", "a]]", "root", "/root", "?xml", "!--",
    ];

    /// <summary>
    /// One entry for each way a key can stand in the file: as an attribute, as a name inside a
    /// section or as an element of its own. The same key may be fit for one place and refused in
    /// another, so each is tried separately.
    /// </summary>
    private static readonly (string Kind, Action<DataObject, string> Put)[] Places =
    [
        ("int", static (n, k) => n.Set(k, 3)),
        ("float", static (n, k) => n.Set(k, 1.5f)),
        ("bool", static (n, k) => n.Set(k, true)),
        ("text", static (n, k) => n.Set(k, "t]]>x")),
        ("int array", static (n, k) => n.Set(k, new[] { 1, 2 })),
        ("float array", static (n, k) => n.Set(k, new[] { 0.5f })),
        ("bool array", static (n, k) => n.Set(k, new[] { false, true })),
        ("text array", static (n, k) => n.Set(k, new[] { "x", "" })),
        ("empty sub-object", static (n, k) => n.Set(k, new DataObject())),
        ("sub-object with an int", static (n, k) =>
        {
            var sub = new DataObject();
            sub.Set("v", 1);
            n.Set(k, sub);
        }),
        ("sub-object array", static (n, k) => n.Set(k, new DataObject?[] { new DataObject(), Node(("v", 2)) })),
    ];

    /// <summary>
    /// The writer may refuse a key, but it must then log an error and leave the rest of the tree
    /// whole. If it accepts the key, the key must read back. With 20 listed and 400 random keys in
    /// 11 places this makes 4,620 round trips.
    /// </summary>
    [Fact]
    public void EveryKeyTheWriterAcceptsReadsBackInEveryPlaceAndARefusedOneLeavesTheRestAsItWas()
    {
        var random = new Random(7);
        IEnumerable<string> keys = AwkwardKeys.Concat(Enumerable.Range(0, 400).Select(_ => AwkwardKey(random)));
        foreach (string key in keys)
        {
            foreach ((string kind, Action<DataObject, string> put) in Places)
            {
                // The two nodes differ only in the tested entry. The neighbours "before" and
                // "after" show whether an awkward key damages what stands around it.
                DataObject without = Node(("before", 1));
                DataObject with = Node(("before", 1));
                put(with, key);
                without.Set("after", "kept");
                with.Set("after", "kept");
                DataObject tree = Node();
                tree.Set("node", with);

                string xml;
                bool refused;
                // The writer's capture ends before the parser's begins, so a refusal in writing is
                // not mistaken for an error in reading.
                using (CapturedLog writing = Log.Capture())
                {
                    xml = tree.GetXMLString("root", 0);
                    refused = writing.Errors.Any();
                }
                using CapturedLog reading = Log.Capture();
                DataObject read = new XMLParser(xml).Parse();
                try
                {
                    Assert.Empty(reading.Errors);
                    Assert.Empty(reading.Warnings);
                    if (refused)
                    {
                        // The refused entry is missing from the file, so the expected tree is
                        // swapped for the one without it before the comparison.
                        tree.Set("node", without);
                    }
                    TreeAssert.Equal(tree, read);
                }
                catch (Exception e)
                {
                    throw new Xunit.Sdk.XunitException($"{kind} key \"{key}\" ({(refused ? "refused" : "written")}): {e.Message}\n{xml}");
                }
            }
        }
    }

    /// <summary>
    /// Builds a node of ints only; called without arguments it gives an empty one.
    /// </summary>
    private static DataObject Node(params (string Key, int Value)[] ints)
    {
        var node = new DataObject();
        foreach ((string key, int value) in ints)
        {
            node.Set(key, value);
        }
        return node;
    }

    private static string AwkwardKey(Random random)
    {
        var key = new StringBuilder();
        // The upper bound is exclusive, so keys have one to four characters. Short ones hit odd
        // combinations such as a lone "/" or "]]" more often.
        int length = random.Next(1, 5);
        for (int i = 0; i < length; i++)
        {
            key.Append(AwkwardChars[random.Next(AwkwardChars.Length)]);
        }
        return key.ToString();
    }

    /// <summary>
    /// Builds a node with 0 to 11 entries of random kinds and calls itself for sub-objects. All
    /// draws come from the one Random passed down, so adding or reordering a draw changes the tree
    /// of every seed.
    /// </summary>
    private static DataObject RandomNode(Random random, int depth)
    {
        var node = new DataObject();
        int entries = random.Next(0, 12);
        for (int i = 0; i < entries; i++)
        {
            string key = RandomKey(random);
            // Cases 8 and up create sub-objects. From depth 4 on only 0 to 7 can be drawn, which
            // ends the recursion.
            switch (random.Next(depth < 4 ? 10 : 8))
            {
                case 0: node.Set(key, random.Next(int.MinValue, int.MaxValue)); break;
                case 1: node.Set(key, RandomFloat(random)); break;
                case 2: node.Set(key, random.Next(2) == 0); break;
                case 3: node.Set(key, RandomText(random)); break;
                case 4: node.Set(key, Enumerable.Range(0, random.Next(4)).Select(_ => random.Next(-1000, 1000)).ToArray()); break;
                case 5: node.Set(key, Enumerable.Range(0, random.Next(4)).Select(_ => RandomFloat(random)).ToArray()); break;
                case 6: node.Set(key, Enumerable.Range(0, random.Next(4)).Select(_ => random.Next(2) == 0).ToArray()); break;
                case 7: node.Set(key, Enumerable.Range(0, random.Next(4)).Select(_ => RandomText(random)).ToArray()); break;
                case 8: node.Set(key, RandomNode(random, depth + 1)); break;
                default:
                    // Up to two elements, about a quarter of them null, since empty places in an
                    // array must survive as well.
                    node.Set(key, Enumerable.Range(0, random.Next(3))
                        .Select(_ => random.Next(4) == 0 ? null : RandomNode(random, depth + 1)).ToArray());
                    break;
            }
        }
        return node;
    }

    private static string RandomKey(Random random)
    {
        var key = new StringBuilder();
        int length = random.Next(1, 6);
        for (int i = 0; i < length; i++)
        {
            key.Append(KeyChars[random.Next(KeyChars.Length)]);
        }
        return key.ToString();
    }

    private static string? RandomText(Random random)
    {
        // About one text in ten is null, which the writer puts down as an empty CDATA section.
        if (random.Next(10) == 0)
        {
            return null;
        }
        var text = new StringBuilder();
        int length = random.Next(0, 10);
        for (int i = 0; i < length; i++)
        {
            // "]]>" is mixed in as a whole, because single random characters would rarely form it.
            // The length therefore counts pieces, and nine pieces can give up to 27 characters.
            text.Append(random.Next(8) == 0 ? "]]>" : TextChars[random.Next(TextChars.Length)].ToString());
        }
        return text.ToString();
    }

    // Floats are written with 7 significant digits; the tree holds what such a text reads back as.
    private static float RandomFloat(Random random)
    {
        // NaN, values below 1e-8, values up to 5e11 either way and, in half of the draws, values
        // between -100 and 100, so that both exponent and plain notation occur.
        float value = random.Next(6) switch
        {
            0 => float.NaN,
            1 => (float)(random.NextDouble() * 1e-8),
            2 => (float)((random.NextDouble() - 0.5) * 1e12),
            _ => (float)((random.NextDouble() - 0.5) * 200),
        };
        return float.Parse(value.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }
}
