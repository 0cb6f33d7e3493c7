using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;
using HalvexFramework.Tests.Interface;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Shops;

// The Merchant's boxes as the player reads them: boxes of the shop's own, the party's Gold before and after a trade,
// the total of the quantity chosen and a question whose choice is marked.
public sealed class SampleShopBoxesTests : ShopProject
{
    private const int Medicine = 1, Weapons = 3;

    private Inventory Bag => Aria.Inventory;

    private void Settle()
    {
        Frames(2);
        ShownBoxes.Settle();
    }

    private static string Labels(MultiContent? content) =>
        content == null ? string.Empty : string.Concat(content.label.OfType<TextLabel>().Select(l => l.text)).Trim();

    private static string PurseGold(ShopScreen shop)
    {
        InformationHUDContent purse = Assert.IsType<InformationHUDContent>(shop.InfoBox!.Content);
        return string.Concat(purse.Elements[0]!.label!.OfType<TextLabel>().Select(l => l.text));
    }

    private static string[] OpenBoxNames() => [.. ShownBoxes.Open().Select(b => b.settings.name)];

    private static void NoBattleBox() =>
        Assert.DoesNotContain(OpenBoxNames(), n => n.StartsWith("Battle", StringComparison.Ordinal));

    [Fact]
    public void TheShopShowsItsOwnBoxesTheGoldAndTheTotalAndTheGoldFollowsEachPurchase()
    {
        Bag.SetMoney(0, 200, false, false);
        int potions = Bag.Items.GetCount(Potion);
        var shop = ShopScreen.Open(null, 0, "merchant", -1);
        Settle();

        Assert.Equal(["Shop Modes", "Shop Title"], OpenBoxNames().Order(StringComparer.Ordinal));
        Assert.Equal(("Merchant", "Gold: 200"), (ShownBoxes.Text(shop.NameBox!), shop.ModeBox!.Content!.Name));

        ShownBoxes.Accept(shop.ModeBox, 0);
        Settle();
        ShownBoxes.Accept(shop.TypeBox!, shop.TypeActions.ToList().IndexOf(Medicine));
        Settle();
        NoBattleBox();
        Assert.Equal("Gold: 200", PurseGold(shop));
        // The list's cursor lights once the list has the focus; unfocused, the list keeps its chosen row, dimmed.
        Assert.True(shop.ListBox!.Focused && !shop.TypeBox!.Focused);
        Assert.True(shop.ListBox.settings.unfocusedChoiceHighlight && shop.ListBox.InactiveColor is { setBC: true } or { setCC: true });

        ShownBoxes.Accept(shop.ListBox, shop.Items.ToList().FindIndex(e => e != null && e.IsItem && e.ID == Potion));
        Settle();
        QuantitySelection quantity = Assert.IsType<QuantitySelection>(shop.OpenQuantitySelection);
        quantity.ChangeQuantity(1, false);
        Settle();
        Assert.Equal("Shop Quantity", quantity.Box!.settings.name);
        var content = (QuantityContent)quantity.Box.Content!;
        Assert.Equal(("You hold " + potions + " and have 200 Gold.", "Total 100 Gold: you will hold " + (potions + 2) + "."),
            (Labels(content.TopContent), Labels(content.BottomContent)));

        quantity.ChoiceSelected(0, quantity.Box);
        Settle();
        GUIBox question = ShownBoxes.Open().Single(b => b.Content?.ControlInterface is QuantityQuestionChoice);
        Assert.Equal("Shop Question", question.settings.name);
        Assert.Equal(("Buy Potion (2) for 100 Gold?", 0), (ShownBoxes.Text(question), ShownBoxes.Dialogue(question).Selection));
        Assert.Equal(["Yes", "No"], ShownBoxes.ChoiceTexts(question));
        NoBattleBox();

        ShownBoxes.Accept(question, 0);
        Settle();
        Assert.Equal((100, potions + 2), (Bag.GetMoney(0), Bag.Items.GetCount(Potion)));
        // The purse is laid out anew on its next draw.
        Frames(2);
        Assert.Equal("Gold: 100", PurseGold(shop));

        // Back in the mode box the Gold is the one left.
        ShownBoxes.Cancel(shop.ListBox!);
        Settle();
        ShownBoxes.Cancel(shop.TypeBox!);
        Settle();
        Assert.Equal("Gold: 100", shop.ModeBox!.Content!.Name);
        NoBattleBox();
    }

    [Fact]
    public void ADimmedBuyEntrySaysThatTheGoldIsShortAndAcceptingItBuysNothing()
    {
        // 160 Gold: the Iron Sword (150) is within reach, the Oak Staff (180) not.
        Bag.SetMoney(0, 160, false, false);
        var shop = ShopScreen.Open(null, 0, "merchant", -1);
        Settle();
        ShownBoxes.Accept(shop.ModeBox!, 0);
        Settle();
        ShownBoxes.Accept(shop.TypeBox!, shop.TypeActions.ToList().IndexOf(Weapons));
        Settle();
        int staff = shop.Items.ToList().FindIndex(e => e != null && e.IsWeapon && e.ID == OakStaff);
        int sword = shop.Items.ToList().FindIndex(e => e != null && e.IsWeapon && e.ID == IronSword);
        Assert.False(shop.ItemChoices[staff].Active);
        Assert.True(shop.ItemChoices[sword].Active);

        // Enter on the dimmed Oak Staff lights it: the description box tells why it stays dimmed.
        ShownBoxes.Accept(shop.ListBox!, staff);
        Settle();
        Assert.Null(shop.OpenQuantitySelection);
        Assert.Equal(160, Bag.GetMoney(0));
        string said = ShownBoxes.Text(shop.DescriptionBox!);
        Assert.StartsWith("Carved oak that gathers magic.", said, StringComparison.Ordinal);
        Assert.EndsWith("\nNot enough Gold.", said, StringComparison.Ordinal);

        // The Iron Sword, paid for, says nothing of the kind.
        ShownBoxes.Accept(shop.ListBox!, sword);
        Settle();
        Assert.DoesNotContain("Not enough", ShownBoxes.Text(shop.DescriptionBox!), StringComparison.Ordinal);
    }
}
