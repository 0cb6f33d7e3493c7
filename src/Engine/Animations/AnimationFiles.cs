/*
 * Builds an AnimationClip from a JSON file, refusing unknown keys, missing required keys and
 * duplicate curves with an error that gives the key's path. ReadClip walks the root object and
 * hands each element of "curves" to ReadCurve and of "events" to ReadEvent. ReadCurve gets its
 * keyframes from ReadKeys, which works out tangents for keys written without them. Results go in
 * through the clip's own SetCurve and AddEvent, and the first error ends the load by exception, so
 * no partly read clip is returned.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Content;
using Engine.Mathematics;

namespace Engine.Animations;

/// <summary>Reads clips (".anim.json") and controllers (".controller.json"); the formats are in the engine's README.</summary>
internal static class AnimationFiles
{
    public const string ClipExtension = ".anim.json";
    public const string ControllerExtension = ".controller.json";

    public static AnimationClip ReadClip(AssetLoader loader, string relativePath, string fullPath)
    {
        _ = loader;
        var r = new AnimationFileReader(relativePath);
        // Runs before the file is opened, so a wrong extension is reported as such and not as bad
        // JSON.
        r.RequireExtension(ClipExtension, "an animation clip");
        using JsonDocument document = r.Parse(fullPath);
        var clip = new AnimationClip();
        // Keyed by text: a set of tuples with a value-type part is compiled at run time, outside the precompiled images.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty property in r.Object(document.RootElement, "").EnumerateObject())
        {
            JsonElement value = property.Value;
            switch (property.Name)
            {
                case "name":
                    // Also marks the clip as named by its file, which makes the asset loader keep
                    // this name.
                    clip.SetNameFromFile(r.Name(value, "name"));
                    break;
                case "length":
                    // An explicit length, even 0, overrides the one the clip derives from its
                    // curves' last keys. Without this key the derived length stays in use.
                    clip.length = r.NonNegative(value, "length");
                    break;
                case "wrapMode":
                    clip.wrapMode = r.Enum<WrapMode>(value, "wrapMode");
                    break;
                case "curves":
                    {
                        int i = 0;
                        foreach (JsonElement curve in r.Array(value, "curves").EnumerateArray())
                        {
                            // The same set is passed for each curve, so duplicates are found
                            // across the whole file.
                            ReadCurve(r, clip, curve, AnimationFileReader.At("curves", i++), seen);
                        }

                        break;
                    }

                case "events":
                    {
                        int i = 0;
                        foreach (JsonElement e in r.Array(value, "events").EnumerateArray())
                        {
                            // Events may stand in any time order in the file: AddEvent inserts
                            // each by time, after those with an equal time, so file order holds
                            // among equals.
                            clip.AddEvent(ReadEvent(r, e, AnimationFileReader.At("events", i++)));
                        }

                        break;
                    }

                default:
                    throw r.UnknownKey(property.Name);
            }
        }

        return clip;
    }

    private static void ReadCurve(AnimationFileReader r, AnimationClip clip, JsonElement element, string key, HashSet<string> seen)
    {
        // A curve without a "path" drives the player's own object.
        string path = "";
        string? property = null;
        JsonElement propertyValue = default;
        Keyframe[]? keys = null;
        foreach (JsonProperty p in r.Object(element, key).EnumerateObject())
        {
            string at = AnimationFileReader.Child(key, p.Name);
            switch (p.Name)
            {
                case "path":
                    path = r.String(p.Value, at);
                    break;
                case "property":
                    property = r.String(p.Value, at);
                    propertyValue = p.Value;
                    // Checked here so that the error can list the allowed names; SetCurve would
                    // throw an ArgumentException that names neither file nor key.
                    if (!AnimatedProperty.TryParse(property, out _, out _)) throw r.Bad(at, p.Value, "one of " + AnimatedProperty.Names);
                    break;
                case "keys":
                    keys = ReadKeys(r, p.Value, at);
                    break;
                default:
                    throw r.UnknownKey(at);
            }
        }

        // Tested after the loop because JSON properties can come in any order.
        if (property is null) throw r.Missing(AnimationFileReader.Child(key, "property"));
        if (keys is null) throw r.Missing(AnimationFileReader.Child(key, "keys"));
        // Cannot fail, as the name already parsed in the loop; this call only fetches the group
        // and component.
        AnimatedProperty.TryParse(property, out PoseGroup group, out int component);
        // SetCurve would silently replace an earlier curve for the same path and property, so a
        // repeat is refused here. The path comes last because it may contain commas itself; the
        // two integers before it keep the text unambiguous, as in "0,1,Body/Arm".
        if (!seen.Add(((int)group).ToString(CultureInfo.InvariantCulture) + "," + component.ToString(CultureInfo.InvariantCulture) + "," + path))
        {
            throw r.Fault(AnimationFileReader.Child(key, "property"), propertyValue, "\"" + path + "\" already has a curve for it");
        }

        clip.SetCurve(path, property, new AnimationCurve(keys));
    }

    /// <summary>Keys in time order; a [time, value] key is linear: its slopes point at its neighbours.</summary>
    private static Keyframe[] ReadKeys(AnimationFileReader r, JsonElement value, string key)
    {
        // Array runs first, since GetArrayLength throws its own exception on any other kind of
        // element.
        if (r.Array(value, key).GetArrayLength() == 0) throw r.Bad(key, value, "at least one key");
        var numbers = new List<float[]>();
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            string at = AnimationFileReader.At(key, i++);
            float[] k = r.Key(item, at);
            // Equal times are allowed, which lets a curve jump: [1, 0] followed by [1, 5].
            if (numbers.Count > 0 && k[0] < numbers[^1][0]) throw r.Fault(at, item, "keys must be in time order");
            numbers.Add(k);
        }

        var keys = new Keyframe[numbers.Count];
        // Needs a second pass, because a key's outgoing slope depends on the key after it.
        for (int k = 0; k < keys.Length; k++)
        {
            float[] n = numbers[k];
            if (n.Length == 4)
            {
                keys[k] = new Keyframe(n[0], n[1], n[2], n[3]);
                continue;
            }

            // For [0, 0], [2, 4], [3, 4] the middle key gets an incoming slope of 4 / 2 = 2 and an
            // outgoing slope of 0 / 1 = 0. The outer sides of the first and last keys have no
            // neighbour and get 0. A neighbour with its own tangents still counts by its time and
            // value.
            float inSlope = k > 0 ? Slope(numbers[k - 1], n) : 0f;
            float outSlope = k < keys.Length - 1 ? Slope(n, numbers[k + 1]) : 0f;
            keys[k] = new Keyframe(n[0], n[1], inSlope, outSlope);
        }

        return keys;
    }

    /// <summary>
    /// Keys at the same time give 0 instead of a division by zero.
    /// </summary>
    private static float Slope(float[] a, float[] b) => b[0] > a[0] ? (b[1] - a[1]) / (b[0] - a[0]) : 0f;

    private static AnimationEvent ReadEvent(AnimationFileReader r, JsonElement element, string key)
    {
        var e = new AnimationEvent();
        // A flag is needed because 0 is both the field's default and a valid time, so the value
        // alone can't show whether the key was present.
        bool hasTime = false;
        bool hasFunction = false;
        foreach (JsonProperty p in r.Object(element, key).EnumerateObject())
        {
            string at = AnimationFileReader.Child(key, p.Name);
            switch (p.Name)
            {
                case "time":
                    // NonNegative here and Name below cover the conditions AddEvent checks, so a
                    // bad value is reported with its place in the file.
                    e.time = r.NonNegative(p.Value, at);
                    hasTime = true;
                    break;
                case "functionName":
                    e.functionName = r.Name(p.Value, at);
                    hasFunction = true;
                    break;
                case "stringParameter":
                    e.stringParameter = r.String(p.Value, at);
                    break;
                case "floatParameter":
                    e.floatParameter = r.Number(p.Value, at);
                    break;
                case "intParameter":
                    e.intParameter = r.Int(p.Value, at);
                    break;
                default:
                    throw r.UnknownKey(at);
            }
        }

        if (!hasTime) throw r.Missing(AnimationFileReader.Child(key, "time"));
        if (!hasFunction) throw r.Missing(AnimationFileReader.Child(key, "functionName"));
        return e;
    }
}
