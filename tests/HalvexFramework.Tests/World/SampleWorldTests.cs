/*
 * Loads the sample project through the static Halvex entry point and compares the settings it
 * yields with literal names, numbers and ids. xUnit builds a new instance for each test, so the
 * constructor loads the sample again before each one. The tests then read the settings from
 * Halvex, except the defeat test, which loads one event file by its path. The expected values
 * mirror the sample's data files, so editing those files means editing the literals here too.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.HUD;
using HalvexFramework.Menu.Parts;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.World;

// The sample's main menu, game over, areas, teleports, scene connections and scene objects as its data files give them.
public sealed class SampleWorldTests : HeadlessFixture
{
    public SampleWorldTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheMainMenuOpensOnItsSceneAndListsItsEntriesAndTheBattleArenaCall()
    {
        MainMenuSettings settings = Halvex.MainMenu!;
        Assert.Equal(("00_MainMenu", true, "01_Village"), (settings.mainMenuScene, settings.autoCall, settings.newGameScene));
        Assert.NotNull(settings.startEvent);

        // The choices are built on demand, and ChoiceActions is read only after this call.
        settings.menu.CreateChoices();

        // Custom entries are numbered upwards from CUSTOM by their place in customChoice, so the
        // two arenas checked below take CUSTOM and CUSTOM + 1.
        Assert.Equal([MainMenuChoice.NEW_GAME, MainMenuChoice.LOAD, MainMenuChoice.OPTIONS, MainMenuChoice.CUSTOM, MainMenuChoice.CUSTOM + 1, MainMenuChoice.EXIT], settings.menu.ChoiceActions);
        // The options: music and sound volume in tenths and the text speed, in the Options box, which marks the row and
        // which the pause menu's Options screen shares.
        Assert.Equal((58, true), (settings.menu.optionsGuiBoxID, settings.menu.useOptionsTitle));
        Assert.Equal("Options", Halvex.GUIBoxes!.Get(settings.menu.optionsGuiBoxID)!.name);
        Assert.Equal([(GameOptionType.MusicVolume, "Music Volume", true), (GameOptionType.SoundVolume, "Sound Volume", true), (GameOptionType.TextSpeed, "Text Speed", false)],
            settings.menu.gameOptions.Select(o => (o.type, o.name[0], o.volumeAsInt)));
        // Both Options boxes, the main menu's and the pause menu's, say in the same words which end of the text speed is faster.
        OptionsMenuPart pauseOptions = Assert.IsType<OptionsMenuPart>(Halvex.MenuScreens!.data.Single(s => s.name == "Options").part[0]);
        Assert.Equal("Text Speed: 1 slow, 4 fast, 0 instant.", settings.menu.optionsMessage[0]);
        Assert.Equal(settings.menu.optionsMessage[0], pauseOptions.message[0]);
        Assert.Equal(settings.menu.optionsGuiBoxID, pauseOptions.guiBoxID);
        // The limits 0 and 4 have to agree with the message above, which names 0 as instant and 4
        // as fast.
        Assert.Equal([(GameOptionType.TextSpeed, 0, 4)], pauseOptions.gameOptions.Where(o => o.type == GameOptionType.TextSpeed).Select(o => (o.type, o.minTextSpeed, o.maxTextSpeed)));
        // A custom entry holds its target as text, a class name and a function name, so renaming
        // either in code breaks the button without any compile error.
        Assert.Equal([("Battle Arena", true, "MainMenuCalls", "BattleArena"), ("Grid Arena", true, "MainMenuCalls", "GridArena")],
            settings.menu.customChoice.Select(c => (c.button.button[0].name, c.isStatic, c.name, c.method.functionName)));
        // Resolves the class name from the data to a real type, which comparing the strings alone
        // would not prove.
        Assert.NotNull(ReflectionTypeHandler.Instance.GetScriptType("MainMenuCalls"));
        Assert.Equal(["Yes", "No"], settings.exitChoice.choiceSettings.GetButtons()!.Select(c => c.Content.text));
    }

    [Fact]
    public void TheGameOverChoiceOffersRetryLoadAndExit()
    {
        GameOverChoice gameOver = Halvex.GameSettings!.gameOver;

        // As in the main menu, the actions exist only once the choices are created; the expected
        // order is the order of the rows.
        gameOver.CreateChoices();

        Assert.True(gameOver.showChoice);
        Assert.Equal([GameOverChoice.RETRY_INDEX, GameOverChoice.LOAD_INDEX, GameOverChoice.EXIT_INDEX], gameOver.ChoiceActions);
    }

    [Fact]
    public void TheWorldsListsNameTheVillageAndTheField()
    {
        Assert.Equal(["Village", "Field"], Halvex.Areas!.GetNames(false));
        // A typed name is the type's name, a slash, the id and the entry's own name: Field has id
        // 1 and type Wilds, which gives "Wilds/1: Field".
        Assert.Equal("Wilds/1: Field", Halvex.Areas.GetTypedNames(true)[1]);
        Assert.Equal(["Town", "Wilds"], Halvex.AreaTypes!.GetNames(false));
        Assert.Equal(["Chest", "Save Crystal", "Villager"], Halvex.SceneObjects!.GetNames(false));
        Assert.Equal("Crystal", Halvex.SceneObjects.Get(1)!.GetTypeContent()!.GetName());
        // Single checks that the sample has exactly one teleport and also returns it for the next
        // check.
        Teleport village = Assert.Single(Halvex.Teleports!.data);
        Assert.Equal(("Village", "01_Village", 0, true), (village.GetName(), village.target[0].sceneName, village.target[0].spawnID, village.Available()));
    }

    [Fact]
    public void AMarkerInTheFieldPointsFromTheVillageAtItsEastGate()
    {
        var marker = new NavigationMarker { sceneName = "02_Field" };

        // The marker belongs to 02_Field while the current scene is given as 01_Village, so it has
        // to take its position from a changer in the village that leads to the field.
        marker.Check("01_Village", true);

        Assert.Equal(1, marker.Count);
        // The last argument rounds to three decimals, so float noise in the stored position does
        // not matter.
        Assert.Equal(9.3f, marker[0].x, 3);
    }

    [Fact]
    public void TheFieldDefeatWaitsThenEndsInGameOver()
    {
        var folder = new ProjectFolder(SampleProject.Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), null);

        var defeat = BattleEndEvent.FromAsset(folder.LoadEvent("Events/BattleEndEvents/field_defeat.xml")!);

        // Compares the step types in list order, so swapping the wait and the game over fails as
        // much as losing one of them.
        Assert.Equal([typeof(WaitStep), typeof(GameOverStep)], defeat.step.Select(s => s!.GetType()));
    }
}
