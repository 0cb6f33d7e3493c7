/*
 * Checks a single entry, in most tests built straight from a key such as "1" and not fetched from
 * the bestiary. The tests change its properties and read back its marks, its areas and its flags
 * for each attribute. Save data comes either from SaveGame or from a DataObject filled by hand, so
 * that older or ill-fitting data can be read too. Combatants, areas and the shared settings come
 * from the base class, and changes to those settings or attribute lists have to come before the
 * entry is built.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Bestiary;

// One entry: its key, completion, new marks, display copy and save form; the settings' older keys.
public sealed class BestiaryEntryTests : BestiaryProject
{
    /// <summary>
    /// Without separation the key is the combatant's ID alone, and "2" gives class 1, level 3 and
    /// class level 2. With separation it needs four numeric parts, so "2-0-5-4" reads as class 0,
    /// level 5, class level 4. A key of the other form, with a part missing or with a word in it
    /// gives ID -1, class 0 and both levels 1.
    /// </summary>
    [Theory]
    [InlineData(false, "2", Goblin, 1, 3, 2)]
    [InlineData(true, "2", -1, 0, 1, 1)]
    [InlineData(true, "2-0-5-4", Goblin, 0, 5, 4)]
    [InlineData(false, "2-0-5-4", -1, 0, 1, 1)]
    [InlineData(true, "2-zero-5-4", -1, 0, 1, 1)]
    [InlineData(true, "2-0-5", -1, 0, 1, 1)]
    public void AKeyOfTheWrongFormNamesNoCombatant(bool separation, string key, int id, int classID, int level, int classLevel)
    {
        Settings.separation = separation;
        Book.SetSettings();

        var entry = new BestiaryEntry(key);

        Assert.Equal((id, classID, level, classLevel), (entry.ID, entry.ClassID, entry.Level, entry.ClassLevel));
        // An ID of -1 yields no combatant, so callers can test GetCombatant for null instead of
        // the ID.
        Assert.Equal(id == -1, entry.GetCombatant() == null);
    }

    [Fact]
    public void WithoutAttributesValuesAndEquipmentCompleteAnEntryAndAnAttributeWithoutSubAttributesIsComplete()
    {
        // With no defence attributes and one attack attribute that has an empty list, status
        // values and equipment are the two things left to learn. The first check fails because
        // equipment is still unknown.
        Halvex.DefenceAttributes!.data = [];
        Halvex.AttackAttributes!.data = [new HalvexFramework.Status.AttackAttributeSetting("Empty") { attribute = [] }];
        var entry = new BestiaryEntry("1");
        entry.status!.statusValues = true;
        entry.CheckComplete();
        Assert.False(entry.IsComplete);

        entry.status.equipment = true;
        entry.CheckComplete();

        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void CompletingMarksOnceAndUndoingItStartsFromAllUnknown()
    {
        // EachChange makes completing, and later undoing it, set the new mark.
        MarkType = MarkNewContentType.EachChange;
        var entry = new BestiaryEntry("1");
        entry.status!.equipment = true;

        entry.IsComplete = true;
        Assert.True(entry.IsNewContent);
        // The mark is cleared by hand so that the repeated IsComplete = true would show if it
        // marked again; setting the value it already has does nothing.
        entry.IsNewContent = false;
        entry.IsComplete = true;
        Assert.False(entry.IsNewContent);

        entry.IsComplete = false;
        Assert.True(entry.IsNewContent);
        Assert.False(entry.status!.equipment);
        // The fresh status is sized from the current defence attributes, which have two and one
        // sub-attributes.
        Assert.Equal([2, 1], entry.status.defenceAttribute.Select(a => a.attribute.Length));
    }

    [Fact]
    public void AnEntryWithNewAreasStaysNewAndUnmarkingAnAreaLeavesTheOthers()
    {
        var entry = new BestiaryEntry("1") { IsNewContent = true, StatusChanged = true };
        entry.newAreaIDs.AddRange([Field, Cave]);

        // Clearing the mark resets StatusChanged, but two new areas remain and keep IsNewContent
        // true.
        entry.IsNewContent = false;
        Assert.True(entry.IsNewContent);
        Assert.False(entry.StatusChanged);

        entry.StatusChanged = true;
        // Area 7 is not in the list, so both areas stay, yet unmarking still clears StatusChanged.
        entry.UnmarkID(7);
        Assert.Equal([Field, Cave], entry.newAreaIDs);
        Assert.False(entry.StatusChanged);
        entry.UnmarkID(Field);
        Assert.Equal([Cave], entry.newAreaIDs);
        // -1 stands for all areas. Once the list is empty, IsNewContent can be cleared.
        entry.UnmarkID(-1);
        Assert.Empty(entry.newAreaIDs);
        entry.IsNewContent = false;
        Assert.False(entry.IsNewContent);
    }

    [Fact]
    public void TheDisplayCopyIsKeptUntilTheKnowledgeChangesAndJoinsNoPlayerGroup()
    {
        var entry = new BestiaryEntry("2");

        Combatant copy = entry.GetCombatant()!;

        Assert.Same(copy, entry.GetCombatant());
        Assert.Same(entry, copy.Bestiary);
        Assert.Equal((1, 3, 2), (copy.Class.ID, copy.Status.Level, copy.Class.Level));
        Assert.DoesNotContain(copy, Halvex.Game.ActiveGroup.GetGroup());
        // Completing changes what is known, so the kept copy is dropped and the next call builds
        // another one.
        entry.IsComplete = true;
        Assert.NotSame(copy, entry.GetCombatant());
    }

    [Fact]
    public void ACompleteEntryIsSavedWithoutStatusAndLoadsCompleteWhateverTheRestHolds()
    {
        var entry = new BestiaryEntry("1") { IsComplete = true };
        entry.areaIDs.Add(Cave);

        DataObject saved = entry.SaveGame();
        Assert.Null(saved.GetFile("status"));
        // An all-unknown status is put into the save to show that the complete flag wins over it
        // on loading.
        saved.Set("status", new BestiaryStatus().SaveGame());
        var loaded = new BestiaryEntry("1", saved);

        Assert.True(loaded.IsComplete);
        Assert.Equal([Cave], loaded.areaIDs);
        Assert.Empty(loaded.newAreaIDs);
    }

    [Fact]
    public void StoredFlagsOfOtherLengthsAreFittedToTodaysAttributes()
    {
        // The attack list has one attribute too many and its first is a flag short: the flag is
        // filled with false and the extra attribute dropped. The defence list is the reverse:
        // three flags are cut to two, and the missing second attribute becomes a single false. The
        // four defAttrID flags are cut to two.
        var stored = new DataObject();
        stored.Set("statusValues", true);
        stored.Set("attackAttribute", new[] { Flags(true), Flags(true, true) });
        stored.Set("defenceAttribute", new[] { Flags(true, true, true) });
        stored.Set("defAttrID", new[] { true, true, true, true });

        var known = new BestiaryStatus(stored);

        Assert.Equal([[true, false]], known.attackAttribute.Select(a => a.attribute));
        Assert.Equal([[true, true], [false]], known.defenceAttribute.Select(a => a.attribute));
        Assert.Equal([true, true], known.defAttrID);
        Assert.True(known.statusValues);
        Assert.False(known.IsComplete);
    }

    [Fact]
    public void OlderSettingsHeldTheLearnTypesAndTextsFlat()
    {
        var data = new DataObject();
        data.Set("useBestiary", true);
        data.Set("statusValues", (int)BestiaryLearnType.Death);
        data.Set("noStatusValueBars", true);
        data.Set("statusValueText", new[] { "?" });
        data.Set("equipment", (int)BestiaryLearnType.None);
        // The older key is "attackAttributes", in the plural. There is no key here for when
        // defence attributes are learned, so that keeps its default, AttackedBy.
        data.Set("attackAttributes", (int)BestiaryLearnType.Encounter);
        data.Set("defenceAttributeIDText", new[] { "hidden" });
        var settings = new BestiarySettings();

        settings.SetData(data);

        Assert.True(settings.useBestiary);
        Assert.Equal((BestiaryLearnType.Death, true, "?"), (settings.statusValue.learnOn, settings.statusValue.noValueBars, settings.statusValue.UnknownText));
        // A text the older form lacks reads as an empty array, not as the current default.
        Assert.Equal((BestiaryLearnType.None, ""), (settings.equipment.learnOn, settings.equipment.UnknownText));
        Assert.Equal(BestiaryLearnType.Encounter, settings.attackAttribute.learnOn);
        Assert.Equal((BestiaryLearnType.AttackedBy, "hidden"), (settings.defenceAttribute.learnOn, settings.defenceAttributeID.UnknownText));
        Assert.All(new BestiaryKindSettings[] { settings.equipment, settings.attackAttribute, settings.defenceAttribute }, kind => Assert.Empty(kind.unknownText));
        Assert.Equal("%n bestiary entry added.", settings.entryAddedNotification.text[0]);
    }

    [Fact]
    public void CurrentSettingsReadTheirSubObjectsAndKeepTheNotificationTexts()
    {
        var settings = new BestiarySettings { separation = true };
        settings.equipment.learnOn = BestiaryLearnType.Death;
        settings.entryCompletedNotification.show = true;
        DataObject data = settings.GetData();
        // With its text taken out of the data, the notification must fall back to the default text
        // while still reading its show flag.
        data.GetFile("entryCompletedNotification")!.GetArrayData<string>()!.Remove("text");

        var read = new BestiarySettings();
        read.SetData(data);

        Assert.Equal((true, BestiaryLearnType.Death, BestiaryLearnType.Encounter), (read.separation, read.equipment.learnOn, read.statusValue.learnOn));
        Assert.True(read.entryCompletedNotification.show);
        Assert.Equal("%n bestiary entry completed.", read.entryCompletedNotification.text[0]);
    }

    /// <summary>
    /// Gives the saved form of one attribute's flags, as the lists in a stored status hold them.
    /// </summary>
    private static DataObject Flags(params bool[] flags) => new BestiaryAttribute { attribute = flags }.SaveGame();
}
