/*
 * Checks the sample project's HUD records and what they show once the project is loaded. The tests
 * on the sample call Halvex.Initialize first, those that need heroes go on to NewGame, and frames
 * pass before the instances in Halvex.GUI are read. Many records and instances are picked by
 * index, and the two lists do not run in step: some records have no instance in the GUI's list, so
 * the indexes agree only from 0 to 2. Reordering the sample's HUDs therefore breaks several tests
 * at once. The last test reads a setting from XML of its own instead.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.HUDs;

public sealed class SampleHUDTests : HeadlessFixture
{
    [Fact]
    public void TheSamplesConsoleHUDUsesTheConsoleBoxWithAnAllTabFirstAndWaitsForABattle()
    {
        Halvex.Initialize(SampleProject.Load());
        Frames(1);

        HUDSetting hud = Halvex.HUDs!.data[0];
        Assert.Equal(("Console", HUDType.Console, "Console"), (hud.name, hud.type, Halvex.GUIBoxes!.GetName(hud.guiBoxID)));
        ConsoleHUDInstance console = Assert.IsType<ConsoleHUDInstance>(Halvex.GUI.HUDs[0]);
        Assert.True(console.Box!.controlable);
        ConsoleHUDContent content = Assert.IsType<ConsoleHUDContent>(console.Box.Content);
        // The types run alongside the tabs checked next: -1 belongs to the All tab, and 0, 1 and 2
        // to Battle, Status and Items.
        Assert.Equal([-1, 0, 1, 2], content.ConsoleTypes);
        Assert.Equal(["All", "Battle", "Status", "Items"], content.Tabs!.Select(tab => tab.Content.text));
        Assert.Empty(Logged.Warnings);

        // Shown in a running game's battles, also while paused, in events and in menus; the arena's window test sees it there.
        Halvex.Game.Running = true;
        // A running game alone is not enough to open the console, because its state also asks for
        // a battle and none has started.
        Frames(1);
        Assert.False(console.Displaying);
        GameState state = ((ConsoleHUDSetting)hud.settings).gameState;
        Assert.Equal(Consider.Yes, state.inBattle);
        Assert.All([state.inControl, state.inShop, state.inEvent, state.inSceneChange, state.inPause, state.inMenu], c => Assert.Equal(Consider.Ignore, c));
    }

    // Paused in a battle, a target list may stay open: its "Paused" stands on the left, above the list of fighters and
    // left of where the battle camera keeps their centres; outside battles at the top centre below the compass.
    [Fact]
    public void ThePausedHUDStandsOutsideTheFightersFrameInABattle()
    {
        Halvex.Initialize(SampleProject.Load());
        (string Name, Consider InBattle, string Box) Of(string name)
        {
            // Single makes a missing or doubled name fail here, before any value is compared.
            HUDSetting hud = Halvex.HUDs!.data.Single(h => h.name == name);
            return (name, ((InformationHUDSetting)hud.settings).gameState.inBattle, Halvex.GUIBoxes!.GetName(hud.guiBoxID));
        }
        // One record asks for no battle and the other for a battle, so the two can never stand on
        // the screen together.
        Assert.Equal(("Paused", Consider.No, "Pause HUD"), Of("Paused"));
        Assert.Equal(("Paused in Battle", Consider.Yes, "Battle Pause HUD"), Of("Paused in Battle"));

        GUIBoxSetting box = Halvex.GUIBoxes!.Get(Halvex.HUDs!.data.Single(h => h.name == "Paused in Battle").guiBoxID)!;
        Assert.Equal(Engine.ImmediateGUI.TextAnchor.UpperLeft, box.boxAnchor);
        // frameViewportMin is a share of the screen's width, while the box's bounds are in units
        // of a screen 1920 wide; a share of 0.25, for instance, would mean that the box has to end
        // before 480.
        Assert.True(box.boxBounds.xMax < Halvex.BattleSettings!.camera.frameViewportMin.x * 1920, box.boxBounds.ToString());
    }

    // The village's chest is an item box, its Storage box, the Merchant and the Sign events of their own kinds: each prompt
    // names what Enter does there, and only the Villager's says "Talk".
    [Fact]
    public void EachVillagePromptNamesWhatEnterDoesThere()
    {
        Halvex.Initialize(SampleProject.Load());
        ItemCollector chest = new GameObject("Chest").AddComponent<ItemCollector>();
        chest.collectionType = CollectionType.Box;
        EventInteraction storage = new GameObject("Storage").AddComponent<EventInteraction>();
        storage.interactionType = InteractionType.Custom;
        storage.customType = "Storage";
        // Left with the type it has by default, which must be answered by "Talk" and by none of
        // the prompts for custom types.
        EventInteraction villager = new GameObject("Villager").AddComponent<EventInteraction>();
        EventInteraction merchant = new GameObject("Merchant").AddComponent<EventInteraction>();
        merchant.interactionType = InteractionType.Custom;
        merchant.customType = "Shop";
        EventInteraction sign = new GameObject("Sign").AddComponent<EventInteraction>();
        sign.interactionType = InteractionType.Custom;
        sign.customType = "Read";

        // Collects every prompt whose check accepts the interaction's type, rather than the first.
        // Each expected list has one name, so a prompt that also answers to another's type fails
        // the test as surely as a missing one.
        string[] Prompts(BaseInteraction at) => [.. Halvex.HUDs!.data
            .Where(h => h.settings is InteractionHUDSetting prompt && prompt.interaction.IsType(at)).Select(h => h.name)];
        Assert.Equal(["Open"], Prompts(chest));
        Assert.Equal(["Store"], Prompts(storage));
        Assert.Equal(["Talk"], Prompts(villager));
        Assert.Equal(["Shop"], Prompts(merchant));
        Assert.Equal(["Read"], Prompts(sign));
    }

    [Fact]
    public void ThePartyHUDNamesTheHeroesTopLeftOutsideBattlesAndTheMonsterHUDIsEachEnemysOwn()
    {
        Halvex.Initialize(SampleProject.Load());
        Frames(1);
        // The whole order is pinned because tests here reach records by index: 2 is the Hero HUD,
        // 3 the Monster HUD, 4 the Level-Up HUD and 19 the Hero Plate. A record put in between
        // shifts those after it.
        Assert.Equal(["Console", "Party HUD", "Hero HUD", "Monster HUD", "Level-Up HUD", "Turn Order", "Latest Turn", "Tooltip", "Time Bar", "Time Bar Marker", "Quests",
            "Talk", "Open", "Save", "Compass", "Paused", "Store", "Shop", "Read", "Hero Plate", "Paused in Battle", "Real Time Keys"], Halvex.HUDs!.data.Select(h => h.name));
        // Records 1 to 4, from the Party HUD to the Level-Up HUD.
        Assert.All(Halvex.HUDs.data.Skip(1).Take(4), h => Assert.Equal(HUDType.Combatant, h.type));
        // The monsters' HUD and the heroes' plates are individual, the level-up HUD shows in its dialogue only and the
        // time bar's marker is a template: the GUI's list holds none of them.
        Assert.Equal([typeof(ConsoleHUDInstance), typeof(CombatantMultiHUDInstance), typeof(CombatantMultiHUDInstance), typeof(TurnOrderHUDInstance),
            typeof(LatestTurnHUDInstance), typeof(TooltipHUDInstance), typeof(TimebarHUDInstance), typeof(HUDInstance), typeof(InteractionHUDInstance),
            typeof(InteractionHUDInstance), typeof(InteractionHUDInstance), typeof(HUDInstance), typeof(HUDInstance), typeof(InteractionHUDInstance),
            typeof(InteractionHUDInstance), typeof(InteractionHUDInstance), typeof(HUDInstance), typeof(HUDInstance)],
            Halvex.GUI.HUDs.Select(h => h.GetType()));
        Assert.Empty(Logged.Warnings);

        Halvex.Game.NewGame(false);
        Frames(2);

        // Up to index 2 the instances still match the records, so 1 is the Party HUD and 2 the
        // Hero HUD, which stays closed outside battles.
        var party = (CombatantMultiHUDInstance)Halvex.GUI.HUDs[1];
        Assert.True(party.Displaying);
        Assert.False(Halvex.GUI.HUDs[2].Displaying);
        Assert.Equal(["Aria   Lv 1", "Bren   Lv 1", "Cato   Lv 1"], party.Boxes.Select(Text));
        // One under the other, from the top left.
        Assert.Equal([(20f, 20f), (20f, 144f), (20f, 268f)], party.Boxes.Select(b => (b.windowRect.x, b.windowRect.y)));

        var monsters = (CombatantHUDSetting)Halvex.HUDs.data[3].settings;
        // An individual HUD belongs to a single combatant, so it has no instance in the GUI's list
        // and only its record can be checked here.
        Assert.Equal((CombatantScope.Individual, true, false), (monsters.comScope, monsters.enemy, monsters.player));
        Assert.Equal("Monster HUD", Halvex.GUIBoxes!.GetName(Halvex.HUDs.data[3].guiBoxID));
        // The heroes' plates follow each hero of the party, on the grid only.
        HUDSetting plates = Halvex.HUDs.data[19];
        var heroes = (CombatantHUDSetting)plates.settings;
        Assert.Equal((CombatantScope.Individual, true, false, Consider.Yes), (heroes.comScope, heroes.player, heroes.enemy, heroes.gameState.battleSystemCheck.gridBattles));
        Assert.Equal("Hero Plate", Halvex.GUIBoxes!.GetName(plates.guiBoxID));
    }

    /// <summary>
    /// Reads the text labels of a box's first element only. The separator shows up if the line is
    /// split over several labels, so "Aria   Lv 1" also proves that it is one.
    /// </summary>
    private static string Text(GUISystem.GUIBox box) =>
        string.Join("|", ((CombatantHUDContent)box.Content!).Elements[0]!.label!.OfType<HalvexFramework.UI.TextLabel>().Select(label => label.text));

    [Fact]
    public void TheHeroesHUDsShowHPAndMPAsStagedBarsWithTheirTextsAndTheMonstersAnHPBar()
    {
        Halvex.Initialize(SampleProject.Load());
        Frames(1);
        ColorsSettings colors = Halvex.Colors!;
        HalvexFramework.Status.StatusValueSetting hp = Halvex.StatusValues!.Get(0)!;
        // Each stage pairs a percentage with a colour. The HP bar has three, while the MP bar
        // below has only one and so keeps its colour at any value.
        Assert.Equal([(100f, "HP Bar"), (50f, "HP Bar Low"), (25f, "HP Bar Critical")], hp.bar.image.Select(s => (s.percent, colors.GetName(s.image.color))));
        Assert.Equal(["MP Bar"], Halvex.StatusValues.Get(1)!.bar.image.Select(s => colors.GetName(s.image.color)));

        Halvex.Game.NewGame(false);
        Frames(2);
        var party = (CombatantMultiHUDInstance)Halvex.GUI.HUDs[1];
        var content = (CombatantHUDContent)party.Boxes[0].Content!;
        HalvexFramework.Combatants.Combatant aria = content.Combatant!;
        // Names the colour an element's bar is drawn in: it takes the image of the element's last
        // label and looks for the colour record that has the same texture. Were two colours to
        // share a texture, the first would be named.
        string Bar(int element) => colors.GetName(Array.FindIndex(colors.data, c => c.GetTexture() == ((HalvexFramework.UI.ImageLabel)content.Elements[element]!.label![^1]).image));
        // Elements 1 and 3 are the HP and MP bars; element 2, read below, is the HP text between
        // them.
        Assert.Equal(("HP Bar", "MP Bar"), (Bar(1), Bar(3)));
        // Status value 0 is the HP and 2 its maximum; the MP and its maximum are 1 and 3.
        string hpText = "HP " + aria.Status[0]!.GetValue() + "/" + aria.Status[2]!.GetValue();
        Assert.Equal(hpText, string.Concat(content.Elements[2]!.label!.OfType<HalvexFramework.UI.TextLabel>().Select(l => l.text)));

        // A low HP takes the next stage's colour at the next rebuild.
        aria.Status[0]!.SetValue(aria.Status[2]!.GetValue() / 5, false, false, false, true, false, false);
        Frames(2);
        // A fifth of the maximum is at most 20 percent, below the 25 of the last stage, so the bar
        // goes past "HP Bar Low" straight to the critical colour.
        Assert.Equal("HP Bar Critical", Bar(1));

        var monsters = (CombatantHUDSetting)Halvex.HUDs!.data[3].settings;
        // Status value 0 is the HP, drawn as a bar in the monsters' second element.
        Assert.Equal((HUDStatusType.StatusValue, true, 0), (monsters.element[1].type, monsters.element[1].status!.useBar, monsters.element[1].status!.statusID));
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void TheLevelUpBoxShowsAriasBarsWithTheirValuesWeaponAndTacticsAndTheHeroHUDTheActionsLeft()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.NewGame(false);
        Frames(2);
        HUDSetting levelUp = Halvex.HUDs!.data[4];
        // noDisplay keeps the record out of the GUI's list; its content is reached through the
        // level-up dialogue instead.
        Assert.True(levelUp.noDisplay);
        HUDStatus[] elements = ((CombatantHUDSetting)levelUp.settings).element;
        Assert.Equal([HUDStatusType.StatusValue, HUDStatusType.StatusValue, HUDStatusType.StatusValue, HUDStatusType.StatusValue,
            HUDStatusType.Equipment, HUDStatusType.AIBehaviour], elements.Select(e => e.type));
        Battles.BattleEndSettings end = Halvex.BattleEnd!;
        HalvexFramework.Combatants.Combatant aria = Halvex.Game.ActiveGroup.FieldLeader!;
        // Only the HUD wrapper is of interest, so the dialogue's other results are discarded. The
        // leader of the new game's group is Aria.
        end.levelUp.GetDialogueContent(aria, out _, out _, out CombatantHUDWrapper? hud);

        var bounds = new Engine.Mathematics.Rect(0, 0, 560, 0);
        // Builds the wrapper's content directly, on a box made from the first box record, so the
        // elements can be read without opening a dialogue.
        hud!.CreateHUDContent(new GUISystem.GUIBox(Halvex.GUIBoxes!.Get(0)!), false, true, ref bounds);
        Assert.Equal(GUISystem.HUDWrapperPlacement.BelowContent, hud.placement);
        // One text for each element, in the order of the types checked above. The first two are
        // the bars, which have no text labels and so give empty strings; their values follow as
        // elements of their own.
        Assert.Equal(["", "", $"HP {aria.Status[0]!.GetValue()}/{aria.Status[2]!.GetValue()}", $"MP {aria.Status[1]!.GetValue()}/{aria.Status[3]!.GetValue()}", "Weapon: Bronze Sword", "Tactics: Fighter"],
            hud.HUDContent.Select(c => string.Concat(c.label!.OfType<HalvexFramework.UI.TextLabel>().Select(l => l.text))));
        // The number of actions left is the last element of the Hero HUD.
        Assert.Equal(HUDStatusType.ActionsPerTurn, ((CombatantHUDSetting)Halvex.HUDs.data[2].settings).element[^1].type);
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void AnOlderConsoleHUDReadsItsAllTabTextsPerLanguageAndItsImagesFromItsOwnKeys()
    {
        // Starts the framework without the sample, so the texts and images below can come only
        // from the XML.
        StartFramework();
        var older = new ConsoleHUDSetting(new XML.XMLParser("""
            <settings>
              <_bool consoleTabs="True" consoleAllTab="True" showBackground="True" />
              <bgImage><_floatarrays><bounds 0 0 64 32 /></_floatarrays></bgImage>
              <_subarrays>
                <consoleAllButton>
                  <0><_string><name><![CDATA[Everything]]></name></_string></0>
                </consoleAllButton>
              </_subarrays>
            </settings>
            """).Parse());

        // The entry under key 0 of consoleAllButton is read as the text of the current language.
        Assert.Equal("Everything", LanguageTexts.Current(older.consoleAllButton!.button)!.name);
        // The single bgImage of the older form becomes a list of one; its bounds are x, y, width
        // and height, so 64 is the third number.
        Assert.Equal(64, Assert.Single(older.image.backgroundImage).bounds.width);
        // The XML has no key for a foreground image, which must give an empty list and not a copy
        // of the background.
        Assert.Empty(older.image.foregroundImage);
        // The text has to reach the tab itself: consoleAllTab is on, so tab 0 is the All tab and
        // carries it.
        Assert.Equal("Everything", older.CreateContent().Tabs![0].Content.text);
    }
}
