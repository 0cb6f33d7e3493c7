using System.Globalization;

namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="VariableConditionTemplate"/> entries.</summary>
public class VariableConditionTemplatesSettings : BaseListSettings<VariableConditionTemplate>
{
    public VariableConditionTemplatesSettings(HalvexProjectAsset project)
    {
        // The empty condition of "None" always holds.
        data = [new VariableConditionTemplate("None")];
        Load(project);
    }

    public override string FILENAME => "variableConditionTemplates";

    protected override string EntryWord => "VariableConditionTemplate";

    public override string GetName(int index) =>
        index >= 0 && index < data.Length
            ? data[index].name
            : "VariableConditionTemplate(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";

    /// <summary>A new entry filled from entry <paramref name="index"/>'s data, an empty one for a bad index; its real id is left unset.</summary>
    public VariableConditionTemplate GetCopy(int index)
    {
        var copy = new VariableConditionTemplate();
        if (index >= 0 && index < data.Length)
        {
            copy.SetData(data[index].GetData());
        }
        return copy;
    }

    protected override VariableConditionTemplate CreateEntry() => new("New");

    protected override string GetEntryName(VariableConditionTemplate entry) => entry.name;
}
