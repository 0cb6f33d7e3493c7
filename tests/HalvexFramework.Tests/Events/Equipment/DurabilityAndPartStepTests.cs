/*
 * Tests the event steps that change and check the durability of worn, carried and selected
 * equipment, and those that add, block, hide and lock equipment parts. The constructor starts the
 * equipment project, Dressed or Hero makes a combatant, and StepRun runs steps on it or reports
 * whether a check step holds. Results are read back from the combatant's equipment and inventory.
 * Tests that work on selected data build a GameEvent themselves and must fill that data before
 * StartEvent, because the steps run inside that call.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Events.GameData;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;

namespace HalvexFramework.Tests.Events.Equipment;

// The equipment project with a hero granted Hand and Off only; the Vest (Body) has a durability of 10, the Shield (Off) none.
public sealed class DurabilityAndPartStepTests : HeadlessFixture
{
    private readonly List<string> exits = [];

    public DurabilityAndPartStepTests()
    {
        // Body is left out on purpose: a test that wears the Vest has to add the part first, and
        // the add and remove test needs a part that was not granted.
        Start(combatants: list => list[0].equipment!.equipPart = [true, true, false]);
    }

    private static EventObjectSetting Who => StepRun.Chosen();

    /// <summary>
    /// InitDurability comes first because it gives the piece its maximum of 10, which later changes
    /// are held to. No combatant is passed to either call.
    /// </summary>
    private static EquipShortcut NewVest(float durability)
    {
        var vest = new EquipShortcut(EquipSet.Armor, Vest, 1, 1);
        vest.InitDurability(null);
        vest.ChangeDurability(null, durability, SimpleOperator.Set);
        return vest;
    }

    /// <summary>A hero wearing a Vest at the durability (Body added for it) and a Shield.</summary>
    private static Combatant Dressed(float durability)
    {
        Combatant hero = Hero();
        hero.Equipment.AddEquipmentPart(Body);
        // The Vest goes on at full durability and is changed only once worn, so a test may ask for
        // a low value without the equip itself being affected by it.
        Assert.True(hero.Equipment.Equip(Body, NewVest(10), null, null, false));
        hero.Equipment[Body].Equipment!.ChangeDurability(hero, durability, SimpleOperator.Set);
        Assert.True(hero.Equipment.Equip(Off, new EquipShortcut(EquipSet.Armor, Shield, 1, 1), null, null, false));
        return hero;
    }

    private void Change(Combatant hero, SimpleOperator op, float value, bool allParts = false) =>
        StepRun.Run(exits, hero, new ChangeEquipDurabilityStep { usedObject = Who, partID = Body, allParts = allParts, op = op, value = new EventFloat(value) });

    /// <summary>
    /// The type decides where a piece goes at zero: NoBonuses leaves it on the part, Unequip moves
    /// it to the inventory (count 1), and Destroy leaves it in neither place.
    /// </summary>
    [Theory]
    [InlineData(EquipmentDurabilityType.NoBonuses, true, 0)]
    [InlineData(EquipmentDurabilityType.Unequip, false, 1)]
    [InlineData(EquipmentDurabilityType.Destroy, false, 0)]
    public void AWornOutPieceFollowsItsDurabilityType(EquipmentDurabilityType type, bool stillWorn, int held)
    {
        Halvex.Armors!.data[Vest]!.level[0].durabilityType = type;
        Combatant hero = Dressed(20);

        // Taking off 30 is more than the Vest's maximum of 10, so it is surely worn out, and the
        // NoBonuses row shows that durability stops at 0 instead of going negative.
        Change(hero, SimpleOperator.Sub, 30, allParts: true);

        Assert.Equal((stillWorn, held), (hero.Equipment[Body].Equipped, hero.Inventory.Armors.GetCount(Vest)));
        // Only a piece that is still worn can be read here; in the other two rows the part is
        // empty.
        if (stillWorn)
        {
            Assert.Equal(0, hero.Equipment[Body].Equipment!.Durability);
        }
    }

    /// <summary>
    /// Each row starts at 4: setting 500 is cut to the maximum of 10, adding 3 gives 7, and
    /// subtracting 1.5 gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Set, 500f, 10f)]
    [InlineData(SimpleOperator.Add, 3f, 7f)]
    [InlineData(SimpleOperator.Sub, 1.5f, 2.5f)]
    public void ChangesApplyTheOperatorUpToTheMaximum(SimpleOperator op, float value, float durability)
    {
        Combatant hero = Dressed(4);

        Change(hero, op, value);

        Assert.Equal(durability, hero.Equipment[Body].Equipment!.Durability);
    }

    /// <summary>
    /// The same step runs twice with NaN. The durability stays at 4 both times, but only one
    /// warning naming the "value" field may be logged.
    /// </summary>
    [Fact]
    public void AChangeThatIsNoFiniteNumberKeepsTheDurabilityAndWarnsOnce()
    {
        Combatant hero = Dressed(4);
        var step = new ChangeEquipDurabilityStep { usedObject = Who, partID = Body, op = SimpleOperator.Set, value = new EventFloat(float.NaN) };

        StepRun.Run(exits, hero, step);
        StepRun.Run(exits, hero, step);

        Assert.Equal(4, hero.Equipment[Body].Equipment!.Durability);
        Assert.Single(Logged.Warnings, w => w.Contains("\"value\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The Vest goes from 1 back to its maximum of 10. The Shield reads -1, which is how a piece
    /// without durability reports itself, and a reset over all parts must not turn that into a real
    /// value.
    /// </summary>
    [Fact]
    public void ResettingSetsTheMaximumAndLeavesPiecesWithoutDurabilityAlone()
    {
        Combatant hero = Dressed(1);

        StepRun.Run(exits, hero, new ChangeEquipDurabilityStep { usedObject = Who, allParts = true, reset = true });

        Assert.Equal((10f, -1f), (hero.Equipment[Body].Equipment!.Durability, hero.Equipment[Off].Equipment!.Durability));
    }

    // Without a combatant the maximum is not worked out again: a formula would have nobody to read.
    [Fact]
    public void SelectedPiecesChangeWithoutACombatantAndKeepTheirMaximum()
    {
        // The Vest takes its maximum of 10 before the project's value is raised to 50. Adding 30
        // to 6 would give 36, so a result of 10 shows that the old maximum still applies; working
        // it out again would have given 36 of 50.
        EquipShortcut vest = NewVest(6);
        Halvex.Armors!.data[Vest]!.level[0].maxDurability = new FloatValue(50);

        var gameEvent = new GameEvent { startIndex = 0, step = [new ChangeSelectedDurabilityStep { selectedKey = new StringValue("k"), op = SimpleOperator.Add, value = new EventFloat(30) }] };
        gameEvent.SelectedData.Change("k", vest, ListChangeType.Set);
        gameEvent.StartEvent(null, null);

        Assert.Equal((10f, 10f), (vest.Durability, vest.MaxDurability));
    }

    /// <summary>
    /// Both combatants lead the step to the same inventory. The piece must go from 5 to 3; a change
    /// for each combatant would leave 1.
    /// </summary>
    [Fact]
    public void APieceOfASharedInventoryChangesOnce()
    {
        var group = new Group();
        Combatant first = Halvex.Combatants!.Create(0, group)!;
        Combatant second = Halvex.Combatants!.Create(0, group)!;
        // The test means something only if the group really shares one inventory, so this is
        // checked first.
        Assert.Same(first.Inventory, second.Inventory);
        EquipShortcut vest = NewVest(5);
        first.Inventory.Add(vest, false, false, false);

        StepRun.Run(exits, new List<Combatant> { first, second },
            new ChangeInventoryDurabilityStep { usedObject = Who, anyPart = true, op = SimpleOperator.Sub, value = new EventFloat(2) });

        Assert.Equal(3, first.Inventory.GetEquipmentByPart(-1, false, true).Single().Durability);
        // The second combatant sees the change through the shared inventory. The check on Off
        // fails because the Vest belongs to Body and no other piece is held.
        Assert.True(StepRun.Holds(exits, second, new CheckInventoryDurabilityStep { usedObject = Who, partID = Body, check = VariableValueCheck.IsEqual, value = new EventFloat(3) }));
        Assert.False(StepRun.Holds(exits, second, new CheckInventoryDurabilityStep { usedObject = Who, partID = Off, weapons = false, check = VariableValueCheck.IsEqual, value = new EventFloat(3) }));
    }

    // A key holding a Shield only has no durable piece: All passes, One fails.
    [Theory]
    [InlineData(Needed.All, false, true)]
    [InlineData(Needed.One, false, false)]
    [InlineData(Needed.All, true, false)]
    [InlineData(Needed.One, true, true)]
    public void SeveralPiecesSkipThoseWithoutDurability(Needed needed, bool withVest, bool holds)
    {
        // The Shield is in the list in every row. With the Vests at 2 and 8, a test for less than
        // 5 holds for the first only, so One passes and All fails.
        var pieces = new List<EquipShortcut> { new(EquipSet.Armor, Shield, 1, 1) };
        if (withVest)
        {
            pieces.Add(NewVest(2));
            pieces.Add(NewVest(8));
        }
        var gameEvent = new GameEvent
        {
            startIndex = 0,
            step = [new CheckSelectedDurabilityStep { selectedKey = new StringValue("k"), needed = needed, check = VariableValueCheck.IsLess, value = new EventFloat(5), next = 1, nextFail = 2 },
                new LogStep(exits, "passed"), new LogStep(exits, "failed")],
        };
        gameEvent.SelectedData.Change("k", pieces, ListChangeType.Set);
        gameEvent.StartEvent(null, null);

        Assert.Equal(holds ? "passed" : "failed", exits.Single());
    }

    // The first hero's Body is empty and counts neither way.
    [Theory]
    [InlineData(Needed.All, VariableValueCheck.IsEqual, 6f, true)]
    [InlineData(Needed.One, VariableValueCheck.IsEqual, 6f, true)]
    [InlineData(Needed.All, VariableValueCheck.IsGreater, 6f, false)]
    [InlineData(Needed.All, VariableValueCheck.RangeInclusive, -1f, false)]
    public void CombatantsWithoutADurablePieceOnThePartAreSkipped(Needed neededCom, VariableValueCheck check, float value, bool holds)
    {
        // The bare hero comes first, so a check that counted an empty part as a failure would fail
        // the first row, where All is needed and only the dressed hero's 6 can match.
        Combatant bare = Hero();
        Combatant dressed = Dressed(6);

        Assert.Equal(holds, StepRun.Holds(exits, new List<Combatant> { bare, dressed },
            new CheckEquipDurabilityStep { usedObject = Who, partID = Body, neededCom = neededCom, check = check, value = new EventFloat(value) }));
    }

    /// <summary>
    /// The Shield's -1 does not equal 6, so All can pass only if the Shield is skipped. The second
    /// hero wears nothing, and All over no pieces passes as well.
    /// </summary>
    [Fact]
    public void AllPartsTestEveryDurablePiece()
    {
        Combatant hero = Dressed(6);

        Assert.True(StepRun.Holds(exits, hero, new CheckEquipDurabilityStep { usedObject = Who, allParts = true, needed = Needed.All, check = VariableValueCheck.IsEqual, value = new EventFloat(6) }));
        Assert.True(StepRun.Holds(exits, Hero(), new CheckEquipDurabilityStep { usedObject = Who, allParts = true, needed = Needed.All, check = VariableValueCheck.IsEqual, value = new EventFloat(6) }));
    }

    /// <summary>
    /// Body was added by a step, so the removal takes it away. Hand comes from the combatant's own
    /// setting, which the same removal does not touch.
    /// </summary>
    [Fact]
    public void AnAddedPartIsTakenBackButOneGrantedOtherwiseStays()
    {
        Combatant hero = Hero();

        StepRun.Run(exits, hero, new ChangeEquipmentPartStep { usedObject = Who, partID = Body });
        Assert.True(StepRun.Holds(exits, hero, new CheckPartAvailableStep { usedObject = Who, partID = Body }));
        StepRun.Run(exits, hero,
            new ChangeEquipmentPartStep { usedObject = Who, partID = Body, change = SimpleChangeType.Remove },
            new ChangeEquipmentPartStep { usedObject = Who, partID = Hand, change = SimpleChangeType.Remove });

        Assert.Equal((false, true), (hero.Equipment[Body].Available, hero.Equipment[Hand].Available));
    }

    /// <summary>
    /// Blocking makes the part unavailable and puts the Sword back in the inventory, so it is not
    /// lost. Lifting the block restores the part only; the Sword stays in the inventory.
    /// </summary>
    [Fact]
    public void BlockingAPartUnequipsItsPieceAndUnblockingEquipsNothing()
    {
        Combatant hero = Hero();
        Assert.True(hero.Equipment.Equip(Hand, new EquipShortcut(EquipSet.Weapon, Sword, 1, 1), null, null, false));

        StepRun.Run(exits, hero, new ChangeBlockedPartStep { usedObject = Who, partID = Hand });
        Assert.Equal((false, false, 1), (hero.Equipment[Hand].Available, hero.Equipment[Hand].Equipped, hero.Inventory.Weapons.GetCount(Sword)));
        StepRun.Run(exits, hero, new ChangeBlockedPartStep { usedObject = Who, partID = Hand, change = SimpleChangeType.Remove });

        Assert.Equal((true, false), (hero.Equipment[Hand].Available, hero.Equipment[Hand].Equipped));
    }

    /// <summary>
    /// The block is kept once per part and not counted: two runs leave a single entry in
    /// BlockedViewers, so one removal is enough to show the viewer again.
    /// </summary>
    [Fact]
    public void AViewerBlockedTwiceIsShownAgainAfterOneRemoval()
    {
        Combatant hero = Hero();
        Assert.True(hero.Equipment.Equip(Hand, new EquipShortcut(EquipSet.Weapon, Sword, 1, 1), null, null, false));
        var block = new ChangeBlockedViewerStep { usedObject = Who, partID = Hand };

        StepRun.Run(exits, hero, block, block);
        Assert.Equal([Hand], hero.Equipment.BlockedViewers);
        Assert.False(hero.Equipment[Hand].DisplayViewer);
        StepRun.Run(exits, hero, new ChangeBlockedViewerStep { usedObject = Who, partID = Hand, change = SimpleChangeType.Remove });

        Assert.True(hero.Equipment[Hand].DisplayViewer);
    }

    /// <summary>
    /// The check holds when one of several combatants has the part locked: only the second has Off
    /// locked, and nobody has Hand locked.
    /// </summary>
    [Fact]
    public void LocksAreSetPerPartOrForAllAndCheckedOverCombatants()
    {
        Combatant first = Hero();
        Combatant second = Hero();

        StepRun.Run(exits, second, new LockEquipmentPartStep { usedObject = Who, partID = Off });
        Assert.True(StepRun.Holds(exits, new List<Combatant> { first, second }, new CheckPartLockedStep { usedObject = Who, partID = Off }));
        Assert.False(StepRun.Holds(exits, new List<Combatant> { first, second }, new CheckPartLockedStep { usedObject = Who, partID = Hand }));

        // Unlocking all parts must also clear the lock that was set on Off alone before.
        StepRun.Run(exits, second, new LockEquipmentPartStep { usedObject = Who, all = true }, new LockEquipmentPartStep { usedObject = Who, all = true, lockPart = false });
        Assert.False(StepRun.Holds(exits, second, new CheckPartLockedStep { usedObject = Who, partID = Off }));
    }
}
