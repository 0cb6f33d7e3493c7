using Game.Hosting;

namespace Engine.WindowTests;

// The villager's talk run by --event in the village, answered by the keys and typing of an input script; arrows go
// past the ends of lists and values, which stop there.
public sealed class VillagerTalkWindowTests : IDisposable
{
    private const string Event = "Events/GameEvents/villager_talk.xml";

    private readonly TestFolder folder = TestFolder.Create("villager-talk");

    public void Dispose() => folder.Dispose();

    // The talk's choice box opens on Return 40 frames after its welcome; each key of the script follows the line of the
    // box it answers once the box has moved in, and arrows come 20 frames apart, longer than the cursor's timeout.
    private const string ToChoices = "40 tap Return\n";

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheIntroductionTakesATypedNameAndNightsByKeysAndTheNextBoxShowsBoth(string gui)
    {
        string shot = folder.Combine(gui + ".png");
        var keys = new System.Text.StringBuilder(ToChoices);
        // The introduction is the fifth line; the quest's offer may follow the last of the lines before it.
        keys.Append("98 tap DownArrow\n+20 tap DownArrow\n+20 tap DownArrow\n+20 tap DownArrow\n+20 tap Return\n+50 mark about\n");
        // The retained path's name field edits once highlighted, as the toolkit's fields do; the legacy one on Return.
        if (gui == "legacy")
            keys.Append("+10 tap Return\n");
        keys.Append("+20 type Mira\n+20 tap Return\n");
        // Nights: up by the row's buttons' key from 1 to its most, 7; then down to the Done row, the last, and accept.
        keys.Append("+20 tap DownArrow\n");
        for (int i = 0; i < 8; i++)
            keys.Append("+20 tap RightArrow\n");
        keys.Append("+20 tap DownArrow\n+20 tap DownArrow\n+20 tap DownArrow\n+20 tap Return\n+60 mark closing\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--event", Event,
            "--frames", "800", "--input-script", folder.Write("intro-" + gui + ".txt", keys.ToString()), "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string output = result.Output;
        int choices = output.IndexOf(HUDBoxLines.Opened("Choice", "Villager: What do you need?"), StringComparison.Ordinal);
        int about = output.IndexOf(HUDBoxLines.Opened("Value Input", "Tell me about yourself, traveller."), StringComparison.Ordinal);
        int aboutMark = output.IndexOf("Mark about at frame", StringComparison.Ordinal);
        // The line shows the message as laid out, its variable codes replaced by what the rows wrote.
        int welcome = output.IndexOf(HUDBoxLines.Opened("Dialogue", "Welcome, Mira! 7 nights it is."), StringComparison.Ordinal);
        Assert.True(choices >= 0 && about > choices && aboutMark > about && welcome > aboutMark
            && welcome < output.IndexOf("Mark closing at frame", StringComparison.Ordinal), output);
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
        Assert.Contains(HUDBoxLines.Opened("Notification", "Aria learned Herb Lore."), result.Output, StringComparison.Ordinal);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Single(result.Output.Split('\n'), l => l.Contains("learned Herb Lore", StringComparison.Ordinal));
    }

    [WindowFact]
    public void TheSlimeTroubleRewardShowsTwoNotificationsAndTheStateListsTheGoldAndTheEther()
    {
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", "Events/GameEvents/slime_trouble_reward.xml",
            "--frames", "60", "--log-state"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Equal([HUDBoxLines.Opened("Notification", "100 Gold added"), HUDBoxLines.Opened("Notification", "Ether (1) added")],
            result.Output.Split('\n').Where(l => l.StartsWith(HUDBoxLines.Opened("Notification", ""), StringComparison.Ordinal)).Select(l => l.TrimEnd('\r')));
        string state = result.Output.Split('\n').First(l => l.StartsWith("State after loading scene 01_Village", StringComparison.Ordinal));
        // A new game holds 200 Gold and two Ethers.
        Assert.Contains("Ether x3", state, StringComparison.Ordinal);
        Assert.Contains("Gold 300", state, StringComparison.Ordinal);
    }

    [WindowFact]
    public void AfterTheGreetingThatNamesItTheVillagerTeachesTheAntidoteThenNoticesTheSwordBeforeTheChoices()
    {
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", Event, "--frames", "160",
            "--input-script", folder.Write("choices.txt", ToChoices)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string output = result.Output;
        int remark = output.IndexOf(HUDBoxLines.Opened("Notification", "Villager: That Bronze Sword has seen some use, Aria."), StringComparison.Ordinal);
        int lesson = output.IndexOf(HUDBoxLines.Opened("Notification", "Recipe learned: Antidote"), StringComparison.Ordinal);
        int choices = output.IndexOf(HUDBoxLines.Opened("Choice", "Villager: What do you need?"), StringComparison.Ordinal);
        Assert.True(lesson >= 0 && remark > lesson && choices > remark, output);
    }

    [WindowFact]
    public void TheRemarkAndTheLessonShowInTwoBoxesOfTheirOwn()
    {
        string shot = folder.Combine("notices.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", Event, "--frames", "110",
            "--screenshot", shot, "--input-script", folder.Write("notices.txt", "40 tap Return\n100 mark notices\n")]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var notices = Screenshot.Load(GameHost.MarkShot(shot, "notices"));
        // At 1280 x 720: the lesson's box in the inventory's place at the left below the party, the remark's in the top
        // right under his name.
        static bool Skin((byte R, byte G, byte B) p) => p.B is > 44 and < 80 && p.R < 40 && p.B - p.R > 25;
        static bool Light((byte R, byte G, byte B) p) => p.R > 170 && p.G > 170 && p.B > 170;
        foreach ((string notice, int left, int top, int right, int bottom) in new[] { ("lesson", 15, 369, 290, 396), ("remark", 770, 115, 1265, 144) })
        {
            int skin = notices.Count(left, top, right, bottom, Skin);
            int text = notices.Count(left, top, right, bottom, Light);
            Assert.True(skin > 4000 && text > 40, $"the {notice}'s box at rows {top} to {bottom}: {skin} skin and {text} text pixels");
        }
        Assert.True(notices.Count(15, 329, 290, 356, Skin) < 100, "another notice above the lesson in its column");
    }
}
