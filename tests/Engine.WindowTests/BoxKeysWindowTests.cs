using Game.Hosting;

namespace Engine.WindowTests;

// Boxes finished by keys alone in the window, each key of a script coming once the box it answers has moved in: the
// crystal's save, the Villager's introduction and news, and the Storage box.
public sealed class BoxKeysWindowTests : IDisposable
{
    private const string Talk = "Events/GameEvents/villager_talk.xml";

    private readonly TestFolder folder = TestFolder.Create("box-keys");

    public void Dispose() => folder.Dispose();

    // Return on the Villager's welcome, then down to his line number `line` and Return, each key once the box is in.
    private static string ToLine(int line) =>
        "40 tap Return\n98 tap DownArrow\n" + string.Concat(Enumerable.Repeat("+20 tap DownArrow\n", line - 2)) + "+20 tap Return\n";

    private static int Count(string output, string line) => output.Split('\n').Count(l => l.TrimEnd('\r') == line);

    [WindowFact]
    public void OneEnterClosesTheSavesNoticeAndTheCrystalStaysClosed()
    {
        // North from the spawn point and a step west to the crystal; Save, the first slot, Yes, then the notice.
        const string keys = """
            60 hold UpArrow 100
            160 hold LeftArrow 8
            190 tap Return
            250 tap Return
            300 tap Return
            350 tap Return
            400 mark saved
            400 tap Return
            490 mark after
            """;
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "500",
            "--input-script", folder.Write("crystal.txt", keys)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string output = result.Output;
        Assert.Equal(1, Count(output, HUDBoxLines.Opened("Dialogue", "The crystal glows softly.")));
        int saved = output.IndexOf("Mark saved at frame", StringComparison.Ordinal);
        Assert.True(output.IndexOf(HUDBoxLines.Opened("Choice", "Saved to slot 1."), StringComparison.Ordinal) is >= 0 and var notice && notice < saved, output);
        // The controls are back: the prompts show again before the last mark.
        int prompt = output.IndexOf(HUDBoxLines.Opened("Interaction HUD", ""), saved, StringComparison.Ordinal);
        Assert.True(prompt > saved && prompt < output.IndexOf("Mark after at frame", StringComparison.Ordinal), output);
    }

    [WindowFact]
    public void TheIntroductionIsFilledByKeysAloneAndItsArrowMarksTheChosenRow()
    {
        string shot = folder.Combine("intro.png");
        // The introduction is the fifth line. The name is typed at once, the down arrow leaves it for the nights, two
        // rights make them 3, then down to Done and Return.
        string keys = ToLine(5) + """
            +50 mark about
            +20 type Mira
            +20 tap DownArrow
            +20 tap RightArrow
            +20 tap RightArrow
            +20 mark nights
            +20 tap DownArrow
            +20 tap Return
            +60 mark closing
            """;
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", Talk, "--frames", "500",
            "--input-script", folder.Write("intro.txt", keys), "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains(HUDBoxLines.Opened("Dialogue", "Welcome, Mira! 3 nights it is."), result.Output, StringComparison.Ordinal);
        // The gold arrow left of the nights row, in the box's left margin, and none left of the name's row.
        var picture = Screenshot.Load(GameHost.MarkShot(shot, "nights"));
        static bool Gold((byte R, byte G, byte B) p) => p.R > 200 && p.G is > 150 and < 215 && p.B < 90;
        int nights = picture.Count(240, 538, 262, 562, Gold);
        int name = picture.Count(240, 507, 262, 531, Gold);
        Assert.True(nights > 20 && name < 5, $"arrow pixels: {nights} at the nights, {name} at the name");
    }

    [WindowFact]
    public void EnterClosesTheMonsterBookPageAfterETurnsIt()
    {
        string shot = folder.Combine("page.png");
        // "Any news?" is the seventh line; Return on his answer opens the Goblin's page.
        string keys = ToLine(7) + """
            +70 tap Return
            +50 tap E
            +40 mark about
            +0 tap Return
            +40 mark closed
            """;
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", Talk, "--frames", "460",
            "--input-script", folder.Write("page.txt", keys), "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        int page = result.Output.IndexOf(HUDBoxLines.Opened("Monster Page", "Status"), StringComparison.Ordinal);
        Assert.True(page >= 0, result.Output);
        // The page's box right of the Villager, shown on its second page; after Return his choices come back in its place.
        Assert.Contains(HUDBoxLines.Opened("Choice", "Villager: What do you need?"), result.Output[page..], StringComparison.Ordinal);
        static bool Skin((byte R, byte G, byte B) p) => p.B is > 40 and < 100 && p.R < 45 && p.G < 60 && p.B - p.R > 15;
        var about = Screenshot.Load(GameHost.MarkShot(shot, "about"));
        var closed = Screenshot.Load(GameHost.MarkShot(shot, "closed"));
        int open = about.Count(660, 180, 1110, 340, Skin);
        Assert.True(open > 20000, $"page skin pixels: {open} open");
        static bool Light((byte R, byte G, byte B) p) => p.R > 170 && p.G > 170 && p.B > 170;
        Assert.NotEqual(about.Count(660, 180, 1110, 340, Light), closed.Count(660, 180, 1110, 340, Light));
    }

    [WindowFact]
    public void TabShowsWhichStorageSideEnterActsOn()
    {
        string shot = folder.Combine("storage.png");
        // East and south to the Storage box, opened by Return on the party's side, then Tab to the box's side.
        const string keys = """
            150 hold RightArrow 40
            200 hold DownArrow 25
            240 hold Return 9
            330 mark party
            340 hold Tab 9
            370 mark box
            """;
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "380",
            "--input-script", folder.Write("storage.txt", keys), "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // The first entry of each side, the selected one below the side's hint line, in the selection's gold: bright on
        // the side Enter acts on, dimmed on the other.
        static bool Bright((byte R, byte G, byte B) p) => p.R > 130 && p.G > 100 && p.B < 60;
        var party = Screenshot.Load(GameHost.MarkShot(shot, "party"));
        var box = Screenshot.Load(GameHost.MarkShot(shot, "box"));
        (int partySide, int boxSide) Sides(Screenshot s) => (s.Count(20, 112, 286, 140, Bright), s.Count(328, 112, 592, 140, Bright));
        (int a, int b) = Sides(party);
        (int c, int d) = Sides(box);
        Assert.True(a > 4000 && b < 500 && c < 500 && d > 4000, $"bright gold: party side {a} then {c}, box side {b} then {d}");
    }
}
