using HalvexFramework.Attributes;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A notification about a combatant, shown when it joins or leaves the player's group. Its text is kept per
/// language; its box, sound and portrait settings come with the notification dialogs and pass through as read.
/// </summary>
public class CombatantNotification : BaseRetainedData
{
    /// <summary>The message in every language; "%n" stands for the combatant's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text;

    public CombatantNotification()
        : this("%n")
    {
    }

    /// <summary>A notification with the text in every language.</summary>
    public CombatantNotification(string text)
    {
        this.text = ArrayHelper.CreateArray(Halvex.Languages?.Count ?? 0, text);
    }
}
