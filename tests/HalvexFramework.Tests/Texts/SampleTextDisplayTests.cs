/*
 * Checks the sample project's own wording for costs, name lists and level-up lines against the
 * loaded data. The constructor loads the sample once per test, and the combatants are then created
 * by id in the active group. The expected strings come from the sample, so changing its texts or
 * costs means changing them here.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Texts;

// The sample writes costs as the amount before the status value, names an empty party "No one", and says whose
// ability or piece of equipment reached a level.
public sealed class SampleTextDisplayTests : HeadlessFixture
{
    /// <summary>
    /// Ids of abilities in the sample's data; reordering the abilities there would make these tests
    /// read other ones.
    /// </summary>
    private const int Fire = 1;
    private const int Heal = 2;

    public SampleTextDisplayTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void FireAndHealShowTheirCostsAndThePartyItsNames()
    {
        Group party = Halvex.Game.ActiveGroup;
        Combatant bren = Halvex.Combatants!.Create(1, party)!;
        bren.Init();
        Combatant cato = Halvex.Combatants.Create(2, party)!;
        cato.Init();
        var fire = new AbilityShortcut(Fire, 1, AbilityActionType.Ability);
        var heal = new AbilityShortcut(Heal, 1, AbilityActionType.Ability);
        TextSystem.CombatantNamesDisplay names = Halvex.TextDisplaySettings!.combatantNameList;

        Assert.Equal(("5 MP", "4 MP"), (fire.GetInfo(bren), heal.GetInfo(cato)));
        Assert.Equal(("Bren, Cato", "No one"), (names.GetNames([bren, cato]), names.GetNames([])));
    }

    [Fact]
    public void TheLevelUpLineOfAnAbilityOrAPieceOfEquipmentSaysWhoseItIs()
    {
        Combatant bren = Halvex.Combatants!.Create(1, Halvex.Game.ActiveGroup)!;
        bren.Init();
        var fire = new AbilityShortcut(Fire, 1, AbilityActionType.Ability);
        TextSystem.ConsoleSettings console = Halvex.ConsoleSettings!;

        // All three texts get the same ability and level, so the weapon and armor texts must print
        // the very same line as the ability text.
        foreach (TextSystem.ConsoleTextLevelUp text in new[] { console.levelUpAbility, console.levelUpWeapon, console.levelUpArmor })
            text.Print(bren, fire, 2);

        string lines = Halvex.Game.Console.GetLines(false);
        // Splitting at a line that occurs n times gives n + 1 pieces, so subtracting one counts
        // the lines: three prints make four pieces.
        Assert.Equal(3, lines.Split("Bren's Fire reaches level 2.").Length - 1);
    }
}
