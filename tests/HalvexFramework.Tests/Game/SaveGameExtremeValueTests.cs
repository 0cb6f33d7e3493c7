using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Game;

// Play times, money and counters at the ends of what the game holds: each comes back from a load as it was saved,
// and the loaded game saves the same text again.
public sealed class SaveGameExtremeValueTests : SaveGameFixture
{
    [Theory]
    // 300,000 hours and a few minutes: more digits than the seven of the plain form.
    [InlineData(1080000128f, int.MaxValue, int.MaxValue, 123456792f)]
    [InlineData(3599999488f, 1, int.MinValue, 16777216f)]
    [InlineData(86400000f, 0, -1, 16777215f)]
    [InlineData(float.MaxValue, int.MaxValue, 0, float.MinValue)]
    [InlineData(float.Epsilon, 0, 1, -12345679f)]
    // An ordinary game keeps the short form its saves always had.
    [InlineData(42.5f, 200, 3, 0.1f)]
    public void AnExtremePlayTimeMoneyAndCounterLoadAsSavedAndSaveTheSameTextAgain(float playTime, int money, int counter, float variable)
    {
        Start(SampleProject.Load());
        Handler.Parts = new PartyParts(Calls);
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Halvex.Statistic!.logCustom = true;
        Halvex.Game.GameTime = playTime;
        Inventory inventory = Halvex.Game.ActiveGroup.Inventory;
        inventory.SetMoney(0, money, false, false);
        Halvex.Statistic.CustomChanged(0, counter);
        Halvex.Game.Variables.Set("steps", variable);
        Assert.True(Handler.Save(0));
        string saved = Comparable(0);

        Halvex.Clear(true, true);
        Assert.True(Handler.Load(0));

        Assert.Equal(BitConverter.SingleToInt32Bits(playTime), BitConverter.SingleToInt32Bits(Halvex.Game.GameTime));
        Assert.Equal((money, counter), (Halvex.Game.ActiveGroup.Inventory.GetMoney(0), Halvex.Statistic.GetCustom(0)));
        Assert.Equal(BitConverter.SingleToInt32Bits(variable), BitConverter.SingleToInt32Bits(Halvex.Game.Variables.GetFloat("steps")));
        Assert.True(Handler.Save(0));
        Assert.Equal(saved, Comparable(0));
        if (playTime == 42.5f)
        {
            Assert.Contains("time=\"42.5\"", saved, StringComparison.Ordinal);
            Assert.Contains("=\"0.1\"", saved, StringComparison.Ordinal);
        }
    }

    // A damaged save's play time that no game could have run loads as 0 with one warning; a plain one as it stands.
    [Theory]
    [InlineData("-1E+09", 0f, true)]
    [InlineData("-0.5", 0f, true)]
    [InlineData("NaN", 0f, true)]
    [InlineData("0", 0f, false)]
    [InlineData("42.5", 42.5f, false)]
    public void ASavedPlayTimeBelowZeroOrNotFiniteLoadsAsZeroWithAWarning(string time, float expected, bool warned)
    {
        Start();
        Halvex.Game.GameTime = 7.25f;
        Assert.True(Handler.Save(0));
        string saved = Stored(0)!;
        Assert.Contains("time=\"7.25\"", saved, StringComparison.Ordinal);
        Put(0, saved.Replace("time=\"7.25\"", "time=\"" + time + "\"", StringComparison.Ordinal));
        using ExpectedLog log = ExpectErrors();

        Assert.True(Handler.Load(0));

        Assert.Equal(expected, Halvex.Game.GameTime);
        if (warned)
        {
            string warning = Assert.Single(log.Warnings);
            Assert.Contains("\"time\" " + time, warning, StringComparison.Ordinal);
        }
        else
        {
            Assert.Empty(log.Warnings);
        }
    }
}
