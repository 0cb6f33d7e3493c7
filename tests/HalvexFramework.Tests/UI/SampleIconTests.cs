/*
 * Checks the sample project's icons from two sides: icon codes in a text must become image labels
 * with the right picture and size, and no item may lack an icon. The constructor loads the sample
 * into the static Halvex, and the tests then read it through Halvex.Items and through the layout
 * that MultiContent does as it is constructed.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

// The sample's item and currency icons, laid out in text as the arena's gains line shows them.
public sealed class SampleIconTests : HeadlessFixture
{
    public SampleIconTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void ItemAndCurrencyIconCodesPlaceTheSampleIcons()
    {
        var content = new MultiContent("#item.icon0#2 Potion, #item.icon2#1 Antidote, #currency.icon0#30 Gold", null, null,
            TextAlignment.Left, VerticalTextAlignment.Middle, BoxHeightAdjustment.Auto, false, new Rect(0, 0, 800, 100), 0,
            new TextFormat(0, -1), new IconSizeSetting { type = IconSizeType.HeightScale, height = 20 });
        ImageLabel[] icons = content.label.OfType<ImageLabel>().ToArray();
        // Backslashes become slashes so that the relative paths compare equal on Windows too.
        Assert.Equal(["Textures/potion.png", "Textures/antidote.png", "Textures/gold.png"], icons.Select(i => Path.GetRelativePath(SampleProject.Folder, ((Texture2D)i.image!).sourcePath!).Replace('\\', '/')));
        Assert.All(icons, i => Assert.Equal(new Vector2(20, 20), i.bounds.size));
        // Leading spaces are dropped and a trailing run becomes one space, so the check ignores
        // the width of the padding beside an icon but still sees whether there is any.
        Assert.Equal(["2 Potion, ", "1 Antidote, ", "30 Gold"], content.label.OfType<TextLabel>().Select(t => t.text.Trim(' ') + (t.text.EndsWith(' ') ? " " : "")));
        Assert.Same(Halvex.Items!.GetIcon(1), new MultiContent("#item.icon1#", null, null, TextAlignment.Left, VerticalTextAlignment.Top,
            BoxHeightAdjustment.Auto, false, new Rect(0, 0, 100, 100), 0, TextFormat.Default, null).label.OfType<ImageLabel>().Single().image);
        Assert.Empty(Logged.Warnings);
    }

    // A line of gains lays each item out behind its icon: one without leaves an empty slot in the line.
    [Fact]
    public void EverySampleItemHasAnIcon()
    {
        // Collects names rather than a count, so a failure shows which items lack an icon.
        string[] without = [.. Enumerable.Range(0, Halvex.Items!.Count).Where(i => Halvex.Items.GetIcon(i) == null).Select(i => Halvex.Items.GetName(i))];

        Assert.Empty(without);
    }
}
