using Engine.InputSystem;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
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

    private static string Choices(GUIBox? box) => string.Join(", ", (box?.Content as DialogueContent)?.Choices?.Select(c => c.Content.text) ?? []);

    private static string[] Lines(BestiaryHUDContent page) =>
        [.. page.Elements.Select(e => string.Concat(e?.label?.OfType<TextLabel>().Select(l => l.text) ?? []))];

    [Fact]
    public void MonsterBookListsTheMonstersMarksTheUnselectedAsNewAndShowsTheSelectedOnesPages()
    {
        Key(KeyCode.M);
        int book = SampleProject.PauseEntry("Monster Book");
        for (int i = 0; i < book; i++)
        {
            Key(KeyCode.DownArrow, 3);
        }
        Key(KeyCode.Return);
        BestiaryTypeMenuPart part = Assert.IsType<BestiaryTypeMenuPart>(Halvex.MenuScreens!.Get(6)!.part[0]);
        Assert.Equal("Monster", Choices(part.TypeBox));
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
}
