namespace HalvexFramework.Animations;

/// <summary>The project's list of <see cref="SoundType"/> entries.</summary>
public class SoundTypesSettings : BaseListSettings<SoundType>
{
    public SoundTypesSettings(HalvexProjectAsset project)
    {
        data = [new SoundType()];
        Load(project);
    }

    public override string FILENAME => "soundTypes";

    protected override string EntryWord => "SoundType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(SoundType entry) => string.Empty;
}
