/*
 * Tags a value with its kind through Of, blanking the unused fields, which Preferences.Same also
 * compares.
 */
namespace Engine.Storage;

/// <summary>One stored preference.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int IntValue, float FloatValue, string? StringValue)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    /// <summary>
    /// Null must be refused beforehand, as SetString does; GetString returns it as non-null.
    /// </summary>
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);
}
