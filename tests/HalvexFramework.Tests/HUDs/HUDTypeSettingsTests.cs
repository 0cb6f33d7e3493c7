/*
 * Checks decisions made by HUD settings: which factions they show, when a newly made HUD gives
 * way, where further boxes are placed and how older titles are read. The constructor sets up three
 * factions whose IDs match the constants, with the enemy disliked by the player. Most tests ask
 * the settings directly without a running HUD; only the one for newly made HUDs starts the game
 * and steps frames.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.HUDs;

/// <summary>The checks the combatant and latest turn HUD settings answer, and their older title keys.</summary>
public sealed class HUDTypeSettingsTests : HeadlessFixture
{
    /// <summary>
    /// The constants are positions in the factions array built in the constructor, so the two have
    /// to keep the same order.
    /// </summary>
    private const int Player = 0;
    private const int Enemy = 1;
    private const int Neutral = 2;

    public HUDTypeSettingsTests()
    {
        StartFramework();
        Halvex.Factions!.data = [new FactionSetting("Heroes"), new FactionSetting("Monsters"), new FactionSetting("Villagers")];
        Halvex.Factions.SetRealIDs();
        Halvex.Game.Faction.Init();
        // Only the enemy's sympathy is set, to -50; the third faction keeps its starting value,
        // which the tests expect to count as an ally.
        Halvex.Game.Faction.ChangeSympathy(Player, Enemy, -50, SimpleOperator.Set);
    }

    /// <summary>
    /// The player's own faction looks only at the player flag, so the first case is hidden though
    /// ally and enemy are both on. The last case shows that a neutral faction follows the ally
    /// flag.
    /// </summary>
    [Theory]
    [InlineData(Player, false, true, true, false)]
    [InlineData(Player, true, false, false, true)]
    [InlineData(Enemy, false, false, true, true)]
    [InlineData(Enemy, true, true, false, false)]
    [InlineData(Neutral, false, true, false, true)]
    public void TheShownSideOfAFactionIsThePlayersOwnFirstThenEnemyOrAlly(int faction, bool player, bool ally, bool enemy, bool shown)
    {
        var combatant = new CombatantHUDSetting { player = player, ally = ally, enemy = enemy };
        var latest = new LatestTurnHUDSetting { player = player, ally = ally, enemy = enemy };

        Assert.Equal((shown, shown), (combatant.CheckFaction(faction), latest.CheckFaction(faction)));
    }

    // A HUD made new in the list shows while the player roams, of whatever type it is made, and gives way to
    // menus and events; settings read from data keep the type's own condition for what the data leaves out.
    [Theory]
    [InlineData(HUDType.Information)]
    [InlineData(HUDType.Control)]
    [InlineData(HUDType.Console)]
    public void ANewlyMadeHUDShowsWhileThePlayerRoamsAndGivesWayToMenusAndEvents(HUDType type)
    {
        HUDsSettings huds = Halvex.HUDs!;
        int added = huds.Add();
        HUDSetting hud = huds.data[added];
        hud.type = type;
        // The type is set first, as the setup creates the settings that belong to it.
        hud.EditorAutoSetup("settings");
        // Drops the other definitions, so the single running HUD checked below is the one just
        // added.
        huds.data = [hud];
        huds.SetRealIDs();
        Halvex.Game.Running = true;
        Halvex.GUI.RecreateHUDs();
        Frames(2);

        HUDInstance shown = Assert.Single(Halvex.GUI.HUDs);
        Assert.True(shown.Displaying);
        // Menu and event blocks are counted up and down. The menu block is taken back before the
        // event block is set, so each is shown to hide the HUD by itself.
        Halvex.Control.SetMenuBlock(1);
        Frames(1);
        Assert.False(shown.Displaying);
        Halvex.Control.SetMenuBlock(-1);
        Halvex.Control.SetEventBlock(1);
        Frames(1);
        Assert.False(shown.Displaying);
        Halvex.Control.SetEventBlock(-1);
        Frames(1);
        Assert.True(shown.Displaying);

        BaseHUDSetting stored = HUDSettingTypes.Read(new DataObject(), type, "stored");
        HalvexFramework.Game.GameRunningState? state = stored switch
        {
            InformationHUDSetting information => information.gameState,
            ControlHUDSetting control => control.gameState,
            ConsoleHUDSetting console => console.gameState,
            _ => null,
        };
        Assert.Equal(Consider.No, state!.inControl);
    }

    /// <summary>
    /// With the default offset of (0, 50), index 2 lands at 2 * 50 = 100 from the start. Placed
    /// relative to the previous box, it takes the offset once, as that box already stands at its
    /// own place.
    /// </summary>
    [Fact]
    public void FurtherBoxesSitAtTheOffsetTimesTheirIndexOrFromThePreviousBoxsCorner()
    {
        var settings = new CombatantHUDSetting();
        var previous = new GUIBox(new GUIBoxSetting());
        var third = new GUIBox(new GUIBoxSetting());

        settings.SetBoxOffset(2, third, previous);
        Assert.Equal((new Vector2(0, 100), (GUIBox?)null), (third.baseOffset, third.relativeToBox));

        settings.isRelativeComOff = true;
        settings.comOffRelativeTo = Engine.ImmediateGUI.TextAnchor.LowerLeft;
        settings.SetBoxOffset(2, third, previous);
        Assert.Equal((new Vector2(0, 50), previous, Engine.ImmediateGUI.TextAnchor.LowerLeft), (third.baseOffset, third.relativeToBox, third.relativeToBoxAnchor));
    }

    [Fact]
    public void AnOlderTitleByNameShowsTheCombatantsNameAndOnlyWithTheTitleOn()
    {
        var older = new CombatantHUDSetting(new XML.XMLParser("""
            <settings><_bool useTitle="True" titleName="True" /></settings>
            """).Parse());
        var off = new CombatantHUDSetting(new XML.XMLParser("""
            <settings><_bool titleName="True" /></settings>
            """).Parse());

        // The name flag alone gives no title: it becomes "%n" only with useTitle on. Without a
        // combatant both settings answer with an empty string, not null.
        Assert.Equal(["%n"], older.title!);
        Assert.Null(off.title);
        Assert.Equal(string.Empty, off.GetTitle(null));
        Assert.Equal(string.Empty, older.GetTitle(null));
    }
}
