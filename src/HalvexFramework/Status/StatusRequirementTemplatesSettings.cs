using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Formulas;

namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusRequirementTemplate"/> entries.</summary>
public class StatusRequirementTemplatesSettings : BaseListSettings<StatusRequirementTemplate>
{
    public StatusRequirementTemplatesSettings(HalvexProjectAsset project)
    {
        // The empty list of "None" always passes.
        data = [new StatusRequirementTemplate("None")];
        Load(project);
        WarnSelfReferences();
    }

    public override string FILENAME => "statusRequirementTemplates";

    protected override string EntryWord => "StatusRequirementTemplate";

    protected override bool ParenthesisedNotFound => true;

    /// <summary>A new entry filled from entry <paramref name="index"/>'s data, an empty one for a bad index; its real id is left unset.</summary>
    public StatusRequirementTemplate GetCopy(int index)
    {
        var copy = new StatusRequirementTemplate();
        if (index >= 0 && index < data.Length)
        {
            copy.SetData(data[index].GetData());
        }
        return copy;
    }

    protected override StatusRequirementTemplate CreateEntry() => new("New");

    protected override string GetEntryName(StatusRequirementTemplate entry) => entry.name;

    // Such a template would recurse without end; its checks stop at the depth bound instead, and the data should be mended.
    private void WarnSelfReferences()
    {
        foreach (StatusRequirementTemplate template in data)
        {
            if (template.ReachesItself(this))
            {
                Log.Warning("Data file \"statusRequirementTemplates\", template " + template.RealID.ToString(CultureInfo.InvariantCulture) +
                    " \"" + template.name + "\": it reaches itself through its requirements; its checks and registrations stop "
                    + EvaluationBudget.MaxDepth.ToString(CultureInfo.InvariantCulture) + " templates deep, and a check fails there.");
            }
        }
    }
}
