/*
 * Checks how a combatant's part slots take and give back weapons and armours, and what this does
 * to the inventory, the status values and the save data. A test calls Start to build the project
 * and then Hero to get a combatant; the part and piece ids come from EquipmentProject. Equip is
 * given a part, a piece, the inventory the piece is taken from, the inventory that receives
 * displaced pieces, and a flag that marks the status for a reset. Either inventory may be null,
 * and part -1 leaves the choice of the part to the equipment.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;

namespace HalvexFramework.Tests.InventorySystem;

// Equipping and unequipping on part slots: links, blocks, part choice, stacks, locks, availability and the save form.
public sealed class CombatantEquipmentTests : HeadlessFixture
{
    public CombatantEquipmentTests()
        : base(startEngine: false)
    {
    }

    private const int HP = HalvexFramework.Tests.Combatants.CombatantProject.HP;

    /// <summary>
    /// Makes a loose piece of level 1 that lies in no inventory, so a test can equip it with null
    /// as the source.
    /// </summary>
    private static EquipShortcut Piece(EquipSet set, int id, int quantity = 1) => new(set, id, 1, quantity);

    [Fact]
    public void ATwoPartWeaponTakesTheShieldOffAndComesOffWholeFromEitherPart()
    {
        Start();
        Combatant hero = Hero();
        CombatantEquipment worn = hero.Equipment;
        Assert.True(worn.Equip(Off, Piece(EquipSet.Armor, Shield), null, hero.Inventory, false));

        Assert.True(worn.Equip(Hand, Piece(EquipSet.Weapon, Greatsword), null, hero.Inventory, false));

        Assert.Equal(1, hero.Inventory.Armors.GetCount(Shield));
        // The weapon is stored once, on Hand. Off holds a link to it and does not count as
        // equipped, so code that looks for pieces must not read a linked slot as worn.
        Assert.True(worn[Hand].Equipped && worn[Off].IsLinked && !worn[Off].Equipped);
        // GetRealPartID rewrites its argument: it goes in as Off and comes out as Hand, the part
        // that holds the piece.
        int real = Off;
        worn[Off].GetRealPartID(ref real);
        Assert.Equal(Hand, real);

        // Unequipping the linked part is led to the real one. Both slots are cleared, and one
        // weapon comes back, not two.
        worn.Unequip(Off, hero.Inventory, true);

        Assert.False(worn[Hand].Equipped || worn[Off].IsLinked);
        Assert.Equal(1, hero.Inventory.Weapons.GetCount(Greatsword));
    }

    [Fact]
    public void PartMinusOnePrefersAFreePartAndElseSwapsTheFirst()
    {
        // The sword is allowed on Hand and Off, so two can be worn and a third has to displace
        // one.
        Start((weapons, _) => weapons[Sword].equipPart = [true, true, false]);
        Combatant hero = Hero();
        CombatantEquipment worn = hero.Equipment;
        EquipShortcut first = Piece(EquipSet.Weapon, Sword);
        EquipShortcut second = Piece(EquipSet.Weapon, Sword);
        EquipShortcut third = Piece(EquipSet.Weapon, Sword);

        worn.Equip(-1, first, null, hero.Inventory, false);
        worn.Equip(-1, second, null, hero.Inventory, false);
        // The first two calls filled Hand and Off. With no free part left, this one swaps at Hand,
        // and the displaced piece goes to the inventory.
        worn.Equip(-1, third, null, hero.Inventory, false);

        Assert.Same(third, worn[Hand].Equipment);
        Assert.Same(second, worn[Off].Equipment);
        Assert.Same(first, hero.Inventory.Weapons.Stacks.Single());
    }

    [Fact]
    public void AStackOfThreeGivesOneCopyAndKeepsTwo()
    {
        Start();
        Combatant hero = Hero();
        EquipShortcut stack = Piece(EquipSet.Weapon, Sword, 3);
        hero.Inventory.Add(stack, false, false, false);

        // The stack's own inventory is passed as the source, so one piece is split off as a new
        // object and the stack drops from 3 to 2. Callers must not expect the worn piece to be the
        // stack they passed.
        Assert.True(hero.Equipment.Equip(Hand, stack, hero.Inventory, hero.Inventory, false));

        EquipShortcut worn = hero.Equipment[Hand].Equipment!;
        Assert.NotSame(stack, worn);
        Assert.Equal((1, 2), (worn.Quantity, hero.Inventory.Weapons.GetCount(Sword)));
        // Worn pieces are counted apart from the stacks: one is equipped while GetCount still says
        // 2.
        Assert.Equal(1, hero.Inventory.GetEquippedWeaponCount(Sword));
        Assert.True(hero.Inventory.HasEquippedEquipment());
    }

    [Fact]
    public void AOneTimePieceDoesNotComeBackAndAnAxeBlocksTheOffHand()
    {
        Start();
        Combatant hero = Hero();
        CombatantEquipment worn = hero.Equipment;
        worn.Equip(Body, Piece(EquipSet.Armor, Charm), null, null, false);
        worn.Equip(Off, Piece(EquipSet.Armor, Shield), null, null, false);

        // The axe takes the shield off and blocks Off without linking it, unlike the two-part
        // weapon.
        worn.Equip(Hand, Piece(EquipSet.Weapon, Axe), null, hero.Inventory, false);
        worn.Unequip(Body, hero.Inventory, false);

        Assert.True(worn[Off].IsBlocked && !worn[Off].Equipped);
        // The shield came back, but the charm did not, although Unequip was given an inventory for
        // it.
        Assert.Equal((1, 0), (hero.Inventory.Armors.GetCount(Shield), hero.Inventory.Armors.GetCount(Charm)));
    }

    [Fact]
    public void ResetMarksFollowTheCallsAlsoWhenEquippingFails()
    {
        Start();
        Combatant hero = Hero();
        CombatantEquipment worn = hero.Equipment;
        int before = hero.Status.ResetMarks;

        // A sword does not fit Body, so nothing is equipped, yet the status is still marked
        // because the last argument asks for it.
        Assert.False(worn.Equip(Body, Piece(EquipSet.Weapon, Sword), null, null, true));
        Assert.Equal(before + 1, hero.Status.ResetMarks);
        worn.Equip(Hand, Piece(EquipSet.Weapon, Sword), null, null, false);
        worn.Equip(Body, Piece(EquipSet.Armor, Vest), null, null, false);
        // The count is read again so that the two calls above cannot affect the check that
        // follows.
        before = hero.Status.ResetMarks;

        worn.UnequipAll(hero.Inventory);

        // Two pieces come off with a single mark, not one for each piece.
        Assert.Equal(before + 1, hero.Status.ResetMarks);
        Assert.Equal(2, hero.Inventory.Count);
    }

    [Fact]
    public void ALockedPartKeepsItsPieceAndRefusesANewOne()
    {
        Start();
        Combatant hero = Hero();
        CombatantEquipment worn = hero.Equipment;
        EquipShortcut sword = Piece(EquipSet.Weapon, Sword);
        worn.Equip(Hand, sword, null, null, false);
        worn.LockAll(true);

        worn.Unequip(Hand, hero.Inventory, false, true);
        // Hand holds the locked sword, and no other part will take a second one, so the search
        // with -1 fails.
        bool swapped = worn.Equip(-1, Piece(EquipSet.Weapon, Sword), null, null, false);

        Assert.False(swapped);
        Assert.Same(sword, worn[Hand].Equipment);
        // Use refuses nothing itself: the part's lock does.
        Assert.True(Piece(EquipSet.Weapon, Sword).Use(hero, [hero], false));
        // Without a target there is nobody to equip, and Use reports false.
        Assert.False(Piece(EquipSet.Weapon, Sword).Use(hero, [], false));
        Assert.Same(sword, worn[Hand].Equipment);
    }

    [Fact]
    public void AnEffectBlockingAPartTakesItsPieceOffAndTheEndedEffectLeavesItEmpty()
    {
        Start();
        Combatant hero = Hero();
        CombatantEquipment worn = hero.Equipment;
        worn.Equip(Body, Piece(EquipSet.Armor, Vest), null, null, false);

        // No inventory is passed here: the vest goes to the combatant's own.
        worn.AddBlockedEquipmentPart(Body);

        Assert.False(worn[Body].Available || worn[Body].Equipped);
        Assert.Equal(1, hero.Inventory.Armors.GetCount(Vest));
        // Blocks are not counted. The part is blocked twice and one removal frees it, but the vest
        // is not put back on.
        worn.AddBlockedEquipmentPart(Body);
        worn.RemoveBlockedEquipmentPart(Body);
        Assert.True(worn[Body].Available && !worn[Body].Equipped);
    }

    [Fact]
    public void BonusesReachTheStatusAndPreviewsLeaveTheSlotsAlone()
    {
        Start();
        Combatant hero = Hero();
        int atk = hero.Status[HalvexFramework.Tests.Combatants.CombatantProject.ATK]!.GetValue();

        hero.Equipment.Equip(Hand, Piece(EquipSet.Weapon, Sword), null, null, true);
        StatusPreview? preview = hero.Equipment.GetEquipPreview(Hand, Piece(EquipSet.Weapon, Greatsword));
        // The bonus is read after this reset, which brings the worn sword into the status values.
        hero.Status.ResetStatus(false);

        // The sword's level 1 rolls ATK 1 on top of its fixed 5.
        Assert.Equal(atk + 6, hero.Status[HalvexFramework.Tests.Combatants.CombatantProject.ATK]!.GetValue());
        // The preview swaps the sword for the greatsword: 12 is the greatsword's bonus alone. Had
        // the sword's 6 stayed in, the result would be atk + 18.
        Assert.Equal(atk + 12, preview!.statusValue.minValue[HalvexFramework.Tests.Combatants.CombatantProject.ATK]);
        Assert.True(hero.Equipment[Hand].Equipment!.IsType(EquipSet.Weapon) && !hero.Equipment[Off].IsLinked);
    }

    [Fact]
    public void TheEquipmentRoundTripsWithLinksBlocksAndPartLists()
    {
        Start();
        Combatant hero = Hero();
        CombatantEquipment worn = hero.Equipment;
        worn.Equip(Hand, Piece(EquipSet.Weapon, Greatsword), null, null, false);
        worn.Equip(Body, Piece(EquipSet.Armor, Vest), null, null, false);
        worn.AddEquipmentPart(Off);
        worn.AddBlockedViewer(Body);
        // There is no part 9, and the saved list below holds just Body, so an unknown id is
        // dropped.
        worn.AddBlockedViewer(9);
        DataObject saved = worn.SaveGame();

        Combatant other = Hero();
        other.Equipment.LoadGame(saved);

        // Comparing the two saves as text covers every saved field, including those the checks
        // below do not name.
        Assert.Equal(saved.ToString(), other.Equipment.SaveGame().ToString());
        Assert.True(other.Equipment[Off].IsLinked && other.Equipment[Hand].Equipped && !other.Equipment[Body].DisplayViewer);
        Assert.Equal([Off], other.Equipment.AddedParts);
        Assert.Equal([Body], other.Equipment.BlockedViewers);
    }

    [Theory]
    // The game blocked the part (its piece came off), or a save lists the Vest on a part it also blocks.
    [InlineData(false)]
    [InlineData(true)]
    public void AGameWithABlockedPartSavesBackAsItWasLoaded(bool pieceListedOnTheBlockedPart)
    {
        Start();
        Combatant hero = Hero();
        hero.Equipment.Equip(Body, Piece(EquipSet.Armor, Vest), null, null, false);
        if (!pieceListedOnTheBlockedPart)
        {
            hero.Equipment.AddBlockedEquipmentPart(Body);
        }
        hero.Status.ResetStatus(false);
        hero.Status[HP]!.SetValue(999, false, false, false, false, false, false);
        DataObject saved = hero.SaveGame();
        // In this case the vest is still worn in the save, so adding the block by hand creates a
        // state that the calls themselves would not leave behind.
        if (pieceListedOnTheBlockedPart)
        {
            saved.GetFile("equipment")!.Set("blockedParts", new[] { Body });
        }

        var loaded = new Combatant(Parse(Text(saved)), false, new Group());
        string first = Text(loaded.SaveGame());
        var again = new Combatant(Parse(first), false, new Group());

        // The second save is compared with the first reload, not with the edited data, because
        // loading takes the vest off the blocked part. After that, loading and saving must change
        // nothing more.
        Assert.Equal(first, Text(again.SaveGame()));
        // Health was set to 999, far above what the combatant can have, and both loads give 40.
        Assert.Equal((40, 40), (loaded.Status[HP]!.GetValue(), again.Status[HP]!.GetValue()));
        Assert.False(loaded.Equipment[Body].Equipped || loaded.Equipment[Body].Available);
    }

    /// <summary>
    /// Going through XML text makes the round trip cover writing and parsing too, not just the data
    /// objects in memory.
    /// </summary>
    private static string Text(DataObject data) => data.GetDataFile("combatant", false).GetXML();

    private static DataObject Parse(string text) => new XML.XMLParser(text, null).Parse();

    [Fact]
    public void ASlotWithAVanishedPieceLoadsEmptyAndKeepsItsFlags()
    {
        Start();
        var slot = new EquipPartSlot { Available = true, Locked = true };
        slot.SetLinkedTo(2);
        DataObject saved = slot.SaveGame();
        // The project has no weapon 7, so the saved piece cannot be restored.
        DataObject piece = new EquipShortcut(EquipSet.Weapon, 7, 1, 1).SaveGame();
        saved.Set("equipment", piece);

        var loaded = new EquipPartSlot();
        loaded.LoadGame(saved);
        EquipPartSlot copy = loaded.GetCopy();

        Assert.Equal((false, true, true, 2), (loaded.Equipped, loaded.Available, loaded.Locked, loaded.LinkedTo));
        // A copy keeps the link but starts neither available nor locked, so these flags have to be
        // set on it again.
        Assert.Equal((false, false, 2), (copy.Available, copy.Locked, copy.LinkedTo));
    }

    [Fact]
    public void AnItemsPartChangeReachesEachTarget()
    {
        Start();
        Combatant hero = Hero();
        hero.Equipment.Equip(Hand, Piece(EquipSet.Weapon, Sword), null, null, false);
        var change = new EquipmentPartChange();
        var data = new DataObject();
        data.Set("partID", Hand);
        data.Set("isBlocked", true);
        // SetData turns the number 0 into EquipPartChangeType.BlockedPart.
        data.Set("type", 0);
        change.SetData(data);

        change.Use(hero);

        Assert.Equal(EquipPartChangeType.BlockedPart, change.change);
        Assert.False(hero.Equipment[Hand].Available || hero.Equipment[Hand].Equipped);
    }

    [Fact]
    public void AWrapperIsEqualOnlyForTheVeryPieceAndPreviewsItOnItsPart()
    {
        Start();
        Combatant hero = Hero();
        EquipShortcut piece = Piece(EquipSet.Weapon, Greatsword);
        // The wrapper holds the piece itself and not a copy, so a quantity set on the wrapper
        // shows up on the piece.
        var wrapper = new EquipPartWrapperShortcut(Hand, piece);

        wrapper.Quantity = 3;

        Assert.Equal(3, piece.Quantity);
        Assert.True(wrapper.IsEqual(wrapper.GetCopy(9)));
        // Same set, id and level are not enough: equality asks for the same object, which GetCopy
        // passes on.
        Assert.False(wrapper.IsEqual(new EquipPartWrapperShortcut(Hand, Piece(EquipSet.Weapon, Greatsword))));
        Assert.False(wrapper.Use(hero, [hero], false));
        int atk = hero.Status[HalvexFramework.Tests.Combatants.CombatantProject.ATK]!.GetValue();
        // The preview uses the wrapper's own part, so no part has to be given. Nothing is worn,
        // and the greatsword adds its full 12.
        Assert.Equal(atk + 12, wrapper.GetPreview(hero, null)!.statusValue.minValue[HalvexFramework.Tests.Combatants.CombatantProject.ATK]);
        Assert.True(wrapper.SaveGame().IsEmpty);
    }
}
