/*
 * Checks how TextHelper.ReplaceSpecials and PreviewCodes.Replace turn "#" codes into game time,
 * variables, statistics, dates, prices and preview values. The constructor starts the framework
 * with a known game time and one counted battle, and the tests then set up variables, clock, group
 * or tooltip before replacing a text. Codes are handled kind by kind, so an inserted value is read
 * only by the steps that follow its own. A code whose pattern is refused stays in the text and
 * leaves a warning in Logged.Warnings.
 */
using Engine.Mathematics;
using Engine.Timing;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Game;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

public sealed class ReplaceSpecialsTests : HeadlessFixture
{
    public ReplaceSpecialsTests()
        : base(startEngine: false)
    {
        StartFramework();
        // 3725.5 seconds are 1 hour, 2 minutes and 5.5 seconds, so "#time" reads 1:02:05 with the
        // fraction dropped.
        Halvex.Game.GameTime = 3725.5f;
        // Logging is switched on before BattleStarted so that this battle is counted, which is
        // where the 1 for "#*battles.total" in the tests below comes from.
        Halvex.Statistic!.logBattles = true;
        Halvex.Statistic.BattleStarted();
    }

    [Fact]
    public void PlainTextComesBackAsTheSameString()
    {
        string text = "Nothing to replace, 100%.";

        // Assert.Same compares references: a text without codes must come back as the very same
        // string, not as an equal copy. The percent sign and the full stop in it must not count as
        // a code.
        Assert.Same(text, TextHelper.ReplaceSpecials(text));
        Assert.Same(text, TextHelper.ReplaceSpecials(text, null));
        string copy = text;
        TextHelper.ReplaceSpecials(ref copy);
        Assert.Same(text, copy);
    }

    /// <summary>
    /// The "late" case proves the order: its value brings in "#time" after the time step has run,
    /// so that stays, while the statistic and percent steps still follow and give "1 %". The last
    /// case lacks the closing "#", so it is no variable code and stays as typed.
    /// </summary>
    [Theory]
    [InlineData("At #time.", "At 1:02:05.")]
    [InlineData("#varstringname# won #*battles.total of 10 #percent", "Aria won 1 of 10 %")]
    [InlineData("#varstringlate#", "#time and 1 %")]
    [InlineData("#varstringname", "#varstringname")]
    public void TimeVariablesStatisticsAndPercentGoInThatOrder(string text, string expected)
    {
        var variables = new VariableHandler(false);
        variables.Set("name", "Aria");
        // Inserted values are read by the later steps, never by the earlier ones.
        variables.Set("late", "#time and #*battles.total #percent");

        Assert.Equal(expected, TextHelper.ReplaceSpecials(text, variables));
        TextHelper.ReplaceSpecials(ref text, variables);
        Assert.Equal(expected, text);
    }

    [Fact]
    public void WithoutAHandlerTheGameVariablesAreRead()
    {
        // Set on the game's own handler, since neither call below passes one; leaving the argument
        // out and passing null must both end there. "name" holds only a string, so reading it as a
        // bool gives False.
        Halvex.Game.Variables.Set("name", "Bren");

        Assert.Equal("Bren 1:02:05", TextHelper.ReplaceSpecials("#varstringname# #time"));
        Assert.Equal("False", TextHelper.ReplaceSpecials("#varboolname#", null));
    }

    /// <summary>
    /// A missing key gives the kind's empty value: empty text, False, 0 or a zero vector. The
    /// "ifloat" code cuts towards zero, so -2.7 becomes -2 and not -3, and the "cfloat" code takes
    /// the format between its key and the last "#", so 0 with "0.00" reads 0.00.
    /// </summary>
    [Theory]
    [InlineData("[#varstringnone#]", "[]")]
    [InlineData("#varboolnone# #varfloatnone# #varifloatnone# #varcfloatnone#0.00# #varvector3none#", "False 0 0 0.00 (0.0, 0.0, 0.0)")]
    [InlineData("#varbooltrue# #varfloathalf# #varifloatneg# #varcfloathalf#0.0# #varvector3v#", "True 2.5 -2 2.5 (1.0, 2.0, 0.0)")]
    [InlineData("#inventory #equipped #buyprice #sellprice", "0 0 0 0")]
    [InlineData("#battle.turn", "0")]
    public void EachGeneralCodeGivesItsValueOrTheMissingKeyValue(string text, string expected)
    {
        var variables = new VariableHandler(false);
        variables.Set("true", true);
        variables.Set("half", 2.5f);
        variables.Set("neg", -2.7f);
        variables.Set("v", new Vector3(1, 2, 0));

        Assert.Equal(expected, TextHelper.ReplaceSpecials(text, variables));
        // Without a handler every key is missing.
        Assert.DoesNotContain("#var", TextHelper.ReplaceSpecials(text, null), StringComparison.Ordinal);
        Assert.Empty(Logged.Warnings);
    }

    [Theory]
    [InlineData("#date.utcyyyy-MM-dd HH:mm#", "2026-03-01 12:30")]
    [InlineData("#date.localHH:mm:ss# #date.utcd#", "12:30:05 03/01/2026")]
    [InlineData("#date.utc#", "#date.utc#")]
    public void DatesFollowTheirPatternsOnTheClock(string text, string expected)
    {
        // A fixed clock at offset zero makes the expected dates exact: 1 March 2026, 12:30:05.
        RealClock.Provider = new FixedClock { Now = new DateTimeOffset(2026, 3, 1, 12, 30, 5, TimeSpan.Zero) };
        System.Globalization.CultureInfo saved = System.Globalization.CultureInfo.CurrentCulture;
        // The "d" pattern follows the current culture, and the invariant one writes 03/01/2026.
        // The finally block puts the old culture back even when the assertion fails, so the change
        // does not reach other tests on this thread.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, TextHelper.ReplaceSpecials(text));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void APatternTheFormattingRefusesLeavesItsCodeWithOneWarning()
    {
        // A refused pattern must not end the walk: the first two codes stay with a warning each,
        // and the third, with the valid pattern "0", is still replaced by the missing key's 0.
        Assert.Equal("#date.utcQ# and #varcfloatx#Z9# and 0", TextHelper.ReplaceSpecials("#date.utcQ# and #varcfloatx#Z9# and #varcfloatx#0#"));
        Assert.Equal(["Wrong use of text code: #date.utcQ#", "Wrong use of text code: #varcfloatx#Z9#"], Logged.Warnings);
    }

    [Theory]
    [InlineData("N999999999")]
    [InlineData("F100000")]
    [InlineData("e100")]
    public void APatternAskingForTooManyDigitsStaysAsTypedWithOneWarning(string pattern)
    {
        // The second code shows where digits are still accepted: F99 on a missing key gives "0."
        // and 99 zeros, while the first code stays as typed and is the only one named in the
        // warning.
        string text = "#varcfloatx#" + pattern + "# and #varcfloatx#F99#";
        string replaced = TextHelper.ReplaceSpecials(text);

        Assert.Equal("#varcfloatx#" + pattern + "# and 0." + new string('0', 99), replaced);
        Assert.Equal(["Wrong use of text code: #varcfloatx#" + pattern + "#"], Logged.Warnings);
    }

    /// <summary>
    /// The contents are wrapped in functions because the test runner reads this list without the
    /// fixture's constructor having run for the case. The combatant entry needs Halvex.Game with a
    /// leader, so the content is built only when the test calls it.
    /// </summary>
    public static TheoryData<Func<IShortcut?>, string> Previews => new()
    {
        { () => null, "0 0" },
        { () => new ItemShortcut(0, 1), "4 0" },
        { () => new MoneyShortcut(0, 5), "30 0" },
        { () => new CombatantShortcut(Halvex.Game.ActiveGroup.Leader!, 1), "1 0" },
        { () => new AbilityShortcut(0, 1, AbilityActionType.Ability), "1 Aria" },
        { () => new CraftingRecipeShortcut(0, 1), "0 0" },
        { () => new NoneShortcut(), "0 0" },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void PreviewCodesDescribeThePreviewedContentForTheActiveGroup(Func<IShortcut?> content, string expected)
    {
        // The group is filled before content() runs: Aria joins and learns ability 0, four of item
        // 0 and 30 of currency 0 are added. That gives "4 0" for the item, "30 0" for the money
        // and "1 Aria" for the ability, where "#equipped" lists who knows it. Null content gives
        // "0 0".
        Group group = Halvex.Game.ActiveGroup;
        Combatant aria = TestCombatants.Make(group);
        aria.SetName("Aria");
        group.Join(aria, false, false);
        aria.Abilities.Learn(0, 1, false, false);
        group.Inventory.Add(new ItemShortcut(0, 4), false, false, false);
        group.Inventory.AddMoney(0, 30, false, false);
        using var replacement = new TextReplacement("#inventory #equipped");

        PreviewCodes.Replace(replacement, content());

        Assert.Equal(expected, replacement.Text);
    }

    [Fact]
    public void PricesArePreviewedForTheGroupsLeader()
    {
        var potion = new ItemShortcut(0, 1);
        using var replacement = new TextReplacement("#buyprice/#sellprice");

        PreviewCodes.Replace(replacement, potion);

        // The expected prices come from the shortcut itself, so the test holds whatever the item
        // costs and checks only that the leader is the one the price is worked out for.
        Assert.Equal(potion.BuyPrice(Halvex.Game.ActiveGroup.Leader) + "/" + potion.SellPrice(Halvex.Game.ActiveGroup.Leader), replacement.Text);
    }

    [Fact]
    public void ThePreviewInForceIsWhatTheCodesDescribeAndContentOfNoListedKindGivesZeroPrices()
    {
        Halvex.Game.ActiveGroup.Inventory.Add(new ItemShortcut(0, 4), false, false, false);
        GUISystem.TooltipHandler tooltip = Halvex.GUI!.Tooltip;
        // ReplaceSpecials takes no content argument, so the tooltip's forced preview decides what
        // "#inventory" describes: with item 0 previewed it is the 4 just added. Clearing it at the
        // end brings back 0 although the items are still in the inventory.
        tooltip.ForcedPreview = new GUISystem.PreviewSelection(null, null, new ItemShortcut(0, 1));
        Assert.Equal("4", TextHelper.ReplaceSpecials("#inventory"));

        tooltip.ForcedPreview = new GUISystem.PreviewSelection(null, null, new NoneShortcut());
        Assert.Equal("0 0", TextHelper.ReplaceSpecials("#buyprice #sellprice"));
        tooltip.ForcedPreview = null;
        Assert.Equal("0", TextHelper.ReplaceSpecials("#inventory"));
    }

    [Fact]
    public void TheBattleTurnIsTheBattlesCurrentTurn()
    {
        // The same code stands twice in the text, so this also checks that a repeated code is
        // replaced at both places.
        Halvex.Battle!.Turn = 7;

        Assert.Equal("Turn 7: 7", TextHelper.ReplaceSpecials("Turn #battle.turn: #battle.turn"));
    }
}
