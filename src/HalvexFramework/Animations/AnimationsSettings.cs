
/*
 * Seeds the list with one "Default" animation set before Load gets the project, and supplies the
 * base list with its file name, entry word, new entries and the name shown by each entry.
 */
namespace HalvexFramework.Animations;

/// <summary>The project's list of <see cref="AnimationSetting"/> entries.</summary>
public class AnimationsSettings : BaseListSettings<AnimationSetting>
{
    public AnimationsSettings(HalvexProjectAsset project)
    {
        data = [new AnimationSetting("Default")];
        Load(project);
    }

    public override string FILENAME => "animations";

    protected override string EntryWord => "AnimationSetting";

    protected override bool ParenthesisedNotFound => true;

    protected override AnimationSetting CreateEntry() => new("New");

    protected override string GetEntryName(AnimationSetting entry) => entry.name;
}
