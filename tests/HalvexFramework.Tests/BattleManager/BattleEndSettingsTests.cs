/*
 * Checks how the "battleEnd" record is read and how its texts are filled. The tests that pass a
 * callback to Start write older keys into the raw data before the settings are built from it, then
 * look at the resulting Halvex.BattleEnd. The text tests call the Get...Text methods directly,
 * with no battle or dialog involved. The last test does the same kind of reading for a single
 * ExperienceReward and writes it back.
 */
using HalvexFramework.Battles;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.BattleManager;

// The "battleEnd" data: its defaults, its older layouts and the gains texts its records build.
public sealed class BattleEndSettingsTests : GainsFixture
{
    [Fact]
    public void ANewRecordHoldsTheDefaultTexts()
    {
        Start();
        BattleEndSettings end = Halvex.BattleEnd!;

        Assert.Equal((false, false, false, false, false, false), (end.splitExp, end.wholePartyExp, end.deadExp, end.splitNormalSV, end.wholePartyNormalSV, end.deadNormalSV));
        Assert.Equal((true, false, true), (end.victoryGains.showGains, end.combatantGains.showGains, end.levelUp.showLevelUp));
        Assert.Equal("Victory gains:\n%m\n%i\n%e\n%n", end.victoryGains.gainText[0]);
        Assert.Equal("%cn:\n%e\n%n\n\n%lvl", end.combatantGains.gainLevelUpText[0]);
        Assert.Equal(("%l\n%s\n%a", "%n reached class level %!", ""), (end.levelUp.levelText[0], end.levelUp.classLevelUpText[0], end.levelUp.levelUpSeparator[0]));
        Assert.Null(end.victoryGains.title);
    }

    /// <summary>
    /// In the first row the level-up box is switched off, so its 5 is ignored and all three texts
    /// use box 2. In the second row the victory text keeps 2, while the combatant gains follow the
    /// level-up text to 5.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 2)]
    [InlineData(true, 2, 5)]
    public void TheOlderEndObjectSetsTheBoxesAndTheTitleOfAllThreeTexts(bool ownLevelUpBox, int victoryBox, int levelUpBox)
    {
        Start(battleEnd: data =>
        {
            data.Set("end", Keys(("guiBoxID", victoryBox), ("useLevelUpBox", ownLevelUpBox), ("levelUpBoxID", 5)));
            // These two keys stand beside "end", not in it, and still reach all three texts.
            data.Set("useTitle", true);
            data.Set("title", new[] { "Won" });
        });
        BattleEndSettings end = Halvex.BattleEnd!;

        Assert.Equal((victoryBox, levelUpBox, levelUpBox), (end.victoryGains.guiBoxID, end.combatantGains.guiBoxID, end.levelUp.guiBoxID));
        Assert.Equal((true, true, true), (end.victoryGains.useTitle, end.combatantGains.useTitle, end.levelUp.useTitle));
        Assert.Equal(["Won"], end.levelUp.title!);
    }

    [Fact]
    public void OlderTopLevelTextsAreReadIntoTheVictoryAndLevelUpTexts()
    {
        Start(battleEnd: data =>
        {
            data.Set("showGains", false);
            data.Set("moneyText", new[] { "+% %n" });
            data.Set("levelUpText", new[] { "%n is level %" });
        });
        BattleEndSettings end = Halvex.BattleEnd!;

        Assert.Equal((false, "+% %n", "%n is level %"), (end.victoryGains.showGains, end.victoryGains.moneyText[0], end.levelUp.levelUpText[0]));
    }

    [Fact]
    public void TextsFillTheirCodesInOnePassAndLeaveOutHiddenStatusValues()
    {
        Start();
        BattleEndSettings end = Halvex.BattleEnd!;
        // The name holds a percent sign on purpose: were the codes replaced one after another, the
        // sign in the inserted name would be taken for the amount and filled again.
        HalvexFramework.Combatants.Combatant aria = Hero("100% Aria");
        // The codes overlap, so the longer one has to win: %oldb must not be read as %old and a
        // "b", nor %new as %n and "ew". Here % gives 3, %n ATK, %old 5, %new 8, %oldb 4 and %newb
        // 7.
        end.victoryGains.normalSVText = ["%cn: % %n (%old>%new, %oldb>%newb)"];
        Halvex.StatusValues!.Get(CombatantProject.HP)!.hidden = true;

        Assert.Equal("100% Aria: 3 ATK (5>8, 4>7)", end.victoryGains.GetNormalStatusValueText(aria, CombatantProject.ATK, 3, 5, 8, 4, 7));
        Assert.Equal(string.Empty, end.victoryGains.GetExperienceText(aria, CombatantProject.HP, 3, 5, 8));
        Assert.Equal("You got 12 Gold!", end.victoryGains.GetMoneyText(aria, 0, 12));
        Assert.Equal("100% Aria reached level 4!", end.levelUp.GetLevelUpText(aria, 4));
    }

    [Fact]
    public void AnOlderExperienceRewardReadsItsAmountAsAConstant()
    {
        var data = new DataObject();
        data.Set("reward", 12);
        data.Set("wholeGroup", true);
        var reward = new ExperienceReward();

        reward.SetData(data);

        // A constant needs no combatants, so both arguments can be null.
        Assert.Equal(12f, reward.rewardValue.GetValue(null, null));
        Assert.True(reward.GetData().Contains<bool>("wholeGroup"));
    }
}
