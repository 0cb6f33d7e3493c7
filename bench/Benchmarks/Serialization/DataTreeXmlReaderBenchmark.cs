/*
 * Builds a DataObject tree from well-formed text with a forward-only XmlReader. Read moves to the
 * root element, and ReadNode turns an element into a node, calling itself for nested nodes and for
 * the items of record arrays. Attributes directly on a node are integers; other kinds sit in child
 * sections whose names start with an underscore. The methods share the reader's position as their
 * only state, so each must start on an opening tag and leave the reader just past the matching
 * end.
 */
using System.Globalization;
using System.Xml;
using HalvexFramework;

namespace Benchmarks.Serialization;

/// <summary>The XmlReader side of <see cref="DataTreeXmlBenchmark"/>: reads the well-formed text into the same tree.</summary>
internal static class DataTreeXmlReaderBenchmark
{
    /// <summary>
    /// The loops below stop at the first node that is not an element, so indentation or a comment
    /// reported as a node would end them early.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new() { IgnoreWhitespace = true, IgnoreComments = true };

    public static DataObject Read(string xml)
    {
        using var text = new StringReader(xml);
        using var reader = XmlReader.Create(text, Settings);
        // Skips anything before the root, since ReadNode needs to start on an element.
        reader.MoveToContent();
        return ReadNode(reader);
    }

    private static DataObject ReadNode(XmlReader reader)
    {
        var node = new DataObject();
        while (reader.MoveToNextAttribute())
        {
            node.Set(reader.Name, int.Parse(reader.Value, CultureInfo.InvariantCulture));
        }
        // Back from the last attribute to its element, because IsEmptyElement must be asked of the
        // element itself.
        reader.MoveToElement();
        if (reader.IsEmptyElement)
        {
            // An element without content has no end tag, so one read is enough to step past it.
            reader.Read();
            return node;
        }
        reader.Read();
        while (reader.NodeType == XmlNodeType.Element)
        {
            switch (reader.Name)
            {
                case "_float":
                    // Float and boolean sections keep their values as attributes, so the section
                    // is left with a single read.
                    while (reader.MoveToNextAttribute())
                    {
                        node.Set(reader.Name, float.Parse(reader.Value, CultureInfo.InvariantCulture));
                    }
                    reader.MoveToElement();
                    reader.Read();
                    break;
                case "_bool":
                    while (reader.MoveToNextAttribute())
                    {
                        node.Set(reader.Name, bool.Parse(reader.Value));
                    }
                    reader.MoveToElement();
                    reader.Read();
                    break;
                case "_intarrays":
                    ReadArrays(reader, node, static s => int.Parse(s, CultureInfo.InvariantCulture));
                    break;
                case "_floatarrays":
                    ReadArrays(reader, node, static s => float.Parse(s, CultureInfo.InvariantCulture));
                    break;
                case "_boolarrays":
                    ReadArrays(reader, node, static s => bool.Parse(s));
                    break;
                case "_string":
                    reader.Read();
                    while (reader.NodeType == XmlNodeType.Element)
                    {
                        // The key is taken first, since reading the content moves the reader on to
                        // the next element.
                        string key = reader.Name;
                        node.Set(key, reader.ReadElementContentAsString());
                    }
                    reader.Read();
                    break;
                case "_stringarrays":
                    reader.Read();
                    while (reader.NodeType == XmlNodeType.Element)
                    {
                        string key = reader.Name;
                        var items = new List<string>();
                        reader.Read();
                        while (reader.NodeType == XmlNodeType.Element)
                        {
                            // This call also consumes the item's end tag, leaving the reader on
                            // the next item or on the end tag of the array.
                            items.Add(reader.ReadElementContentAsString());
                        }
                        reader.Read();
                        node.Set(key, items.ToArray());
                    }
                    reader.Read();
                    break;
                case "_subarrays":
                    reader.Read();
                    while (reader.NodeType == XmlNodeType.Element)
                    {
                        string key = reader.Name;
                        var items = new List<DataObject?>();
                        reader.Read();
                        while (reader.NodeType == XmlNodeType.Element)
                        {
                            // The item's own name, such as i0, is ignored; its place in the array
                            // comes from document order.
                            items.Add(ReadNode(reader));
                        }
                        reader.Read();
                        node.Set(key, items.ToArray());
                    }
                    reader.Read();
                    break;
                // A name that is not a known section is a nested node, stored under that name.
                default:
                    string name = reader.Name;
                    node.Set(name, ReadNode(reader));
                    break;
            }
        }
        // Steps past this node's end tag, so the caller's loop sees the next sibling.
        reader.Read();
        return node;
    }

    private static void ReadArrays<T>(XmlReader reader, DataObject node, Func<ReadOnlySpan<char>, T> parse)
    {
        reader.Read();
        while (reader.NodeType == XmlNodeType.Element)
        {
            string key = reader.Name;
            // The tokens are in the v attribute that ToWellFormedXml writes; without it the array
            // comes out empty.
            string tokens = reader.GetAttribute("v") ?? "";
            var items = new List<T>();
            foreach (Range range in tokens.AsSpan().Split(' '))
            {
                // Splitting an empty text still yields one empty range, which would fail to parse.
                // For "5 17 99" the ranges are 0..1, 2..4 and 5..7, giving three items.
                if (range.End.Value > range.Start.Value)
                {
                    items.Add(parse(tokens.AsSpan()[range]));
                }
            }
            node.Set(key, items.ToArray());
            reader.Read();
        }
        reader.Read();
    }
}
