using System.Reflection;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

/// <summary>The notification boxes the GUI handler holds under a key, read as "title: text" (the text alone without a title).</summary>
internal static class ShownNotifications
{
    public static List<string> Texts(string key) =>
        [.. Halvex.GUI.GetNotifications(key).Select(b => b.Content is DialogueContent d ? (d.Name.Length > 0 ? d.Name + ": " + d.Text : d.Text) : "")];

    /// <summary>Turns every notification field of the record on, so each one makes a box.</summary>
    public static void ShowAll(object? settings)
    {
        if (settings == null)
        {
            return;
        }
        foreach (FieldInfo field in settings.GetType().GetFields())
        {
            if (field.GetValue(settings) is BaseNotification notification)
            {
                notification.show = true;
            }
        }
    }
}
