namespace HalvexFramework.Battles;

/// <summary>One stage of an action combo: the actions that continue it and the action that may replace them.</summary>
public class ActionComboStageSettings : BaseData
{
    /// <summary>Seconds within which this stage must be continued once reached; 0 sets no limit.</summary>
    public float availableTime;

    /// <summary>Any one of them continues the chain.</summary>
    public ActionComboRequirement[] requirementAction = [new()];

    public bool useReplacementAction;

    /// <summary>Stored with the stage; nothing reads it at run time.</summary>
    public bool resetStageOnFail;
    public ActionSelection? replacementAction;

    /// <summary>Whether the action continues the chain at this stage.</summary>
    public bool Continues(BaseAction action)
    {
        foreach (ActionComboRequirement requirement in requirementAction)
        {
            if (requirement.CheckAction(action))
            {
                return true;
            }
        }
        return false;
    }
}
