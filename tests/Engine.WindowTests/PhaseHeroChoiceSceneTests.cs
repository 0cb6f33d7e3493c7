using Engine.InputSystem;
using Engine.Raylib.Fonts;
using Engine.WindowTests.Layout;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using Game.Hosting;

namespace Engine.WindowTests;

// In a field phase battle the "Heroes" list closes on the hero Enter picked; a click on a hero's body while it
// closes must not leave the battle with nobody choosing (the click's menu opened, then the list's pick closed it).
[Collection(EngineStateCollection.Name)]
public sealed class PhaseHeroChoiceSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AClickOnAHeroWhileTheHeroesListClosesOnAPickLeavesAMenuToAnswer(int clicked)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using FontCache? fonts = HeadlessTextMeasure.Install(fixture.Backend, SampleProject.Folder);
        BattleViewSceneTests.Open(fixture, "field", BattleSystemType.Phase, 3);
        PhaseCombatantChoice choice = Halvex.BattleSystem!.phase.combatantChoice;
        for (int frame = 0; frame < 1200 && !(choice.IsOpen && Halvex.GUI.Focus is { Controlable: true }); frame++)
            fixture.Frames(1);
        Assert.True(choice.IsOpen, "the Heroes list did not open");
        var heroes = Halvex.Game.ActiveGroup.GetBattle().Where(h => !h.Status.IsDead).ToList();

        fixture.Backend.ScriptedInput.Press(KeyCode.Return);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(1);
        Assert.True(choice.ClosingOnPick, "Enter did not pick a hero");
        Halvex.Battle.CombatantClicked(heroes[clicked]);
        fixture.Frames(120);

        Combatant? chooser = Halvex.Battle.GetMenuUser();
        Assert.True(chooser?.Battle.BattleMenu is { Box: { Focused: true, Controlable: true } } || choice.IsOpen,
            "nobody's menu takes the keys: the battle says " + Halvex.Battle.SelectingCombatant?.GetName() + " chooses, the focus is " + Halvex.GUI.Focus?.settings.name);
    }
}
