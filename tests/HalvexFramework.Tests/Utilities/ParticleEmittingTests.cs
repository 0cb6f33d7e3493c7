/*
 * Switches particle emission on and off through ComponentHelper, at once, after a delay, or with
 * the object destroyed afterwards. Emitter builds idle particle systems, and Frames advances the
 * framework so that delays and destruction can take effect. The framework has to be started first,
 * which the constructor does for each test.
 */
using Engine.Objects;
using Engine.Particles;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class ParticleEmittingTests : HeadlessFixture
{
    public ParticleEmittingTests()
    {
        StartFramework();
    }

    private static ParticleSystem Emitter(string name, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        // The object stays inactive while the component is added, so playOnAwake is already off
        // when it is activated and nothing emits before the test asks for it.
        go.SetActive(false);
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        system.rateOverTime = 10;
        go.SetActive(active);
        return system;
    }

    [Fact]
    public void EmittingStartsAndStopsTheEmittersOfTheObjectAndItsActiveDescendants()
    {
        ParticleSystem root = Emitter("root");
        ParticleSystem child = Emitter("child", root.gameObject);
        // An inactive child has to be left out when its parent is switched on.
        ParticleSystem hidden = Emitter("hidden", root.gameObject, active: false);

        ComponentHelper.EmitParticles(root.gameObject, true);
        Assert.True(root.isEmitting && child.isEmitting);
        Assert.False(hidden.isEmitting);

        ComponentHelper.EmitParticles(root.gameObject, false);
        Assert.False(root.isEmitting || child.isEmitting);
        // A null object must be accepted without an exception.
        ComponentHelper.EmitParticles(null, true);
    }

    [Fact]
    public void StoppingWithADestroyTimeOfZeroDestroysAtOnceAndWithOneAfterIt()
    {
        ParticleSystem now = Emitter("now");
        ParticleSystem later = Emitter("later");
        now.Play();
        later.Play();

        ComponentHelper.EmitParticles(now.gameObject, false, 0);
        ComponentHelper.EmitParticles(later.gameObject, false, 0.5f);
        // One frame is enough for a destroy time of 0, but not for 0.5 seconds: the second system
        // has stopped and its object still exists. Five more frames use up the rest.
        Frames(1);

        Assert.True(EngineObject.IsMissing(now.gameObject));
        Assert.False(later.isEmitting);
        Assert.False(EngineObject.IsMissing(later.gameObject));
        Frames(5);
        Assert.True(EngineObject.IsMissing(later.gameObject));
    }

    [Fact]
    public void EmittingAfterADelayWaitsScaledTimeAndDoesNothingForAnObjectGoneMeanwhile()
    {
        ParticleSystem kept = Emitter("kept");
        ParticleSystem gone = Emitter("gone");

        ComponentHelper.EmitParticlesAfter(kept.gameObject, true, 0.3f);
        ComponentHelper.EmitParticlesAfter(gone.gameObject, true, 0.3f);
        ComponentHelper.EmitParticlesAfter(null, true, 0);
        // The 0.3 seconds must outlast these two frames and be over after the two that follow.
        Frames(2);
        Assert.False(kept.isEmitting);
        // Destroyed while its delayed call is pending, so that call must find the object missing
        // and do nothing.
        EngineObject.Destroy(gone.gameObject);
        Frames(2);

        Assert.True(kept.isEmitting);
        Assert.True(EngineObject.IsMissing(gone.gameObject));
    }
}
