/*
 * Keeps game variables in four maps, one per value kind, so the same key can hold a text, a flag,
 * a number and a vector side by side. Set and Remove change the maps and end in FireChanged, which
 * calls the listeners and, where the store was built for it, marks the scene's navigation markers.
 * The Change methods read the current value, combine it and go through Set. Clear and LoadGame
 * alter the maps without notifying, so code that depends on the new content must refresh itself
 * afterwards. SaveGame and LoadGame turn the maps into keyed entries and back, both under the save
 * menu's variable selector.
 */
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// A named store of game variables of four kinds (text, bool, number, vector), each kind in its own map.
/// A missing variable reads as "", false, 0 or the zero vector; every change fires <see cref="Changed"/>.
/// </summary>
public class VariableHandler : ISaveData
{
    /// <summary>
    /// SaveGame writes under these names and LoadGame looks them up, so renaming one leaves the
    /// entries of that kind in existing saves unfound.
    /// </summary>
    private const string StringKey = "stringVars";
    private const string BoolKey = "boolVars";
    private const string FloatKey = "floatVars";
    private const string Vector3Key = "vector3Vars";
    private const string EntryKey = "key";
    private const string ValueKey = "value";

    /// <summary>
    /// Decides whether FireChanged also marks navigation markers; fixed at construction and handed
    /// on by GetCopy.
    /// </summary>
    private readonly bool notifyNavigation;

    // Each map stays absent until the first Set of its kind.
    private Dictionary<string, string>? stringVars;
    /// <summary>
    /// A map that is null and one that is present but empty mean the same here; Count, Copy and
    /// MapEqual treat them alike, and new code has to as well.
    /// </summary>
    private Dictionary<string, bool>? boolVars;
    private Dictionary<string, float>? floatVars;
    private Dictionary<string, Vector3>? vector3Vars;

    public VariableHandler(bool notifyNavigation)
    {
        this.notifyNavigation = notifyNavigation;
        Clear();
    }

    /// <summary>Fired after every Set and Remove, in registration order, synchronously.</summary>
    public event Notify? Changed;

    public bool NotifyNavigation => notifyNavigation;

    /// <summary>
    /// Empties the maps but keeps them allocated and the listeners attached. No notification is
    /// fired.
    /// </summary>
    public void Clear()
    {
        stringVars?.Clear();
        boolVars?.Clear();
        floatVars?.Clear();
        vector3Vars?.Clear();
    }

    /// <summary>
    /// An empty key is ignored without a notification, and a null key throws at the length test. An
    /// existing value is overwritten, and the notification is fired even when the new value equals
    /// the old. Variables of the other kinds under the same key stay untouched.
    /// </summary>
    public void Set(string key, string value)
    {
        if (key.Length == 0)
        {
            return;
        }
        (stringVars ??= new(StringComparer.Ordinal))[key] = value;
        FireChanged();
    }

    public void Set(string key, bool value)
    {
        if (key.Length == 0)
        {
            return;
        }
        (boolVars ??= new(StringComparer.Ordinal))[key] = value;
        FireChanged();
    }

    public void Set(string key, float value)
    {
        if (key.Length == 0)
        {
            return;
        }
        (floatVars ??= new(StringComparer.Ordinal))[key] = value;
        FireChanged();
    }

    public void Set(string key, Vector3 value)
    {
        if (key.Length == 0)
        {
            return;
        }
        (vector3Vars ??= new(StringComparer.Ordinal))[key] = value;
        FireChanged();
    }

    /// <summary>Removes the key from all four kinds and fires one notification, also for a missing key.</summary>
    public void Remove(string key)
    {
        stringVars?.Remove(key);
        boolVars?.Remove(key);
        floatVars?.Remove(key);
        vector3Vars?.Remove(key);
        FireChanged();
    }

    /// <summary>
    /// Reading never creates the variable, so HasFloat, the key lists and the saved data are
    /// unaffected by a lookup.
    /// </summary>
    public string GetString(string key) =>
        stringVars != null && stringVars.TryGetValue(key, out string? value) ? value : "";

    /// <summary>
    /// The stored value is the last operand, so a variable stored as false and a missing one both
    /// give false; Check with false tells them apart.
    /// </summary>
    public bool GetBool(string key) =>
        boolVars != null && boolVars.TryGetValue(key, out bool value) && value;

    public float GetFloat(string key) =>
        floatVars != null && floatVars.TryGetValue(key, out float value) ? value : 0;

    public Vector3 GetVector3(string key) =>
        vector3Vars != null && vector3Vars.TryGetValue(key, out Vector3 value) ? value : Vector3.zero;

    /// <summary>
    /// The Check overloads need the variable to exist: with no text under "k", GetString gives ""
    /// yet Check("k", "") is false. Text is compared by ordinal, so case matters.
    /// </summary>
    public bool Check(string key, string value) =>
        stringVars != null && stringVars.TryGetValue(key, out string? stored) && string.Equals(stored, value, StringComparison.Ordinal);

    public bool Check(string key, bool value) =>
        boolVars != null && boolVars.TryGetValue(key, out bool stored) && stored == value;

    /// <summary>
    /// Compares without tolerance, so a number reached through rounding can miss its target. Unlike
    /// CheckFloat, which reads a missing number as 0, this fails for a missing number even against
    /// 0.
    /// </summary>
    public bool Check(string key, float value) =>
        floatVars != null && floatVars.TryGetValue(key, out float stored) && stored == value;

    public bool Check(string key, Vector3 value) =>
        vector3Vars != null && vector3Vars.TryGetValue(key, out Vector3 stored) && stored == value;

    /// <summary>Combines the variable (0 when missing) with the value and stores the result, creating the variable.</summary>
    public void ChangeFloat(string key, float value, FormulaOperator formulaOperator)
    {
        // A missing number takes part as 0, so a multiplication would store 0. With an empty key
        // the result is computed and then dropped by Set.
        float result = GetFloat(key);
        ValueHelper.UseOperator(ref result, value, formulaOperator);
        Set(key, result);
    }

    /// <summary>
    /// The operator is applied to the stored vector first and the normalizing comes after it, so it
    /// is the combined result that is brought to length 1, not the operand.
    /// </summary>
    public void ChangeVector3(string key, Vector3 value, Vector3Operator vectorOperator, bool normalize)
    {
        Vector3 result = GetVector3(key);
        VectorHelper.UseOperator(ref result, value, vectorOperator);
        if (normalize)
        {
            float length = result.magnitude;
            // Dividing by the length gives a unit vector: (3, 0, 4) has length 5 and becomes (0.6,
            // 0, 0.8). At a length of 0.00001 or less the zero vector is stored instead, which
            // avoids dividing by zero.
            result = length > 0.00001f ? result / length : Vector3.zero;
        }
        Set(key, result);
    }

    /// <summary>Checks the number variable (0 when missing) against a, or the range a to b.</summary>
    public bool CheckFloat(string key, float value, float value2, VariableValueCheck check) =>
        ValueHelper.CheckVariableValue(GetFloat(key), value, value2, check);

    /// <summary>Checks the distance between the vector variable (the zero vector when missing) and the given vector.</summary>
    public bool CheckVector3(string key, Vector3 value, float distance, float distance2, VariableValueCheck check) =>
        ValueHelper.CheckVariableValue(Vector3.Distance(GetVector3(key), value), distance, distance2, check);

    /// <summary>
    /// The key lists are new lists, so a caller may set or remove variables while looping over one;
    /// later changes to the store do not show in it.
    /// </summary>
    public List<string> GetStringKeys() => Keys(stringVars);

    public List<string> GetBoolKeys() => Keys(boolVars);

    public List<string> GetFloatKeys() => Keys(floatVars);

    /// <summary>Whether a number variable of the key is set.</summary>
    public bool HasFloat(string key) => floatVars != null && floatVars.ContainsKey(key);

    public List<string> GetVector3Keys() => Keys(vector3Vars);

    public bool IsEmpty() => Count(stringVars) == 0 && Count(boolVars) == 0 && Count(floatVars) == 0 && Count(vector3Vars) == 0;

    /// <summary>A new store without listeners holding the same variables, each kind copied as it stands.</summary>
    public VariableHandler GetCopy()
    {
        // The maps are assigned directly rather than through Set, so building the copy notifies
        // nobody. The copy keeps the navigation flag, so its own later changes mark the markers as
        // this store's do.
        var copy = new VariableHandler(notifyNavigation);
        copy.stringVars = Copy(stringVars);
        copy.boolVars = Copy(boolVars);
        copy.floatVars = Copy(floatVars);
        copy.vector3Vars = Copy(vector3Vars);
        return copy;
    }

    /// <summary>Whether both stores hold the same variables with equal values; instances that are alike may share a stack.</summary>
    public bool IsEqual(VariableHandler other) =>
        MapEqual(stringVars, other.stringVars, static (a, b) => string.Equals(a, b, StringComparison.Ordinal))
        && MapEqual(boolVars, other.boolVars, static (a, b) => a == b)
        && MapEqual(floatVars, other.floatVars, static (a, b) => a == b)
        && MapEqual(vector3Vars, other.vector3Vars, static (a, b) => a == b);

    /// <summary>
    /// The variables of a content object: an item, equipment or ability instance's only when it has them already,
    /// a combatant's always; none for anything else.
    /// </summary>
    public static VariableHandler? GetHandler(object? content) => content switch
    {
        ItemShortcut item => item.HasVariables ? item.Variables : null,
        EquipShortcut equipment => equipment.HasVariables ? equipment.Variables : null,
        AbilityShortcut ability => ability.HasVariables ? ability.Variables : null,
        Combatant combatant => combatant.Variables,
        _ => null,
    };

    /// <summary>
    /// Combines one number variable over the stores that hold it, in list order; 0 when none holds it.
    /// </summary>
    public static float GetMultiFloat(string key, IReadOnlyList<VariableHandler>? handlers, MultiFloatValueUse use)
    {
        if (handlers == null)
        {
            return 0;
        }
        // Counts the stores that hold the key, not the stores in the list; it marks the first
        // value found and is the divisor for Average.
        int count = 0;
        float result = 0;
        float sum = 0;
        for (int i = 0; i < handlers.Count; i++)
        {
            Dictionary<string, float>? map = handlers[i].floatVars;
            if (map == null || !map.TryGetValue(key, out float value))
            {
                continue;
            }
            // Add and Average are served by this sum and have no case in the switch below. For 9,
            // 2 and 1, Add gives 12 and Average 12 / 3 = 4.
            sum += value;
            if (count == 0)
            {
                // The first value found is the starting point whatever the use, so Sub over 9, 2
                // and 1 gives 9 - 2 - 1 = 6, and the list order matters for Sub and Divide.
                result = value;
            }
            else
            {
                switch (use)
                {
                    case MultiFloatValueUse.Lowest:
                        if (value < result)
                        {
                            result = value;
                        }
                        break;
                    case MultiFloatValueUse.Highest:
                        if (value > result)
                        {
                            result = value;
                        }
                        break;
                    case MultiFloatValueUse.Sub:
                        result -= value;
                        break;
                    case MultiFloatValueUse.Multiply:
                        result *= value;
                        break;
                    case MultiFloatValueUse.Divide:
                        // A zero divisor is skipped, so 12, 0 and 3 give 4. A zero in first place
                        // is the dividend and is kept.
                        if (value != 0)
                        {
                            result /= value;
                        }
                        break;
                }
            }
            count++;
            // Leaves only after a store that held the key; stores without it were passed over by
            // the continue above.
            if (use == MultiFloatValueUse.First)
            {
                break;
            }
        }
        if (count == 0)
        {
            return 0;
        }
        // The running result and the sum are both ready here, and the use decides which one
        // counts; a use not named gives 0.
        return use switch
        {
            MultiFloatValueUse.First or MultiFloatValueUse.Lowest or MultiFloatValueUse.Highest
                or MultiFloatValueUse.Sub or MultiFloatValueUse.Multiply or MultiFloatValueUse.Divide => result,
            MultiFloatValueUse.Average => sum / count,
            MultiFloatValueUse.Add => sum,
            _ => 0,
        };
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        // Without save menu settings the selector falls back to All and the filter below stays
        // off, so the whole store is saved.
        Selector selector = menu?.gameVariableSelector ?? Selector.All;
        if (selector == Selector.None)
        {
            return data;
        }
        // With no list, All saves everything without asking per key.
        bool filter = menu != null && (selector != Selector.All || menu.gameVariableList.Length > 0);
        // The four kinds differ only in how a value is put into its entry; Write does the rest. A
        // vector goes in as an array of x, y and z, the order ToVector3 reads back.
        Write(data, StringKey, stringVars, filter, menu, static (sub, v) => sub.Set(ValueKey, v));
        Write(data, BoolKey, boolVars, filter, menu, static (sub, v) => sub.Set(ValueKey, v));
        Write(data, FloatKey, floatVars, filter, menu, static (sub, v) => sub.Set(ValueKey, v));
        Write(data, Vector3Key, vector3Vars, filter, menu, static (sub, v) => sub.Set(ValueKey, new[] { v.x, v.y, v.z }));
        return data;
    }

    /// <summary>Replaces the content by the saved variables; reads the older layout of values stored under their names too.</summary>
    public void LoadGame(DataObject? data)
    {
        // Clearing comes before the checks, so missing data or a selector of None leaves the store
        // empty rather than with its former variables.
        Clear();
        if (data == null || Halvex.SaveGameMenu is { gameVariableSelector: Selector.None })
        {
            return;
        }

        // Each kind chooses its layout separately: the entry array when there is one, otherwise
        // the values stored under their names. The key list setting is not consulted on loading.
        DataObject?[]? entries = data.GetFileArray(StringKey);
        if (entries != null)
        {
            foreach (DataObject? entry in entries)
            {
                // The locals start afresh for each entry, so an unreadable one cannot take over
                // its predecessor's key or value. A null entry leaves the key empty, and Store
                // then drops it.
                string key = "";
                string value = "";
                entry?.Get(EntryKey, ref key);
                entry?.Get(ValueKey, ref value);
                Store(ref stringVars, key, value ?? "");
            }
        }
        else if (data.GetData<string>() is { } older)
        {
            foreach (KeyValuePair<string, string> pair in older)
            {
                Store(ref stringVars, pair.Key, pair.Value ?? "");
            }
        }

        entries = data.GetFileArray(BoolKey);
        if (entries != null)
        {
            foreach (DataObject? entry in entries)
            {
                string key = "";
                bool value = false;
                entry?.Get(EntryKey, ref key);
                entry?.Get(ValueKey, ref value);
                Store(ref boolVars, key, value);
            }
        }
        else if (data.GetData<bool>() is { } older)
        {
            foreach (KeyValuePair<string, bool> pair in older)
            {
                Store(ref boolVars, pair.Key, pair.Value);
            }
        }

        entries = data.GetFileArray(FloatKey);
        if (entries != null)
        {
            foreach (DataObject? entry in entries)
            {
                string key = "";
                float value = 0;
                entry?.Get(EntryKey, ref key);
                entry?.Get(ValueKey, ref value);
                Store(ref floatVars, key, value);
            }
        }
        else if (data.GetData<float>() is { } older)
        {
            foreach (KeyValuePair<string, float> pair in older)
            {
                Store(ref floatVars, pair.Key, pair.Value);
            }
        }

        entries = data.GetFileArray(Vector3Key);
        if (entries != null)
        {
            foreach (DataObject? entry in entries)
            {
                string key = "";
                // The empty array is needed for a null entry, where the call with the out argument
                // is skipped; ToVector3 would turn it into the zero vector.
                float[] value = [];
                entry?.Get(EntryKey, ref key);
                entry?.Get(ValueKey, out value);
                Store(ref vector3Vars, key, ToVector3(value));
            }
        }
        else if (data.GetArrayData<float>() is { } older)
        {
            foreach (KeyValuePair<string, float[]> pair in older)
            {
                Store(ref vector3Vars, pair.Key, ToVector3(pair.Value));
            }
        }
    }

    /// <summary>
    /// Fewer than three numbers, or none, give the zero vector, and numbers past the third are
    /// ignored.
    /// </summary>
    private static Vector3 ToVector3(float[]? value) =>
        value != null && value.Length >= 3 ? new Vector3(value[0], value[1], value[2]) : Vector3.zero;

    // Loading fills the maps without notifying anyone.
    private static void Store<T>(ref Dictionary<string, T>? map, string? key, T value)
    {
        // Entries with a null or empty key are skipped, matching Set's rule that no variable has
        // an empty key. When a key occurs twice, the later entry wins.
        if (!string.IsNullOrEmpty(key))
        {
            (map ??= new(StringComparer.Ordinal))[key] = value;
        }
    }

    private static void Write<T>(DataObject data, string kindKey, Dictionary<string, T>? map, bool filter,
        SaveGameMenuSettings? menu, Action<DataObject, T> writeValue)
    {
        // A kind without variables leaves no array in the data. One whose keys are all filtered
        // out still gets an empty array.
        if (map == null || map.Count == 0)
        {
            return;
        }
        var entries = new List<DataObject>(map.Count);
        foreach (KeyValuePair<string, T> pair in map)
        {
            // The menu can be taken as present because SaveGame turns the filter on only when
            // there is one.
            if (filter && !menu!.CanSaveGameVariable(pair.Key))
            {
                continue;
            }
            var sub = new DataObject();
            sub.Set(EntryKey, pair.Key);
            writeValue(sub, pair.Value);
            entries.Add(sub);
        }
        data.Set(kindKey, entries.ToArray());
    }

    private static int Count<T>(Dictionary<string, T>? map) => map?.Count ?? 0;

    /// <summary>
    /// The spread copies the keys into a new list, in the dictionary's own order, which is not
    /// sorted.
    /// </summary>
    private static List<string> Keys<T>(Dictionary<string, T>? map) => map == null ? [] : [.. map.Keys];

    private static bool MapEqual<T>(Dictionary<string, T>? mine, Dictionary<string, T>? theirs, Func<T, T, bool> equal)
    {
        // With equal counts, finding each of my keys in the other map proves that the key sets
        // match, so the loop need not run the other way.
        if (Count(mine) != Count(theirs))
        {
            return false;
        }
        // The counts are equal at this point, so one absent map means that both hold nothing, and
        // an absent map equals an emptied one.
        if (mine == null || theirs == null)
        {
            return true;
        }
        foreach (KeyValuePair<string, T> pair in mine)
        {
            if (!theirs.TryGetValue(pair.Key, out T? other) || !equal(pair.Value, other))
            {
                return false;
            }
        }
        return true;
    }

    private void FireChanged()
    {
        // Runs after the map was changed, so listeners read the new value. A listener that sets a
        // variable of this store comes back here before the remaining listeners are called, and an
        // exception from one stops the rest and the marking below.
        Changed?.Invoke();
        // Navigation markers may show or hide by variables; only the global store asks for this.
        if (notifyNavigation && Halvex.Game.Running)
        {
            Halvex.Game.Scene.MarkNavigationMarkerRecalculation();
        }
    }

    /// <summary>
    /// The values are strings or plain value types, so copying the map is enough to make the two
    /// stores independent. An emptied map is copied as absent.
    /// </summary>
    private static Dictionary<string, T>? Copy<T>(Dictionary<string, T>? map) =>
        map == null || map.Count == 0 ? null : new Dictionary<string, T>(map, StringComparer.Ordinal);
}
