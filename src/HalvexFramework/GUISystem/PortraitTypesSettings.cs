/*
 * Holds the list of portrait types, starting from built-in entries, and supplies the base list
 * class with its file name, entry names and new entries.
 */
using System.Globalization;

namespace HalvexFramework.GUISystem;

/// <summary>The project's list of <see cref="PortraitType"/> entries, by which owners keep several portraits.</summary>
public class PortraitTypesSettings : BaseListSettings<PortraitType>
{
    public PortraitTypesSettings(HalvexProjectAsset project)
    {
        // The defaults must come before Load; set afterwards, they would overwrite what it put
        // into data.
        data = [new("Normal"), new("Happy"), new("Sad"), new("Angry"), new("Baffled")];
        Load(project);
    }

    public override string FILENAME => "portraitTypes";

    protected override string EntryWord => "PortraitType";

    protected override string GetEntryName(PortraitType entry) => entry.name;

    /// <summary>
    /// An index outside the list gives a readable text instead of throwing: 7 with five entries
    /// gives "PortraitType(7) not found".
    /// </summary>
    public override string GetName(int index) => index >= 0 && index < data.Length
        ? data[index].name
        : "PortraitType(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";

    protected override PortraitType CreateEntry() => new("New");
}
