using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Menu;

public sealed class SampleBattleMenuTests : HeadlessFixture
{
    [Fact]
    public void TheHeroMenuOffersItsCommandsWithTheBackEntryLastInTheBattleMenuBox()
    {
        Halvex.Initialize(SampleProject.Load());

        BattleMenu menu = Halvex.BattleMenus!.Get(0)!;

        Assert.Equal("Hero Menu", menu.name);
        Assert.Equal([BMItemType.Attack, BMItemType.Ability, BMItemType.Item, BMItemType.Defend, BMItemType.Escape, BMItemType.AIBehaviour, BMItemType.AIRuleset, BMItemType.GridMove, BMItemType.GridOrientation, BMItemType.GridExamine, BMItemType.Auto], menu.item.Select(c => c.type));
        Assert.All(menu.item, c => Assert.True(c.settings.IsType(c.type)));
        Assert.Equal(["Attack", "Skills", "Items"], menu.item.Take(3).Select(c => LanguageTexts.Current(Button(c.settings))!.name));
        Assert.True(menu.item.Skip(3).Take(2).All(c => c.settings is DefendBattleMenuItem { useActionInfo: true } or EscapeBattleMenuItem { useActionInfo: true }));
        Assert.Equal("Auto", LanguageTexts.Current(((AutoBattleMenuItem)menu.item[^1].settings).button)!.name);
        Assert.Equal(["Tactics", "Rules"], menu.item[5..7].Select(c => LanguageTexts.Current(((AIContentBattleMenuItem)c.settings).button)!.name));
        // Examine, offered on grids only, has a name and a description of its own for the info box.
        LanguageInfo examine = LanguageTexts.Current(((GridExamineBattleMenuItem)menu.item[9].settings).button)!;
        Assert.Equal(("Examine", "Look at the cells and who stands on them; no turn is spent."), (examine.name, examine.description));
        // The walk waits its turn while an attack chosen before it aims from the cell left: Move's info box says so, in
        // words true in every battle system (active time and real time have no round to wait for).
        LanguageInfo move = LanguageTexts.Current(((GridMoveBattleMenuItem)menu.item[7].settings).button)!;
        Assert.Equal("Move", move.name);
        Assert.Contains("when the walk's turn comes; an attack chosen before the walk aims from here", move.description, StringComparison.Ordinal);
        Assert.DoesNotContain("round", move.description, StringComparison.Ordinal);
        // What may be dimmed says in the info box what dims it, and an empty AI slot says what Enter on it lists.
        BattleTextsSettings texts = Halvex.BattleTexts!;
        Assert.Contains("dimmed when the foes took the party by surprise", LanguageTexts.Current(texts.escapeCommandText)!.description, StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(LanguageTexts.Current(texts.defendCommandText)!.description));
        Assert.All(menu.item[5..7], c => Assert.Contains("Enter lists the party's free", LanguageTexts.Current(((AIContentBattleMenuItem)c.settings).emptyPartButton)!.description, StringComparison.Ordinal));
        // Each hero's menu opens on its first command: a remembered Escape from the last battle would be taken by one Enter.
        Assert.Equal((AddButtonType.Last, false, true), (menu.backButton.type, menu.rememberSelection, menu.useDesc));
        Assert.Equal("Battle Menu", Halvex.GUIBoxes!.GetName(menu.guiBoxID));
        Assert.Equal("Battle Menu Info", Halvex.GUIBoxes.GetName(menu.descBoxID));
    }

    private static LanguageInfo[]? Button(BaseBattleMenuItem settings) => settings switch
    {
        AttackBattleMenuItem attack => attack.button,
        AbilityBattleMenuItem ability => ability.button,
        ItemBattleMenuItem item => item.button,
        _ => null,
    };
}
