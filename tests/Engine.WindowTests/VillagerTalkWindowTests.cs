using Game.Hosting;

namespace Engine.WindowTests;

// The villager's talk run by --event in the village, answered by keys and typing from outside. Each key that opens a
// box waits on the line the game writes for it; arrows go past the ends of lists and values, which stop there, so a
// press taken twice or lost on a slow frame changes nothing.
public sealed class VillagerTalkWindowTests : IDisposable
{
    private const string Event = "Events/GameEvents/villager_talk.xml";

    private readonly TestFolder folder = TestFolder.Create("villager-talk");

    public void Dispose() => folder.Dispose();

    private static string Opened(string box, string text) => BoxOpenedOutput.Prefix + box + ": " + text;

    // The line comes as the box starts to open; it takes keys once its 0.3 s move is over.
    private static void Settle() => Thread.Sleep(600);

    // Pressed again while the box it opens has not: a box still opening lets a press go by.
    private static void Answer(GameProcess game, string window, string key, string line)
    {
        for (int press = 0; press < 3; press++)
        {
            Xdotool.Tap(window, key);
            if (game.OutputWithin(line, 1, TimeSpan.FromSeconds(3)))
            {
                Settle();
                return;
            }
        }
        Assert.Fail($"after {key} the game never wrote \"{line}\"; it wrote: {game.Output}");
    }

    private static void Taps(string window, string key, int times)
    {
        for (int i = 0; i < times; i++)
            Xdotool.Tap(window, key);
    }

    /// <summary>The talk's choice box, reached from its welcome with Return.</summary>
    private static string ToChoices(GameProcess game)
    {
        string window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput(Opened("Dialogue", "Villager: Welcome, traveller! Can I help you?"));
        Settle();
        Answer(game, window, "Return", Opened("Choice", "Villager: What do you need?"));
        return window;
    }

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheIntroductionTakesATypedNameAndNightsByKeysAndTheNextBoxShowsBoth(string gui)
    {
        string shot = folder.Combine(gui + ".png");
        using var game = GameProcess.StartAlone(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--event", Event,
            "--frames", "1500", "--screenshot", shot]);
        string window = ToChoices(game);
        // The introduction is the fifth line; the quest's offer may follow the last of the lines before it.
        Taps(window, "Down", 4);
        Answer(game, window, "Return", Opened("Dialogue", "Tell me about yourself, traveller."));

        // The retained path's name field edits once highlighted, as the toolkit's fields do; the legacy one on Return.
        if (gui == "legacy")
            Xdotool.Tap(window, "Return");
        Xdotool.Type(window, "Mira");
        Xdotool.Tap(window, "Return");
        // Nights: up by the row's buttons' key from 1 to its most, 7; then down to the Done row, the last, and accept.
        Xdotool.Tap(window, "Down");
        Taps(window, "Right", 8);
        Taps(window, "Down", 3);
        // The line shows the message as laid out, its variable codes replaced by what the rows wrote.
        Answer(game, window, "Return", Opened("Dialogue", "Welcome, Mira! 7 nights it is."));
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // The closing message stays until accepted: the box's dark blue is on screen at the end.
        int skin = Screenshot.Load(shot).Count(0, 0, 1280, 720, p => p.B is > 40 and < 62 && p.R < 34 && p.B - p.R > 15);
        Assert.True(skin > 20000, $"only {skin} pixels of a box's skin: no closing box");
    }

    [WindowFact]
    public void TheHerbsLineTeachesAriaHerbLoreAndItsNotificationShows()
    {
        // Return on the welcome; the herbs line is the fourth: Down three times, Return.
        string keys = "40 tap Return\n98 tap DownArrow\n118 tap DownArrow\n138 tap DownArrow\n158 tap Return\n";
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", Event, "--frames", "400",
            "--input-script", folder.Write("herbs.txt", keys)]);
        Assert.Contains(Opened("Notification", "Aria learned Herb Lore."), result.Output, StringComparison.Ordinal);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Single(result.Output.Split('\n'), l => l.Contains("learned Herb Lore", StringComparison.Ordinal));
    }

    [WindowFact]
    public void TheSlimeTroubleRewardShowsTwoNotificationsAndTheStateListsTheGoldAndTheEther()
    {
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", "Events/GameEvents/slime_trouble_reward.xml",
            "--frames", "60", "--log-state"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Equal([Opened("Notification", "100 Gold added"), Opened("Notification", "Ether (1) added")],
            result.Output.Split('\n').Where(l => l.StartsWith(Opened("Notification", ""), StringComparison.Ordinal)).Select(l => l.TrimEnd('\r')));
        string state = result.Output.Split('\n').First(l => l.StartsWith("State after loading scene 01_Village", StringComparison.Ordinal));
        // A new game holds 200 Gold and two Ethers.
        Assert.Contains("Ether x3", state, StringComparison.Ordinal);
        Assert.Contains("Gold 300", state, StringComparison.Ordinal);
    }

    [WindowFact]
    public void AfterTheGreetingTheVillagerNoticesTheSwordAndTeachesTheAntidoteBeforeTheChoices()
    {
        using var game = GameProcess.StartAlone(["--scene", "01_Village", "--camera", "none", "--event", Event, "--frames", "900"]);
        ToChoices(game);
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string output = result.Output;
        int remark = output.IndexOf(Opened("Notification", "Villager: That Bronze Sword has seen some use, Aria."), StringComparison.Ordinal);
        int lesson = output.IndexOf(Opened("Notification", "Recipe learned: Antidote"), StringComparison.Ordinal);
        int choices = output.IndexOf(Opened("Choice", "Villager: What do you need?"), StringComparison.Ordinal);
        Assert.True(remark >= 0 && lesson > remark && choices > lesson, output);
    }

    [WindowFact]
    public void TheRemarkAndTheLessonShowInTwoBoxesOfTheirOwnInTheTopRight()
    {
        string shot = folder.Combine("notices.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", Event, "--frames", "110",
            "--screenshot", shot, "--input-script", folder.Write("notices.txt", "40 tap Return\n100 mark notices\n")]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var notices = Screenshot.Load(GameHost.MarkShot(shot, "notices"));
        // At 1280 x 720: the lesson's box in the inventory's place and the remark's further down, with only the
        // remark's title between them.
        static bool Skin((byte R, byte G, byte B) p) => p.B is > 55 and < 80 && p.R < 40 && p.B - p.R > 25;
        static bool Light((byte R, byte G, byte B) p) => p.R > 170 && p.G > 170 && p.B > 170;
        foreach ((string notice, int left, int top, int bottom) in new[] { ("lesson", 990, 95, 125), ("remark", 770, 168, 198) })
        {
            int skin = notices.Count(left, top, 1265, bottom, Skin);
            int text = notices.Count(left, top, 1265, bottom, Light);
            Assert.True(skin > 4000 && text > 40, $"the {notice}'s box at rows {top} to {bottom}: {skin} skin and {text} text pixels");
        }
        Assert.True(notices.Count(990, 135, 1265, 165, Skin) < 100, "a box between the lesson and the remark");
    }
}
