using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Diagnostics;

namespace HalvexFramework.XML;

/// <summary>
/// Reads the XML dialect of the data tree back into a <see cref="DataObject"/>: one forward pass of index
/// searches over the text, values cut out only where they are stored.
/// </summary>
public sealed class XMLParser
{
    private const string ErrorPrefix = "Error while parsing XML data: ";
    private const int ExcerptLength = 40;

    /// <summary>The most errors one read logs; past it the rest are counted and told in one line at the end.</summary>
    public const int MaxLoggedErrors = 100;

    private readonly string xmlData;
    private readonly AssetLookUp? lookUp;
    private readonly string? source;
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> keyLookup;
    private readonly List<List<string?>> textLists = [];
    private readonly List<List<DataObject?>> nodeLists = [];
    private int start;
    private int end;
    private bool stopped;
    private bool rootClosed;
    private bool rootFailed;
    private string rootName = "";
    private bool quiet;
    private string? failure;
    private int errorCount;
    private bool headerOnly;
    private bool headerRead;
    private string? firstPart;
    private bool faulted;
    private bool textUnclosed;
    // Lines are counted from the last place asked for, so a text with an error on every line costs one walk.
    private int linePosition;
    private int lineNumber = 1;

    public XMLParser(string xml)
        : this(xml, null)
    {
    }

    /// <summary>A parser whose asset indices resolve through <paramref name="lu"/>; without one, asset sections are passed over.</summary>
    public XMLParser(string xml, AssetLookUp? lu)
        : this(xml, lu, null)
    {
    }

    /// <summary>
    /// A parser for the text of a data file: messages begin with <paramref name="source"/> (which names the
    /// file) instead of the root element, and a text that ends before its root's end tag is reported.
    /// </summary>
    public XMLParser(string xml, AssetLookUp? lu, string? source)
    {
        xmlData = xml ?? "";
        lookUp = lu;
        this.source = source;
        keyLookup = keys.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>
    /// Whether the read met a fault that no cut of the text explains: anything but a text section without its end
    /// or the text ending before the root's end tag. A start of a document that shows such a fault is damaged
    /// whatever follows.
    /// </summary>
    public bool FoundDamage => faulted && !textUnclosed;

    /// <summary>The tree of the first element at or after the cursor; as much as was read when the text is faulty.</summary>
    public DataObject Parse()
    {
        DataObject node = ParseNode(0);
        if (errorCount > MaxLoggedErrors)
        {
            int rest = errorCount - MaxLoggedErrors;
            Log.Error($"{ErrorPrefix}{source ?? "\"" + Excerpt(rootName) + "\""}: {rest.ToString(CultureInfo.InvariantCulture)} more {(rest == 1 ? "error" : "errors")} not logged.");
        }
        if (source != null && !rootClosed && !rootFailed && !stopped && xmlData.Contains('<'))
        {
            // The part before the cut is kept; the message says where the text stops.
            Log.Warning($"{Where(xmlData.AsSpan().TrimEnd().Length)}: the text ends before the end tag of \"{Excerpt(rootName)}\"; the part before it is loaded.");
        }
        return node;
    }

    /// <summary>
    /// Reads the text as one whole document without logging: its tree and root name, or null with the first
    /// fault when any part of it cannot be read or the text ends before the root's end tag. Reading stops at
    /// the first fault.
    /// </summary>
    public DataObject? ParseWhole(out string root, out string? reason)
    {
        quiet = true;
        DataObject node = ParseNode(0);
        root = rootName;
        if (failure == null && !rootClosed)
        {
            failure = xmlData.Contains('<')
                ? $"{Where(xmlData.AsSpan().TrimEnd().Length)}: the text ends before the end tag of \"{Excerpt(rootName)}\""
                : "the text holds no element";
        }
        reason = failure;
        return failure == null ? node : null;
    }

    /// <summary>
    /// Reads only the root's own values without logging: its start tag and the sections before its first sub-object
    /// (or sub-object arrays), stopping there. Gives them with the root name and the name of that first sub-object
    /// (null without one); null with the first fault, or with <paramref name="complete"/> false when the text ends
    /// before the values do, as a text cut short would.
    /// </summary>
    public DataObject? ParseHeader(out string root, out string? firstChild, out bool complete, out string? reason)
    {
        quiet = true;
        headerOnly = true;
        DataObject node = ParseNode(0);
        root = rootName;
        firstChild = firstPart;
        complete = failure == null && (headerRead || rootClosed);
        reason = failure ?? (complete ? null
            : xmlData.Contains('<') ? $"{Where(xmlData.AsSpan().TrimEnd().Length)}: the text ends before the end tag of \"{Excerpt(rootName)}\""
            : "the text holds no element");
        return complete ? node : null;
    }

    private enum ValueKind
    {
        Int,
        Float,
        Bool,
        Texture,
        AudioClip,
        GameObject,
        GUISkin,
        Material,
        Font,
        EventAsset,
        GeneralAsset,
    }

    private DataObject ParseNode(int depth)
    {
        var node = new DataObject();
        if (depth > XMLName.MAX_DEPTH)
        {
            Report($"{Where(start)}: elements nest deeper than {XMLName.MAX_DEPTH} levels; reading stops there.");
            stopped = true;
            return node;
        }
        try
        {
            if (!NextNode())
            {
                return node;
            }
            start++;
            int space = SpaceInTag();
            int nameStart = start;
            // A hand-written "<name ... />" has no closing tag: waiting for one would take its siblings in.
            bool selfClosing = xmlData[end - 1] == '/';
            int nameLength = (space >= 0 ? space : end - (selfClosing ? 1 : 0)) - start;
            if (depth == 0)
            {
                rootName = xmlData.Substring(nameStart, nameLength);
            }
            if (space >= 0)
            {
                ReadValues(node, space, ValueKind.Int);
            }
            if (selfClosing)
            {
                rootClosed |= depth == 0;
                return node;
            }

            while (start != -1 && end != -1 && end < xmlData.Length && !stopped)
            {
                if (!NextNode())
                {
                    continue;
                }
                int open = start;
                start++;
                int tagSpace = SpaceInTag();
                ReadOnlySpan<char> name = xmlData.AsSpan(start, (tagSpace >= 0 ? tagSpace : end) - start);

                if (name.Length == nameLength + 1 && name[0] == '/' && name[1..].SequenceEqual(xmlData.AsSpan(nameStart, nameLength)))
                {
                    rootClosed |= depth == 0;
                    return node;
                }
                if (name.SequenceEqual(XMLName.INT_ARRAYS))
                {
                    ReadArrays(node, XMLName.INT_ARRAYS_CL, ValueKind.Int);
                }
                else if (name.SequenceEqual(XMLName.FLOAT_ARRAYS))
                {
                    ReadArrays(node, XMLName.FLOAT_ARRAYS_CL, ValueKind.Float);
                }
                else if (name.SequenceEqual(XMLName.BOOL_ARRAYS))
                {
                    ReadArrays(node, XMLName.BOOL_ARRAYS_CL, ValueKind.Bool);
                }
                else if (name.SequenceEqual(XMLName.STRING))
                {
                    ReadStrings(node);
                }
                else if (name.SequenceEqual(XMLName.STRING_ARRAYS))
                {
                    ReadStringArrays(node, depth);
                }
                else if (name.SequenceEqual(XMLName.AUDIOCLIP_ARRAYS))
                {
                    ReadAudioClipArrays();
                }
                else if (name.SequenceEqual(XMLName.SUB_ARRAYS))
                {
                    if (headerOnly && depth == 0)
                    {
                        EndHeader(null);
                        return node;
                    }
                    ReadSubArrays(node, depth);
                }
                else if (tagSpace >= 0 && xmlData.AsSpan(tagSpace, end - tagSpace).Contains('='))
                {
                    if (name.SequenceEqual(XMLName.FLOAT))
                    {
                        ReadValues(node, tagSpace, ValueKind.Float);
                    }
                    else if (name.SequenceEqual(XMLName.BOOL))
                    {
                        ReadValues(node, tagSpace, ValueKind.Bool);
                    }
                    else if (!ReadAssetSection(node, name, tagSpace))
                    {
                        ReadSubObject(node, Key(name), open, depth);
                    }
                }
                else if (tagSpace < 0)
                {
                    ReadSubObject(node, Key(name.EndsWith("/") ? name[..^1] : name), open, depth);
                }
                else
                {
                    ReadOnlySpan<char> spaced = xmlData.AsSpan(open + 1, end - open - 1);
                    ReadSubObject(node, Key(spaced.EndsWith("/") ? spaced[..^1].TrimEnd(' ') : spaced), open, depth);
                }
            }
        }
        catch (FormatException e)
        {
            rootFailed |= depth == 0;
            Report(e.Message);
        }
        return node;
    }

    // The first fault is kept for a whole-document read, which logs nothing itself and stops there.
    private void Report(string message)
    {
        faulted = true;
        failure ??= message;
        if (quiet)
        {
            stopped = true;
            return;
        }
        if (++errorCount <= MaxLoggedErrors)
        {
            Log.Error(ErrorPrefix + message);
        }
    }

    // The root's own values are read: the walk stops in front of its first part.
    private void EndHeader(string? part)
    {
        firstPart = part;
        headerRead = true;
        stopped = true;
    }

    private bool ReadAssetSection(DataObject node, ReadOnlySpan<char> name, int tagSpace)
    {
        ValueKind kind;
        if (name.SequenceEqual(XMLName.TEXTURE2D)) kind = ValueKind.Texture;
        else if (name.SequenceEqual(XMLName.AUDIOCLIP)) kind = ValueKind.AudioClip;
        else if (name.SequenceEqual(XMLName.GAMEOBJECT)) kind = ValueKind.GameObject;
        else if (name.SequenceEqual(XMLName.GUISKIN)) kind = ValueKind.GUISkin;
        else if (name.SequenceEqual(XMLName.MATERIAL)) kind = ValueKind.Material;
        else if (name.SequenceEqual(XMLName.FONT)) kind = ValueKind.Font;
        else if (name.SequenceEqual(XMLName.EVENTASSET)) kind = ValueKind.EventAsset;
        else if (name.SequenceEqual(XMLName.GENERALASSET)) kind = ValueKind.GeneralAsset;
        else return false;
        if (lookUp != null)
        {
            ReadValues(node, tagSpace, kind);
        }
        return true;
    }

    private void ReadSubObject(DataObject node, string key, int open, int depth)
    {
        if (headerOnly && depth == 0)
        {
            EndHeader(key);
            return;
        }
        start = open;
        end = open;
        node.Set(key, ParseNode(depth + 1));
    }

    private void ReadArrays(DataObject node, string closeName, ValueKind kind)
    {
        while (NextNode())
        {
            start++;
            int space = SpaceInTag();
            ReadOnlySpan<char> name = xmlData.AsSpan(start, (space >= 0 ? space : end) - start);
            if (name.SequenceEqual(closeName))
            {
                return;
            }
            string key = Key(name);
            int count = space < 0 ? 0 : xmlData.AsSpan(space, end - space).Count(' ') - 1;
            switch (kind)
            {
                case ValueKind.Int:
                    node.SetArrayNoCopy(key, ReadTokens<int>(key, space, count));
                    break;
                case ValueKind.Float:
                    node.SetArrayNoCopy(key, ReadTokens<float>(key, space, count));
                    break;
                default:
                    node.SetArrayNoCopy(key, ReadTokens<bool>(key, space, count));
                    break;
            }
        }
    }

    private T[] ReadTokens<T>(string key, int space, int count)
    {
        if (count <= 0)
        {
            return [];
        }
        var items = new T[count];
        int p = space;
        for (int i = 0; i < count; i++)
        {
            int itemStart = p + 1;
            int q = xmlData.IndexOf(' ', itemStart, end - itemStart);
            ReadOnlySpan<char> token = xmlData.AsSpan(itemStart, q - itemStart);
            if (typeof(T) == typeof(int))
            {
                int value = ToInt(token, key, itemStart);
                items[i] = Unsafe.As<int, T>(ref value);
            }
            else if (typeof(T) == typeof(float))
            {
                float value = ToFloat(token, key, itemStart);
                items[i] = Unsafe.As<float, T>(ref value);
            }
            else
            {
                bool value = ToBool(token, key, itemStart);
                items[i] = Unsafe.As<bool, T>(ref value);
            }
            p = q;
        }
        start = p + 1;
        return items;
    }

    private void ReadAudioClipArrays()
    {
        // Audio clips have no array table: the tokens are checked as ints and nothing is stored.
        while (NextNode())
        {
            start++;
            int space = SpaceInTag();
            ReadOnlySpan<char> name = xmlData.AsSpan(start, (space >= 0 ? space : end) - start);
            if (name.SequenceEqual(XMLName.AUDIOCLIP_ARRAYS_CL))
            {
                return;
            }
            int count = space < 0 ? 0 : xmlData.AsSpan(space, end - space).Count(' ') - 1;
            ReadTokens<int>(Key(name), space, count);
        }
    }

    private void ReadStrings(DataObject node)
    {
        while (NextNode())
        {
            start++;
            int space = SpaceInTag();
            ReadOnlySpan<char> name = xmlData.AsSpan(start, (space >= 0 ? space : end) - start);
            if (name.SequenceEqual(XMLName.STRING_CL))
            {
                return;
            }
            string key = Key(name);
            if (ReadText(key, out string text))
            {
                node.Set(key, text);
            }
        }
    }

    private void ReadStringArrays(DataObject node, int depth)
    {
        List<string?> items = ListAt(textLists, depth);
        while (NextNode())
        {
            start++;
            int space = SpaceInTag();
            ReadOnlySpan<char> name = xmlData.AsSpan(start, (space >= 0 ? space : end) - start);
            if (name.SequenceEqual(XMLName.STRING_ARRAYS_CL))
            {
                return;
            }
            string key = Key(name);
            items.Clear();
            while (NextNode())
            {
                start++;
                if (IsKeyEnd(key))
                {
                    break;
                }
                if (ReadText(key, out string text))
                {
                    items.Add(text);
                }
            }
            node.SetArrayNoCopy(key, items.ToArray());
        }
    }

    private void ReadSubArrays(DataObject node, int depth)
    {
        List<DataObject?> items = ListAt(nodeLists, depth);
        while (NextNode())
        {
            start++;
            int space = SpaceInTag();
            ReadOnlySpan<char> name = xmlData.AsSpan(start, (space >= 0 ? space : end) - start);
            if (name.SequenceEqual(XMLName.SUB_ARRAYS_CL))
            {
                return;
            }
            string key = Key(name);
            items.Clear();
            while (!stopped && NextNode())
            {
                int open = start;
                start++;
                if (IsKeyEnd(key))
                {
                    break;
                }
                start = open;
                end = open;
                items.Add(ParseNode(depth + 1));
            }
            node.SetArrayNoCopy(key, items.ToArray());
            if (stopped)
            {
                return;
            }
        }
    }

    /// <summary>Reads the CDATA text that follows an entry's start tag, then passes the entry's end tag.</summary>
    private bool ReadText(string key, out string text)
    {
        text = "";
        if (!NextNode())
        {
            return false;
        }
        // Skipping a damaged opener unchecked could cut a surrogate pair and hand on a lone half.
        if (string.CompareOrdinal(xmlData, start, XMLName.CDATA_OPEN, 0, XMLName.CDATA_OPEN.Length) != 0)
        {
            throw Fail($"the text of \"{Excerpt(key)}\" does not start with \"{XMLName.CDATA_OPEN}\"", start);
        }
        int textStart = start + XMLName.CDATA_OPEN.Length;
        int close = textStart <= xmlData.Length ? xmlData.IndexOf(XMLName.CDATA_CLOSE, textStart, StringComparison.Ordinal) : -1;
        if (close < 0)
        {
            textUnclosed = true;
            throw Fail($"the text of \"{Excerpt(key)}\" has no \"{XMLName.CDATA_CLOSE}\" end", start);
        }
        int after = close + XMLName.CDATA_CLOSE.Length;
        if (string.CompareOrdinal(xmlData, after, XMLName.CDATA_OPEN, 0, XMLName.CDATA_OPEN.Length) == 0)
        {
            // The writer splits a "]]>" in a text over two CDATA sections; join them back.
            var joined = new StringBuilder(xmlData, textStart, close - textStart, close - textStart + 16);
            while (string.CompareOrdinal(xmlData, after, XMLName.CDATA_OPEN, 0, XMLName.CDATA_OPEN.Length) == 0)
            {
                int partStart = after + XMLName.CDATA_OPEN.Length;
                int partClose = xmlData.IndexOf(XMLName.CDATA_CLOSE, partStart, StringComparison.Ordinal);
                if (partClose < 0)
                {
                    textUnclosed = true;
                    throw Fail($"the text of \"{Excerpt(key)}\" has no \"{XMLName.CDATA_CLOSE}\" end", after);
                }
                joined.Append(xmlData, partStart, partClose - partStart);
                after = partClose + XMLName.CDATA_CLOSE.Length;
            }
            text = joined.ToString();
        }
        else
        {
            text = xmlData.Substring(textStart, close - textStart);
        }
        end = after;
        NextNode();
        return true;
    }

    /// <summary>
    /// The attribute walk: every "key="value"" followed by a space, converted by kind. The writer puts a space after
    /// the last one too; a hand-written last pair that runs straight into the tag's end is read all the same.
    /// </summary>
    private void ReadValues(DataObject node, int p, ValueKind kind)
    {
        // One table of the right size, instead of one grown (and thrown away) pair by pair.
        int pairs = p < end ? xmlData.AsSpan(p, end - p).Count('=') : 0;
        switch (kind)
        {
            case ValueKind.Int: node.Reserve<int>(pairs); break;
            case ValueKind.Float: node.Reserve<float>(pairs); break;
            case ValueKind.Bool: node.Reserve<bool>(pairs); break;
        }
        while (true)
        {
            start = p + 1;
            int q = start < end ? xmlData.IndexOf(' ', start, end - start) : -1;
            bool last = q < 0;
            if (last)
            {
                q = Math.Max(start, end);
            }
            ReadOnlySpan<char> pair = xmlData.AsSpan(start, q - start);
            if (last)
            {
                pair = pair.TrimEnd('/');
                if (pair.IsEmpty)
                {
                    return;
                }
            }
            int equals = pair.IndexOf('=');
            if (equals < 0)
            {
                throw Fail($"\"{Excerpt(pair)}\" is no key=\"value\" pair", start);
            }
            int open = pair[equals..].IndexOf('"');
            int valueStart = open < 0 ? -1 : equals + open + 1;
            int close = valueStart < 0 ? -1 : pair[valueStart..].IndexOf('"');
            if (close < 0)
            {
                throw Fail($"the value of \"{Excerpt(pair[..equals])}\" is not enclosed in quotes", start);
            }
            string key = Key(pair[..equals]);
            ReadOnlySpan<char> value = pair.Slice(valueStart, close);
            switch (kind)
            {
                case ValueKind.Int:
                    node.Set(key, ToInt(value, key, start + valueStart));
                    break;
                case ValueKind.Float:
                    node.Set(key, ToFloat(value, key, start + valueStart));
                    break;
                case ValueKind.Bool:
                    node.Set(key, ToBool(value, key, start + valueStart));
                    break;
                default:
                    SetAsset(node, key, kind, ToInt(value, key, start + valueStart));
                    break;
            }
            if (last)
            {
                return;
            }
            p = q;
        }
    }

    // An index outside its list gives an empty reference, which is stored.
    private void SetAsset(DataObject node, string key, ValueKind kind, int index)
    {
        AssetLookUp assets = lookUp!;
        switch (kind)
        {
            case ValueKind.Texture: node.Set(key, assets.GetTexture(index)); break;
            case ValueKind.AudioClip: node.Set(key, assets.GetAudioClip(index)); break;
            case ValueKind.GameObject: node.Set(key, assets.GetGameObject(index)); break;
            case ValueKind.GUISkin: node.Set(key, assets.GetGUISkin(index)); break;
            case ValueKind.Material: node.Set(key, assets.GetMaterial(index)); break;
            case ValueKind.Font: node.Set(key, assets.GetFont(index)); break;
            case ValueKind.EventAsset: node.Set(key, assets.GetEventAsset(index)); break;
            default: node.Set(key, assets.GetGeneralAsset(index)); break;
        }
    }

    /// <summary>Finds the next tag: the first "&lt;" at or after the old end and the first "&gt;" after it.</summary>
    private bool NextNode()
    {
        if (end < 0 || end >= xmlData.Length)
        {
            return false;
        }
        int from = end;
        start = xmlData.IndexOf('<', from);
        end = xmlData.IndexOf('>', from + 1);
        return start >= 0 && start < end;
    }

    private int SpaceInTag() => start < end ? xmlData.IndexOf(' ', start, end - start) : -1;

    private bool IsKeyEnd(string key)
    {
        int space = SpaceInTag();
        ReadOnlySpan<char> name = xmlData.AsSpan(start, (space >= 0 ? space : end) - start);
        return name.Length == key.Length + 1 && name[0] == '/' && name[1..].SequenceEqual(key);
    }

    // Records repeat the same keys thousands of times; one string per distinct key.
    private string Key(ReadOnlySpan<char> name)
    {
        if (!keyLookup.TryGetValue(name, out string? key))
        {
            key = name.ToString();
            keys.Add(key);
        }
        return key;
    }

    private static List<T> ListAt<T>(List<List<T>> lists, int depth)
    {
        while (lists.Count <= depth)
        {
            lists.Add([]);
        }
        return lists[depth];
    }

    private int ToInt(ReadOnlySpan<char> value, string key, int at) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int result)
            ? result
            : throw Fail($"\"{Excerpt(value)}\" of \"{Excerpt(key)}\" is not an int", at);

    private float ToFloat(ReadOnlySpan<char> value, string key, int at) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float result)
            ? result
            : throw Fail($"\"{Excerpt(value)}\" of \"{Excerpt(key)}\" is not a float", at);

    private bool ToBool(ReadOnlySpan<char> value, string key, int at) =>
        bool.TryParse(value, out bool result)
            ? result
            : throw Fail($"\"{Excerpt(value)}\" of \"{Excerpt(key)}\" is not True or False", at);

    private FormatException Fail(string what, int at) =>
        new($"{Where(at)}: {what}.");

    // The file when the caller named it, else the root element; always with the line.
    private string Where(int at) =>
        $"{source ?? "\"" + Excerpt(rootName) + "\""}, line {LineAt(at).ToString(CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Text of the document as it may appear in a message: at most <see cref="ExcerptLength"/> characters,
    /// cut with "...", with control characters, quotes and backslashes escaped so a damaged file cannot
    /// flood or break the log line.
    /// </summary>
    internal static string Excerpt(ReadOnlySpan<char> text)
    {
        var result = new StringBuilder(ExcerptLength + 8);
        int cut = 0;
        foreach (char c in text)
        {
            switch (c)
            {
                case '\n': result.Append("\\n"); break;
                case '\r': result.Append("\\r"); break;
                case '\t': result.Append("\\t"); break;
                case '"': result.Append("\\\""); break;
                case '\\': result.Append("\\\\"); break;
                default:
                    if (char.IsControl(c) || char.IsSurrogate(c))
                    {
                        result.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        result.Append(c);
                    }
                    break;
            }
            if (result.Length > ExcerptLength)
            {
                // Cut after the last whole character that leaves room for the "...".
                return result.ToString(0, cut) + "...";
            }
            if (result.Length <= ExcerptLength - 3)
            {
                cut = result.Length;
            }
        }
        return result.ToString();
    }

    private int LineAt(int at)
    {
        at = Math.Clamp(at, 0, xmlData.Length);
        if (at >= linePosition)
        {
            lineNumber += xmlData.AsSpan(linePosition, at - linePosition).Count('\n');
        }
        else
        {
            lineNumber -= xmlData.AsSpan(at, linePosition - at).Count('\n');
        }
        linePosition = at;
        return lineNumber;
    }
}
