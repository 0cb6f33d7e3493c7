using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>A named combatant of a project definition standing at a point, with a base attack and counter attack the test gives it.</summary>
internal sealed class Fighter : Combatant
{
    private readonly List<string>? log;

    public Fighter(string name, Group group, float x, int definition = 0, List<string>? log = null)
    {
        this.log = log;
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
        SetName(name);
        GameObject = new GameObject(name) { transform = { position = new Vector3(x, 0, 0) } };
        group.Join(this, false, false);
    }

    public AbilityShortcut? BaseAttack { get; set; }

    public AbilityShortcut? CounterAttack { get; set; }

    protected override CombatantAbilities CreateAbilities() => new Attacks(this);

    protected override CombatantActions CreateActions() => new LoggedActions(this);

    protected override CombatantAnimations CreateAnimations() => new LoggedAnimations(this);

    private sealed class LoggedAnimations(Fighter owner) : CombatantAnimations(owner)
    {
        public override void Play(int animationTypeID) =>
            owner.log?.Add("play " + owner.GetName() + " " + animationTypeID.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private sealed class Attacks(Fighter owner) : CombatantAbilities(owner)
    {
        public override AbilityShortcut? GetCurrentBaseAttack() => owner.BaseAttack;

        public override AbilityShortcut? GetCounterAttack() => owner.CounterAttack;

        public override void NextBaseAttack() => owner.log?.Add("next base attack " + owner.GetName());
    }

    private sealed class LoggedActions(Fighter owner) : CombatantActions(owner)
    {
        public override void Choose(bool newTurn, bool autoCallMenu) => owner.log?.Add("choose " + owner.GetName() + " " + newTurn);

        public override bool DequeueNextAction()
        {
            owner.log?.Add("dequeue " + owner.GetName());
            return false;
        }
    }
}
