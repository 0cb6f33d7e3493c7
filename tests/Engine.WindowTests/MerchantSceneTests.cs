/*
 * Plays through visits to the Merchant without a window, using scripted keys and checking the
 * party's Gold and bag against the shop's texts and prices. A visit runs in a fixed order: Talk
 * walks Aria up and waits for the mode box, Pick goes through mode, type and entry, the test
 * answers the quantity and the question, and Leave backs out and returns the Merchant's answer.
 * The helpers read the shop and the bag from the static Halvex state at each call, so Shop can be
 * used only while a shop is open.
 */
using Engine.InputSystem;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The Merchant east of the village well, run headless through the game's tick with scripted keys.
[Collection(EngineStateCollection.Name)]
public sealed class MerchantSceneTests
{
    /// <summary>
    /// Potion and IronSword are entry IDs, Medicine and Weapons are type numbers. None is a row:
    /// rows are looked up in the open shop.
    /// </summary>
    private const int Potion = 0, IronSword = 2, Medicine = 1, Weapons = 3;

    /// <summary>
    /// Looked up anew at each use, so it follows the leader the game has now, also after a scene
    /// change or a load.
    /// </summary>
    private static Inventory Bag => Halvex.Game.ActiveGroup.Leader!.Inventory;

    private static int Gold => Bag.GetMoney(0);

    private static int Potions => Bag.GetCount(new ItemShortcut(Potion, 1));

    /// <summary>
    /// Single throws unless exactly one shop is open, so Talk checks AnyShop before it reads this.
    /// </summary>
    private static ShopScreen Shop => (ShopScreen)Halvex.Menu!.OpenShops.Single();

    private static bool Listed(string name) =>
        Halvex.Game.ActiveGroup.FieldLeader!.GameObject!.GetComponentInChildren<InteractionController>()!.list.Any(i => i.gameObject.name == name);

    private static string? Dialogue() =>
        ShownBoxesText(b => b.Content?.ControlInterface is DialogueChoice);

    /// <summary>
    /// Only the first active box that fits is looked at. The result is null when none fits, and
    /// also when its content is not a DialogueContent.
    /// </summary>
    private static string? ShownBoxesText(Func<GUIBox, bool> which) =>
        Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .FirstOrDefault(b => GUIBox.IsActive(b) && which(b))?.Content is DialogueContent content ? content.Text : null;

    // Moves the focused list's cursor down to the index and accepts it.
    private static void Choose(HeadlessFixture fixture, int index)
    {
        // Counts from the first row, so the cursor must stand there. An index of 0 or below
        // presses no arrow and accepts the current row.
        for (int i = 0; i < index; i++)
        {
            Key(fixture, KeyCode.DownArrow);
        }
        Key(fixture, KeyCode.Return);
    }

    /// <summary>
    /// The kind is checked beside the ID because an item and a weapon may share a number. Empty
    /// entries are passed over, and -1 means no match.
    /// </summary>
    private static int Item(ShopScreen shop, int id, bool weapon) => shop.Items.ToList().FindIndex(e => e != null && e.ID == id && (weapon ? e.IsWeapon : e.IsItem));

    private static void Talk(HeadlessFixture fixture)
    {
        // After an earlier visit Aria still stands beside the Merchant, so she walks only when he
        // is not in reach.
        if (!Listed("Merchant"))
        {
            HoldUntil(fixture, KeyCode.UpArrow, () => Listed("Merchant"), "Aria walks north to the Merchant");
        }
        fixture.Frames(20);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Menu!.AnyShop && GUIBox.IsActive(Shop.ModeBox), "the shop opens");
        fixture.Frames(30);
    }

    // From the mode box: the mode, then the type, then the entry.
    private static void Pick(HeadlessFixture fixture, int mode, int type, int id, bool weapon)
    {
        Choose(fixture, mode);
        ShopScreen shop = Shop;
        // TypeActions holds the type numbers in row order, so the index of a type is its row. The
        // entry's row is looked up only after this choice, in the list it opens.
        Choose(fixture, shop.TypeActions.ToList().IndexOf(type));
        Choose(fixture, Item(shop, id, weapon));
    }

    // Out of the list, the types and the mode box: the shop ends and the Merchant answers.
    private static string Leave(HeadlessFixture fixture)
    {
        // The number of Escapes depends on how deep the visit went, so the loop goes by the shop's
        // state instead of a count.
        while (Halvex.Menu!.AnyShop)
        {
            Key(fixture, KeyCode.Escape);
        }
        Until(fixture, () => Dialogue() != null, "the Merchant answers");
        // Read before Return, which ends the talk and takes the text with it.
        string said = Dialogue()!;
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.CanInteract, "the talk ends");
        return said;
    }

    // A list of another type opens on its first row, not on the row the list before was left at.
    [Fact]
    public void TheWeaponsListOpensOnItsFirstRowAfterTheMedicineListWasLeftOnItsSecond()
    {
        using HeadlessFixture fixture = OpenVillage();
        Talk(fixture);
        Choose(fixture, 0);
        ShopScreen shop = Shop;
        Choose(fixture, shop.TypeActions.ToList().IndexOf(Medicine));
        Key(fixture, KeyCode.DownArrow);
        Assert.Equal(1, shop.ListBox!.Content!.Selection);
        Key(fixture, KeyCode.Escape);
        Until(fixture, () => shop.TypeBox is { Focused: true }, "the types take the focus back");

        // The types box may still stand on Medicine, so the steps are counted from its present
        // selection; Choose would count from the first row.
        int at = shop.TypeBox!.Content!.Selection, weapons = shop.TypeActions.ToList().IndexOf(Weapons);
        for (int i = at; i < weapons; i++)
        {
            Key(fixture, KeyCode.DownArrow);
        }
        Key(fixture, KeyCode.Return);

        Until(fixture, () => shop.ListBox is { Focused: true }, "the weapons list opens");
        Assert.Equal(0, shop.ListBox!.Content!.Selection);
    }

    [Fact]
    public void AriaBuysTwoPotionsSellsOneAndTheIronSwordSheBoughtStaysGoneAfterTheFieldAndASaveAndLoad()
    {
        using HeadlessFixture fixture = OpenVillage();
        // Every later amount is checked relative to these two, so the starting Gold and Potions
        // may change.
        int gold = Gold, potions = Potions;

        Talk(fixture);
        Assert.Equal("Merchant", Shop.Setting.GetName());
        Pick(fixture, 0, Medicine, Potion, false);
        Assert.NotNull(Shop.OpenQuantitySelection);
        // Raises the quantity from one to two. A party holding 3 Potions should then read "you
        // will hold 5" and a total of twice the price.
        Key(fixture, KeyCode.RightArrow);
        // Buying, the box counts up to what the party will hold, not down.
        var quantity = (QuantityContent)Shop.OpenQuantitySelection!.Box!.Content!;
        Assert.Equal(("Buy how many Potion?", "You hold " + potions + " and have " + gold + " Gold.", "Total " + (2 * new ItemShortcut(Potion, 1).BuyPrice(null)) + " Gold: you will hold " + (potions + 2) + "."),
            (quantity.Name, BoxText(quantity.TopContent), BoxText(quantity.BottomContent)));
        Key(fixture, KeyCode.Return);
        // The buy question: Yes.
        Key(fixture, KeyCode.Return);
        int price = new ItemShortcut(Potion, 1).BuyPrice(null);
        Assert.Equal((gold - (2 * price), potions + 2), (Gold, Potions));
        Assert.Equal("Thank you!", Leave(fixture));

        Talk(fixture);
        Pick(fixture, 1, Medicine, Potion, false);
        // Read while the list is open, since Leave closes the shop that holds the entry.
        int sellPrice = Shop.Items[Item(Shop, Potion, false)]!.SellPrice(Bag.GetOwner());
        // The quantity: one; the sell question, as the buy's: Yes.
        Key(fixture, KeyCode.Return);
        // Accepting the quantity sells nothing yet; the Potion goes only with the Yes that
        // follows.
        Assert.Equal(potions + 2, Potions);
        Key(fixture, KeyCode.Return);
        Assert.Equal((gold - (2 * price) + sellPrice, potions + 1), (Gold, Potions));
        Assert.True(sellPrice > 0);
        Assert.Equal("Thank you!", Leave(fixture));

        // Makes sure the sword can be paid for whatever the Potion trades left.
        Bag.AddMoney(0, 1000, false, false);
        Talk(fixture);
        Pick(fixture, 0, Weapons, IronSword, true);
        // The quantity (one), then Yes.
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);
        Assert.Equal(1, Bag.GetCount(new EquipShortcut(EquipSet.Weapon, IronSword, 1, 1)));
        Assert.Equal("Thank you!", Leave(fixture));

        // A visit without a trade gets the other answer.
        Talk(fixture);
        Assert.Equal("Come again.", Leave(fixture));

        SceneManager.LoadScene("02_Field");
        fixture.Frames(5);
        SceneManager.LoadScene("01_Village");
        fixture.Frames(5);
        Assert.True(Halvex.Game.Scene.GetShop("merchant", out List<ShopWrapperShortcut> kept));
        Assert.DoesNotContain(kept, e => e.IsWeapon && e.ID == IronSword);
        Assert.True(Halvex.SaveGame!.Save(0));
        Until(fixture, () => !Halvex.Control.Blocked, "the save ends");
        // Drops the running game's stock, so that what is found after the load must have come from
        // the save.
        Halvex.Game.Scene.ClearShop("merchant", false);
        Assert.True(Halvex.SaveGame.Load(0));
        // The load's information box takes an accept before the change.
        for (int i = 0; i < 600 && Halvex.SaveGame.IsLoading; i++)
        {
            // Releasing first in each pass keeps a press to one frame, so each Return counts as a
            // new one. It is pressed on passes 29, 59 and so on, for at most 600 frames.
            fixture.Backend.ScriptedInput.ReleaseAll();
            if (i % 30 == 29)
            {
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
            }
            fixture.Frames(1);
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
        Assert.True(Halvex.Game.Scene.GetShop("merchant", out kept));
        Assert.DoesNotContain(kept, e => e.IsWeapon && e.ID == IronSword);
        // Shows that the stock came back with its other entries, and that the sword is not missing
        // merely because the list is empty.
        Assert.Contains(kept, e => e.IsItem && e.ID == Potion);
    }

    // Each vest rolls its own MaxHP: the one bought is the one the shop described, and the one Aria wears tells its own.
    [Fact]
    public void TheVestBoughtReadsAsTheShopDescribedIt()
    {
        using HeadlessFixture fixture = OpenVillage();
        const int Armour = 4, Body = 1;
        EquipShortcut worn = Halvex.Game.ActiveGroup.Leader!.Equipment[Body].Equipment!;
        Talk(fixture);
        // The vest is neither an item nor a weapon, so Item does not match it; with no match
        // Choose gets -1 and accepts the row the list opened on.
        Pick(fixture, 0, Armour, 0, false);
        // Must be read before the purchase, as the bought vest is compared with it word for word.
        string offered = Shop.Items.Single(e => e != null && !e.IsItem && !e.IsWeapon)!.GetDescription();
        // The quantity (one), then Yes.
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);

        EquipShortcut bought = Assert.Single(Bag.GetEquipmentByPart(Body, false, true));
        Assert.Equal(offered, bought.GetDescription());
        // The bonus is read from the vest itself, so the check holds for whatever value was
        // rolled.
        Assert.Contains("MaxHP +" + bought.GetStatusValueBonus(2), offered, StringComparison.Ordinal);
        Assert.Contains("MaxHP +" + worn.GetStatusValueBonus(2), worn.GetDescription(), StringComparison.Ordinal);
        Assert.StartsWith("Tough hide, no two alike.", offered, StringComparison.Ordinal);
    }
}
