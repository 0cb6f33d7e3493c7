using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using GameScripts.Rewards;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Scripts;

// A fixture scene of the save glue over the sample's running game with its heroes: an auto-save object, the last slot's
// reporter, the ads place holder, and two buttons wired to raise and lower the event block.
public sealed class SaveGlueSceneTests : HeadlessFixture
{
    public SaveGlueSceneTests()
    {
        GameScripts.GameScriptComponents.Register();
        Halvex.Initialize(SampleProject.Load());
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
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
