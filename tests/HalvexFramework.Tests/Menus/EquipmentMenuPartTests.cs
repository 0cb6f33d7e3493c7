/*
 * Checks an equipment menu part: which equipment parts and pieces it lists, when its entries are
 * active, and how accepting, dropping and giving move pieces between a hero's equipment and the
 * inventories. All but the last test share one setup, a part in a field and a spare vest added by
 * the constructor. Settings and equipment are changed before Open, because the lists are built
 * from them; Accept or a direct drop call then acts on the part box or the equipment box.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

/// <summary>
/// Aria wears the Bronze Sword and a Leather Vest and carries a second vest; the parts list by name: Body, then
/// Weapon. Bren stands beside her.
/// </summary>
public sealed class EquipmentMenuPartTests : SampleMenuPartFixture
{
    private const int Weapon = 0;
    private const int Body = 1;
    private readonly EquipmentMenuPart part = new();

    public EquipmentMenuPartTests()
    {
        Aria.Inventory.Add(Vest(), false, false, false);
    }

    /// <summary>
    /// Every call makes a new shortcut. GetCount matches by what the shortcut stands for and not by
    /// instance, so a fresh Vest() can count the vests in any inventory.
    /// </summary>
    private static EquipShortcut Vest() => new(EquipSet.Armor, 0, 1, 1);

    // B for the back entry, U for the unequip entry, P for a piece.
    private string Entries() => string.Concat(part.Equips.Select(e => e == null ? "B" : e.IsType(EquipSet.None) ? "U" : "P"));

    /// <summary>
    /// The two frames let the change of focus and the rebuilt lists settle before a test reads them
    /// or accepts again.
    /// </summary>
    private void Accept(GUIBox box, int index)
    {
        part.ChoiceSelected(index, box);
        Frames(2);
    }

    /// <summary>
    /// The single P is the spare vest, as the worn one is not listed. unequipBeforeBack matters
    /// only when both entries share a side: First and First give BUP, or UBP with the flag set,
    /// while back First and unequip Last stay BPU even with it.
    /// </summary>
    [Theory]
    [InlineData(AddButtonType.First, AddButtonType.First, false, "BUP")]
    [InlineData(AddButtonType.First, AddButtonType.First, true, "UBP")]
    [InlineData(AddButtonType.Last, AddButtonType.Last, false, "PBU")]
    [InlineData(AddButtonType.Last, AddButtonType.Last, true, "PUB")]
    [InlineData(AddButtonType.First, AddButtonType.Last, true, "BPU")]
    [InlineData(AddButtonType.Last, AddButtonType.First, false, "UPB")]
    [InlineData(AddButtonType.None, AddButtonType.None, false, "P")]
    public void TheBackAndUnequipEntriesSitOnTheirSidesInTheirOrder(AddButtonType back, AddButtonType unequip, bool unequipBeforeBack, string expected)
    {
        (part.backButton.type, part.unequipButton.type, part.unequipBeforeBack) = (back, unequip, unequipBeforeBack);
        Open(part, Aria);
        Assert.Equal(Body, part.PartActions[part.PartSelection]);
        Assert.Equal(expected, Entries());
    }

    [Theory]
    // With the back entry selected no part is: the list is empty unless an entry is configured.
    [InlineData(AddButtonType.None, "")]
    [InlineData(AddButtonType.Last, "U")]
    public void WithNoPartSelectedOnlyTheConfiguredEntriesShowAndUnequipIsInactive(AddButtonType unequip, string expected)
    {
        part.typeBackButton.type = AddButtonType.First;
        part.unequipButton.type = unequip;
        Open(part, Aria);
        Assert.Equal(-1, part.PartActions[0]);
        Assert.Equal(expected, Entries());
        // In the None case there are no choices and this passes on the empty list; the check of
        // Entries() above covers that case.
        Assert.All(part.EquipmentChoices, c => Assert.False(c.Active));
    }

    [Theory]
    [InlineData("worn", true)]
    [InlineData("empty", false)]
    [InlineData("no unequip by choice", false)]
    [InlineData("locked", false)]
    // An empty part linked to another holds that part's piece.
    [InlineData("linked", true)]
    [InlineData("linked to a piece whose part forbids unequipping", false)]
    public void TheUnequipEntryIsActiveOnlyForAPartThatCanGiveUpItsPiece(string state, bool active)
    {
        part.unequipButton.type = AddButtonType.Last;
        switch (state)
        {
            case "linked":
                Aria.Equipment[Body].SetLinkedTo(Weapon);
                break;
            case "linked to a piece whose part forbids unequipping":
                // Body's own allowUnequip stays untouched here. The piece belongs to Weapon, so it
                // is Weapon's setting that decides, even though Body is the selected part.
                Aria.Equipment[Body].SetLinkedTo(Weapon);
                Halvex.EquipmentParts!.Get(Weapon)!.allowUnequip = false;
                break;
            case "empty":
                Aria.Equipment.Unequip(Body, Aria.Inventory, true);
                break;
            case "no unequip by choice":
                Halvex.EquipmentParts!.Get(Body)!.allowUnequip = false;
                break;
            case "locked":
                Aria.Equipment.LockAll(true);
                break;
        }
        Open(part, Aria);
        // The unequip entry was configured as Last, so it is the final choice whatever pieces come
        // before it.
        Assert.Equal(active, part.EquipmentChoices[^1].Active);
    }

    [Fact]
    public void AStatusEffectThatBlocksEquipmentChangesLeavesEveryPartPieceAndEntryInactive()
    {
        // Add returns the index of the new effect, which is then used both to configure it and to
        // put it on Aria. Blocked entries stay listed, hence PU, but none can be chosen.
        int block = Halvex.StatusEffects!.Add();
        Halvex.StatusEffects.Get(block)!.blockEquipmentChange = true;
        Aria.Status.Effects.Add(block, Aria, null, true, false, null);
        part.unequipButton.type = AddButtonType.Last;
        Open(part, Aria);
        Assert.Equal("PU", Entries());
        Assert.All(part.PartChoices.Concat(part.EquipmentChoices), c => Assert.False(c.Active));
    }

    [Fact]
    public void UnequippingAndEquippingGoBackToThePartBoxAndShowThePiece()
    {
        part.unequipButton.type = AddButtonType.Last;
        Open(part, Aria);
        Accept(part.PartBox!, 0);
        Assert.True(part.EquipmentBox!.Focused);

        // The unequip entry is last. Taking the worn vest off raises the inventory from 1 to 2,
        // and the part then reads Empty; accepting piece 0 afterwards brings the count back to 1.
        Accept(part.EquipmentBox!, part.EquipmentChoices.Count - 1);
        Assert.Equal(("Empty", 2), (part.PartChoices[0].Content.text, Aria.Inventory.GetCount(Vest())));
        Assert.True(part.PartBox!.Focused);

        Accept(part.PartBox!, 0);
        Accept(part.EquipmentBox!, 0);
        Assert.Equal(("Leather Vest", 1), (part.PartChoices[0].Content.text, Aria.Inventory.GetCount(Vest())));
    }

    [Fact]
    public void AHiddenPartAndIdsOutsideThePartsAreNeverListed()
    {
        // Weapon is offered but hidden, and 7 and -3 match no equipment part, so Body alone
        // remains. showEmptyTypes is on so that an empty part is not left out for that reason.
        Halvex.EquipmentParts!.Get(Weapon)!.hidden = true;
        (part.allTypes, part.showEmptyTypes, part.availableTypeID) = (false, true, [Weapon, 7, Body, -3]);
        Open(part, Aria);
        Assert.Equal([Body], part.PartActions);
    }

    [Fact]
    public void WithoutTheEquipmentBoxAcceptingAPartDoesNothing()
    {
        part.showEquipBox = false;
        part.display = MenuBoxDisplay.Sequence;
        // With no box to move on to, accepting must leave the focus on the part box instead of
        // losing it.
        Open(part, Aria);
        Accept(part.PartBox!, 0);
        Assert.Null(part.EquipmentBox);
        Assert.True(part.PartBox!.Focused);
    }

    [Fact]
    public void AnImmediateCloseForgetsBothBoxesAtOnce()
    {
        Open(part, Aria);
        Assert.NotNull(part.EquipmentBox);
        // No frame runs between the close and the check, so the part has to count as closed as
        // soon as the call returns.
        part.Close(true);
        Assert.True(part.IsClosed);
    }

    [Theory]
    [InlineData(ItemDropType.Item, false)]
    [InlineData(ItemDropType.Currency, false)]
    [InlineData(ItemDropType.AIBehaviour, false)]
    [InlineData(ItemDropType.AIRuleset, false)]
    [InlineData(ItemDropType.CraftingRecipe, false)]
    [InlineData(ItemDropType.Weapon, true)]
    [InlineData(ItemDropType.Armor, true)]
    public void OnlyWeaponAndArmourChangesRebuildTheOpenList(ItemDropType type, bool rebuilds)
    {
        Open(part, Aria);
        // A rebuild replaces the list object. Nothing in the inventory really changes here, so old
        // and new lists would look alike and only the reference tells them apart.
        IReadOnlyList<ChoiceContent> before = part.EquipmentChoices;
        part.InventoryChanged(Aria.Inventory, type, 0, 1, 1);
        Assert.Equal(rebuilds, !ReferenceEquals(before, part.EquipmentChoices));
    }

    [Fact]
    public void APieceDroppedOnAPartNeedsAnInventoryToComeFrom()
    {
        // Emptying Body first makes a successful drop visible, and it puts both vests into the
        // inventory.
        Aria.Equipment.Unequip(Body, Aria.Inventory, true);
        Open(part, Aria);
        EquipShortcut loose = Vest();
        GUIBoxAudioType audio = GUIBoxAudioType.None;

        // The wrapper names no owner, so there is no inventory to take the piece from and Body
        // stays empty. The second drop names Aria: her count goes from 2 to 1 as the vest is put
        // on.
        part.ChoiceDropped(0, part.PartBox!, new DragInfo(new ShortcutHUDWrapper(loose, null), null, 0), ref audio);
        Assert.Null(Aria.Equipment[Body].Equipment);

        EquipShortcut held = Aria.Inventory.GetEquipmentByPart(Body, true, true)[0];
        part.ChoiceDropped(0, part.PartBox!, new DragInfo(new ShortcutHUDWrapper(held, Aria), null, 0), ref audio);
        Assert.NotNull(Aria.Equipment[Body].Equipment);
        Assert.Equal(1, Aria.Inventory.GetCount(Vest()));
    }

    [Fact]
    public void AWornPieceDraggedOntoTheListComesOffIntoItsWearersInventory()
    {
        Open(part, Aria);
        EquipShortcut worn = Aria.Equipment[Body].Equipment!;
        GUIBoxAudioType audio = GUIBoxAudioType.None;
        // The drag starts in the part box and ends on the equipment box, which means unequip: the
        // worn vest joins the spare one, so the count is 2.
        part.ChoiceDropped(0, part.EquipmentBox!, new DragInfo(new ShortcutHUDWrapper(worn, Aria), part.PartBox, 0), ref audio);
        Assert.Null(Aria.Equipment[Body].Equipment);
        Assert.Equal(2, Aria.Inventory.GetCount(Vest()));
    }

    [Fact]
    public void GivingAWornPieceTakesItOffIntoTheGiversInventoryFirstAndKeepsItsTwin()
    {
        (part.dropGive, part.giveQuantity) = (true, new QuantityCall { type = QuantityType.One });
        Open(part, Aria);
        EquipShortcut worn = Aria.Equipment[Body].Equipment!;
        int brens = Bren.Inventory.GetCount(Vest());

        // The worn vest first goes into Aria's inventory, making 2, and then one is handed to
        // Bren. She keeps 1, the equal spare, and he gains 1.
        Assert.True(part.DroppedOnCombatant(Bren, new DragInfo(part, new ShortcutHUDWrapper(worn, Aria), part.PartBox, 0)));
        Frames(2);

        Assert.Null(Aria.Equipment[Body].Equipment);
        Assert.Equal((1, brens + 1), (Aria.Inventory.GetCount(Vest()), Bren.Inventory.GetCount(Vest())));
    }

    [Fact]
    public void AnItemDroppedOnTheListMovesOnlyWhatTheUsersInventoryTakes()
    {
        Item potion = Halvex.Items!.data[0];
        (potion.ownLimitQuantity, potion.limitQuantity, potion.quantityLimit) = (true, true, 5);
        int arias = Aria.Inventory.GetCount(new ItemShortcut(0, 1));
        // Bren gets two more than Aria has room for. If she held 3 of at most 5, he would get 4
        // and only 2 would move. His count is read back after the gift, so the expected loss of 5
        // - arias starts from what he really holds.
        Bren.Inventory.Add(new ItemShortcut(0, 5 - arias + 2), false, false, false);
        int brens = Bren.Inventory.GetCount(new ItemShortcut(0, 1));
        Open(part, Aria);
        IShortcut stack = Bren.Inventory.Items.Stacks.First(s => s.ID == 0);
        GUIBoxAudioType audio = GUIBoxAudioType.None;

        part.ChoiceDropped(0, part.EquipmentBox!, new DragInfo(new ShortcutHUDWrapper(stack, Bren), null, 0), ref audio);

        Assert.Equal((5, brens - (5 - arias)), (Aria.Inventory.GetCount(stack), Bren.Inventory.GetCount(stack)));
    }

    [Fact]
    public void OlderKeysUpgrade()
    {
        var data = new DataObject();
        data.Set("equipEnableDoubleClick", true);
        data.Set("addBackType", true);
        data.Set("addBack", true);
        data.Set("backFirst", true);
        data.Set("addUnequip", true);
        data.Set("unequipFirst", false);
        var older = new EquipmentMenuPart();
        // SetData does the upgrade itself. addBack with backFirst becomes First, addUnequip
        // without unequipFirst becomes Last, and the double-click key sets equipEnableClick.
        older.SetData(data);
        Assert.Equal((true, AddButtonType.First, AddButtonType.Last), (older.equipEnableClick, older.backButton.type, older.unequipButton.type));
    }
}
