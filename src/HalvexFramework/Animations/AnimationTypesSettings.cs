
namespace HalvexFramework.Animations;

/// <summary>The project's list of <see cref="AnimationType"/> entries and the types the system plays by itself.</summary>
public class AnimationTypesSettings : BaseListSettings<AnimationType>
{
    public int idleID;

    public int walkID = 1;

    public int runID = 2;

    public int sprintID = 3;

    /// <summary>Moving up in the air.</summary>
    public int jumpID = 4;

    public int fallID = 5;

    /// <summary>Landing after a long fall.</summary>
    public int landID = 6;

    public int actionChooseIdleID;

    public int actionWaitIdleID;

    public int actionCastIdleID;

    public int turnEndedIdleID;

    /// <summary>The type a combatant plays when it dies.</summary>
    public int deathID = 9;

    /// <summary>The type a combatant plays when it is revived.</summary>
    public int reviveID = 10;

    /// <summary>The type the winners play at a victory.</summary>
    public int victoryID = 11;

    public AnimationTypesSettings(HalvexProjectAsset project)
    {
        data =
        [
            new AnimationType("Idle"),
            new AnimationType("Walk"),
            new AnimationType("Run"),
            new AnimationType("Sprint"),
            new AnimationType("Jump"),
            new AnimationType("Fall"),
            new AnimationType("Land"),
            new AnimationType("Damage"),
            new AnimationType("Evade"),
            new AnimationType("Death"),
            new AnimationType("Revive"),
            new AnimationType("Victory"),
            new AnimationType("Attack"),
        ];
        Load(project);
    }

    public override string FILENAME => "animationTypes";

    protected override string EntryWord => "AnimationType";

    protected override bool ParenthesisedNotFound => true;

    /// <summary>Whether the ID names a type of the list.</summary>
    public bool IsValid(int typeID) => typeID >= 0 && typeID < data.Length;

    /// <summary>Reads the fields; older data kept the damage, critical and evade types here, which now go to the first damage type.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("damageID") && Halvex.DamageTypes?.Get(0) is { } first && Halvex.DamageTypes.Count > 0)
        {
            data.Get("damageID", ref first.damageAnimationTypeID);
            data.Get("criticalDamageID", ref first.criticalDamageAnimationTypeID);
            data.Get("evadeID", ref first.evadeAnimationTypeID);
        }
    }

    protected override AnimationType CreateEntry() => new("New");

    protected override string GetEntryName(AnimationType entry) => entry.name;
}
