/*
 * Turns a DataObject tree into indented text in one depth-first pass, appending to a single
 * StringBuilder. Write checks the root name, creates a writer for that one call and starts
 * WriteNode, which writes a node's own values section by section and then calls itself for
 * sub-objects and array items. A bad root name throws, while a bad key or too deep a node further
 * down is logged and left out, so the rest still gets written. Assets go into the given
 * AssetLookUp along the way and the text holds only the indexes it returns, so the text is of use
 * only together with that look-up.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Diagnostics;
using Engine.Objects;

namespace HalvexFramework.XML;

/// <summary>Renders a data tree as the XML dialect that <see cref="XMLParser"/> reads.</summary>
internal sealed class XMLWriter
{
    /// <summary>
    /// Replaces a "]]&gt;" found in the text: "]]" stays in the first section, "]]&gt;" ends it,
    /// and the next section starts with the "&gt;".
    /// </summary>
    private const string CDATA_SPLIT = "]]]]><![CDATA[>";

    /// <summary>
    /// Sub-objects stand directly inside their node, beside its sections, so SubObjectKeyFits
    /// refuses these names as sub-object keys. A section added to WriteNode needs its name here
    /// too.
    /// </summary>
    private static readonly string[] SectionNames =
    [
        XMLName.FLOAT, XMLName.BOOL, XMLName.STRING, XMLName.INT_ARRAYS, XMLName.FLOAT_ARRAYS, XMLName.BOOL_ARRAYS,
        XMLName.STRING_ARRAYS, XMLName.AUDIOCLIP_ARRAYS, XMLName.SUB_ARRAYS, XMLName.TEXTURE2D, XMLName.AUDIOCLIP,
        XMLName.GAMEOBJECT, XMLName.GUISKIN, XMLName.MATERIAL, XMLName.FONT, XMLName.EVENTASSET, XMLName.GENERALASSET,
    ];

    private readonly StringBuilder text = new(1024);
    /// <summary>
    /// Names from the root down to the node being written, used only in log messages. The checks
    /// read path[0], so they may run only inside WriteNode, after its first push.
    /// </summary>
    private readonly List<string> path = [];
    private readonly AssetLookUp lookUp;

    private XMLWriter(AssetLookUp lookUp) => this.lookUp = lookUp;

    /// <summary>
    /// The root counts as depth 0, whatever indentation the caller asks for with tabs. Its name
    /// must pass the node rules because there is no parent entry that could be left out instead.
    /// </summary>
    public static string Write(DataObject node, string name, int tabs, AssetLookUp lookUp)
    {
        if (!IsNodeName(name, out string? reason))
        {
            throw new ArgumentException($"The root name \"{name}\" cannot be written as XML: {reason}.", nameof(name));
        }
        var writer = new XMLWriter(lookUp);
        writer.WriteNode(node, name, tabs, 0);
        return writer.text.ToString();
    }

    /// <summary>
    /// Ints become attributes of the node's own tag, so they must be written before the tag closes;
    /// everything else follows as child elements. The name must already have passed its check,
    /// since it is written here as it stands.
    /// </summary>
    private void WriteNode(DataObject node, string name, int tabs, int depth)
    {
        path.Add(name);
        Indent(tabs);
        text.Append(XMLName.OPEN).Append(name);
        if (node.IntData is { Count: > 0 } ints)
        {
            bool any = false;
            foreach ((string? key, int value) in ints)
            {
                if (AttributeKeyFits(key, "int"))
                {
                    Attribute(key);
                    AppendInt(value);
                    text.Append(XMLName.QUOTE);
                    any = true;
                }
            }
            // The space parts the last quote from the closing bracket. It depends on an attribute
            // really being written, not on the count, since all the keys may have been refused.
            if (any)
            {
                text.Append(XMLName.SPACE);
            }
        }
        text.Append(XMLName.CLOSE).Append(XMLName.NEW_LINE);

        ValueSection(node.FloatData, XMLName.FLOAT, "float", tabs);
        ValueSection(node.BoolData, XMLName.BOOL, "bool", tabs);
        ArraySection(node.IntArrayData, XMLName.INT_ARRAYS, "int array", tabs);
        ArraySection(node.FloatArrayData, XMLName.FLOAT_ARRAYS, "float array", tabs);
        ArraySection(node.BoolArrayData, XMLName.BOOL_ARRAYS, "bool array", tabs);
        if (node.StringData is { Count: > 0 } strings)
        {
            bool open = false;
            foreach ((string? key, string? value) in strings)
            {
                if (ElementKeyFits(key, "text"))
                {
                    OpenSection(ref open, XMLName.STRING, tabs + 1);
                    Indent(tabs + 2);
                    CDATAString(key, value);
                }
            }
            CloseSection(open, XMLName.STRING, tabs + 1);
        }
        if (node.StringArrayData is { Count: > 0 } stringArrays)
        {
            bool open = false;
            foreach ((string? key, string?[]? items) in stringArrays)
            {
                if (ElementKeyFits(key, "text array"))
                {
                    OpenSection(ref open, XMLName.STRING_ARRAYS, tabs + 1);
                    SectionLine(key, tabs + 2, end: false);
                    // Items are named by their position. A null item comes out as an empty CDATA
                    // section, just like an empty string.
                    for (int i = 0; i < items.Length; i++)
                    {
                        Indent(tabs + 3);
                        CDATAString(IndexName(i), items[i]);
                    }
                    SectionLine(key, tabs + 2, end: true);
                }
            }
            CloseSection(open, XMLName.STRING_ARRAYS, tabs + 1);
        }

        // Runs before the recursion below, so a node's own assets enter the look-up ahead of those
        // of its descendants.
        WriteAssetSections(node, tabs);

        if (node.SubData is { Count: > 0 } subs)
        {
            foreach ((string? key, DataObject? sub) in subs)
            {
                // An empty reference has no written form; leaving it out reads back as absent, which GetFile reports as null too.
                if (sub != null && SubObjectKeyFits(key) && DepthFits(key, depth + 1))
                {
                    // The child is one level deeper for both indentation and the depth limit.
                    // Array items below are indented by three tabs but also count as only one
                    // level.
                    WriteNode(sub, key, tabs + 1, depth + 1);
                }
            }
        }
        if (node.SubArrayData is { Count: > 0 } subArrays)
        {
            bool open = false;
            foreach ((string? key, DataObject?[]? items) in subArrays)
            {
                // The items all sit at depth + 1, so one check covers the whole array and logs
                // once. An empty array adds no node and is written even when this node is already
                // at the limit.
                if (ElementKeyFits(key, "sub-object array") && (items.Length == 0 || DepthFits(key, depth + 1)))
                {
                    OpenSection(ref open, XMLName.SUB_ARRAYS, tabs + 1);
                    SectionLine(key, tabs + 2, end: false);
                    // Puts the array's key into the path, so a message about a key in its first
                    // item names root/key/0. It must be removed again after the loop.
                    path.Add(key);
                    for (int i = 0; i < items.Length; i++)
                    {
                        string itemName = IndexName(i);
                        if (items[i] is { } item)
                        {
                            WriteNode(item, itemName, tabs + 3, depth + 1);
                        }
                        else
                        {
                            // Unlike a null sub-object, a null item keeps its place: without this
                            // element the names would skip a number.
                            XMLEmptyNode(itemName, tabs + 3);
                        }
                    }
                    path.RemoveAt(path.Count - 1);
                    SectionLine(key, tabs + 2, end: true);
                }
            }
            CloseSection(open, XMLName.SUB_ARRAYS, tabs + 1);
        }

        Indent(tabs);
        text.Append(XMLName.OPEN_CLOSE).Append(name).Append(XMLName.CLOSE).Append(XMLName.NEW_LINE);
        path.RemoveAt(path.Count - 1);
    }

    /// <summary>One attribute per value in a single self-closing section line.</summary>
    private void ValueSection<T>(OrderedDictionary<string, T>? values, string section, string kind, int tabs)
        where T : struct
    {
        if (values is not { Count: > 0 })
        {
            return;
        }
        bool open = false;
        foreach ((string? key, T value) in values)
        {
            // The key is checked before the section opens, so refused keys alone leave no trace in
            // the text.
            if (AttributeKeyFits(key, kind))
            {
                OpenValueSection(ref open, section, tabs + 1);
                Attribute(key);
                AppendValue(value);
                text.Append(XMLName.QUOTE);
            }
        }
        EndValueSection(open);
    }

    /// <summary>One self-closing element per array, its items space-separated in its name tag.</summary>
    private void ArraySection<T>(OrderedDictionary<string, T[]>? arrays, string section, string kind, int tabs)
        where T : struct
    {
        if (arrays is not { Count: > 0 })
        {
            return;
        }
        bool open = false;
        foreach ((string? key, T[]? items) in arrays)
        {
            if (ElementKeyFits(key, kind))
            {
                OpenSection(ref open, section, tabs + 1);
                ArrayEntryStart(key, tabs + 2);
                // A space follows each item, the last included: the items 1 and 2 give the key, "1
                // 2 " and the self-closing end. An empty array still gets its element, with the
                // key alone.
                foreach (T item in items)
                {
                    AppendValue(item);
                    text.Append(XMLName.SPACE);
                }
                text.Append(XMLName.CLOSE_IMMEDIATE).Append(XMLName.NEW_LINE);
            }
        }
        CloseSection(open, section, tabs + 1);
    }

    /// <summary>
    /// The order of these calls decides the order in which assets reach the look-up, and with it
    /// the indexes in the text.
    /// </summary>
    private void WriteAssetSections(DataObject node, int tabs)
    {
        AssetSection(node.TextureData, XMLName.TEXTURE2D, tabs, static (l, a) => l.AddTexture(a));
        AssetSection(node.AudioData, XMLName.AUDIOCLIP, tabs, static (l, a) => l.AddAudioClip(a));
        AssetSection(node.GameObjectData, XMLName.GAMEOBJECT, tabs, static (l, a) => l.AddGameObject(a));
        AssetSection(node.GUISkinData, XMLName.GUISKIN, tabs, static (l, a) => l.AddGUISkin(a));
        AssetSection(node.MaterialData, XMLName.MATERIAL, tabs, static (l, a) => l.AddMaterial(a));
        AssetSection(node.FontData, XMLName.FONT, tabs, static (l, a) => l.AddFont(a));
        AssetSection(node.EventData, XMLName.EVENTASSET, tabs, static (l, a) => l.AddEventAsset(a));
        AssetSection(node.GeneralAssetData, XMLName.GENERALASSET, tabs, static (l, a) => l.AddGeneralAsset(a));
    }

    /// <summary>One attribute per asset, its value the index that the look-up gives it (every entry is appended).</summary>
    private void AssetSection<T>(OrderedDictionary<string, T?>? assets, string section, int tabs, Func<AssetLookUp, T?, int> add)
        where T : EngineObject
    {
        if (assets is not { Count: > 0 })
        {
            return;
        }
        bool open = false;
        foreach ((string? key, T? asset) in assets)
        {
            // Checked before the asset is added, so a refused key puts nothing into the look-up. A
            // null asset is passed to the add function like any other.
            if (AttributeKeyFits(key, section))
            {
                OpenValueSection(ref open, section, tabs + 1);
                Attribute(key);
                AppendInt(add(lookUp, asset));
                text.Append(XMLName.QUOTE);
            }
        }
        EndValueSection(open);
    }

    /// <summary>
    /// The caller indents first. The name is written unchecked, so it must be an index or a key
    /// that has passed ElementKeyFits.
    /// </summary>
    private void CDATAString(string name, string? cdata)
    {
        text.Append(XMLName.OPEN).Append(name).Append(XMLName.CLOSE).Append(XMLName.CDATA_OPEN);
        if (!string.IsNullOrEmpty(cdata))
        {
            // A "]]>" inside the text ends one CDATA section and opens the next, so the parser joins them back.
            ReadOnlySpan<char> rest = cdata;
            int at;
            // For "a]]>b" the first search gives 1: "a" and the split are appended and the rest
            // becomes "b", which read back gives "a]]" and ">b". The search goes on behind each
            // match, so repeated terminators are each split.
            while ((at = rest.IndexOf(XMLName.CDATA_CLOSE, StringComparison.Ordinal)) >= 0)
            {
                text.Append(rest[..at]).Append(CDATA_SPLIT);
                rest = rest[(at + XMLName.CDATA_CLOSE.Length)..];
            }
            text.Append(rest);
        }
        text.Append(XMLName.CDATA_CLOSE).Append(XMLName.OPEN_CLOSE).Append(name).Append(XMLName.CLOSE).Append(XMLName.NEW_LINE);
    }

    /// <summary>
    /// Both tags share one line. An item that exists but holds nothing goes through WriteNode
    /// instead, which puts its end tag on a line of its own.
    /// </summary>
    private void XMLEmptyNode(string name, int tabs)
    {
        Indent(tabs);
        text.Append(XMLName.OPEN).Append(name).Append(XMLName.CLOSE)
            .Append(XMLName.OPEN_CLOSE).Append(name).Append(XMLName.CLOSE).Append(XMLName.NEW_LINE);
    }

    private void SectionLine(string name, int tabs, bool end)
    {
        Indent(tabs);
        text.Append(end ? XMLName.OPEN_CLOSE : XMLName.OPEN).Append(name).Append(XMLName.CLOSE).Append(XMLName.NEW_LINE);
    }

    /// <summary>
    /// Leaves the tag open for the items; the caller must append the self-closing end.
    /// </summary>
    private void ArrayEntryStart(string key, int tabs)
    {
        Indent(tabs);
        text.Append(XMLName.OPEN).Append(key).Append(XMLName.SPACE);
    }

    /// <summary>
    /// Ends right after the opening quote, so the caller must append the value and the closing
    /// quote. Values are not escaped, which suffices for the numbers and booleans written here.
    /// </summary>
    private void Attribute(string key) =>
        text.Append(XMLName.SPACE).Append(key).Append(XMLName.EQUALS).Append(XMLName.QUOTE);

    // Sections open at their first writable entry: a section left empty by refused keys would not read back.
    private void OpenValueSection(ref bool open, string section, int tabs)
    {
        if (!open)
        {
            Indent(tabs);
            text.Append(XMLName.OPEN).Append(section);
            open = true;
        }
    }

    /// <summary>
    /// Takes the flag that OpenValueSection set. Until this call the section's tag is still open,
    /// so only attributes may be appended in between.
    /// </summary>
    private void EndValueSection(bool open)
    {
        if (open)
        {
            text.Append(XMLName.SPACE).Append(XMLName.CLOSE_IMMEDIATE).Append(XMLName.NEW_LINE);
        }
    }

    private void OpenSection(ref bool open, string section, int tabs)
    {
        if (!open)
        {
            SectionLine(section, tabs, end: false);
            open = true;
        }
    }

    /// <summary>
    /// Needs the same flag, section name and tabs as the matching OpenSection, or the two tags will
    /// not pair up.
    /// </summary>
    private void CloseSection(bool open, string section, int tabs)
    {
        if (open)
        {
            SectionLine(section, tabs, end: true);
        }
    }

    private void Indent(int tabs) => text.Append('\t', tabs);

    // The type tests fold away in each value-type instantiation, so no value is boxed.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AppendValue<T>(T value)
        where T : struct
    {
        // Unsafe.As reinterprets the bits without a check, so each branch may name only the type
        // it has just tested. Another element type needs its own branch, as the compiler accepts
        // any struct here.
        if (typeof(T) == typeof(int))
        {
            AppendInt(Unsafe.As<T, int>(ref value));
        }
        else if (typeof(T) == typeof(float))
        {
            AppendFloat(Unsafe.As<T, float>(ref value));
        }
        else if (typeof(T) == typeof(bool))
        {
            text.Append(Unsafe.As<T, bool>(ref value) ? "True" : "False");
        }
        else
        {
            throw new NotSupportedException($"No XML form for {typeof(T)} values.");
        }
    }

    private void AppendInt(int value)
    {
        Span<char> digits = stackalloc char[12];
        // The result can be ignored because the longest int, -2147483648, takes 11 of the 12
        // characters.
        value.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        text.Append(digits[..length]);
    }

    private void AppendFloat(float value)
    {
        // "G7": at most 7 significant digits, exponent form below 1E-04 and from 1E+07, as data files always had.
        // From 1E+07 on, seven digits drop whole units: a long play time or a large count there takes the shortest
        // form that reads back bit for bit, so a loaded game saves what it was saved with. Below, the form stays
        // as it was: values recomputed on load (angles) would otherwise save back their last bits changed.
        Span<char> digits = stackalloc char[24];
        value.TryFormat(digits, out int length, "G7", CultureInfo.InvariantCulture);
        // 12345678 becomes "1.234568E+07", which reads back as 12345680, so it is written again in
        // the longer form; 20000000 survives as "2E+07" and is kept. The bits are compared to
        // demand the very same float. Infinity passes the size test but is stopped by IsFinite and
        // keeps its first text.
        if (MathF.Abs(value) >= 1e7f && float.IsFinite(value)
            && (!float.TryParse(digits[..length], NumberStyles.Float, CultureInfo.InvariantCulture, out float read)
                || BitConverter.SingleToInt32Bits(read) != BitConverter.SingleToInt32Bits(value)))
        {
            value.TryFormat(digits, out length, "R", CultureInfo.InvariantCulture);
        }
        text.Append(digits[..length]);
    }

    /// <summary>
    /// Positions below 64 share prepared strings, so short arrays allocate no names; from 64 on,
    /// each call makes a new one.
    /// </summary>
    private static string IndexName(int index) =>
        index < SmallIndexNames.Length ? SmallIndexNames[index] : index.ToString(CultureInfo.InvariantCulture);

    private static readonly string[] SmallIndexNames =
        Enumerable.Range(0, 64).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Takes the depth of the node about to be written, so a node at exactly MAX_DEPTH is still
    /// allowed. Since a refused node is never entered, this also bounds the recursion.
    /// </summary>
    private bool DepthFits(string key, int depth)
    {
        if (depth <= XMLName.MAX_DEPTH)
        {
            return true;
        }
        Log.Error($"XML data \"{path[0]}\": \"{key}\" under \"{string.Join('/', path)}\" nests deeper than {XMLName.MAX_DEPTH} levels and is left out.");
        return false;
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the name test has set the reason by the time
    /// it is passed on as the last one.
    /// </summary>
    private bool AttributeKeyFits(string key, string kind) => Fits(key, kind, IsAttributeName(key, out string? reason), reason);

    private bool ElementKeyFits(string key, string kind) => Fits(key, kind, IsElementName(key, out string? reason), reason);

    private bool SubObjectKeyFits(string key)
    {
        string? reason;
        bool fits = IsNodeName(key, out reason);
        // Only an exact match, case included, counts as a section name. Keys inside a section need
        // no such test, as they do not stand beside the section tags.
        if (fits && Array.IndexOf(SectionNames, key) >= 0)
        {
            fits = false;
            reason = "it is a section name";
        }
        return Fits(key, "sub-object", fits, reason);
    }

    /// <summary>
    /// Hands the verdict back unchanged and only adds the log entry, so callers can use it directly
    /// as a condition.
    /// </summary>
    private bool Fits(string key, string kind, bool fits, string? reason)
    {
        if (!fits)
        {
            Log.Error($"XML data \"{path[0]}\": the {kind} key \"{key}\" under \"{string.Join('/', path)}\" cannot be written ({reason}); the entry is left out.");
        }
        return fits;
    }

    /// <summary>
    /// The three name tests build on each other: a node name must also be an element name, and that
    /// an attribute name. So "a/" passes as an element but not as a node, "/a" fails everywhere,
    /// and an empty key passes only as an attribute.
    /// </summary>
    private static bool IsElementName(string key, out string? reason)
    {
        if (key.Length == 0)
        {
            reason = "it is empty";
            return false;
        }
        return IsAttributeName(key, out reason);
    }

    // A node without values is written "<name>": a name ending in "/" would read as a node closed at once.
    private static bool IsNodeName(string key, out string? reason)
    {
        if (key.EndsWith('/'))
        {
            reason = "it ends with \"/\"";
            return false;
        }
        return IsElementName(key, out reason);
    }

    private static bool IsAttributeName(string key, out string? reason)
    {
        if (key.StartsWith('/'))
        {
            reason = "it begins with \"/\"";
            return false;
        }
        foreach (char c in key)
        {
            // Keys are written without escaping, so characters that delimit tags, attributes and
            // values cannot be part of one.
            if (char.IsWhiteSpace(c) || c is '<' or '>' or '=' or '"')
            {
                reason = char.IsWhiteSpace(c) ? "it holds white space" : $"it holds \"{c}\"";
                return false;
            }
        }
        reason = null;
        return true;
    }
}
