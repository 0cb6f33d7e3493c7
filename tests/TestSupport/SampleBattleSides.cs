using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace TestSupport;

/// <summary>
/// The sample project's heroes, all played by their AI, and its field monsters, placed facing each other, with the
/// arena's start and end calls around a battle between them.
/// </summary>
public sealed class SampleBattleSides
{
    // The scene objects placed for both sides, destroyed at the end.
    private readonly List<GameObject> placed;

    /// <summary>Sides of the groups' battle members, whose placed scene objects <see cref="End"/> destroys.</summary>
    public SampleBattleSides(Group heroes, Group monsters, List<GameObject> placed)
    {
        Heroes = heroes;
        Monsters = monsters;
        this.placed = placed;
    }

    public Group Heroes { get; }

    public Group Monsters { get; }

    /// <summary>Seeds the random source and places both sides of the sample project the framework runs.</summary>
    public static SampleBattleSides Place()
    {
        EngineRandom.InitState(29);
        Group heroes = Halvex.Game.PlayerHandler.GetGroup(0);
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        Group monsters = Halvex.CombatantGroups.Create(1, 1)!;
        List<GameObject> placed = [];
        List<Combatant> party = heroes.GetBattle();
        for (int i = 0; i < party.Count; i++)
        {
            // The leader too is played by the AI.
            party[i].Setting.aiControlledPlayer = true;
            party[i].AI.AIControlled = true;
            placed.Add(Place(party[i], i, 0));
        }
        List<Combatant> foes = monsters.GetBattle();
        for (int i = 0; i < foes.Count; i++)
        {
            placed.Add(Place(foes[i], i, 2));
        }
        return new SampleBattleSides(heroes, monsters, placed);
    }

    /// <summary>The arena's start calls: both sides join a battle of the type, which starts.</summary>
    public void Start(IBattleArena arena, BattleSystemType type)
    {
        Battle battle = Halvex.Battle!;
        battle.ClearBattle();
        battle.SetBattleArena(arena);
        battle.Join(Heroes.GetBattle());
        battle.Join(Monsters.GetBattle());
        battle.SetType(type);
        Halvex.Control.SetInBattle(1);
        battle.DoBattleBlock(1);
        Halvex.Game.Combatants!.SpawnBattle();
        battle.StartBattle(true);
    }

    /// <summary>The arena's calls once its battle end event has run; then both sides' scene objects are destroyed, so none is left behind.</summary>
    public void End()
    {
        Battle battle = Halvex.Battle!;
        battle.ClearObjectsAndAnimations();
        Halvex.Game.Combatants!.EndBattle();
        battle.DoBattleBlock(-1);
        battle.DoMoveAIBlock(-1);
        Halvex.Control.SetInBattle(-1);
        battle.ClearBattle();
        foreach (GameObject gameObject in placed)
        {
            EngineObject.DestroyImmediate(gameObject);
        }
        placed.Clear();
        foreach (Combatant combatant in Heroes.GetBattle().Concat(Monsters.GetBattle()))
        {
            combatant.GameObject = null;
        }
    }

    private static GameObject Place(Combatant combatant, float x, float z)
    {
        var gameObject = new GameObject(combatant.GetName()) { transform = { position = new Vector3(x, 0, z) } };
        combatant.GameObject = gameObject;
        return gameObject;
    }
}
