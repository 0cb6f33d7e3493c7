using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

// The sample's battle HUDs in a battle of its heroes against its field monsters.
public sealed class SampleBattleHUDTests : HeadlessFixture
{
    private readonly SampleBattleSides sides;

    public SampleBattleHUDTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.NewGame(false);
        Frames(2);
        sides = SampleBattleSides.Place();
    }

    private static string Text(GUIBox box) =>
        string.Concat(((HUDElementListContent)box.Content!).Elements.SelectMany(e => e?.label ?? []).OfType<TextLabel>().Select(l => l.text));

    private T HUD<T>()
        where T : HUDInstance => Halvex.GUI.HUDs.OfType<T>().Single();

    [Fact]
    public void ATurnBasedBattleShowsTheComingTurnsTheLatestHeroAndTheTooltip()
    {
        sides.Start(new BattleManager.RecordingArena([]), BattleSystemType.TurnBased);
        Frames(3);
        TurnOrderHUDInstance order = HUD<TurnOrderHUDInstance>();
        Assert.True(order.Displaying);
        List<Combatant> coming = ((TurnBasedBattle)Halvex.Battle.System!).GetTurnOrder(-1);
        Assert.Equal(coming.Select(c => c.GetName()), order.Boxes.Select(box => ((CombatantHUDContent)box.Content!).Combatant!.GetName()));
        Assert.All(order.Boxes, box => Assert.Contains(((CombatantHUDContent)box.Content!).Combatant!.GetName(), Text(box)));
        Assert.False(HUD<TimebarHUDInstance>().Displaying);

        LatestTurnHUDInstance latest = HUD<LatestTurnHUDInstance>();
        Halvex.Battle.FireLatestTurn(sides.Heroes.GetMember(1));
        Halvex.Battle.FireLatestTurn(sides.Monsters.GetBattle()[0]);
        sides.Heroes.GetMember(1)!.Battle.TurnState = CombatantTurnState.InTurn;
        sides.Heroes.GetMember(1)!.Actions.IsChoosing = true;
        Frames(2);
        Assert.True(latest.Displaying);
        Assert.StartsWith(sides.Heroes.GetMember(1)!.GetName() + " chooses", Text(latest.Box!));

        int fire = Halvex.Abilities!.data.ToList().FindIndex(a => a.GetName() == "Fire");
        Halvex.GUI.Tooltip.ForceTooltip(new AbilityShortcut(fire, 1, AbilityActionType.Ability), 0, false);
        Frames(2);
        TooltipHUDInstance tooltip = HUD<TooltipHUDInstance>();
        Assert.True(tooltip.Displaying);
        Assert.Equal("Fire: " + Halvex.Abilities.Get(fire)!.GetDescription(), Text(tooltip.Box!));
        Assert.Empty(Logged.Warnings);
    }

    // The bar says that a hero chooses only while the hero does (its AI's short think as well as the player's menu,
    // so it claims no turn for the player), and in an active-time battle, where several heroes
    // wait at once behind the one menu that is open, only that the hero is ready. Once the hero has chosen (its action
    // waiting or running, a monster's turn) the box goes rather than standing empty or naming a hero who does nothing;
    // in real time, where the others act on their own, it never shows.
    [Theory]
    [InlineData(BattleSystemType.TurnBased, " chooses")]
    [InlineData(BattleSystemType.Phase, " chooses")]
    [InlineData(BattleSystemType.ActiveTime, " is ready")]
    [InlineData(BattleSystemType.RealTime, null)]
    public void TheLatestTurnBarSaysWhatTheHeroIsDoingNow(BattleSystemType system, string? line)
    {
        sides.Start(new BattleManager.RecordingArena([]), system);
        Frames(2);
        // Paused, the battle's own turns stand still while the HUD goes on.
        Halvex.Game.PauseGame(true, false, false);
        LatestTurnHUDInstance latest = HUD<LatestTurnHUDInstance>();
        Combatant hero = sides.Heroes.GetMember(2)!;
        Halvex.Battle.FireLatestTurn(hero);
        hero.Battle.TurnState = CombatantTurnState.InTurn;
        hero.Actions.IsChoosing = true;
        Frames(2);
        if (line == null)
        {
            Assert.True(latest.Box is null or { hidden: true }, "the bar shows in real time: " + (latest.Box == null ? string.Empty : Text(latest.Box)));
            return;
        }
        Assert.True(latest.Displaying);
        Assert.False(latest.Box!.hidden);
        Assert.StartsWith(hero.GetName() + line, Text(latest.Box!));
        Assert.DoesNotContain(system == BattleSystemType.ActiveTime ? " chooses" : " is ready", Text(latest.Box!));

        // Chosen, still in its turn while the action waits for the others' choices.
        hero.Actions.IsChoosing = false;
        Frames(2);
        Assert.True(latest.Box!.hidden, "the bar stands after the choice: " + Text(latest.Box!));

        // A monster's turn keeps the hero in the box, out of sight.
        hero.Battle.TurnState = CombatantTurnState.AfterTurn;
        Halvex.Battle.FireLatestTurn(sides.Monsters.GetBattle()[0]);
        Frames(2);
        Assert.Same(hero, ((CombatantHUDContent)latest.Box!.Content!).Combatant);
        Assert.True(latest.Box!.hidden, "the bar stands in the monsters' turn: " + Text(latest.Box!));
    }

    [Fact]
    public void AnActiveTimeBattleMovesTheCombatantsAlongTheTimeBar()
    {
        sides.Start(new BattleManager.RecordingArena([]), BattleSystemType.ActiveTime);
        Frames(2);
        TimebarHUDInstance bar = HUD<TimebarHUDInstance>();
        Assert.True(bar.Displaying);
        Assert.False(HUD<TurnOrderHUDInstance>().Displaying);
        Assert.Equal(sides.Heroes.GetBattle().Count + sides.Monsters.GetBattle().Count, bar.Boxes.Count);
        // The sample's bar runs up the screen: its tags climb as the times fill.
        float[] before = [.. bar.Boxes.Select(box => box.BasePosition.y)];
        Frames(3);
        Assert.NotEqual(before, bar.Boxes.Select(box => box.BasePosition.y));
    }

    // A fallen combatant leaves the bar, a monster or a hero alike; one brought back stands on it again.
    [Fact]
    public void AFallenCombatantsTagLeavesTheTimeBarAndComesBackWithItsRevival()
    {
        sides.Start(new BattleManager.RecordingArena([]), BattleSystemType.ActiveTime);
        Frames(2);
        TimebarHUDInstance bar = HUD<TimebarHUDInstance>();
        GUIBox Of(Combatant combatant) => bar.Boxes.Single(box => ((CombatantHUDContent)box.Content!).Combatant == combatant);
        Combatant monster = sides.Monsters.GetBattle()[0];
        Combatant hero = sides.Heroes.GetBattle()[0];
        Assert.All(bar.Boxes, box => Assert.False(box.hidden, Text(box)));

        monster.Status.DeathState = CombatantDeathState.Dead;
        hero.Status.DeathState = CombatantDeathState.Dead;
        Frames(2);
        Assert.True(Of(monster).hidden, "the fallen monster keeps its tag");
        Assert.True(Of(hero).hidden, "the fallen hero keeps its tag");
        Assert.All(bar.Boxes.Where(box => box != Of(monster) && box != Of(hero)), box => Assert.False(box.hidden, Text(box)));

        hero.Status.DeathState = CombatantDeathState.Alive;
        Frames(2);
        Assert.False(Of(hero).hidden);
        Assert.Contains(hero.GetName(), Text(Of(hero)));
    }
}
