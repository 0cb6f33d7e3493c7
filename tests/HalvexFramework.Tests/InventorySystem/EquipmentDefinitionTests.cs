/*
 * Checks equipment definitions and loadouts by their results: returned names, limits and bonuses,
 * spawned viewers, and what a hero ends up wearing. Where a test needs special definitions, it
 * hands Start a callback that edits the weapons before the game is started, then reads them back
 * through Halvex.Weapons, an EquipShortcut or a hero's inventory. Settings that the callback does
 * not receive are passed as extra data or changed after Start. The test of older keys needs no
 * project and works on a bare Weapon and its data.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;
using Setup = HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.InventorySystem;

// Weapon and armour definitions: names, limits, part rules, random bonuses, viewers, older keys and loadouts.
public sealed class EquipmentDefinitionTests : HeadlessFixture
{
    /// <summary>
    /// GetName with a level puts the number in place of each percent sign, so "%-%" at level 12
    /// gives "12-12", and a name without the sign comes back unchanged. Without a level the raw
    /// name is returned, sign included.
    /// </summary>
    [Theory]
    [InlineData("Blade +%", 3, "Blade +3")]
    [InlineData("Plain", 3, "Plain")]
    [InlineData("%-%", 12, "12-12")]
    public void APercentInTheNameIsTheLevel(string name, int level, string expected)
    {
        Start((weapons, _) => weapons[Sword] = Setup.Named(weapons[Sword], name));

        Assert.Equal(expected, Halvex.Weapons!.Get(Sword)!.GetName(level));
        Assert.Equal(name, Halvex.Weapons.Get(Sword)!.GetName());
    }

    /// <summary>
    /// A result of -1 means no limit. The definition's 4 counts when both its own flag and its
    /// limit flag are set; with neither set, the inventory settings decide, giving 50 when their
    /// limit is on and -1 when it is off. Quantity and stack limits get the same inputs, so one
    /// expected number serves for both.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, -1)]
    [InlineData(true, false, false, -1)]
    [InlineData(true, true, false, 4)]
    [InlineData(false, false, true, 50)]
    public void LimitsAreTheDefinitionsOwnOnlyWithBothFlags(bool own, bool limit, bool settingsLimit, int expected)
    {
        Start((weapons, _) =>
        {
            weapons[Sword].ownLimitQuantity = own;
            weapons[Sword].limitQuantity = limit;
            weapons[Sword].quantityLimit = 4;
            weapons[Sword].ownStackLimitQuantity = own;
            weapons[Sword].limitStackQuantity = limit;
            weapons[Sword].stackQuantityLimit = 4;
        }, more: [("inventorySettings", DataKeys.Of(("limitQuantity", settingsLimit), ("quantityLimit", 50), ("limitStackQuantity", settingsLimit), ("stackQuantityLimit", 50)))]);
        Weapon sword = Halvex.Weapons!.Get(Sword)!;

        Assert.Equal((expected, expected), (sword.QuantityLimit, sword.StackLimit));
    }

    [Fact]
    public void QuantityLimitsReachTheInventory()
    {
        Start((weapons, _) =>
        {
            weapons[Sword].ownLimitQuantity = true;
            weapons[Sword].limitQuantity = true;
            weapons[Sword].quantityLimit = 2;
        });
        Combatant hero = Hero();
        // One Sword of the two allowed is now held, so GetAllowedCount answers 1, the room that is
        // left. The Axe has no limit of its own and gets -1.
        hero.Inventory.Add(new EquipShortcut(EquipSet.Weapon, Sword, 1, 1), false, false, false);

        Assert.Equal(1, hero.Inventory.GetAllowedCount(new EquipShortcut(EquipSet.Weapon, Sword, 1, 1)));
        Assert.Equal(-1, hero.Inventory.GetAllowedCount(new EquipShortcut(EquipSet.Weapon, Axe, 1, 1)));
    }

    [Fact]
    public void PartRulesLookAtTheFirstMarkedPartForMinusOneAndReadShortFlagsAsUnset()
    {
        Start((weapons, _) =>
        {
            // Both arrays are shorter than the three parts on purpose: Body (2) lies past their
            // end and has to read as unset instead of failing.
            weapons[Sword].equipPart = [true, true];
            weapons[Axe].blockPart = [false, true];
        });
        // Parts are not handed to the callback, so this one is changed once the project runs.
        Halvex.EquipmentParts!.Get(Hand)!.allowUnequip = false;
        Combatant hero = Hero();
        Weapon sword = Halvex.Weapons!.Get(Sword)!;
        hero.Equipment[Hand].Locked = true;

        // Part -1 stands for the weapon's first marked part, here Hand, which is locked, so the
        // check fails. Off is marked but free and Body is not marked, so both pass.
        Assert.False(sword.CheckLockedParts(-1, hero));
        Assert.True(sword.CheckLockedParts(Off, hero));
        Assert.True(sword.CheckLockedParts(Body, hero));
        Assert.False(Halvex.Weapons.Get(Axe)!.CheckLockedParts(Hand, hero));
        Assert.False(sword.CheckAllowUnequip(-1));
        Assert.True(sword.CheckAllowUnequip(Body));
        Assert.False(sword.CheckAllowUnequip(Hand));
        // The Sword is marked for Hand and Off, and Off alone is enough for it. The Greatsword is
        // of type Multi and needs both its parts, so a free Hand without Off does not do.
        Assert.True(sword.IsEquipable([false, true, false]));
        Assert.False(Halvex.Weapons.Get(Greatsword)!.IsEquipable([true, false, true]));
    }

    /// <summary>
    /// Both entries of All add up to 1 + 2 = 3. Random with a count of 3 asks for more than the two
    /// entries there are and still ends at 3, while a count of 0 gives nothing. First yields a
    /// bonus even with a count of 0, and its 90 is a failed draw against the first entry's chance
    /// of 60.
    /// </summary>
    public static TheoryData<AddRandomBonus, int, int[], float[], int> Draws => new()
    {
        // mode, count, int draws (picks, then rolls), chance draws, ATK rolled
        { AddRandomBonus.All, 1, [1, 2], [], 3 },
        { AddRandomBonus.Random, 3, [1, 2, 0, 1], [], 3 },
        { AddRandomBonus.Random, 0, [], [], 0 },
        { AddRandomBonus.First, 0, [2], [90], 2 },
        { AddRandomBonus.First, 1, [2], [50], 2 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void EachRandomBonusModeDrawsItsEntries(AddRandomBonus mode, int count, int[] ints, float[] chances, int rolled)
    {
        Start((weapons, _) =>
        {
            EquipmentLevel level = weapons[Axe].level[0];
            level.svBonusType = mode;
            level.svBonusCount = count;
            level.randomSVBonus =
            [
                new RandomStatusValueBonus { statusID = Setup.ATK, bonus = new RandomInt(1, 1), useChance = true, chance = 60 },
                new RandomStatusValueBonus { statusID = Setup.ATK, bonus = new RandomInt(2, 2) },
            ];
        });
        var draws = ChangeDraws.Install();
        foreach (int draw in ints)
        {
            draws.Ints.Enqueue(draw);
        }
        foreach (float chance in chances)
        {
            draws.Floats.Enqueue(chance);
        }
        // Spare chance draws behind the row's own. Rows that list no chances still have a value
        // for the entry with a chance of 60, and 10 lies below it.
        draws.Floats.Enqueue(10);
        draws.Floats.Enqueue(10);

        var axe = new EquipShortcut(EquipSet.Weapon, Axe, 1, 1);

        // Holds the random part alone: the Axe's fixed ATK 3 is not in it, as the row that draws
        // nothing expects 0.
        Assert.Equal(rolled, axe.GetStatusValueBonus(Setup.ATK));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AViewerIsPlacedByTheLevelsOwnOffsetsWithAndWithoutLocalRotation(bool local)
    {
        var template = new GameObject("Blade");
        Start((weapons, _) =>
        {
            weapons[Sword].viewerPrefab = template;
            // An offset far from the level's own, so that a viewer placed by the wrong one would
            // be noticed.
            weapons[Sword].viewerPosOff = new Vector3(9, 9, 9);
            // The level array counts from 0, so this entry is level 2, the level of the shortcut
            // made below.
            EquipmentLevel level = weapons[Sword].level[1];
            level.ownViewerPrefab = true;
            level.viewerPrefab = template;
            level.viewerName = "Held";
            level.viewerPosOff = new Vector3(0, 1, 0);
            level.viewerRotOff = new Vector3(0, 90, 0);
            level.viewerLocalRotation = local;
        });
        var hand = new GameObject("Hand");
        hand.transform.position = new Vector3(2, 0, 0);
        hand.transform.eulerAngles = new Vector3(0, 45, 0);

        GameObject viewer = new EquipShortcut(EquipSet.Weapon, Sword, 2, 1).GetViewerPrefabInstance(hand.transform, false)!;

        Assert.Equal("Held", viewer.name);
        Assert.Same(hand.transform, viewer.transform.parent);
        // The hand at (2, 0, 0) plus the offset (0, 1, 0) gives (2, 1, 0), and its 45 degrees plus
        // 90 give 135. Offset and both turns lie on the y axis, so the results are the same with
        // and without local rotation.
        Assert.True(Vector3.Distance(new Vector3(2, 1, 0), viewer.transform.position) < 0.001f);
        Assert.True(MathF.Abs(135 - viewer.transform.eulerAngles.y) < 0.01f);
        // Level 1 has no viewer of its own and uses the definition's prefab. With no parent to
        // place it on, the instance does not end up at the definition's offset.
        Assert.True(Vector3.Distance(new Vector3(9, 9, 9), new EquipShortcut(EquipSet.Weapon, Sword, 1, 1).GetViewerPrefabInstance(null, false)!.transform.position) > 1);
    }

    [Fact]
    public void AViewerMaterialComesFromTheLevelWithItsOwnViewerElseOnlyWithTheDefinitionsMaterial()
    {
        var view = new Material();
        Start((weapons, _) =>
        {
            weapons[Sword].prefabViewMaterial = view;
            weapons[Sword].level[1].ownViewerPrefab = true;
            weapons[Sword].level[1].prefabViewMaterial = view;
        });
        Weapon sword = Halvex.Weapons!.Get(Sword)!;

        // Levels are indexes here. Index 0 has no own viewer, and the definition's
        // prefabViewMaterial alone yields nothing. Index 1 brings its own, but just when the
        // prefab view is asked for, since its other material is not set.
        Assert.Null(sword.GetViewerMaterial(0, true));
        Assert.NotNull(sword.GetViewerMaterial(1, true));
        Assert.Null(sword.GetViewerMaterial(1, false));
    }

    [Fact]
    public void OlderKeysAndOwnTextsWithoutRecordsAreReadWithOneWarning()
    {
        // A default weapon's data is the base, so that the keys set on top are the sole difference
        // from a normal load.
        DataObject data = new Weapon().GetData();
        data.Set("overrideAutoStack", true);
        data.Set("autoStack", true);
        data.Set("autoUnequip", true);
        data.Set("ownConsoleOutworn", true);
        // The level claims durability but has no record for it, like the outworn text above.
        // Loading turns both flags off and names both in a single warning, where the level counts
        // from 1.
        data.Set("level", new DataObject?[] { new EquipmentLevel { useDurability = true }.GetData() });
        var weapon = new Weapon();

        weapon.SetData(data);

        Assert.Equal((true, InventoryAddType.AutoStack, true), (weapon.overrideInventoryAddType, weapon.inventoryAddType, weapon.equipRequirements.autoUnequip));
        Assert.False(weapon.ownConsoleOutworn || weapon.level[0].useDurability);
        string warning = Assert.Single(Logged.Warnings);
        Assert.Contains("ownConsoleOutworn", warning, StringComparison.Ordinal);
        Assert.Contains("level 1 useDurability", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void LoadoutsFitTheirBandsAndThePermissions()
    {
        Start();
        var first = new StartEquipment { startLevel = 1, maxLevel = 10 };
        var second = new StartEquipment { startLevel = 5, maxLevel = 20 };
        var third = new StartEquipment
        {
            startLevel = 4,
            maxLevel = 4,
            equipment = [new EquipGain { type = EquipSet.Weapon, equipID = Sword }, new EquipGain { type = EquipSet.Weapon, equipID = Sword }, new EquipGain { type = EquipSet.Armor, equipID = 9 }],
        };
        var available = new AvailableEquipment { equipPart = [true, true, false], weapon = [true], armor = [true, true, true] };

        // The second argument is the highest level already taken, so a band has to start above it.
        // The second band moves from 5 to 11 because the first ends at 10. The third spans no
        // level, so its end is raised from 4 to 5.
        first.CheckEquipment(available, 0);
        second.CheckEquipment(available, first.maxLevel);
        third.CheckEquipment(available, 0);

        Assert.Equal([(1, 10), (11, 20), (4, 5)], new[] { first, second, third }.Select(band => (band.startLevel, band.maxLevel)));
        // The Sword fits Hand but not Off, so the second gain loses its ID and becomes -1. The
        // Body entry is null because that part is not available, and the first band's missing Hand
        // entry is filled with an empty gain.
        Assert.Equal([Sword, -1], third.equipment.Take(2).Select(gain => gain!.equipID));
        Assert.Null(third.equipment[Body]);
        Assert.True(first.equipment[Hand]!.IsNone());
    }

    [Fact]
    public void ALoadoutPutsItsPiecesOnInItsBandOnly()
    {
        Start();
        Combatant hero = Hero();
        var band = new StartEquipment
        {
            startLevel = 1,
            maxLevel = 2,
            equipment = [new EquipGain { type = EquipSet.Weapon, equipID = Sword }, new EquipGain(), new EquipGain { type = EquipSet.Weapon, equipID = Sword }],
        };
        // Counted beforehand to show that putting on the whole loadout marks the status for a
        // reset once.
        int marks = hero.Status.ResetMarks;

        Assert.True(band.EquipOn(hero));
        Assert.Equal(marks + 1, hero.Status.ResetMarks);
        // The third gain offers a Sword for Body, a part it does not fit, so it is passed over
        // without making EquipOn fail.
        Assert.True(hero.Equipment[Hand].Equipped && !hero.Equipment[Body].Equipped);
        // The hero is level 1, which lies below a band of 3 to 4, so nothing is put on.
        band.startLevel = 3;
        band.maxLevel = 4;
        Assert.False(band.EquipOn(hero));
    }
}
