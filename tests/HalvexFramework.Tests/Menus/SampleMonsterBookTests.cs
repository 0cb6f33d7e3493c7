using Engine.InputSystem;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Menus;

// The sample's Monster Book after a Slime and a Goblin were defeated in the field, opened and browsed by keys.
public sealed class SampleMonsterBookTests : HeadlessFixture
{
    private const int Slime = 3, Goblin = 4, Field = 1;

    public SampleMonsterBookTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Halvex.Game.SetArea(Field, false);
        foreach (int id in new[] { Slime, Goblin })
        {
            Combatant foe = Halvex.Combatants!.Create(id, new Group(1))!;
            foe.Init();
            Halvex.Game.Bestiary.AddBlank(foe, [Field], false);
            Halvex.Game.Bestiary.Killed(foe);
        }
        Frames(2);
    }

    private void Key(KeyCode key, int after = 12)
    {
        Backend.ScriptedInput.Press(key);
        Frames(1);
        Backend.ScriptedInput.Release(key);
        Frames(after);
    }

    private static MenuScreen Screen(string name) => Halvex.MenuScreens!.data.First(s => s!.name == name)!;

    private void OpenMonsterBook()
    {
        Key(KeyCode.M);
        int book = SampleProject.PauseEntry("Monster Book");
        for (int i = 0; i < book; i++)
        {
            Key(KeyCode.DownArrow, 3);
        }
        Key(KeyCode.Return);
    }

    private static string Choices(GUIBox? box) => string.Join(", ", (box?.Content as DialogueContent)?.Choices?.Select(c => c.Content.text) ?? []);

    private static string[] Lines(BestiaryHUDContent page) =>
        [.. page.Elements.Select(e => string.Concat(e?.label?.OfType<TextLabel>().Select(l => l.text) ?? []))];

    [Fact]
    public void MonsterBookListsTheMonstersMarksTheUnselectedAsNewAndShowsTheSelectedOnesPages()
    {
        OpenMonsterBook();
        BestiaryTypeMenuPart part = Assert.Single(Screen("Monster Book").part.OfType<BestiaryTypeMenuPart>());
        Assert.Equal("Monster, Back", Choices(part.TypeBox));
        Assert.Equal("Goblin (new), Slime (new)", Choices(part.ContentBox));

        // Into the list: the Goblin is selected and seen; the Slime stays new until it is selected too.
        Key(KeyCode.Return);
        Assert.Equal("Goblin, Slime (new)", Choices(part.ContentBox));
        Assert.Equal("Goblin   Lv 1", Lines(part.EntryPage!)[0]);
        Key(KeyCode.DownArrow);
        Assert.Equal("Goblin, Slime", Choices(part.ContentBox));
        BestiaryHUDContent page = part.EntryPage!;
        Combatant slime = page.Combatant!;
        Assert.Equal("Slime", slime.GetName());
        string hp = slime.Status[0]!.GetMaxValue().ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("HP " + hp + "/" + hp, Lines(page)[2]);
        Assert.Equal("Status", page.Name);

        // Into the page: Return turns it, E steps to the other monster on the same page; the kept display copy is shown.
        Key(KeyCode.Return);
        Assert.True(part.DetailBox!.Focused);
        Key(KeyCode.Return);
        Assert.Equal("About", part.EntryPage!.Name);
        Key(KeyCode.E);
        Assert.Equal(("About", "Goblin"), (part.EntryPage!.Name, part.EntryPage.Combatant!.GetName()));
        Assert.Same(Halvex.Game.Bestiary.GetEntry(Goblin, 0, 1, 1)!.GetCombatant(), part.EntryPage.Combatant);
        Key(KeyCode.E);
        Assert.Same(slime, part.EntryPage!.Combatant);
    }

    // By Place lists only the place types with a known area, so its lit row is a bright one, and each box is titled
    // by what it holds: the type's areas beside the types, the area's monsters once an area is chosen.
    [Fact]
    public void ByPlaceListsTheKnownPlaceTypesAndTitlesTheAreasAndTheMonstersByWhatHoldsThem()
    {
        OpenMonsterBook();
        Key(KeyCode.Tab);
        ButtonListMenuPart button = Assert.Single(Screen("Monster Book").part.OfType<ButtonListMenuPart>());
        Assert.Equal("By Place", Choices(button.Box));
        Assert.True(button.Box!.Focused);
        Key(KeyCode.Return, 30);

        BestiaryAreaMenuPart part = Assert.Single(Screen("Monster Places").part.OfType<BestiaryAreaMenuPart>());
        Assert.Equal(MenuStatus.Opened, Screen("Monster Places").Status);
        Assert.Equal("Wilds, Back", Choices(part.TypeBox));
        DialogueContent types = (part.TypeBox!.Content as DialogueContent)!;
        Assert.True(types.Choices![types.Selection].Active);
        Assert.Equal("Places", types.Name);
        Assert.Equal(("Field", "Wilds"), (Choices(part.AreaBox), (part.AreaBox!.Content as DialogueContent)!.Name));
        Key(KeyCode.Return);
        Key(KeyCode.Return);
        Assert.Equal("Goblin, Slime", Choices(part.EntryListBox));
        Assert.Equal("Met in the Field", (part.EntryListBox!.Content as DialogueContent)!.Name);
        Assert.Equal(("Goblin", "Status"), (part.EntryPage!.Combatant!.GetName(), part.EntryPage.Name));
        Key(KeyCode.DownArrow);
        Assert.Equal("Slime", part.EntryPage!.Combatant!.GetName());

        // Back through the levels; leaving the places shows the Monster Book again.
        for (int i = 0; i < 3; i++)
        {
            Key(KeyCode.Escape, 30);
        }
        Assert.Equal((MenuStatus.Closed, MenuStatus.Opened), (Screen("Monster Places").Status, Screen("Monster Book").Status));
    }
}
