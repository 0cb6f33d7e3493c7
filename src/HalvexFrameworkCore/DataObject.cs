/*
 * Stores named values in one ordered table per exact value type or array element type, each
 * created on its first write. The keyed generic setters and getters reach their field through
 * Table or ArrayTable, which compare typeof(T) and answer null for a kind without a table.
 * Enumerations travel as integers and share the integer table. Set and Get copy arrays, while
 * sub-objects and whole tables are handed over by reference, so callers can change a tree in
 * place. GetDataFile and GetXMLString pass the node to XMLWriter together with the look-up that
 * takes its assets.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Content;
using Engine.Objects;
using HalvexFramework.XML;

namespace HalvexFramework;

/// <summary>
/// One node of the data tree: a table of named values per value kind. Each table keeps its keys in the
/// order of first writing; a value is found only under the kind it was written with.
/// </summary>
public sealed class DataObject
{
    /// <summary>
    /// Null until a value of the kind is written, so a node carries only the tables it uses. The
    /// tables are independent: the same key can hold 1 here and 1.5 in floatData at once. A new
    /// kind needs its field handled in IsEmpty, SetData, Table and Without as well, or in the array
    /// counterparts.
    /// </summary>
    private OrderedDictionary<string, int>? intData;
    private OrderedDictionary<string, float>? floatData;
    private OrderedDictionary<string, bool>? boolData;
    private OrderedDictionary<string, string?>? stringData;
    private OrderedDictionary<string, int[]>? intArrayData;
    private OrderedDictionary<string, float[]>? floatArrayData;
    private OrderedDictionary<string, bool[]>? boolArrayData;
    private OrderedDictionary<string, string?[]>? stringArrayData;
    /// <summary>
    /// Children are held by reference, so one node stored under two keys or in two parents shows
    /// its changes in both places.
    /// </summary>
    private OrderedDictionary<string, DataObject?>? subData;
    private OrderedDictionary<string, DataObject?[]>? subArrayData;
    private OrderedDictionary<string, Texture?>? textureData;
    private OrderedDictionary<string, AudioClip?>? audioData;
    private OrderedDictionary<string, GameObject?>? gameObjectData;
    private OrderedDictionary<string, GUISkin?>? guiSkinData;
    private OrderedDictionary<string, Material?>? materialData;
    private OrderedDictionary<string, Font?>? fontData;
    private OrderedDictionary<string, EngineObject?>? generalAssetData;
    private OrderedDictionary<string, HalvexEventAsset?>? eventData;

    /// <summary>
    /// These accessors expose the live tables, null while a kind is unused; a change made through
    /// them changes the node.
    /// </summary>
    internal OrderedDictionary<string, int>? IntData => intData;
    internal OrderedDictionary<string, float>? FloatData => floatData;
    internal OrderedDictionary<string, bool>? BoolData => boolData;
    internal OrderedDictionary<string, string?>? StringData => stringData;
    internal OrderedDictionary<string, int[]>? IntArrayData => intArrayData;
    internal OrderedDictionary<string, float[]>? FloatArrayData => floatArrayData;
    internal OrderedDictionary<string, bool[]>? BoolArrayData => boolArrayData;
    internal OrderedDictionary<string, string?[]>? StringArrayData => stringArrayData;
    internal OrderedDictionary<string, DataObject?>? SubData => subData;
    internal OrderedDictionary<string, DataObject?[]>? SubArrayData => subArrayData;
    internal OrderedDictionary<string, Texture?>? TextureData => textureData;
    internal OrderedDictionary<string, AudioClip?>? AudioData => audioData;
    internal OrderedDictionary<string, GameObject?>? GameObjectData => gameObjectData;
    internal OrderedDictionary<string, GUISkin?>? GUISkinData => guiSkinData;
    internal OrderedDictionary<string, Material?>? MaterialData => materialData;
    internal OrderedDictionary<string, Font?>? FontData => fontData;
    internal OrderedDictionary<string, EngineObject?>? GeneralAssetData => generalAssetData;
    internal OrderedDictionary<string, HalvexEventAsset?>? EventData => eventData;

    /// <summary>No table of any kind holds an entry.</summary>
    public bool IsEmpty =>
        Empty(intData) && Empty(floatData) && Empty(boolData) && Empty(stringData)
        && Empty(intArrayData) && Empty(floatArrayData) && Empty(boolArrayData) && Empty(stringArrayData)
        && Empty(subData) && Empty(subArrayData) && Empty(textureData) && Empty(audioData) && Empty(gameObjectData)
        && Empty(guiSkinData) && Empty(materialData) && Empty(fontData) && Empty(generalAssetData) && Empty(eventData);

    /// <summary>Stores a value under its kind's table; an enumeration as its number. A type without a table stores nothing.</summary>
    public void Set<T>(string key, T value)
    {
        // Enumerations have no table of their own, so they must be diverted before the look-up,
        // which would otherwise find nothing and drop the value.
        if (typeof(T).IsEnum)
        {
            SetIntConversion(key, value);
            return;
        }
        // The match is on the exact static type: a variable declared as HalvexBattleEvent finds no
        // table and is dropped, while the same object passed as HalvexEventAsset is stored.
        OrderedDictionary<string, T>? table = GetDataInstantiate<T>();
        if (table != null)
        {
            // Overwriting an existing key keeps its place in the order; only a new key goes to the
            // end.
            table[key] = value;
        }
    }

    /// <summary>Stores a copy of the array. A missing array is refused; an element type without an array table stores nothing.</summary>
    public void Set<T>(string key, T[] value)
    {
        // Tested before the null check, so an unsupported element type, enumerations included, is
        // ignored even when the array is null, and the table fetched below cannot be null.
        if (!HasArrayTable<T>())
        {
            return;
        }
        if (value is null)
        {
            throw new ArgumentNullException(nameof(value), $"No array given for key \"{key}\".");
        }
        // The copy is shallow: later changes to the caller's array slots do not reach the node,
        // but DataObject elements remain the same instances.
        GetArrayDataInstantiate<T>()![key] = (T[])value.Clone();
    }

    /// <summary>Reads the value under the key over the caller's variable; leaves it unchanged when absent.</summary>
    public void Get<T>(string key, ref T value)
    {
        if (typeof(T).IsEnum)
        {
            GetIntConversion(key, ref value);
            return;
        }
        OrderedDictionary<string, T>? table = GetData<T>();
        // A key stored with null counts as present, so it overwrites the caller's default with
        // null; only an absent key keeps the default.
        if (table != null && table.TryGetValue(key, out T? stored))
        {
            value = stored;
        }
    }

    /// <summary>Hands out a fresh copy of the stored array and true, or a new empty array and false.</summary>
    public bool Get<T>(string key, out T[] value)
    {
        OrderedDictionary<string, T[]>? table = GetArrayData<T>();
        if (table != null && table.TryGetValue(key, out T[]? stored))
        {
            // Copied so that the caller can change the slots without touching the stored array.
            // Sub-objects inside it are still shared.
            value = (T[])stored.Clone();
            return true;
        }
        // The result is never null; the return value tells a stored empty array from a missing
        // key.
        value = [];
        return false;
    }

    /// <summary>
    /// True also for a key stored with null. A key written as a float is not found when asked for
    /// as an int, and an enumeration cannot be told from an int, since both use the integer table.
    /// </summary>
    public bool Contains<T>(string key)
    {
        if (typeof(T).IsEnum)
        {
            return Contains<int>(key);
        }
        OrderedDictionary<string, T>? table = GetData<T>();
        return table != null && table.ContainsKey(key);
    }

    /// <summary>
    /// Enumeration arrays have no table and no conversion, so the answer for them is false.
    /// </summary>
    public bool ContainsArray<T>(string key)
    {
        OrderedDictionary<string, T[]>? table = GetArrayData<T>();
        return table != null && table.ContainsKey(key);
    }

    /// <summary>The stored sub-object itself, or null.</summary>
    public DataObject? GetFile(string key) =>
        subData != null && subData.TryGetValue(key, out DataObject? node) ? node : null;

    /// <summary>The stored sub-object array itself (not a copy), or null.</summary>
    public DataObject?[]? GetFileArray(string key) =>
        subArrayData != null && subArrayData.TryGetValue(key, out DataObject?[]? nodes) ? nodes : null;

    /// <summary>The node's own table of the kind, shared, never created here.</summary>
    public OrderedDictionary<string, T>? GetData<T>() => Table<T>(create: false);

    /// <summary>Makes the given table the node's own, without copying; null empties the kind.</summary>
    public void SetData<T>(OrderedDictionary<string, T>? data)
    {
        // Going through object allows the casts below, which the compiler refuses directly from
        // the open type T; in each branch the types are the same at run time. A type matching no
        // branch is ignored, and enumerations are not mapped to int here.
        object? table = data;
        if (typeof(T) == typeof(int)) intData = (OrderedDictionary<string, int>?)table;
        else if (typeof(T) == typeof(float)) floatData = (OrderedDictionary<string, float>?)table;
        else if (typeof(T) == typeof(bool)) boolData = (OrderedDictionary<string, bool>?)table;
        else if (typeof(T) == typeof(string)) stringData = (OrderedDictionary<string, string?>?)table;
        else if (typeof(T) == typeof(DataObject)) subData = (OrderedDictionary<string, DataObject?>?)table;
        else if (typeof(T) == typeof(Texture)) textureData = (OrderedDictionary<string, Texture?>?)table;
        else if (typeof(T) == typeof(AudioClip)) audioData = (OrderedDictionary<string, AudioClip?>?)table;
        else if (typeof(T) == typeof(GameObject)) gameObjectData = (OrderedDictionary<string, GameObject?>?)table;
        else if (typeof(T) == typeof(GUISkin)) guiSkinData = (OrderedDictionary<string, GUISkin?>?)table;
        else if (typeof(T) == typeof(Material)) materialData = (OrderedDictionary<string, Material?>?)table;
        else if (typeof(T) == typeof(Font)) fontData = (OrderedDictionary<string, Font?>?)table;
        else if (typeof(T) == typeof(EngineObject)) generalAssetData = (OrderedDictionary<string, EngineObject?>?)table;
        else if (typeof(T) == typeof(HalvexEventAsset)) eventData = (OrderedDictionary<string, HalvexEventAsset?>?)table;
    }

    /// <summary>
    /// Hands out the live table with the stored arrays themselves, unlike Get, so changes to an
    /// array's slots reach the node. Null when nothing was written or the element type is
    /// unsupported.
    /// </summary>
    public OrderedDictionary<string, T[]>? GetArrayData<T>() => ArrayTable<T>(create: false);

    /// <summary>
    /// Takes over the table and its arrays without copying, so the caller still shares them; an
    /// unsupported element type is ignored.
    /// </summary>
    public void SetArrayData<T>(OrderedDictionary<string, T[]>? data)
    {
        object? table = data;
        if (typeof(T) == typeof(int)) intArrayData = (OrderedDictionary<string, int[]>?)table;
        else if (typeof(T) == typeof(float)) floatArrayData = (OrderedDictionary<string, float[]>?)table;
        else if (typeof(T) == typeof(bool)) boolArrayData = (OrderedDictionary<string, bool[]>?)table;
        else if (typeof(T) == typeof(string)) stringArrayData = (OrderedDictionary<string, string?[]>?)table;
        else if (typeof(T) == typeof(DataObject)) subArrayData = (OrderedDictionary<string, DataObject?[]>?)table;
    }

    /// <summary>Writes the tree as XML under the root name into a new data file, its assets into the file's look-up.</summary>
    public HalvexDataFile GetDataFile(string name, bool encrypt)
    {
        var file = new HalvexDataFile(name, encrypt);
        // The file has to exist first, because writing the text also fills the look-up it owns.
        // The name serves as both file name and root element.
        file.SetXML(GetXMLString(name, 0, ref file));
        return file;
    }

    /// <summary>The tree as an element named <paramref name="name"/> at indentation <paramref name="tabs"/>; assets go into the file's look-up.</summary>
    internal string GetXMLString(string name, int tabs, ref HalvexDataFile file) => XMLWriter.Write(this, name, tabs, file.LookUp);

    /// <summary>As above with a look-up of its own, for texts whose assets are not kept.</summary>
    internal string GetXMLString(string name, int tabs) => XMLWriter.Write(this, name, tabs, new AssetLookUp());

    /// <summary>
    /// Creates the table if needed, so null here means only that the type has no table.
    /// </summary>
    internal OrderedDictionary<string, T>? GetDataInstantiate<T>() => Table<T>(create: true);

    internal OrderedDictionary<string, T[]>? GetArrayDataInstantiate<T>() => ArrayTable<T>(create: true);

    /// <summary>
    /// The int argument selects the integer table through Set, which ends the detour after one
    /// step.
    /// </summary>
    internal void SetIntConversion<T>(string key, T value) => Set(key, EnumToInt(value));

    internal void GetIntConversion<T>(string key, ref T value)
    {
        // The current value seeds the read, so an absent key leaves the number alone and it
        // converts back to the caller's value. A stored number is not checked against the
        // enumeration's named values.
        int number = EnumToInt(value);
        Get(key, ref number);
        value = IntToEnum<T>(number);
    }

    /// <summary>Makes room in the kind's table for <paramref name="count"/> more entries, for a reader that knows how many follow.</summary>
    internal void Reserve<T>(int count)
    {
        // A count of 0 or 1 neither creates nor grows a table. EnsureCapacity takes a total, so
        // the present entries are added: 3 held and 5 to come ask for room for 8.
        if (count > 1 && GetDataInstantiate<T>() is { } table)
        {
            table.EnsureCapacity(table.Count + count);
        }
    }

    // The parser stores its freshly built arrays without the defensive copy.
    internal void SetArrayNoCopy<T>(string key, T[] value) => GetArrayDataInstantiate<T>()![key] = value;

    /// <summary>
    /// Maps a type to its field for both reading and writing. With create set, a null field is
    /// assigned a new table that the node keeps; without it, reading leaves the node unchanged.
    /// </summary>
    private OrderedDictionary<string, T>? Table<T>(bool create)
    {
        object? table;
        if (typeof(T) == typeof(int)) table = create ? intData ??= new() : intData;
        else if (typeof(T) == typeof(float)) table = create ? floatData ??= new() : floatData;
        else if (typeof(T) == typeof(bool)) table = create ? boolData ??= new() : boolData;
        else if (typeof(T) == typeof(string)) table = create ? stringData ??= new() : stringData;
        else if (typeof(T) == typeof(DataObject)) table = create ? subData ??= new() : subData;
        else if (typeof(T) == typeof(Texture)) table = create ? textureData ??= new() : textureData;
        else if (typeof(T) == typeof(AudioClip)) table = create ? audioData ??= new() : audioData;
        else if (typeof(T) == typeof(GameObject)) table = create ? gameObjectData ??= new() : gameObjectData;
        else if (typeof(T) == typeof(GUISkin)) table = create ? guiSkinData ??= new() : guiSkinData;
        else if (typeof(T) == typeof(Material)) table = create ? materialData ??= new() : materialData;
        else if (typeof(T) == typeof(Font)) table = create ? fontData ??= new() : fontData;
        else if (typeof(T) == typeof(EngineObject)) table = create ? generalAssetData ??= new() : generalAssetData;
        else if (typeof(T) == typeof(HalvexEventAsset)) table = create ? eventData ??= new() : eventData;
        else return null;
        // Unsafe.As does no run-time check, so each branch must pair its type with the field of
        // that same value type. A mismatched pair would not throw here but would misread entries
        // later.
        return Unsafe.As<OrderedDictionary<string, T>?>(table);
    }

    /// <summary>
    /// Its branches must cover the types listed in HasArrayTable, since Set dereferences the result
    /// without a null test.
    /// </summary>
    private OrderedDictionary<string, T[]>? ArrayTable<T>(bool create)
    {
        object? table;
        if (typeof(T) == typeof(int)) table = create ? intArrayData ??= new() : intArrayData;
        else if (typeof(T) == typeof(float)) table = create ? floatArrayData ??= new() : floatArrayData;
        else if (typeof(T) == typeof(bool)) table = create ? boolArrayData ??= new() : boolArrayData;
        else if (typeof(T) == typeof(string)) table = create ? stringArrayData ??= new() : stringArrayData;
        else if (typeof(T) == typeof(DataObject)) table = create ? subArrayData ??= new() : subArrayData;
        else return null;
        return Unsafe.As<OrderedDictionary<string, T[]>?>(table);
    }

    /// <summary>A new node sharing this node's values but for those under <paramref name="key"/>, of any kind.</summary>
    internal DataObject Without(string key) => new()
    {
        intData = Without(intData, key),
        floatData = Without(floatData, key),
        boolData = Without(boolData, key),
        stringData = Without(stringData, key),
        intArrayData = Without(intArrayData, key),
        floatArrayData = Without(floatArrayData, key),
        boolArrayData = Without(boolArrayData, key),
        stringArrayData = Without(stringArrayData, key),
        subData = Without(subData, key),
        subArrayData = Without(subArrayData, key),
        textureData = Without(textureData, key),
        audioData = Without(audioData, key),
        gameObjectData = Without(gameObjectData, key),
        guiSkinData = Without(guiSkinData, key),
        materialData = Without(materialData, key),
        fontData = Without(fontData, key),
        generalAssetData = Without(generalAssetData, key),
        eventData = Without(eventData, key),
    };

    /// <summary>
    /// Builds a new table with the same comparer and order, so keys a, b, c without b give a, c.
    /// Values are shared, and children are not searched for the key. A table that loses its last
    /// entry comes back empty rather than null.
    /// </summary>
    private static OrderedDictionary<string, T>? Without<T>(OrderedDictionary<string, T>? table, string key)
    {
        if (table is null)
        {
            return null;
        }
        var copy = new OrderedDictionary<string, T>(table.Count, table.Comparer);
        foreach (KeyValuePair<string, T> entry in table)
        {
            if (!table.Comparer.Equals(entry.Key, key))
            {
                copy.Add(entry.Key, entry.Value);
            }
        }
        return copy;
    }

    /// <summary>
    /// An emptied table counts like a missing one, since removals and Without can leave tables with
    /// no entries.
    /// </summary>
    private static bool Empty<T>(OrderedDictionary<string, T>? table) => table is null || table.Count == 0;

    /// <summary>
    /// Must list the same element types as ArrayTable; an extra one here would make Set fail on a
    /// null table.
    /// </summary>
    private static bool HasArrayTable<T>() =>
        typeof(T) == typeof(int) || typeof(T) == typeof(float) || typeof(T) == typeof(bool)
        || typeof(T) == typeof(string) || typeof(T) == typeof(DataObject);

    /// <summary>
    /// T must be an enumeration. Four-byte ones are reinterpreted bit for bit without boxing, so a
    /// uint-based 4294967295 becomes -1. Other sizes are converted through long and keep the low 32
    /// bits.
    /// </summary>
    private static int EnumToInt<T>(T value)
    {
        if (Unsafe.SizeOf<T>() == sizeof(int))
        {
            return Unsafe.As<T, int>(ref value);
        }
        return unchecked((int)Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Reverses EnumToInt: -1 becomes 4294967295 again in a uint-based enumeration. Other sizes go
    /// through Enum.ToObject, which accepts numbers without a named member.
    /// </summary>
    private static T IntToEnum<T>(int number)
    {
        if (Unsafe.SizeOf<T>() == sizeof(int))
        {
            return Unsafe.As<int, T>(ref number);
        }
        return (T)Enum.ToObject(typeof(T), number);
    }
}
