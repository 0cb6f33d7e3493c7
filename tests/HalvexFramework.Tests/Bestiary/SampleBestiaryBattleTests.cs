/*
 * Plays battles from the loaded sample project and checks what the bestiary learns about the
 * monsters from joining, attacks, defeats and scans. The constructor loads the project and places
 * both sides; a test then adjusts settings if it needs to and calls Start with an arena that
 * writes to the shared log. One test lets the battle run frame by frame to its end, while others
 * call the action or defeat code directly. Known and Notices turn the entries and the
 * notifications into short texts to compare.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Bestiary;

// The sample's bestiary in a seeded arena battle: what joining, attacks, defeats and scans teach it.
public sealed class SampleBestiaryBattleTests : HeadlessFixture
{
    /// <summary>
    /// Goes into the attack's shortcut and refers to the sample's data, so it has to follow if the
    /// sample's numbering changes.
    /// </summary>
    private const int Attack = 3;

    /// <summary>
    /// Filled by the arena during the battle; the full battle test watches it for the entry that
    /// starts with "finished ".
    /// </summary>
    private readonly List<string> log = [];
    private readonly SampleBattleSides sides;

    public SampleBestiaryBattleTests()
    {
        // The project must be loaded before the sides are placed, since their combatants come from
        // its data.
        Halvex.Initialize(SampleProject.Load());
        sides = SampleBattleSides.Place();
    }

    private static BestiaryHandler Book => Halvex.Game.Bestiary;

    private static BestiarySettings Settings => Book.Settings;

    private List<Combatant> Heroes => sides.Heroes.GetBattle();

    private List<Combatant> Monsters => sides.Monsters.GetBattle();

    /// <summary>
    /// Also empties the queue, so a second call returns only what was added after the first.
    /// </summary>
    private static string[] Notices()
    {
        string[] texts = [.. Halvex.GUI.GetNotifications(NotificationKeys.Bestiary).Select(ShownBoxes.Text)];
        Halvex.GUI.ClearNotifications();
        return texts;
    }

    /// <summary>
    /// The complete case has to come first, so the flags are read only from partly known entries.
    /// Known parts are joined without a separator, no known part gives an empty text, and "-" means
    /// there is no entry.
    /// </summary>
    private static string Known(Combatant combatant) => Book.GetEntry(combatant) switch
    {
        null => "-",
        { IsComplete: true } => "complete",
        { status: { } known } => (known.statusValues ? "values" : "") + (known.equipment ? "equipment" : ""),
        _ => "?",
    };

    [Fact]
    public void TheSampleLearnsEquipmentOnMeetingAndTheRestOnDefeatShowingTheAddedAndCompletedNotices()
    {
        // These checks pin the sample's own settings, so a change in its data fails here and not
        // further down where the reason is harder to see.
        Assert.True(Settings.useBestiary && Settings.autoAddEntry && !Settings.separation && Settings.queueNotifications);
        Assert.Equal((BestiaryLearnType.Death, BestiaryLearnType.Encounter), (Settings.statusValue.learnOn, Settings.equipment.learnOn));
        Assert.Equal(("???", true, true, false), (Settings.statusValue.UnknownText, Settings.entryAddedNotification.show,
            Settings.entryCompletedNotification.show, Settings.entryUpdatedNotification.show));
        var requirement = new Requirement { hasBestiaryEntries = true };
        // The book is still empty, so the requirement fails now and has to pass once the monsters
        // have joined.
        Assert.False(requirement.CheckGeneral());

        sides.Start(new RecordingArena(log), BattleSystemType.TurnBased);

        // Without separation, monsters of the same definition share an entry, so names are counted
        // once.
        string[] names = [.. Monsters.Select(m => m.GetName()).Distinct()];
        Assert.Equal(names.Length, Book.Count);
        Assert.All(Monsters, monster => Assert.Equal("equipment", Known(monster)));
        // The arena is in no area, so none is recorded.
        Assert.All(Book.Entries, entry => Assert.Empty(entry.Value.areaIDs));
        // Reading the added notices also clears them, so the loop below collects only the
        // completed ones.
        Assert.Equal(names.Select(n => n + " bestiary entry added."), Notices());
        Assert.All(Heroes, hero => Assert.False(Book.IsKnown(hero)));
        Assert.True(requirement.CheckGeneral());

        // Each notice shows for its time, the next after it.
        var shown = new List<string>();
        // The limit of 3000 frames keeps a stuck battle from looping forever; the check for the
        // victory after the loop then fails.
        for (int frames = 0; frames < 3000 && !log.Exists(entry => entry.StartsWith("finished ", StringComparison.Ordinal)); frames++)
        {
            Frames(1);
            foreach (GUIBox box in Halvex.GUI.GetNotifications(NotificationKeys.Bestiary))
            {
                string text = ShownBoxes.Text(box);
                // A notice stays up for many frames and is seen in each of them, but is noted
                // once.
                if (!shown.Contains(text))
                {
                    shown.Add(text);
                }
            }
        }

        Assert.Contains("finished Victory", log);
        Assert.All(Monsters, monster => Assert.Equal("complete", Known(monster)));
        // Both sides are sorted because the order of defeats doesn't matter here. Polling stops
        // when the battle is logged as finished, so the notices must have been shown by then.
        Assert.Equal(Monsters.Select(m => m.GetName() + " bestiary entry completed.").Distinct().Order(), shown.Order());
        sides.End();
    }

    /// <summary>
    /// The monsters are listed as Slime, then Goblin. A hero's attack teaches about both targets
    /// under Attack. When the Slime attacks the heroes, AttackedBy teaches about the Slime alone,
    /// giving "values,-". The two other pairs leave the book without entries.
    /// </summary>
    [Theory]
    [InlineData(BestiaryLearnType.Attack, "hero", "values,values")]
    [InlineData(BestiaryLearnType.AttackedBy, "hero", "-,-")]
    [InlineData(BestiaryLearnType.AttackedBy, "monster", "values,-")]
    [InlineData(BestiaryLearnType.Attack, "monster", "-,-")]
    public void AnAttackNotesTheTargetsOfAHeroOrTheMonsterAttackingHeroes(BestiaryLearnType learnOn, string user, string known)
    {
        // Set before the battle starts, as joining would otherwise add entries and teach the
        // equipment, and "-" could not be expected.
        Settings.autoAddEntry = false;
        Settings.equipment.learnOn = BestiaryLearnType.None;
        Settings.statusValue.learnOn = learnOn;
        sides.Start(new RecordingArena(log), BattleSystemType.TurnBased);
        Combatant aria = Heroes[0], slime = Monsters[0];
        List<Combatant> targets = user == "hero" ? [.. Monsters] : [.. Heroes];
        AbilityAction attack = new(user == "hero" ? aria : slime, new AbilityShortcut(Attack, 1, AbilityActionType.BaseAttack));

        // Calculated directly, without running frames, so no other action of the battle can teach
        // anything.
        attack.Calculate(targets, 1, false);

        Assert.Equal(known, string.Join(",", Monsters.Select(Known)));
        sides.End();
    }

    /// <summary>
    /// The Slime counts as defeated without a hero having attacked it and stays at its equipment.
    /// The Goblin is first marked as attacked by a hero, so the same call completes its entry.
    /// </summary>
    [Fact]
    public void AMonsterDefeatedWithoutAHeroesAttackTeachesNothingAndAScanCompletesItsEntry()
    {
        sides.Start(new RecordingArena(log), BattleSystemType.TurnBased);
        // Throws away the added notices from joining, so the later check sees the completed one
        // alone.
        Notices();
        Combatant slime = Monsters[0], goblin = Monsters[1];
        Assert.Equal("equipment", Known(slime));

        Halvex.Battle!.Gains.EnemyDefeated(slime);
        Assert.Equal("equipment", Known(slime));
        goblin.Battle.SetAttackedBy(Heroes[0], false);
        Halvex.Battle.Gains.EnemyDefeated(goblin);
        Assert.Equal("complete", Known(goblin));
        Assert.Equal(["Goblin bestiary entry completed."], Notices());

        HalvexFramework.InventorySystem.Item potion = Halvex.Items!.Get(0)!;
        // Changes the loaded item 0 itself, which the shortcut below names by its ID.
        potion.scanTarget = true;
        new ItemAction(Heroes[0], new ItemShortcut(0, 1)).Calculate([slime], 1, false);
        Assert.Equal("complete", Known(slime));
        // Completing by a scan shows no notice here, unlike completing by a defeat.
        Assert.Empty(Notices());
        sides.End();
    }

    // The added notice's display copy is made with its start draws, which must not move a seeded play on.
    [Fact]
    public void AddingAnEntryWithItsNoticeDrawsNoRandomNumberOfTheGame()
    {
        // Slime, Goblin and Wolf.
        var drawn = new List<bool>();
        // Notices are queued, so the first add meets an empty queue and the later ones don't. The
        // state is compared after every add, which shows which of them drew a number.
        for (int id = 3; id <= 5; id++)
        {
            Engine.Runtime.RandomState before = Engine.Runtime.EngineRandom.State;
            Book.AddBlank(id, 0, 1, 1, [], false);
            drawn.Add(!before.Equals(Engine.Runtime.EngineRandom.State));
        }

        Assert.Equal([false, false, false], drawn);
    }
}
