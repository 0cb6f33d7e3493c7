/*
 * Tests the steps that change, check and fork on what combatants wear, covering the choice of
 * combatant, the source of the piece, refused changes, and linked or blocked parts. Wear sets up a
 * combatant and Worn reads a part back. StepRun runs change steps and evaluates check steps, while
 * the Fork helper builds an event around a fork step and returns the name of the exit taken. Check
 * and fork are run on the same cases where they have to agree. The exits list is shared within a
 * test, so Fork clears it before each run.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Events.GameData;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;

namespace HalvexFramework.Tests.Events.Equipment;

// Heroes of the equipment project: parts Hand, Off and Body; Sword, Greatsword (Hand and Off) and Axe (blocks Off).
public sealed class EquipmentStepTests : HeadlessFixture
{
    private readonly List<string> exits = [];

    public EquipmentStepTests()
    {
        Start();
    }

    private static EventObjectSetting Who => StepRun.Chosen();

    /// <summary>
    /// Null means that the part holds no piece, which keeps an empty part apart from a piece with
    /// ID 0.
    /// </summary>
    private static int? Worn(Combatant hero, int part) => hero.Equipment[part].Equipment?.ID;

    /// <summary>
    /// The assertion makes a refused equip fail here, during setup, and not later as a puzzling
    /// result of the step.
    /// </summary>
    private static void Wear(Combatant hero, int part, EquipSet kind, int id) =>
        Assert.True(hero.Equipment.Equip(part, new EquipShortcut(kind, id, 1, 1), null, null, false));

    /// <summary>
    /// There is one selected piece for three heroes. The first takes it and the others stay bare,
    /// so a single EquipShortcut is not worn by several combatants.
    /// </summary>
    [Fact]
    public void APieceFromSelectedDataGoesOnTheFirstCombatantOnly()
    {
        Combatant[] heroes = [Hero(), Hero(), Hero()];
        var gameEvent = new GameEvent { startIndex = 0, step = [new ChangeEquipmentStep { usedObject = Who, partID = Hand, useSelectedData = true, selectedKey = new StringValue("piece") }] };
        gameEvent.SelectedData.Change("who", new List<Combatant>(heroes), HalvexFramework.Game.ListChangeType.Set);
        gameEvent.SelectedData.Change("piece", new EquipShortcut(EquipSet.Weapon, Axe, 1, 1), HalvexFramework.Game.ListChangeType.Set);

        gameEvent.StartEvent(null, null);

        Assert.Equal([Axe, null, null], heroes.Select(h => Worn(h, Hand)));
    }

    /// <summary>
    /// With all set, the false keepEquipment has no effect: the Sword and the Vest both end up in
    /// the inventory with a count of 1.
    /// </summary>
    [Fact]
    public void UnequippingAllKeepsThePiecesWhateverTheKeepFlagSays()
    {
        Combatant hero = Hero();
        Wear(hero, Hand, EquipSet.Weapon, Sword);
        Wear(hero, Body, EquipSet.Armor, Vest);

        StepRun.Run(exits, hero, new ChangeEquipmentStep { usedObject = Who, all = true, keepEquipment = false });

        Assert.Equal((null, null, 1, 1), (Worn(hero, Hand), Worn(hero, Body), hero.Inventory.Weapons.GetCount(Sword), hero.Inventory.Armors.GetCount(Vest)));
    }

    /// <summary>
    /// For a single part the flag does count: false takes the piece off without adding it to the
    /// inventory, so it is gone.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void UnequippingAPartKeepsThePieceOnlyWhenAsked(bool keep, int held)
    {
        Combatant hero = Hero();
        Wear(hero, Hand, EquipSet.Weapon, Sword);

        StepRun.Run(exits, hero, new ChangeEquipmentStep { usedObject = Who, partID = Hand, keepEquipment = keep });

        Assert.Equal((null, held), (Worn(hero, Hand), hero.Inventory.Weapons.GetCount(Sword)));
    }

    /// <summary>
    /// The first hero holds the Sword at level 2 only, which does not match, so it stays in the
    /// inventory. The second holds it at level 1: it is worn and its count drops to 0. A combatant
    /// that cannot change must not end the step for those after it.
    /// </summary>
    [Fact]
    public void FromTheInventoryOnlyAHeldPieceOfThatLevelIsWornAndTheNextCombatantStillChanges()
    {
        Combatant without = Hero();
        Combatant with = Hero();
        without.Inventory.Add(new EquipShortcut(EquipSet.Weapon, Sword, 2, 1), false, false, false);
        with.Inventory.Add(new EquipShortcut(EquipSet.Weapon, Sword, 1, 1), false, false, false);

        StepRun.Run(exits, new List<Combatant> { without, with },
            new ChangeEquipmentStep { usedObject = Who, partID = Hand, equip = EquipSet.Weapon, equipID = Sword, fromInventory = true });

        Assert.Equal((null, 1, Sword, 0), (Worn(without, Hand), without.Inventory.Weapons.GetCount(Sword), Worn(with, Hand), with.Inventory.Weapons.GetCount(Sword)));
    }

    /// <summary>
    /// The lock on Hand refuses both steps. The Sword must still be counted in the inventory it
    /// would have come from, and the Greatsword, which nobody held, must not turn up there. The
    /// single "passed" shows that the event goes on after a refusal.
    /// </summary>
    [Fact]
    public void ARefusedEquipChangesNothing()
    {
        Combatant hero = Hero();
        Wear(hero, Hand, EquipSet.Weapon, Axe);
        hero.Inventory.Add(new EquipShortcut(EquipSet.Weapon, Sword, 1, 1), false, false, false);
        hero.Equipment[Hand].Locked = true;

        StepRun.Run(exits, hero,
            new ChangeEquipmentStep { usedObject = Who, partID = Hand, equip = EquipSet.Weapon, equipID = Sword, fromInventory = true },
            new ChangeEquipmentStep { usedObject = Who, partID = Hand, equip = EquipSet.Weapon, equipID = Greatsword });

        Assert.Equal((Axe, 1, 0, "passed"), (Worn(hero, Hand), hero.Inventory.Weapons.GetCount(Sword), hero.Inventory.Weapons.GetCount(Greatsword), exits.Single()));
    }

    // A part the project does not have is an empty, unavailable part: no change, no test passes.
    [Fact]
    public void APartOutsideThePartsChangesNothingAndFailsEveryTest()
    {
        // Part 7 lies above the project's parts and -2 below them, so both ends of the range are
        // tried, one with a piece to equip and one without.
        Combatant hero = Hero();
        Wear(hero, Hand, EquipSet.Weapon, Sword);

        StepRun.Run(exits, hero,
            new ChangeEquipmentStep { usedObject = Who, partID = 7, equip = EquipSet.Weapon, equipID = Axe },
            new ChangeEquipmentStep { usedObject = Who, partID = -2 });

        Assert.Equal(Sword, Worn(hero, Hand));
        Assert.False(StepRun.Holds(exits, hero, new CheckEquipmentStep { usedObject = Who, partID = 7 }));
        Assert.False(StepRun.Holds(exits, hero, new CheckPartAvailableStep { usedObject = Who, partID = 7 }));
        Assert.Equal("failed", Fork(hero, 7, false, new EquipmentConditionNextNode()));
    }

    // What each test sees on Off: the Greatsword links it from Hand; the Axe blocks it from Hand.
    [Theory]
    [InlineData(Greatsword, false, EquipSet.Weapon, Greatsword, true)]
    [InlineData(Greatsword, false, EquipSet.None, 0, false)]
    [InlineData(Axe, false, EquipSet.None, 0, true)]
    [InlineData(Axe, false, EquipSet.Weapon, Axe, false)]
    [InlineData(Axe, true, EquipSet.Weapon, Axe, true)]
    public void LinkedPartsAreTestedAtTheirPieceAndBlockedOnesOnlyWhenAsked(int weapon, bool checkBlocking, EquipSet equip, int id, bool holds)
    {
        // The Greatsword takes up Off too, so Off reads as the Greatsword and not as empty. The
        // Axe only blocks Off, which therefore reads as empty unless checkBlockingPart is set, and
        // then as the Axe.
        Combatant hero = Hero();
        Wear(hero, Hand, EquipSet.Weapon, weapon);

        Assert.Equal(holds, StepRun.Holds(exits, hero, new CheckEquipmentStep { usedObject = Who, partID = Off, checkBlockingPart = checkBlocking, equip = equip, equipID = id }));
        // The fork has to see the part just as the check step does, so each row is run through
        // both.
        Assert.Equal(holds ? "first" : "failed", Fork(hero, Off, checkBlocking, new EquipmentConditionNextNode { equip = equip, id = id }));
    }

    /// <summary>
    /// With checkPart the ID is ignored and the kind alone decides: 99 passes with a Sword worn,
    /// while Armor fails. Without it the ID must match as well.
    /// </summary>
    [Theory]
    [InlineData(EquipSet.Weapon, true, 99, true)]
    [InlineData(EquipSet.Weapon, false, Sword, true)]
    [InlineData(EquipSet.Weapon, false, Axe, false)]
    [InlineData(EquipSet.Armor, true, 0, false)]
    public void AKindPassesWithAnyPieceOrTheOneOfTheID(EquipSet equip, bool checkPart, int id, bool holds)
    {
        Combatant hero = Hero();
        Wear(hero, Hand, EquipSet.Weapon, Sword);

        Assert.Equal(holds, StepRun.Holds(exits, hero, new CheckEquipmentStep { usedObject = Who, partID = Hand, equip = equip, checkPart = checkPart, equipID = id }));
    }

    /// <summary>
    /// The bare hero comes first and does not hold, yet the check passes through the armed one.
    /// With nobody chosen the check fails.
    /// </summary>
    [Fact]
    public void CheckingPassesAtTheFirstCombatantThatHolds()
    {
        Combatant bare = Hero();
        Combatant armed = Hero();
        Wear(armed, Hand, EquipSet.Weapon, Sword);

        Assert.True(StepRun.Holds(exits, new List<Combatant> { bare, armed }, new CheckEquipmentStep { usedObject = Who, partID = Hand, equip = EquipSet.Weapon, equipID = Sword }));
        Assert.False(StepRun.Holds(exits, null, new CheckEquipmentStep { usedObject = Who, partID = Hand }));
    }

    /// <summary>
    /// The same conditions are used throughout and only the hero changes: bare, the first one
    /// holds, and with the Sword the second. Without a combatant not even the condition for an
    /// empty part holds.
    /// </summary>
    [Fact]
    public void TheForkTakesTheFirstConditionThatHoldsAndFailsWithoutACombatant()
    {
        Combatant hero = Hero();
        EquipmentConditionNextNode[] conditions = [new() { equip = EquipSet.None }, new() { equip = EquipSet.Weapon, id = Sword }];

        Assert.Equal("first", Fork(hero, Hand, false, conditions));
        Wear(hero, Hand, EquipSet.Weapon, Sword);
        Assert.Equal("second", Fork(hero, Hand, false, conditions));
        Assert.Equal("failed", Fork(null, Hand, false, conditions));
    }

    /// <summary>
    /// Exit 0 is the fork's own next and exit k + 1 belongs to condition k, so two conditions give
    /// three exits. Setting or reading index -1 is harmless: the 9 is stored nowhere and the read
    /// gives -1.
    /// </summary>
    [Fact]
    public void TheForkNamesItsExits()
    {
        var fork = new EquipmentForkStep { condition = [new() { equip = EquipSet.None, next = 4 }, new() { equip = EquipSet.Weapon, id = Axe, next = 5 }] };
        fork.SetNext(-1, 9);

        Assert.Equal((3, "Failed", "Condition 0: Unequipped", "Condition 1: Axe (Weapon)"), (fork.GetNextCount(), fork.GetNextName(0), fork.GetNextName(1), fork.GetNextName(2)));
        Assert.Equal((-1, -1, 4, 5), (fork.GetNext(0), fork.GetNext(-1), fork.GetNext(1), fork.GetNext(2)));
    }

    // The fork's own next notes "failed", condition k's next "first", "second".
    private string Fork(object? chosen, int part, bool checkBlocking, params EquipmentConditionNextNode[] conditions)
    {
        // Single at the end needs the note of this run only, and a test may call Fork several
        // times.
        exits.Clear();
        string[] names = ["first", "second"];
        for (int i = 0; i < conditions.Length; i++)
        {
            // The fork sits at index 0, so the note of condition i is at i + 1 and "failed"
            // follows the last one, at 3 for two conditions. This overwrites next on the caller's
            // nodes, and there are names for two conditions at most.
            conditions[i].next = i + 1;
        }
        var gameEvent = new GameEvent
        {
            startIndex = 0,
            step =
            [
                new EquipmentForkStep { usedObject = Who, partID = part, checkBlockingPart = checkBlocking, condition = conditions, next = conditions.Length + 1 },
                .. conditions.Select((_, i) => new LogStep(exits, names[i]) { next = -1 }),
                new LogStep(exits, "failed") { next = -1 },
            ],
        };
        // For null the key is left unset, so the fork finds no combatant.
        if (chosen != null)
        {
            gameEvent.SelectedData.Change("who", chosen, HalvexFramework.Game.ListChangeType.Set);
        }
        gameEvent.StartEvent(null, null);
        return exits.Single();
    }
}
