using Game.Hosting;

namespace Engine.WindowTests;

// The Villager's quest offer taken by keys in the window: the offer box beside him, its notice on screen, the Quests
// HUD below the notices, and no offer on the next talk.
public sealed class VillagerQuestWindowTests : IDisposable
{
    // Return on the welcome, down to "Can I help?" (the eighth line) and Return, Return on Accept; back at his choices
    // Escape and Return say goodbye; then east and north to him, Return to talk, Return on his greeting, Down past the
    // end of his choices (to "Goodbye"), Up past "Any news?" to "Let us rest" and Return.
    private const string Keys = """
        40 tap Return
        98 tap DownArrow
        118 tap DownArrow
        138 tap DownArrow
        158 tap DownArrow
        178 tap DownArrow
        198 tap DownArrow
        218 tap DownArrow
        220 mark before
        238 tap Return
        290 mark offer
        300 tap Return
        350 mark added
        360 tap Escape
        410 tap Return
        480 hold RightArrow 150
        640 hold UpArrow 60
        740 tap Return
        820 tap Return
        880 tap DownArrow
        900 tap DownArrow
        920 tap DownArrow
        940 tap DownArrow
        960 tap DownArrow
        980 tap DownArrow
        1000 tap DownArrow
        1020 tap DownArrow
        1040 tap UpArrow
        1060 tap UpArrow
        1080 tap Return
        """;

    private readonly TestFolder folder = TestFolder.Create("villager-quest");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void KeysTakeTheOfferItsNoticeShowsAndTheNextTalksLastChoiceIsNoLongerIt()
    {
        string shot = folder.Combine("quest.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", "Events/GameEvents/villager_talk.xml",
            "--frames", "1170", "--screenshot", shot, "--input-script", folder.Write("quest.txt", Keys)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string[] boxes = HUDBoxLines.OtherBoxes(result.Output);
        Assert.Equal(
        [
            HUDBoxLines.Opened("Dialogue", "Villager: Welcome, traveller! Take my Antidote recipe for the road: a Herb and a Potion make one, brewed under Crafting in the menu. Can I help you?"),
            // He teaches the Antidote on the first talk only, as his greeting says, and notices Aria's sword.
            HUDBoxLines.Opened("Notification", "Recipe learned: Antidote"),
            HUDBoxLines.Opened("Notification", "Villager: That Bronze Sword has seen some use, Aria."),
            HUDBoxLines.Opened("Choice", "Villager: What do you need?"),
            HUDBoxLines.Opened("Choice", "Villager: Slime Trouble"),
            HUDBoxLines.Opened("Notification", "New quest: Slime Trouble"),
            HUDBoxLines.Opened("Notification", "New task: Defeat three Slimes"),
            // The accepted offer leads back to his choices; Escape says goodbye.
            HUDBoxLines.Opened("Choice", "Villager: What do you need?"),
            HUDBoxLines.Opened("Dialogue", "Villager: Safe travels."),
            // The next talk greets by the task, and the choice before its last is resting: the offer is gone.
            HUDBoxLines.Opened("Dialogue", "Villager: The Slimes still roam the meadow beyond the east gate."),
            HUDBoxLines.Opened("Notification", "Villager: That Bronze Sword has seen some use, Aria."),
            HUDBoxLines.Opened("Choice", "Villager: What do you need?"),
            HUDBoxLines.Opened("Dialogue", "Villager: Rest by the fire a while. You look much better already."),
        ], boxes);

        // The quest's notice at the left below the party, the task's in its own place under it: the box's dark blue with
        // its light text.
        var before = Screenshot.Load(GameHost.MarkShot(shot, "before"));
        var added = Screenshot.Load(GameHost.MarkShot(shot, "added"));
        foreach ((int top, int bottom) in new[] { (289, 316), (329, 356) })
        {
            Assert.True(Skin(before, NoticeLeft, top, NoticeRight, bottom) < 100, "a box at the notices' place before the offer is taken");
            Assert.True(Skin(added, NoticeLeft, top, NoticeRight, bottom) > 5000, $"no notice box at rows {top} to {bottom}");
            int text = added.Count(NoticeLeft, top, NoticeRight, bottom, p => p.R > 170 && p.G > 170 && p.B > 170);
            Assert.True(text > 40, $"only {text} text pixels in the notice at rows {top} to {bottom}");
        }
    }

    [WindowFact]
    public void TheOfferShowsTheQuestAndTwoButtonsInItsBox()
    {
        string shot = folder.Combine("offer.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--event", "Events/GameEvents/villager_talk.xml",
            "--frames", "300", "--screenshot", shot, "--input-script", folder.Write("offer.txt", Keys)]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var offer = Screenshot.Load(GameHost.MarkShot(shot, "offer"));
        var before = Screenshot.Load(GameHost.MarkShot(shot, "before"));
        // The offer's box: the skin's dark blue where the choice box stood before, light text in it.
        (int left, int top, int right, int bottom) = OfferArea;
        int skin = offer.Count(left, top, right, bottom, p => p.B is > 44 and < 80 && p.R < 40 && p.B - p.R > 25);
        int text = offer.Count(left, top, right, bottom, p => p.R > 170 && p.G > 170 && p.B > 170);
        Assert.True(skin > 5000 && text > 200, $"offer box: {skin} skin and {text} text pixels");
        Assert.NotEqual(before.Count(left, top, right, bottom, p => p.R > 170 && p.G > 170 && p.B > 170), text);
    }

    // Where the offer's box stands at 1280 x 720: started by --event the talk has no Villager object to stand beside, so
    // the box keeps its template's place (the headless village run checks it beside him).
    private static readonly (int Left, int Top, int Right, int Bottom) OfferArea = (780, 245, 1035, 480);

    // The notices' column at the left, below the party's boxes.
    private const int NoticeLeft = 15, NoticeRight = 290;

    private static int Skin(Screenshot image, int left, int top, int right, int bottom) =>
        image.Count(left, top, right, bottom, p => p.B is > 44 and < 80 && p.R < 40 && p.B - p.R > 25);
}
