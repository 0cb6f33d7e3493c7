/*
 * Drives a real shop screen through its boxes and compares which are open and focused after each
 * action. Open starts the sample shop, Act performs one named action, and State writes the result
 * as a short text. Open and Act both end with Settle, so a state is read after the boxes have come
 * to rest. The layout has to be changed before Open, since it decides which boxes appear.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Shop;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Shops;

// The shop screen's boxes over the sample Merchant: which open, which has the focus, and how the shop ends.
public sealed class ShopScreenFlowTests : ShopProject
{
    private static ShopLayout Layout => Halvex.ShopLayouts!.Get(0)!;

    private ShopScreen Open()
    {
        var shop = ShopScreen.Open(null, 0, "merchant", -1);
        Settle();
        return shop;
    }

    /// <summary>
    /// Lets two frames pass so that the screen can react, then brings the boxes to rest. Without
    /// this, State could catch a box halfway through opening or closing.
    /// </summary>
    private void Settle()
    {
        Frames(2);
        ShownBoxes.Settle();
    }

    // The shop's open boxes in a fixed order, the focused one in brackets.
    private static string State(ShopScreen shop)
    {
        if (shop.Ended)
        {
            return "ended";
        }
        (string Name, GUIBox? Box)[] boxes =
        [
            ("name", shop.NameBox), ("mode", shop.ModeBox), ("type", shop.TypeBox), ("list", shop.ListBox), ("desc", shop.DescriptionBox),
        ];
        return string.Join(",", boxes.Where(b => GUIBox.IsActive(b.Box)).Select(b => b.Box!.Focused ? "[" + b.Name + "]" : b.Name));
    }

    /// <summary>
    /// Single makes the test fail unless exactly one of the three input boxes has the focus. The
    /// name and description boxes are left out because Back is not aimed at them.
    /// </summary>
    private static GUIBox Focused(ShopScreen shop) =>
        new[] { shop.ModeBox, shop.TypeBox, shop.ListBox }.Single(b => b != null && b.Focused)!;

    private void Act(ShopScreen shop, string action)
    {
        // The indices are positions in the mode box: 0 is Buy and 2 is Exit. Any word not listed,
        // such as "Close", closes the shop directly.
        switch (action)
        {
            case "Buy":
                ShownBoxes.Accept(shop.ModeBox!, 0);
                break;
            case "Exit":
                ShownBoxes.Accept(shop.ModeBox!, 2);
                break;
            case "Type":
                ShownBoxes.Accept(shop.TypeBox!, 0);
                break;
            case "Back":
                ShownBoxes.Cancel(Focused(shop));
                break;
            default:
                shop.Close();
                break;
        }
        Settle();
    }

    /// <summary>
    /// Each row gives the display, showType, showBuySell, the actions and the expected states, one
    /// more than the actions because the opening state comes first. Multi opens the list beside the
    /// type box at once, One and Same show a single input box at a time, and Sequence keeps the
    /// type box open behind the list. Back in the first box ends the shop, whichever box that is.
    /// </summary>
    public static TheoryData<MenuBoxDisplay, bool, bool, string, string> Arrangements => new()
    {
        { MenuBoxDisplay.Multi, true, true, "Buy Type Back Back Back", "name,[mode]|name,[type],list|name,type,[list]|name,[type],list|name,[mode]|ended" },
        { MenuBoxDisplay.One, true, true, "Buy Type Back Back Exit", "name,[mode]|name,[type]|name,[list]|name,[type]|name,[mode]|ended" },
        { MenuBoxDisplay.Same, true, true, "Buy Type Back Back Back", "name,[mode]|name,[type]|name,[list]|name,[type]|name,[mode]|ended" },
        { MenuBoxDisplay.Sequence, true, true, "Buy Type Back Back Close", "name,[mode]|name,[type]|name,type,[list]|name,[type]|name,[mode]|ended" },
        { MenuBoxDisplay.Multi, false, true, "Buy Back Buy Close", "name,[mode]|name,[list]|name,[mode]|name,[list]|ended" },
        { MenuBoxDisplay.Multi, true, false, "Type Back Back", "name,[type],list|name,type,[list]|name,[type],list|ended" },
        { MenuBoxDisplay.One, true, false, "Type Close", "name,[type]|name,[list]|ended" },
        { MenuBoxDisplay.Same, false, false, "Back", "name,[list]|ended" },
    };

    [Theory]
    [MemberData(nameof(Arrangements))]
    public void EachArrangementOpensItsBoxesInTurnAndTheShopEndsOnceTheLastHasClosed(MenuBoxDisplay display, bool showType, bool showBuySell,
        string actions, string states)
    {
        (Layout.display, Layout.showType, Layout.showBuySell, Layout.showDesc) = (display, showType, showBuySell, false);
        ShopScreen shop = Open();
        var seen = new List<string> { State(shop) };
        foreach (string action in actions.Split(' '))
        {
            Act(shop, action);
            seen.Add(State(shop));
        }
        Assert.Equal(states, string.Join("|", seen));
        // An ended screen is not enough: no box may be left on screen, and the menu handler must
        // have let go of the shop.
        Assert.Empty(ShownBoxes.Open());
        Assert.Empty(Halvex.Menu!.OpenShops);
    }

    [Fact]
    public void TheDescriptionFollowsTheFocusedBoxAndClosesWhereTheLayoutHidesIt()
    {
        (Layout.display, Layout.showType, Layout.showBuySell, Layout.showDesc) = (MenuBoxDisplay.One, true, true, true);
        Layout.descPart!.showInType = false;
        ShopScreen shop = Open();
        // The mode box has no description, so the box has not even been made yet. The later checks
        // use IsActive, which also accepts null.
        Assert.Null(shop.DescriptionBox);

        Act(shop, "Buy");
        Assert.False(GUIBox.IsActive(shop.DescriptionBox));
        Act(shop, "Type");
        // Opening the list already selects its first entry, so that entry's description shows
        // without any further input.
        ShopWrapperShortcut shown = shop.Items[0]!;
        Assert.Equal(shown.GetDescription(), ShownBoxes.Text(shop.DescriptionBox!));
        Act(shop, "Back");

        // Back returns the focus to the type box, where showInType is off, so the description must
        // close again.
        Assert.False(GUIBox.IsActive(shop.DescriptionBox));
        Assert.True(shop.TypeBox!.Focused);
    }
}
