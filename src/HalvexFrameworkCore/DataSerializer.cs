using HalvexFramework.Serialization;

namespace HalvexFramework;

/// <summary>
/// Writes any record's public fields to a data tree under their own names and fills a record back
/// from one. What each class stores is found once and cached.
/// </summary>
public static class DataSerializer
{
    /// <summary>The key of a sub-record's class name.</summary>
    public const string TYPE = "_type";

    /// <summary>A new tree with the stored fields of the run-time class of <paramref name="instance"/>.</summary>
    public static DataObject GetDataObject<T>(T instance)
    {
        var data = new DataObject();
        if (instance is not null)
        {
            RecordPlan.For(instance.GetType()).Write(instance, data);
        }

        return data;
    }

    /// <summary>Fills the stored fields of <paramref name="instance"/> in place; missing keys leave fields as they are.</summary>
    public static void SetDataObject<T>(DataObject? data, T instance)
    {
        // Every plan leaves a field as it is when its key is absent, so an empty tree needs no plan at all.
        if (data is not null && instance is not null && !data.IsEmpty)
        {
            RecordPlan.For(instance.GetType()).Read(data, instance);
        }
    }

    /// <summary>
    /// Appends to <paramref name="variables"/> the game-variable keys that the record's fields hold, each once and
    /// in field order: texts of fields annotated as variable fields, and the texts of a record held in such a field
    /// (the text values that name a variable), searched through all nested records.
    /// </summary>
    public static void GetGameVariables<T>(T instance, ref List<string> variables)
    {
        if (instance is not null)
        {
            RecordPlan.For(instance.GetType()).CollectVariables(instance, variables, false);
        }
    }
}
