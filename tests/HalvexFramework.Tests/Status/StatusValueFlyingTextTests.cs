/*
 * Checks which flying text and HUD flash a status value shows for a change or a block. The calls
 * go to StatusValueSetting, which picks an entry by the owner's side, or straight to one entry's
 * settings; the results are read back from the recorded output lines and the owner's recorded
 * fades. Entry puts its name into its texts, so an output line tells which entry was picked and
 * which of its texts was used. The owner's TextGroup has to be set before the call that shows the
 * text, and the output collects lines over the whole test.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

public sealed class StatusValueFlyingTextTests : StatusValueFixture
{
    /// <summary>
    /// Both critical overrides and the block override are on, so "player crit add 12" can only come
    /// from the player entry's own critical text. Tests that need an entry to stay quiet or to pass
    /// switch a flag off afterwards.
    /// </summary>
    private static FlyingTextGroup<StatusValueFlyingTextSettings> Entry(string name, bool player, bool ally, bool enemy) =>
        new(new StatusValueFlyingTextSettings
        {
            useAddFlyingText = true,
            addText = new NamedText(name + " add"),
            useSubFlyingText = true,
            subText = new NamedText(name + " sub"),
            ownCriticalRefresh = true,
            useCritAddFlyingText = true,
            critAddText = new NamedText(name + " crit add"),
            ownCriticalDamage = true,
            useCritSubFlyingText = true,
            critSubText = new NamedText(name + " crit sub"),
            ownBlockFlyingText = true,
            blockTextSettings = new NamedText(name + " block"),
        })
        { player = player, ally = ally, enemy = enemy };

    /// <summary>
    /// Side 1 matches neither "player" nor "enemy" and so reaches "all". A change of 0 counts as a
    /// subtraction. The last row has no positive int counterpart, so the amount shown stops at
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData(0, 12, false, "player add 12")]
    [InlineData(1, 12, false, "all add 12")]
    [InlineData(2, -12, false, "enemy sub 12")]
    [InlineData(0, 12, true, "player crit add 12")]
    [InlineData(2, -12, true, "enemy crit sub 12")]
    [InlineData(0, 0, false, "player sub 0")]
    [InlineData(0, int.MinValue, false, "player sub 2147483647")]
    public void TheFirstEntryOfTheOwnersSideShowsTheChange(int side, int change, bool critical, string shown)
    {
        // "all" stands last because the first match wins: in front it would take sides 0 and 2 as
        // well.
        var setting = new StatusValueSetting
        {
            flyingText = [Entry("player", true, false, false), Entry("enemy", false, false, true), Entry("all", true, true, true)],
        };
        Owner.TextGroup = side;

        setting.ShowFlyingText(Owner, change, critical);

        Assert.Equal(shown.Length == 0 ? [] : [shown], Output.Lines);
    }

    /// <summary>
    /// The zero switch belongs to the kind of change: the last row ignores plain zeros, yet a
    /// critical 0 still shows because critSubIgnoreZero is off. A change of -3 is not zero and
    /// passes the switch.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, false, "sub 0")]
    [InlineData(true, false, 0, false, "")]
    [InlineData(true, false, -3, false, "sub 3")]
    [InlineData(false, true, 0, true, "")]
    [InlineData(true, false, 0, true, "crit sub 0")]
    public void ZeroChangesMayShowNothing(bool subIgnoreZero, bool critSubIgnoreZero, int change, bool critical, string shown)
    {
        var fade = new FadeColorSettings();
        var settings = new StatusValueFlyingTextSettings
        {
            subIgnoreZero = subIgnoreZero,
            critSubIgnoreZero = critSubIgnoreZero,
            ownCriticalDamage = true,
            useSubFlyingText = true,
            subText = new NamedText("sub"),
            subFlashHUD = true,
            subHUD = fade,
            useCritSubFlyingText = true,
            critSubText = new NamedText("crit sub"),
            critSubFlashHUD = true,
            critSubHUD = fade,
        };

        settings.ShowFlyingText(Owner, change, critical);

        Assert.Equal(shown.Length == 0 ? [] : [shown], Output.Lines);
        // An ignored zero drops the flash together with the text, so both counts are 0 or both are
        // 1.
        Assert.Equal(shown.Length == 0 ? 0 : 1, Owner.Fades.Count);
    }

    [Fact]
    public void AFlashGoesWithTheChangeEvenWithoutAText()
    {
        var fade = new FadeColorSettings();
        // No addText is set although the text is switched on. The critical change flashes with
        // addHUD, not critAddHUD, as ownCriticalRefresh is not set here.
        var settings = new StatusValueFlyingTextSettings { useAddFlyingText = true, addFlashHUD = true, addHUD = fade, critAddHUD = new FadeColorSettings() };

        settings.ShowFlyingText(Owner, 4, true);
        settings.addFlashHUD = false;
        settings.ShowFlyingText(Owner, 4, false);

        Assert.Empty(Output.Lines);
        Assert.Same(fade, Assert.Single(Owner.Fades));
    }

    [Fact]
    public void AnOwnerThatBlocksStatusValueTextsShowsNone()
    {
        var setting = new StatusValueSetting { flyingText = [Entry("all", true, true, true)] };
        Owner.BlockStatusValueTexts = true;

        setting.ShowFlyingText(Owner, 5, false);
        // A missing owner is accepted and shows nothing instead of throwing.
        setting.ShowFlyingText(null, 5, false);

        Assert.Empty(Output.Lines);
    }

    [Theory]
    [InlineData(0, "player block ''")]
    [InlineData(2, "enemy block ''")]
    [InlineData(1, "default block")]
    public void ABlockedChangeShowsTheFirstEntryThatHandlesIt(int side, string shown)
    {
        // "quiet" handles the block with its text switched off, so it ends the search without a
        // line. "unhandled" has ownBlockFlyingText off and is passed over although it matches the
        // side and stands first.
        FlyingTextGroup<StatusValueFlyingTextSettings> quiet = Entry("quiet", true, false, true);
        quiet.settings.useBlockFlyingText = false;
        FlyingTextGroup<StatusValueFlyingTextSettings> unhandled = Entry("unhandled", true, true, true);
        unhandled.settings.ownBlockFlyingText = false;
        var setting = new StatusValueSetting
        {
            flyingText = [unhandled, Entry("player", true, false, false), Entry("enemy", false, false, true), quiet],
        };
        Owner.TextGroup = side;

        setting.ShowBlockFlyingText(Owner);
        // With "quiet" alone, sides 0 and 2 add no line. Side 1 still finds no entry, so the
        // default text appears a second time.
        setting.flyingText = [quiet];
        setting.ShowBlockFlyingText(Owner);

        Assert.Equal(side == 1 ? [shown, "default block"] : [shown], Output.Lines);
    }
}
