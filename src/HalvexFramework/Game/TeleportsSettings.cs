using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="Teleport"/> entries, "teleports".</summary>
public class TeleportsSettings : BaseLanguageListSettings<Teleport>
{
    public TeleportsSettings(HalvexProjectAsset project)
    {
        data = [new Teleport("Default Teleport")];
        Load(project);
    }

    public override string FILENAME => "teleports";

    /// <summary>As <see cref="BaseLanguageListSettings{T}.Get"/>, with a warning naming the list and the id when the id lies outside.</summary>
    public Teleport? GetOrWarn(int id)
    {
        if (id < 0 || id >= data.Length)
        {
            Log.Warning("Data file \"" + FILENAME + "\": teleport " + id.ToString(CultureInfo.InvariantCulture) + " is not in the list ("
                + data.Length.ToString(CultureInfo.InvariantCulture) + " entries); "
                + (data.Length > 0 ? "the first teleport is used." : "nothing happens."));
        }
        return Get(id);
    }

    /// <summary>The ids of the teleports in list order; only the available ones unless conditions are ignored.</summary>
    public List<int> GetTeleportIDs(bool ignoreConditions)
    {
        var ids = new List<int>();
        for (int i = 0; i < data.Length; i++)
        {
            if (ignoreConditions || data[i].Available())
            {
                ids.Add(i);
            }
        }
        return ids;
    }

    /// <summary>One entry per id, in order, made by the layout.</summary>
    public List<ChoiceContent> GetChoicesForIDs(List<int> ids, ContentLayout layout)
    {
        var choices = new List<ChoiceContent>(ids.Count);
        foreach (int id in ids)
        {
            choices.Add((Get(id) is { } teleport ? layout.GetChoiceContent(teleport) : null) ?? new ChoiceContent());
        }
        return choices;
    }

    /// <summary>A new entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public Teleport? GetCopy(int index)
    {
        Teleport? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    protected override string EntryWord => "Teleport";

    protected override string GetEntryName(Teleport entry) => entry.GetName();

    protected override string GetEntryDescription(Teleport entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(Teleport entry) => entry.GetIconOrFirst();

    protected override Teleport CreateEntry() => new("New");
}
