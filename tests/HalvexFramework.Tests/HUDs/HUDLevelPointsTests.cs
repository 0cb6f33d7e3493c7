/*
 * Checks the texts a level points element shows for shortcuts to equipment, items and commands,
 * and how it reads older bar data. GetValueText is tested alone for the order in which
 * placeholders are replaced. The Shown helper has an element create its labels for a shortcut,
 * with the active group's leader as the user, and joins their texts, so an empty string means that
 * nothing was shown. The constructor loads the sample project because the expected names and
 * points come from its data.
 */
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

// On the sample's data: the Bronze Sword (weapon 0) levels from 0 to 3 points and stops at level 2; it has no durability.
public sealed class HUDLevelPointsTests : HeadlessFixture
{
    public HUDLevelPointsTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Frames(1);
    }

    /// <summary>
    /// Replacing in another order would break the longer ones: with %m first, "%m2" would read
    /// "32", and with % first, "%m" would read "1m". In the second case %r is what is left to the
    /// maximum, 3 - 1 = 2.
    /// </summary>
    [Theory]
    [InlineData("%/%m", "1/3")]
    [InlineData("%r2 %r", "1 2")]
    [InlineData("%m2-%m", "0.5-3")]
    [InlineData("%%", "11")]
    public void LongerPlaceholdersGoFirstAndTheValueLast(string text, string expected)
    {
        float min = text.Contains("%m2", StringComparison.Ordinal) ? 0.5f : 0;
        Assert.Equal(expected, HUDLevelPoints.GetValueText(text, 1, min, 3));
    }

    /// <summary>
    /// The list is passed in as null and read without a fallback, so the element has to create it
    /// even when it adds no label.
    /// </summary>
    private static string Shown(HUDLevelPoints element, IShortcut shortcut)
    {
        List<BaseLabel>? labels = null;
        element.CreateLabel(new GUIBox(new GUIBoxSetting()), ref labels, new Rect(0, 0, 200, 40), shortcut, Halvex.Game.ActiveGroup.Leader);
        return string.Concat(labels!.OfType<TextLabel>().Select(l => l.text));
    }

    [Fact]
    public void LevelPointsShowUntilTheLastLevelAndDurabilityOnlyForPiecesThatUseIt()
    {
        var points = new HUDLevelPoints { text = new TextHUD { text = LanguageTexts.Of("%/%m") } };
        // The third argument is the level: at 1 there are 3 points to gain, at 2 the sword has
        // reached its last level and shows nothing. An item has no levels at all.
        Assert.Equal("0/3", Shown(points, new EquipShortcut(EquipSet.Weapon, 0, 1, 1)));
        Assert.Equal(string.Empty, Shown(points, new EquipShortcut(EquipSet.Weapon, 0, 2, 1)));
        Assert.Equal(string.Empty, Shown(points, new ItemShortcut(0, 1)));

        points.type = HUDShortcutValueType.Durability;
        Assert.Equal(string.Empty, Shown(points, new EquipShortcut(EquipSet.Weapon, 0, 1, 1)));
    }

    [Fact]
    public void AShopsStockEntryShowsThePiecesOwnValues()
    {
        var points = new HUDLevelPoints { text = new TextHUD { text = LanguageTexts.Of("%/%m") } };
        // The expected text is the same as for the bare sword at level 1, so the wrapper has to be
        // looked through to the piece inside it.
        Assert.Equal("0/3", Shown(points, new ShopWrapperShortcut(new EquipShortcut(EquipSet.Weapon, 0, 1, 1), -1)));
    }

    [Fact]
    public void InformationNamesTheShortcutAndItsType()
    {
        var info = new HUDLevelPoints { type = HUDShortcutValueType.Information, informationText = new TextHUD { text = LanguageTexts.Of("%n (%tn)") } };
        var sword = new EquipShortcut(EquipSet.Weapon, 0, 1, 1);
        Assert.Equal($"Bronze Sword ({sword.GetTypeContent()?.GetName()})", Shown(info, sword));
        // The defend command has no type: the type's placeholders go empty.
        var defend = new DefendShortcut();
        Assert.Null(defend.GetTypeContent());
        Assert.Equal(defend.GetName() + " ()", Shown(info, defend));
    }

    /// <summary>
    /// The four numbers become x, y, width and height of the element. Percent width has to go off
    /// with them, or 70 would be read as a share of the available width.
    /// </summary>
    [Fact]
    public void OlderBarBoundsMoveAndSizeTheElement()
    {
        var data = new DataObject();
        data.Set("useBar", true);
        data.Set("barBounds", new[] { 5f, 6f, 70f, 8f });
        var element = new HUDLevelPoints();
        element.SetData(data);
        Assert.Equal((new Vector2(5, 6), 70f, 8f, false), (element.bounds.position, element.bounds.width, element.bounds.height, element.bounds.isPercentWidth));
    }
}
