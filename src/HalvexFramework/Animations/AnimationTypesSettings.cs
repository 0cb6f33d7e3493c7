namespace HalvexFramework.Animations;

/// <summary>The project's list of <see cref="AnimationType"/> entries.</summary>
public class AnimationTypesSettings : BaseListSettings<AnimationType>
{
    /// <summary>Moving up in the air.</summary>
    public int jumpID = 4;

    /// <summary>The type a combatant plays when it dies.</summary>
    public int deathID = 9;

    /// <summary>The type a combatant plays when it is revived.</summary>
    public int reviveID = 10;

    /// <summary>The type the winners play at a victory.</summary>
    public int victoryID = 11;

    public AnimationTypesSettings(HalvexProjectAsset project)
    {
        data = [new AnimationType()];
        Load(project);
    }

    public override string FILENAME => "animationTypes";

    protected override string EntryWord => "AnimationType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AnimationType entry) => string.Empty;
}
