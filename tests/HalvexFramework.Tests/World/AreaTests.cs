/*
 * Checks what entering an area stores and shows, how areas and area types answer lookups, and how
 * older area data is read. The constructor calls Start, which resets the framework, initializes it
 * from data files built in memory and then sets the notification layout, so each test begins from
 * the same lists. Tests act through Halvex.Game.SetArea or the lists Halvex.Areas and
 * Halvex.AreaTypes, and read the outcome from Shown, the game's area state and Logged.Warnings. A
 * test that needs other data calls Start again with its own file, which repeats the whole setup.
 */
using Engine.Content;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.World;

/// <summary>
/// Areas Village (0, type Town), Field (1, type Wilds, its own layout) and Cave (2, type Dungeon); area types Town (0),
/// Wilds (1) and Dungeon (2, below Wilds). The game settings' area notification reads "%n/%d/%i/%tn/%td/%ti".
/// </summary>
public sealed class AreaTests : HeadlessFixture
{
    public AreaTests()
    {
        Start();
    }

    /// <summary>
    /// Pairs in more are matched by file name: a pair named "areaTypes" first removes the default
    /// of that name and is then appended, so no name occurs twice.
    /// </summary>
    private static void Start(params (string, DataObject)[] more)
    {
        Halvex.Reset();
        var files = new List<(string, DataObject)>
        {
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Note")) }))),
            List("areaTypes", Named(new AreaType(), "Town"), Named(new AreaType(), "Wilds"),
                Named(new AreaType { isSubType = true, parentTypeID = 1 }, "Dungeon")),
            List("areas",
                Described(new Area { typeID = 0 }, "Village", "Quiet"),
                Named(new Area { typeID = 1, ownLayout = true, layout = new AreaNotificationLayout { show = true, text = ["Out: %n"] } }, "Field"),
                Named(new Area { typeID = 2 }, "Cave")),
        };
        // A file given by the test takes the place of the default one.
        files.RemoveAll(f => more.Any(m => m.Item1 == f.Item1));
        files.AddRange(more);
        Halvex.Initialize(TestProject.Create([.. files]));
        // The layout belongs to the loaded game settings, so it is changed after Initialize and
        // not among the files above.
        AreaNotificationLayout layout = Halvex.GameSettings!.areaNotificationLayout;
        layout.show = true;
        layout.text = ["%n/%d/%i/%tn/%td/%ti"];
    }

    private static Area Described(Area area, string name, string description)
    {
        area.languageInfo = [new LanguageInfo(name) { description = description }];
        return area;
    }

    private static List<string> Shown => ShownNotifications.Texts(NotificationKeys.Area);

    [Fact]
    public void EnteringAnAreaShowsItsNotificationWithTheAreasAndTypesCodes()
    {
        Halvex.Game.SetArea(0, true);

        // The type part reads "Town//" because Town has no description: %td becomes empty between
        // its two slashes.
        Assert.Equal(["Village/Quiet/#area.icon0#/Town//#areatype.icon0#"], Shown);
        Assert.Equal(0, Halvex.Game.AreaID);
        Assert.Equal([0], Halvex.Game.VisitedAreas);
    }

    [Fact]
    public void AnAreaWithItsOwnLayoutUsesIt()
    {
        Halvex.Game.SetArea(1, true);

        Assert.Equal(["Out: Field"], Shown);
    }

    /// <summary>
    /// The visits are 2 silently, 0, 0 again, 2 and 0. Without the limit the second, fourth and
    /// fifth show, which makes 3. With it only the second does, since the silent visit to 2 already
    /// counted as its first.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void WithAreasShownOnceOnlyTheFirstVisitShowsAndAVisitWithoutNoticeCounts(bool once, int shown)
    {
        Halvex.GameSettings!.showAreasOnce = once;
        Halvex.GameSettings.queueAreaNotifications = true;
        Halvex.Game.SetArea(2, false);
        Halvex.Game.SetArea(0, true);
        Halvex.Game.SetArea(0, true);
        Halvex.Game.SetArea(2, true);
        Halvex.Game.SetArea(0, true);

        // Re-entering the current area shows nothing either way.
        Assert.Equal(shown, Shown.Count);
        // Areas are listed in the order of their first visit, so the silently entered 2 stands
        // before 0.
        Assert.Equal([2, 0], Halvex.Game.VisitedAreas);
    }

    [Fact]
    public void AnIdOutsideTheListShowsTheFirstAreaKeepsTheIdAndWarnsOnce()
    {
        Halvex.Game.SetArea(7, true);

        // The id is stored as given, while the text falls back to the entry at index 0.
        Assert.Equal(7, Halvex.Game.AreaID);
        Assert.StartsWith("Village/", Assert.Single(Shown), StringComparison.Ordinal);
        string warning = Assert.Single(Logged.Warnings);
        Assert.Contains("\"areas\"", warning, StringComparison.Ordinal);
        Assert.Contains("area 7", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyAreaListShowsNothingButStoresTheArea()
    {
        // Emptied after the start, the list has no first entry left to fall back on.
        Halvex.Areas!.data = [];

        Halvex.Game.SetArea(0, true);

        Assert.Empty(Shown);
        Assert.Equal(0, Halvex.Game.AreaID);
    }

    [Fact]
    public void AreasAnswerAsContentWithTheirTypeAndTypedNames()
    {
        Area cave = Halvex.Areas!.Get(2)!;

        Assert.Equal((2, 2, "Dungeon", ""), (cave.ID, cave.TypeID, cave.GetTypeContent()!.GetName(), cave.GetInfo(null)));
        Assert.Equal("#area.icon2#", cave.GetIconTextCode());
        Assert.Equal(["Village", "Field", "Cave"], Halvex.Areas.GetTypedNames(false));
        Assert.Equal("Dungeon/2: Cave", Halvex.Areas.GetTypedNames(true)[2]);
        // Text lookups answer a bad id with a "not found" text, while Get falls back to the first
        // entry, so Get(9) is the same object as Get(0).
        Assert.Equal(("Area 5 not found", "AreaType -1 not found"), (Halvex.Areas.GetName(5), Halvex.AreaTypes!.GetDescription(-1)));
        Assert.Same(Halvex.Areas.Get(0), Halvex.Areas.Get(9));
    }

    [Fact]
    public void AnIconMissingInTheCurrentLanguageIsTheFirstLanguagesInTheList()
    {
        var icon = new Texture2D(1, 1);
        Area village = Halvex.Areas!.Get(0)!;
        village.languageInfo = [new LanguageInfo("Village") { icon = icon }, new LanguageInfo("Dorf")];
        // Language 1 is "Dorf", which has no icon. The list's GetIcon then takes the one of
        // language 0, while the area's own GetIcon stays null.
        Halvex.Game.Language = 1;

        Assert.Same(icon, Halvex.Areas.GetIcon(0));
        Assert.Null(village.GetIcon());
        Assert.Null(Halvex.Areas.GetIcon(-1));
    }

    [Fact]
    public void OlderDataWithOnePortraitBecomesAOneEntryArrayOnlyWithAnImage()
    {
        var withImage = new DataObject();
        var portrait = new DataObject();
        portrait.Set("typeID", 2);
        portrait.Set<Texture>("image", new Texture2D(1, 1));
        withImage.Set("portrait", portrait);
        var withoutImage = new DataObject();
        withoutImage.Set("portrait", new DataObject());

        var area = new Area();
        area.SetData(withImage);
        Assert.Equal(2, Assert.Single(area.portrait).typeID);
        Assert.Same(area.portrait[0], area.GetPortrait(2));
        Assert.Null(area.GetPortrait(0));

        // The same area is filled again, so this also shows that the portrait read before does not
        // survive new data.
        area.SetData(withoutImage);
        Assert.Empty(area.portrait);
        Assert.Equal(2, Halvex.Areas!.GetCopy(2)!.RealID);
    }

    [Fact]
    public void TypeWalksFollowTheTree()
    {
        AreaType dungeon = Halvex.AreaTypes!.Get(2)!;
        var top = new List<int>();
        // Collected from -1, the value a type without parent reports, the dungeon adds its root 1
        // and not itself.
        dungeon.AddTypeToList(-1, top);

        Assert.Equal([1, 2], dungeon.GetTypePath());
        // A type does not count as its own sub type, hence false for 2.
        Assert.Equal((1, true, false), (dungeon.RootType, dungeon.IsSubTypeOf(1), dungeon.IsSubTypeOf(2)));
        Assert.Equal((1, -1, true), (dungeon.ParentType, Halvex.AreaTypes.Get(0)!.ParentType, Halvex.AreaTypes.Get(1)!.HasSubTypes()));
        Assert.Equal([1], top);
        Assert.Equal("#areatype.icon2#", dungeon.GetIconTextCode());
    }

    [Fact]
    public void ATypeMetTwiceEndsTheWalksWithAWarningAtLoad()
    {
        // Type 0 names itself as parent, and types 1 and 2 name each other. A walk that only
        // followed parents would not end here: from 2 it goes to 1 and back to 2, where it has to
        // stop with the path 1, 2.
        Start(List("areaTypes",
            Named(new AreaType { isSubType = true, parentTypeID = 0 }, "Self"),
            Named(new AreaType { isSubType = true, parentTypeID = 2 }, "A"),
            Named(new AreaType { isSubType = true, parentTypeID = 1 }, "B")));

        AreaTypesSettings types = Halvex.AreaTypes!;
        // A type that is its own parent is treated as a root: no parent, and itself as root type.
        Assert.Equal((-1, 0, false), (types.Get(0)!.ParentType, types.Get(0)!.RootType, types.Get(0)!.IsSubTypeOf(0)));
        Assert.Equal([1, 2], types.Get(2)!.GetTypePath());
        string warning = Assert.Single(Logged.Warnings, w => w.Contains("areaTypes", StringComparison.Ordinal));
        Assert.Contains("1 (\"parentTypeID\" 2), 2 (\"parentTypeID\" 1)", warning, StringComparison.Ordinal);
    }
}
