/*
 * Checks that notification settings keep a built-in default text when their data switches them on
 * without giving one. Each theory builds a small data object through Notifications, passes it to
 * SetData on fresh settings, then reads back the notification's show flag and text. Cases that do
 * give a text check that it replaces the default.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// A notification that the data switches on without a text of its own keeps the text its owner gave it.
public sealed class NotificationDefaultTextTests
{
    /// <summary>
    /// A null text leaves the "text" key out altogether, which is the case under test, instead of
    /// storing an empty entry.
    /// </summary>
    private static DataObject Notifications(string field, string? text)
    {
        DataObject notification = DataKeys.Of(("show", true));
        if (text != null)
        {
            notification.Set("text", new[] { text });
        }
        var data = new DataObject();
        data.Set(field, notification);
        return data;
    }

    [Theory]
    [InlineData("itemAdded", null, "%n (%) added")]
    [InlineData("abilityLearned", null, "%un learned %n")]
    [InlineData("itemAdded", "Got %n", "Got %n")]
    public void InventoryNotificationsReadWithoutATextKeepTheirDefault(string field, string? text, string shown)
    {
        var settings = new InventoryNotificationSettings();
        settings.SetData(Notifications(field, text));

        // Reflection lets one body serve several notifications, so the name in InlineData must
        // match a public field exactly.
        var read = (BaseNotification)typeof(InventoryNotificationSettings).GetField(field)!.GetValue(settings)!;
        Assert.True(read.show);
        Assert.Equal([shown], read.text);
        // Fields the data leaves out keep theirs as well.
        Assert.Equal(["%n (%) removed"], settings.itemRemoved.text);
    }

    [Theory]
    [InlineData(null, "%n joines the group.")]
    [InlineData("Welcome, %n!", "Welcome, %n!")]
    public void GroupNotificationsReadWithoutATextKeepTheirDefault(string? text, string shown)
    {
        var settings = new PlayerGroupNotifications();
        settings.SetData(Notifications("joinGroup", text));

        Assert.True(settings.joinGroup.show);
        Assert.Equal([shown], settings.joinGroup.text);
    }
}
