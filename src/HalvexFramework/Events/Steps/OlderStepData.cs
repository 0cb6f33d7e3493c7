namespace HalvexFramework.Events.Steps;

/// <summary>Plain numbers of an older step layout, such as a content ID "id2".</summary>
internal static class OlderStepData
{
    /// <summary>An int under the key replaces the field's value.</summary>
    public static void Int(DataObject data, string key, ref int field)
    {
        if (data.Contains<int>(key))
        {
            data.Get(key, ref field);
        }
    }
}
