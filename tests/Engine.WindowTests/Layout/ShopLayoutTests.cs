using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.WindowTests.PlayThrough;
using HalvexFramework;
using HalvexFramework.GUISystem;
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
        Assert.Equal("Ok", MarkedButton(Shop.OpenQuantitySelection!.Box!));
        // The list under the quantity keeps the Potion's row, dimmed.
        LayoutBox list = Assert.Single(ScreenLayout.Take(1280, 720).Boxes, b => b.Name == "Shop List");
        Assert.Equal((false, -1, true), (list.Focused, list.Lit, list.Chosen >= 0));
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

    // The label of the one button the box draws as a question draws its chosen answer, in the selected skin's colour.
    private static string MarkedButton(GUIBox box)
    {
        Color marked = box.Skins.selectSkin!.button.normal.backgroundColor;
        Matrix4x4 matrix = Halvex.GUILayers?.Get(box.settings.layerID) is { } layer ? layer.Matrix4x4 : Matrix4x4.identity;
        Rect place = ScreenLayout.ToScreen(matrix, box.windowRect);
        ReadOnlySpan<GUICommand> commands = EngineHost.GUICommands.AsSpan();
        var labels = new List<string>();
        foreach (GUICommand fill in commands)
        {
            Rect drawn = ScreenLayout.ToScreen(fill.matrix, fill.rect);
            if (fill.kind == GUICommandKind.Text || !Near(fill.color, marked) || !place.Contains(drawn.center))
                continue;
            foreach (GUICommand text in commands)
            {
                if (text.kind == GUICommandKind.Text && text.textLength > 0 && drawn.Contains(ScreenLayout.ToScreen(text.matrix, text.rect).center))
                    labels.Add(text.TextSpan.ToString());
            }
        }
        // A label and its shadow, or a button filled twice, are one button.
        return string.Join(", ", labels.Distinct());
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.01f && MathF.Abs(a.g - b.g) < 0.01f && MathF.Abs(a.b - b.b) < 0.01f && a.a > 0.99f;
}
