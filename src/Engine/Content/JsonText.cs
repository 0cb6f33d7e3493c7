using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Engine.Content;

/// <summary>
/// Names and texts that the JSON parser accepts but no .NET string can hold: an escaped lone surrogate
/// ("\ud800") and, in a document parsed from bytes, invalid UTF-8. Reading one throws later, far from
/// the file; the file readers check a document once with these helpers and report it as a file error.
/// </summary>
internal static class JsonText
{
    /// <summary>What every file error about such text says.</summary>
    public const string Fault = "is not valid Unicode text (an escaped lone surrogate or invalid UTF-8)";

    /// <summary>Whether a string value reads as a .NET string (other kinds hold no text and read).</summary>
    public static bool IsReadable(JsonElement text)
    {
        if (text.ValueKind != JsonValueKind.String || IsPlain(JsonMarshal.GetRawUtf8Value(text))) return true;
        try
        {
            _ = text.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            // On a string value this is the one failure: its text is not valid UTF-16.
            return false;
        }
    }

    /// <summary>Whether a property name reads as a .NET string.</summary>
    public static bool IsReadable(JsonProperty property)
    {
        if (IsPlain(JsonMarshal.GetRawUtf8PropertyName(property))) return true;
        try
        {
            _ = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Finds the first unreadable name or text inside <paramref name="value"/>: <paramref name="place"/> is
    /// its key path below the value (".key", "[2]", empty for the value itself), <paramref name="text"/>
    /// the offending text as it stands in the file. Allocates only when it finds one.
    /// </summary>
    public static bool TryFindUnreadable(JsonElement value, out string place, out string text)
    {
        place = string.Empty;
        text = string.Empty;
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                if (IsReadable(value)) return false;
                text = Raw(value);
                return true;
            case JsonValueKind.Object:
                foreach (JsonProperty property in value.EnumerateObject())
                {
                    if (!IsReadable(property))
                    {
                        text = "\"" + RawName(property) + "\"";
                        place = "." + RawName(property);
                        return true;
                    }

                    if (TryFindUnreadable(property.Value, out string inner, out text))
                    {
                        place = "." + property.Name + inner;
                        return true;
                    }
                }

                return false;
            case JsonValueKind.Array:
                int index = 0;
                foreach (JsonElement item in value.EnumerateArray())
                {
                    if (TryFindUnreadable(item, out string inner, out text))
                    {
                        place = "[" + index.ToString(CultureInfo.InvariantCulture) + "]" + inner;
                        return true;
                    }

                    index++;
                }

                return false;
            default:
                return false;
        }
    }

    /// <summary>A property name as it stands in the file, escapes kept, for messages.</summary>
    public static string RawName(JsonProperty property) => Shown(JsonMarshal.GetRawUtf8PropertyName(property));

    /// <summary>A value as it stands in the file, escapes kept and at most 60 characters, for messages.</summary>
    public static string Raw(JsonElement value)
    {
        string text = Shown(JsonMarshal.GetRawUtf8Value(value));
        return text.Length > 60 ? text.Substring(0, 57) + "..." : text;
    }

    // Invalid bytes show as replacement characters; the log line stays readable.
    private static string Shown(ReadOnlySpan<byte> raw) => Encoding.UTF8.GetString(raw);

    // Without an escape the raw bytes are the text itself, so the common case reads no string.
    private static bool IsPlain(ReadOnlySpan<byte> raw) => raw.IndexOf((byte)'\\') < 0 && Utf8.IsValid(raw);
}
