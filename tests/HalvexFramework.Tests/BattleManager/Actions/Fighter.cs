using HalvexFramework.Abilities;
using HalvexFramework.Animations;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>A named combatant of a project definition standing at a point, with a weapon's base attacks and counter attack the test gives it.</summary>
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

    private readonly List<AbilityShortcut> weapon = [];
    private AbilityShortcut? counterAttack;

    /// <summary>The base attack of the fighter's weapon, used in place of its definition's; none leaves the definition's.</summary>
    public AbilityShortcut? BaseAttack
    {
        get => weapon.Count > 0 ? weapon[0] : null;
        set => SetBaseAttacks(value == null ? [] : [value]);
    }

    /// <summary>The weapon's counter attack, used in place of the definition's.</summary>
    public AbilityShortcut? CounterAttack
    {
        get => counterAttack;
        set
        {
            counterAttack = value;
            Abilities.ResetEquipmentAttacks();
        }
    }

    /// <summary>The weapon's chain of base attacks.</summary>
    public void SetBaseAttacks(params AbilityShortcut[] chain)
    {
        weapon.Clear();
        weapon.AddRange(chain);
        Abilities.ResetEquipmentAttacks();
    }

    protected override CombatantEquipment CreateEquipment() => new Weapon(this);

    protected override CombatantActions CreateActions() => new LoggedActions(this);

    protected override CombatantAnimations CreateAnimations() => new LoggedAnimations(this);

    private sealed class LoggedAnimations(Fighter owner) : CombatantAnimations(owner)
    {
        public override AnimInfo Play(int animationTypeID)
        {
            owner.log?.Add("play " + owner.GetName() + " " + animationTypeID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return AnimInfo.None;
        }
    }

    private sealed class Weapon(Fighter owner) : CombatantEquipment(owner)
    {
        public override bool GetBaseAttacks(List<AbilityShortcut> list)
        {
            list.AddRange(owner.weapon);
            return owner.weapon.Count > 0;
        }

        public override AbilityShortcut? GetCounterAttack() => owner.counterAttack;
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
