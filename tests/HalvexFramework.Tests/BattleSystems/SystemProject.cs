using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.Tests.Formulas;

namespace HalvexFramework.Tests.BattleSystems;

/// <summary>
/// The battle project with scripted combatants, keys the test presses, and a formula 0 that gives each combatant
/// the value the test sets for it (its turn value share or its time bar fill), and a formula 1 that gives 0.
/// </summary>
public abstract class SystemProject : BattleProject
{
    private readonly Dictionary<Combatant, float> values = [];

    internal PressedKeys Keys { get; } = new();

    internal static BattleSystemSettings Systems => Halvex.BattleSystem!;

    internal void StartSystems(Action<DataObject>? settings = null)
    {
        Start(settings);
        FormulaFixture.UseFormulas(new Formula("Value") { startIndex = 0, step = [new TableStep(values)] }, new Formula("Zero"));
        // Bars start empty.
        Systems.activeTime.startFormulaID = 1;
        Keys.Install();
    }

    /// <summary>What formula 0 gives the combatant.</summary>
    internal void Value(Combatant combatant, float value) => values[combatant] = value;

    internal SystemCombatant Player(string name, float value = 0)
    {
        var combatant = new SystemCombatant(name, Halvex.Game.ActiveGroup, Log);
        Halvex.Game.ActiveGroup.Join(combatant, false, false);
        // Every member is the player's to command, not only the leader.
        combatant.AI.AIControlled = false;
        Value(combatant, value);
        return combatant;
    }

    internal SystemCombatant Foe(string name, Group group, float value = 0)
    {
        var combatant = new SystemCombatant(name, group, Log, 1);
        group.Join(combatant, false, false);
        Value(combatant, value);
        // Foes attack at once when asked.
        combatant.Script.Pick = () => new TurnAction(combatant);
        return combatant;
    }

    /// <summary>Joins the combatants and starts the battle with the system.</summary>
    internal void Begin(BattleSystemType type, params Combatant[] combatants)
    {
        if (Halvex.Game.ActiveGroup.GetBattle().Count == 0)
        {
            // A player's leader that stays out of the fight keeps a battle of foes alone from being won at once.
            Player("Leader");
        }
        foreach (Combatant combatant in combatants)
        {
            Battle.Join(combatant);
        }
        Battle.SetType(type);
        Battle.StartBattle(true);
    }

    internal void LogTurnEnds(params Combatant[] combatants)
    {
        foreach (Combatant combatant in combatants)
        {
            combatant.Battle.TurnStateChanged += c =>
            {
                if (c.Battle.TurnState == CombatantTurnState.AfterTurn)
                {
                    Log.Add("turnend " + c.GetName());
                }
                else if (c.Battle.TurnState == CombatantTurnState.InTurn)
                {
                    Log.Add("turnstart " + c.GetName());
                }
            };
        }
    }

    /// <summary>Runs frames until the log holds the number of entries of the words.</summary>
    internal void RunUntil(int count, params string[] words)
    {
        for (int i = 0; i < 200 && Log.Count(e => words.Any(w => e.StartsWith(w + " ", StringComparison.Ordinal))) < count; i++)
        {
            Frames(1);
        }
    }

    /// <summary>The log's entries that start with one of the words, in order.</summary>
    internal string Steps(params string[] words) =>
        string.Join(", ", Log.Where(entry => words.Any(word => entry.StartsWith(word + " ", StringComparison.Ordinal))));

    private sealed class TableStep(Dictionary<Combatant, float> values) : BaseFormulaStep
    {
        public override int Calculate(FormulaCall call)
        {
            call.result += call.user != null ? values.GetValueOrDefault(call.user) : 0;
            return next;
        }
    }
}
