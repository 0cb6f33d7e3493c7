using HalvexFramework.Animations;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status.Effects;

/// <summary>
/// A combatant whose equipment holds auto-effect lists per piece (<see cref="Pieces"/>), whose battle state is
/// set by the test, and which writes the animations it plays and the UI marks it gets into <see cref="Log"/>.
/// </summary>
internal sealed class EffectCombatant : Combatant
{
    public EffectCombatant(int definition, Group? group = null)
    {
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
    }

    /// <summary>The equipped pieces: each an auto-effect list and the object standing for the piece.</summary>
    public List<(AutoEffects Effects, object Piece)> Pieces { get; } = [];

    public bool InBattle { get; set; }

    public List<string> Log { get; } = [];

    public int UIMarks { get; private set; }

    /// <summary>Unequips the piece: it leaves its slot, then its auto effects are taken back.</summary>
    public void Unequip(object piece)
    {
        (AutoEffects effects, object _) = Pieces.Single(p => p.Piece == piece);
        Pieces.RemoveAll(p => p.Piece == piece);
        effects.RemoveEffects(this, piece);
    }

    protected override CombatantEquipment CreateEquipment() => new HeldEquipment(this);

    protected override CombatantBattle CreateBattle() => new SetBattle(this);

    protected override CombatantAnimations CreateAnimations() => new LoggedAnimations(this);

    protected override CombatantUI CreateUI() => new CountedUI(this);

    private sealed class HeldEquipment(EffectCombatant owner) : CombatantEquipment(owner)
    {
        public override void SetStartEffects()
        {
            foreach ((AutoEffects effects, object piece) in owner.Pieces.ToArray())
            {
                effects.ChangeEffects(owner, owner, piece);
            }
        }

        public override bool CanApplyEffect(int effectID) => owner.Pieces.All(p => p.Effects.CanApplyEffect(owner, effectID));

        public override bool CanRemoveEffect(int effectID) => owner.Pieces.All(p => p.Effects.CanRemoveEffect(owner, effectID));

        public override void UseAttackEffects(Combatant target) => owner.Pieces.ForEach(p => p.Effects.UseAttackEffects(owner, target));

        public override void UseDefenceEffects(Combatant target) => owner.Pieces.ForEach(p => p.Effects.UseDefenceEffects(owner, target));
    }

    private sealed class SetBattle(EffectCombatant owner) : CombatantBattle(owner)
    {
        public override bool InBattle => owner.InBattle;
    }

    private sealed class LoggedAnimations(EffectCombatant owner) : CombatantAnimations(owner)
    {
        public override AnimInfo Play(int animationTypeID)
        {
            owner.Log.Add("play " + animationTypeID);
            return AnimInfo.None;
        }
    }

    private sealed class CountedUI(EffectCombatant owner) : CombatantUI(owner)
    {
        public override void MarkChange()
        {
            owner.UIMarks++;
            base.MarkChange();
        }
    }
}
