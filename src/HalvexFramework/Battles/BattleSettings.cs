using HalvexFramework.Formulas;

namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSettings" record.</summary>
public class BattleSettings : DataRecordSettings
{
    public bool useBattleRange = true;
    public Utilities.Range battleRange = new(20);

    /// <summary>The counter chance of every combatant without its own; its bonuses are added.</summary>
    public FloatValue counterChance = new(0);

    public FloatValue blockChance = new(0);

    public FloatValue escapeChance = new(50);

    public FloatValue experienceFactor = new(1);

    /// <summary>The percent of a damaging change that a defending combatant takes, for the user and the target.</summary>
    public FloatValue defendRate = new(50);

    /// <summary>The cast time of every item without its own.</summary>
    public CastTimeSettings itemCastTime = new();

    /// <summary>The level-up bonus of every combatant without its own.</summary>
    public Status.LevelUpBonus lvlUp = new();

    /// <summary>The class level-up bonus of every class without its own.</summary>
    public Status.LevelUpBonus cLvlUp = new();

    public BattleSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSettings";
}
