using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Status;

/// <summary>A named list of status requirements, reused by its index in the statusRequirementTemplates list.</summary>
public class StatusRequirementTemplate : BaseIndexData
{
    // Checks and registrations run on the main thread only.
    private static int depth;

    public string name = string.Empty;

    public Needed needed = Needed.All;

    public StatusRequirement?[] req = [];

    // A fault is logged once per template; a requirement checked every frame would flood the log.
    private bool faultReported;

    public StatusRequirementTemplate()
    {
    }

    public StatusRequirementTemplate(string name)
    {
        this.name = name;
    }

    public bool CheckRequirement(Combatant? combatant) => Check(combatant, RequirementVariant.Normal);

    public bool CheckRequirementPreview(Combatant? combatant) => Check(combatant, RequirementVariant.Preview);

    public bool CheckRequirementBestiary(Combatant? combatant) => Check(combatant, RequirementVariant.Bestiary);

    /// <summary>Registers the listener with each requirement in order; a template that reaches itself stops at the depth bound.</summary>
    public void RegisterStatusChanges(Combatant? combatant, IStatusChanged notify) => Subscribe(combatant, notify, true);

    public void UnregisterStatusChanges(Combatant? combatant, IStatusChanged notify) => Subscribe(combatant, notify, false);

    /// <summary>The list check over its requirements; fails when templates reach back into themselves beyond the depth bound or the evaluation's budget.</summary>
    internal bool Check(Combatant? combatant, RequirementVariant variant)
    {
        BudgetGrant grant = EvaluationBudget.Enter(ref depth);
        try
        {
            if (grant == BudgetGrant.Granted)
            {
                return StatusRequirement.CheckList(combatant, req, needed, variant);
            }
            Report(grant, "The check fails");
            return false;
        }
        finally
        {
            EvaluationBudget.Exit(grant, ref depth);
        }
    }

    /// <summary>Whether the template can reach itself through its requirements and the templates they name.</summary>
    internal bool ReachesItself(StatusRequirementTemplatesSettings templates)
    {
        var seen = new HashSet<int>();
        var open = new Stack<StatusRequirement?[]?>();
        open.Push(req);
        while (open.Count > 0)
        {
            StatusRequirement?[]? list = open.Pop();
            if (list == null)
            {
                continue;
            }
            foreach (StatusRequirement? entry in list)
            {
                if (entry?.requirementType == StatusRequirementType.Requirements)
                {
                    open.Push(entry.req);
                }
                else if (entry?.requirementType == StatusRequirementType.Template && templates.Get(entry.templateID) is { } named)
                {
                    if (named == this)
                    {
                        return true;
                    }
                    if (seen.Add(named.RealID))
                    {
                        open.Push(named.req);
                    }
                }
            }
        }
        return false;
    }

    private void Subscribe(Combatant? combatant, IStatusChanged notify, bool add)
    {
        BudgetGrant grant = EvaluationBudget.Enter(ref depth);
        try
        {
            if (grant != BudgetGrant.Granted)
            {
                Report(grant, "The registration stops there");
            }
            else if (add)
            {
                StatusRequirement.Register(combatant, req, notify);
            }
            else
            {
                StatusRequirement.Unregister(combatant, req, notify);
            }
        }
        finally
        {
            EvaluationBudget.Exit(grant, ref depth);
        }
    }

    private void Report(BudgetGrant grant, string outcome)
    {
        if (faultReported || grant == BudgetGrant.Exhausted)
        {
            return;
        }
        faultReported = true;
        string fault = grant == BudgetGrant.TooDeep
            ? "templates nest more than " + EvaluationBudget.MaxDepth.ToString(CultureInfo.InvariantCulture) +
              " deep; the template reaches itself through its requirements"
            : "its evaluation ran out of the budget of " + EvaluationBudget.Limit.ToString(CultureInfo.InvariantCulture) +
              " steps and nested checks; the templates it takes part in check each other too often";
        Log.Error("Data file \"statusRequirementTemplates\", template " + RealID.ToString(CultureInfo.InvariantCulture) +
                  " \"" + name + "\": " + fault + ". " + outcome + ".");
    }
}
