/*
 * Checks which marks a compass HUD shows and where on its bar they stand. Start comes first in
 * each test, as it resets the run, picks the GUI path and places Aria; the tests then build
 * elements with Element and mostly open the compass through Show or Instance. On the legacy path
 * Draw lays the entries out and Xs reads their places, while on the retained path the marks are
 * components that the tests look up after some frames. A degree takes 360 divided by the display
 * range in units, so 4 units at a range of 90.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Interactions;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.HUDs;

/// <summary>A compass on a box 360 units wide inside its padding, turning with Aria at the origin, facing north.</summary>
public sealed class NavigationHUDTests : HeadlessFixture
{
    /// <summary>
    /// Instance makes the box 20 units wider than this, and the padding takes 10 of them on each
    /// side, so places on the bar run from 0 to 360 with straight ahead at 180.
    /// </summary>
    private const float Width = 360;

    /// <summary>
    /// Null until Start has run, which makes her the first member of the active group.
    /// </summary>
    private Combatant aria = null!;

    private void Start(bool newUI = false)
    {
        FactionProject.Start();
        // The project's start resets the run, the path with it; the canvas follows the path set after it.
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.GUI.CreateCanvas();
        Halvex.Game.Running = true;
        aria = Member(Vector3.zero, "Aria");
    }

    /// <summary>
    /// Joins the active group, the leader's own, and is entered in the game's combatants, where an
    /// element looks for its targets.
    /// </summary>
    private static Combatant Member(Vector3 at, string name = "member")
    {
        Combatant member = CombatantProject.Made(0, Halvex.Game.ActiveGroup);
        member.GameObject = new GameObject(name);
        member.GameObject.transform.position = at;
        Halvex.Game.Combatants!.Add(member, false);
        return member;
    }

    /// <summary>
    /// Each enemy stands in a group of its own of the enemies' faction; this is what sets it apart
    /// from a Member when an element asks for a target type.
    /// </summary>
    private static Combatant Enemy(Vector3 at, string name = "enemy")
    {
        Combatant enemy = CombatantProject.Made(1, new Group(FactionProject.Enemies));
        enemy.GameObject = new GameObject(name);
        enemy.GameObject.transform.position = at;
        Halvex.Game.Combatants!.Add(enemy, false);
        return enemy;
    }

    private NavigationHUDContent Show(NavigationHUDSetting setting) => (NavigationHUDContent)Instance(setting).Box!.Content!;

    /// <summary>
    /// Replaces the project's HUD and box records with one compass per setting, all using the same
    /// single box, and returns the first. The records and their IDs must be in place before
    /// RecreateHUDs builds instances from them. Every game state is ignored, so that no condition
    /// of the run can keep a compass closed, and the closing Draw lets a test read positions at
    /// once.
    /// </summary>
    private HUDInstance Instance(params NavigationHUDSetting[] settings)
    {
        var box = new GUIBoxSetting { boxBounds = new Rect(0, 0, Width + 20, 40), boxPadding = new Vector4(10, 5, 10, 5) };
        Halvex.GUIBoxes!.data = [box];
        foreach (NavigationHUDSetting setting in settings)
        {
            setting.gameState = new GameState(Consider.Ignore);
        }
        Halvex.HUDs!.data = [.. settings.Select((s, i) => new HUDSetting { name = "Compass " + i, type = HUDType.Navigation, settings = s })];
        Halvex.HUDs.SetRealIDs();
        Halvex.GUI.RecreateHUDs();
        Frames(2);
        HUDInstance hud = Halvex.GUI.HUDs[0];
        Assert.True(hud.Displaying);
        Draw();
        return hud;
    }

    // The legacy path lays its entries out when it draws.
    private static void Draw()
    {
        foreach (HUDInstance hud in Halvex.GUI.HUDs)
        {
            hud.Box?.Content?.Init(hud.Box);
        }
    }

    /// <summary>
    /// The bounds reach from 10 units left of the mark's point to 10 right of it, so a mark at 180
    /// covers 170 to 190. Records that a target type needs, such as interaction or rangeCombatant,
    /// stay unset for the test to fill in.
    /// </summary>
    private static HUDNavigation Element(HUDNavigationType type, string text = "x") => new()
    {
        type = type,
        bounds = new Rect(-10, 0, 20, 20),
        content = [new NavigationLabelHUD { text = new TextHUD { text = LanguageTexts.Of(text) } }],
    };

    /// <summary>
    /// Rounded to two decimals, since places worked out from angles carry small float errors; the
    /// order is that of the content's entries.
    /// </summary>
    private static float[] Xs(NavigationHUDContent content) => [.. content.Content.Select(e => MathF.Round(e.Position.x, 2))];

    /// <summary>
    /// North's place is 180 minus the offset times the units per degree. At a range of 90 an offset
    /// of 45 gives 180 - 45 * 4 = 0, still on the bar, while 46 gives -4 and the mark is left out,
    /// which NaN stands for. An offset of 350 counts as -10 and gives 220. A range of 0 must not
    /// upset the division: north straight ahead stays in the centre.
    /// </summary>
    [Theory]
    [InlineData(90f, 45f, 0f)]
    [InlineData(90f, -45f, Width)]
    [InlineData(90f, 46f, float.NaN)]
    [InlineData(90f, -46f, float.NaN)]
    [InlineData(360f, 180f, 0f)]
    [InlineData(90f, 350f, Width / 2 + 10 * 4)]
    [InlineData(0f, 0f, Width / 2)]
    public void NorthLiesOnTheBarByTheWindowTestWithNothingClampedToItsEnds(float range, float forwardOffset, float x)
    {
        Start();
        NavigationHUDContent content = Show(new NavigationHUDSetting
        {
            navDisplayRange = range,
            navForwardOffset = forwardOffset,
            navFromPlayer = true,
            element = [Element(HUDNavigationType.North)],
        });

        Assert.Equal(float.IsNaN(x) ? [] : [x], Xs(content));
    }

    // North's look, a text wider than its bounds, spans 10 units each side of its point; 4 units a degree. On the
    // retained path as on the legacy one, a mark shows only while it lies whole on the bar.
    [Theory]
    [InlineData(45f, false)]
    [InlineData(43f, false)]
    [InlineData(42.5f, true)]
    [InlineData(-42.5f, true)]
    [InlineData(-43f, false)]
    public void ARetainedMarkShowsOnlyWhileItLiesWholeOnTheBar(float forwardOffset, bool shown)
    {
        Start(newUI: true);
        var content = (NavigationHUDContent)Instance(new NavigationHUDSetting
        {
            navDisplayRange = 90,
            navForwardOffset = forwardOffset,
            navFromPlayer = true,
            element = [Element(HUDNavigationType.North, "North North")],
        }).Box!.Content!;
        Frames(1);

        // Inactive objects are searched as well, because a hidden mark keeps its component and
        // only its content object is switched off. At an offset of 43 north's point is 180 - 172 =
        // 8, which puts its left edge at -2 and hides it; at 42.5 the point is 10 and the edge at
        // 0 just fits.
        NavHUDElementComponent north = Assert.Single(content.ParentObject!.GetComponentsInChildren<NavHUDElementComponent>(true));
        Assert.Equal(shown, north.contentObject!.activeSelf);
    }

    // A new game opens the compass before its first scene places the leader: once she stands there, the bar is scaled
    // and its marks shown, each once.
    [Fact]
    public void ARetainedCompassOpenedBeforeTheLeaderCameLaysItselfOutOnceSheIsThere()
    {
        Start(newUI: true);
        GameObject body = aria.GameObject!;
        // Without a body the leader gives the compass no place to measure from, yet the HUD has to
        // open and survive a frame like this before she gets it back.
        aria.GameObject = null;
        var content = (NavigationHUDContent)Instance(new NavigationHUDSetting { navFromPlayer = true, element = [Element(HUDNavigationType.North, "North North")] }).Box!.Content!;
        Frames(1);
        aria.GameObject = body;
        Frames(3);

        // Destroyed marks are filtered out, so this fails only if laying out late leaves a second
        // living mark or none.
        NavHUDElementComponent north = Assert.Single(content.ParentObject!.GetComponentsInChildren<NavHUDElementComponent>(true), m => !EngineObject.IsMissing(m));
        Assert.Equal((Width / 2, true), (north.rectTransform!.anchoredPosition.x, north.contentObject!.activeSelf));
    }

    /// <summary>
    /// With n separations the marks stand 90 / (n + 1) degrees apart within a quarter: one gives
    /// 45, two give 30 and 60. The list takes the first mark of all four quarters before the second
    /// of any, hence 30, 120, 210, 300 and only then 60.
    /// </summary>
    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(1, new[] { 45f, 135f, 225f, 315f })]
    [InlineData(2, new[] { 30f, 120f, 210f, 300f, 60f, 150f, 240f, 330f })]
    public void SeparationsDivideEachQuarterInOrderAfterEachCardinal(int separations, float[] degrees)
    {
        Start();
        HUDNavigation marks = Element(HUDNavigationType.Separation);
        marks.separations = separations;
        // A full circle facing south: degree p lies at p units.
        NavigationHUDContent content = Show(new NavigationHUDSetting { navDisplayRange = 360, navForwardOffset = 180, navFromPlayer = true, element = [marks] });

        Assert.Equal(degrees, Xs(content));
    }

    // A target's row lies below north's, in a box fitting its height; its look spans from 10 units left of its point
    // to 4 right, 4 units a degree. At 44.5 degrees it is cut at the bar's end and not drawn, so its row does not
    // heighten the box either.
    [Theory]
    [InlineData(20f, true)]
    [InlineData(44.5f, false)]
    public void OnlyATargetShownGivesTheBoxItsRow(float degrees, bool row)
    {
        Start();
        HUDNavigation target = Element(HUDNavigationType.Interaction);
        target.bounds = new Rect(-10, 20, 20, 20);
        target.interaction = new InteractionCheck();
        // The target stands 10 units from Aria at the given bearing, counted clockwise from north,
        // hence the sine on x and the cosine on z.
        InteractionFixture.Add(new Vector3(MathF.Sin(degrees * MathF.PI / 180) * 10, 0, MathF.Cos(degrees * MathF.PI / 180) * 10));
        HUDInstance hud = Instance(new NavigationHUDSetting { navDisplayRange = 90, navFromPlayer = true, element = [Element(HUDNavigationType.North), target] });
        (hud.Box!.settings.heightAdjustment, hud.Box.settings.useAutoMinHeight) = (BoxHeightAdjustment.Auto, false);
        // The height settings were changed after the first layout, so the box needs another frame
        // and another Draw before its height can be read.
        Frames(1);
        Draw();

        // Both entries are listed in either case, because the list goes by the point alone. At
        // 44.5 degrees the point is 180 + 178 = 358, on the bar, but the look ends at 362 and so
        // is not drawn.
        Assert.Equal(2, ((NavigationHUDContent)hud.Box.Content!).Content.Count);
        // The padding adds 5 above and 5 below: north's row alone gives 20 + 10 = 30, and the
        // target's row, reaching down to 40, gives 40 + 10 = 50.
        Assert.Equal(row ? 50 : 30, hud.Box.bounds.height);
    }

    [Fact]
    public void TheForwardOffsetMovesTheCardinalsButNotATargetStraightAhead()
    {
        Start();
        HUDNavigation ahead = Element(HUDNavigationType.Interaction);
        ahead.interaction = new InteractionCheck();
        InteractionFixture.Add(new Vector3(0, 0, 10));
        NavigationHUDContent content = Show(new NavigationHUDSetting
        {
            navNorthOffset = 0,
            navForwardOffset = 10,
            navFromPlayer = true,
            element = [Element(HUDNavigationType.North), ahead],
        });

        // 90 degrees on 360 units: north 10 degrees left of the centre, the interaction at it.
        Assert.Equal([Width / 2 - 40, Width / 2], Xs(content));
    }

    [Fact]
    public void WithoutACameraOnlyTheCardinalsShowAndTheCameraTurnsTargetsByItsYawFromTheLeaders()
    {
        Start();
        HUDNavigation ahead = Element(HUDNavigationType.Interaction);
        ahead.interaction = new InteractionCheck();
        InteractionFixture.Add(new Vector3(0, 0, 10));
        // navFromPlayer is not set, so the compass turns with the camera. While there is none the
        // interaction has no origin to be measured from and is left out, but east still has its
        // place.
        NavigationHUDContent content = Show(new NavigationHUDSetting { navDisplayRange = 360, element = [Element(HUDNavigationType.East), ahead] });
        Assert.False(content.HasOrigin);
        Assert.Single(content.Content);

        Engine.Rendering.Camera camera = new GameObject("camera").AddComponent<Engine.Rendering.Camera>();
        camera.transform.rotation = Quaternion.Euler(0, 20, 0);
        Halvex.Game.Camera = camera;
        // The content takes up the new camera in this frame; only then does Draw place the marks
        // by it.
        Frames(1);
        Draw();
        // A degree a unit. The camera looks 20 degrees right of Aria: her target lies 20 degrees left, east 70 right.
        Assert.Equal([Width / 2 + 70, Width / 2 - 20], Xs(content));
    }

    [Theory]
    [InlineData(TargetType.Self, false, new[] { "member" })]
    [InlineData(TargetType.Enemy, false, new[] { "enemy" })]
    [InlineData(TargetType.Ally, false, new string[0])]
    [InlineData(TargetType.All, false, new[] { "member", "enemy" })]
    [InlineData(TargetType.Enemy, true, new[] { "enemy" })]
    public void CombatantElementsShowTheirKindInRangeAndNeverTheLeader(TargetType kind, bool byFaction, string[] shown)
    {
        // GetCombatants is asked directly here, with no HUD open. The member and the first enemy
        // stand about 4.2 units from Aria, well within the range of 20, while "far" at 80 is
        // beyond it. Self finds the other member of Aria's group and Ally finds nobody, so members
        // of the leader's own group do not count as allies.
        Start();
        Member(new Vector3(3, 0, 3));
        Enemy(new Vector3(-3, 0, 3));
        Enemy(new Vector3(0, 0, 80), "far");
        HUDNavigation element = Element(HUDNavigationType.Combatant);
        (element.combatantType, element.rangeCombatant, element.showFaction, element.factionID) = (kind, new HalvexFramework.Utilities.Range(20), byFaction, FactionProject.Enemies);

        var found = new List<Combatant>();
        element.GetCombatants(found, aria);

        Assert.Equal(shown, found.Select(c => c.GameObject!.name));
    }

    [Fact]
    public void ElementsMissingTheirRecordsShowNothing()
    {
        Start();
        InteractionFixture.Add(new Vector3(0, 0, 10));
        Enemy(new Vector3(0, 0, 5));
        // Element leaves interaction and rangeCombatant unset. Both targets stand straight ahead
        // and close by, so the empty list can only come from the missing records, and opening the
        // compass must not fail on them.
        NavigationHUDContent content = Show(new NavigationHUDSetting
        {
            navFromPlayer = true,
            element = [Element(HUDNavigationType.Interaction), Element(HUDNavigationType.Combatant)],
        });

        Assert.Empty(content.Content);
    }

    [Fact]
    public void AMarkerInAnotherSceneShowsOnlyAlongARouteAndAFoundObjectThatIsGoneCountsAtZero()
    {
        Start();
        HUDNavigation quest = Element(HUDNavigationType.NavigationMarker);
        quest.markerType = "Quest";
        // No route leads to the scene "Nowhere", so this marker has no direction to show and stays
        // out of the list through the whole test.
        Halvex.Game.Scene.SetNavigationMarker("far", new NavigationMarker { markerType = "Quest", sceneName = "Nowhere" });
        NavigationHUDContent content = Show(new NavigationHUDSetting { navFromPlayer = true, element = [quest] });
        Assert.Empty(content.Content);

        var gate = new GameObject("Gate");
        gate.transform.position = new Vector3(0, 0, 10);
        string scene = Engine.Scenes.SceneManager.GetActiveScene().name;
        // With isFindObject the marker takes its position from the object of the given name in the
        // scene, here the gate 10 units ahead.
        var found = new NavigationMarker { markerType = "Quest", sceneName = scene, isFindObject = true };
        found.findObject.name = "Gate";
        Halvex.Game.Scene.SetNavigationMarker("gate", found);
        Frames(1);
        Draw();
        Assert.Equal([Width / 2], Xs(content));

        // Fetched before the gate goes and read again with no frame between, so the marker still
        // counts its one position and has to answer for an object that no longer exists.
        NavigationMarker kept = Halvex.Game.Scene.GetNavigationMarkers("Quest").Single();
        EngineObject.DestroyImmediate(gate);
        Assert.Equal((1, Vector3.zero), (kept.Count, kept[0]));
    }

    [Fact]
    public void LooksAreLaidOutOncePerElementAndPerTargetAndEachCompassKeepsItsOwnOnACombatant()
    {
        Start();
        Combatant enemy = Enemy(new Vector3(0, 0, 10));
        // Gives each compass an element of its own, so that the looks compared below cannot be the
        // same merely because the compasses share a setting.
        HUDNavigation Marks()
        {
            HUDNavigation element = Element(HUDNavigationType.Combatant, "%n%d");
            element.rangeCombatant = new HalvexFramework.Utilities.Range(50);
            return element;
        }
        HUDNavigation north = Element(HUDNavigationType.North, "N%n");
        HUDInstance first = Instance(new NavigationHUDSetting { navFromPlayer = true, element = [north, Marks()] },
            new NavigationHUDSetting { navFromPlayer = true, element = [Marks()] });
        var one = (NavigationHUDContent)first.Box!.Content!;
        var two = (NavigationHUDContent)Halvex.GUI.HUDs[1].Box!.Content!;
        // Entries follow the order of the elements, so 0 is north and 1 the enemy. The references
        // are kept to show that later frames and draws reuse these looks instead of building
        // others.
        MultiNavigationHUDContent northLook = one.Content[0].Look;
        MultiNavigationHUDContent enemyLook = one.Content[1].Look;

        Frames(3);
        Draw();

        Assert.Same(northLook, one.Content[0].Look);
        Assert.Same(enemyLook, one.Content[1].Look);
        // The cardinal's "%n" is empty; the combatant's look names him.
        Assert.Equal("N", Assert.IsType<HalvexFramework.UI.TextLabel>(Assert.Single(northLook.label)).text);
        // The enemy's object carries one component that keeps a look for each compass, found by
        // its content; a single shared look would be laid out by both in turn.
        NavHUDComponent kept = enemy.GameObject!.GetComponent<NavHUDComponent>()!;
        Assert.Same(enemyLook, kept.GetHUDContent(one));
        Assert.NotNull(kept.GetHUDContent(two));
        Assert.NotSame(enemyLook, kept.GetHUDContent(two));
    }

    private static HUDNavigation Marker(string type)
    {
        HUDNavigation element = Element(HUDNavigationType.NavigationMarker);
        element.markerType = type;
        return element;
    }

    [Fact]
    public void RetainedMarksComeGoHideAndReturnWithTheirTargetsAndAreAllMadeAnewAfterAClose()
    {
        Start(newUI: true);
        // The sign and the enemy both start inside the range of 20, the sign straight ahead at 0
        // degrees and the enemy, as far east as north, at 45.
        CountingInteraction sign = InteractionFixture.Add(new Vector3(0, 0, 10));
        Combatant enemy = Enemy(new Vector3(5, 0, 5));
        HUDNavigation interactions = Element(HUDNavigationType.Interaction);
        (interactions.interaction, interactions.rangeInteractions) = (new InteractionCheck(), 20);
        HUDNavigation combatants = Element(HUDNavigationType.Combatant);
        combatants.rangeCombatant = new HalvexFramework.Utilities.Range(20);
        HUDInstance hud = Instance(new NavigationHUDSetting
        {
            navFromPlayer = true,
            element = [Element(HUDNavigationType.North), interactions, combatants],
        });
        var content = (NavigationHUDContent)hud.Box!.Content!;
        Frames(1);
        NavHUDElementComponent signMark = content.InteractionMarks![sign];
        NavHUDElementComponent enemyMark = content.CombatantMarks![enemy];
        Assert.Equal((0f, 45f), (signMark.degreePosition, MathF.Round(enemyMark.degreePosition, 2)));
        Assert.Single(content.ParentObject!.GetComponentsInChildren<NavHUDElementComponent>(true), m => m.setting!.type == HUDNavigationType.North);

        // Both move to 30 units, out of range, and the two kinds of mark part ways: the
        // interaction's is kept and hidden, the combatant's is taken out of the dictionary.
        sign.transform.position = new Vector3(0, 0, 30);
        enemy.GameObject!.transform.position = new Vector3(0, 0, 30);
        Frames(1);
        Assert.Same(signMark, content.InteractionMarks[sign]);
        Assert.False(signMark.IsVisible);
        Assert.False(content.CombatantMarks.ContainsKey(enemy));

        sign.transform.position = new Vector3(0, 0, 10);
        enemy.GameObject.transform.position = new Vector3(5, 0, 5);
        Frames(1);
        Assert.True(signMark.IsVisible);
        // Back in range, the interaction shows its old mark again, while the combatant needs a new
        // one since its entry was dropped.
        Assert.NotSame(enemyMark, content.CombatantMarks[enemy]);

        // Blocking the record closes the HUD. Its marks are destroyed and the dictionary becomes
        // null, so nothing may hold on to a mark across a close; lifting the block opens the
        // compass with new ones.
        Halvex.HUDs!.data[0].Blocked = true;
        Frames(10);
        Assert.Null(content.InteractionMarks);
        Assert.True(EngineObject.IsMissing(signMark));
        Halvex.HUDs.data[0].Blocked = false;
        Frames(3);
        Assert.NotSame(signMark, content.InteractionMarks![sign]);
        // North belongs to no target and so is in neither dictionary; searching the hierarchy
        // shows that reopening has not left a second one beside it.
        Assert.Single(content.ParentObject!.GetComponentsInChildren<NavHUDElementComponent>(true), m => m.setting!.type == HUDNavigationType.North);
    }

    [Fact]
    public void AMarkerKeepsMarksPerElementAndDropsThoseOfPositionsItLost()
    {
        Start(newUI: true);
        // All three share one name, which together with findObject.multiple gives a single marker
        // three positions.
        GameObject[] posts = [.. Enumerable.Range(0, 3).Select(i => new GameObject("Post"))];
        for (int i = 0; i < posts.Length; i++)
        {
            posts[i].transform.position = new Vector3(i, 0, 10);
        }
        var marker = new NavigationMarker { markerType = "Quest", sceneName = Engine.Scenes.SceneManager.GetActiveScene().name, isFindObject = true };
        (marker.findObject.name, marker.findObject.multiple) = ("Post", true);
        Halvex.Game.Scene.SetNavigationMarker("posts", marker);
        // Two separate elements with equal values: the marker keeps its marks by content and
        // element object, so each has three of its own and the two lists have none in common.
        HUDNavigation first = Marker("Quest");
        HUDNavigation second = Marker("Quest");
        var content = (NavigationHUDContent)Instance(new NavigationHUDSetting { navFromPlayer = true, element = [first, second] }).Box!.Content!;
        Frames(1);
        NavigationMarker shown = Halvex.Game.Scene.GetNavigationMarkers("Quest").Single();
        Assert.Equal((3, 3), (shown.HUDList(content, first)!.Count, shown.HUDList(content, second)!.Count));
        Assert.Empty(shown.HUDList(content, first)!.Intersect(shown.HUDList(content, second)!));

        EngineObject.DestroyImmediate(posts[1]);
        EngineObject.DestroyImmediate(posts[2]);
        // Asks for the marker's positions to be gathered again now that two of the three posts are
        // gone; the frames after it bring the marks into line.
        Halvex.Game.Scene.MarkNavigationMarkerRecalculation();
        Frames(2);
        Assert.Equal((1, 1), (shown.HUDList(content, first)!.Count, shown.HUDList(content, second)!.Count));
        // The components are counted besides the list, since a list could shrink while the marks
        // it lost stayed alive under the compass.
        Assert.Equal(1, content.ParentObject!.GetComponentsInChildren<NavHUDElementComponent>(true).Count(m => m.setting == first && !EngineObject.IsMissing(m)));
    }
}
