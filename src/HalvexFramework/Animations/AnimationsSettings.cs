namespace HalvexFramework.Animations;

/// <summary>The project's list of <see cref="AnimationSetting"/> entries.</summary>
public class AnimationsSettings : BaseListSettings<AnimationSetting>
{
    public AnimationsSettings(HalvexProjectAsset project)
    {
        data = [new AnimationSetting()];
        Load(project);
    }

    public override string FILENAME => "animations";

    protected override string EntryWord => "AnimationSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AnimationSetting entry) => string.Empty;
}
