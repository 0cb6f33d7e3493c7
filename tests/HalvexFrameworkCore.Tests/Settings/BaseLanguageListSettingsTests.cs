/*
 * Checks BaseLanguageListSettings through LanguageEntrySettings, whose overrides supply the name,
 * description and icon of an entry. The project is empty, so the data comes from the initializer,
 * which runs after the constructor has loaded.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Settings;

public class BaseLanguageListSettingsTests
{
    [Fact]
    public void ContentIsTheEntrysNameAndIconAndBadIndicesGiveTheNotFoundAnswers()
    {
        var icon = new Texture2D(2, 2);
        var settings = new LanguageEntrySettings(new HalvexProjectAsset())
        {
            data = [new LanguageEntry { name = "Potion", description = "Heals.", icon = icon }],
        };

        GUIContent content = settings.GetContent(0);
        Assert.Equal(("Potion", icon), (content.text, content.image));
        // Each call must build a new GUIContent, so a caller that changes one does not alter the
        // next.
        Assert.NotSame(content, settings.GetContent(0));
        Assert.Equal("Heals.", settings.GetDescription(0));
        // Only index 0 exists, so 3 gives the text answer for name and description and null for
        // the icon.
        Assert.Equal(("Entry 3 not found", "Entry 3 not found"), (settings.GetName(3), settings.GetDescription(3)));
        Assert.Null(settings.GetIcon(3));
        Assert.Equal(1, settings.Add());
        Assert.Equal([0, 1], settings.data.Select(e => e.RealID));
    }
}
