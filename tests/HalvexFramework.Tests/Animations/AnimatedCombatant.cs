using HalvexFramework.Animations;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Animations;

/// <summary>A combatant of a project definition whose worn weapons' animation sets are given by the test.</summary>
internal sealed class AnimatedCombatant : Combatant
{
    public readonly List<AnimationSetting> weaponSets = [];

    public AnimatedCombatant(int definition, Group group)
    {
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
    }

    protected override CombatantAnimations CreateAnimations() => new WornAnimations(this);

    private sealed class WornAnimations(AnimatedCombatant owner) : CombatantAnimations(owner)
    {
        protected override void GetEquipmentAnimationSettings(List<AnimationSetting> list) => list.AddRange(owner.weaponSets);
    }
}
