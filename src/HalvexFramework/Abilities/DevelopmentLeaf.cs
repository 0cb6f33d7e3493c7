using System.Text;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;

namespace HalvexFramework.Abilities;

/// <summary>Something a combatant buys with its own resources: its costs, requirements and the variables set on learning.</summary>
public abstract class DevelopmentLeaf : BaseData
{
    public bool ownName;
    public string[] name = [];
    public bool ownDescription;
    public string[] description = [];
    public UserVariableOrigin finishVariableOrigin = UserVariableOrigin.Global;
    public VariableSetter finishVariables = new();
    public LearnCost[] learnCost = [];
    public SimpleCombatantRequirement learnRequirements = new();

    /// <summary>Reads the fields, then the requirements and variable origin of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("needed") || data.GetFileArray("learnRequirement") is { Length: > 0 })
        {
            var upgraded = new DataObject();
            Needed needed = Needed.All;
            data.Get("needed", ref needed);
            upgraded.Set("needed", (int)needed);
            upgraded.Set("req", data.GetFileArray("learnRequirement") ?? []);
            learnRequirements = new SimpleCombatantRequirement();
            learnRequirements.SetData(upgraded);
        }
        if (data.Contains<bool>("finishUserVariables"))
        {
            bool user = false;
            data.Get("finishUserVariables", ref user);
            if (user)
            {
                finishVariableOrigin = UserVariableOrigin.Object;
            }
        }
    }

    public virtual bool CanLearn(Combatant? combatant) => CheckCosts(combatant) && CheckRequirements(combatant);

    public virtual bool CheckCosts(Combatant? combatant)
    {
        if (combatant == null)
        {
            return true;
        }
        foreach (LearnCost cost in learnCost)
        {
            if (cost != null && !cost.CheckCosts(combatant))
            {
                return false;
            }
        }
        return true;
    }

    public virtual bool CheckRequirements(Combatant? combatant) => combatant != null && learnRequirements.Check(combatant);

    /// <summary>Sets the finish variables, then takes every cost in order.</summary>
    public virtual void ConsumeCosts(Combatant combatant)
    {
        if (finishVariableOrigin is UserVariableOrigin.Global or UserVariableOrigin.Both)
        {
            finishVariables.SetVariables(Halvex.Game.Variables);
        }
        if (finishVariableOrigin is UserVariableOrigin.Object or UserVariableOrigin.Both)
        {
            finishVariables.SetVariables(combatant.Variables);
        }
        foreach (LearnCost cost in learnCost)
        {
            cost?.Consume(combatant);
        }
    }

    /// <summary>The texts of every cost, in list order.</summary>
    public virtual string GetCostString(Combatant combatant)
    {
        var text = new StringBuilder();
        foreach (LearnCost cost in learnCost)
        {
            cost?.GetCostString(text, combatant);
        }
        return text.ToString();
    }

    /// <summary>Every cost takes its part off the preview, in list order.</summary>
    public virtual void GetCostPreview(Combatant combatant, StatusPreview preview)
    {
        foreach (LearnCost cost in learnCost)
        {
            cost?.GetCostPreview(combatant, preview);
        }
    }

    public abstract void Learn(Combatant combatant);

    public abstract IShortcut? GetShortcut(Combatant combatant, UpgradeDisplayType displayType);
}
