using HalvexFramework.Serialization;

namespace HalvexFramework;

/// <summary>
/// A record that keeps the data tree it was read from. Its own fields are read and written as usual;
/// every key they do not write goes back out as it was read, so project data with keys the record does not know
/// passes through it unharmed.
/// </summary>
public class BaseRetainedData : BaseData
{
    private DataObject? source;

    /// <summary>The tree as read, with the record's fields written over it; a record never read writes only its fields.</summary>
    public override DataObject GetData()
    {
        DataObject data = source != null ? Copy(source) : new DataObject();
        RecordPlan.For(GetType()).Write(this, data);
        return data;
    }

    /// <summary>Reads the fields and keeps the tree; a later read replaces the kept tree.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        source = data;
    }

    // Written trees are handed out to be changed by their owner, so the kept one is never shared.
    internal static DataObject Copy(DataObject from)
    {
        var to = new DataObject();
        to.SetData(CopyTable(from.IntData));
        to.SetData(CopyTable(from.FloatData));
        to.SetData(CopyTable(from.BoolData));
        to.SetData(CopyTable(from.StringData));
        to.SetArrayData(CopyArrays(from.IntArrayData));
        to.SetArrayData(CopyArrays(from.FloatArrayData));
        to.SetArrayData(CopyArrays(from.BoolArrayData));
        to.SetArrayData(CopyArrays(from.StringArrayData));
        to.SetData(CopySubs(from.SubData));
        to.SetArrayData(CopySubArrays(from.SubArrayData));

        // Assets are shared references, not data of the tree.
        to.SetData(CopyTable(from.TextureData));
        to.SetData(CopyTable(from.AudioData));
        to.SetData(CopyTable(from.GameObjectData));
        to.SetData(CopyTable(from.GUISkinData));
        to.SetData(CopyTable(from.MaterialData));
        to.SetData(CopyTable(from.FontData));
        to.SetData(CopyTable(from.GeneralAssetData));
        to.SetData(CopyTable(from.EventData));
        return to;
    }

    private static OrderedDictionary<string, T>? CopyTable<T>(OrderedDictionary<string, T>? table) =>
        table == null ? null : new OrderedDictionary<string, T>(table);

    private static OrderedDictionary<string, T[]>? CopyArrays<T>(OrderedDictionary<string, T[]>? table)
    {
        if (table == null)
        {
            return null;
        }

        var copy = new OrderedDictionary<string, T[]>(table.Count);
        foreach (KeyValuePair<string, T[]> entry in table)
        {
            copy.Add(entry.Key, (T[])entry.Value.Clone());
        }

        return copy;
    }

    private static OrderedDictionary<string, DataObject?>? CopySubs(OrderedDictionary<string, DataObject?>? table)
    {
        if (table == null)
        {
            return null;
        }

        var copy = new OrderedDictionary<string, DataObject?>(table.Count);
        foreach (KeyValuePair<string, DataObject?> entry in table)
        {
            copy.Add(entry.Key, entry.Value == null ? null : Copy(entry.Value));
        }

        return copy;
    }

    private static OrderedDictionary<string, DataObject?[]>? CopySubArrays(OrderedDictionary<string, DataObject?[]>? table)
    {
        if (table == null)
        {
            return null;
        }

        var copy = new OrderedDictionary<string, DataObject?[]>(table.Count);
        foreach (KeyValuePair<string, DataObject?[]> entry in table)
        {
            var nodes = new DataObject?[entry.Value.Length];
            for (int i = 0; i < nodes.Length; i++)
            {
                nodes[i] = entry.Value[i] is { } node ? Copy(node) : null;
            }

            copy.Add(entry.Key, nodes);
        }

        return copy;
    }
}
