using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Status;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The pause menu's Equipment, Abilities and Tactics screens in the village, run headless through the game's tick
// with scripted keys.
[Collection(EngineStateCollection.Name)]
public sealed class PauseMenuScreensTests
{
    private const int HP = 0;
    private const int MP = 1;
    private const int DEF = 6;
    private const int Careful = 0;
    private const int Fighter = 0;
    private const int Healer = 2;

    private static Combatant Hero(string name) => Halvex.Game.ActiveGroup.GetGroup().Single(c => c.GetName() == name);

    private static MenuScreen Screen(int id) => Halvex.MenuScreens!.Get(id)!;

    private static void Presses(HeadlessFixture fixture, KeyCode key, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Key(fixture, key);
        }
    }

    private static void MoveTo(HeadlessFixture fixture, int from, int to) =>
        Presses(fixture, to < from ? KeyCode.UpArrow : KeyCode.DownArrow, Math.Abs(to - from));

    // M, then the pause menu's button of that name, from the entry its cursor comes back on.
    internal static void OpenEntry(HeadlessFixture fixture, string name)
    {
        Key(fixture, KeyCode.M);
        MoveTo(fixture, ((ButtonListMenuPart)Screen(0).part[0]!).Box!.Content!.Selection, PauseMenuIndex(name));
        Key(fixture, KeyCode.Return);
    }

    internal static int PauseMenuIndex(string name) =>
        Array.FindIndex(((ButtonListMenuPart)Screen(0).part[0]!).item, b => b!.button.button[0].name == name);

    // Picks the hero in the open combatant selection.
    private static void Pick(HeadlessFixture fixture, int selectionID, Combatant hero)
    {
        CombatantSelection selection = Halvex.CombatantSelections!.Get(selectionID)!;
        Until(fixture, () => GUIBox.IsActive(selection.Box), "the combatant selection opens");
        // The hero choice opens on the hero last chosen.
        int from = selection.Box!.Content!.Selection, to = selection.Targets.ToList().IndexOf(hero);
        Presses(fixture, to >= from ? KeyCode.DownArrow : KeyCode.UpArrow, Math.Abs(to - from));
        Key(fixture, KeyCode.Return);
    }

    // The texts the frame drew on the legacy GUI path.
    private static List<string> Drawn()
    {
        var texts = new List<string>();
        foreach (Engine.ImmediateGUI.GUICommand command in Engine.Runtime.EngineHost.GUICommands.AsSpan())
        {
            if (command.kind == Engine.ImmediateGUI.GUICommandKind.Text)
            {
                texts.Add(command.TextSpan.ToString());
            }
        }
        return texts;
    }

    private static void CloseMenus(HeadlessFixture fixture)
    {
        for (int i = 0; i < 6 && Halvex.Menu!.AnyMenu; i++)
        {
            Key(fixture, KeyCode.Escape);
        }
        Assert.False(Halvex.Menu!.AnyMenu);
    }

    [Fact]
    public void EquipmentTakesAriasVestOffIntoTheInventoryAndPutsItBack()
    {
        using HeadlessFixture fixture = OpenVillage();
        Combatant aria = Hero("Aria");
        StatusValue def = aria.Status[DEF]!;
        int worn = def.GetValue();
        var vest = new EquipShortcut(EquipSet.Armor, 0, 1, 1);
        var part = (EquipmentMenuPart)Screen(2).part[0]!;

        OpenEntry(fixture, "Equipment");
        Until(fixture, () => part.PartBox is { IsOpened: true }, "the Equipment screen opens");
        Assert.Same(aria, Screen(2).Combatant);
        // The parts by name: Body, then Weapon.
        Assert.Equal(["Leather Vest", "Bronze Sword"], part.PartChoices.Select(c => c.Content.text));
        Assert.Contains("Leather Vest", Drawn());
        Assert.DoesNotContain("Empty", Drawn());
        // The hero's box shows her HP beside the values the pieces change: the vest gives MaxHP.
        StatusValue hp = aria.Status[0]!;
        string HPLine() => "HP " + hp.GetValue() + "/" + hp.GetMaxValue();
        Assert.Contains(HPLine(), Drawn());

        // Body, then the unequip entry, last after the back entry.
        Key(fixture, KeyCode.Return);
        Assert.True(part.EquipmentBox!.Focused);
        Presses(fixture, KeyCode.DownArrow, part.EquipmentChoices.Count - 1);
        Key(fixture, KeyCode.Return);

        Assert.Equal(["Empty", "Bronze Sword"], part.PartChoices.Select(c => c.Content.text));
        Assert.Contains("Empty", Drawn());
        Assert.Contains(HPLine(), Drawn());
        Assert.True(def.GetValue() < worn);
        Assert.Equal(1, aria.Inventory.GetCount(vest));
        Assert.True(part.PartBox!.Focused);

        // The vest now fits the empty Body: back, the vest, unequip.
        Key(fixture, KeyCode.Return);
        Assert.Equal(3, part.EquipmentChoices.Count);
        Assert.Equal("Leather Vest", part.Equips[1]!.GetName());
        // The list keeps its selection, the second entry: the vest.
        Assert.Equal(1, part.EquipmentSelection);
        Key(fixture, KeyCode.Return);

        Assert.Equal(["Leather Vest", "Bronze Sword"], part.PartChoices.Select(c => c.Content.text));
        Assert.Equal((worn, 0), (def.GetValue(), aria.Inventory.GetCount(vest)));
        CloseMenus(fixture);
    }

    // The hero box's line for a value the lit choice changes: the value it would have, then the change.
    private static string PreviewLine(int now, int then) => "-> " + then + " (" + (then - now) + ")";

    [Fact]
    public void EquipmentShowsWhatTheLitPieceWouldMakeOfTheHerosValues()
    {
        using HeadlessFixture fixture = OpenVillage();
        Combatant aria = Hero("Aria");
        int atk = aria.Status[5]!.GetValue();
        int def = aria.Status[DEF]!.GetValue();
        var ironSword = new EquipShortcut(EquipSet.Weapon, 2, 1, 1);
        aria.Inventory.Add(ironSword, false, false, false);
        var part = (EquipmentMenuPart)Screen(2).part[0]!;

        OpenEntry(fixture, "Equipment");
        Until(fixture, () => part.PartBox is { IsOpened: true }, "the Equipment screen opens");
        // Nothing lit in the pieces' list: no line of what would be.
        Assert.DoesNotContain(Drawn(), t => t.StartsWith("->", StringComparison.Ordinal));
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.Return);
        Assert.True(part.EquipmentBox!.Focused);
        int at = part.Equips.ToList().FindIndex(e => e?.GetName() == "Iron Sword");
        MoveTo(fixture, part.EquipmentSelection, at);

        // The Iron Sword in place of the Bronze Sword: ATK higher, the rest as it is.
        int then = aria.Status[5]!.GetPreviewValue(false);
        Assert.True(then > atk, $"the preview's ATK {then} against {atk}");
        List<string> drawn = Drawn();
        Assert.Contains(PreviewLine(atk, then), drawn);
        Assert.DoesNotContain(PreviewLine(def, def), drawn);
        Assert.Equal(atk, aria.Status[5]!.GetValue());
        CloseMenus(fixture);
    }

    [Fact]
    public void CatoHealsBrenFromTheAbilitiesScreenAndBrensFireIsInactiveThere()
    {
        using HeadlessFixture fixture = OpenVillage();
        Combatant bren = Hero("Bren");
        Combatant cato = Hero("Cato");
        StatusValue hp = bren.Status[HP]!;
        hp.SetValue(hp.GetMaxValue() - 30, false, false, false, true, false, false);
        int hurt = hp.GetValue();
        int mp = cato.Status[MP]!.GetValue();
        var part = (AbilityMenuPart)Screen(3).part[0]!;

        OpenEntry(fixture, "Abilities");
        Pick(fixture, 1, cato);
        Until(fixture, () => part.TypeBox is { IsOpened: true }, "the Abilities screen opens");
        Assert.Same(cato, Screen(3).Combatant);
        Assert.Equal(["Magic"], part.TypeChoices.Select(c => c.Content.text));
        Key(fixture, KeyCode.Return);
        Assert.Equal("Heal+", string.Join(" ", part.ContentChoices.Select(c => c.Content.text + (c.Active ? "+" : "-"))));

        // Use, then on whom.
        Key(fixture, KeyCode.Return);
        Pick(fixture, 0, bren);
        Assert.True(hp.GetValue() > hurt);
        Assert.True(cato.Status[MP]!.GetValue() < mp);
        CloseMenus(fixture);

        OpenEntry(fixture, "Abilities");
        Pick(fixture, 1, bren);
        Until(fixture, () => part.TypeBox is { IsOpened: true }, "the Abilities screen opens for Bren");
        Key(fixture, KeyCode.Return);
        // Fire aims at enemies: nothing to use it on here.
        Assert.Equal("Fire-", string.Join(" ", part.ContentChoices.Select(c => c.Content.text + (c.Active ? "+" : "-"))));
        CloseMenus(fixture);
    }

    [Fact]
    public void TacticsTakesBrensRulesetOutIntoTheCollectionAndBackAndSwapsCatosBehaviour()
    {
        using HeadlessFixture fixture = OpenVillage();
        Combatant bren = Hero("Bren");
        Combatant cato = Hero("Cato");
        AICollectionHandler collection = bren.Inventory.AICollection;
        var rulesets = (AIRulesetMenuPart)Screen(4).part[0]!;
        var behaviours = (AIBehaviourMenuPart)Screen(4).part[1]!;
        int careful = collection.GetAIRulesetQuantity(Careful);

        OpenEntry(fixture, "Tactics");
        Pick(fixture, 1, bren);
        Until(fixture, () => Screen(4).Status == MenuStatus.Opened, "the Tactics screen opens");
        // Slots count from 1, as the battle's do.
        Assert.Equal(["Slot 1: Careful"], rulesets.SlotChoices.Select(c => c.Title!.text + ": " + c.Content.text));
        Assert.True(behaviours.SlotBox!.Focused);

        // Tab moves to the ruleset slots; the slot, then its unequip entry, last.
        Key(fixture, KeyCode.Tab);
        Assert.True(rulesets.SlotBox!.Focused);
        Key(fixture, KeyCode.Return);
        Assert.True(rulesets.ContentBox!.Focused);
        Presses(fixture, KeyCode.DownArrow, rulesets.ContentChoices.Count - 1);
        Key(fixture, KeyCode.Return);
        Assert.Null(bren.AI.AIRulesetSlot[0].AIRuleset);
        Assert.Equal("Empty", rulesets.SlotChoices[0].Content.text);
        Assert.Equal(careful + 1, collection.GetAIRulesetQuantity(Careful));

        Key(fixture, KeyCode.Return);
        MoveTo(fixture, rulesets.ContentSelection, rulesets.Contents.ToList().FindIndex(c => c?.GetName() == "Careful"));
        Key(fixture, KeyCode.Return);
        Assert.Equal("Careful", bren.AI.AIRulesetSlot[0].AIRuleset!.GetName());
        // Careful counts no quantity: once collected it stays listed while it is worn.
        Assert.Equal(careful + 1, collection.GetAIRulesetQuantity(Careful));
        CloseMenus(fixture);

        // The party's second Fighter, from Cato's start, into his slot in place of Healer, then Healer back.
        int fighters = collection.GetAIBehaviourQuantity(Fighter);
        int healers = collection.GetAIBehaviourQuantity(Healer);
        OpenEntry(fixture, "Tactics");
        Pick(fixture, 1, cato);
        Until(fixture, () => Screen(4).Status == MenuStatus.Opened, "the Tactics screen opens for Cato");
        Assert.Equal("Healer", behaviours.SlotChoices[0].Content.text);
        Assert.Equal((1, 0), (fighters, healers));
        EquipFromSlot(fixture, behaviours, "Fighter");
        // Neither counts a quantity: the Fighter stays listed, and the Healer taken off joins the collection.
        Assert.Equal(("Fighter", 1, 1),
            (cato.AI.AIBehaviourSlot[0].AIBehaviour!.GetName(), collection.GetAIBehaviourQuantity(Fighter), collection.GetAIBehaviourQuantity(Healer)));
        EquipFromSlot(fixture, behaviours, "Healer");
        Assert.Equal(("Healer", 1, 1),
            (cato.AI.AIBehaviourSlot[0].AIBehaviour!.GetName(), collection.GetAIBehaviourQuantity(Fighter), collection.GetAIBehaviourQuantity(Healer)));
        CloseMenus(fixture);
    }

    [Fact]
    public void ResearchStartsBrewingPotionsAfterItsQuestionAndTheDetailsOfferToCancelIt()
    {
        using HeadlessFixture fixture = OpenVillage();
        Combatant aria = Hero("Aria");
        aria.Research.AddTree(0, false, false, false);
        aria.Inventory.Add(new ItemShortcut(2, 1), false, false, false);
        MenuScreen screen = Halvex.MenuScreens!.data.Single(s => s.name == "Research");
        var part = (ResearchMenuPart)screen.part[0]!;

        OpenEntry(fixture, "Research");
        Until(fixture, () => part.TypeBox is { IsOpened: true }, "the Research screen opens");
        Assert.Equal(["Brew Potions", "Toughness"], part.ItemChoices.Select(c => c.Content.text));
        // Lore, Herb Lore, Brew Potions, then the details' Start research.
        Presses(fixture, KeyCode.Return, 3);
        Assert.True(part.DetailsBox!.Focused);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => part.startQuestion!.IsOpen, "the start question opens");
        Key(fixture, KeyCode.Return);
        Until(fixture, () => part.DetailsActions.SequenceEqual([1]), "the details offer to cancel");
        Assert.Equal(["Cancel research"], part.DetailsChoices.Select(c => c.Content.text));
        Assert.Equal(HalvexFramework.Abilities.ResearchItemState.InResearch, aria.Research.GetTree(0)[0].GetItem(0)!.State);
        CloseMenus(fixture);
    }

    [Fact]
    public void StatusSpendsAriasPointsByKeysAndNextShowsBrensOwn()
    {
        using HeadlessFixture fixture = OpenVillage();
        Combatant aria = Hero("Aria");
        aria.Status[9]!.SetValue(3, false, false, false, true, false, false);
        int atk = aria.Status[5]!.GetBaseValue();
        MenuScreen screen = Halvex.MenuScreens!.data.Single(s => s.name == "Status");
        var part = (StatusValueDistributionMenuPart)screen.part[0]!;

        OpenEntry(fixture, "Status");
        Until(fixture, () => part.Box is { IsOpened: true }, "the Status screen opens");
        Assert.Same(aria, screen.Combatant);
        int shown = aria.Status[5]!.GetValue();
        Presses(fixture, KeyCode.RightArrow, 2);
        Assert.Equal(1, part.AvailablePoints);
        // The hero box beside the inputs shows what the points given would make of ATK, the value itself unchanged.
        Assert.Contains(PreviewLine(shown, shown + 2), Drawn());
        Assert.Equal(shown, aria.Status[5]!.GetValue());
        // The points spent on Aria are not accepted yet: E asks first. The question opens on No, which keeps them;
        // Yes drops them.
        Key(fixture, KeyCode.E);
        Assert.Same(aria, screen.Combatant);
        Assert.True(part.userChangeQuestion!.IsOpen);
        Key(fixture, KeyCode.Return);
        Assert.Equal((aria, 1), (screen.Combatant, part.AvailablePoints));
        Key(fixture, KeyCode.E);
        Assert.True(part.userChangeQuestion.IsOpen);
        Key(fixture, KeyCode.UpArrow);
        Key(fixture, KeyCode.Return);
        Assert.NotSame(aria, screen.Combatant);
        Assert.Equal(screen.Combatant!.Status[9]!.GetValue(), part.AvailablePoints);
        Key(fixture, KeyCode.Q);
        Assert.Same(aria, screen.Combatant);
        Presses(fixture, KeyCode.RightArrow, 2);
        // Accept is the fifth row.
        Presses(fixture, KeyCode.DownArrow, 4);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => screen.Status == MenuStatus.Closed, "the Status screen closes");
        Assert.Equal((atk + 2, 1), (aria.Status[5]!.GetBaseValue(), aria.Status[9]!.GetValue()));
        CloseMenus(fixture);
    }

    // The focused part's first slot, then the named content.
    private static void EquipFromSlot(HeadlessFixture fixture, AIContentMenuPart part, string name)
    {
        Key(fixture, KeyCode.Return);
        Assert.True(part.ContentBox!.Focused);
        int at = part.Contents.ToList().FindIndex(c => c?.GetName() == name);
        Assert.True(at >= 0, name + " is listed");
        MoveTo(fixture, part.ContentSelection, at);
        Key(fixture, KeyCode.Return);
        Assert.True(part.SlotBox!.Focused);
    }
}
