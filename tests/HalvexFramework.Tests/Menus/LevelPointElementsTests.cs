using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Tests.Interface;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Menus;

/// <summary>
/// The level-point elements of the content parts' entries. Aria wears the Bronze Sword (0 of 3 points to its next
/// level) and a Leather Vest, and carries a spare vest worn to 12 of 20 and a Potion. Cato has learned Fire, which
/// does not level, and Heal, which levels at 5 points; his one ability tree offers both and Slash, which he has not.
/// </summary>
public sealed class LevelPointElementsTests : SampleMenuPartFixture
{
    private const int Slash = 0;
    private const int Fire = 1;
    private const int Heal = 2;

    private static readonly HUDLevelPoints Points = new() { text = Text("L%/%m") };
    private static readonly HUDLevelPoints Wear = new() { type = HUDShortcutValueType.Durability, text = Text("D%/%m") };
    private static readonly HUDLevelPoints Info = new() { type = HUDShortcutValueType.Information, informationText = Text("i") };

    public LevelPointElementsTests()
    {
        EquipmentLevel vestLevel = Halvex.Armors!.data[0]!.level[0];
        (vestLevel.useDurability, vestLevel.maxDurability) = (true, new FloatValue(20));
        var worn = new EquipShortcut(EquipSet.Armor, 0, 1, 1);
        worn.InitDurability(null);
        worn.ChangeDurability(null, 12, HalvexFramework.Utilities.SimpleOperator.Set);
        Aria.Inventory.Add(worn, false, false, false);
        Aria.Inventory.Add(new ItemShortcut(0, 1), false, false, false);

        Ability heal = Halvex.Abilities!.Get(Heal)!;
        (heal.lvlType, heal.expID) = (LevelUpType.Spend, 4);
        heal.level = [heal.level[0], new AbilityLevel { lvlPoints = 5 }];
        Halvex.AbilityTrees!.data = [new AbilityTree("Arts") { ability = [Leaf(Heal), Leaf(Fire), Leaf(Slash)] }];
        Halvex.AbilityTrees.data[0].RealID = 0;
        Cato.Abilities.Learn(Fire, 1, false, false);
        Cato.Abilities.LearnTree(0, false);
    }

    public enum Kind
    {
        Inventory,
        PartBox,
        EquipmentList,
        Ability,
        AbilityTree,
        Exchange,
    }

    private static TextHUD Text(string text) => new() { text = LanguageTexts.Of(text) };

    private static AbilityLeaf Leaf(int abilityID) => new()
    {
        ability = new AbilitySelection { abilityID = abilityID },
        showNotification = false,
        showConsole = false,
        learnCost = [],
    };

    /// <summary>The entries of the part's box under test, opened with the settings; each entry's name and, in brackets, what its elements show.</summary>
    private string Entries(Kind kind, bool display, HUDWrapperPlacement placement = HUDWrapperPlacement.IgnoreContent, params HUDLevelPoints[] elements) =>
        string.Join(" ", Open(kind, display, placement, elements).Select(c => c.Content.text + Shown(c)));

    private IReadOnlyList<ChoiceContent> Open(Kind kind, bool display, HUDWrapperPlacement placement, HUDLevelPoints[] elements)
    {
        switch (kind)
        {
            case Kind.Inventory:
                var inventory = new InventoryMenuPart { typeDisplay = MenuTypeDisplay.Merged, displayLevelPoints = display, hudPlacement = placement, levelPointsElement = elements };
                Open(inventory, Aria);
                return inventory.ContentChoices;
            case Kind.PartBox or Kind.EquipmentList:
                var equipment = new EquipmentMenuPart();
                if (kind == Kind.PartBox)
                {
                    (equipment.displayLevelPoints, equipment.hudPlacement, equipment.levelPointsElement) = (display, placement, elements);
                }
                else
                {
                    (equipment.displayLevelPointsList, equipment.hudPlacementList, equipment.levelPointsElementList) = (display, placement, elements);
                }
                Open(equipment, Aria);
                // The list follows the selected part, Body.
                return kind == Kind.PartBox ? equipment.PartChoices : equipment.EquipmentChoices;
            case Kind.Ability:
                var abilities = new AbilityMenuPart { mergeSubTypes = true, displayLevelPoints = display, hudPlacement = placement, levelPointsElement = elements };
                Open(abilities, Cato);
                return abilities.ContentChoices;
            case Kind.AbilityTree:
                var tree = new AbilityTreeMenuPart { displayLevelPoints = display, hudPlacement = placement, levelPointsElement = elements };
                Open(tree, Cato);
                return tree.ContentChoices;
            default:
                MenuScreen storage = Halvex.MenuScreens!.data.Single(s => s.name == "Storage");
                InventoryExchangeMenuPart exchange = storage.ExchangePart!;
                (exchange.displayLevelPoints, exchange.hudPlacement, exchange.levelPointsElement) = (display, placement, elements);
                storage.ShowInventoryExchange(null, Aria.Inventory, new Inventory());
                Frames(2);
                ShownBoxes.Settle();
                Frames(2);
                return exchange.itemBox.Choices!;
        }
    }

    // "[...]" with each shown element's text, "" for an entry without elements.
    private static string Shown(ChoiceContent choice) => choice.Data is ShortcutHUDWrapper { Elements.Count: > 0 } hud
        ? "[" + string.Join(",", hud.HUDContent.Select(c => string.Concat(c.label!.OfType<TextLabel>().Select(l => l.text)))) + "]"
        : string.Empty;

    // Without an information element only pieces that level or wear and abilities that level show the elements, each
    // element what it has; with one every piece and learned ability shows them, but never an item or a leaf to learn.
    [Theory]
    [InlineData(Kind.Inventory, false, "Leather Vest[D12/20] Potion")]
    [InlineData(Kind.Inventory, true, "Leather Vest[i] Potion")]
    [InlineData(Kind.PartBox, false, "Leather Vest Bronze Sword[L0/3]")]
    [InlineData(Kind.PartBox, true, "Leather Vest[i] Bronze Sword[i,L0/3]")]
    [InlineData(Kind.EquipmentList, false, "Leather Vest[D12/20]")]
    [InlineData(Kind.EquipmentList, true, "Leather Vest[i]")]
    [InlineData(Kind.Ability, false, "Fire Heal[L0/5]")]
    [InlineData(Kind.Ability, true, "Fire[i] Heal[i,L0/5]")]
    [InlineData(Kind.AbilityTree, false, "Fire Heal[L0/5] Slash")]
    [InlineData(Kind.AbilityTree, true, "Fire[i] Heal[i,L0/5] Slash")]
    [InlineData(Kind.Exchange, false, "Leather Vest[D12/20] Potion")]
    [InlineData(Kind.Exchange, true, "Leather Vest[i] Potion")]
    public void EntriesPassingTheLevelTestShowTheElementsLabels(Kind kind, bool information, string expected) =>
        Assert.Equal(expected, Entries(kind, true, HUDWrapperPlacement.IgnoreContent, information ? [Info, Points] : [Points, Wear]));

    [Theory]
    [InlineData(Kind.Inventory)]
    [InlineData(Kind.PartBox)]
    [InlineData(Kind.EquipmentList)]
    [InlineData(Kind.Ability)]
    [InlineData(Kind.AbilityTree)]
    [InlineData(Kind.Exchange)]
    public void WithoutDisplayLevelPointsNoEntryCarriesTheElements(Kind kind) =>
        Assert.DoesNotContain("[", Entries(kind, false, HUDWrapperPlacement.IgnoreContent, Info, Points, Wear), StringComparison.Ordinal);

    // Above: the text starts below the elements; ignoring the content: both start at the top; below: the elements follow the text.
    [Theory]
    [InlineData(HUDWrapperPlacement.AboveContent, -1)]
    [InlineData(HUDWrapperPlacement.IgnoreContent, 0)]
    [InlineData(HUDWrapperPlacement.BelowContent, 1)]
    public void TheElementsSitAboveOnOrBelowTheEntrysText(HUDWrapperPlacement placement, int side)
    {
        ChoiceContent heal = Open(Kind.Ability, true, placement, [Points]).Single(c => c.Content.text == "Heal");
        Rect text = heal.contentLabel!.bounds;
        Rect hud = Assert.Single(((ShortcutHUDWrapper)heal.Data!).HUDContent).bounds;
        float from = side < 0 ? hud.yMax - text.y : hud.y - text.y;
        Assert.True(side switch { < 0 => from <= 0, 0 => from == 0, _ => from > 0 }, $"text {text}, elements {hud}");
    }
}
