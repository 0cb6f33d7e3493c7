namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="Difficulty"/> entries.</summary>
public class DifficultiesSettings : BaseListSettings<Difficulty>
{
    public DifficultiesSettings(HalvexProjectAsset project)
    {
        data = [new Difficulty()];
        Load(project);
    }

    public override string FILENAME => "difficulties";

    protected override string EntryWord => "Difficulty";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Difficulty entry) => string.Empty;

    public float GetTimeFactor() => Current()?.timeFactor ?? 1;

    public float GetMovementFactor() => Current()?.movementFactor ?? 1;

    public float GetBattleFactor() => Current()?.battleFactor ?? 1;

    public float GetAnimationFactor() => Current()?.animationFactor ?? 1;

    // Unlike Get, an index outside the list has no difficulty, so its factors stay neutral.
    private Difficulty? Current()
    {
        int index = Game.GameHandler.CurrentDifficulty;
        return index >= 0 && index < data.Length ? data[index] : null;
    }
}
