using System.Text;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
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
        UpgradeData(data, ref learnRequirements, ref finishVariableOrigin);
    }

    /// <summary>
    /// The requirements of older data ("needed" with the status requirements in "learnRequirement") and its
    /// "finishUserVariables" flag, each only when present.
    /// </summary>
    internal static void UpgradeData(DataObject data, ref SimpleCombatantRequirement requirements, ref UserVariableOrigin origin)
    {
        if (data.Contains<int>("needed") || data.GetFileArray("learnRequirement") is { Length: > 0 })
        {
            var upgraded = new DataObject();
            Needed needed = Needed.All;
            data.Get("needed", ref needed);
            upgraded.Set("needed", (int)needed);
            upgraded.Set("req", data.GetFileArray("learnRequirement") ?? []);
            requirements = new SimpleCombatantRequirement();
            requirements.SetData(upgraded);
        }
        if (data.Contains<bool>("finishUserVariables"))
        {
            bool user = false;
            data.Get("finishUserVariables", ref user);
            if (user)
            {
                origin = UserVariableOrigin.Object;
            }
        }
    }

    /// <summary>The variable changes on the game's variables, the combatant's or both, as the origin says.</summary>
    internal static void SetVariables(VariableSetter variables, UserVariableOrigin origin, Combatant combatant)
    {
        if (origin is UserVariableOrigin.Global or UserVariableOrigin.Both)
        {
            variables.SetVariables(Halvex.Game.Variables);
        }
        if (origin is UserVariableOrigin.Object or UserVariableOrigin.Both)
        {
            variables.SetVariables(combatant.Variables);
        }
    }

    /// <summary>Whether the combatant can pay every cost, taken in order; payable without a combatant.</summary>
    internal static bool CheckCosts(LearnCost[] costs, Combatant? combatant)
    {
        if (combatant == null)
        {
            return true;
        }
        foreach (LearnCost cost in costs)
        {
            if (cost != null && !cost.CheckCosts(combatant))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The texts of every cost, in list order.</summary>
    internal static string GetCostString(LearnCost[] costs, Combatant combatant)
    {
        var text = new StringBuilder();
        foreach (LearnCost cost in costs)
        {
            cost?.GetCostString(text, combatant);
        }
        return text.ToString();
    }

    /// <summary>Every cost takes its part off the preview, in list order.</summary>
    internal static void GetCostPreview(LearnCost[] costs, Combatant combatant, StatusPreview preview)
    {
        foreach (LearnCost cost in costs)
        {
            cost?.GetCostPreview(combatant, preview);
        }
    }

    public virtual bool CanLearn(Combatant? combatant) => CheckCosts(combatant) && CheckRequirements(combatant);

    public virtual bool CheckCosts(Combatant? combatant) => CheckCosts(learnCost, combatant);

    public virtual bool CheckRequirements(Combatant? combatant) => combatant != null && learnRequirements.Check(combatant);

    /// <summary>Sets the finish variables, then takes every cost in order.</summary>
    public virtual void ConsumeCosts(Combatant combatant)
    {
        SetVariables(finishVariables, finishVariableOrigin, combatant);
        foreach (LearnCost cost in learnCost)
        {
            cost?.Consume(combatant);
        }
    }

    /// <summary>The texts of every cost, in list order.</summary>
    public virtual string GetCostString(Combatant combatant) => GetCostString(learnCost, combatant);

    /// <summary>Every cost takes its part off the preview, in list order.</summary>
    public virtual void GetCostPreview(Combatant combatant, StatusPreview preview) => GetCostPreview(learnCost, combatant, preview);

    public abstract void Learn(Combatant combatant);

    public abstract IShortcut? GetShortcut(Combatant combatant, UpgradeDisplayType displayType);
}
