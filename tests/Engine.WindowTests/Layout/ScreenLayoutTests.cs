using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Mathematics;
using Engine.WindowTests.PlayThrough;
using Game.Hosting;
using HalvexFramework;

namespace Engine.WindowTests.Layout;

// Every screen of the sample path laid out as the player sees it, checked at each mark of the play-through.
[Collection(EngineStateCollection.Name)]
public sealed partial class ScreenLayoutTests
{
    // Which box may lie over which: it then has to hide what lies under it.
    internal static readonly (string Upper, string Lower)[] Over =
    [
        ("Battle Question", "Battle Menu"), ("Battle Question", "Battle Menu Info"), ("Tooltip", "Battle Menu"),
    ];

    [Fact]
    public void ABoxOverAnotherIsReportedByNameAndPlaceUnlessDeclaredAndOpaque()
    {
        LayoutBox Box(string name, float x, bool opaque = false) => new(name, new Rect(x, 100, 200, 100), opaque, IsHUD: false, Focused: false, Marked: false, HasChoices: false);
        LayoutFrame Frame(params LayoutBox[] boxes) => new(boxes, [], MenuOpen: false, 1280, 720);

        Assert.Equal(["here: \"Menu\" (100,100 200x100) and \"Shop\" (250,100 200x100) overlap at (250,100 50x100)"],
            ScreenLayout.Check(Frame(Box("Menu", 100), Box("Shop", 250)), "here", Over));
        Assert.Equal(["here: \"Battle Question\" (250,100 200x100) lies over \"Battle Menu\" (100,100 200x100) but shows it through"],
            ScreenLayout.Check(Frame(Box("Battle Menu", 100), Box("Battle Question", 250)), "here", Over));
        Assert.Empty(ScreenLayout.Check(Frame(Box("Battle Menu", 100), Box("Battle Question", 250, opaque: true)), "here", Over));
        Assert.Empty(ScreenLayout.Check(Frame(Box("Menu", 100), Box("Shop", 301)), "here", Over));
    }

    [Fact]
    public void OffTheScreenCutTextsHUDsUnderAnOpenMenuUnmarkedFocusAndEntriesOutOfSightAreReported()
    {
        var hud = new LayoutBox("Party HUD", new Rect(0, 0, 300, 100), false, IsHUD: true, Focused: false, Marked: false, HasChoices: false);
        var menu = new LayoutBox("Menu", new Rect(200, 50, 400, 700), true, IsHUD: false, Focused: true, Marked: false, HasChoices: true);
        var frame = new LayoutFrame([hud, menu], [new LayoutText("Items", new Rect(210, 60, 450, 20), menu.Place)], MenuOpen: true, 1280, 720);

        Assert.Equal(
        [
            "here: \"Menu\" (200,50 400x700) leaves the screen",
            "here: HUD \"Party HUD\" (0,0 300x100) lies under the open \"Menu\" (200,50 400x700) at (200,50 100x50)",
            "here: text \"Items\" (210,60 450x20) does not fit \"Menu\" (200,50 400x700)",
            "here: the focused list \"Menu\" (200,50 400x700) marks no entry",
        ], ScreenLayout.Check(frame, "here", Over));

        var list = new LayoutBox("Battle Menu", new Rect(1000, 450, 240, 240), true, IsHUD: false, Focused: false, Marked: false, HasChoices: true, Hidden: "Rules");
        Assert.Equal(["here: the list \"Battle Menu\" (1000,450 240x240) leaves \"Rules\" out of sight and does not scroll"],
            ScreenLayout.Check(new LayoutFrame([list], [], MenuOpen: false, 1280, 720), "here", Over));
    }

    [Fact]
    public void ATextUnderABoxDrawnAfterItAndACanvasUnderABoxAreReportedButNotTheCanvasOverItself()
    {
        var info = new LayoutBox("Battle Info", new Rect(400, 20, 500, 40), true, IsHUD: false, Focused: false, Marked: false, HasChoices: false, Drawn: 5);
        LayoutBox Canvas(string name, float y) => new(name, new Rect(500, y, 300, 30), false, IsHUD: false, Focused: false, Marked: false, HasChoices: false, Scene: true);
        var frame = new LayoutFrame([Canvas("canvas text", 12), Canvas("canvas image", 30), info],
            [new LayoutText("Aria HP 50/50", new Rect(420, 40, 100, 15), null, 2), new LayoutText("Goblin dies", new Rect(600, 30, 60, 15), null, 7)], MenuOpen: false, 1280, 720);

        Assert.Equal(
        [
            "here: \"canvas text\" (500,12 300x30) and \"Battle Info\" (400,20 500x40) overlap at (500,20 300x22)",
            "here: \"canvas image\" (500,30 300x30) and \"Battle Info\" (400,20 500x40) overlap at (500,30 300x30)",
            "here: text \"Aria HP 50/50\" (420,40 100x15) lies under \"Battle Info\" (400,20 500x40)",
        ], ScreenLayout.Check(frame, "here", Over));
    }

    [Fact]
    public void AtEachMarkOfThePlayThroughTheScreenIsLaidOutWithoutFaults()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        var faults = new List<string>();
        var marks = new HashSet<string>();
        var output = new LineWriter(line =>
        {
            if (line.StartsWith("Mark ", StringComparison.Ordinal))
            {
                string name = line["Mark ".Length..line.IndexOf(" at frame", StringComparison.Ordinal)];
                marks.Add(name);
                LayoutFrame frame = ScreenLayout.Take(1280, 720);
                faults.AddRange(PassingPlates.Without(frame, ScreenLayout.Check(frame, name, Over)));
            }
        });
        var error = new StringWriter();

        int code = GameHost.Run(["--headless", "--seed", PlayThroughScript.Seed.ToString(CultureInfo.InvariantCulture), "--frames", "30000",
            "--input-script", PlayThroughScript.Path], output, error, fixture.GetEnvironmentVariable);

        Assert.True(code == 0, "exit " + code + ": " + error);
        Assert.Superset(new HashSet<string> { "menu", "shop-herbs", "pause-menu", "quests", "command-menu", "level-up", "placed", "fire-aim", "monster-book", "loaded" }, marks);
        OnlyFaultsLeft(faults, marks);
    }

    // Each pause-menu screen at the start of a game, before anything fills it, its texts measured as the window measures them.
    [Theory]
    [InlineData("Items")]
    [InlineData("Equipment")]
    [InlineData("Abilities")]
    [InlineData("Tactics")]
    [InlineData("Research")]
    [InlineData("Status")]
    [InlineData("Crafting")]
    [InlineData("Party")]
    [InlineData("Quests")]
    [InlineData("Monster Book")]
    [InlineData("Log")]
    [InlineData("Options")]
    public void EachPauseMenuScreenOfANewGameIsLaidOutWithoutFaults(string entry)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "village");
        FocusKeys.OpenScreen(fixture, entry);
        fixture.Frames(30);

        OnlyFaultsLeft(ScreenLayout.Check(ScreenLayout.Take(1280, 720), entry, Over), [entry]);
    }

    // Each pause-menu screen walked by the keys a player tries on it: at every step one box shows a lit row, and each
    // key that the focused box takes changes what the screen shows (the lit row moves, a box opens or closes, a value
    // or a text changes). The walk ends back on the pause menu, one Escape a level.
    [Theory]
    [InlineData("Items", "Down Return Down Escape Escape Escape")]
    [InlineData("Equipment", "Down Return Escape E Q Escape")]
    [InlineData("Abilities", "Down Return Return Escape Escape Escape")]
    [InlineData("Tactics", "Return Return Escape Tab Return Escape Tab Escape Escape")]
    [InlineData("Research", "Return Return Down Escape Escape Escape")]
    [InlineData("Status", "Right Down E Return Q Up Return Escape")]
    [InlineData("Crafting", "Down Escape")]
    [InlineData("Party", "Down Return Escape Escape")]
    [InlineData("Quests", "Return Escape Escape")]
    [InlineData("Monster Book", "Return Escape Escape")]
    [InlineData("Log", "Return Return Return Escape Escape")]
    [InlineData("Options", "Down Left Right Escape")]
    public void EachPauseScreenShowsOneLitRowThatEachKeyMoves(string entry, string keys)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "handed-in");
        var faults = new List<string>();
        // The path never learns a research tree: Aria is taught Herb Lore as the Villager's fourth line teaches it.
        if (entry == "Research")
            Halvex.Game.ActiveGroup.Leader!.Research.AddTree(0, multiAdd: false, showNotification: false, showConsole: false);
        FocusKeys.OpenScreen(fixture, entry);
        fixture.Frames(30);
        Walk(fixture, entry, keys, faults);
        if (!Halvex.Menu!.AnyMenu || !PlayThroughRecorder.FocusChoices().Contains(entry))
            faults.Add(entry + ": the walk ends off the pause menu");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The boxes met outside the pause menu's screens, and screens with nothing to list yet, walked the same way from a
    // mark of the play-through: the save list and its question at the Save Crystal, the main menu's load list and its
    // question, the Villager's Monster Book page, and Research, Quests, the Monster Book and the Log before they hold anything.
    [Theory]
    [InlineData("Save", "crystal", "", "Return Down Return Escape Escape")]
    [InlineData("Load", "menu-again", "Load Game", "Return Escape Escape")]
    [InlineData("Monster Page", "choice", "Any news?", "Return E Return")]
    [InlineData("Research", "handed-in", "pause:Research", "Escape")]
    [InlineData("Quests", "village", "pause:Quests", "Escape")]
    [InlineData("Monster Book", "village", "pause:Monster Book", "Escape")]
    [InlineData("Log", "village", "pause:Log", "Escape")]
    public void EachBoxOfTheSaveLoadAndTalkShowsOneLitRowThatEachKeyMoves(string place, string mark, string choice, string keys)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, mark);
        var faults = new List<string>();
        fixture.Frames(30);
        if (choice.StartsWith("pause:", StringComparison.Ordinal))
            FocusKeys.OpenScreen(fixture, choice["pause:".Length..]);
        else if (choice.Length > 0)
            FocusKeys.Choose(fixture, choice);
        SceneKeys.Until(fixture, Settled, "the boxes settle at " + place);
        Walk(fixture, place, keys, faults);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // One Escape from a screen reached through "For whom?" goes back to that question, on the hero chosen.
    [Theory]
    [InlineData("Abilities")]
    [InlineData("Tactics")]
    public void EscapeFromAHerosScreenGoesBackToTheHeroChoice(string entry)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "handed-in");
        FocusKeys.OpenScreen(fixture, entry);
        FocusKeys.Choose(fixture, "Bren");
        SceneKeys.Until(fixture, Settled, "the screen opens");
        Assert.DoesNotContain("Bren", PlayThroughRecorder.FocusChoices());

        SceneKeys.Key(fixture, Engine.InputSystem.KeyCode.Escape);
        SceneKeys.Until(fixture, Settled, "the screen closes");
        Assert.Equal(["Aria", "Bren", "Cato", "Back"], PlayThroughRecorder.FocusChoices());
        Assert.Equal(1, PlayThroughRecorder.Focus()!.Content!.Selection);

        SceneKeys.Key(fixture, Engine.InputSystem.KeyCode.Escape);
        SceneKeys.Until(fixture, Settled, "the hero choice closes");
        Assert.Contains(entry, PlayThroughRecorder.FocusChoices());
    }

    // Items opens on its list, the Antidote lit: the description box tells of it, not of its type.
    [Fact]
    public void ItemsOpensWithTheLitItemDescribed()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "handed-in");
        FocusKeys.OpenScreen(fixture, "Items");
        fixture.Frames(30);

        string[] texts = [.. ScreenLayout.Take(1280, 720).Texts.Select(t => t.Text.Trim())];
        Assert.Equal("Antidote", PlayThroughRecorder.Focus()!.Content is HalvexFramework.GUISystem.DialogueContent { Choices: { } rows } list ? rows[list.Selection].Content.text.Trim() : null);
        Assert.Contains("Cures poison.", texts);
        Assert.DoesNotContain("Spent once used: potions, herbs and the like.", texts);
    }

    // A list that hands the focus on keeps its chosen row, dimmed, so the player sees what the next box acts on; a
    // box of one tab shows none while it is not focused, as a dimmed gold row would read as lit.
    [Theory]
    [InlineData("Items", "Return", "Item List", true)]
    [InlineData("Monster Book", "", "Menu Button", false)]
    public void AnUnfocusedListKeepsItsChosenRowDimmedAndAnUnfocusedTabShowsNone(string entry, string keys, string name, bool chosen)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "handed-in");
        FocusKeys.OpenScreen(fixture, entry);
        foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            SceneKeys.Key(fixture, Enum.Parse<Engine.InputSystem.KeyCode>(key));
        SceneKeys.Until(fixture, Settled, "the boxes settle on " + entry);

        LayoutBox box = Assert.Single(ScreenLayout.Take(1280, 720).Boxes, b => b.Name == name);
        Assert.False(box.Focused);
        Assert.Equal(-1, box.Lit);
        Assert.Equal(chosen, box.Chosen >= 0);
    }

    // Back from an answer, the Villager's choices open on the row just chosen; the notices of his first line still
    // stand, clear of the rest, while the player reads over his choices.
    [Fact]
    public void TheVillagersChoicesComeBackOnTheRowLastChosenAndHisFirstNoticesStayToBeRead()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "choice");
        // The mark stands 46 frames after the first line's Enter: two and a half seconds after it.
        fixture.Frames(150 - 46);
        LayoutFrame shown = ScreenLayout.Take(1280, 720);
        string[] texts = [.. shown.Texts.Select(t => t.Text.Trim())];
        Assert.Contains("Recipe learned: Antidote", texts);
        Assert.Contains("That Bronze Sword has seen some use, Aria.", texts);
        // His remark ends above the portrait that stands over his choices: a picture 128 units (85 pixels here) tall,
        // 8 pixels over the box.
        LayoutBox remark = shown.Boxes.Single(b => b.Name == "Notification" && b.Place.xMax > 640);
        LayoutBox choices = shown.Boxes.Single(b => b.Name == "Choice");
        Assert.True(remark.Place.yMax <= choices.Place.yMin - 8 - 85, remark + " reaches down to the portrait over " + choices);

        FocusKeys.Choose(fixture, "Let us rest");
        SceneKeys.Until(fixture, () => PlayThroughRecorder.FocusText().StartsWith("Rest by the fire", StringComparison.Ordinal), "the Villager's answer");
        SceneKeys.Key(fixture, Engine.InputSystem.KeyCode.Return);
        SceneKeys.Until(fixture, () => PlayThroughRecorder.FocusChoices().Contains("Let us rest"), "his choices again");
        Assert.Equal("Let us rest", PlayThroughRecorder.FocusChoices()[PlayThroughRecorder.Focus()!.Content!.Selection]);
    }

    // The lit row is described even where it is an empty slot, Back or Unequip: Tactics' empty Rules slot, its lists
    // with nothing free to set, the Equipment list of a slot with no spare piece, and the fighter's slot Remove empties.
    [Theory]
    [InlineData("Tactics", "Tab", "Empty", "No rule in this slot: nothing limits what the behaviour chooses.")]
    [InlineData("Tactics", "Tab Return", "Unequip", "Takes the rule out of the slot. Free rules stand above this row; with none above it, the party holds no free rule.")]
    [InlineData("Tactics", "Return DownArrow", "Unequip", "Takes the behaviour out of the slot. Free behaviours stand above this row; with none above it, each behaviour the party holds is set on a hero.")]
    [InlineData("Equipment", "DownArrow Return", "Back", "Back to the slots, the piece worn kept.")]
    [InlineData("Party", "DownArrow Return DownArrow DownArrow Return", "Empty", "An open place among the fighters. Change, then this slot, brings someone in from the reserve.")]
    public void TheLitRowIsDescribedWhereTheListHasNothingToPutIn(string entry, string keys, string lit, string description)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "handed-in");
        FocusKeys.OpenScreen(fixture, entry);
        if (entry == "Tactics")
            FocusKeys.Choose(fixture, "Aria");
        SceneKeys.Until(fixture, Settled, "the screen opens");
        foreach (string key in keys.Split(' '))
        {
            SceneKeys.Key(fixture, Enum.Parse<Engine.InputSystem.KeyCode>(key));
            SceneKeys.Until(fixture, Settled, "the boxes settle after " + key);
        }

        Assert.Equal(lit, PlayThroughRecorder.FocusChoices()[PlayThroughRecorder.Focus()!.Content!.Selection]);
        // A long description wraps over lines.
        Assert.Contains(description, string.Join(" ", ScreenLayout.Take(1280, 720).Texts.Select(t => t.Text.Trim())), StringComparison.Ordinal);
    }

    // Leaving for the main menu loses what was not saved: the question opens on No, and No goes back to the pause menu.
    [Fact]
    public void TheQuitQuestionOpensOnNoAndNoGoesBackToThePauseMenu()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "village");
        FocusKeys.OpenScreen(fixture, "Quit to main menu");
        SceneKeys.Until(fixture, () => PlayThroughRecorder.FocusChoices() is ["Yes", "No"], "the quit question");
        Assert.Equal(1, PlayThroughRecorder.Focus()!.Content!.Selection);

        SceneKeys.Key(fixture, Engine.InputSystem.KeyCode.Return);
        SceneKeys.Until(fixture, Settled, "the question closes");
        Assert.Contains("Quit to main menu", PlayThroughRecorder.FocusChoices());
        Assert.Equal("01_Village", Engine.Scenes.SceneManager.GetActiveScene().name);
    }

    // The keys pressed one by one, each checked for one lit row and for a change on the screen.
    private static void Walk(HeadlessFixture fixture, string place, string keys, List<string> faults)
    {
        string shown = Shown(ScreenLayout.Take(1280, 720), place, faults);
        foreach (string key in keys.Split(' '))
        {
            SceneKeys.Key(fixture, Enum.Parse<Engine.InputSystem.KeyCode>(key.Length == 1 ? key : key is "Down" or "Up" or "Left" or "Right" ? key + "Arrow" : key));
            // A person waits for the screens and boxes to stand still before the next key.
            SceneKeys.Until(fixture, Settled, "the screens settle after " + key);
            string now = Shown(ScreenLayout.Take(1280, 720), place + " after " + key, faults);
            if (now == shown)
                faults.Add($"{place}: {key} changes nothing on the screen");
            shown = now;
        }
    }

    private static bool Settled() =>
        Enumerable.Range(0, Halvex.MenuScreens!.Count).All(i => Halvex.MenuScreens.Get(i)!.Status is HalvexFramework.Menu.MenuStatus.Opened or HalvexFramework.Menu.MenuStatus.Closed)
        && Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes).All(b => b.Phase is not (HalvexFramework.GUISystem.GUIBoxPhase.Opening or HalvexFramework.GUISystem.GUIBoxPhase.Closing) || b.settings.name == "Notification");

    // The boxes, their lit rows and the texts of the frame, with a fault unless exactly one box shows a lit row,
    // every other box that takes keys shows its buttons dimmed and no box stands empty.
    private static string Shown(LayoutFrame frame, string where, List<string> faults)
    {
        LayoutBox[] boxes = [.. frame.Boxes.Where(b => !b.IsHUD && !b.Scene)];
        LayoutBox[] lit = [.. boxes.Where(b => b.Lit >= 0)];
        if (lit.Length != 1)
            faults.Add($"{where}: {lit.Length} lit rows ({string.Join(", ", lit.Select(b => b.Name))}) among {string.Join(", ", boxes.Select(b => b.Name + (b.Focused ? " (focused)" : string.Empty)))}");
        foreach (LayoutBox box in boxes.Where(b => b.Bright))
            faults.Add($"{where}: {box.Name} shows its buttons bright while {string.Join(", ", boxes.Where(b => b.Focused).Select(b => b.Name))} has the focus");
        foreach (LayoutBox box in boxes.Where(b => !b.Titled && !frame.Texts.Any(t => b.Place.Contains(t.Place.center))))
            faults.Add($"{where}: {box.Name} stands empty");
        return string.Join("\n", boxes.Select(b => b.Name + " " + b.Lit)) + "\n" + string.Join("\n", frame.Texts.Select(t => t.Text));
    }

    // The faults found at the places looked at are those still listed for them, without their pixel places: a new
    // one fails, shown with its places, and so does a listed one that is gone.
    internal static void OnlyFaultsLeft(IEnumerable<string> faults, IReadOnlyCollection<string> places)
    {
        ILookup<string, string> found = faults.Distinct().ToLookup(f => Places().Replace(f, string.Empty));
        string[] left = [.. ScreenLayoutFaultsLeft.Faults.Where(f => places.Contains(f[..f.IndexOf(": ", StringComparison.Ordinal)]))];
        string[] added = [.. found.Where(f => !left.Contains(f.Key)).SelectMany(f => f).Order(StringComparer.Ordinal)];
        string[] gone = [.. left.Where(f => !found.Contains(f))];
        Assert.True(added.Length == 0, "faults not listed as left:\n" + string.Join("\n", added));
        Assert.True(gone.Length == 0, "faults listed as left that are gone:\n" + string.Join("\n", gone));
    }

    [GeneratedRegex(@" \(-?\d+,-?\d+ \d+x\d+\)")]
    private static partial Regex Places();
}
