using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace Benchmarks;

/// <summary>
/// A whole automatic battle of the sample project: the three heroes, played by their AI, against the field
/// monsters, from the arena's start calls through the game's own frames to the outcome, the gains and the
/// arena's end calls. Each run needs a fresh <see cref="Prepare"/>, since a battle uses up its monsters.
/// </summary>
public sealed class WholeBattleScenario(HalvexProjectAsset project, BattleSystemType type, TurnBasedMode mode)
{
    /// <summary>Frames after which a battle counts as stuck.</summary>
    public const int FrameBound = 3000;

    private readonly Arena arena = new();
    private Group heroes = null!;
    private Group monsters = null!;

    /// <summary>The frames the last run took.</summary>
    public int Frames { get; private set; }

    /// <summary>A fresh framework with the heroes and monsters placed, and the random source seeded.</summary>
    public void Prepare()
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        EngineRandom.InitState(29);
        Halvex.BattleSystem!.turnBased.mode = mode;
        heroes = Halvex.Game.PlayerHandler.GetGroup(0);
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        monsters = Halvex.CombatantGroups.Create(1, 1)!;
        List<Combatant> party = heroes.GetBattle();
        for (int i = 0; i < party.Count; i++)
        {
            party[i].Setting.aiControlledPlayer = true;
            party[i].AI.AIControlled = true;
            Place(party[i], i, 0);
        }
        List<Combatant> foes = monsters.GetBattle();
        for (int i = 0; i < foes.Count; i++)
        {
            Place(foes[i], i, 2);
        }
        arena.Outcome = BattleOutcome.None;
    }

    /// <summary>Runs the battle to its outcome (none when stuck), hands out the gains and ends it as the arena would.</summary>
    public BattleOutcome Run()
    {
        Battle battle = Halvex.Battle!;
        battle.ClearBattle();
        battle.SetBattleArena(arena);
        battle.Join(heroes.GetBattle());
        battle.Join(monsters.GetBattle());
        battle.SetType(type);
        Halvex.Control.SetInBattle(1);
        battle.DoBattleBlock(1);
        Halvex.Game.Combatants!.SpawnBattle();
        battle.StartBattle(true);
        Frames = 0;
        while (arena.Outcome == BattleOutcome.None && Frames < FrameBound)
        {
            EngineHost.RunFrame();
            Frames++;
        }
        if (battle.HasGains)
        {
            battle.CollectGains(true, true, false, false, false, false, string.Empty, -1, null, -1);
        }
        battle.ClearObjectsAndAnimations();
        Halvex.Game.Combatants.EndBattle();
        battle.DoBattleBlock(-1);
        battle.DoMoveAIBlock(-1);
        Halvex.Control.SetInBattle(-1);
        battle.ClearBattle();
        return arena.Outcome;
    }

    private static void Place(Combatant combatant, float x, float z) =>
        combatant.GameObject = new GameObject(combatant.GetName()) { transform = { position = new Vector3(x, 0, z) } };

    private sealed class Arena : IBattleArena
    {
        public BattleOutcome Outcome { get; set; }

        public GameObject? GameObject => null;

        public Vector3 Position => Vector3.zero;

        public GridUseBattleType GridUseType => GridUseBattleType.NoGrid;

        public BattleGridComponent? GridObject => null;

        public BattleGridComponent? NearestGrid => null;

        public bool EnablePA => false;

        public bool OverridePAChance => false;

        public float PAChance => 0;

        public bool EnableEA => false;

        public bool OverrideEAChance => false;

        public float EAChance => 0;

        public bool UseDefaultAutoJoin => true;

        public AutoJoinBattle? AutoJoin => null;

        public void SetSpot(Combatant combatant, BattleSpotSide side, GroupAdvantageType advantage)
        {
        }

        public void AddItemGains(List<IShortcut> loot, bool useInventoryAddType)
        {
        }

        public void SetSpot(Combatant oldCombatant, Combatant? newCombatant)
        {
        }

        public void BattleFinished(BattleOutcome outcome) => Outcome = outcome;
    }
}
