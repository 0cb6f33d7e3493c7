/*
 * Tests what the quest HUD shows, where it puts it and how it reacts to changes and presses. The
 * constructor builds the project and the hero; a test adds quests with Add, builds a box and its
 * content with Show, and reads the labels back through Quests, Headers and Text. Show lays the
 * content out at once, so quests added before it are in the first labels, while a later change
 * needs NextFrame. A press skips that path: it goes straight to the content, at a point worked out
 * by OnScreen.
 */
using Engine.Mathematics;
using Engine.Scenes;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Quests;
using HalvexFramework.UI;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Quests Hunt (type Other), Bake (Main), Chop (Main, left inactive) and Scout (Side, below Main), each with an active
// task "<quest> A" and an inactive one "<quest> B"; Hunt A counts "wolf" up to 3 (its counter named by the default scene object). The HUD box is 300 wide with
// padding 5 and 10 and fits its height.
public sealed class QuestHUDTests : HeadlessFixture
{
    /// <summary>
    /// Type IDs as handed to Quest. Side lies below Main, which the test of listed types relies on.
    /// </summary>
    private const int Main = 0, Side = 1, Other = 3;
    /// <summary>
    /// Quest IDs, equal to the positions in the constructor's names and types arrays, so all three
    /// must keep the same order.
    /// </summary>
    private const int Hunt = 0, Bake = 1, Chop = 2, Scout = 3;

    /// <summary>
    /// Auto lets the height follow the content, so the fold test can watch the box shrink. The
    /// first two padding numbers, 5 across and 10 down, are the ones OnScreen adds.
    /// </summary>
    private readonly GUIBoxSetting boxSetting = new("Quests")
    {
        boxBounds = new Rect(0, 0, 300, 40),
        boxPadding = new Vector4(5, 10, 5, 10),
        heightAdjustment = BoxHeightAdjustment.Auto,
    };

    public QuestHUDTests()
    {
        string[] names = ["Hunt", "Bake", "Chop", "Scout"];
        int[] types = [Other, Main, Main, Side];
        var tasks = new List<QuestTaskSetting>();
        for (int quest = 0; quest < names.Length; quest++)
        {
            // A for loop has one variable for all its rounds, so the lambda captures this copy;
            // capturing quest itself could compare a later value when the lambda runs late.
            int held = quest;
            tasks.Add(Task(names[quest] + " A", quest, t =>
            {
                if (held == Hunt)
                {
                    t.finishRequirements.count = [Counter("wolf", 3)];
                }
            }));
            // Task IDs follow the order of adding: A of quest q is 2q and B is 2q + 1, so Hunt A
            // is 0 and Bake A is 2. Tests that call QuestTasks.Get(0) count on this.
            tasks.Add(Task(names[quest] + " B", quest));
        }
        Start([.. names.Select((name, i) => Quest(name, types[i]))], [.. tasks]);
        Hero();
        Halvex.Game.Running = true;
    }

    /// <summary>
    /// Adds the quest silently, then activates it and its A task by hand; B is left inactive. No
    /// combatant is needed for these moves, so null is passed.
    /// </summary>
    private static void Add(int quest)
    {
        Handler.AddQuest(quest, false, false);
        Handler.GetQuest(quest)!.SetActive(null, false, false);
        Handler.GetQuest(quest)!.Tasks[0].SetActive(null, false, false);
    }

    /// <summary>
    /// Builds the box as hidden when the setting hides an empty HUD, so it is the content's Init
    /// that has to reveal it. The content is attached before Init, which creates the labels and
    /// their layout.
    /// </summary>
    private (GUIBox Box, QuestHUDContent Content) Show(QuestHUDSetting setting)
    {
        var box = new GUIBox(boxSetting) { hidden = setting.hideEmptyHUD };
        var content = new QuestHUDContent(setting);
        box.Content = content;
        content.Init(box);
        return (box, content);
    }

    private static QuestHUDSetting Setting(params HUDQuest[] elements) => new() { element = elements };

    // The frame after a change: the handler's notice, the box's tick, its layout as the drawing pass runs it.
    private static void NextFrame(GUIBox box)
    {
        Handler.FireChanged();
        box.Content!.Tick();
        box.Content.Init(box);
    }

    // The middle of a label of the content, where the pointer meets it.
    private static Vector2 OnScreen(GUIBox box, Rect label) =>
        new(box.windowRect.x + box.boxPadding.x + label.center.x, box.windowRect.y + box.boxPadding.y + label.center.y);

    /// <summary>
    /// Reads the first element of the HUD. An element with nothing to show has a null label list,
    /// which becomes an empty list here.
    /// </summary>
    private static List<QuestLabel> Quests(QuestHUDContent content) => [.. content.Elements[0]!.label?.Cast<QuestLabel>() ?? []];

    /// <summary>
    /// Joins the text parts of a label; parts of other kinds, such as icons, are passed over.
    /// </summary>
    private static string Text(TooltipLabel label) => string.Concat(label.label!.OfType<TextLabel>().Select(l => l.text));

    private static List<string> Headers(QuestHUDContent content) => [.. Quests(content).Select(q => Text(q.header))];

    /// <summary>
    /// The order of adding is Hunt, Bake, Chop, so the expected Bake, Hunt proves that sorting by
    /// type decides and not the time of adding.
    /// </summary>
    [Fact]
    public void ByDefaultActiveQuestsShowTheirActiveTasksTypesByNameStackedTenApart()
    {
        foreach (int quest in new[] { Hunt, Bake, Chop })
        {
            Add(quest);
        }
        Handler.GetQuest(Chop)!.SetInactive(null, false, false);
        // Hunt B has been active and is inactive again; its absence below shows that the present
        // status counts, not a past activation.
        Handler.GetQuest(Hunt)!.Tasks[1].SetActive(null, false, false);
        Handler.GetQuest(Hunt)!.Tasks[1].SetInactive(null, false, false);
        var element = new HUDQuest { taskText = ["%n: %rfi"], taskReqText = ["%/%m"] };

        (_, QuestHUDContent content) = Show(Setting(element));

        // Main before Other: Bake, then Hunt; Chop is inactive.
        Assert.Equal(["Bake", "Hunt"], Headers(content));
        List<QuestLabel> quests = Quests(content);
        // The task template puts the name before %rfi, and the requirement template turns the
        // untouched counter into 0/3.
        Assert.Equal(["Hunt A: 0/3"], quests[1].tasks.Select(Text));
        QuestLabel first = quests[0];
        // The first task begins exactly where the header ends. The gap of 10 before the next quest
        // is the default spacing, as this element sets none.
        Assert.Equal(first.header.bounds.y + first.header.bounds.height, first.tasks[0].bounds.y);
        Assert.Equal(first.bounds.y + first.bounds.height + 10, quests[1].bounds.y);
    }

    /// <summary>
    /// Scout's type is a sub type of Main, yet a list holding just Main does not match it, so the
    /// HUD counts as empty although an active quest exists.
    /// </summary>
    [Fact]
    public void ListedTypesCountNoSubTypesAndAnEmptyHUDHidesUntilAQuestOfThemArrives()
    {
        Add(Scout);
        QuestHUDSetting setting = Setting(new HUDQuest { allTypes = false, availableTypeID = [Main] });
        // Must be set before Show, which copies it into the box's hidden flag.
        setting.hideEmptyHUD = true;
        (GUIBox box, QuestHUDContent content) = Show(setting);
        Assert.True(box.hidden);
        Assert.Null(content.Elements[0]!.label);

        // Bake is of type Main itself, so the next frame gives the element its first label and
        // reveals the box. Scout still stays out of the headers.
        Add(Bake);
        NextFrame(box);
        Assert.False(box.hidden);
        Assert.Equal(["Bake"], Headers(content));
    }

    /// <summary>
    /// Sorted by type the quests are Bake, Hunt. The two reversed fillings turn that order round
    /// but still place labels downwards or to the right, so the second label lies after the first
    /// in all four cases.
    /// </summary>
    [Theory]
    [InlineData(HUDBarFilling.TopToBottom, "Bake Hunt", false)]
    [InlineData(HUDBarFilling.BottomToTop, "Hunt Bake", false)]
    [InlineData(HUDBarFilling.LeftToRight, "Bake Hunt", true)]
    [InlineData(HUDBarFilling.RightToLeft, "Hunt Bake", true)]
    public void ReversedFillingsPlaceTheLastQuestFirstInTheUsualDirection(HUDBarFilling filling, string order, bool across)
    {
        Add(Hunt);
        Add(Bake);
        var element = new HUDQuest { questFilling = filling, questSpacing = 4 };
        // A fixed width of 800 instead of a percentage gives the sideways fillings room for both
        // quests in one row.
        element.bounds.isPercentWidth = false;
        element.bounds.width = 800;

        (_, QuestHUDContent content) = Show(Setting(element));

        Assert.Equal(order, string.Join(' ', Headers(content)));
        (QuestLabel first, QuestLabel second) = (Quests(content)[0], Quests(content)[1]);
        // Across, the second label starts 4 right of the first one's right edge with y 0;
        // otherwise it starts 4 below the bottom edge with x 0.
        Assert.Equal(across ? new Vector2(first.bounds.x + first.bounds.width + 4, 0) : new Vector2(0, first.bounds.y + first.bounds.height + 4),
            second.bounds.position);
    }

    /// <summary>
    /// The first quest must appear at (10, 20) whichever way it is drawn. A clipped legacy label
    /// keeps a position relative to its element, (0, 0) plus (10, 20), while the other two cases
    /// store (10, 20) in the label itself.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnElementAwayFromTheCornerDrawsItsFirstQuestAtItsOwnPlaceOnBothPaths(bool outsideBounds, bool newUI)
    {
        Halvex.GUI.Settings.guiSystemType = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        // The GUI is initialised again after the system type changes and before Show builds the
        // labels.
        Halvex.GUI.Init();
        Add(Hunt);
        var element = new HUDQuest { outsideBounds = outsideBounds };
        element.bounds.position = new Vector2(10, 20);

        (_, QuestHUDContent content) = Show(Setting(element));

        MultiHUDContent laid = content.Elements[0]!;
        QuestLabel first = Quests(content)[0];
        // Clipped legacy labels are drawn in a group at the element's place; the others stand in the content.
        Vector2 drawn = outsideBounds || newUI ? first.bounds.position : laid.bounds.position + first.bounds.position;
        Assert.Equal(new Vector2(10, 20), drawn);
        Assert.Equal(new Vector2(10, 20), laid.bounds.position);
        // The element's own bounds must cover the middle of the label too, so the offset may not
        // be left out of them or counted twice.
        Assert.True(laid.bounds.Contains(new Vector2(10, 20) + (first.bounds.size / 2)));
    }

    /// <summary>
    /// The label objects taken before the press are checked after it, with no NextFrame between, so
    /// folding has to move the existing labels in place.
    /// </summary>
    [Fact]
    public void APressOnAHeaderFoldsItsTasksAndMovesTheNextQuestUpAtOnce()
    {
        Add(Hunt);
        Add(Bake);
        (GUIBox box, QuestHUDContent content) = Show(Setting(new HUDQuest { questClickType = HUDQuestClickType.ToggleTasks }));
        (QuestLabel first, QuestLabel second) = (Quests(content)[0], Quests(content)[1]);
        // What folding should free: the quest's height without its header.
        float taskHeight = first.bounds.height - first.header.bounds.height;
        float height = box.bounds.height;
        float below = second.bounds.y;

        Vector2 header = OnScreen(box, first.header.bounds);
        // A result other than null means that the press was taken. The quest below and the box's
        // height both give way by the height of the tasks.
        Assert.NotNull(content.GetDragOnPosition(header));
        Assert.False(first.showTasks);
        Assert.Equal(below - taskHeight, second.bounds.y);
        Assert.Equal(height - taskHeight, box.bounds.height);

        // The folded quest is the top one, so its header has not moved and the same point unfolds
        // it again.
        content.GetDragOnPosition(header);
        Assert.Equal(below, second.bounds.y);
    }

    [Fact]
    public void APressOnATaskSwitchesItsMarkerAndTheSceneDropsItAtOnceUnlessTasksTakeNoClicks()
    {
        Halvex.QuestTasks!.Get(0)!.navigationMarker = [new NavigationMarker { markerType = "quest", sceneName = SceneManager.GetActiveScene().name }];
        Add(Hunt);
        // The quest was added silently; this rebuilds the scene's markers from the quests, so
        // there is one to lose later.
        Handler.ResetNavigationMarkers();
        Assert.Single(Halvex.Game.Scene.GetNavigationMarkers("quest"));
        var element = new HUDQuest();
        (GUIBox box, QuestHUDContent content) = Show(Setting(element));
        QuestTaskLabel task = Quests(content)[0].tasks[0];
        Vector2 point = OnScreen(box, task.bounds);

        Assert.Null(content.GetDragOnPosition(point));
        // The content reads the click type from the element at the time of the press, so the
        // change works without new labels.
        element.taskClickType = HUDQuestTaskClickType.ToggleMarkers;
        Assert.NotNull(content.GetDragOnPosition(point));
        Assert.False(task.task.showMarker);
        // No reset is called here: the press itself has to take the marker out of the scene.
        Assert.Empty(Halvex.Game.Scene.GetNavigationMarkers("quest"));
        Assert.Same(task.task, content.GetTooltip(point));
    }

    /// <summary>
    /// Built goes from 1 to 2 over two count changes and two frames: both changes share one
    /// rebuild, and the second frame, with nothing new, adds none.
    /// </summary>
    [Fact]
    public void ManyChangesInAFrameRebuildOnceAndTheTextsFollowTheCounts()
    {
        Add(Hunt);
        var element = new CountingElement { taskText = ["%rfi"], taskReqText = ["%n %/%m"] };
        (GUIBox box, QuestHUDContent content) = Show(Setting(element));
        Assert.Equal(1, element.Built);

        QuestTask task = Handler.GetQuest(Hunt)!.Tasks[0];
        task.ChangeCount("wolf", 1, HalvexFramework.Utilities.FormulaOperator.Add);
        task.ChangeCount("wolf", 1, HalvexFramework.Utilities.FormulaOperator.Add);
        NextFrame(box);
        NextFrame(box);
        Assert.Equal(2, element.Built);
        // The counter went 0, 1, 2 of 3.
        Assert.Equal("Default Object 2/3", Text(Quests(content)[0].tasks[0]));
    }

    [Fact]
    public void AContentLetsGoOfTheQuestsWhenItsBoxClosesOrDropsItAndListensAgainWhenReopened()
    {
        (GUIBox box, QuestHUDContent content) = Show(Setting(new HUDQuest()));
        Assert.True(content.IsListening);
        box.InitIn();
        box.InitOut();
        // Closing may take several ticks. The limit of 20 ticks makes a content that never stops
        // listening fail the test instead of hanging it.
        for (int i = 0; i < 20 && content.IsListening; i++)
        {
            box.Tick(0.5f);
        }
        Assert.False(content.IsListening);
        Add(Hunt);
        Handler.FireChanged();
        // The change was really announced, so an unmarked content proves that it no longer hears
        // the handler.
        Assert.False(content.UpdateMarked);

        box.Reset();
        content.Init(box);
        Assert.True(content.IsListening);
        // Replacing the content must release the old one as well, though the box was not closed
        // this time.
        box.Content = new QuestHUDContent(Setting());
        Assert.False(content.IsListening);
    }

    /// <summary>
    /// Filling code by code would turn "Hunt %d (%d)" into "Hunt far (far)". In a single pass the
    /// inserted name is not searched again, so its %d survives.
    /// </summary>
    [Fact]
    public void HeaderAndTaskCodesAreFilledInOnePassSoANameHoldingACodeStaysAsItIs()
    {
        Halvex.Quests!.Get(Hunt)!.languageInfo![0].name = "Hunt %d";
        Halvex.Quests.Get(Hunt)!.languageInfo![0].description = "far";
        Halvex.QuestTasks!.Get(0)!.languageInfo![0].name = "Track %rfi";
        Add(Hunt);
        var element = new HUDQuest { questText = ["%n (%d)"], taskText = ["%n: %rfi"], taskReqText = ["%/%m"] };

        (_, QuestHUDContent content) = Show(Setting(element));

        QuestLabel quest = Quests(content)[0];
        Assert.Equal("Hunt %d (far)", Text(quest.header));
        Assert.Equal("Track %rfi: 0/3", Text(quest.tasks[0]));
    }

    /// <summary>
    /// Loads the older layout of the data: the elements come from the questElement key, and
    /// showBackground in the settings themselves becomes one background image.
    /// </summary>
    [Fact]
    public void OlderDataKeptTheElementsUnderQuestElementAndTheImagesInTheSettings()
    {
        var setting = new QuestHUDSetting();
        setting.SetData(DataKeys.Of(("showBackground", true), ("questElement", new DataObject?[] { DataKeys.Of(("questSpacing", 3f)) })));
        Assert.Equal(3, Assert.Single(setting.element).questSpacing);
        Assert.Single(setting.image.backgroundImage);
        Assert.Same(typeof(QuestHUDSetting), HUDSettingTypes.Create(HUDType.Quest)!.GetType());
    }

    /// <summary>
    /// Counts how often the labels are created, then leaves the work to the base class, so the
    /// labels stay the real ones.
    /// </summary>
    private sealed class CountingElement : HUDQuest
    {
        public int Built { get; private set; }

        public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, HalvexFramework.Combatants.Combatant? combatant, Rect displayBounds)
        {
            Built++;
            base.CreateLabels(box, ref labels, combatant, displayBounds);
        }
    }
}
