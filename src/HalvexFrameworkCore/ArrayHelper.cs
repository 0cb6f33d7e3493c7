/*
 * Edits arrays by building a replacement and storing it through the ref parameter, so other
 * holders of the old array keep the old contents; of these edits, only Swap and the two moves
 * built on it write into the existing array. Further methods fill arrays with instances made by
 * reflection, reset lists and maps, and flatten vectors, rectangles, colours and curves into
 * floats and back. Each ToArray form and its Get counterpart share one component order, so both
 * must change together.
 */
using Engine.Collections;
using Engine.Mathematics;

namespace HalvexFramework;

/// <summary>
/// Array, list and map editing, and the float-array forms in which vectors, rectangles, colours and curves
/// are stored in data trees (their component order and lengths are part of the data format).
/// </summary>
public static class ArrayHelper
{
    /// <summary>
    /// Copies the whole array for one added element, so a long loop of adds costs quadratic time.
    /// Needs a non-null array.
    /// </summary>
    public static void Add<T>(ref T[] array, T value)
    {
        var result = new T[array.Length + 1];
        array.CopyTo(result, 0);
        result[^1] = value;
        array = result;
    }

    public static void Insert<T>(ref T[] array, int index, T value)
    {
        // The cast to uint turns a negative index into a huge number, so one comparison rejects
        // both ends. An index equal to the length is allowed and appends.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)array.Length, nameof(index));
        var result = new T[array.Length + 1];
        Array.Copy(array, 0, result, 0, index);
        result[index] = value;
        // Shifts the tail one place right: inserting at 1 into [a, b, c] copies b and c to slots 2
        // and 3. When appending, the count is 0 and nothing is copied.
        Array.Copy(array, index, result, index + 1, array.Length - index);
        array = result;
    }

    /// <summary>Removes the first element equal to the value; a new array either way.</summary>
    public static void Remove<T>(ref T[] array, T value)
    {
        // Uses the default equality of T: a class without its own Equals is matched by identity,
        // and a null value finds the first null element.
        int index = Array.IndexOf(array, value);
        if (index < 0)
        {
            array = (T[])array.Clone();
            return;
        }
        RemoveAt(ref array, index);
    }

    public static void RemoveAt<T>(ref T[] array, int index)
    {
        // Unlike Insert, an index equal to the length is rejected too, so an empty array throws
        // for every index.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)array.Length, nameof(index));
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        // Closes the gap: removing index 1 of [a, b, c, d] copies c and d to slots 1 and 2. For
        // the last element the count is 0.
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        array = result;
    }

    /// <summary>Keeps elements 0 to <paramref name="index"/>; -1 empties the array.</summary>
    public static void RemoveAfter<T>(ref T[] array, int index)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(index, -1);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, array.Length);
        // The end of a range is exclusive, hence the + 1: index 1 of [a, b, c] keeps a and b, and
        // -1 becomes the empty range.
        array = array[..(index + 1)];
    }

    /// <summary>Moves the value to <paramref name="index"/> of the sequence without it; inserts it when absent.</summary>
    public static void Change<T>(ref T[] array, T value, int index)
    {
        // Removal comes first, so the index counts positions in the shortened array: moving a to 2
        // in [a, b, c] goes through [b, c] to [b, c, a]. For a value that is present, the highest
        // valid index is therefore the old length minus one.
        Remove(ref array, value);
        Insert(ref array, index, value);
    }

    /// <summary>
    /// Changes the array in place, so every holder of it sees the swap. Both elements are read
    /// before either is written, so a bad index throws and leaves the contents as they were.
    /// </summary>
    public static void Swap<T>(ref T[] array, int index, int index2) =>
        (array[index], array[index2]) = (array[index2], array[index]);

    /// <summary>
    /// Index 0 has no neighbour before it and throws, so callers must rule it out.
    /// </summary>
    public static void MoveUp<T>(ref T[] array, int index) => Swap(ref array, index, index - 1);

    /// <summary>
    /// The last index has no neighbour after it and throws, so callers must rule it out.
    /// </summary>
    public static void MoveDown<T>(ref T[] array, int index) => Swap(ref array, index, index + 1);

    /// <summary>An array with <paramref name="value"/> in every slot (the same object for a reference type).</summary>
    public static T[] CreateArray<T>(int size, T value)
    {
        var result = new T[size];
        ArrayFill.All(result, value);
        return result;
    }

    /// <summary>An array of new instances made through the parameterless constructor; null where none can be made.</summary>
    public static T?[] CreateArray<T>(int size) where T : class
    {
        ReflectionTypeHandler handler = ReflectionTypeHandler.Instance;
        var result = new T?[size];
        for (int i = 0; i < size; i++)
        {
            // The cast with "as" leaves null in the slot when the handler returns null or an
            // object of another type, so callers must expect gaps.
            result[i] = handler.CreateInstance(typeof(T)) as T;
        }
        return result;
    }

    /// <summary>
    /// Works like the parameterless form, but passes constTypes and constValues to the handler for
    /// each slot. The same argument objects go along every time, so instances that keep a reference
    /// argument share it.
    /// </summary>
    public static T?[] CreateArray<T>(int size, Type[] constTypes, object?[] constValues) where T : class
    {
        ReflectionTypeHandler handler = ReflectionTypeHandler.Instance;
        var result = new T?[size];
        for (int i = 0; i < size; i++)
        {
            result[i] = handler.CreateInstance(typeof(T), constTypes, constValues) as T;
        }
        return result;
    }

    /// <summary>An array typed as <paramref name="arrayType"/> holding new instances of <paramref name="elementType"/>.</summary>
    public static object?[] CreateArray(int size, Type elementType, Type arrayType)
    {
        ReflectionTypeHandler handler = ReflectionTypeHandler.Instance;
        // Array.CreateInstance expects the element type of the new array, so arrayType is for
        // example a base class, not an array type. The cast relies on array covariance and fails
        // for value types. Each instance must be assignable to arrayType, or storing it throws.
        object?[] result = (object?[])Array.CreateInstance(arrayType, size);
        for (int i = 0; i < size; i++)
        {
            result[i] = handler.CreateInstance(elementType);
        }
        return result;
    }

    /// <summary>
    /// Same typing rules as the overload without constructor arguments; the handler gets the same
    /// constTypes and constValues for each element.
    /// </summary>
    public static object?[] CreateArray(int size, Type elementType, Type arrayType, Type[] constTypes, object?[] constValues)
    {
        ReflectionTypeHandler handler = ReflectionTypeHandler.Instance;
        object?[] result = (object?[])Array.CreateInstance(arrayType, size);
        for (int i = 0; i < size; i++)
        {
            result[i] = handler.CreateInstance(elementType, constTypes, constValues);
        }
        return result;
    }

    /// <summary>The first <paramref name="size"/> elements of <paramref name="source"/>, padded with zero values.</summary>
    public static T[] Copy<T>(int size, T[] source)
    {
        var result = new T[size];
        // The smaller length bounds the copy both ways: size 5 with 3 elements leaves two default
        // slots at the end, and size 2 drops the third element.
        Array.Copy(source, result, Math.Min(size, source.Length));
        return result;
    }

    /// <summary>A null list becomes a new empty one; a list with elements is cleared and kept.</summary>
    public static void GetBlank<T>(ref List<T>? list)
    {
        if (list == null)
        {
            list = [];
        }
        else if (list.Count > 0)
        {
            // Clearing keeps the same object, so anyone else holding this list sees it emptied as
            // well.
            list.Clear();
        }
    }

    /// <summary>
    /// The map counterpart of the list form: null gives a new map, while an existing one stays the
    /// same object and loses its entries for all holders.
    /// </summary>
    public static void GetBlank<TKey, TValue>(ref Dictionary<TKey, TValue>? map) where TKey : notnull
    {
        if (map == null)
        {
            map = [];
        }
        else if (map.Count > 0)
        {
            map.Clear();
        }
    }

    /// <summary>Removes null entries in place; a destroyed engine object that is still referenced stays.</summary>
    public static List<T?> RemoveAllNull<T>(List<T?> list) where T : class
    {
        list.RemoveAll(static item => item is null);
        // This is the list passed in, not a copy; the remaining items keep their order but may
        // have moved to lower indexes.
        return list;
    }

    public static float[] ToArray(Vector2 value) => [value.x, value.y];

    public static float[] ToArray(Vector3 value) => [value.x, value.y, value.z];

    public static float[] ToArray(Vector4 value) => [value.x, value.y, value.z, value.w];

    /// <summary>
    /// Stored as position and size, not as two corners; GetRect passes the values on in the same
    /// order.
    /// </summary>
    public static float[] ToArray(Rect value) => [value.x, value.y, value.width, value.height];

    public static float[] ToArray(Color value) => [value.r, value.g, value.b, value.a];

    /// <summary>
    /// Item i takes slots 2i and 2i + 1, so (1, 2), (3, 4) becomes [1, 2, 3, 4]. No count is
    /// stored; the reader derives it from the length.
    /// </summary>
    public static float[] ToArray(Vector2[] values)
    {
        float[] result = new float[values.Length * 2];
        for (int i = 0; i < values.Length; i++)
        {
            result[2 * i] = values[i].x;
            result[2 * i + 1] = values[i].y;
        }
        return result;
    }

    public static float[] ToArray(Vector3[] values)
    {
        float[] result = new float[values.Length * 3];
        for (int i = 0; i < values.Length; i++)
        {
            result[3 * i] = values[i].x;
            result[3 * i + 1] = values[i].y;
            result[3 * i + 2] = values[i].z;
        }
        return result;
    }

    public static float[] ToArray(Vector4[] values)
    {
        float[] result = new float[values.Length * 4];
        for (int i = 0; i < values.Length; i++)
        {
            Put(result, i, values[i].x, values[i].y, values[i].z, values[i].w);
        }
        return result;
    }

    /// <summary>
    /// Four floats per rectangle in the order of the single form; an empty input gives an empty
    /// array.
    /// </summary>
    public static float[] ToArray(Rect[] values)
    {
        float[] result = new float[values.Length * 4];
        for (int i = 0; i < values.Length; i++)
        {
            Put(result, i, values[i].x, values[i].y, values[i].width, values[i].height);
        }
        return result;
    }

    public static float[] ToArray(Color[] values)
    {
        float[] result = new float[values.Length * 4];
        for (int i = 0; i < values.Length; i++)
        {
            Put(result, i, values[i].r, values[i].g, values[i].b, values[i].a);
        }
        return result;
    }

    /// <summary>Time, value, in tangent and out tangent per key; weights and wrap modes are not stored.</summary>
    public static float[] ToArray(AnimationCurve curve)
    {
        Keyframe[] keys = curve.keys;
        float[] result = new float[keys.Length * 4];
        for (int i = 0; i < keys.Length; i++)
        {
            Put(result, i, keys[i].time, keys[i].value, keys[i].inTangent, keys[i].outTangent);
        }
        return result;
    }

    /// <summary>
    /// Floats beyond the second are ignored, and a shorter array gives the zero vector without
    /// using the value it does hold. A null array throws.
    /// </summary>
    public static Vector2 GetVector2(float[] array) =>
        array.Length >= 2 ? new Vector2(array[0], array[1]) : default;

    public static Vector3 GetVector3(float[] array) =>
        array.Length >= 3 ? new Vector3(array[0], array[1], array[2]) : default;

    public static Vector4 GetVector4(float[] array) =>
        array.Length >= 4 ? new Vector4(array[0], array[1], array[2], array[3]) : default;

    public static Rect GetRect(float[] array) =>
        array.Length >= 4 ? new Rect(array[0], array[1], array[2], array[3]) : default;

    /// <summary>Transparent black when fewer than four values are given.</summary>
    public static Color GetColor(float[] array) =>
        array.Length >= 4 ? new Color(array[0], array[1], array[2], array[3]) : default;

    /// <summary>
    /// Integer division drops an incomplete last item: 5 floats give 2 vectors and the fifth is
    /// ignored.
    /// </summary>
    public static Vector2[] GetVector2Array(float[] array)
    {
        var result = new Vector2[array.Length / 2];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Vector2(array[2 * i], array[2 * i + 1]);
        }
        return result;
    }

    /// <summary>
    /// Reads three floats per vector: 7 floats give 2 vectors, and the last float is ignored.
    /// </summary>
    public static Vector3[] GetVector3Array(float[] array)
    {
        var result = new Vector3[array.Length / 3];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Vector3(array[3 * i], array[3 * i + 1], array[3 * i + 2]);
        }
        return result;
    }

    public static Vector4[] GetVector4Array(float[] array)
    {
        var result = new Vector4[array.Length / 4];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Vector4(array[4 * i], array[4 * i + 1], array[4 * i + 2], array[4 * i + 3]);
        }
        return result;
    }

    public static Rect[] GetRectArray(float[] array)
    {
        var result = new Rect[array.Length / 4];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Rect(array[4 * i], array[4 * i + 1], array[4 * i + 2], array[4 * i + 3]);
        }
        return result;
    }

    /// <summary>
    /// Unlike GetColor, fewer than four floats give an empty array rather than one default colour.
    /// </summary>
    public static Color[] GetColorArray(float[] array)
    {
        var result = new Color[array.Length / 4];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Color(array[4 * i], array[4 * i + 1], array[4 * i + 2], array[4 * i + 3]);
        }
        return result;
    }

    /// <summary>
    /// Reads back what the curve form of ToArray wrote, four floats per key, so anything that form
    /// leaves out is not restored. Fewer than four floats give a curve built from no keys.
    /// </summary>
    public static AnimationCurve GetAnimationCurve(float[] array)
    {
        var keys = new Keyframe[array.Length / 4];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = new Keyframe(array[4 * i], array[4 * i + 1], array[4 * i + 2], array[4 * i + 3]);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>
    /// The index counts items, not floats: index 2 fills slots 8 to 11. The target must hold at
    /// least 4 * (index + 1) floats.
    /// </summary>
    private static void Put(float[] target, int index, float a, float b, float c, float d)
    {
        target[4 * index] = a;
        target[4 * index + 1] = b;
        target[4 * index + 2] = c;
        target[4 * index + 3] = d;
    }
}
