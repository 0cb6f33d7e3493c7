/*
 * Checks the texts a battle shows: the buttons for whole groups, the names of the commands and the
 * attack info. The tests share the started framework and read its battle texts through the Texts
 * property, which looks them up on each use. The last test loads the sample project in place of
 * the empty one.
 */
using HalvexFramework.Battles;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

public sealed class BattleTextsTests : HeadlessFixture
{
    public BattleTextsTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    private static BattleTextsSettings Texts => Halvex.BattleTexts!;

    /// <summary>
    /// Builds the saved form of one language's button text, with a name and nothing else.
    /// </summary>
    private static DataObject Button(string name)
    {
        var info = new DataObject();
        info.Set("name", name);
        return info;
    }

    [Fact]
    public void TheButtonsAndCommandTextsHaveTheirDefaultNames()
    {
        Assert.Equal(["All Allies", "All Enemies", "All Combatants"],
            new[] { Texts.allAlliesButton, Texts.allEnemiesButton, Texts.allCombatantsButton }.Select(b => b.button[0].name));
        Assert.Equal(["Escape", "Defend", "End Turn", "Move", "Rotate", "Examine"],
            new[] { Texts.escapeCommandText, Texts.defendCommandText, Texts.noneCommandText, Texts.gridMoveCommandText, Texts.gridOrientationCommandText, Texts.gridExamineCommandText }
                .Select(t => t[0].name));
    }

    [Fact]
    public void TheOlderFormConvertsOnlyTheButtons()
    {
        var data = new DataObject();
        // The array has one entry per language. No older text is given for all combatants, so that
        // button must keep its default name.
        data.Set("allAlliesText", new DataObject?[] { Button("Friends") });
        data.Set("allEnemiesText", new DataObject?[] { Button("Foes") });
        data.Set("infoTime", 5f);

        Texts.SetData(data);

        Assert.Equal(("Friends", "Foes", "All Combatants"), (Texts.allAlliesButton.button[0].name, Texts.allEnemiesButton.button[0].name, Texts.allCombatantsButton.button[0].name));
        Assert.Equal((5f, "%u attacks", "Escape"), (Texts.infoTime, Texts.attackInfo.text[0], Texts.escapeCommandText[0].name));
    }

    [Fact]
    public void CommandShortcutsTakeTheirNamesFromTheCommandTexts()
    {
        // Changed before the shortcut is made, to show that it reads the setting and holds no text
        // of its own.
        Texts.escapeCommandText[0].description = "Run away";

        Assert.Equal(("Escape", "Run away"), (new EscapeShortcut().GetName(), new EscapeShortcut().GetDescription()));
        Assert.Equal(["Defend", "End Turn", "Move", "Rotate", "Examine"],
            new IShortcut[] { new DefendShortcut(), new NoneShortcut(), new GridMoveShortcut(new HalvexFramework.Grid.GridMoveSettings()), new GridOrientationShortcut(false), new GridExamineShortcut() }.Select(s => s.GetName()));
        Assert.Equal(string.Empty, new DefendShortcut().GetIconTextCode());
    }

    [Fact]
    public void TheSampleAttackInfoNamesTheTurn()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Battle!.Turn = 2;
        var aria = new BattleManager.ArenaCombatant("Aria", new HalvexFramework.Combatants.Group(0));

        Assert.Equal("Turn #battle.turn: %u attacks", Halvex.BattleTexts!.attackInfo.text[0]);
        // Two passes fill the text: GetText puts the user's name in place of %u, then
        // ReplaceSpecials reads the turn code, giving "Turn 2: Aria attacks".
        Assert.Equal("Turn 2: Aria attacks", TextHelper.ReplaceSpecials(Halvex.BattleTexts.attackInfo.GetText(aria, string.Empty)));
    }
}
