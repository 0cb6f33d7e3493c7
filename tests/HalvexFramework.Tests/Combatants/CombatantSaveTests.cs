/*
 * Round-trips combatants through SaveGame, the XML text form and the loading constructor, and
 * compares text rather than objects, so a key that is lost or altered shows up as a difference.
 * The constructor loads the small test project afresh for each test, and the log it opens first
 * lets tests check which warnings a load gives. Other cases load damaged or nearly empty data and
 * check the fallbacks.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantSaveTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public CombatantSaveTests()
    {
        log = ExpectErrors();
        CombatantProject.Start();
    }

    [Fact]
    public void ASavedCombatantRestoresAndSavesToTheSameText()
    {
        Combatant hero = CombatantProject.Made(0);
        hero.SetName("Ria");
        hero.NameCount = "B";
        hero.IsTemporary = true;
        hero.Variables.Set("met", true);
        // Class 1 is Sage, which uses class levels. The definition starts at class level 2, so the
        // level-up leaves class level 3, the value expected after the restore.
        hero.Class.Change(1, false, false, false, false, false, false, false, false);
        hero.Class.LevelUp();

        string saved = Text(hero.SaveGame());
        var restored = new Combatant(Parse(saved), false, new Group());

        Assert.Equal(saved, Text(restored.SaveGame()));
        Assert.Equal(("Ria B", 1, 3, true), (restored.GetName(), restored.Class.ID, restored.Class.Level, restored.Variables.GetBool("met")));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void TheSubTreesOfPartsStillToComePassThroughUnchanged()
    {
        DataObject data = CombatantProject.Made(1).SaveGame();
        // Both keys get a made-up tree, so the equal texts show that loading keeps what it was
        // given and saving writes it back.
        foreach (string key in (ReadOnlySpan<string>)["research", "componentData"])
        {
            var tree = new DataObject();
            tree.Set(key + "Value", 2.5f);
            data.Set(key, tree);
        }
        string saved = Text(data);

        Assert.Equal(saved, Text(new Combatant(Parse(saved), false, new Group()).SaveGame()));
    }

    [Fact]
    public void ASavedDefinitionOutsideTheListRestoresDefinition0WithAWarning()
    {
        DataObject data = CombatantProject.Made(2).SaveGame();
        // The project has definitions 0 to 2, so 9 lies outside the list and the load falls back
        // to Hero.
        data.Set("realID", 9);

        var restored = new Combatant(data, false, new Group());

        Assert.Equal((0, "Hero"), (restored.ID, restored.GetName()));
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"realID\" 9", warning, StringComparison.Ordinal);
        Assert.Contains("\"combatants\"", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void NoDataOnlyClearsTheClassListsAndAMissingLevelIs1()
    {
        Combatant hero = CombatantProject.Made(0);
        hero.LoadGame(null);
        Assert.Equal(3, hero.Status.Level);

        // With just the definition index present, status and class level both come out as 1 and
        // the class as 0. The null group still leaves the combatant in a group of one.
        var data = new DataObject();
        data.Set("realID", 1);
        var restored = new Combatant(data, false, null);
        Assert.Equal((1, 0, 1), (restored.Status.Level, restored.Class.ID, restored.Class.Level));
        Assert.Equal(1, restored.Group.Size);
    }

    private static string Text(DataObject data) => data.GetDataFile("combatant", false).GetXML();

    private static DataObject Parse(string text) => new XML.XMLParser(text, null).Parse();
}
