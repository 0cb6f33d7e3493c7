using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using GameScripts.Rewards;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Scripts;

// A fixture scene of the save glue over the sample's running game with Aria: an auto-save object, the last slot's
// reporter, the ads place holder, and two buttons wired to raise and lower the event block.
public sealed class SaveGlueSceneTests : HeadlessFixture
{
    public SaveGlueSceneTests()
    {
        GameScripts.GameScriptComponents.Register();
        Halvex.Initialize(SampleProject.Load());
        Combatant aria = Halvex.Combatants!.Create(0, Halvex.Game.ActiveGroup)!;
        aria.Init(aria.Setting.startLevel, aria.Setting.startClassLevel, aria.Setting.startClassID, false, true, true, true);
        if (!Halvex.Game.ActiveGroup.GetGroup().Contains(aria))
        {
            Halvex.Game.ActiveGroup.Join(aria, false, false);
        }
        Halvex.Game.Running = true;
        Project.Write("Scenes/Glue.scene.json", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", "Fixtures", "Glue", "Scenes", "Glue.scene.json")));
        SceneManager.LoadScene("Glue");
        Frames(2);
    }

    private static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void TheSceneSavesToTheFirstAutoSaveSlotAsItStartsAndReportsThatSlot()
    {
        string file = Path.Combine(Engine.Runtime.Application.persistentDataPath, SaveGameHandler.GetFileName(SaveGameHandler.AUTOSAVE_INDEX) + ".save");
        Assert.True(File.Exists(file));
        Assert.NotNull(GameObject.Find("Ads")!.GetComponent<InitAdService>());

        Assert.Equal(SaveGameHandler.AUTOSAVE_INDEX, GameObject.Find("Save Info")!.GetComponent<HandleSaveGame>()!.GetLastSavedIndex());
        Assert.Contains(SaveGameHandler.AUTOSAVE_INDEX + ":s:s", Logged.Infos);
    }

    [Fact]
    public void TheWiredButtonsRaiseAndLowerTheEventBlockNeverBelowNone()
    {
        Named("Hold").onClick.Invoke();
        Named("Hold").onClick.Invoke();
        Named("Release").onClick.Invoke();
        Assert.Equal(1, Halvex.Control.EventBlocks);

        Named("Release").onClick.Invoke();
        Named("Release").onClick.Invoke();
        Assert.Equal(0, Halvex.Control.EventBlocks);
    }
}
