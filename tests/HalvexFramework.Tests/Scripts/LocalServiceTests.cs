/*
 * Runs the local replacements for community, ads and analytics and reads what they leave behind:
 * files, callbacks, drawn text and log lines. Tests set the environment variables first and then
 * install the services, whose module looks them up through the fixture. Frames last 0.25 s, so
 * four of them make a second, and that is the basis of the frame counts below. Callbacks collect
 * into lists, which lets a test tell a result given at once from one given a frame later.
 */
using Engine.ImmediateGUI;
using GameScripts.Services;

namespace HalvexFramework.Tests.Scripts;

// The stand-ins that run in place of the outside services, set by the environment.
public sealed class LocalServiceTests : HeadlessFixture
{
    public LocalServiceTests()
        : base(800, 600, 0.25)
    {
    }

    [Fact]
    public void TheInboxHandsOverMessageFilesOnceASecondRemovesThemAndSetsBrokenOnesAside()
    {
        string inbox = Scratch.Subfolder("inbox").Path;
        EnvironmentVariables[LocalServiceSettings.RewardInboxVariable] = inbox;
        var community = (LocalCommunity)GameScriptsInstall.Services(this).Community;
        var received = new List<RewardMessage>();
        // The handler is registered before any file is written, so the first look at the folder
        // already has someone to hand messages to.
        community.OnRewards(received.Add);
        File.WriteAllText(Path.Combine(inbox, "a.json"), """
            { "messageId": "m1", "playerId": "p", "gameUserId": "g", "items": [ { "name": "Pouch", "typeId": "yuanbao", "value": 10.5 }, { "name": "Odd", "typeId": "yuanbao", "value": "NaN" } ] }
            """);
        // An item without a value spoils its whole file: no message is handed over, and the file
        // is renamed with .bad added, so it is kept but not read again.
        File.WriteAllText(Path.Combine(inbox, "b.json"), "{ \"items\": [ { \"name\": \"No value\" } ] }");

        Frames(1);
        Assert.Single(received);
        RewardMessage message = received[0];
        Assert.Equal(("m1", "p", "g"), (message.MessageId, message.PlayerId, message.GameUserId));
        Assert.Equal(10.5, message.Items[0].Value);
        // The text "NaN" is accepted as a number and passed on; refusing to pay for it is left to
        // the code that receives the message.
        Assert.True(double.IsNaN(message.Items[1].Value));
        Assert.Equal(["b.json.bad"], Directory.GetFiles(inbox).Select(Path.GetFileName));
        Assert.Single(Logged.Warnings, w => w.Contains("b.json", StringComparison.Ordinal) && w.Contains("no \"value\"", StringComparison.Ordinal));

        // The next look comes a second later.
        File.WriteAllText(Path.Combine(inbox, "c.json"), "{ \"messageId\": \"m2\" }");
        // The first look came on frame 1. Three more frames are only 0.75 s, so c.json waits; the
        // fourth completes the second.
        Frames(3);
        Assert.Single(received);
        Frames(1);
        Assert.Equal(2, received.Count);
    }

    [Fact]
    public void TheVideoCountsDownInAWindowBoxAndItsResultComesAFrameAfterItsEnd()
    {
        EnvironmentVariables[LocalServiceSettings.VideoSecondsVariable] = "1";
        var ads = (LocalVideoAds)GameScriptsInstall.Services(this).Ads;
        var results = new List<ShowResult>();
        Assert.True(ads.IsReady("rewardedVideo"));
        ads.Show("rewardedVideo", results.Add);
        Assert.False(ads.IsReady("rewardedVideo"));
        Frames(1);
        Assert.Contains(Engine.Runtime.EngineHost.GUICommands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Text && c.TextSpan.ToString().Contains("s left", StringComparison.Ordinal));
        Frames(3);
        // One second of video takes four frames, and the result is held back until the fifth, so
        // the callback never runs in the frame in which the video ends.
        Assert.Empty(results);
        Frames(1);
        Assert.Equal([ShowResult.Finished], results);

        ads.Show("rewardedVideo", results.Add);
        ads.Skip();
        // Skip does not call back itself; the list still holds only the first result until the
        // next frame.
        Assert.Equal([ShowResult.Finished], results);
        Frames(1);
        Assert.Equal([ShowResult.Finished, ShowResult.Skipped], results);
    }

    [Fact]
    public void AVideoThatIsNotReadyFailsAFrameLater()
    {
        EnvironmentVariables[LocalServiceSettings.VideoReadyVariable] = "0";
        IAdsService ads = GameScriptsInstall.Services(this).Ads;
        var results = new List<ShowResult>();
        Assert.False(ads.IsReady("rewardedVideo"));
        ads.Show("rewardedVideo", results.Add);
        // Even a refused show answers later, so a caller meets the same order of events as with a
        // video that plays.
        Assert.Empty(results);
        Frames(1);
        Assert.Equal([ShowResult.Failed], results);
    }

    [Fact]
    public void AnalyticsEventsAreLinesOfAFileInTheDataFolderAndOfTheLog()
    {
        var analytics = (LocalAnalytics)GameScriptsInstall.Services(this).Analytics;
        analytics.CustomEvent("AdRewarded_Show_Android", new Dictionary<string, object> { ["AdRewarded_Result"] = "Player_Skipped" });
        analytics.CustomEvent("Count", new Dictionary<string, object> { ["n"] = 1.5 });
        Assert.StartsWith(Engine.Runtime.Application.persistentDataPath, analytics.File, StringComparison.Ordinal);
        // Each event is one line, the name followed by key=value; the log gets the same line
        // behind a tag.
        Assert.Equal(["AdRewarded_Show_Android AdRewarded_Result=Player_Skipped", "Count n=1.5"], File.ReadAllLines(analytics.File));
        Assert.Contains("[Analytics] Count n=1.5", Logged.Infos);
    }
}
