/*
 * Converts a JSON element into a boxed value for a member of a known type, for use while a scene
 * is built. Read picks a branch by the target type, and arrays, lists, plain classes and plain
 * structs call back into it for their parts. Plain objects try the generated setters first and
 * fall back to reflection; object references go through the lookup that the caller passes down.
 * Refused input ends in a SceneFileException that begins with the text of where(), a delegate, so
 * the path is put together only on failure. No state is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// Turns a JSON value into a field value of a given type: numbers, text, enums by name or number,
/// vectors, quaternions (Euler [x, y, z] or [x, y, z, w]), colours [r, g, b(, a)], rectangles, curves
/// (four numbers per key), arrays and lists, asset paths, {"ref": "id"} object references, and plain
/// classes as objects of their fields.
/// </summary>
internal static class FieldValueReader
{
    /// <summary>Reference fields wait until every object of the file exists.</summary>
    public delegate EngineObject? ReferenceLookup(string id, Type type);

    /// <summary>
    /// The value of the type; a struct of fields (such as a control's state colours) starts from <paramref name="current"/>,
    /// the field's value before, so the fields the file leaves out keep their defaults.
    /// </summary>
    public static object? Read(JsonElement value, Type type, ReferenceLookup lookup, Func<string> where, object? current = null)
    {
        // An int? field takes null as null and anything else by the rules of int. The current
        // value is not handed on, so a nullable struct starts from a new instance.
        Type? nullable = Nullable.GetUnderlyingType(type);
        if (nullable is not null)
        {
            return value.ValueKind == JsonValueKind.Null ? null : Read(value, nullable, lookup, where);
        }

        // Null clears a reference-type field here, before the branches below could refuse it. For
        // a plain value type it falls through, and the branch of that type reports it.
        if (value.ValueKind == JsonValueKind.Null && !type.IsValueType) return null;

        if (type == typeof(string)) return value.ValueKind == JsonValueKind.String ? value.GetString() : Fail(value, "text", where);
        if (type == typeof(bool))
        {
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => Fail(value, "true or false", where),
            };
        }

        // The bounds given to WholeNumber are those of the target type, so the cast back from long
        // loses nothing.
        if (type == typeof(int)) return WholeNumber(value, int.MinValue, int.MaxValue, out long i) ? (int)i : Fail(value, "a whole number", where);
        if (type == typeof(long)) return WholeNumber(value, long.MinValue, long.MaxValue, out long l) ? l : Fail(value, "a whole number", where);
        if (type == typeof(uint)) return WholeNumber(value, 0, uint.MaxValue, out long u) ? (uint)u : Fail(value, "a whole number from 0", where);
        if (type == typeof(float)) return Float(value, where);
        if (type == typeof(double)) return Number(value, where);
        if (type.IsEnum) return ReadEnum(value, type, where);
        // Fail always throws; its cast to int only gives both arms of the conditional one type and
        // never unboxes anything.
        if (type == typeof(LayerMask)) return new LayerMask(value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int m) ? m : (int)Fail(value, "a layer mask number", where)!);

        if (type == typeof(Vector2))
        {
            float[] a = Floats(value, 2, 2, where);
            return new Vector2(a[0], a[1]);
        }

        if (type == typeof(Vector3))
        {
            float[] a = Floats(value, 3, 3, where);
            return new Vector3(a[0], a[1], a[2]);
        }

        if (type == typeof(Vector4))
        {
            float[] a = Floats(value, 4, 4, where);
            return new Vector4(a[0], a[1], a[2], a[3]);
        }

        if (type == typeof(Vector2Int))
        {
            int[] a = Ints(value, 2, where);
            return new Vector2Int(a[0], a[1]);
        }

        if (type == typeof(Vector3Int))
        {
            int[] a = Ints(value, 3, where);
            return new Vector3Int(a[0], a[1], a[2]);
        }

        if (type == typeof(Quaternion))
        {
            float[] a = Floats(value, 3, 4, where);
            // The count picks the meaning: three numbers are Euler angles, four are the components
            // themselves, which are normalized because a file may hold them at another length.
            return a.Length == 3 ? Quaternion.Euler(a[0], a[1], a[2]) : new Quaternion(a[0], a[1], a[2], a[3]).normalized;
        }

        if (type == typeof(Color))
        {
            float[] a = Floats(value, 3, 4, where);
            // Three numbers leave alpha at 1, so [1, 0, 0] is opaque red.
            return new Color(a[0], a[1], a[2], a.Length == 4 ? a[3] : 1f);
        }

        if (type == typeof(Rect))
        {
            float[] a = Floats(value, 4, 4, where);
            return new Rect(a[0], a[1], a[2], a[3]);
        }

        if (type == typeof(AnimationCurve))
        {
            float[] a = Floats(value, 0, int.MaxValue, where);
            // Key k takes the numbers from 4k to 4k + 3: eight numbers make two keys, the second
            // starting at index 4. An empty array gives a curve without keys.
            var keys = new Keyframe[a.Length / 4];
            for (int k = 0; k < keys.Length; k++) keys[k] = new Keyframe(a[4 * k], a[4 * k + 1], a[4 * k + 2], a[4 * k + 3]);
            return new AnimationCurve(keys);
        }

        // This and the UIEvent case must stay above the plain class case, which would otherwise
        // take such a type, if it has a public empty constructor, as an object of fields.
        if (typeof(EngineObject).IsAssignableFrom(type)) return ReadObject(value, type, lookup, where);
        if (type == typeof(UI.UIEvent)) return ReadWiredCalls(value, lookup, where);

        if (type.IsArray)
        {
            Type element = type.GetElementType()!;
            if (value.ValueKind != JsonValueKind.Array) return Fail(value, "an array", where);
            var array = Array.CreateInstance(element, value.GetArrayLength());
            int index = 0;
            // Elements are read without a current value, so struct elements start from a new
            // instance. They share the array's where, so an error names the array and not the
            // index.
            foreach (JsonElement item in value.EnumerateArray()) array.SetValue(Read(item, element, lookup, where), index++);
            return array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type element = type.GetGenericArguments()[0];
            if (value.ValueKind != JsonValueKind.Array) return Fail(value, "an array", where);
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (JsonElement item in value.EnumerateArray()) list.Add(Read(item, element, lookup, where));
            return list;
        }

        // A class gets a new instance and whatever the field held is dropped; only the struct case
        // below carries old values over.
        if (IsPlainClass(type)) return ReadPlain(value, type, lookup, where);
        // The current value serves as the start only when its runtime type is exactly this one;
        // null or another type means a new instance.
        if (IsPlainStruct(type)) return ReadPlain(value, type, lookup, where, current?.GetType() == type ? current : null);

        // Reached by types that no case above takes, such as interfaces, abstract classes,
        // delegates, dictionaries and primitives like byte.
        throw new SceneFileException(where() + ": fields of type " + type.Name + " cannot be set from a scene file.");
    }

    // Settings records that components hold (a class with a public parameterless constructor): an object of fields.
    private static bool IsPlainClass(Type type) =>
        type.IsClass && !type.IsAbstract && type != typeof(object) && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is { IsPublic: true };

    // A struct of public fields that none of the cases above reads whole.
    private static bool IsPlainStruct(Type type) => type.IsValueType && !type.IsPrimitive && !type.IsEnum && type.GetFields(BindingFlags.Instance | BindingFlags.Public).Length > 0;

    // {"name": value, ...}: a new instance with its defaults (or a boxed copy of the struct given), the named public
    // fields and settable properties set.
    private static object ReadPlain(JsonElement value, Type type, ReferenceLookup lookup, Func<string> where, object? start = null)
    {
        // Fail throws, so the loop below only ever sees a JSON object.
        if (value.ValueKind != JsonValueKind.Object) Fail(value, "an object of " + type.Name + " fields", where);
        // A struct stays boxed in this variable while its members are set, so each set changes the
        // same box. Unboxing it into a typed local would lose the changes, and the caller must
        // store the returned box.
        object instance = start ?? Activator.CreateInstance(type)!;
        foreach (JsonProperty p in value.EnumerateObject())
        {
            string name = p.Name;
            // Each level adds its name to the path, so a bad "size" inside "style" is reported as
            // the outer path followed by ".style.size".
            string At() => where() + "." + name;
            // False means that there is no generated setter for this name, or that
            // ComponentFieldTables.ByReflection has turned them off on this thread; the reflection
            // below then does the work.
            if (ComponentFieldTables.TrySet(instance, name, new SceneFieldReader(p.Value, lookup, At))) continue;
            FieldInfo? field = type.GetField(name, BindingFlags.Instance | BindingFlags.Public);
            if (field is not null && !field.IsInitOnly)
            {
                // The old value goes in as current, so a nested struct keeps the fields that the
                // file leaves out: {"a": 1} changes a and leaves its neighbour b as it was.
                field.SetValue(instance, Read(p.Value, field.FieldType, lookup, At, field.GetValue(instance)));
                continue;
            }

            PropertyInfo? property = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
            if (property is not null && property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            {
                // The getter is not called, so a property with only a public setter works too; a
                // struct value here starts from a new instance.
                object? read = Read(p.Value, property.PropertyType, lookup, At);
                try
                {
                    property.SetValue(instance, read);
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    // Reflection wraps what a setter throws, so the inner exception is unwrapped
                    // to show the setter's own message beside the refused JSON.
                    throw new SceneFileException(At() + ": " + p.Value.GetRawText() + " is refused: " + e.InnerException.Message, e.InnerException);
                }

                continue;
            }

            // An unknown name stops the read, so a misspelt field is reported instead of being
            // ignored.
            throw new SceneFileException(where() + ": " + type.Name + " has no public field or settable property \"" + name + "\".");
        }

        return instance;
    }

    /// <summary>
    /// Takes either {"ref": "id"}, resolved by the lookup, or an asset path as text. It never
    /// returns null: a failed lookup, a failed load and any other JSON all throw.
    /// </summary>
    private static object? ReadObject(JsonElement value, Type type, ReferenceLookup lookup, Func<string> where)
    {
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("ref", out JsonElement id) && id.ValueKind == JsonValueKind.String)
        {
            string key = id.GetString()!;
            return lookup(key, type) ?? throw new SceneFileException(where() + ": no object with id \"" + key + "\" that has a " + type.Name + ".");
        }

        // A component type is left out here, so it can be given only by reference, and text for it
        // ends in the Fail below.
        if (value.ValueKind == JsonValueKind.String && !typeof(Component).IsAssignableFrom(type))
        {
            string path = value.GetString()!;
            try
            {
                EngineObject asset = SceneAssets.Load(type, path);
                return type.IsInstanceOfType(asset) ? asset : throw new SceneFileException(where() + ": asset \"" + path + "\" is a " + asset.GetType().Name + ", not a " + type.Name + ".");
            }
            catch (Exception e) when (e is not SceneFileException)
            {
                // The filter lets a SceneFileException through unchanged, among them the
                // wrong-type one thrown just above, so its message is not wrapped twice. Other
                // failures gain the field path and the asset path and stay as the inner exception.
                throw new SceneFileException(where() + ": asset \"" + path + "\" could not be loaded: " + e.Message, e);
            }
        }

        return Fail(value, "an asset path or {\"ref\": \"id\"}", where);
    }

    // [{"target": {"ref": "id"}, "method": "Name"}, ...]: each bound now to a component of that object.
    private static UI.UIEvent ReadWiredCalls(JsonElement value, ReferenceLookup lookup, Func<string> where)
    {
        if (value.ValueKind != JsonValueKind.Array) Fail(value, "an array of {\"target\": {\"ref\": \"id\"}, \"method\": \"name\"}", where);
        var wired = new UI.UIEvent();
        foreach (JsonElement item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) Fail(item, "{\"target\": {\"ref\": \"id\"}, \"method\": \"name\"}", where);
            // A default element has the kind Undefined, which no parsed value has, so it marks a
            // target that was not given.
            JsonElement target = default;
            string? method = null;
            foreach (JsonProperty p in item.EnumerateObject())
            {
                switch (p.Name)
                {
                    // The keys may come in either order, and when one is repeated the last one
                    // counts.
                    case "target":
                        target = p.Value;
                        break;
                    case "method":
                        method = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : (string?)Fail(p.Value, "a method name", where);
                        break;
                    default:
                        throw new SceneFileException(where() + ": a wired call has no key \"" + p.Name + "\" (only \"target\" and \"method\").");
                }
            }

            if (target.ValueKind == JsonValueKind.Undefined || string.IsNullOrEmpty(method))
            {
                throw new SceneFileException(where() + ": a wired call needs a \"target\" and a \"method\".");
            }

            // ReadObject is called directly and not through Read, so a null target is refused
            // instead of coming back as null.
            var go = (GameObject)ReadObject(target, typeof(GameObject), lookup, where)!;
            Component? component = null;
            List<Component> components = go.components;
            // The first component in list order that has the method wins; if the second and third
            // both have it, the call is bound to the second.
            for (int i = 0; i < components.Count && component is null; i++)
            {
                if (UI.WiredCall.Find(components[i].GetType(), method) is not null) component = components[i];
            }

            if (component is null)
            {
                throw new SceneFileException(where() + ": the object \"" + PathOf(go) + "\" has no component with a public parameterless method \"" + method + "\".");
            }

            // Calls are added in the order of the array.
            wired.AddWired(new UI.WiredCall(component, method));
        }

        return wired;
    }

    /// <summary>
    /// Walks up the parents and puts each name in front, so C under B under the root A gives
    /// "A/B/C".
    /// </summary>
    private static string PathOf(GameObject go)
    {
        string path = go.name;
        for (Transform? t = go.transform.parent; t is not null; t = t.parent) path = t.gameObject.name + "/" + path;
        return path;
    }

    private static object ReadEnum(JsonElement value, Type type, Func<string> where)
    {
        // A number is converted without asking whether a member has that value, so combined flags
        // can be written as their sum.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long n)) return Enum.ToObject(type, n);
        // TryParse also accepts digits and comma-separated names, so IsDefined then demands that
        // the result is a declared value. Names must match in case.
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: false, out object? parsed) && Enum.IsDefined(type, parsed!))
        {
            return parsed!;
        }

        throw new SceneFileException(where() + ": " + Describe(value) + " is not a " + type.Name + " (one of " + string.Join(", ", Enum.GetNames(type)) + ").");
    }

    /// <summary>Accepts 3 and 3.0 alike (tools write either), refuses 3.5 and out-of-range values.</summary>
    private static bool WholeNumber(JsonElement value, long min, long max, out long result)
    {
        result = 0;
        if (value.ValueKind != JsonValueKind.Number) return false;
        // When this succeeds but the range check fails, result still holds the number, so callers
        // must go by the return value.
        if (value.TryGetInt64(out result)) return result >= min && result <= max;
        // Reached by numbers written with a point or exponent, or too big for long: 3.0 gives 3
        // and 1e3 gives 1000, while 3.5 differs from its floor and is refused.
        double d = value.GetDouble();
        // The top of the range as a double rounds up to 2^63 for long, so the bound is exclusive of max + 1.
        if (d != Math.Floor(d) || d < min || d >= (double)max + 1.0) return false;
        result = (long)d;
        return true;
    }

    private static double Number(JsonElement value, Func<string> where)
    {
        if (value.ValueKind != JsonValueKind.Number) Fail(value, "a number", where);
        // A literal such as 1e400 may fail to parse or come back as infinity, depending on the
        // runtime, so both are tested.
        if (!value.TryGetDouble(out double number) || !double.IsFinite(number))
        {
            throw new SceneFileException(where() + ": " + Describe(value) + " is not a finite number.");
        }

        return number;
    }

    private static float Float(JsonElement value, Func<string> where)
    {
        // Other kinds are refused here first, so a false from TryFloat below can only mean a
        // number out of range.
        if (value.ValueKind != JsonValueKind.Number) Fail(value, "a number", where);
        return TryFloat(value, out float number) ? number : throw OutOfFloatRange(value, where());
    }

    /// <summary>A JSON number as a float; false for one that a float holds only as an infinity.</summary>
    internal static bool TryFloat(JsonElement item, out float number)
    {
        number = 0f;
        if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out double d)) return false;
        number = (float)d;
        // The cast turns a double such as 1e39 into infinity, which is refused; one too small for
        // a float, such as 1e-50, becomes 0 and is accepted.
        return float.IsFinite(number);
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand after throw in an
    /// expression. It takes the finished path text, not the delegate.
    /// </summary>
    internal static SceneFileException OutOfFloatRange(JsonElement value, string where) =>
        new(where + ": " + Describe(value) + " holds a number outside the float range.");

    private static float[] Floats(JsonElement value, int min, int max, Func<string> where)
    {
        if (value.ValueKind != JsonValueKind.Array) Fail(value, "an array of numbers", where);
        int length = value.GetArrayLength();
        // Both bounds are inclusive: 3 and 4 let a colour have three or four numbers, and equal
        // bounds demand an exact count.
        if (length < min || length > max)
        {
            string expected = min == max ? min.ToString(CultureInfo.InvariantCulture) : min.ToString(CultureInfo.InvariantCulture) + " to " + max.ToString(CultureInfo.InvariantCulture);
            throw new SceneFileException(where() + ": " + Describe(value) + " needs " + expected + " numbers.");
        }

        float[] result = new float[length];
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number) Fail(value, "an array of numbers", where);
            // The slot is filled through the out argument and i moves on in the same step. The
            // error shows the whole array, not the single item.
            if (!TryFloat(item, out result[i++])) throw OutOfFloatRange(value, where());
        }

        return result;
    }

    // Int vectors take whole numbers like int fields do, not floats cut down to ints.
    private static int[] Ints(JsonElement value, int count, Func<string> where)
    {
        string expected = "an array of " + count.ToString(CultureInfo.InvariantCulture) + " whole numbers";
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count) Fail(value, expected, where);
        int[] result = new int[count];
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            // Here 2.0 counts as 2, while 2.5 or a number beyond int is refused, with the whole
            // array in the message.
            if (!WholeNumber(item, int.MinValue, int.MaxValue, out long number)) Fail(value, expected, where);
            result[i++] = (int)number;
        }

        return result;
    }

    /// <summary>
    /// Never returns; the object result type only lets a call stand as a value in the conditionals
    /// and switch arms above.
    /// </summary>
    private static object? Fail(JsonElement value, string expected, Func<string> where) =>
        throw new SceneFileException(where() + ": " + Describe(value) + " is not " + expected + ".");

    private static string Describe(JsonElement value)
    {
        // The raw JSON is cut to keep messages short: 60 characters pass whole, while 61 become
        // the first 57 and three dots, 60 again.
        string text = value.GetRawText();
        return text.Length > 60 ? text.Substring(0, 57) + "..." : text;
    }
}
