using Engine.InputSystem;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

// The sample's Crafting, Party and Options screens and the Items screen's crafting list, driven by keys through the
// game's tick after Slimes left their Herbs.
public sealed class SampleCraftingPartyTests : HeadlessFixture
{
    private const int Potion = 0, Herb = 3, Slime = 3, PotionRecipe = 0;

    private readonly Group party;

    public SampleCraftingPartyTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        Frames(2);
    }

    private Combatant Member(string name) => party.GetGroup().Single(c => c.GetName() == name);

    private Inventory Held => party.Leader!.Inventory;

    private int Count(int item) => Held.Items.GetCount(item);

    private static MenuScreen Named(string name) => Halvex.MenuScreens!.data.Single(s => s.name == name);

    private void Key(KeyCode key, int after = 12)
    {
        Backend.ScriptedInput.Press(key);
        Frames(1);
        Backend.ScriptedInput.Release(key);
        Frames(after);
    }

    private void OpenFromPause(string entry)
    {
        Key(KeyCode.M);
        for (int i = SampleProject.PauseEntry(entry); i > 0; i--)
        {
            Key(KeyCode.DownArrow, 3);
        }
        Key(KeyCode.Return);
    }

    // Two Slimes fall: each leaves its Herb (and perhaps a Potion) to the party.
    private void WinOverTwoSlimes()
    {
        Battle battle = Halvex.Battle;
        battle.SetType(BattleSystemType.TurnBased);
        Group slimes = new(1);
        for (int i = 0; i < 2; i++)
        {
            Combatant slime = Halvex.Combatants!.Create(Slime, slimes)!;
            slime.Init();
            battle.GetGainsFrom(slime);
        }
        battle.CollectGains(true, true, false, false, false, false, "", -1, null, -1);
        Frames(2);
    }

    private static string Choices(GUIBox? box) => string.Join(", ", (box?.Content as DialogueContent)?.Choices?.Select(c => c.Content.text) ?? []);

    [Fact]
    public void SlimesLeaveHerbsAndCraftingBrewsAPotionFromTwoOfThem()
    {
        WinOverTwoSlimes();
        int potions = Count(Potion);
        Assert.Equal(2, Count(Herb));
        Assert.True(Held.Crafting.HasRecipe(PotionRecipe, 1));

        OpenFromPause("Crafting");
        CraftingMenuPart part = Assert.IsType<CraftingMenuPart>(Named("Crafting").part[0]);
        Assert.Equal("Potion", Choices(part.ContentBox));
        Assert.True(part.ContentBox!.Focused);
        Assert.Contains("Herb", part.TextContent, StringComparison.Ordinal);
        Key(KeyCode.Return);
        Assert.True(part.CreateBox!.Focused);
        Assert.Equal("Create", Choices(part.CreateBox));
        Key(KeyCode.Return);

        Assert.Equal((0, potions + 1), (Count(Herb), Count(Potion)));
        // Without Herbs the recipe stays listed, but neither its create entry nor the OK button can be used.
        Assert.False(part.TextChoices![0].Active);
        Assert.False(part.IsOKButtonActive(part.CreateBox));
    }

    // The Items screen opens on its list, focused, of each type with its sub-types' content (the Herbs beside the
    // medicine), and holds no crafting box: Crafting brews.
    [Fact]
    public void ItemsOpensOnTheFocusedListOfATypeWithItsSubTypesAndNoCraftingBox()
    {
        WinOverTwoSlimes();
        OpenFromPause("Items");
        MenuScreen items = Named("Items");
        InventoryMenuPart part = Assert.IsType<InventoryMenuPart>(items.part[0]);
        Assert.DoesNotContain(items.part, p => p is CraftingListMenuPart);
        Assert.True(part.ContentBox!.Focused);
        Assert.Contains("Herb", part.ContentChoices.Select(c => c.Content.text));
        Assert.Contains("Potion", part.ContentChoices.Select(c => c.Content.text));
    }

    [Fact]
    public void PartyRemovesCatoIntoTheReserveChangeBringsHimBackAndBrenDraggedFirstLeads()
    {
        Combatant aria = Member("Aria"), bren = Member("Bren"), cato = Member("Cato");
        OpenFromPause("Party");
        GroupMenuPart part = Assert.IsType<GroupMenuPart>(Named("Party").part[0]);
        GroupCombatantMenuPart page = Assert.IsType<GroupCombatantMenuPart>(Named("Party").part[1]);
        Assert.Equal("Change, Remove", Choices(part.ActionBox));

        // Remove, then Cato: he waits in the reserve, and his slot is empty.
        Key(KeyCode.DownArrow);
        Key(KeyCode.Return);
        Assert.True(part.BattleBox!.Focused);
        Key(KeyCode.DownArrow);
        Key(KeyCode.DownArrow);
        Assert.Same(cato, page.Combatant);
        Key(KeyCode.Return);
        Assert.Equal([aria, bren], party.GetBattle());
        Assert.Equal([cato], part.NonBattleMembers);
        Assert.Equal([aria, bren, null], part.BattleMembers);
        // The cursor stays on the slot he left, and the description says what an empty slot is.
        Assert.Equal(2, part.BattleSelection);
        DescriptionMenuPart description = Assert.IsType<DescriptionMenuPart>(Named("Party").part[2]);
        Assert.StartsWith("An open place among the fighters.", (description.Box!.Content as DialogueContent)!.Text);

        // Back to the actions, Change, the empty slot, then Cato from the reserve.
        Key(KeyCode.Escape);
        Key(KeyCode.UpArrow);
        Key(KeyCode.Return);
        Key(KeyCode.DownArrow);
        Key(KeyCode.DownArrow);
        Key(KeyCode.Return);
        Assert.True(part.NonBattleBox!.Focused);
        Key(KeyCode.Return);
        Assert.Equal([aria, bren, cato], party.GetBattle());

        part.ChoiceDragSort(part.BattleBox!, 1, 0);
        Frames(2);
        Assert.Equal([bren, aria, cato], party.GetBattle());
        Assert.Same(bren, party.Leader);
    }

    // The whole party fights: the reserve box says no one waits there, and choosing a fighter to change leaves the
    // focus on the fighters rather than on a box with nothing to light. Once Cato is removed the text goes.
    [Fact]
    public void WithNoOneInReserveChangeKeepsTheFocusOnTheFightersAndTheReserveSaysSo()
    {
        OpenFromPause("Party");
        GroupMenuPart part = Assert.IsType<GroupMenuPart>(Named("Party").part[0]);
        string Reserve() => (part.NonBattleBox!.Content as DialogueContent)!.Text;
        Assert.Equal("No one is in reserve. Remove sends a fighter here.", Reserve());

        Key(KeyCode.Return);
        Assert.True(part.BattleBox!.Focused);
        Key(KeyCode.Return);
        Assert.True(part.BattleBox!.Focused);
        Assert.False(part.NonBattleBox!.Focused);

        Key(KeyCode.Escape);
        Key(KeyCode.DownArrow);
        Key(KeyCode.Return);
        Key(KeyCode.DownArrow);
        Key(KeyCode.DownArrow);
        Key(KeyCode.Return);
        Assert.Equal([Member("Cato")], part.NonBattleMembers);
        Assert.Equal(string.Empty, Reserve());
    }

    // A notice raised in the field would stand over the pause menu's list: it closes as the menu opens, while one
    // raised by what is done on a screen shows beside it.
    [Fact]
    public void AnItemNoticeRaisedBeforeAScreenOpensClosesAsItOpens()
    {
        Held.Add(new ItemShortcut(Potion, 1), true, false, false);
        Frames(2);
        Assert.NotEmpty(Halvex.GUI.GetNotifications(NotificationKeys.Inventory));

        Key(KeyCode.M);
        Assert.Empty(Halvex.GUI.GetNotifications(NotificationKeys.Inventory));
        Held.Add(new ItemShortcut(Potion, 1), true, false, false);
        Frames(2);
        Assert.NotEmpty(Halvex.GUI.GetNotifications(NotificationKeys.Inventory));
    }

    [Fact]
    public void AChangedMusicVolumeComesBackOnCancel()
    {
        float volume = Halvex.Game.RealMusicVolume;
        OpenFromPause("Options");
        OptionsMenuPart part = Assert.IsType<OptionsMenuPart>(Named("Options").part[0]);
        Assert.Equal(5, part.ValueInputs!.Count);

        Key(KeyCode.LeftArrow);
        float changed = Halvex.Game.RealMusicVolume;
        Assert.NotEqual(volume, changed);

        Key(KeyCode.Escape, 30);
        Assert.Equal(volume, Halvex.Game.RealMusicVolume);
        Assert.Equal(MenuStatus.Closed, Named("Options").Status);
    }

    [Fact]
    public void ThePauseMenuShowsTheGroupsGoldAndStatusShowsTheHerosPage()
    {
        Key(KeyCode.M);
        InformationMenuPart info = Assert.IsType<InformationMenuPart>(Halvex.MenuScreens!.data[0].part[2]);
        InformationHUDContent content = Assert.IsType<InformationHUDContent>(info.Box!.Content);
        string gold = Held.GetMoney(0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("Gold: " + gold, string.Concat(content.Elements[0]!.label!.OfType<HalvexFramework.UI.TextLabel>().Select(l => l.text)));
        Key(KeyCode.Escape, 30);

        OpenFromPause("Status");
        CombatantMenuPart hero = Assert.IsType<CombatantMenuPart>(Named("Status").part[1]);
        Assert.Equal("Aria", (hero.Box!.Content as DialogueContent)!.Name);
    }
}
