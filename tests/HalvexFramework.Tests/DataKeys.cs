namespace HalvexFramework.Tests;

/// <summary>Builds settings data from key and value pairs.</summary>
internal static class DataKeys
{
    /// <summary>Data with the given bool, int, float, string and data keys.</summary>
    public static DataObject Of(params (string Key, object Value)[] keys)
    {
        var data = new DataObject();
        foreach ((string key, object value) in keys)
        {
            switch (value)
            {
                case bool flag:
                    data.Set(key, flag);
                    break;
                case int number:
                    data.Set(key, number);
                    break;
                case float number:
                    data.Set(key, number);
                    break;
                case float[] numbers:
                    data.Set(key, numbers);
                    break;
                case int[] numbers:
                    data.Set(key, numbers);
                    break;
                case string text:
                    data.Set(key, text);
                    break;
                case DataObject sub:
                    data.Set(key, sub);
                    break;
                case DataObject?[] subs:
                    data.Set(key, subs);
                    break;
                default:
                    // A key of a kind the data cannot hold would be dropped silently.
                    throw new ArgumentException("No data kind for key " + key + " with value " + value, nameof(keys));
            }
        }
        return data;
    }
}
