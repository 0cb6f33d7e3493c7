using Engine.Objects;
using Engine.Particles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

// The sample project's Poison bubbles green on its bearer, and when it ends the bubbles stop and go a second later.
public sealed class SamplePoisonBubblesTests : HeadlessFixture
{
    public SamplePoisonBubblesTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void PoisonBubblesGreenOnItsBearerThenStopsAndGoesASecondAfterTheEffect()
    {
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Combatant aria = Halvex.Game.ActiveGroup.GetMember(0)!;
        Combatant slime = Halvex.Combatants!.Create(3, null)!;
        slime.Init();
        aria.GameObject = new GameObject("Aria");
        Assert.Equal("Slime Attack", slime.Abilities.GetBaseAttack(0)?.GetName());

        new StatusEffectCast { effectCast = EffectCast.Add, effectID = 0 }.ChangeEffect(slime, aria, false, null);
        Frames(5);

        ParticleSystem bubbles = aria.GameObject.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(bubbles.particleCount > 10);
        Particle first = bubbles.GetParticle(0);
        Assert.True(first.color.g > 0.9f && first.color.r < 0.6f && first.color.b < 0.3f);
        // Up from the bearer's feet.
        Assert.True(first.velocity.y > 0.8f);
        Assert.InRange(bubbles.WorldPosition(first).y, 0.3f, 1.5f);

        new StatusEffectCast { effectCast = EffectCast.Remove, effectID = 0 }.ChangeEffect(aria, aria, false, null);
        Frames(5);
        Assert.False(bubbles.isEmitting);
        Assert.False(EngineObject.IsMissing(bubbles.gameObject));
        Frames(6);
        Assert.True(EngineObject.IsMissing(bubbles.gameObject));
    }
}
