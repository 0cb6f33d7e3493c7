using Engine.Objects;
using Engine.Particles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

// The sample project's Poison bubbles green on its bearer's own cell, and when it ends the bubbles stop and go a second later.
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
        var head = new GameObject("Head");
        head.transform.SetParent(aria.GameObject.transform, false);
        head.transform.localPosition = new Engine.Mathematics.Vector3(0, 1.8f, 0);
        Assert.Equal("Slime Attack", slime.Abilities.GetBaseAttack(0)?.GetName());

        new StatusEffectCast { effectCast = EffectCast.Add, effectID = 0 }.ChangeEffect(slime, aria, false, null);
        Frames(5);

        ParticleSystem bubbles = aria.GameObject.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(bubbles.particleCount > 10);
        Particle first = bubbles.GetParticle(0);
        Assert.True(first.color.g > 0.9f && first.color.r < 0.6f && first.color.b < 0.3f);
        // Up from before the bearer's head, where a grid camera sees them over the body, and never over the next cell.
        Assert.True(first.velocity.y > 0.8f);
        for (int i = 0; i < bubbles.particleCount; i++)
        {
            Engine.Mathematics.Vector3 at = bubbles.WorldPosition(bubbles.GetParticle(i));
            Assert.InRange(at.y, 1.8f, 3f);
            Assert.True(Math.Abs(at.x) < 0.5f && Math.Abs(at.z) < 0.5f, $"a bubble at ({at.x:0.00}, {at.z:0.00}) stands over the next cell");
        }

        new StatusEffectCast { effectCast = EffectCast.Remove, effectID = 0 }.ChangeEffect(aria, aria, false, null);
        Frames(5);
        Assert.False(bubbles.isEmitting);
        Assert.False(EngineObject.IsMissing(bubbles.gameObject));
        Frames(6);
        Assert.True(EngineObject.IsMissing(bubbles.gameObject));
    }
}
