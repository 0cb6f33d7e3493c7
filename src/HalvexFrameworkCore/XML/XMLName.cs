/*
 * Holds the markup and reserved element names that XMLParser matches when it rebuilds a data tree.
 * Changing a value makes the parser miss that section in data already saved, and a sub-object that
 * bears a reserved name can be taken for a section.
 */
namespace HalvexFramework.XML;

/// <summary>The literal pieces of the data tree's XML dialect.</summary>
public static class XMLName
{
    public const string CDATA_OPEN = "<![CDATA[";
    public const string CDATA_CLOSE = "]]>";
    public const string NEW_LINE = "\n";
    public const string TAB = "\t";
    public const string OPEN = "<";
    public const string OPEN_CLOSE = "</";
    public const string CLOSE = ">";
    public const string CLOSE_IMMEDIATE = "/>";
    public const string SPACE = " ";
    public const string EQUALS = "=";
    public const string QUOTE = "\"";

    /// <summary>
    /// Float and bool values are attributes of the section's own tag, so these two need no end
    /// name; ints sit on the element's own start tag.
    /// </summary>
    public const string FLOAT = "_float";
    public const string BOOL = "_bool";
    public const string STRING = "_string";
    /// <summary>
    /// The slash is part of the name because the parser compares what follows "&lt;", so
    /// "&lt;/_string&gt;" is seen as "/_string".
    /// </summary>
    public const string STRING_CL = "/_string";
    public const string INT_ARRAYS = "_intarrays";
    public const string INT_ARRAYS_CL = "/_intarrays";
    public const string FLOAT_ARRAYS = "_floatarrays";
    public const string FLOAT_ARRAYS_CL = "/_floatarrays";
    public const string BOOL_ARRAYS = "_boolarrays";
    public const string BOOL_ARRAYS_CL = "/_boolarrays";
    public const string STRING_ARRAYS = "_stringarrays";
    public const string STRING_ARRAYS_CL = "/_stringarrays";
    /// <summary>
    /// The parser checks these entries as ints but stores nothing from them.
    /// </summary>
    public const string AUDIOCLIP_ARRAYS = "_audiocliparrays";
    public const string AUDIOCLIP_ARRAYS_CL = "/_audiocliparrays";
    public const string SUB_ARRAYS = "_subarrays";
    public const string SUB_ARRAYS_CL = "/_subarrays";

    /// <summary>
    /// Asset sections hold int indices as attributes, resolved through the parser's AssetLookUp.
    /// </summary>
    public const string TEXTURE2D = "_texture2d";
    public const string AUDIOCLIP = "_audioclip";
    public const string GAMEOBJECT = "_gameobject";
    public const string GUISKIN = "_guiskin";
    public const string MATERIAL = "_material";
    public const string FONT = "_font";
    public const string EVENTASSET = "_eventasset";
    public const string GENERALASSET = "_generalasset";

    /// <summary>Deepest nesting of sub-objects that the writer writes and the parser reads; guards the stack.</summary>
    public const int MAX_DEPTH = 256;
}
