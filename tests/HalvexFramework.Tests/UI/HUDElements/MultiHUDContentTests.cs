/*
 * Checks how HUD element contents size, place and query their labels, and which label maker each
 * update variant reaches. The constructor starts a legacy-GUI framework with one layer and one
 * box, from which Box builds. Most tests then make a recording element, set its bounds, wrap it in
 * a MultiHUDContent and call UpdateContent before they read labels, bounds or tooltips. The last
 * test instead shows whole boxes for a few frames and compares the text commands recorded by the
 * legacy and the new UI path.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.UI.HUDElements;

public sealed class MultiHUDContentTests : HeadlessFixture
{
    /// <summary>
    /// The space offered to the elements; the expected bounds derive from its 400 by 300.
    /// </summary>
    private static readonly Rect Content = new(0, 0, 400, 300);

    /// <summary>
    /// xUnit makes a new instance for each test, so the framework is started again before every
    /// one.
    /// </summary>
    public MultiHUDContentTests() => Start(newUI: false);

    private void Start(bool newUI)
    {
        // The box entry refers to layer 0, the one layer registered here, so the two lists must
        // stay in step.
        StartFramework(
            ("menuSettings", DataKeys.Of(("guiSystemType", (int)(newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI)))),
            ("guiLayers", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Base")) }))),
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0), ("showBox", false)) }))));
    }

    /// <summary>
    /// Works only once the framework has started, since the settings come from the registered
    /// boxes. Each call gives a separate box over the same entry.
    /// </summary>
    private static GUIBox Box() => new(Halvex.GUIBoxes!.Get(0)!);

    private static LabelsElement Element(params Rect[] rects) => new() { rects = rects };

    [Fact]
    public void AnElementTakesTheSizeOfItsLabelsAtItsAnchor()
    {
        // The labels span 0 to 90 across and 0 to 45 down, and the upper right anchor at x 300
        // puts the left edge at 300 - 90 = 210.
        LabelsElement element = Element(new Rect(0, 0, 50, 20), new Rect(10, 20, 80, 25));
        element.bounds.anchor = TextAnchor.UpperRight;
        element.bounds.position = new Vector2(300, 10);
        var content = new MultiHUDContent(element);
        content.UpdateContent(Box(), Content, default);
        Assert.Equal(new Rect(210, 10, 90, 45), content.bounds);
        // The maker is offered the full width of 400 before the element shrinks to the 90 its
        // labels need.
        Assert.Equal(["labels - 400x100"], element.Calls);
        // Clipped labels on the legacy path stay relative to the element.
        Assert.Equal(new Rect(10, 20, 80, 25), content.label![1].bounds);
    }

    [Fact]
    public void WithoutLabelsTheElementIsEmptyAndAnswersNothing()
    {
        // The maker hands back an empty list, yet the content ends up with a null one, and the
        // pointer queries have to cope with that.
        var content = new MultiHUDContent(Element());
        content.UpdateContent(Box(), Content, default);
        Assert.Null(content.label);
        Assert.Equal(new Rect(0, 0, 0, 0), content.bounds);
        Assert.Null(content.GetTooltip(Vector2.zero));
        Assert.Null(content.GetDragOnPosition(null, null, Vector2.zero));
        Assert.False(content.CheckDrop(null, null, Vector2.zero));
    }

    [Fact]
    public void FixedSizesStayAndABackgroundCanWidenTheElement()
    {
        LabelsElement element = Element(new Rect(0, 0, 50, 20));
        // The width keeps the offered 400, while the height still adjusts: 20 from the label, then
        // 60 from the background. The background's left edge at -5 does not move the element away
        // from x 0.
        element.bounds.adjustWidth = false;
        element.showBackground = true;
        element.expandBoundsBG = true;
        element.bg = new DisplayImage { bounds = new Rect(-5, 0, 30, 60) };
        var content = new MultiHUDContent(element);
        content.UpdateContent(Box(), Content, default);
        Assert.Equal(new Rect(0, 0, 400, 60), content.bounds);
    }

    [Fact]
    public void LabelsOutsideTheBoundsHoldContentCoordinatesAndRecalculationMovesThemOnce()
    {
        LabelsElement element = Element(new Rect(5, 5, 40, 10));
        // With this flag label coordinates include the element's position: 100 + 5 = 105 and 50 +
        // 5 = 55. The height is 50 percent of 300, so 150, and the width still fits the label at 5
        // + 40 = 45.
        element.outsideBounds = true;
        element.bounds.position = new Vector2(100, 50);
        element.bounds.isPercentHeight = true;
        element.bounds.adjustHeight = false;
        element.bounds.height = 50;
        var content = new MultiHUDContent(element);
        content.UpdateContent(Box(), Content, default);
        Assert.Equal(new Rect(105, 55, 40, 10), content.label![0].bounds);
        Assert.Equal(new Rect(100, 50, 45, 150), content.bounds);

        // Half of the new height of 100 is 50, which the label takes as its height too. Its
        // position has to stay at 105,55; adding the element's offset a second time would give
        // 205,105. The single recorded call shows that the labels are kept and not made again.
        content.RecalculateSize(new Rect(0, 0, 200, 100), default);
        Assert.Equal(new Rect(100, 50, 45, 50), content.bounds);
        Assert.Equal(new Rect(105, 55, 40, 50), content.label![0].bounds);
        Assert.Single(element.Calls);
    }

    [Fact]
    public void PointerQueriesAskTheLabelsInsideTheElementRelativeToIt()
    {
        var tooltip = new TestContent("Tip");
        LabelsElement element = Element(new Rect(0, 0, 50, 20));
        element.tooltip = tooltip;
        element.bounds.position = new Vector2(100, 100);
        var content = new MultiHUDContent(element);
        content.UpdateContent(Box(), Content, default);
        // The element covers 100 to 150 across and 100 to 120 down, so 110,110 becomes 10,10
        // within its label. The plain 10,10 would hit only if the element's offset were ignored,
        // and 160 lies past the right edge.
        Assert.Same(tooltip, content.GetTooltip(new Vector2(110, 110)));
        Assert.Null(content.GetTooltip(new Vector2(10, 10)));
        Assert.Null(content.GetTooltip(new Vector2(160, 110)));
    }

    [Fact]
    public void EachVariantAsksTheMakerOfItsElementKind()
    {
        GUIBox box = Box();
        HalvexFramework.Combatants.Combatant hero = TestCombatants.Make();
        LabelsElement status = Element(new Rect(0, 0, 10, 10));
        var points = new PointsElement();
        var interaction = new InteractionElement();
        var research = new ResearchElement();

        // The casts pick the overload, because a plain null carries no type. An element whose kind
        // does not match the variant falls back to the general CreateLabels. Calls gathers the
        // results in the order of these lines, so reordering them changes the expected lists.
        new MultiHUDContent(status).UpdateContent(box, hero, true, Content, default);
        new MultiHUDContent(status).UpdateContent(box, (IShortcut?)null, hero, Content, default);
        new MultiHUDContent(status).UpdateContent(box, (HalvexFramework.Abilities.ResearchItem?)null, hero, Content, default);
        new MultiHUDContent(points).UpdateContent(box, (IShortcut?)null, hero, Content, default);
        new MultiHUDContent(points).UpdateContent(box, (HalvexFramework.Behaviours.BaseInteraction?)null, Content, default);
        new MultiHUDContent(interaction).UpdateContent(box, (HalvexFramework.Behaviours.BaseInteraction?)null, Content, default);
        new MultiHUDContent(interaction).UpdateContent(box, hero, false, Content, default);
        new MultiHUDContent(research).UpdateContent(box, (HalvexFramework.Abilities.ResearchItem?)null, hero, Content, default);
        new MultiHUDContent(research).UpdateContent(box, (IShortcut?)null, hero, Content, default);

        Assert.Equal(["status True", "status False", "labels - 400x100"], status.Calls);
        Assert.Equal(["points False", "labels"], points.Calls);
        Assert.Equal(["interaction", "labels"], interaction.Calls);
        Assert.Equal(["research", "labels"], research.Calls);
    }

    /// <summary>
    /// Keeps only texts that start with T, as the recording element's labels do, and takes each
    /// corner through the command's matrix so that both paths are compared in the same coordinates.
    /// Width and height are not transformed, and rounding hides small float differences.
    /// </summary>
    private static List<(string Text, Rect Rect)> Texts(GUICommandList commands)
    {
        var texts = new List<(string, Rect)>();
        foreach (GUICommand command in commands.AsSpan())
        {
            if (command.kind == GUICommandKind.Text && command.TextSpan.Length > 0 && command.TextSpan[0] == 'T')
            {
                Vector3 at = command.matrix.MultiplyPoint(new Vector3(command.rect.x, command.rect.y, 0));
                texts.Add((command.TextSpan.ToString(), new Rect(MathF.Round(at.x), MathF.Round(at.y), MathF.Round(command.rect.width), MathF.Round(command.rect.height))));
            }
        }
        // A label recorded more than once at the same place counts once. The sort is stable and
        // looks at the text alone, so two T0 labels at different places both stay, in the order
        // they were drawn.
        return [.. texts.Distinct().OrderBy(t => t.Item1, StringComparer.Ordinal)];
    }

    private GUIBox Show(GUIBox box, params MultiHUDContent[] elements)
    {
        // The content is assigned before the box opens, and the frames that follow fill the host's
        // command lists, which callers read afterwards.
        box.Content = new ElementsContent(elements);
        box.InitIn();
        Frames(2);
        return box;
    }

    /// <summary>
    /// Builds new elements on each call, so the two paths share no contents. The first asks for the
    /// element box that the test looks for later; the second is placed by the element before it, so
    /// the order of the array matters.
    /// </summary>
    private static MultiHUDContent[] TwoElements()
    {
        LabelsElement first = Element(new Rect(0, 0, 60, 25));
        first.box = true;
        LabelsElement second = Element(new Rect(0, 0, 40, 25), new Rect(40, 0, 40, 25));
        second.bounds.useLastElement = true;
        second.bounds.relativeTo = TextAnchor.LowerLeft;
        second.bounds.position = new Vector2(10, 5);
        return [new MultiHUDContent(first), new MultiHUDContent(second)];
    }

    [Fact]
    public void BothPathsPlaceTheElementsLabelsAlikeAndTheElementBoxGoesBackToThePool()
    {
        GUIStyle label = GUI.skin.label;
        RectOffset padding = label.padding;
        // The skin's style is shared, so its padding is removed for the legacy drawing only and
        // put back even when showing the box throws.
        label.padding = new RectOffset();
        List<(string Text, Rect Rect)> drawn;
        GUIBox legacy;
        try
        {
            legacy = Show(Box(), TwoElements());
            drawn = Texts(EngineHost.GUICommands);
        }
        finally
        {
            label.padding = padding;
        }
        // The legacy box closes under the system that opened it, before the setting changes and
        // Init runs again.
        legacy.InitOut();
        Frames(2);

        Halvex.GUI!.Settings.guiSystemType = GUISystemType.NewUI;
        Halvex.GUI.Init();
        var template = new GameObject("Element Box Template");
        template.AddComponent<Engine.UI.RectTransform>();
        // The template has to be in the skin before the box below is shown, as the element's box
        // is built during those frames.
        Halvex.MenuSettings!.skins.contentBoxPrefab = template;
        Frames(1);
        GUIBox retained = Show(Box(), TwoElements());
        List<(string Text, Rect Rect)> built = Texts(EngineHost.UICommands);

        // One label comes from the first element and two from the second.
        Assert.Equal(3, drawn.Count);
        Assert.Equal(drawn, built);
        // This search takes in inactive objects, while the one after Renew counts active ones
        // only: a box left active from the first build would make two there.
        GameObject? elementBox = retained.gameObject!.GetComponentsInChildren<Engine.UI.RectTransform>(true)
            .Select(r => r.gameObject).FirstOrDefault(g => g.name == MultiHUDContent.BoxObjectName);
        Assert.NotNull(elementBox);

        ((ElementsContent)retained.Content!).Renew();
        Frames(2);
        Assert.Single(retained.gameObject!.GetComponentsInChildren<Engine.UI.RectTransform>(false), r => r.gameObject.name == MultiHUDContent.BoxObjectName);
    }
}
