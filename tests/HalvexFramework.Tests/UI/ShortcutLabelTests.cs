/*
 * Checks how a shortcut slot is laid out, drawn and coloured in the immediate and the retained
 * GUI, how a layout picks its display, how placeholders are filled and where drops and drags go.
 * The state tests go through Label, which builds a label and then sets what decides its state from
 * outside: the user's active shortcut and the tooltip's highlighted slot. Because that state is
 * not stored in the label, a test can change it later and update the same label again. OpenBox
 * supplies the box that retained objects are created in.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.UI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Interface;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

public sealed class ShortcutLabelTests : LayoutFixture
{
    /// <summary>
    /// Spans x 10 to 90 and y 20 to 60, with its centre at (50, 40); the positions expected and
    /// probed in the tests below follow from these numbers.
    /// </summary>
    private static readonly Rect Slot = new(10, 20, 80, 40);
    private static readonly GUIStyle Style = new();

    // One texture per background, named by the state it stands for.
    private readonly Dictionary<string, Texture2D> textures = new()
    {
        ["plain"] = new Texture2D(2, 2) { name = "plain" },
        ["inactive"] = new Texture2D(2, 2) { name = "inactive" },
        ["active"] = new Texture2D(2, 2) { name = "active" },
        ["highlighted"] = new Texture2D(2, 2) { name = "highlighted" },
        ["inactiveHighlighted"] = new Texture2D(2, 2) { name = "inactiveHighlighted" },
        ["activeHighlighted"] = new Texture2D(2, 2) { name = "activeHighlighted" },
    };

    private readonly Combatant user = TestCombatants.Make();
    private readonly CombatantShortcutList list;

    public ShortcutLabelTests()
        : base(newUI: true)
    {
        list = new CombatantShortcutList(user);
    }

    /// <summary>
    /// The name must be a key of the textures above, or the lookup throws.
    /// </summary>
    private BaseImage Image(string name) => new() { useImage = true, image = textures[name] };

    /// <summary>
    /// Gives each state its own texture and each state but the plain one its own colour, so a wrong
    /// choice shows up in either. The single text entry matters as well: the tests call Single() on
    /// the content's renderers.
    /// </summary>
    private ShortcutSlotDisplay AllBackgrounds() => new()
    {
        useImage = true,
        image = Image("plain"),
        useInactiveImage = true,
        inactiveImage = Image("inactive"),
        inactiveColor = new Color(1, 1, 1, 0.5f),
        useActiveImage = true,
        activeImage = Image("active"),
        activeColor = new Color(1, 0, 0, 1),
        useHighlightedImage = true,
        highlightedImage = Image("highlighted"),
        highlightedColor = new Color(0, 1, 0, 1),
        useInactiveHighlightedImage = true,
        inactiveHighlightedImage = Image("inactiveHighlighted"),
        inactiveHighlightedColor = new Color(0, 0, 1, 1),
        useActiveHighlightedImage = true,
        activeHighlightedImage = Image("activeHighlighted"),
        activeHighlightedColor = new Color(1, 1, 0, 1),
        content = [new ShortcutSlotText { text = Text("%n") }],
    };

    private static TextHUD Text(string text) => new() { text = [text], vAlignment = VerticalTextAlignment.Top, lineSpacing = 0, textFormat = Plain };

    /// <summary>
    /// Builds a label and puts it into the wanted state. Each label made here has the same origin,
    /// index 3 of the same list, so the tooltip's slot must be cleared first, or a highlight from
    /// an earlier label would count for this one too.
    /// </summary>
    private ShortcutLabel Label(ShortcutSlotDisplay display, IShortcut? shortcut, bool active, bool highlighted)
    {
        ShortcutLabel label = display.Create(null, null, user, shortcut, Slot, 3, null);
        label.Origin.Set(3, list);
        user.Shortcuts.Active = active ? shortcut : null;
        ShortcutSlotOrigin tooltip = Halvex.GUI.Tooltip.HighlightedSlot;
        tooltip.Clear();
        if (highlighted)
        {
            // The point (15, 25) lies inside the slot, so asking for the tooltip there marks this
            // slot as the highlighted one.
            label.GetTooltip(new Vector2(15, 25));
        }
        return label;
    }

    /// <summary>
    /// The second row is active but not usable and still expects the active look, so being active
    /// outranks being unusable. The colour "box" means that the state has no colour of its own and
    /// the one handed in from outside must show.
    /// </summary>
    public static TheoryData<bool, bool, bool, string, string> States => new()
    {
        // active, highlighted, usable: background, colour
        { true, true, true, "activeHighlighted", "1,1,0,1" },
        { true, false, false, "active", "1,0,0,1" },
        { false, true, true, "highlighted", "0,1,0,1" },
        { false, false, true, "plain", "box" },
        { false, true, false, "inactiveHighlighted", "0,0,1,1" },
        { false, false, false, "inactive", "1,1,1,0.5" },
    };

    /// <summary>
    /// The invariant culture keeps the decimal point: a half must read "0.5", since a decimal comma
    /// would blend with the separators. Color(1, 1, 1, 0.5f) gives "1,1,1,0.5".
    /// </summary>
    private static string Show(Color c) => string.Join(",", new[] { c.r, c.g, c.b, c.a }.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    [Theory]
    [MemberData(nameof(States))]
    public void EachStateDrawsItsBackgroundInItsColour(bool active, bool highlighted, bool usable, string background, string color)
    {
        var shortcut = new TestShortcut("Potion") { Usable = usable };
        ShortcutLabel label = Label(AllBackgrounds(), shortcut, active, highlighted);
        // Confirms the state before any drawing, so that a failure further down points to the
        // drawing and not to the setup.
        Assert.Equal((active, highlighted, usable), (label.Active, label.Highlighted, label.Useable));

        // Legacy: the background first, then the content, both in the state's colour; the GUI colour comes back.
        GUI.color = new Color(0.5f, 0.5f, 0.5f, 1);
        // Drops whatever was recorded so far, so that command 0 is the background and command 1
        // the text.
        GUI.Commands.Clear();
        label.ShowAt(new Vector2(100, 0), Style);
        GUICommand[] drawn = GUI.Commands.AsSpan().ToArray();
        Assert.Equal(background, drawn[0].texture!.name);
        // The slot's own x of 10 plus the offset of 100.
        Assert.Equal(110f, drawn[0].rect.x);
        Assert.Equal("Potion", drawn[1].TextSpan.ToString());
        // Here the outside colour is the GUI colour, grey 0.5; the retained half below passes grey
        // 0.25 instead, so the two sources can't be confused.
        string expected = color == "box" ? "0.5,0.5,0.5,1" : color;
        Assert.Equal(expected, Show(drawn[0].color));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), GUI.color);
        GUI.color = Color.white;

        // Retained: only the state's background object shows; it (when plain) and the content take the colour.
        GUIBox box = OpenBox();
        // Creates the renderers, so it has to run before the colour update that switches and tints
        // them.
        label.CreateObject(box, box.gameObject, addNoFlash: false, poolUnregister: false);
        var boxColor = new Color(0.25f, 0.25f, 0.25f, 1);
        label.NewUIUpdateColor(boxColor);
        Graphic?[] renderers =
        [
            label.bgRenderer, label.inactiveBGRenderer, label.activeBGRenderer, label.highlightedBGRenderer,
            label.inactiveHighlightedBGRenderer, label.activeHighlightedBGRenderer,
        ];
        // The display turns on all six images, so each renderer must exist, and exactly one of
        // their objects may be active.
        Assert.Equal([background], renderers.Where(r => r!.gameObject.activeSelf).Select(r => ((Engine.UI.Image)r!).texture!.name));
        Assert.Equal(color == "box" ? "0.25,0.25,0.25,1" : color, Show(label.canvasRenderer!.Single().tint));
    }

    /// <summary>
    /// Loads data for a single box with layerID 0, initialises the GUI and opens that box. The data
    /// has to be set first, because Get(0) reads the entry it creates.
    /// </summary>
    private GUIBox OpenBox()
    {
        Halvex.GUIBoxes!.SetData(DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0)) })));
        Halvex.GUI.Init();
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!) { Content = new RecordingContent("a", []) };
        box.InitIn();
        return box;
    }

    [Fact]
    public void WithOnlyThePlainBackgroundEveryStateDrawsItTinted()
    {
        // Only the plain image is set, so the unusable shortcut has no inactive background to
        // switch to and must fall back to this one.
        var display = new ShortcutSlotDisplay { useImage = true, image = Image("plain") };
        var shortcut = new TestShortcut("Ether") { Usable = false };
        ShortcutLabel label = Label(display, shortcut, active: false, highlighted: false);
        GUI.Commands.Clear();
        label.Show(Style);
        GUICommand drawn = GUI.Commands[0];
        // The test sets no inactive colour, so the alpha of 0.5 comes from the display's defaults.
        Assert.Equal(("plain", 0.5f), (drawn.texture!.name, drawn.color.a));

        // Leaving the active highlighted state hides its background again.
        ShortcutLabel all = Label(AllBackgrounds(), shortcut, active: true, highlighted: true);
        GUIBox box = OpenBox();
        all.CreateObject(box, box.gameObject, addNoFlash: false, poolUnregister: false);
        all.NewUIUpdateColor(Color.white);
        Assert.True(all.activeHighlightedBGRenderer!.gameObject.activeSelf);
        // Only the active state ends here. The tooltip still marks the slot and the shortcut is
        // still unusable, so the next update must move from the active highlighted background to
        // the inactive highlighted one.
        user.Shortcuts.Active = null;
        all.NewUIUpdateColor(Color.white);
        Assert.False(all.activeHighlightedBGRenderer.gameObject.activeSelf);
        Assert.True(all.inactiveHighlightedBGRenderer!.gameObject.activeSelf);
    }

    [Fact]
    public void TheBoxComponentColoursARegisteredSlotOnce()
    {
        GUIBox box = OpenBox();
        ShortcutLabel label = Label(AllBackgrounds(), new TestShortcut("Potion"), active: false, highlighted: false);
        label.CreateObject(box, box.gameObject, addNoFlash: false, poolUnregister: false);
        box.uiComponent!.AddShortcutLabel(label);
        box.color = new Color(0.2f, 0.3f, 0.4f, 1);
        box.uiComponent.UpdateColors();
        // A usable slot that is neither active nor highlighted adds no colour, so the box's must
        // arrive unchanged. If it were multiplied in twice, the red of 0.2 would come out as 0.04.
        Assert.Equal(box.color, label.canvasRenderer!.Single().tint);
    }

    [Fact]
    public void TheDisplayFollowsWhatTheSlotHolds()
    {
        // The item and currency displays exist from the start but are passed over until their use
        // flags are set, which is why the same shortcuts first give the assigned display and later
        // their own.
        var layout = new ShortcutSlotLayout { item = new ShortcutSlotDisplay(), currency = new ShortcutSlotDisplay(), ability = new ShortcutSlotDisplay() };
        ShortcutSlotDisplay For(IShortcut? shortcut) => layout.Create(null, null, user, shortcut, Slot, 0, null).displaySettings;
        Assert.Same(layout.empty, For(null));
        Assert.Same(layout.assigned, For(new MoneyShortcut(0, 5)));
        Assert.Same(layout.assigned, For(new ItemShortcut(0, 1)));
        layout.useCurrency = layout.useItem = true;
        Assert.Same(layout.currency, For(new MoneyShortcut(0, 5)));
        Assert.Same(layout.item, For(new ItemShortcut(0, 1)));
        // A shortcut that is neither item nor currency stays with the assigned display even when
        // both flags are on.
        Assert.Same(layout.assigned, For(new TestShortcut("Other")));
    }

    /// <summary>
    /// The digit after %r is the number of decimals asked for, none when it is missing, so 1.25
    /// shows as "1.25" for %r2 and "1" for %r. A lone % takes the shortcut's info, "x3".
    /// </summary>
    [Theory]
    [InlineData("%n: %d", "Potion: Potion text")]
    [InlineData("%s %i", "3 #item.icon0#")]
    [InlineData("%r2|%r1|%r", "1.25|1.2|1")]
    [InlineData("Left %", "Left x3")]
    public void PlaceholdersTakeTheShortcutsTexts(string text, string shown)
    {
        var entry = new ShortcutSlotText();
        Assert.Equal(shown, entry.GetText(user, new TestShortcut("Potion"), text, 3));
    }

    [Fact]
    public void AnEmptySlotShowsOnlyItsNumberAndANameHoldingAPlaceholderStaysAsTyped()
    {
        var entry = new ShortcutSlotText();
        // Without a shortcut, %n, %d, %r1 and % turn into nothing and only the spaces between them
        // stay: two before the 3 and two after it. The 3 is the number passed in, as there is no
        // shortcut to ask.
        Assert.Equal("  3  ", entry.GetText(user, null, "%n %d %s %r1 %", 3));
        // Inserted text must not be searched again: if it were, the %d inside the name would turn
        // into the description.
        Assert.Equal("Bob%d x3", entry.GetText(user, new TestShortcut("Bob%d"), "%n %", 3));
    }

    [Fact]
    public void AnEntryAnchoredLowerRightEndsInsideTheSlotsCorner()
    {
        var display = new ShortcutSlotDisplay
        {
            content =
            [
                new ShortcutSlotText { text = Text("ab"), anchor = TextAnchor.LowerRight, relativeTo = TextAnchor.LowerRight, position = new Vector2(-2, -2) },
                new ShortcutSlotText { useIcon = true, setSize = true, size = new Vector2(8, 8), relativeTo = TextAnchor.MiddleCenter },
            ],
        };
        ShortcutLabel label = display.Create(null, null, user, new TestShortcut("Potion") { Icon = new Texture2D(4, 4) }, Slot, 0, null);
        Rect text = label.label![0].bounds;
        // The slot's lower right corner is (90, 60), and the position of (-2, -2) moves the text's
        // own lower right corner to (88, 58).
        Assert.Equal((88f, 58f), (text.x + text.width, text.y + text.height));
        // The icon sets no anchor of its own, so its bounds start at the slot's centre: 10 + 80 /
        // 2 = 50 and 20 + 40 / 2 = 40.
        Assert.Equal(new Vector2(50, 40), label.label[1].bounds.position);
    }

    [Fact]
    public void DropsAndDragsGoToTheHUDOnlyInsideTheSlot()
    {
        var hud = new RecordingShortcutHUD();
        ShortcutLabel label = new ShortcutSlotDisplay().Create(hud, null, user, new TestShortcut("Potion"), Slot, 0, null);
        // Replaces the index 0 given to Create, and the HUD must be called with this 4.
        label.Origin.Set(4, list);
        // (0, 0) lies outside the slot, so the drop is refused and must not reach the HUD at all.
        Assert.False(label.CheckDrop(user, new DragInfo(null, null, -1), new Vector2(0, 0)));
        Assert.Empty(hud.Calls);
        Assert.True(label.CheckDrop(user, new DragInfo(null, null, -1), new Vector2(15, 25)));
        // The null is the recorder's own answer; that the HUD was asked shows only in its calls,
        // checked next.
        Assert.Null(label.GetDragOnPosition(null, new Vector2(15, 25)));
        Assert.Equal(["drop 4", "drag Potion 4"], hud.Calls);
    }

    /// <summary>
    /// Notes each call in order, as a text with the slot index, and hands out no drag.
    /// </summary>
    private sealed class RecordingShortcutHUD : ShortcutHUD
    {
        public List<string> Calls { get; } = [];

        public override DragInfo? GetDrag(GUIBox? box, Combatant? owner, IShortcut? shortcut, int index)
        {
            Calls.Add("drag " + shortcut?.GetName() + " " + index);
            return null;
        }

        public override void DropCell(Combatant? owner, DragInfo? drag, int index) => Calls.Add("drop " + index);
    }
}
