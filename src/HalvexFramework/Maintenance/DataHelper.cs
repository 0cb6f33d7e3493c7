/*
 * Carries an edit of one project list through the data that refers to its entries by index. Added,
 * Removed and Moved hand the edit to the settings objects in Halvex.Data and then log it in that
 * data. DataLoaded, DataAdded, DataRemoved and DataMoved start a reflective walk over one data
 * object: Walk applies an int, text or array rule to a field, then descends into nested data. The
 * rules pick their case from the field annotations and share the arithmetic of Renumber and
 * SwapIndex. Indices inside texts are rewritten by RemoveFromString and SwapInString.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Maintenance;

/// <summary>
/// Keeps ids, per-entry arrays and text codes of the whole project in step when entries of a data kind are
/// added, removed or moved, driven by the fields' annotations. Authoring side only.
/// </summary>
public static class DataHelper
{
    private const string TypeField = "type";
    private const string IdField = "id";

    /// <summary>
    /// Announces a whole new entry, for which the index is -1. Arrays with one element per entry
    /// grow at their end, so the new entry has to be the last of its list.
    /// </summary>
    public static void Added(HalvexDataType type) => Added(type, -1);

    /// <summary>
    /// An index other than -1 names the entry that gained a sub-entry, such as attack attribute 2
    /// gaining a sub-attribute. The settings are told first and the log entry follows. Without
    /// project data the edit is neither passed on nor logged.
    /// </summary>
    public static void Added(HalvexDataType type, int index)
    {
        DataHandler? data = Halvex.Data;
        if (data == null)
        {
            return;
        }
        foreach (CoreSettings? settings in data.All)
        {
            settings?.DataAdded(type, index);
        }
        (data.addList ??= []).Add(new KeyValuePair<HalvexDataType, int>(type, index));
    }

    /// <summary>
    /// Passes -1 as index2, which marks the change as one of the entry itself and not of something
    /// inside it.
    /// </summary>
    public static void Removed(HalvexDataType type, int index) => Removed(type, index, -1);

    /// <summary>
    /// With index2 set, the removed thing is a sub-entry: kind AttackAttributes with 2 and 1 means
    /// sub-attribute 1 of attribute 2. The attributes then keep their own indices, and what points
    /// into attribute 2 is renumbered.
    /// </summary>
    public static void Removed(HalvexDataType type, int index, int index2)
    {
        DataHandler? data = Halvex.Data;
        if (data == null)
        {
            return;
        }
        foreach (CoreSettings? settings in data.All)
        {
            settings?.DataRemoved(type, index, index2);
        }
        (data.removeList ??= []).Add(new(type, new KeyValuePair<int, int>(index, index2)));
    }

    public static void Moved(HalvexDataType type, bool down, int index) => Moved(type, down, index, -1);

    /// <summary>
    /// Down means towards the higher index: entry 3 changes places with 4, or with 2 when down is
    /// false. The index is the position held before the move. With index2 set, sub-entry index2
    /// moves inside entry index.
    /// </summary>
    public static void Moved(HalvexDataType type, bool down, int index, int index2)
    {
        DataHandler? data = Halvex.Data;
        if (data == null)
        {
            return;
        }
        foreach (CoreSettings? settings in data.All)
        {
            settings?.DataMoved(type, down, index, index2);
        }
        (data.moveList ??= []).Add(new(type, new DataMoveInformation(down, index, index2)));
    }

    // A list's own edits are announced as changes of its data kind. Only the running project's own lists have
    // a kind; a list made elsewhere (tests, tools) announces nothing.
    internal static void ListAdded(CoreSettings list)
    {
        if (DataKinds.KindOf(list) is HalvexDataType type)
        {
            Added(type);
        }
    }

    internal static void ListRemoved(CoreSettings list, int index)
    {
        if (DataKinds.KindOf(list) is HalvexDataType type)
        {
            Removed(type, index);
        }
    }

    internal static void ListMoved(CoreSettings list, bool down, int index)
    {
        if (DataKinds.KindOf(list) is HalvexDataType type)
        {
            Moved(type, down, index);
        }
    }

    /// <summary>Adds a new entry to the list of the kind; its index, or -1 for a kind without a list.</summary>
    public static int Add(HalvexDataType type)
    {
        return Halvex.GetList(type)?.Add() ?? -1;
    }

    /// <summary>
    /// Upkeep after status value <paramref name="index"/> changed its kind: its difficulty multipliers, barrier
    /// entries, development entries and upgrades, the tree leaves' costs, the combatants' start values, rewards and
    /// time changes, and the battle systems' bonuses follow the new kind.
    /// </summary>
    public static void SetStatusValueType(int index, StatusValueType type)
    {
        // Each list is reached through its own null check, so one that is not there is passed over
        // and the others still follow.
        Halvex.Difficulties?.SetStatusValueType(index, type);
        Halvex.StatusValues?.SetStatusValueType(index, type);
        Halvex.StatusDevelopments?.SetStatusValueType(index, type);
        Halvex.AbilityTrees?.SetStatusValueType(index, type);
        Halvex.Combatants?.SetStatusValueType(index, type);
        Halvex.BattleSystem?.SetStatusValueType(index, type);
    }

    /// <summary>Upkeep after status value <paramref name="index"/> got new bounds: the development curves keep within them.</summary>
    public static void StatusValueMinMaxChanged(int index, int min, int max)
    {
        Halvex.StatusDevelopments?.StatusValueMinMaxChanged(index, min, max);
    }

    /// <summary>Upkeep after the levels of status development <paramref name="index"/> changed: the start levels of the combatants using it stay within them.</summary>
    public static void StatusDevelopmentLevels(int index)
    {
        Halvex.Combatants?.StatusDevelopmentLevels(index);
    }

    /// <summary>Hook for an edited weapon's equipment parts; nothing depends on them yet.</summary>
    public static void WeaponEPChanged(int index)
    {
    }

    /// <summary>Hook for an edited armor's equipment parts; nothing depends on them yet.</summary>
    public static void ArmorEPChanged(int index)
    {
    }

    /// <summary>
    /// Renumbers a reference after two neighbours changed places. With index 3 and down, a 3
    /// becomes 4, a 4 becomes 3 and a 7 stays. The range is not checked here, so the caller must
    /// know that the neighbour exists.
    /// </summary>
    public static void SwapIndex(ref int tmp, int index, bool down)
    {
        int other = down ? index + 1 : index - 1;
        if (tmp == index)
        {
            tmp = other;
        }
        else if (tmp == other)
        {
            tmp = index;
        }
    }

    /// <summary>Exchanges the element at index with its neighbour below or above; unchanged when either is missing.</summary>
    public static void SwapArrayList(ref IList tmp, int index, bool down)
    {
        int other = down ? index + 1 : index - 1;
        if (index >= 0 && other >= 0 && index < tmp.Count && other < tmp.Count)
        {
            (tmp[index], tmp[other]) = (tmp[other], tmp[index]);
        }
    }

    /// <summary>
    /// A load has no kind or index of its own: LoadRule compares the array lengths with the lists
    /// as they stand now.
    /// </summary>
    public static void DataLoaded(IBaseData? instance) => Walk(instance, new Change(Operation.Load, HalvexDataType.None, false, -1, -1));

    public static void DataAdded(IBaseData? instance, HalvexDataType type, int index) =>
        Walk(instance, new Change(Operation.Add, type, false, index, -1));

    public static void DataRemoved(IBaseData? instance, HalvexDataType type, int index, int index2) =>
        Walk(instance, new Change(Operation.Remove, type, false, index, index2));

    public static void DataMoved(IBaseData? instance, HalvexDataType type, bool down, int index, int index2) =>
        Walk(instance, new Change(Operation.Move, type, down, index, index2));

    /// <summary>
    /// Applies one change to the object's fields and then to the data nested in them. No record is
    /// kept of visited objects, so nested data must be reachable by one path only; a second visit
    /// would renumber it twice. A null object ends the descent.
    /// </summary>
    private static void Walk(object? instance, in Change change)
    {
        if (instance == null)
        {
            return;
        }
        Type type = instance.GetType();
        foreach (FieldInfo field in ReflectionTypeHandler.Instance.GetFields(type))
        {
            object? value = field.GetValue(instance);
            if (value == null)
            {
                continue;
            }
            if (value is int number)
            {
                if (IntRule(instance, field, number, change, out int changed))
                {
                    field.SetValue(instance, changed);
                }
            }
            else if (value is string text)
            {
                string rewritten = TextRule(text, change);
                // Text that holds no code of the changed kind comes back as the same instance, so
                // comparing references is enough to skip the write.
                if (!ReferenceEquals(rewritten, text))
                {
                    field.SetValue(instance, rewritten);
                }
            }
            else if (value is Array array)
            {
                Array? next = ArrayRule(field, array, change);
                if (next != null)
                {
                    field.SetValue(instance, next);
                }
            }

            // The descent comes after the array rule and reads the field again, so it sees the new
            // array. Elements that pointed at a removed entry are then already gone; descending
            // first would turn their index into 0 and they would no longer be recognised. The
            // declared type decides, so data held in a field of another type is not entered.
            Type declared = field.FieldType;
            if (typeof(IBaseData).IsAssignableFrom(declared))
            {
                Walk(field.GetValue(instance), change);
            }
            else if (declared.IsArray && typeof(IBaseData).IsAssignableFrom(declared.GetElementType())
                && field.GetValue(instance) is Array records)
            {
                foreach (object? record in records)
                {
                    Walk(record, change);
                }
            }
        }
    }

    /// <summary>
    /// Renumbers a single int reference; true only when the value differs, which spares the caller
    /// a needless write. The field must be marked as a popup of either sort, and its kind must be
    /// the changed one.
    /// </summary>
    private static bool IntRule(object instance, FieldInfo field, int value, in Change change, out int result)
    {
        result = value;
        // An added entry goes to the end and a load shifts nothing, so existing references stay
        // right in both cases.
        if (change.Operation is not (Operation.Remove or Operation.Move))
        {
            return false;
        }
        HalvexEditorInfoAttribute? info = FieldMarks.Info(field);
        if (info == null || !(info.isPopup || info.isLimitedPopup) || KindOf(instance, info) != change.Type)
        {
            return false;
        }
        if (change.Index2 == -1)
        {
            // A plain popup with an idFieldName holds an index inside another entry, so a change
            // of whole entries does not concern it. A limited popup is renumbered even with such a
            // name.
            if (!info.isLimitedPopup && info.idFieldName.Length != 0)
            {
                return false;
            }
            result = Renumber(value, change.Index, change);
        }
        else
        {
            // For a sub-entry the field counts only if its companion id field names the changed
            // entry. When sub-entry 1 of entry 2 goes, a value of 3 beside id 2 becomes 2, while a
            // 3 beside id 4 stays.
            if (info.idFieldName.Length == 0
                || FieldMarks.Find(instance.GetType(), info.idFieldName) is not { } idField
                || idField.GetValue(instance) is not int id || id != change.Index)
            {
                return false;
            }
            result = Renumber(value, change.Index2, change);
        }
        return result != value;
    }

    // A reference to the removed entry falls back to the first entry; later ones close the gap.
    private static int Renumber(int value, int index, in Change change)
    {
        if (change.Operation == Operation.Move)
        {
            SwapIndex(ref value, index, change.Down);
            return value;
        }
        // With entry 2 removed, 2 becomes 0, 5 becomes 4 and 1 stays. A negative value such as -1
        // is below any valid index and stays too.
        return value == index ? 0 : value > index ? value - 1 : value;
    }

    /// <summary>
    /// The kind a field refers to. It is popupType unless a popup names a companion field whose
    /// value selects the kind, as when one id may mean entries of different lists. That selector is
    /// read from the same object, so it has to be current when the walk arrives.
    /// </summary>
    private static HalvexDataType KindOf(object instance, HalvexEditorInfoAttribute info)
    {
        HalvexDataType kind = info.popupType;
        if (info.isPopup && info.itemFieldName.Length != 0 && FieldMarks.Find(instance.GetType(), info.itemFieldName) is { } selector)
        {
            EnumConverter.Convert(ref kind, selector.GetValue(instance));
        }
        return kind;
    }

    /// <summary>
    /// Only removals and moves change indices in texts; for a load or an addition the same string
    /// instance is returned.
    /// </summary>
    private static string TextRule(string text, in Change change)
    {
        string result = text;
        if (change.Operation == Operation.Remove)
        {
            RemoveFromString(ref result, change.Type, change.Index, change.Index2);
        }
        else if (change.Operation == Operation.Move)
        {
            SwapInString(ref result, change.Type, change.Down, change.Index, change.Index2);
        }
        return result;
    }

    /// <summary>
    /// Returns the array to store in the field, or null when the field keeps the one it has. Null
    /// does not mean that nothing happened: the sub-attribute and AttributeSetter rules edit the
    /// elements in place and still return null.
    /// </summary>
    private static Array? ArrayRule(FieldInfo field, Array array, in Change change)
    {
        HalvexEditorArrayAttribute? mark = FieldMarks.Array(field);
        return change.Operation switch
        {
            Operation.Load => LoadRule(array, mark),
            Operation.Add => AddRule(field, array, mark, change),
            Operation.Remove => mark == null ? UnmarkedRule(field, array, change) : RemoveRule(field, array, mark, change),
            _ => mark == null ? UnmarkedRule(field, array, change) : MoveRule(field, array, mark, change),
        };
    }

    // Sub-attribute values grow on an add whatever the array's mark, so they follow removals and moves the same way.
    private static Array? UnmarkedRule(FieldInfo field, Array array, in Change change)
    {
        // The sub-attribute rules come first and end the matter when the element class has one;
        // the rest can only be an int array of references.
        if (change.Index2 != -1 && PerSubRule(array, array.GetType().GetElementType()!, change))
        {
            return null;
        }
        return PopupIntArrayRule(field, array, null, change);
    }

    /// <summary>
    /// Brings an array marked with one element per entry to the length of its list. With 3 elements
    /// and 5 entries the three are kept and two created; with 5 elements and 3 entries the last two
    /// are cut.
    /// </summary>
    private static Array? LoadRule(Array array, HalvexEditorArrayAttribute? mark)
    {
        // A kind without a list has no count to follow; resizing to 0 would lose the data.
        if (mark == null || mark.dataType == HalvexDataType.None || Halvex.GetList(mark.dataType) is not { } list)
        {
            return null;
        }
        int count = list.Count;
        if (array.Length == count)
        {
            return null;
        }
        Type element = array.GetType().GetElementType()!;
        var next = Array.CreateInstance(element, count);
        Array.Copy(array, next, Math.Min(count, array.Length));
        // Array.CreateInstance leaves class elements null, so the added places are filled with
        // instances.
        for (int i = array.Length; i < count; i++)
        {
            next.SetValue(ReflectionTypeHandler.Instance.CreateInstance(element), i);
        }
        return next;
    }

    /// <summary>
    /// Handles an addition in three steps: arrays with one element per entry of the kind, then int
    /// arrays of references for a new entry, then the value lists of attributes that gained a
    /// sub-attribute. Only the first two can return a new array.
    /// </summary>
    private static Array? AddRule(FieldInfo field, Array array, HalvexEditorArrayAttribute? mark, in Change change)
    {
        Type element = array.GetType().GetElementType()!;
        if (mark != null && mark.dataType == change.Type)
        {
            if (change.Index != -1)
            {
                return null;
            }
            // The annotation may name the value for new elements; without one the element is
            // created by its type.
            object? added = mark.defaultAddValue != null
                ? ToElement(mark.defaultAddValue, element)
                : ReflectionTypeHandler.Instance.CreateInstance(element);
            return Appended(array, added);
        }
        if (change.Index == -1)
        {
            return PopupIntArrayRule(field, array, mark, change);
        }
        // From here the index names the attribute that gained a sub-attribute. Its records get one
        // more value at the end, 0 for a bonus and 100 for a start value, so that values and
        // sub-attributes keep matching by position.
        if (change.Type == HalvexDataType.AttackAttributes)
        {
            if (element == typeof(AtkAttrBonus))
            {
                AppendPerSub<AtkAttrBonus>(array, change.Index, 0f, static b => ref b.bonus, static b => b.attributeID);
            }
            else if (element == typeof(AtkAttrStartValue))
            {
                AppendPerSub<AtkAttrStartValue>(array, change.Index, 100f, static s => ref s.startValue, static s => s.attributeID);
            }
        }
        else if (change.Type == HalvexDataType.DefenceAttributes)
        {
            if (element == typeof(DefAttrBonus))
            {
                AppendPerSub<DefAttrBonus>(array, change.Index, 0f, static b => ref b.bonus, static b => b.attributeID);
            }
            else if (element == typeof(DefAttrStartValue))
            {
                AppendPerSub<DefAttrStartValue>(array, change.Index, 100f, static s => ref s.startValue, static s => s.attributeID);
            }
        }
        return null;
    }

    /// <summary>
    /// The order of the cases matters, since the first match decides: item gains, attribute
    /// setters, sub-attribute values, elements checked by a field, elements matched by position,
    /// and last int arrays of references. Text codes are handled after that, whichever case
    /// applied.
    /// </summary>
    private static Array? RemoveRule(FieldInfo field, Array array, HalvexEditorArrayAttribute mark, in Change change)
    {
        Type element = array.GetType().GetElementType()!;
        Array? result;
        bool entry = change.Index2 == -1;
        if (element == typeof(ItemGain))
        {
            // An array no longer than noRemoveCount keeps its elements, even those that name the
            // removed entry.
            result = array.Length > mark.noRemoveCount ? RemoveItemGains(array, change) : null;
        }
        else if (!entry && element == typeof(AttributeSetter) && mark.dataType == change.Type)
        {
            // The array has one setter per attribute, so the changed attribute's index is the
            // position in it, and the setter holds a sub-attribute index. Removing sub-attribute 1
            // of attribute 2 turns a 3 in setter 2 into 2 and a 1 into 0.
            if (change.Index >= 0 && change.Index < array.Length && array.GetValue(change.Index) is AttributeSetter setter)
            {
                setter.attribute = Renumber(setter.attribute, change.Index2, change);
            }
            result = null;
        }
        else if (!entry && PerSubRule(array, element, change))
        {
            result = null;
        }
        else if (entry && mark.removeCheckField.Length != 0 && (mark.removeType == change.Type || mark.typeCheckField.Length != 0))
        {
            // These elements refer to entries through a field, so position says nothing and any
            // number of them may go. A typeCheckField opens this case for any kind, because the
            // element itself then tells which kind it refers to.
            result = array.Length > mark.noRemoveCount ? RemoveChecked(array, mark, change) : null;
        }
        else if (entry && mark.dataType == change.Type)
        {
            // One element per entry: the one at the removed index goes, and the later ones shift
            // with the list.
            result = array.Length > mark.noRemoveCount && change.Index >= 0 && change.Index < array.Length
                ? Without(array, change.Index)
                : null;
        }
        else
        {
            result = entry ? PopupIntArrayRule(field, array, mark, change) : null;
        }
        // Works on the shortened array when there is one, so a removed language loses its text and
        // the remaining texts still get their codes rewritten.
        return LanguageTexts(result ?? array, mark, change) ?? result;
    }

    /// <summary>
    /// Mirrors the removal but keeps the length: elements or indices change places and nothing is
    /// dropped. Two cases are empty on purpose, as a match there must keep the later rules from
    /// applying as well.
    /// </summary>
    private static Array? MoveRule(FieldInfo field, Array array, HalvexEditorArrayAttribute mark, in Change change)
    {
        Type element = array.GetType().GetElementType()!;
        Array? result = null;
        bool entry = change.Index2 == -1;
        // Item gains get no rule here: their ids are marked as popups, so the descent moves each one exactly once.
        if (element == typeof(ItemGain))
        {
        }
        else if (!entry && element == typeof(AttributeSetter) && mark.dataType == change.Type)
        {
            if (change.Index >= 0 && change.Index < array.Length && array.GetValue(change.Index) is AttributeSetter setter)
            {
                SwapIndex(ref setter.attribute, change.Index2, change.Down);
            }
        }
        else if (!entry && PerSubRule(array, element, change))
        {
        }
        else if (entry && mark.dataType == change.Type)
        {
            // The swap is made in a clone, which the walk then stores. At either end of the list
            // SwapArrayList leaves the clone in its old order.
            IList list = (Array)array.Clone();
            SwapArrayList(ref list, change.Index, change.Down);
            result = (Array)list;
        }
        else if (entry)
        {
            result = PopupIntArrayRule(field, array, mark, change);
        }
        return LanguageTexts(result ?? array, mark, change) ?? result;
    }

    /// <summary>The sub-attribute value rules of a removal or move; true when the element class has one for the kind.</summary>
    private static bool PerSubRule(Array array, Type element, in Change change)
    {
        // True means that the class has a rule, not that a value changed; callers use it to stop
        // looking for another rule.
        if (change.Type == HalvexDataType.AttackAttributes)
        {
            if (element == typeof(AtkAttrBonus))
            {
                ChangePerSub<AtkAttrBonus>(array, change, static b => ref b.bonus, static b => b.attributeID);
                return true;
            }
            if (element == typeof(AtkAttrStartValue))
            {
                ChangePerSub<AtkAttrStartValue>(array, change, static s => ref s.startValue, static s => s.attributeID);
                return true;
            }
        }
        else if (change.Type == HalvexDataType.DefenceAttributes)
        {
            if (element == typeof(DefAttrBonus))
            {
                ChangePerSub<DefAttrBonus>(array, change, static b => ref b.bonus, static b => b.attributeID);
                return true;
            }
            if (element == typeof(DefAttrStartValue))
            {
                ChangePerSub<DefAttrStartValue>(array, change, static s => ref s.startValue, static s => s.attributeID);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Goes through the records of the changed attribute and removes or exchanges the value at the
    /// sub-attribute's position. Records of other attributes are skipped, since their values follow
    /// other sub-attributes.
    /// </summary>
    private static void ChangePerSub<T>(Array array, in Change change, ValuesOf<T> values, Func<T, int> attributeOf)
    {
        int position = change.Index2;
        foreach (object? element in array)
        {
            if (element is not T record || attributeOf(record) != change.Index)
            {
                continue;
            }
            // A ref to the record's own field, so that an array newly made by ArrayHelper ends up
            // in the record and not just in a local.
            ref float[] list = ref values(record);
            if (change.Operation == Operation.Remove)
            {
                if (position >= 0 && position < list.Length)
                {
                    ArrayHelper.RemoveAt(ref list, position);
                }
                continue;
            }
            // Both positions must exist, as a record may hold fewer values than the attribute has
            // sub-attributes; such a record is left alone.
            int other = change.Down ? position + 1 : position - 1;
            if (position >= 0 && other >= 0 && position < list.Length && other < list.Length)
            {
                if (change.Down)
                {
                    ArrayHelper.MoveDown(ref list, position);
                }
                else
                {
                    ArrayHelper.MoveUp(ref list, position);
                }
            }
        }
    }

    /// <summary>
    /// Adds the value at the end for each record of the attribute. More than one record may match,
    /// and null elements fail the type test.
    /// </summary>
    private static void AppendPerSub<T>(Array array, int attribute, float value, ValuesOf<T> values, Func<T, int> attributeOf)
    {
        foreach (object? element in array)
        {
            if (element is T record && attributeOf(record) == attribute)
            {
                ArrayHelper.Add(ref values(record), value);
            }
        }
    }

    /// <summary>
    /// Drops gains whose type converts to the changed kind and whose id is the removed index. Both
    /// are needed, because the same id can occur under different kinds. Null when nothing was
    /// dropped, which leaves the field untouched.
    /// </summary>
    private static Array? RemoveItemGains(Array array, in Change change)
    {
        List<object?> kept = new(array.Length);
        foreach (object? element in array)
        {
            if (element is ItemGain gain && EnumConverter.Convert(gain.type) == change.Type && gain.id == change.Index)
            {
                continue;
            }
            kept.Add(element);
        }
        return kept.Count == array.Length ? null : Rebuilt(array, kept);
    }

    private static Array? RemoveChecked(Array array, HalvexEditorArrayAttribute mark, in Change change)
    {
        List<object?> kept = new(array.Length);
        foreach (object? element in array)
        {
            // Null elements refer to nothing and are kept in their places.
            if (element != null && Matches(element, mark, change))
            {
                continue;
            }
            kept.Add(element);
        }
        return kept.Count == array.Length ? null : Rebuilt(array, kept);
    }

    /// <summary>
    /// Whether the element refers to the removed entry. The kind starts as removeType and is
    /// overridden by the element's own selector field when the mark names one. An element without
    /// the named id field, or with one that is not an int, does not match and so is kept.
    /// </summary>
    private static bool Matches(object element, HalvexEditorArrayAttribute mark, in Change change)
    {
        Type type = element.GetType();
        HalvexDataType kind = mark.removeType;
        if (mark.typeCheckField.Length != 0 && FieldMarks.Find(type, mark.typeCheckField) is { } selector)
        {
            EnumConverter.Convert(ref kind, selector.GetValue(element));
        }
        return kind == change.Type
            && FieldMarks.Find(type, mark.removeCheckField) is { } check
            && check.GetValue(element) is int id && id == change.Index;
    }

    /// <summary>The index rules of an int array holding entries of the changed kind; null when it stays.</summary>
    private static Array? PopupIntArrayRule(FieldInfo field, Array array, HalvexEditorArrayAttribute? mark, in Change change)
    {
        // Applies only to an int array marked as a popup of exactly this kind. The further noAuto
        // marks each switch off one operation and lead to the default case.
        if (array is not int[] values || FieldMarks.Info(field) is not { isPopup: true } info
            || info.popupType != change.Type || info.noAutoData)
        {
            return null;
        }
        bool entry = change.Index2 == -1;
        switch (change.Operation)
        {
            case Operation.Add:
                // Only an array with one element per entry grows; a list of references (required items) keeps its length.
                if (info.noAutoAdd || mark is not { isDataArray: true, dataType: HalvexDataType.None })
                {
                    return null;
                }
                // The new element refers to entry 0, the same entry that Renumber falls back to.
                int[] grown = values;
                ArrayHelper.Add(ref grown, 0);
                return grown;
            case Operation.Remove when !info.noAutoRemove:
                if (entry)
                {
                    List<int> kept = new(values.Length);
                    foreach (int value in values)
                    {
                        // Unlike a single int field, which falls back to 0, a list loses the
                        // reference altogether: with entry 2 removed, 2, 0, 3 becomes 0, 2.
                        if (value != change.Index)
                        {
                            kept.Add(value > change.Index ? value - 1 : value);
                        }
                    }
                    return kept.ToArray();
                }
                return AtPosition(values, change);
            case Operation.Move when !info.noAutoMove:
                if (entry)
                {
                    int[] moved = (int[])values.Clone();
                    for (int i = 0; i < moved.Length; i++)
                    {
                        SwapIndex(ref moved[i], change.Index, change.Down);
                    }
                    return moved;
                }
                return AtPosition(values, change);
            default:
                return null;
        }
    }

    /// <summary>
    /// For a sub-entry change the array is read as one sub-index per entry, so only the element at
    /// the changed entry is renumbered. Removing sub-entry 1 of entry 2 turns 0, 3, 1 into 0, 3, 0.
    /// An entry beyond the array has nothing to renumber.
    /// </summary>
    private static int[]? AtPosition(int[] values, in Change change)
    {
        if (change.Index < 0 || change.Index >= values.Length)
        {
            return null;
        }
        int[] result = (int[])values.Clone();
        result[change.Index] = Renumber(result[change.Index], change.Index2, change);
        return result;
    }

    /// <summary>Rewrites the codes in per-language texts; null when the array is not such a text array.</summary>
    private static Array? LanguageTexts(Array array, HalvexEditorArrayAttribute mark, in Change change)
    {
        // The texts are rewritten in a clone, one per language; null texts stay null.
        if (mark.dataType != HalvexDataType.Language || array is not string?[] texts)
        {
            return null;
        }
        string?[] result = (string?[])texts.Clone();
        for (int i = 0; i < result.Length; i++)
        {
            if (result[i] is { } text)
            {
                result[i] = TextRule(text, change);
            }
        }
        return result;
    }

    /// <summary>
    /// Fits an annotation's constant to the array's element type. A boxed double 0.5 has to become
    /// a float before a float array accepts it. A value that cannot be converted this way is given
    /// up for a created instance.
    /// </summary>
    private static object? ToElement(object value, Type element)
    {
        if (element.IsInstanceOfType(value))
        {
            return value;
        }
        // Annotation constants are ints and doubles; the array may hold floats or other number kinds.
        return value is IConvertible && (element.IsPrimitive || element.IsEnum)
            ? element.IsEnum ? Enum.ToObject(element, value) : System.Convert.ChangeType(value, element, CultureInfo.InvariantCulture)
            : ReflectionTypeHandler.Instance.CreateInstance(element);
    }

    private static Array Appended(Array array, object? value)
    {
        var next = Array.CreateInstance(array.GetType().GetElementType()!, array.Length + 1);
        Array.Copy(array, next, array.Length);
        next.SetValue(value, array.Length);
        return next;
    }

    /// <summary>
    /// Copies the parts on both sides of the index: for length 4 and index 1, one element before it
    /// and two after. The caller has checked the range.
    /// </summary>
    private static Array Without(Array array, int index)
    {
        var next = Array.CreateInstance(array.GetType().GetElementType()!, array.Length - 1);
        Array.Copy(array, 0, next, 0, index);
        Array.Copy(array, index + 1, next, index, array.Length - index - 1);
        return next;
    }

    /// <summary>
    /// The result needs the element type of the old array, since the field would not accept an
    /// array of objects.
    /// </summary>
    private static Array Rebuilt(Array array, List<object?> elements)
    {
        var next = Array.CreateInstance(array.GetType().GetElementType()!, elements.Count);
        for (int i = 0; i < elements.Count; i++)
        {
            next.SetValue(elements[i], i);
        }
        return next;
    }

    // ---- Text codes ----

    /// <summary>Rewrites the codes of a kind after entry index (or its sub-entry index2) was removed.</summary>
    public static void RemoveFromString(ref string text, HalvexDataType type, int index, int index2)
    {
        // Null text, a kind without codes and text without such codes end here, which spares
        // ordinary text the many replacements below.
        if (text == null || TextCodeTable.Get(type) is not { } codes || !Holds(text, type, codes))
        {
            return;
        }
        if (IsSubEntry(type, index2))
        {
            int subs = type switch
            {
                HalvexDataType.AttackAttributes => Halvex.AttackAttributes?.AttributeCount(index) ?? 0,
                HalvexDataType.DefenceAttributes => Halvex.DefenceAttributes?.AttributeCount(index) ?? 0,
                _ => Halvex.GetNames(type, index, false).Length,
            };
            // Fixing the entry's index in the stems leaves the sub-index as the only number to
            // change: with entry 3 a stem becomes stem3#, and sub-entry 1 is then written
            // stem3#1#.
            RemoveFromString2(ref text, WithIndex(SubStems(type), index), index2, subs);
            return;
        }
        int count = Halvex.Count(type);
        if (type == HalvexDataType.Faction)
        {
            RemoveFromString2(ref text, codes.Stems, index, count);
            // Pair codes carry two faction indices. The loop fixes the first at i and renumbers
            // the second, once for each faction.
            for (int i = 0; i < count; i++)
            {
                RemoveFromString2(ref text, WithIndex(TextCodeTable.FactionPairStems, i), index, count);
            }
            return;
        }
        RemoveFromString2(ref text, type == HalvexDataType.ResearchTree ? TextCodeTable.ResearchTreeAllStems : codes.Stems, index, count);
    }

    // Attributes have sub-attributes and research trees their items, each with codes of their own.
    private static bool IsSubEntry(HalvexDataType type, int index2) =>
        index2 != -1 && type is HalvexDataType.AttackAttributes or HalvexDataType.DefenceAttributes or HalvexDataType.ResearchTree;

    private static string[] SubStems(HalvexDataType type) => type switch
    {
        HalvexDataType.AttackAttributes => TextCodeTable.AttackSubStems,
        HalvexDataType.DefenceAttributes => TextCodeTable.DefenceSubStems,
        _ => TextCodeTable.ResearchItemStems,
    };

    /// <summary>For each stem: the removed index's code names entry 0, and each code from index + 1 to count moves down one.</summary>
    public static void RemoveFromString2(ref string text, string[] code, int index, int count)
    {
        foreach (string stem in code)
        {
            // The removed code must go first and the others in rising order. With index 1 and
            // count 3, 1 becomes 0, then 2 becomes 1 and 3 becomes 2. Falling order would turn 3
            // into 2 and then into 1. The inclusive bound reaches the former last entry when count
            // is the length after the removal.
            text = text.Replace(Code(stem, index), Code(stem, 0), StringComparison.Ordinal);
            for (int j = index + 1; j <= count; j++)
            {
                text = text.Replace(Code(stem, j), Code(stem, j - 1), StringComparison.Ordinal);
            }
        }
    }

    /// <summary>Rewrites the codes of a kind after entry index (or its sub-entry index2) changed places with a neighbour.</summary>
    public static void SwapInString(ref string text, HalvexDataType type, bool down, int index, int index2)
    {
        // The neighbour's index is worked out without a range check, so the move must be one that
        // the list could make.
        int step = down ? 1 : -1;
        if (text == null || TextCodeTable.Get(type) is not { } codes || !Holds(text, type, codes))
        {
            return;
        }
        // A research item's move exchanges its item codes, never the tree codes of the neighbouring tree.
        if (IsSubEntry(type, index2))
        {
            SwapInString2(ref text, WithIndex(SubStems(type), index), index2, index2 + step);
            return;
        }
        if (type == HalvexDataType.Faction)
        {
            SwapInString2(ref text, codes.Stems, index, index + step);
            int count = Halvex.Count(type);
            for (int i = 0; i < count; i++)
            {
                SwapInString2(ref text, WithIndex(TextCodeTable.FactionPairStems, i), index, index + step);
            }
            return;
        }
        SwapInString2(ref text, type == HalvexDataType.ResearchTree ? TextCodeTable.ResearchTreeAllStems : codes.Stems, index, index + step);
    }

    /// <summary>
    /// For each stem the codes of index and index2 exchange. Done in one scan, so no placeholder is needed
    /// that a designer's text could hold.
    /// </summary>
    public static void SwapInString2(ref string text, string[] code, int index, int index2)
    {
        foreach (string stem in code)
        {
            string first = Code(stem, index);
            string second = Code(stem, index2);
            // Both codes are searched together. Two replacements in a row would turn 1 into 2 and
            // then all 2s into 1, merging the references; here 1, 2, 1 becomes 2, 1, 2.
            int at = FirstOf(text, first, second, 0);
            if (at < 0)
            {
                continue;
            }
            StringBuilder result = new(text.Length + 4);
            int copied = 0;
            while (at >= 0)
            {
                result.Append(text, copied, at - copied);
                // The closing # keeps the codes apart even for 1 and 12, so at most one of them
                // matches at this place.
                bool isFirst = string.CompareOrdinal(text, at, first, 0, first.Length) == 0;
                result.Append(isFirst ? second : first);
                // Counts in the old text by the length of the code found there, not of the one
                // written, as 9 and 10 differ in length. Written codes are not scanned again.
                copied = at + (isFirst ? first.Length : second.Length);
                at = FirstOf(text, first, second, copied);
            }
            result.Append(text, copied, text.Length - copied);
            text = result.ToString();
        }
    }

    /// <summary>
    /// The nearest position of either code from start on, or -1 when neither is left. Start may
    /// equal the text's length, where the search finds nothing.
    /// </summary>
    private static int FirstOf(string text, string first, string second, int start)
    {
        int a = text.IndexOf(first, start, StringComparison.Ordinal);
        int b = text.IndexOf(second, start, StringComparison.Ordinal);
        return a < 0 ? b : b < 0 ? a : Math.Min(a, b);
    }

    // Research item codes carry the tree's index, so a text holding only those still follows the tree.
    private static bool Holds(string text, HalvexDataType type, TextCodes codes) =>
        text.Contains(codes.Presence, StringComparison.Ordinal)
        || (type == HalvexDataType.ResearchTree && text.Contains("#researchitem.", StringComparison.Ordinal));

    private static string[] WithIndex(string[] stems, int index)
    {
        string[] result = new string[stems.Length];
        for (int i = 0; i < stems.Length; i++)
        {
            result[i] = Code(stems[i], index);
        }
        return result;
    }

    /// <summary>
    /// The # after the number ends it, so a search for entry 1 does not hit entry 12. The invariant
    /// culture keeps the digits the same on any machine.
    /// </summary>
    private static string Code(string stem, int index) => stem + index.ToString(CultureInfo.InvariantCulture) + "#";

}
