/*
 * Supplies a text whose source is chosen by type, looked up again at every GetValue call.
 */
using Engine.Scenes;
using Engine.Storage;

namespace HalvexFramework.Utilities;

/// <summary>A text given directly or read from a game variable, a stored preference or the active scene's name.</summary>
public class StringValue : BaseData
{
    public StringValueType type = StringValueType.Value;
    /// <summary>
    /// Holds the text itself, the game variable's name or the preference key, depending on type; it
    /// is not read for a scene name.
    /// </summary>
    public string value = "";

    public StringValue()
    {
    }

    public StringValue(string value)
    {
        this.value = value;
    }

    public string GetValue()
    {
        switch (type)
        {
            case StringValueType.Value:
                return value;
            case StringValueType.GameVariable:
                return Halvex.Game.Variables.GetString(value);
            case StringValueType.Preferences:
                return Preferences.GetString(value, "");
            case StringValueType.SceneName:
                return SceneManager.GetActiveScene().name;
            default:
                return "";
        }
    }

    /// <summary>
    /// Describes the source without looking it up: "hp" as a game variable gives "hp
    /// (GameVariable)".
    /// </summary>
    public string GetInfoText() => type switch
    {
        StringValueType.Value => value,
        StringValueType.SceneName => "Scene Name",
        _ => value + " (" + type + ")",
    };
}
