/*
 * Checks the texts written when a combatant levels up or gains something. The constructor fills
 * the class, status value, ability and ability tree lists with a few known entries and names the
 * combatant Aria. The tests then set templates with % codes on LevelUpText or CombatantGainsText
 * and compare the finished strings. Single lines are made first, and GetLevelText or GetGainText
 * puts them together, so an empty line from a hidden entry simply adds nothing.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

public sealed class LevelUpTextTests : HeadlessFixture
{
    private readonly LevelUpText texts = new();
    private readonly Combatant aria;

    public LevelUpTextTests()
        : base(startEngine: false)
    {
        StartFramework();
        Halvex.Classes!.data = [new Class("Warrior"), new Class("Mage")];
        // Gives Mage a description and leaves Warrior without one, so both a filled and an empty
        // %cd are seen.
        Halvex.Classes.data[1].languageInfo![0].description = "Casts";
        Halvex.Classes.SetRealIDs();
        Halvex.StatusValues!.data = [new StatusValueSetting("ATK"), new StatusValueSetting("Secret") { hidden = true }];
        Halvex.Abilities!.data = [new Ability("Fire"), new Ability("Hidden") { hidden = true }];
        Halvex.AbilityTrees!.data = [new AbilityTree("Magic")];
        aria = TestCombatants.Make();
        aria.SetName("Aria");
    }

    [Fact]
    public void TheDefaultLevelTextBeginsWithTheLevelLineFollowedByTwoLineBreaks()
    {
        Assert.Equal("Aria reached level 5!\n\n", texts.GetLevelText(aria, texts.GetLevelUpText(aria, 5), string.Empty, string.Empty));
    }

    [Fact]
    public void EachOperationFillsItsOwnCodes()
    {
        // Several codes begin alike: %c, %cd and %ci, or %old and %oldb, and a bare % stands for
        // the number. Longer codes have to be recognised before shorter ones, or %cd would come
        // out as the class name followed by "d".
        texts.levelText = ["%cn: %l|%s|%a"];
        texts.classLevelUpText = ["%n: %c (%cd, %ci) %"];
        texts.statusValueText = ["%cn %n %oldb>%newb %old>%new +%"];
        texts.abilityText = ["%cn: %n"];
        texts.groupAbilityText = ["group %n"];
        texts.abilityTreeText = ["%cn learned %n"];
        texts.levelUpSeparator = ["-- %n --"];

        Assert.Equal("Aria: L|S|A", texts.GetLevelText(aria, "L", "S", "A"));
        Assert.Equal("Aria: Mage (Casts, #class.icon1#) 3", texts.GetClassLevelUpText(aria, 1, 3));
        // A class id outside the list names the first class.
        Assert.Equal("Aria: Warrior (, #class.icon0#) 2", texts.GetClassLevelUpText(aria, 9, 2));
        // The arguments are the change, then old and new value, then old and new base value. The
        // template puts the base pair first, so 10>12 comes before 11>14, and mixing up the pairs
        // would show.
        Assert.Equal("Aria ATK 10>12 11>14 +3", texts.GetStatusValueText(aria, 0, 3, 11, 14, 10, 12));
        Assert.Equal("Aria: Fire", texts.GetAbilityText(aria, new AbilityShortcut(0, 1, AbilityActionType.Ability)));
        Assert.Equal("group Fire", texts.GetGroupAbilityText(aria, new AbilityShortcut(0, 1, AbilityActionType.Ability)));
        Assert.Equal("Aria learned Magic", texts.GetAbilityTreeText(aria, 0));
        Assert.Equal("-- Aria --", texts.GetLevelUpSeparatorText(aria));
    }

    [Fact]
    public void HiddenStatusValuesAndAbilitiesWriteNoLine()
    {
        // Id 1 is the hidden entry in both the status value and the ability list. The default
        // templates are in use, so the empty result comes from the hidden flag and not from an
        // empty template.
        var hidden = new AbilityShortcut(1, 1, AbilityActionType.Ability);

        Assert.Equal(string.Empty, texts.GetStatusValueText(aria, 1, 3, 1, 4, 1, 4));
        Assert.Equal(string.Empty, texts.GetAbilityText(aria, hidden));
        Assert.Equal(string.Empty, texts.GetGroupAbilityText(aria, hidden));
    }

    [Theory]
    [InlineData(false, "#>")]
    [InlineData(true, " / Aria / ")]
    public void LevelUpsOfOneCheckAreJoinedByTheSeparatorOrStartANewPage(bool combine, string join)
    {
        texts.combineLevelUps = combine;
        // Set in both rows, so the "#>" of the first shows that the separator is ignored when
        // level-ups are not combined.
        texts.levelUpSeparator = [" / %n / "];

        Assert.Equal(join, texts.GetLevelUpJoin(aria));
    }

    [Fact]
    public void TheDialogueHasItsTitleWithTheCombatantsCodesAndNoPortraitUnlessAsked()
    {
        texts.useTitle = true;
        texts.title = ["Level up: %cn%ci"];

        texts.GetDialogueContent(aria, out string title, out IPortrait? portrait, out HUD.CombatantHUDWrapper? hud);
        Assert.Equal(("Level up: Aria" + aria.GetIconTextCode(), null, null), (title, portrait, hud));
        // Without a combatant its codes become empty, and the rest of the title stays.
        texts.GetDialogueContent(null, out title, out _, out _);
        Assert.Equal("Level up: ", title);

        var gains = new CombatantGainsText { useTitle = false };
        gains.GetDialogueContent(aria, out title, out portrait, out _);
        Assert.Equal((string.Empty, null), (title, portrait));
    }

    [Fact]
    public void ACombatantsGainsTextTakesTheLevelUpOnlyWhenCombined()
    {
        var gains = new CombatantGainsText { gainText = ["%cn %e %n %lvl"] };

        Assert.Equal("Aria E N %lvl", gains.GetGainText(aria, "E", "N", "L", true));
        // Combining also switches to another template, so the one set in gainText no longer
        // applies. It needs both the setting and a level-up in the call: with either missing,
        // gainText is used and its %lvl stays as written.
        gains.combineLevelUps = true;
        Assert.Equal("Aria:\nE\nN\n\nL", gains.GetGainText(aria, "E", "N", "L", true));
        Assert.Equal("Aria E N %lvl", gains.GetGainText(aria, "E", "N", "L", false));
    }
}
