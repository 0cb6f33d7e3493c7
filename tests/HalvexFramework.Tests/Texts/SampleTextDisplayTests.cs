using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Texts;

// The sample writes costs as the amount before the status value, and names an empty party "No one".
public sealed class SampleTextDisplayTests : HeadlessFixture
{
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
}
