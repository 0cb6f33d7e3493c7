/*
 * Exercises the bestiary as a whole through Book, the shared instance from the base class: entries
 * are added, completed, removed, queried, saved and loaded. Entries are found by a key made of the
 * combatant alone or, with separation, of combatant, class, level and class level, so a test that
 * changes separation calls SetSettings or Clear before using keys. Changes collect until
 * FireChanged, which raises at most one Changed event; tests that count events call it once
 * beforehand to empty what the setup left pending. Notices works the same way: reading the notices
 * also removes them.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Bestiary;

// Keys, completing, blank adding and removing, the area and type queries, the batched change notice and the save.
public sealed class BestiaryHandlerTests : BestiaryProject
{
    /// <summary>
    /// The parts follow the order of the arguments: combatant, class, level, class level.
    /// </summary>
    [Theory]
    [InlineData(false, "12")]
    [InlineData(true, "12-3-10-2")]
    public void KeysAreTheCombatantAloneOrAllFourParts(bool separation, string key)
    {
        Settings.separation = separation;
        Book.SetSettings();

        Assert.Equal(key, Book.CreateKey(12, 3, 10, 2));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void WithSeparationEachClassAndLevelHasItsOwnEntry(bool separation, int entries)
    {
        Settings.separation = separation;
        Book.Clear();
        Combatant weak = Make(Goblin), strong = Make(Goblin);
        // Raises this goblin to level 7 with class level 2 and class 1, while the other stays at
        // level 3. Without separation both share key "2" and the entry keeps level 3; with it the
        // strong one gets "2-1-7-2".
        strong.Init(7, 2, 1, false, false, false, false);

        Book.Encounter(weak);
        Book.Encounter(strong);

        Assert.Equal(entries, Book.Count);
        BestiaryEntry entry = Book.GetEntry(strong)!;
        Assert.Equal((Goblin, 1, separation ? 7 : 3, 2), (entry.ID, entry.ClassID, entry.Level, entry.ClassLevel));
        Assert.Equal(separation ? "2-1-7-2" : "2", Book.CreateKey(strong));
    }

    // result: "-" no entry, "blank", "complete".
    [Theory]
    [InlineData(Slime, false, false, "complete", new[] { "Slime bestiary entry added." })]
    [InlineData(Ghost, false, false, "blank", new[] { "Ghost bestiary entry added." })]
    [InlineData(Ghost, true, false, "complete", new[] { "Ghost bestiary entry added." })]
    [InlineData(Dragon, true, false, "-", new string[0])]
    [InlineData(Dragon, true, true, "complete", new[] { "Dragon bestiary entry added." })]
    public void CompletingAddsTheEntryAtOnceUnlessTheDefinitionForbidsIt(int id, bool ignoreNotScanable, bool ignoreNoEntry, string result, string[] notices)
    {
        // The area is passed twice on purpose. Completing an entry merges the two, while a
        // combatant that may not be scanned gets a blank entry that keeps both as given.
        Book.SetComplete(id, 0, 1, 1, [Cave, Cave], ignoreNotScanable, ignoreNoEntry);

        BestiaryEntry? entry = Book.GetEntry(id, 0, 1, 1);
        Assert.Equal(result, entry == null ? "-" : entry.IsComplete ? "complete" : "blank");
        // A new entry that is completed at once shows the added notice alone, without a completed
        // one.
        Assert.Equal(notices, Notices());
        if (entry != null)
        {
            Assert.Equal(result == "blank" ? [Cave, Cave] : [Cave], entry.areaIDs);
        }
    }

    [Fact]
    public void ABlankEntryKeepsItsAreasAsGivenAndAKnownKeyIsLeftAlone()
    {
        Book.AddBlank(Slime, 0, 1, 1, [Field, Field], false);
        // The key is already known, so the second call neither adds Cave to the entry nor shows a
        // notice. The Dragon's definition forbids an entry, so the third call adds nothing.
        Book.AddBlank(Slime, 0, 1, 1, [Cave], false);
        Book.AddBlank(Dragon, 0, 1, 1, [Cave], false);

        BestiaryEntry entry = Book.GetEntry(Slime, 0, 1, 1)!;
        Assert.Equal([Field, Field], entry.areaIDs);
        Assert.False(entry.IsComplete);
        Assert.Equal(1, Book.Count);
        Assert.Equal(["Slime bestiary entry added."], Notices());
    }

    [Fact]
    public void RemovingShowsTheRemovedNoticeAndAnUnknownKeyChangesNothing()
    {
        Book.AddBlank(Slime, 0, 1, 1, [], false);
        // Reads away the added notice and fires the pending change, so that what follows is due to
        // the removals alone.
        Notices();
        Book.FireChanged();
        int changed = 0;
        Book.Changed += () => changed++;

        Book.Remove(Goblin, 0, 1, 1);
        Book.FireChanged();
        Assert.Equal(0, changed);

        // Removing by combatant finds the same entry as the four numbers used to add it.
        Book.Remove(Make(Slime));
        Book.FireChanged();
        Assert.True(Book.IsEmpty);
        Assert.Equal(["Slime bestiary entry removed."], Notices());
        Assert.Equal(1, changed);
    }

    [Fact]
    public void TypeAndAreaQueriesFollowTheTypeTrees()
    {
        Book.AddBlank(Slime, 0, 1, 1, [Cave], false);
        Book.AddBlank(Goblin, 0, 1, 1, [Field], false);

        // Slime is of type 1, which lies below type 0, the Goblin's. The first argument brings in
        // the types below: type 0 gives Goblin alone without it and both with it. A type of -1
        // means no limit.
        Assert.Equal([Slime], Book.GetEntriesByType(false, 1).Select(e => e.ID));
        Assert.Equal([Goblin], Book.GetEntriesByType(false, 0).Select(e => e.ID));
        Assert.Equal([Slime, Goblin], Book.GetEntriesByType(true, 0).Select(e => e.ID));
        Assert.Equal([Slime, Goblin], Book.GetEntriesByType(false, -1).Select(e => e.ID));
        Assert.Equal([0], Book.GetCombatantTypes(-1));
        Assert.True(Book.HasCombatantType(true, 0, false));
        // The last argument asks for entries marked as new. Slime has type 1 but no mark, so the
        // answer is false.
        Assert.False(Book.HasCombatantType(false, 1, true));

        Assert.Equal([Slime], Book.GetEntriesByArea(Cave).Select(e => e.ID));
        Assert.Empty(Book.GetEntriesByArea(7));
        Assert.Equal([Field], Book.GetAreasByType(false, 0));
        Assert.Equal([Cave, Field], Book.GetAreasByType(false, -1));
        Assert.Equal([1, 0], Book.GetAreaTypes(-1));
        Assert.False(Book.HasAreaType(false, 1, true));
    }

    [Fact]
    public void NewMarksFeedTheNewTypeAndAreaLists()
    {
        MarkType = MarkNewContentType.EachChange;
        Book.Encounter(Make(Slime));
        Assert.False(Book.HasNewArea(Field));

        // The first meeting took place outside any area that could be marked; the second, in Cave,
        // gives the known entry a new area.
        Halvex.Game.SetArea(Cave, false);
        Book.Encounter(Make(Slime));

        Assert.True(Book.HasNewCombatantTypes(true, [-1, 0]));
        Assert.True(Book.HasNewAreaTypes(false, [1]));
        Assert.True(Book.HasNewArea(Cave));
        // The areas go first, because an entry with new areas left keeps its new mark when
        // IsNewContent is set to false.
        Book.GetEntry(Slime, 0, 1, 1)!.UnmarkID(-1);
        Book.GetEntry(Slime, 0, 1, 1)!.IsNewContent = false;
        Assert.False(Book.HasNewCombatantTypes(true, [0]));
        Assert.False(Book.HasAreaType(false, 1, true));
    }

    [Fact]
    public void ChangesOfAFrameFireOneChangedAndAMarkWithoutEventWithdrawsIt()
    {
        Book.FireChanged();
        int changed = 0;
        Book.Changed += () => changed++;

        Book.AddBlank(Slime, 0, 1, 1, [], false);
        Book.SetComplete(Goblin, 0, 1, 1, [], false, false);
        // Two additions give one event, and the second call finds nothing pending.
        Book.FireChanged();
        Book.FireChanged();
        Assert.Equal(1, changed);

        Book.Remove(Slime, 0, 1, 1);
        // Withdraws the pending notice of the removal. CheckDataChanged below makes the next
        // FireChanged raise the event again.
        Book.MarkDataChanged(false);
        Book.FireChanged();
        Assert.Equal(1, changed);

        Book.CheckDataChanged();
        Book.FireChanged();
        Assert.Equal(2, changed);
    }

    [Fact]
    public void ASavedBestiaryReadsBackEqual()
    {
        MarkType = MarkNewContentType.EachChange;
        Settings.separation = true;
        Book.Clear();
        Book.SetComplete(Slime, 0, 1, 1, [Field], false, false);
        Book.Encounter(Make(Goblin));
        // A second Goblin with the same class and levels has the same key, so this goes into the
        // entry just met and gives it partial knowledge to save.
        Book.SetDefenceAttribute(Make(Goblin), 0, 1);
        DataObject saved = Book.SaveGame();
        string before = saved.GetXMLString("bestiary", 0);

        Book.LoadGame(saved);

        Assert.Equal(2, Book.Count);
        // Comparing the XML text covers the whole saved content, including the order of the
        // entries.
        Assert.Equal(before, Book.SaveGame().GetXMLString("bestiary", 0));
        Assert.True(Book.IsComplete(Slime, 0, 1, 1));
        Assert.True(Book.GetEntry(Goblin, 1, 3, 2)!.status!.KnowsDefenceAttribute(0, 1));
    }

    /// <summary>
    /// A key must have the form the separation setting asks for and name something that exists. "9"
    /// names no combatant, "1-5-1-1" no known class, and "1-x-1-1" has a part that is not a number.
    /// </summary>
    [Theory]
    [InlineData(true, "1-0-1-1", true)]
    [InlineData(false, "1-0-1-1", false)]
    [InlineData(true, "1", false)]
    [InlineData(false, "1", true)]
    [InlineData(true, "1-x-1-1", false)]
    [InlineData(true, "1-0-1", false)]
    [InlineData(false, "9", false)]
    [InlineData(true, "1-5-1-1", false)]
    public void LoadingKeepsOnlyKeysNamingAKnownCombatantAndClass(bool separation, string key, bool kept)
    {
        Settings.separation = separation;
        var data = new DataObject();
        data.Set(key, new DataObject());
        using ExpectedLog log = ExpectErrors();

        Book.LoadGame(data);

        Assert.Equal(kept ? 1 : 0, Book.Count);
        // A dropped key is reported in the log, so lost entries do not go unnoticed.
        Assert.Equal(kept ? 0 : 1, log.Warnings.Count(w => w.Contains("were dropped", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGameSavesTheBestiaryWhenAskedAndClearingTheGameEmptiesIt(bool saveBestiary)
    {
        Halvex.SaveGameMenu!.saveBestiary = saveBestiary;
        Book.SetComplete(Slime, 0, 1, 1, [Field], false, false);

        DataObject game = Halvex.Game.SaveGame();
        // Clearing in between proves that whatever is known afterwards came from the save.
        Halvex.Game.Clear(true);
        Assert.True(Book.IsEmpty);
        Halvex.Game.LoadGame(game);

        Assert.Equal(saveBestiary, game.GetFile("bestiary") != null);
        Assert.Equal(saveBestiary, Book.IsComplete(Slime, 0, 1, 1));
    }
}
