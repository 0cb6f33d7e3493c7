// Host: call Preferences.Save() on shutdown so changes not saved by the game are kept.
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Storage;

/// <summary>
/// Persistent key-value preferences (int, float, string). Values live in memory and reach the disk on
/// <see cref="Save"/>; the host saves once more on shutdown. The file is replaced atomically so a crash
/// mid-save leaves the previous file intact.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly Dictionary<string, PreferenceValue> Values = new(StringComparer.Ordinal);
    private static string? filePathOverride;
    private static bool loaded;
    private static bool dirty;

    /// <summary>The file preferences are read from and saved to; set it to redirect (tests), null for the default.</summary>
    [AllowNull]
    public static string FilePath
    {
        get => filePathOverride ?? Path.Combine(AppFolders.ConfigPath, FileName);
        set
        {
            filePathOverride = value;
            Forget();
        }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out PreferenceValue value) ? value.IntValue : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out PreferenceValue value) ? value.FloatValue : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out PreferenceValue value) ? value.StringValue! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public static void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (Values.Remove(key))
        {
            dirty = true;
        }
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        if (Values.Count > 0)
        {
            Values.Clear();
        }

        dirty = true;
    }

    /// <summary>Deletes every key except those <paramref name="keep"/> holds to.</summary>
    public static void DeleteAll(Predicate<string> keep)
    {
        ArgumentNullException.ThrowIfNull(keep);
        EnsureLoaded();
        foreach (string key in Values.Keys.ToArray())
        {
            if (!keep(key))
            {
                Values.Remove(key);
                dirty = true;
            }
        }
    }

    /// <summary>Writes unsaved changes: a temporary file of its own in the same folder, flushed to disk, renamed over the old file.</summary>
    /// <returns>False when the write failed, for any reason; the error is logged and the changes stay pending.</returns>
    public static bool Save()
    {
        if (!loaded || !dirty)
        {
            return true;
        }

        string path = FilePath;
        if (!SafeFileWriter.Write(path, Write, out string reason))
        {
            Log.Error($"Could not save preferences to \"{path}\": {reason}");
            return false;
        }

        dirty = false;
        return true;
    }

    /// <summary>Drops the in-memory values without saving; the next access reads the file again, as after a restart.</summary>
    public static void Forget()
    {
        Values.Clear();
        loaded = false;
        dirty = false;
    }

    /// <summary>The default file and nothing in memory; unsaved changes are dropped.</summary>
    internal static void Reset()
    {
        filePathOverride = null;
        Forget();
    }

    private static bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return Values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private static void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        // The same value again changes nothing on disk, so it leaves nothing to save.
        if (Values.TryGetValue(key, out PreferenceValue old) && Same(old, value))
        {
            return;
        }

        Values[key] = value;
        dirty = true;
    }

    // Floats by their bits, so a change the file's text would show (0 to -0) still counts.
    private static bool Same(PreferenceValue a, PreferenceValue b) =>
        a.Kind == b.Kind && a.IntValue == b.IntValue && a.StringValue == b.StringValue
        && BitConverter.SingleToInt32Bits(a.FloatValue) == BitConverter.SingleToInt32Bits(b.FloatValue);

    private static void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        string path = FilePath;
        // A save killed before its rename left its temporary file; the first read after a start clears them.
        SafeFileWriter.RemoveTemporaries(path);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Preferences file \"{path}\" is not a JSON object; starting with no preferences.");
                return;
            }

            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                if (!JsonText.IsReadable(entry))
                {
                    Log.Error($"Preferences file \"{path}\": the key \"{JsonText.RawName(entry)}\" {JsonText.Fault}; it is ignored.");
                    continue;
                }

                // Text no string can hold would throw on reading; such a value is as unreadable as a wrong one.
                if (!JsonText.TryFindUnreadable(entry.Value, out _, out _) && TryRead(entry.Value, out PreferenceValue value))
                {
                    Values[entry.Name] = value;
                }
                else
                {
                    Log.Error($"Preferences file \"{path}\": key \"{entry.Name}\" has an unreadable value {JsonText.Raw(entry.Value)}; it is ignored.");
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read preferences file \"{path}\": {e.Message}; starting with no preferences.");
        }
    }

    private static bool TryRead(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        using JsonElement.ObjectEnumerator properties = element.EnumerateObject();
        if (!properties.MoveNext())
        {
            return false;
        }

        JsonProperty property = properties.Current;
        if (properties.MoveNext())
        {
            return false;
        }

        switch (property.Name)
        {
            case "int" when property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int i):
                value = PreferenceValue.Of(i);
                return true;
            // Save writes infinities and NaN as text; a number a float cannot hold is damage.
            case "float" when property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetSingle(out float f) && float.IsFinite(f):
                value = PreferenceValue.Of(f);
                return true;
            case "float" when property.Value.ValueKind == JsonValueKind.String
                && float.TryParse(property.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special):
                value = PreferenceValue.Of(special);
                return true;
            case "string" when property.Value.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(property.Value.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static void Write(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach ((string? key, PreferenceValue value) in Values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber("int", value.IntValue);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.FloatValue):
                    writer.WriteNumber("float", value.FloatValue);
                    break;
                case PreferenceKind.Float:
                    // JSON has no NaN or infinity; keep them as invariant text rather than fail the save.
                    writer.WriteString("float", value.FloatValue.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString("string", value.StringValue);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }
}
