using Engine.InputSystem;
using Engine.WindowTests.PlayThrough;
using HalvexFramework;
using HalvexFramework.Shop;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests.Layout;

// Each step of the Merchant's shop laid out as the player sees it, from the play-through's talk with him: the types,
// the items, the quantity, the buy question, the list after a purchase, the sell list and the list after a sale.
[Collection(EngineStateCollection.Name)]
public sealed class ShopLayoutTests
{
    private static ShopScreen Shop => (ShopScreen)Halvex.Menu!.OpenShops.Single();

    [Fact]
    public void EachStepOfTheShopIsLaidOutWithoutFaults()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "merchant");
        var faults = new List<string>();
        var steps = new List<string>();
        void Look(string step)
        {
            steps.Add(step);
            faults.AddRange(ScreenLayout.Check(ScreenLayout.Take(1280, 720), step, ScreenLayoutTests.Over));
        }

        Choose(fixture, "Buy");
        Look("shop types");
        Choose(fixture, "Medicine");
        Look("shop items");
        Choose(fixture, "Potion");
        Assert.NotNull(Shop.OpenQuantitySelection);
        Key(fixture, KeyCode.RightArrow);
        Look("shop quantity");
        Key(fixture, KeyCode.Return);
        Look("shop question");
        Key(fixture, KeyCode.Return);
        Assert.Null(Shop.OpenQuantitySelection);
        Look("shop bought");
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Escape);
        Choose(fixture, "Sell");
        Choose(fixture, "Medicine");
        Look("shop sell list");
        Choose(fixture, "Potion");
        Key(fixture, KeyCode.Return);
        Look("shop sold");

        ScreenLayoutTests.OnlyFaultsLeft(faults, steps);
    }

    // Down or up to the focused list's entry, then Return.
    internal static void Choose(HeadlessFixture fixture, string entry)
    {
        Until(fixture, () => PlayThroughRecorder.FocusChoices().Contains(entry), "a choice of " + entry);
        int wanted = Array.IndexOf(PlayThroughRecorder.FocusChoices(), entry);
        for (int i = 0; i < 12 && PlayThroughRecorder.Focus()!.Content!.Selection != wanted; i++)
            Key(fixture, PlayThroughRecorder.Focus()!.Content!.Selection < wanted ? KeyCode.DownArrow : KeyCode.UpArrow);
        Key(fixture, KeyCode.Return);
    }
}
