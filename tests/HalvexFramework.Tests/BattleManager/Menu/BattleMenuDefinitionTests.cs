/*
 * Checks the settings side of battle menus: what a new project starts with, how menus and items
 * survive being written and read back, how older data keys turn into current fields, and how box,
 * header and title lookups fall back to shared values. The constructor starts the framework on a
 * headless fixture and Dispose releases it, so a test never sees menus that another one added.
 * Most tests build a BattleMenu or BattleMenuItem by hand or from a DataObject, call one method
 * and look at the resulting fields. Xml, ReadBack and Entry convert between records and data for
 * them; no battle is started here.
 */
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Menu;

public sealed class BattleMenuDefinitionTests : IDisposable
{
    private readonly HeadlessFixture fixture = new(1920, 1080);

    public BattleMenuDefinitionTests()
    {
        fixture.StartFramework();
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Two records count as equal when their written text is equal, so a field that GetData leaves
    /// out can't make a difference here.
    /// </summary>
    private static string Xml(IBaseData record) => record.GetData().GetDataFile("record", false).GetXML();

    /// <summary>
    /// Goes through the data file and back to a DataObject instead of passing GetData's result
    /// straight to SetData, so the conversion to the file form is covered too.
    /// </summary>
    private static T ReadBack<T>(T record)
        where T : IBaseData, new()
    {
        var read = new T();
        read.SetData(record.GetData().GetDataFile("record", false).ToDataObject());
        return read;
    }

    /// <summary>
    /// Lays out an item's data by hand, with the type stored as its number. This lets a test supply
    /// keys in a shape of its own choosing instead of what GetData writes.
    /// </summary>
    private static DataObject Entry(BMItemType type, Action<DataObject>? fill = null)
    {
        var data = new DataObject();
        data.Set("type", (int)type);
        fill?.Invoke(data);
        return data;
    }

    [Fact]
    public void ANewProjectHasOneDefaultMenuWithAnAttackAndTheUsersNameAsTitle()
    {
        BattleMenusSettings menus = Halvex.BattleMenus!;

        BattleMenu menu = Assert.Single(menus.data);
        Assert.Equal("Default Battle Menu", menus.GetName(0));
        Assert.Equal("BattleMenu 3 not found", menus.GetName(3));
        // The two lookups treat an index past the end differently: with one menu in the list,
        // GetName(3) reports it as not found, while Get(3) still hands back the menu at index 0.
        Assert.Same(menu, menus.Get(3));
        BattleMenuItem command = Assert.Single(menu.item);
        Assert.Equal(BMItemType.Attack, command.type);
        Assert.IsType<AttackBattleMenuItem>(command.settings);
        Assert.True(menu.showTitle);
        Assert.Equal("%n", LanguageTexts.Text(menu.title));
        Assert.Equal((0.5f, 1f, AddButtonType.None, false), (menu.updateInterval, menu.timeScale, menu.backButton.type, menu.backInBase));
        // Add comes last because the checks above need a list with a single menu. Its result
        // serves directly as the index for GetName.
        Assert.Equal("New", menus.GetName(menus.Add()));
    }

    [Fact]
    public void AMenuWrittenAndReadBackIsEqualWithEveryKindKept()
    {
        // One item is made for each enum value in value order. The lookup of the Defend item by
        // (int)BMItemType.Defend further down works only while those values run from 0 without
        // gaps.
        var menu = new BattleMenu("Hero Menu")
        {
            useSubBoxes = true,
            abilityBoxID = 2,
            backInBase = true,
            rememberSelection = true,
            backButton = { type = AddButtonType.Last },
            item = [.. Enum.GetValues<BMItemType>().Select(t => new BattleMenuItem { type = t })],
        };
        // EditorAutoSetup gives an item the settings object that fits its type. Without this loop
        // the cast to DefendBattleMenuItem below would depend on what a new item happens to hold.
        foreach (BattleMenuItem command in menu.item)
        {
            command.EditorAutoSetup("settings");
        }
        ((DefendBattleMenuItem)menu.item[(int)BMItemType.Defend].settings).useActionInfo = true;

        BattleMenu read = ReadBack(menu);

        Assert.Equal(Xml(menu), Xml(read));
        // Equal text alone doesn't show that the right classes were made again, so the settings of
        // each item read back are also checked against its type.
        Assert.All(read.item, c => Assert.True(c.settings.IsType(c.type)));
        Assert.Contains("UI.DefendBattleMenuItem", Xml(read));
    }

    [Theory]
    [InlineData(true, null, AddButtonType.Last)]
    [InlineData(true, true, AddButtonType.First)]
    [InlineData(true, false, AddButtonType.Last)]
    [InlineData(false, true, AddButtonType.None)]
    public void TheOlderBackKeysGiveTheBackButtonsPlace(bool addBack, bool? backFirst, AddButtonType expected)
    {
        // addBack decides first and backFirst only picks the place: true with backFirst true gives
        // First, true with backFirst false or missing gives Last, and false gives None even when
        // backFirst is true.
        var data = new DataObject();
        data.Set("addBack", addBack);
        // A null row leaves the key out entirely, which tests a missing key and not one stored as
        // false.
        if (backFirst is { } first)
        {
            data.Set("backFirst", first);
        }
        var menu = new BattleMenu();

        menu.SetData(data);

        Assert.Equal(expected, menu.backButton.type);
    }

    [Fact]
    public void AnOlderEntryReadsItsKindsSubObjectOrItsOwnData()
    {
        // The value sits in two places with opposite contents: true in the "ability" sub-object
        // and false beside it. Reading true proves that the sub-object wins when it exists.
        DataObject ability = Entry(BMItemType.Ability, d =>
        {
            var sub = new DataObject();
            sub.Set("subMenu", true);
            d.Set("ability", sub);
            d.Set("subMenu", false);
        });
        // There is no "defend" sub-object here, so the setting has to come from the entry's own
        // data.
        DataObject defend = Entry(BMItemType.Defend, d => d.Set("useActionInfo", true));
        var item = new BattleMenuItem();
        var guard = new BattleMenuItem();

        item.SetData(ability);
        guard.SetData(defend);

        Assert.True(Assert.IsType<AbilityBattleMenuItem>(item.settings).subMenu);
        Assert.True(Assert.IsType<DefendBattleMenuItem>(guard.settings).useActionInfo);
    }

    [Fact]
    public void ChangingTheTypeMakesTheNewKindAndKeepsTheSharedFields()
    {
        // The settings object is a Defend one under the type Escape, a mismatch that
        // EditorAutoSetup has to resolve. The two fields set here are the ones that must carry
        // over.
        var defend = new DefendBattleMenuItem { useActionInfo = true, customSkin = { useCustomSkin = true } };
        var command = new BattleMenuItem { type = BMItemType.Escape, settings = defend };

        command.EditorAutoSetup("settings");
        BaseBattleMenuItem escape = command.settings;
        // The settings already fit the type now, so this second call must keep the same object.
        // The last call, with type 40, must keep it as well; the final Assert.Same covers both.
        command.EditorAutoSetup("settings");
        command.type = (BMItemType)40;
        command.EditorAutoSetup("settings");

        EscapeBattleMenuItem made = Assert.IsType<EscapeBattleMenuItem>(escape);
        Assert.True(made.useActionInfo);
        Assert.True(made.customSkin.useCustomSkin);
        Assert.Same(escape, command.settings);
    }

    [Theory]
    [InlineData(false, BattleMenuMode.Ability, 1)]
    [InlineData(true, BattleMenuMode.Ability, 3)]
    [InlineData(true, BattleMenuMode.Target, 4)]
    [InlineData(true, BattleMenuMode.ChangeMember, 1)]
    [InlineData(true, BattleMenuMode.AIType, 1)]
    [InlineData(true, BattleMenuMode.GridMove, 1)]
    public void EachModeHasItsBoxOnlyWithSubBoxes(bool useSubBoxes, BattleMenuMode mode, int box)
    {
        // With useSubBoxes on, Ability gives 3 and Target gives 4, while the other modes in the
        // rows return the shared box 1. With it off, even Ability gives 1.
        var menu = new BattleMenu { guiBoxID = 1, useSubBoxes = useSubBoxes, abilityBoxID = 3, targetBoxID = 4 };

        Assert.Equal(box, menu.GetGUIBoxID(mode));
    }

    [Fact]
    public void SubHeadersGiveEachModeItsHeaderAndTheSharedOneElsewhere()
    {
        static string[] Texts(string text) => LanguageTexts.Of(text);
        // Three cases are set up: equipment parts have a header record that shows text, targets
        // have a record without useHeaders set, and abilities are given no record. They lead to
        // the own header, to null and to the shared header, so an existing record that shows
        // nothing doesn't fall back.
        var menu = new BattleMenu
        {
            headerTexts = { useHeaders = true, content = Texts("Commands") },
            useSubHeaders = true,
            equipPartHeaderTexts = new TitleHeaderTexts { useHeaders = true, content = Texts("Parts") },
            targetHeaderTexts = new HeaderTexts(),
        };

        Assert.Equal("Parts", menu.GetHeaderContent(BattleMenuMode.EquipmentPart)!.Content);
        Assert.Equal("Commands", menu.GetHeaderContent(BattleMenuMode.List)!.Content);
        Assert.Equal("Commands", menu.GetHeaderContent(BattleMenuMode.Ability)!.Content);
        Assert.Null(menu.GetHeaderContent(BattleMenuMode.Target));
        // Switching the flag off makes the equipment part record count for nothing, although it is
        // still set.
        menu.useSubHeaders = false;
        Assert.Equal("Commands", menu.GetHeaderContent(BattleMenuMode.EquipmentPart)!.Content);
    }

    [Theory]
    [InlineData("ownPortraitPosition")]
    [InlineData("ownCombatantChoice")]
    [InlineData("useSubHeaders")]
    public void AnOwnSettingWithoutItsRecordUsesTheSharedOneWithAWarning(string key)
    {
        // The flag is true but the record it refers to is left out of the data. The name is set
        // because the warning quotes it.
        var data = new DataObject();
        data.Set("name", "Hero Menu");
        data.Set(key, true);
        var menu = new BattleMenu();
        using ExpectedLog log = fixture.ExpectErrors();

        // The log has to be opened before this call, since the warning is written while the data
        // is read.
        menu.SetData(data);

        Assert.Contains($"\"Hero Menu\" sets \"{key}\"", Assert.Single(log.Warnings));
    }

    [Fact]
    public void TheDescriptionTitleShowsOnlyWhenSet()
    {
        var menu = new BattleMenu { descTitle = LanguageTexts.Of("Info") };

        // The text alone isn't enough: until useDescTitle is set the result is an empty string,
        // not null.
        Assert.Equal(string.Empty, menu.GetDescriptionTitle());
        menu.useDescTitle = true;
        Assert.Equal("Info", menu.GetDescriptionTitle());
    }
}
