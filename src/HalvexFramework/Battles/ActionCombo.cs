using Engine.Diagnostics;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>
/// A combatant's run of one action combo: the stage reached, the time left to continue it, and the replacement it
/// handed out and that is not yet performed.
/// </summary>
public class ActionCombo : ISaveData
{
    private int comboID = -1;
    private int stage;
    private float availableTime;
    private ActionComboSettings? settings;
    private BaseAction? usedAction;
    private bool warned;

    public ActionCombo(int comboID)
    {
        this.comboID = comboID;
        settings = Halvex.ActionCombos?.Get(comboID);
    }

    public ActionCombo(DataObject data)
    {
        LoadGame(data);
    }

    public int ID => comboID;

    public int Stage => stage;

    /// <summary>Seconds left to continue the current stage; 0 while no limit runs.</summary>
    public float AvailableTime => availableTime;

    private ActionComboStageSettings? CurrentStage =>
        settings != null && stage >= 0 && stage < settings.action.Length ? settings.action[stage] : null;

    /// <summary>The stage's replacement for a chosen action that continues the chain; none leaves the action as chosen.</summary>
    public BaseAction? GetReplacementAction(BaseAction action)
    {
        if (usedAction != null || CurrentStage is not { } current || action.User is not { } user || !current.Continues(action)
            || !current.useReplacementAction)
        {
            return null;
        }
        if (current.replacementAction == null)
        {
            WarnMissingReplacement();
            Reset();
            return null;
        }
        current.replacementAction.GetAction(out BaseAction? replacement, user, true, true, false, false, false, true, false, false, false,
            action.blockBattleCamera);
        if (replacement == null)
        {
            Reset();
            return null;
        }
        KeepTargets(action, replacement);
        usedAction = replacement;
        return replacement;
    }

    private void WarnMissingReplacement()
    {
        if (!warned)
        {
            warned = true;
            Log.Warning("Action combo " + comboID + ", stage " + stage + ": \"useReplacementAction\" is on but \"replacementAction\" is missing; no action replaces the chosen one.");
        }
    }

    // The chosen targets the replacement can take stay; with none of them it keeps its automatic ones.
    private static void KeepTargets(BaseAction chosen, BaseAction replacement)
    {
        if (chosen.target is not { Count: > 0 } targets)
        {
            return;
        }
        List<Combatant>? kept = null;
        foreach (Combatant target in targets)
        {
            if (replacement.CanTarget(target))
            {
                (kept ??= []).Add(target);
            }
        }
        if (kept != null)
        {
            replacement.SetTargets(kept);
        }
    }

    /// <summary>After an action was performed: the pending replacement or a continuing action advances the chain, any other resets it.</summary>
    public void CheckStageIncrease(BaseAction? performedAction)
    {
        if (performedAction == null || CurrentStage is not { } current
            || (!ReferenceEquals(performedAction, usedAction) && !current.Continues(performedAction)))
        {
            usedAction = null;
            Reset();
            return;
        }
        usedAction = null;
        stage++;
        if (stage >= settings!.action.Length)
        {
            Reset();
        }
        else
        {
            availableTime = settings.action[stage].availableTime;
        }
    }

    /// <summary>Counts the time left down while the combo's setting allows; at 0 the chain goes back to its start.</summary>
    public void Tick(Combatant combatant)
    {
        if (availableTime > 0 && CanDecrease(combatant))
        {
            availableTime -= HalvexCore.Instance.GUITimeDelta;
            if (availableTime <= 0)
            {
                Reset();
            }
        }
    }

    public bool CanDecrease(Combatant combatant) => settings?.decreaseTime switch
    {
        ActionTimeDecreaseType.Always => true,
        ActionTimeDecreaseType.WhileChoosing => combatant.Actions.IsChoosing,
        ActionTimeDecreaseType.WhileInAction => combatant.Actions.ActionState == CombatantActionState.InAction,
        _ => false,
    };

    /// <summary>Back to the first stage with no time running.</summary>
    public void Reset()
    {
        stage = 0;
        availableTime = 0;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("comboID", comboID);
        data.Set("stage", stage);
        data.Set("availableTime", availableTime);
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("comboID", ref comboID);
        data.Get("stage", ref stage);
        data.Get("availableTime", ref availableTime);
        settings = Halvex.ActionCombos?.Get(comboID);
    }
}
