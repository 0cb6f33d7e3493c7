/*
 * Checks the entries a battle menu builds for a combatant and what accepting them does. Commands
 * supplies menu settings with Defend, Escape and End; GetMenu turns them into BMItem entries for
 * Aria, and the tests then read their texts, run ActiveCheck or call Accepted. Begin has to come
 * first, because Aria, Imp and the battle are used from then on. Who commands the menu is state of
 * Aria's active menu, not of the settings, so tests set it there before they build or accept
 * entries.
 */
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Menu;

public sealed class BattleMenuEntryTests : ActionProject
{
    private static BattleMenuItem Command(BaseBattleMenuItem settings, BMItemType type) => new() { type = type, settings = settings };

    /// <summary>
    /// useActionInfo goes to all three commands and decides the text shown: the button's ("Guard")
    /// when false, the general command text ("Defend") when true. The order of the items is the
    /// order of the entries, which tests rely on when they pick one by index.
    /// </summary>
    private static BattleMenu Commands(bool useActionInfo) => new("Hero Menu")
    {
        backButton = { type = AddButtonType.Last },
        item =
        [
            Command(new DefendBattleMenuItem { useActionInfo = useActionInfo, button = [new LanguageInfo("Guard")] }, BMItemType.Defend),
            Command(new EscapeBattleMenuItem { useActionInfo = useActionInfo, button = [new LanguageInfo("Run")] }, BMItemType.Escape),
            Command(new EndBattleMenuItem { useActionInfo = useActionInfo, button = [new LanguageInfo("Wait")] }, BMItemType.End),
        ],
    };

    private static string[] Texts(List<BMItem> list) => [.. list.Select(e => e.content!.Content.text)];

    [Theory]
    [InlineData(false, new[] { "Guard", "Run", "Wait" })]
    [InlineData(true, new[] { "Defend", "Escape", "End Turn" })]
    public void TheCommandsShowTheirButtonOrTheBattleTextsCommandText(bool useActionInfo, string[] shown)
    {
        Begin();

        List<BMItem> list = Commands(useActionInfo).GetMenu(Aria);

        Assert.Equal(shown, Texts(list));
        Assert.Equal([BMItemType.Defend, BMItemType.Escape, BMItemType.End], list.Cast<BaseBMItem>().Select(e => e.type));
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased, false, false)]
    [InlineData(BattleSystemType.TurnBased, true, true)]
    [InlineData(BattleSystemType.RealTime, false, true)]
    public void TheBaseListHasABackEntryWhereGoingBackIsAllowedOrTheMenuIsCommanded(BattleSystemType system, bool commanded, bool back)
    {
        Begin(system);
        BattleMenu menu = Commands(false);
        menu.backInBase = true;
        // backInBase is on in every row, yet a turn-based menu that nobody commands still gets no
        // back entry and has 3 entries. Being commanded, or a real-time battle, brings it to 4.
        Aria.Battle.BattleMenu!.CommandedBy = commanded ? Imp : null;

        List<BMItem> list = menu.GetMenu(Aria);

        Assert.Equal(back, list[^1] is BackBMItem);
        Assert.Equal(back ? 4 : 3, list.Count);
        if (back)
        {
            Assert.Equal("Back", list[^1].content!.Content.text);
            Assert.True(list[^1].content!.noDragSort);
        }
    }

    [Fact]
    public void TheBackEntryGoesFirstOrLastPerTheButtonsType()
    {
        Begin();
        var menu = new BattleMenu { item = [] };
        // The list starts with one entry so that front and end can be told apart. The first
        // AddBack adds nothing while the button's type is untouched; the second puts the back
        // entry in front.
        var list = new List<BMItem> { new BaseBMItem(new ChoiceContent(), BMItemType.End) };

        menu.AddBack(list);
        menu.backButton.type = AddButtonType.First;
        menu.AddBack(list);

        Assert.Equal([typeof(BackBMItem), typeof(BaseBMItem)], list.Select(e => e.GetType()));
    }

    [Fact]
    public void EscapeIsInactiveInABattleThatForbidsItAndTheCheckTellsAChange()
    {
        Begin(start: false);
        Battle.Join(Aria);
        Battle.Join(Imp);
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.StartBattle(false);
        // No menu is opened in this test, so the state of choosing and the action bar are set by
        // hand before the entries are built.
        Aria.Actions.IsChoosing = true;
        Aria.Battle.ActionBar = 1;
        List<BMItem> list = Commands(false).GetMenu(Aria);

        // ActiveCheck returns whether the state changed, not whether the entry is active. Only
        // Escape changes on the first run, from active to inactive, and a second run reports no
        // change. The order of these lines therefore matters.
        Assert.Equal([false, true, false], list.Select(e => e.ActiveCheck(Aria)));
        Assert.Equal([false, false, false], list.Select(e => e.ActiveCheck(Aria)));
        Assert.Equal([true, false, true], list.Select(e => e.content!.Active));
    }

    [Fact]
    public void AcceptingDefendHandsTheOwnerADefendAction()
    {
        Begin();
        Aria.Battle.ActionBar = 1;
        Aria.Battle.ShowBattleMenu();
        BMItem defend = Commands(false).GetMenu(Aria)[0];

        Assert.True(defend.Accepted(Aria));

        Assert.False(Aria.Actions.IsChoosing);
        // Both lists are searched, because an accepted action may already have moved on from the
        // queue.
        Assert.Contains(Battle.Actions.Queued.Concat(Battle.Actions.Active), a => a is DefendAction && a.User == Aria);
    }

    [Fact]
    public void ACommandedMenuMakesTheActionTheOwnersNextOne()
    {
        Begin();
        Aria.Battle.ShowBattleMenu();
        Aria.Battle.BattleMenu!.CommandedBy = Imp;

        // Index 1 is Escape. Accepting succeeds and ends the choice as usual, but with a commander
        // set the action must not show up in the battle's queue.
        Assert.True(Commands(false).GetMenu(Aria)[1].Accepted(Aria));

        Assert.DoesNotContain(Battle.Actions.Queued, a => a is EscapeAction);
        Assert.False(Aria.Actions.IsChoosing);
    }

    [Fact]
    public void TheTitleReplacesTheUsersCodesInOnePass()
    {
        Begin();
        var menu = new BattleMenu { title = LanguageTexts.Of("[%n] %i") };
        // The name itself contains something that looks like a text code. It has to stay as it is,
        // so "[%n] %i" becomes "[%d Aria] " plus the icon code; replacing codes one after another
        // over the growing text could alter the name.
        Aria.SetName("%d Aria");

        Assert.Equal("[%d Aria] " + Aria.GetIconTextCode(), menu.GetTitle(Aria));
    }
}
