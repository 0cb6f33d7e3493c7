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

        FocusKeys.Choose(fixture, "Buy");
        Look("shop types");
        FocusKeys.Choose(fixture, "Medicine");
        Look("shop items");
        FocusKeys.Choose(fixture, "Potion");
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
        FocusKeys.Choose(fixture, "Sell");
        FocusKeys.Choose(fixture, "Medicine");
        Look("shop sell list");
        FocusKeys.Choose(fixture, "Potion");
        Key(fixture, KeyCode.Return);
        Look("shop sold");

        ScreenLayoutTests.OnlyFaultsLeft(faults, steps);
    }
}
