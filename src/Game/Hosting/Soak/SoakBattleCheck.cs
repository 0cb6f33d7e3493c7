using System.Globalization;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace Game.Hosting.Soak;

/// <summary>
/// In every battle each standing combatant that the player does not command acts within a bound of battle time, and
/// no victory shows while a foe stands. Battle time runs while the battle does not wait on the player: in real time
/// always, as the fight goes on under the menus there; in active time while the bars fill; elsewhere while no box has
/// the focus and no hero she commands chooses. An action may start and end within one frame (a swing with no event
/// to wait for), so the check hears each fighter's action state as well as looking at the action lists.
/// </summary>
public sealed class SoakBattleCheck : ISoakCheck, IDisposable
{
    /// <summary>The battle time a combatant the AI plays may go without acting.</summary>
    public const float ActBound = 20f;

    private readonly Dictionary<Combatant, float> lastActed = [];
    private readonly List<Combatant> fighters = [];
    private readonly List<Combatant> heard = [];
    private readonly CombatantChanged stateChanged;
    private readonly Action<GUIBox> opened;
    private GUIBox? victory;
    private bool inBattle;
    private float clock;

    public SoakBattleCheck()
    {
        opened = box =>
        {
            if (box.Content is DialogueContent dialogue && dialogue.Text.StartsWith("Victory", StringComparison.Ordinal))
            {
                victory = box;
            }
        };
        GUIHandler.BoxOpened += opened;
        stateChanged = combatant =>
        {
            if (combatant.Actions.ActionState == CombatantActionState.InAction)
            {
                lastActed[combatant] = clock;
            }
        };
    }

    public void Dispose()
    {
        GUIHandler.BoxOpened -= opened;
        StopHearing();
    }

    public SoakFault? AfterFrame(int frame, SoakInput input)
    {
        Battle battle = Halvex.Battle;
        SoakScreen.Fighters(fighters);
        if (victory is { } shown)
        {
            victory = null;
            foreach (Combatant fighter in fighters)
            {
                if (Halvex.Game.ActiveGroup.IsEnemy(fighter) && !fighter.Status.IsDead)
                {
                    return new SoakFault("no victory while a foe stands", BoxOpenedOutput.Line(shown) + " opened while " + fighter.GetName() + " stands");
                }
            }
        }
        if (!battle.IsBattleRunning)
        {
            inBattle = false;
            StopHearing();
            return null;
        }
        if (!inBattle)
        {
            inBattle = true;
            StopHearing();
            lastActed.Clear();
            clock = 0;
        }
        // Active time counts while its bars fill: they stand while a menu pauses them, on the grid's Examine too.
        // Elsewhere it stands while a hero the player commands chooses, on a grid mode with no box too (the facing, Move, Examine).
        if (battle.System is ActiveTimeBattle active ? active.CanTick : battle.IsRealTime || (Halvex.GUI.Focus == null && !PlayerChooses()))
        {
            clock += Halvex.Game.DeltaBattleTime;
        }
        Acted(battle.Actions.Queued);
        Acted(battle.Actions.Active);
        Acted(battle.Actions.Casting);
        Acted(battle.Actions.Special);
        Combatant? leader = Halvex.Game.ActiveGroup.BattleLeader;
        foreach (Combatant fighter in fighters)
        {
            if (!heard.Contains(fighter))
            {
                heard.Add(fighter);
                fighter.Actions.ActionStateChanged += stateChanged;
            }
            if (!lastActed.TryGetValue(fighter, out float last))
            {
                lastActed[fighter] = clock;
                continue;
            }
            bool byHand = !fighter.IsAIControlled && (!battle.IsRealTime || fighter == leader);
            if (!byHand && clock - last > ActBound)
            {
                return new SoakFault("every combatant the player does not command acts",
                    fighter.GetName() + " has not acted for " + (clock - last).ToString("0", CultureInfo.InvariantCulture) + " s of battle time in a " + battle.Type + " battle");
            }
        }
        return null;
    }

    public void SceneLoaded()
    {
        inBattle = false;
        StopHearing();
    }

    private void StopHearing()
    {
        foreach (Combatant combatant in heard)
        {
            combatant.Actions.ActionStateChanged -= stateChanged;
        }
        heard.Clear();
    }

    private bool PlayerChooses()
    {
        foreach (Combatant fighter in fighters)
        {
            if (!fighter.IsAIControlled && fighter.Actions.IsChoosing)
            {
                return true;
            }
        }
        return false;
    }

    private void Acted(IReadOnlyList<BaseAction> actions)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            if (actions[i].User is { } user)
            {
                lastActed[user] = clock;
            }
        }
    }
}
