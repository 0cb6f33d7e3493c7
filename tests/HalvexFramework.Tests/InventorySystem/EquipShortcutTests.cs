/*
 * Follows a single weapon or armor piece through its life: creation at a level, gaining levels,
 * wearing out, meeting requirements, granting abilities, copying and saving. Start loads the
 * EquipmentProject definitions, and its callback alters them before pieces are made from them.
 * Many tests equip the piece on a hero first, because changes to the hero's status values or to
 * the piece then act through the equipment. Results are read from the piece, the equipment part,
 * the inventory and, where notices matter, a RecordingInventoryOutput installed after Start.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;
using Setup = HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.InventorySystem;

// Pieces: levels and their points, durability, requirements, grants, copies, equality and the save form.
public sealed class EquipShortcutTests : HeadlessFixture
{
    /// <summary>
    /// The index of the one entry in the Abilities list below.
    /// </summary>
    private const int Slash = 0;

    public EquipShortcutTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// Adds to the variable's current value instead of setting it, so each application shows in the
    /// sum.
    /// </summary>
    private static ChangeGameVariable Add(string key, float value) =>
        new() { key = new StringValue(key), type = GameVariableType.Float, floatOperator = FormulaOperator.Add, floatValue = new FloatValue(value) };

    private static (string, DataObject) Element =>
        Setup.List("attackAttributes", Setup.Named(new AttackAttributeSetting
        {
            maxValue = 100,
            attribute = [Setup.Named(new AttackSubAttribute(), "Fire"), Setup.Named(new AttackSubAttribute(), "Ice")],
        }, "Element"));

    private static (string, DataObject) Abilities =>
        Setup.List("abilities", Setup.Named(new Ability { level = [new AbilityLevel()] }, "Slash"));

    [Theory]
    [InlineData(5, true, 3, 3, 5)]
    [InlineData(3, false, 3, 1, 5)]
    [InlineData(2, true, 2, 2, 2)]
    [InlineData(0, true, 1, 1, 0)]
    public void ANewPieceFitsItsLevelAndRollsTheLevelsItReaches(int level, bool addPrevious, int kept, int roll, int points)
    {
        // The flag is set on the last level alone, where it turns a bonus of 1 into 3. Level 5 is
        // cut to the last level 3 and level 0 is raised to 1; the points are those the kept level
        // starts at: 0, 2 or 5.
        Start((weapons, _) => weapons[Sword].level[^1].svBonusAddPrevious = addPrevious);

        var piece = new EquipShortcut(EquipSet.Weapon, Sword, level, 1);

        Assert.Equal((kept, roll, points), (piece.Level, piece.GetStatusValueBonus(Setup.ATK), piece.LevelPoints));
        Assert.Equal("Sword " + kept, piece.GetName());
    }

    [Fact]
    public void PointsForTwoLevelsGainBothAndTheLastLevelCutsThem()
    {
        Start();
        var output = RecordingInventoryOutput.Install(this);
        Combatant hero = Hero();
        Halvex.Game.ActiveGroup.Join(hero, false, false);
        var piece = new EquipShortcut(EquipSet.Weapon, Sword, 1, 1);
        hero.Equipment.Equip(Hand, piece, null, null, false);
        int changes = 0;
        hero.Equipment.Changed += _ => changes++;

        // From level 1 the thresholds are 2 and 5, so 9 points pass both in one call. The surplus
        // is cut to 5, and the equipment reports one change for each level gained.
        piece.UsesExperience(hero, 9);

        Assert.Equal((3, 5, 3, 2), (piece.Level, piece.LevelPoints, piece.GetStatusValueBonus(Setup.ATK), changes));
        Assert.Equal(["LevelUp Hero Sword 2 2", "LevelUp Hero Sword 3 3"], output.Lines);
        // On the last level there is no next threshold: a further check leaves the points at 5,
        // and MaxLevelPoints reads 0.
        piece.CheckLevelUp(hero, 4);
        Assert.Equal(5, piece.LevelPoints);
        Assert.Equal(0, piece.MaxLevelPoints);
    }

    [Fact]
    public void AutoLevelsFromTheExperienceValueAndSpendPaysTheMissingPoints()
    {
        Start((weapons, _) =>
        {
            weapons[Sword].lvlType = LevelUpType.Auto;
            weapons[Sword].expID = Setup.EXP;
            weapons[Axe].lvlType = LevelUpType.Spend;
            weapons[Axe].expID = Setup.EXP;
            weapons[Axe].level = [Level(Setup.ATK, 3, 0, 0), Level(Setup.ATK, 4, 4, 0)];
        });
        Combatant hero = Hero();
        var sword = new EquipShortcut(EquipSet.Weapon, Sword, 1, 1);
        hero.Equipment.Equip(Hand, sword, null, null, false);

        // Raising the experience value is enough: the worn sword reaches its threshold of 2
        // without a call on the piece.
        hero.Status[Setup.EXP]!.AddValue(2, false, false, false, false, false, false);
        Assert.Equal(2, sword.Level);
        // Points given by use do not count for an Auto piece, so it stays at level 2.
        sword.UsesExperience(hero, 10);
        Assert.Equal(2, sword.Level);

        var axe = new EquipShortcut(EquipSet.Weapon, Axe, 1, 1);
        int exp = hero.Status[Setup.EXP]!.GetValue();
        // The expected answer is worked out from the hero's current experience, since the Axe's
        // second level costs 4.
        Assert.Equal(exp >= 4, axe.CanLevelUpSpend(hero));
        hero.Status[Setup.EXP]!.AddValue(10, false, false, false, false, false, false);
        // Read again just before paying, so that the payment shows as a difference of exactly 4.
        exp = hero.Status[Setup.EXP]!.GetValue();
        axe.SpendExperience(hero);
        Assert.Equal((2, exp - 4), (axe.Level, hero.Status[Setup.EXP]!.GetValue()));
    }

    [Fact]
    public void DurabilityTellsItsChangesAndAnOutwornVestComesOff()
    {
        Start();
        var output = RecordingInventoryOutput.Install(this);
        Combatant hero = Hero();
        Halvex.Game.ActiveGroup.Join(hero, false, false);
        hero.Inventory.ShowNotifications = true;
        var vest = new EquipShortcut(EquipSet.Armor, Vest, 1, 1);
        // Durability is -1, not yet set, until the piece is first equipped; only then is it filled
        // to the level's 10.
        Assert.Equal(-1, vest.Durability);
        hero.Equipment.Equip(Body, vest, null, null, false);
        Assert.Equal((10, 10), (vest.Durability, vest.MaxDurability));

        // The piece is already full, so the value stays 10 while the console line still reports
        // the 5 asked for. The subtraction of 15 is cut to the 10 there are and reported as -10.
        vest.ChangeDurability(hero, 5, SimpleOperator.Add);
        vest.ChangeDurability(hero, 15, SimpleOperator.Sub);

        Assert.Equal(["Increase Hero Vest 5", "Decrease Hero Vest -10", "Outworn Hero Vest -10"], output.Lines);
        Assert.Equal(["Hero's Vest durability increased to 10.", "Hero's Vest durability dropped to 0.", "Hero's Vest is outworn."], output.Notifications);
        Assert.False(hero.Equipment[Body].Equipped);
        // The vest was equipped without a source inventory, yet it comes off into the hero's own.
        Assert.Equal(1, hero.Inventory.Armors.GetCount(Vest));
        Assert.False(vest.CanEquip(hero));
        output.Lines.Clear();
        // At 0 nothing more can be lost, so no decrease is reported, but the outworn line comes
        // again with 0.
        vest.ChangeDurability(hero, 1, SimpleOperator.Sub);
        Assert.Equal(["Outworn Hero Vest 0"], output.Lines);
    }

    [Fact]
    public void AnOutwornPieceThatStaysOnGivesNothingAndALevelWithoutDurabilityIgnoresChanges()
    {
        // With NoBonuses an outworn piece stays on its part and can still be equipped; it only
        // stops adding its bonuses.
        Start((_, armors) => armors[Vest].level[0].durabilityType = EquipmentDurabilityType.NoBonuses);
        Combatant hero = Hero();
        var vest = new EquipShortcut(EquipSet.Armor, Vest, 1, 1);
        hero.Equipment.Equip(Body, vest, null, null, false);
        var sword = new EquipShortcut(EquipSet.Weapon, Sword, 1, 1);

        vest.ChangeDurability(hero, 10, SimpleOperator.Sub);
        var sum = new StatusPreviewInformation(hero);
        vest.GetBonus(sum);
        // The sword's level has no durability, so neither a change nor a reset moves it from -1.
        sword.ChangeDurability(hero, 10, SimpleOperator.Sub);
        sword.ResetDurability(hero);

        Assert.True(hero.Equipment[Body].Equipped && vest.CanEquip(hero) && !vest.IsDurable);
        Assert.Equal(0, sum.statusValue[Setup.MaxHP]);
        Assert.Equal(-1, sword.Durability);
    }

    [Fact]
    public void APieceWhoseRequirementsFailComesOffByItself()
    {
        Start((weapons, _) => weapons[Sword].equipRequirements = new EquipRequirements
        {
            autoUnequip = true,
            statusRequirement = [new StatusRequirement { status = new BaseStatusRequirement { selectionID = Setup.EXP, comparison = ValueCheck.IsLess, value = 1 } }],
        });
        Combatant hero = Hero();
        var sword = new EquipShortcut(EquipSet.Weapon, Sword, 1, 1);
        Assert.True(hero.Equipment.Equip(Hand, sword, null, null, false));

        // The requirement is experience below 1, so a single point breaks it. The status change
        // itself triggers the unequip, with no call on the equipment.
        hero.Status[Setup.EXP]!.AddValue(1, false, false, false, false, false, false);

        Assert.False(hero.Equipment[Hand].Equipped);
        // The very same object moves to the inventory, so its levels, points and rolls go with it.
        Assert.Same(sword, hero.Inventory.Weapons.Stacks.Single());
    }

    [Fact]
    public void ALearnableGrantIsLearnedForGoodAndThePieceStopsGrantingIt()
    {
        Start((weapons, _) => weapons[Sword].level[0].equipmentAbility =
            [new EquipmentAbility { ability = new AbilitySelection { abilityID = Slash, level = 1 }, learnType = LevelUpType.Uses, learnPoints = 2 }],
            more: [Abilities]);
        Combatant hero = Hero();
        var sword = new EquipShortcut(EquipSet.Weapon, Sword, 1, 1);
        hero.Equipment.Equip(Hand, sword, null, null, false);
        EquipmentAbility grant = sword.GetEquipmentLevel()!.equipmentAbility[0]!;
        EquipAbilityShortcut granted = hero.Abilities.GetEquipmentAbility(sword, grant)!;

        // Two points meet learnPoints at once. The ability becomes the hero's own, the grant of
        // the piece disappears, and the piece keeps the 2 points under the grant's index 0.
        granted.UsesExperience(hero, 2);

        Assert.Null(hero.Abilities.GetEquipmentAbility(sword, grant));
        Assert.True(hero.Abilities.HasLearned(Slash, 1));
        Assert.Equal(2, sword.GetAbilityLearnPoints(0));
    }

    [Fact]
    public void CopiesAndSplitsAreTheSaveAndLoadCopyAndUnlikeRollsNeverStack()
    {
        Start((weapons, _) =>
        {
            weapons[Sword].level[0].variableChanges = new VariableSetter { gameVariable = [Add("sharp", 2)] };
            weapons[Sword].level[0].randomAtkAttrBonus = [new RandomAttackAttributeBonus { attributeID = 0, subID = 1, bonus = new RandomFloat(1, 9) }];
        }, more: [Element]);
        var stack = new EquipShortcut(EquipSet.Weapon, Sword, 1, 5);
        stack.SetName("Old %n");
        // Overrides what the level's change gave, so a copy that applied the change anew would
        // show a different value from one that took the state over.
        stack.Variables.Set("sharp", 7f);
        // Saved before the split, so it carries quantity 5. That is why the quantity is set to 2
        // below, before the two save forms are compared.
        var loaded = new EquipShortcut();
        loaded.LoadGame(stack.SaveGame());

        var split = (EquipShortcut)stack.Split(2);
        // A count of -1 copies the whole stack, which is 3 after the split, and takes nothing from
        // it.
        var copy = (EquipShortcut)stack.GetCopy(-1);

        Assert.Equal((3, 2, 3), (stack.Quantity, split.Quantity, copy.Quantity));
        loaded.Quantity = 2;
        Assert.Equal(loaded.SaveGame().ToString(), split.SaveGame().ToString());
        Assert.True(split.IsEqual(stack) && copy.IsEqual(stack));
        Assert.Equal("Old Sword 1", split.GetName());
        // Index 1 is Ice, the attribute rolled on this piece. Raising it in the split alone must
        // break equality, which also shows that the split does not share its array with the stack.
        split.AttackAttributeBonus![0].bonus[1] += 1;
        Assert.False(split.IsEqual(stack));
        Assert.NotSame(stack.AttackAttributeBonus, copy.AttackAttributeBonus);
    }

    [Theory]
    [InlineData(true, true, 9)]
    [InlineData(true, false, 7)]
    [InlineData(false, true, 2)]
    public void LoadingKeepsOrRebuildsTheVariablesAsTheLevelSays(bool save, bool applyAgain, float expected)
    {
        Start((weapons, _) =>
        {
            EquipmentLevel level = weapons[Sword].level[0];
            level.variableChanges = new VariableSetter { gameVariable = [Add("sharp", 2)] };
            level.variableSave = save;
            level.variableUseWhenLoading = applyAgain;
        });
        var piece = new EquipShortcut(EquipSet.Weapon, Sword, 1, 1);
        // The saved value is 7. Kept and with the change applied again it becomes 7 + 2 = 9, kept
        // alone it stays 7, and when it is not saved the change starts from nothing and gives 2.
        piece.Variables.Set("sharp", 7f);

        var loaded = new EquipShortcut();
        loaded.LoadGame(piece.SaveGame());

        Assert.Equal(expected, loaded.Variables.GetFloat("sharp"));
    }

    [Fact]
    public void ASavedPieceKeepsItsDurabilityAndAVanishedDefinitionLeavesNoLevelData()
    {
        Start();
        var vest = new EquipShortcut(EquipSet.Armor, Vest, 1, 1);
        DataObject saved = vest.SaveGame();
        // Level 0 lies below the lowest level, and loading raises it to 1. The durability of -1 is
        // kept as saved, since loading does not fill it as equipping does.
        saved.Set("level", 0);
        var loaded = new EquipShortcut();
        loaded.LoadGame(saved);
        Assert.Equal((-1, 1), (loaded.Durability, loaded.Level));

        // Empties the definition while a piece of it still exists, so both saving and loading meet
        // a level that is gone.
        Halvex.Armors!.Get(Vest)!.level = [];
        var gone = new EquipShortcut();
        gone.LoadGame(vest.SaveGame());

        Assert.Null(gone.GetEquipmentLevel());
        Assert.False(gone.CanLevelUp());
        var sum = new StatusPreviewInformation(null);
        // With no level data the call must return quietly and leave each status value at 0.
        gone.GetBonus(sum);
        Assert.All(sum.statusValue, value => Assert.Equal(0, value));
    }
}
