using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>
/// A combatant of the first project definition, named, whose tick writes its name into a log and then runs an
/// action; it counts the global-variable notices and animation rebuilds that reach it and says whether it is in battle.
/// </summary>
internal sealed class LiveCombatant : Combatant
{
    public LiveCombatant(string name, Group? group, int definition = 0)
    {
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
        SetName(name);
    }

    public List<string> Log { get; set; } = [];

    public Action? OnTick { get; set; }

    public bool InBattle
    {
        get => ((BattlePart)Battle).IsInBattle;
        set => ((BattlePart)Battle).IsInBattle = value;
    }

    public int VariableNotices => ((ObjectPart)Object).Notices;

    public int AnimationRebuilds => ((AnimationPart)Animations).Rebuilds;

    public override void Tick(float time, float battleTime)
    {
        Log.Add(GetName());
        OnTick?.Invoke();
    }

    protected override CombatantBattle CreateBattle() => new BattlePart(this);

    protected override CombatantObject CreateObject() => new ObjectPart(this);

    protected override CombatantAnimations CreateAnimations() => new AnimationPart(this);

    private sealed class BattlePart(Combatant owner) : CombatantBattle(owner)
    {
        public bool IsInBattle { get; set; }

        public override bool InBattle => IsInBattle;
    }

    // A change of the global variables reaches the object part through the combatant's variables handler.
    private sealed class ObjectPart(Combatant owner) : CombatantObject(owner)
    {
        public int Notices { get; private set; }

        public override void CheckSpawnedPrefab() => Notices++;
    }

    private sealed class AnimationPart(Combatant owner) : CombatantAnimations(owner)
    {
        public int Rebuilds { get; private set; }

        public override void UpdateAnimations() => Rebuilds++;
    }
}
