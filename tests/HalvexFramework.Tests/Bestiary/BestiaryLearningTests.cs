/*
 * Checks what the bestiary learns from fights and meetings. Each kind of knowledge, such as status
 * values, equipment or attributes, has its own learnOn setting, and an event teaches the kinds set
 * to it. Attack and defence attributes can also be learned one by one through SetAttackAttribute
 * and SetDefenceAttribute as hits happen. The tests set the learnOn values, trigger events through
 * Book, then read the entry, the notices and the number of Changed events. Entries are looked up
 * through the combatant, so its level matters once separation is on.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Bestiary;

// What meeting, attacking, being attacked by and defeating an enemy teach the bestiary, in the Field.
public sealed class BestiaryLearningTests : BestiaryProject
{
    private const string Added = "Slime bestiary entry added.", Updated = "Slime bestiary entry updated.", Completed = "Slime bestiary entry completed.";
    /// <summary>
    /// Not a combatant ID: it makes the test use a Slime from the player's active group.
    /// </summary>
    private const int Ally = -1;

    public BestiaryLearningTests()
    {
        // The meetings need an area to record. Entering it may leave a change pending, which is
        // fired here so that it is not counted in a test.
        Halvex.Game.SetArea(Field, false);
        Book.FireChanged();
    }

    // learned: "-" no entry, "blank" nothing known, "some" values and equipment known, "complete".
    [Theory]
    [InlineData("Encounter", BestiaryLearnType.Encounter, true, Slime, "complete", new[] { Added, Completed }, true)]
    [InlineData("Attack", BestiaryLearnType.Attack, true, Slime, "some", new[] { Added, Updated }, true)]
    [InlineData("AttackedBy", BestiaryLearnType.AttackedBy, true, Slime, "some", new[] { Added, Updated }, true)]
    [InlineData("Killed", BestiaryLearnType.Death, true, Slime, "complete", new[] { Added, Completed }, true)]
    [InlineData("Encounter", BestiaryLearnType.Encounter, false, Slime, "complete", new[] { Added, Completed }, true)]
    [InlineData("Encounter", BestiaryLearnType.Attack, true, Slime, "blank", new[] { Added }, true)]
    [InlineData("Encounter", BestiaryLearnType.Attack, false, Slime, "-", new string[0], true)]
    [InlineData("Killed", BestiaryLearnType.None, true, Slime, "blank", new[] { Added }, true)]
    [InlineData("Attack", BestiaryLearnType.Death, false, Slime, "-", new string[0], false)]
    [InlineData("Encounter", BestiaryLearnType.Encounter, true, Ghost, "blank", new[] { "Ghost bestiary entry added." }, true)]
    [InlineData("Killed", BestiaryLearnType.Death, false, Ghost, "-", new string[0], false)]
    [InlineData("Encounter", BestiaryLearnType.Encounter, true, Dragon, "-", new string[0], false)]
    [InlineData("Killed", BestiaryLearnType.Death, true, Ally, "-", new string[0], false)]
    public void AnEventLearnsTheKindsSetToIt(string evt, BestiaryLearnType learnOn, bool autoAdd, int who, string learned, string[] notices, bool changes)
    {
        SetAllLearnOn(learnOn);
        Settings.autoAddEntry = autoAdd;
        // A member of the active group is no enemy, so its defeat adds no entry, even with
        // automatic adding on.
        Combatant enemy = who == Ally ? Make(Slime, Halvex.Game.ActiveGroup) : Make(who);
        int changed = 0;
        Book.Changed += () => changed++;

        Learn(evt, enemy);
        Book.FireChanged();

        BestiaryEntry? entry = Book.GetEntry(enemy);
        // An encounter or a defeat teaches all kinds at once and completes the Slime. Attack and
        // AttackedBy teach values and equipment but leave the attributes to the calls for single
        // ones, which gives "some".
        string state = entry == null ? "-" : entry.IsComplete ? "complete" : entry.status!.statusValues ? "some" : "blank";
        Assert.Equal(learned, state);
        Assert.Equal(notices, Notices());
        // The event does not depend on an entry being there: an encounter that teaches nothing and
        // adds nothing still fires Changed, while an attack of that sort does not.
        Assert.Equal(changes ? 1 : 0, changed);
        if (entry != null)
        {
            // Meeting an enemy records the current area; attacks and defeats leave the areas
            // empty.
            Assert.Equal(evt == "Encounter" ? [Field] : Array.Empty<int>(), entry.areaIDs);
            Assert.True(entry.StatusChanged);
        }
    }

    [Fact]
    public void AttacksLearnAttackAttributesOneAtATimeAndBeingAttackedDefenceAttributes()
    {
        SetAllLearnOn(BestiaryLearnType.None);
        Settings.attackAttribute.learnOn = BestiaryLearnType.Attack;
        Settings.defenceAttribute.learnOn = BestiaryLearnType.AttackedBy;
        Settings.autoAddEntry = false;
        Combatant slime = Make(Slime);

        // The attack by itself names no attribute, so even with attack attributes set to learn on
        // it there is nothing to record and no entry is made.
        Book.Attack(slime);
        Book.AttackedBy(slime);
        Assert.Null(Book.GetEntry(slime));

        Book.SetAttackAttribute(slime, 0, 1);
        // The repeat teaches nothing and shows no notice, and index 5 below lies past the defence
        // attributes and is ignored. Of the four calls, two teach something: the first gives Added
        // and Updated, the third another Updated.
        Book.SetAttackAttribute(slime, 0, 1);
        Book.SetDefenceAttribute(slime, 1, 0);
        Book.SetDefenceAttribute(slime, 5, 0);
        BestiaryStatus known = Book.GetEntry(slime)!.status!;
        Assert.Equal((false, true, false, true), (known.KnowsAttackAttribute(0, 0), known.KnowsAttackAttribute(0, 1), known.KnowsDefenceAttribute(0, 0), known.KnowsDefenceAttribute(1, 0)));
        Assert.Equal([Added, Updated, Updated], Notices());

        // An attribute learned on another event is not learned one at a time.
        Settings.attackAttribute.learnOn = BestiaryLearnType.Encounter;
        Book.SetAttackAttribute(slime, 0, 0);
        Assert.False(known.KnowsAttackAttribute(0, 0));
        Assert.Empty(Notices());
    }

    [Fact]
    public void TheLastSubAttributeCompletesTheEntryAndANotScanableEnemyIsAddedButLearnsNothing()
    {
        SetAllLearnOn(BestiaryLearnType.Encounter);
        // Attack attributes are held back from the encounter, so it leaves exactly the Slime's two
        // attack sub-attributes open.
        Settings.attackAttribute.learnOn = BestiaryLearnType.Attack;
        Combatant slime = Make(Slime), ghost = Make(Ghost);
        Book.Encounter(slime);
        Book.SetAttackAttribute(slime, 0, 0);
        Assert.Equal([Added, Updated, Updated], Notices());

        // With the last gap filled the notice is Completed, in place of Updated.
        Book.SetAttackAttribute(slime, 0, 1);
        Assert.True(Book.IsComplete(slime));
        Assert.Equal([Completed], Notices());

        Settings.autoAddEntry = false;
        // The Ghost gets an entry although automatic adding is off, but the attribute stays
        // unknown because it may not be scanned.
        Book.SetAttackAttribute(ghost, 0, 0);
        Assert.False(Book.GetEntry(ghost)!.status!.KnowsAttackAttribute(0, 0));
        Assert.Equal(["Ghost bestiary entry added."], Notices());
    }

    [Fact]
    public void MeetingACompleteEntryInANewAreaMarksTheAreaWithoutNoticesAndTheArenaRecordsNone()
    {
        MarkType = MarkNewContentType.EachAdd;
        Combatant slime = Make(Slime);
        Book.SetComplete(slime, [Field], false, false);
        BestiaryEntry entry = Book.GetEntry(slime)!;
        // Areas are unmarked before the entry itself, since new areas would keep IsNewContent
        // true. The notices are read away too, so the later meetings start from a quiet state.
        entry.UnmarkID(-1);
        entry.IsNewContent = false;
        Notices();

        // An area of -1 means none, so this meeting adds nothing to the entry's areas.
        Halvex.Game.SetArea(-1, false);
        Book.Encounter(slime);
        Halvex.Game.SetArea(Cave, false);
        Book.Encounter(slime);

        Assert.Equal([Field, Cave], entry.areaIDs);
        // Field was unmarked above and Cave is new, so Cave alone makes the entry new again.
        Assert.Equal([Cave], entry.newAreaIDs);
        Assert.True(entry.IsNewContent);
        Assert.Empty(Notices());
        Assert.Equal([Field, Cave], Book.GetAreas());
    }

    [Fact]
    public void NothingIsLearnedAddedOrRemovedWhileTheBestiaryIsNotUsed()
    {
        Combatant slime = Make(Slime);
        Book.Encounter(slime);
        // Switched off after the Slime was met, so there is an existing entry to protect: it must
        // be neither removed nor completed, and the Goblin must not be added, even with both
        // ignore flags set.
        Settings.useBestiary = false;

        Book.Remove(slime);
        Book.Encounter(Make(Goblin));
        Book.SetComplete(slime, [Cave], true, true);
        Book.AddBlank(Goblin, 0, 1, 1, [Cave], true);

        Assert.Equal(1, Book.Count);
        Assert.False(Book.IsComplete(slime));
        Assert.False(Book.IsKnown(Goblin, 0, 1, 1));
    }

    [Fact]
    public void AValueChangeWithAttributesTeachesTheFoesAttackAttributeAndWhatItDealsAgainstTheHerosDefence()
    {
        SetAllLearnOn(BestiaryLearnType.None);
        Settings.attackAttribute.learnOn = BestiaryLearnType.Attack;
        Settings.defenceAttribute.learnOn = BestiaryLearnType.AttackedBy;
        Combatant slime = Make(Slime);
        var change = new HalvexFramework.Status.StatusValueAttributeChange();
        // Makes the change use sub-attribute 1 of attack attribute 0, the one expected in the
        // entry below.
        change.attackAttribute[0] = new HalvexFramework.Status.AttributeSetter { setAttribute = true, attribute = 1 };
        float damage = -10;

        change.GetChange(ref damage, Hero, slime);
        BestiaryStatus known = Book.GetEntry(slime)!.status!;
        Assert.Equal((false, true), (known.KnowsAttackAttribute(0, 0), known.KnowsAttackAttribute(0, 1)));
        Assert.False(known.KnowsDefenceAttribute(0, 0));

        // With the two combatants swapped, the knowledge still goes into the Slime's entry, now as
        // defence attributes. Which ones are taught follows from the hero's current choice for
        // each defence attribute, so the expected IDs are read from the hero.
        change.GetChange(ref damage, slime, Hero);
        int choice = Hero.Status.GetDefenceAttributeID(0)!.GetID();
        Assert.True(known.KnowsDefenceAttribute(0, choice));
        Assert.True(known.KnowsDefenceAttribute(1, Hero.Status.GetDefenceAttributeID(1)!.GetID()));
    }

    // A kept entry the bestiary no longer holds, or, with separation, one of the combatant's former level, is dropped.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACombatantsEntryIsLookedUpAgainInTheBestiary(bool separation)
    {
        Settings.separation = separation;
        Book.Clear();
        Combatant slime = Make(Slime);
        // Before the first meeting there is nothing to find, and the lookup does not add an entry.
        Assert.Null(slime.FindBestiaryEntry());
        Book.Encounter(slime);
        BestiaryEntry met = Book.GetEntry(slime)!;
        Assert.Same(met, slime.FindBestiaryEntry());

        if (separation)
        {
            // The Slime was met at level 1; at level 2 its key differs, so the entry still in the
            // bestiary no longer belongs to it.
            slime.Status.Init(2);
        }
        else
        {
            Book.Remove(slime);
        }

        Assert.Null(slime.FindBestiaryEntry());
        Assert.Null(slime.Bestiary);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FightingAKnownEnemyAndAnIdleFrameAllocateNothing(bool separation)
    {
        Settings.separation = separation;
        Book.Clear();
        Combatant slime = Make(Slime);
        // A complete entry leaves the calls nothing to learn. This is the usual state in long
        // fights, and it must cost no memory.
        Book.SetComplete(slime, [Field], false, false);
        Book.FireChanged();

        long bytes = TestSupport.SteadyAllocation.Bytes(() =>
        {
            // With separation the key has four parts; building it as a string on each call would
            // show up as allocated bytes here.
            for (int i = 0; i < 100; i++)
            {
                Book.Attack(slime);
                Book.AttackedBy(slime);
                Book.SetAttackAttribute(slime, 0, 0);
            }
            // Nothing was learned, so this measures an idle frame as well.
            Book.FireChanged();
        });

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Gives all five kinds the same event; tests then change single kinds afterwards, so this call
    /// has to come first.
    /// </summary>
    private static void SetAllLearnOn(BestiaryLearnType type)
    {
        Settings.statusValue.learnOn = type;
        Settings.equipment.learnOn = type;
        Settings.attackAttribute.learnOn = type;
        Settings.defenceAttribute.learnOn = type;
        Settings.defenceAttributeID.learnOn = type;
    }

    private static void Learn(string evt, Combatant enemy)
    {
        switch (evt)
        {
            case "Encounter":
                Book.Encounter(enemy);
                break;
            case "Attack":
                Book.Attack(enemy);
                break;
            case "AttackedBy":
                Book.AttackedBy(enemy);
                break;
            // Any other name counts as a defeat, so a misspelt event in the test data would run
            // Killed without an error.
            default:
                Book.Killed(enemy);
                break;
        }
    }
}
