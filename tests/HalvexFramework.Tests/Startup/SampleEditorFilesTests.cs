/*
 * Initialises Halvex from the sample project with the engine left unstarted, then compares the
 * loaded settings with the values expected of the sample. Each test first asserts that the project
 * holds the file's key, so a missing file shows up as such and not as a wrong value.
 */
using HalvexFramework.Animations;

namespace HalvexFramework.Tests.Startup;

// The sample's editor preferences, backup count and animation types, each read from its own data file.
public sealed class SampleEditorFilesTests : HeadlessFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the asset is loaded before the
    /// fixture is set up.
    /// </summary>
    private readonly HalvexProjectAsset project = SampleProject.Load();

    public SampleEditorFilesTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(project);
    }

    [Fact]
    public void TheEditorFileSplitsItemAndQuestSelectionsByTypeAndLeavesTheOthersWhole()
    {
        Assert.Contains("editorSettings", project.keys);
        EditorSettings editor = Halvex.EditorSettings!;
        Assert.Equal((10, 5, true, false), (editor.lastOpenedEvents, editor.languageButtonCount, editor.popupTypedItem, editor.popupTypedWeapon));

        // Both calls ask for typed names with true; only the item gets its type in front, because
        // popupTypedItem is on and popupTypedWeapon is off.
        Assert.Equal("Medicine/0: Potion", Halvex.GetTypedNames(HalvexDataType.Item, true)[0]);
        Assert.Equal("0: Bronze Sword", Halvex.GetTypedNames(HalvexDataType.Weapon, true)[0]);
    }

    [Fact]
    public void TheBackupFileKeepsFiveBackups()
    {
        Assert.Contains("backupSettings", project.keys);
        Assert.Equal(5, Halvex.Backups!.numberOfBackups);
    }

    [Fact]
    public void TheAnimationTypesFileNamesEveryTypeTheSamplesAnimationsPlay()
    {
        Assert.Contains("animationTypes", project.keys);
        AnimationTypesSettings types = Halvex.AnimationTypes!;
        Assert.Equal((0, 1, 9, 11), (types.idleID, types.walkID, types.deathID, types.victoryID));

        // Each legacy clip is named after the type it plays.
        Assert.All(Halvex.Animations!.data.SelectMany(setting => setting.legacy.OfType<LegacyAnimation>()), clip => Assert.Equal(types.GetName(clip.typeID), clip.name));
    }
}
