/*
 * Checks the editor settings and the backup handler of a framework started without editor files,
 * and the editor asset on its own. The first two tests start the framework through a headless
 * fixture and then read the static Halvex members; the third builds the asset directly and needs
 * no start.
 */
namespace HalvexFramework.Tests.Startup;

public class EditorSettingsTests
{
    [Fact]
    public void AProjectWithoutEditorFilesGivesTheDefaultsAndEmptyLists()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();

        EditorSettings editor = Halvex.EditorSettings!;
        Assert.Equal(5, editor.languageButtonCount);
        Assert.Equal(EditorHelpType.Hover, editor.editorHelpType);
        Assert.Equal(200, editor.textAreaHeight);
        Assert.False(editor.popupTypedGUIBox);
        Assert.Equal(10, Halvex.Backups!.numberOfBackups);
        Assert.Equal(0, editor.Count);
        // With nothing loaded, Add and Copy answer -1 instead of a new index, and GetName(0) gives
        // an empty string although index 0 does not exist.
        Assert.Equal(-1, editor.Add());
        Assert.Equal(-1, Halvex.Backups.Copy(0));
        Assert.Empty(editor.GetNames(true));
        Assert.Equal(string.Empty, editor.GetName(0));
    }

    [Fact]
    public void TheBackupFolderIsCreatedOnceAndListedOnlyInTheAuthoringTool()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        string previous = Environment.CurrentDirectory;
        string folder = fixture.Scratch.Subfolder("backups").Path;
        try
        {
            // The current directory belongs to the whole process, so the finally block puts it
            // back even when an assert fails.
            Environment.CurrentDirectory = folder;

            Assert.True(Halvex.Backups!.CreateBackupDirectory());
            Assert.False(Halvex.Backups.CreateBackupDirectory());
            File.WriteAllText(Path.Combine(Halvex.BACKUP_PATH, "one.xml"), "<one />");
            // The list is empty although one.xml was just written, because this run is not the
            // authoring tool.
            Assert.Empty(Halvex.Backups.GetBackupList());
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    [Fact]
    public void TheEditorAssetCopiesListsBothWaysButSharesTheSceneFlags()
    {
        HalvexEditorAsset asset = new();
        List<string> defined = asset.VariablesDefined;
        defined.Add("gold");
        // The getter hands out a copy, so "gold" reached the caller's list but not the asset.
        Assert.Empty(asset.VariablesDefined);
        asset.VariablesDefined = defined;
        defined.Add("later");
        Assert.Equal(["gold"], asset.VariablesDefined);

        bool[] flags = [false, false];
        asset.SceneUpdate = flags;
        asset.SceneUpdate[1] = true;
        // The array is kept by reference, so the write through the property shows up in the
        // caller's flags.
        Assert.True(flags[1]);

        asset.VariablesScene = new Dictionary<string, List<string>> { ["Town"] = ["door", "chest"], ["Cave"] = [] };
        Assert.Equal(["door", "chest"], asset.VariablesScene["Town"]);
        Assert.Equal(["Town", "Cave"], asset.VariablesScene.Keys);

        asset.HelpDrag = 1;
        asset.AIDrag = 2;
        asset.ResetDrags();
        Assert.Equal((220f, 250f, 250f, 250f, 400f, 400f, 500f),
            (asset.HelpDrag, asset.SubSectionDrag, asset.TabListDrag, asset.FormulaDrag, asset.AIDrag, asset.EventDrag, asset.GUIEditorDrag));
    }
}
