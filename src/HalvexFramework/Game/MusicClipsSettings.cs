namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="MusicClipSetting"/> entries.</summary>
public class MusicClipsSettings : BaseListSettings<MusicClipSetting>
{
    public MusicClipsSettings(HalvexProjectAsset project)
    {
        data = [new MusicClipSetting()];
        Load(project);
    }

    public override string FILENAME => "musicClips";

    protected override string EntryWord => "MusicClipSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(MusicClipSetting entry) => string.Empty;
}
