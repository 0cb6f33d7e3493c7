
/*
 * Seeds nine default sound types before Load gets the project, and gives the base list its file
 * name, entry word and new entries; GetCopy duplicates one entry.
 */
namespace HalvexFramework.Animations;

/// <summary>The project's list of <see cref="SoundType"/> entries.</summary>
public class SoundTypesSettings : BaseListSettings<SoundType>
{
    public SoundTypesSettings(HalvexProjectAsset project)
    {
        // Position is the ID that Sound.typeID refers to: "Damage" is 0, "Attack 1" is 6;
        // reordering shifts them.
        data =
        [
            new SoundType("Damage"),
            new SoundType("Evade"),
            new SoundType("Death"),
            new SoundType("Use 1"),
            new SoundType("Use 2"),
            new SoundType("Use 3"),
            new SoundType("Attack 1"),
            new SoundType("Attack 2"),
            new SoundType("Attack 3"),
        ];
        Load(project);
    }

    public override string FILENAME => "soundTypes";

    protected override string EntryWord => "SoundType";

    protected override bool ParenthesisedNotFound => true;

    /// <summary>A new entry filled from entry <paramref name="index"/>'s data, an empty one for a bad index.</summary>
    public SoundType GetCopy(int index)
    {
        var copy = new SoundType();
        if (index >= 0 && index < data.Length)
        {
            // Values pass through the entry's data into a new instance, which is returned without
            // joining the list.
            copy.SetData(data[index].GetData());
        }
        return copy;
    }

    protected override SoundType CreateEntry() => new("New");

    protected override string GetEntryName(SoundType entry) => entry.name;
}
