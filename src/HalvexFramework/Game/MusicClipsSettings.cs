namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="MusicClipSetting"/> entries.</summary>
public class MusicClipsSettings : BaseListSettings<MusicClipSetting>
{
    public MusicClipsSettings(HalvexProjectAsset project)
    {
        data = [new MusicClipSetting("Default Music")];
        Load(project);
    }

    public override string FILENAME => "musicClips";

    protected override string EntryWord => "MusicClip";

    protected override MusicClipSetting CreateEntry() => new("New");

    /// <summary>A new entry with the data of the entry at the index and that index as its real id; a plain new one outside the list.</summary>
    public MusicClipSetting GetCopy(int index)
    {
        if (SettingsList.CopyOf(data, index) is not { } copy)
        {
            return new MusicClipSetting();
        }
        copy.RealID = index;
        return copy;
    }

    public override string GetName(int index) =>
        index >= 0 && index < data.Length ? GetEntryName(data[index]) : "MusicClip(" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ") not found";

    protected override string GetEntryName(MusicClipSetting entry) => entry.name;
}
