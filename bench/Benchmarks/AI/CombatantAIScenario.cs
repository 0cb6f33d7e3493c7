using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace Benchmarks.AI;

/// <summary>
/// The sample's AI at work: 30 Arias knowing Flurry and two copies of it, each combo past its first stage, ticking;
/// one Aria with four behaviour slots whose content leaves while her ATK is 0 or less, so a change of ATK reaches
/// all four; and Bren deciding against two Slimes in a turn-based battle.
/// </summary>
public sealed class CombatantAIScenario
{
    private const int ATK = 5;

    private readonly List<Combatant> allies = [];
    private readonly List<Combatant> enemies = [];

    public CombatantAIScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        HalvexCore.Instance.GUITimeDelta = 1 / 6000f;
        ActionCombosSettings combos = Halvex.ActionCombos!;
        combos.data = [combos.data[0], combos.data[0], combos.data[0]];
        Halvex.Combatants!.Get(0)!.actionCombo = [0, 1, 2];
        for (int i = 0; i < 30; i++)
        {
            Combatant aria = Halvex.Combatants.Create(0, null)!;
            aria.Init();
            aria.Actions.CheckActionCombos(new AbilityAction(aria, aria.Abilities.GetCurrentBaseAttack()!));
            Comboing.Add(aria);
        }

        var leaving = new SimpleCombatantRequirement
        {
            req = [new StatusRequirement { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.StatusValue, selectionID = ATK, setter = ValueSetter.Value, comparison = ValueCheck.IsGreater, value = 0 } }],
        };
        Halvex.AIBehaviours!.data = [new AIBehaviour("Watchful") { singleEquip = false, useEquipRequirements = true, autoUnequip = true, equipRequirement = leaving }];
        Halvex.AIBehaviours.SetRealIDs();
        Slotted = Halvex.Combatants.Create(0, null)!;
        Slotted.Init();
        Slotted.AI.AddAIBehaviourSlots([new(), new(), new(), new()]);

        Bren = CombatantScenario.Create(1, Halvex.Game.ActiveGroup);
        // Without his behaviour he decides on the base attack, the plain decision the graph benchmarks compare with.
        Bren.AI.RemoveAllAIBehaviourSlots(false);
        Halvex.Game.ActiveGroup.Join(Bren, false, false);
        Bren.GameObject = new Engine.Objects.GameObject("Bren");
        Halvex.BattleSettings!.useAIRange = false;
        allies.Add(Bren);
        var monsters = new Group(1);
        for (int i = 0; i < 2; i++)
        {
            Combatant slime = CombatantScenario.Create(3, monsters);
            slime.GameObject = new Engine.Objects.GameObject("Slime " + i) { transform = { position = new Engine.Mathematics.Vector3(i, 0, 3) } };
            enemies.Add(slime);
        }
        Battle battle = Halvex.Battle!;
        battle.Join([Bren, .. enemies]);
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(true);
        Bren.Battle.ActionBar = 1;
        Bren.Actions.IsChoosing = true;
    }

    public List<Combatant> Comboing { get; } = [];

    public Combatant Slotted { get; }

    public Combatant Bren { get; }

    /// <summary>One frame of the 90 combos' time.</summary>
    public void TickCombos()
    {
        foreach (Combatant aria in Comboing)
        {
            aria.Actions.Tick(0);
        }
    }

    /// <summary>ATK up and down by one: two changes, each reaching the four slots' requirements.</summary>
    public void ChangeStatus()
    {
        StatusValue atk = Slotted.Status[ATK]!;
        atk.AddValue(1, false, false, false, false, false, false);
        atk.AddValue(-1, false, false, false, false, false, false);
    }

    /// <summary>How many of the four slots hold their behaviour.</summary>
    public int Equipped => Slotted.AI.AIBehaviourSlot.Count(s => s.Equipped);

    public BaseAction? Decide() => Bren.AI.GetAction(allies, enemies);
}
