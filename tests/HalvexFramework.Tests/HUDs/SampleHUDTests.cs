using HalvexFramework.Game;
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

        HUDSetting hud = Assert.Single(Halvex.HUDs!.data);
        Assert.Equal(("Console", HUDType.Console, "Console"), (hud.name, hud.type, Halvex.GUIBoxes!.GetName(hud.guiBoxID)));
        ConsoleHUDInstance console = Assert.IsType<ConsoleHUDInstance>(Assert.Single(Halvex.GUI.HUDs));
        Assert.True(console.Box!.controlable);
        ConsoleHUDContent content = Assert.IsType<ConsoleHUDContent>(console.Box.Content);
        Assert.Equal([-1, 0, 1, 2], content.ConsoleTypes);
        Assert.Equal(["All", "Battle", "Status", "Items"], content.Tabs!.Select(tab => tab.Content.text));
        Assert.Empty(Logged.Warnings);

        // Shown in a running game's battles, also while paused, in events and in menus; the arena's window test sees it there.
        Halvex.Game.Running = true;
        Frames(1);
        Assert.False(console.Displaying);
        GameState state = ((ConsoleHUDSetting)hud.settings).gameState;
        Assert.Equal(Consider.Yes, state.inBattle);
        Assert.All([state.inControl, state.inShop, state.inEvent, state.inSceneChange, state.inPause, state.inMenu], c => Assert.Equal(Consider.Ignore, c));
    }

    [Fact]
    public void AnOlderConsoleHUDReadsItsAllTabTextsPerLanguageAndItsImagesFromItsOwnKeys()
    {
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

        Assert.Equal("Everything", LanguageTexts.Current(older.consoleAllButton!.button)!.name);
        Assert.Equal(64, Assert.Single(older.image.backgroundImage).bounds.width);
        Assert.Empty(older.image.foregroundImage);
        Assert.Equal("Everything", older.CreateContent().Tabs![0].Content.text);
    }
}
