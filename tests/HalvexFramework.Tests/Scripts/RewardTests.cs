/*
 * Follows rewards from their source, a video result or a community message, to the party leader's
 * money and the save on disk. The constructor sets up a running game with a leader and replaces
 * the three services by one recording double; tests then call the callbacks that the double
 * captured. Messages pass through a queue that pays only when a game runs, a leader exists and
 * neither battle nor event is under way, so tests step frames to give it a chance to pay.
 * SaveCount and the slot files show whether a payment was saved.
 */
using Engine.Objects;
using Engine.UI;
using GameScripts.Rewards;
using GameScripts.Services;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Combatants;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Scripts;

// Rewards from videos and community messages on a game with two currencies, Gold (0) and Silver (1), and one hero.
public sealed class RewardTests : HeadlessFixture
{
    private readonly RecordingServices services = new();

    /// <summary>
    /// The order matters: the doubles have to be in place before the community component gets its
    /// first frame, since that is when it registers its hooks with them. The hero joins first so
    /// that the purse has an owner.
    /// </summary>
    public RewardTests()
    {
        CombatantProject.Start(more: List("currencies", Named(new Currency(), "Gold"), Named(new Currency(), "Silver")));
        Halvex.Game.ActiveGroup.Join(Made(0, Halvex.Game.ActiveGroup), false, false);
        Halvex.Game.Running = true;
        GameServices installed = GameScriptsInstall.Services(this);
        installed.Ads = services;
        installed.Analytics = services;
        installed.Community = services;
        new GameObject("Community").AddComponent<CommunityServiceCustom>();
        Frames(1);
    }

    /// <summary>
    /// Read afresh on each use and fails without a leader, so tests that remove the hero keep their
    /// own reference.
    /// </summary>
    private static Inventory Purse => Halvex.Game.ActiveGroup.Leader!.Inventory;

    private static SaveGameHandler Saves => Halvex.SaveGame!;

    private static string SlotFile(int index) => Path.Combine(Engine.Runtime.Application.persistentDataPath, SaveGameHandler.GetFileName(index) + ".save");

    /// <summary>
    /// Items are named by position, "item 0" onwards, which lets a test find the log line of a
    /// particular item.
    /// </summary>
    private void Message(string id, params (string Type, double Value)[] items) =>
        services.Rewards!(new RewardMessage(id, "p1", "g1", [.. items.Select((item, i) => new RewardItem("item " + i, item.Type, item.Value))]));

    [Theory]
    [InlineData(ShowResult.Failed, 0, "Failed_To_Show")]
    [InlineData(ShowResult.Skipped, 0, "Player_Skipped")]
    [InlineData(ShowResult.Finished, 5, "Successful_Rewarded")]
    [InlineData((ShowResult)3, 0, null)]
    public void EachVideoResultPaysAsItShouldAndIsReportedWithItsLine(ShowResult result, int gold, string? line)
    {
        var holder = new GameObject("Video");
        Button button = holder.AddComponent<Button>();
        holder.AddComponent<RewardedVideoButton>().gameId = "sample";
        Frames(1);
        Assert.True(button.interactable);
        button.onClick.Invoke();
        // The first ten calls are the community hooks registered in the constructor, so they are
        // skipped here.
        Assert.Equal(["initialize sample False", "show rewardedVideo"], services.Calls.Skip(10));

        services.ShowCallback!(result);

        Assert.Equal(gold, Purse.GetMoney(0));
        Assert.Equal(line == null ? [] : ["AdRewarded_Show_Android AdRewarded_Result=" + line], services.Events);
        // Only a paid video writes the auto-save; a failed or skipped one leaves no file.
        Assert.Equal(gold > 0, File.Exists(SlotFile(SaveGameHandler.AUTOSAVE_INDEX)));
        services.Ready = false;
        Frames(1);
        // The button follows the service's readiness from frame to frame, not only at its start.
        Assert.False(button.interactable);
    }

    [Fact]
    public void TheHooksAreRegisteredOnceInTheServicesOrderAndTheLoginIsLoggedDetailByDetail()
    {
        new GameObject("Again").AddComponent<CommunityServiceCustom>();
        Frames(1);
        // The constructor's component has registered already, so ten entries and not twenty show
        // that the second one adds no hooks. Twice-registered reward hooks could handle one
        // message twice.
        Assert.Equal(["screen appeared", "screen disappeared", "interstitial fdasf", "rewards", "activity", "availability", "deep link", "login", "sound started", "sound stopped"], services.Calls);
        string[] login = [.. Logged.Infos.Where(l => l.StartsWith("[Community] login", StringComparison.Ordinal))];
        Assert.Equal(13, login.Length);
        Assert.Equal(["[Community] login: user id u7", "[Community] login: nickname Ari", "[Community] login: rank 3"], login.Where(l => l.Contains("u7") || l.Contains("Ari") || l.Contains("rank")));
    }

    [Fact]
    public void TwoItemsOfAMessageAreSummedAndSavedOnce()
    {
        Message("m1", ("yuanbao", 10), ("yuanbao", 20));
        Assert.Equal(30, Purse.GetMoney(0));
        // Two items, one save: 10 + 20 is paid in full before the message is saved.
        Assert.Equal(1, Saves.SaveCount);
        Assert.Contains("[Community] rewards: items 2, message m1, player p1, game user g1", Logged.Infos);
    }

    [Fact]
    public void SilverIsTheSecondCurrencyAndPaysTheWholePartOfItsValue()
    {
        Message("m1", ("yinliang", 99.9));
        // 99.9 is cut to 99, not rounded to 100.
        Assert.Equal((0, 99), (Purse.GetMoney(0), Purse.GetMoney(1)));
    }

    /// <summary>
    /// Each value fails for its own reason: not finite, not positive, a whole part of 0 (0.5), or
    /// beyond the int maximum of 2,147,483,647 (3e9). The last case has a good value but an unknown
    /// type.
    /// </summary>
    [Theory]
    [InlineData("yuanbao", double.NaN)]
    [InlineData("yuanbao", double.PositiveInfinity)]
    [InlineData("yuanbao", -5.0)]
    [InlineData("yuanbao", 0.0)]
    [InlineData("yuanbao", 0.5)]
    [InlineData("yinliang", 3e9)]
    [InlineData("jade", 10.0)]
    public void AnUnknownTypeOrABadValuePaysNothingIsLoggedAndTheMessageIsStillSaved(string type, double value)
    {
        Message("m1", (type, value), ("yuanbao", 2));
        // The second item still pays its 2 Gold, so one bad item does not hold back the rest of
        // its message.
        Assert.Equal((2, 0), (Purse.GetMoney(0), Purse.GetMoney(1)));
        Assert.Single(Logged.Infos, l => l.StartsWith("[Community] reward item: item 0", StringComparison.Ordinal) && l.Contains("nothing paid", StringComparison.Ordinal));
        Assert.Equal(1, Saves.SaveCount);
    }

    [Fact]
    public void AMessageIdPaidBeforePaysNothingAgainEvenAfterTheSaveIsLoaded()
    {
        Message("m1", ("yuanbao", 10));
        Message("m1", ("yuanbao", 10));
        Assert.Equal(10, Purse.GetMoney(0));
        // The repeat changes neither money nor save count; the id alone decides, and a warning
        // tells of it.
        Assert.Equal(1, Saves.SaveCount);
        Assert.Single(Logged.Warnings, w => w.Contains("'m1' was paid already", StringComparison.Ordinal));

        // The ids go with the save: a ledger that starts from it knows them.
        DataObject kept = Saves.GetSaveData().GetFile("customDataPreLoad")!.GetFile(RewardLedger.SaveName)!;
        var fresh = new RewardLedger();
        fresh.LoadGame(kept);
        Assert.True(fresh.IsPaid("m1"));
    }

    [Fact]
    public void AMessageOnTheMainMenuWaitsAndIsPaidOnceWhenAGameRuns()
    {
        Halvex.Game.Running = false;
        Message("m1", ("yuanbao", 10));
        Frames(3);
        // Three frames pass without payment or save, but the message stays in the queue and is not
        // lost.
        Assert.Equal((0, 0, 1), (Purse.GetMoney(0), Saves.SaveCount, GameServices.Running.Rewards.PendingCount));
        Halvex.Game.Running = true;
        Frames(3);
        Assert.Equal((10, 1, 0), (Purse.GetMoney(0), Saves.SaveCount, GameServices.Running.Rewards.PendingCount));
    }

    [Fact]
    public void ARewardWaitsOutABattleAndAnEvent()
    {
        Halvex.Battle.Course.Begin();
        // Both blocks are set so that lifting one can be tested alone: after the battle is left,
        // the event block by itself still holds the reward.
        Halvex.Control.SetEventBlock(1);
        Message("m1", ("yuanbao", 10));
        Frames(2);
        Halvex.Battle.Course.Leave();
        Frames(2);
        Assert.Equal(0, Purse.GetMoney(0));
        Halvex.Control.SetEventBlock(-1);
        Frames(1);
        Assert.Equal(10, Purse.GetMoney(0));
    }

    [Fact]
    public void ARewardWithoutALeaderWaitsForOne()
    {
        Combatant hero = Halvex.Game.ActiveGroup.Leader!;
        // Without a leader there is no inventory to pay into, so the message has to stay pending
        // instead of being dropped.
        Halvex.Game.ActiveGroup.Leave(hero, false, false, false);
        Message("m1", ("yuanbao", 10));
        Frames(2);
        Assert.Equal(1, GameServices.Running.Rewards.PendingCount);
        Halvex.Game.ActiveGroup.Join(hero, false, false);
        Frames(1);
        Assert.Equal(10, hero.Inventory.GetMoney(0));
    }

    [Fact]
    public void AfterARetrySaveTheRewardIsSavedToTheAutoSaveSlotOnDisk()
    {
        // Makes the retry slot the last one used, to show that the reward's save goes to the
        // auto-save slot and not to whichever slot came last.
        Assert.True(Saves.Save(SaveGameHandler.RETRY_INDEX));
        Message("m1", ("yuanbao", 10));
        Assert.True(File.Exists(SlotFile(SaveGameHandler.AUTOSAVE_INDEX)));
        Assert.Equal(SaveGameHandler.AUTOSAVE_INDEX, Saves.LastIndex);
    }

    [Fact]
    public void EventBlocksCountUpAndDownButNeverBelowZero()
    {
        HalvexControlEventBlock block = new GameObject("Block").AddComponent<HalvexControlEventBlock>();
        // A release at zero has to leave the count at 0. If it fell to -1, two sets and a release
        // would give 0 and the event would seem over; from 0 they give 1, so it still blocks.
        block.ReleaseEventBlock();
        Assert.Equal(0, Halvex.Control.EventBlocks);
        block.SetOneEventBlock();
        block.SetOneEventBlock();
        block.ReleaseEventBlock();
        Assert.True(Halvex.Control.InEvent);
        Assert.False(Halvex.Control.CanInteract);
    }

    [Fact]
    public void TheLastSlotIsLoggedAndAutoSaveObjectsSaveToIt()
    {
        HandleSaveGame last = new GameObject("Last").AddComponent<HandleSaveGame>();
        // The auto-save slot counts as the last one even before anything is saved.
        Assert.Equal(SaveGameHandler.AUTOSAVE_INDEX, last.GetLastSavedIndex());
        new GameObject("Auto").AddComponent<TestAutoSave>();
        Frames(1);
        Assert.True(File.Exists(SlotFile(SaveGameHandler.AUTOSAVE_INDEX)));
        // Saving to slot 0 moves the last index, so the second read logs 0 where the first logged
        // -2.
        Saves.Save(0);
        Assert.Equal(0, last.GetLastSavedIndex());
        Assert.Equal(["-2:s:s", "0:s:s"], Logged.Infos.Where(l => l.EndsWith(":s:s", StringComparison.Ordinal)));
    }
}
