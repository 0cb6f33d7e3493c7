/*
 * Checks emission, ageing, stopping, simulation space and storage of particle systems. Emitter
 * makes a system with quiet defaults and a fixed seed, lets the test adjust it and only then
 * activates it. Most tests step time by hand through Run or Simulate, so expected counts follow
 * from rate, bursts and elapsed seconds; the last one lets engine frames do it. Read copies out
 * the live particles for comparison.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Particles;
using Engine.Timing;

namespace Engine.Tests.Particles;

public class ParticleSystemTests : HeadlessFixture
{
    private static ParticleSystem Emitter(string name = "emitter", Action<ParticleSystem>? setUp = null, GameObject? parent = null)
    {
        var go = new GameObject(name);
        // Switched off until setUp has run, so that the system does not come alive with default
        // settings.
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        // With no rate and lives of ten seconds, particles appear and vanish only as a test
        // arranges, which keeps the counts exact.
        system.rateOverTime = 0;
        system.startLifetime = new Vector2(10, 10);
        system.randomSeed = 42;
        setUp?.Invoke(system);
        go.SetActive(true);
        return system;
    }

    private static void Run(ParticleSystem system, float seconds, int steps)
    {
        // Splits the time into equal steps: 1.25 seconds in 5 steps gives 0.25 each. The steps
        // argument must be above zero for any time to pass.
        for (int i = 0; i < steps; i++) system.Simulate(seconds / steps);
    }

    private static Particle[] Read(ParticleSystem system)
    {
        var particles = new Particle[system.particleCount];
        system.GetParticles(particles);
        return particles;
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    public void OneSeedGivesTheSameParticlesTwiceAndAnotherSeedOthers(ParticleShape shape)
    {
        void SetUp(ParticleSystem s)
        {
            s.shape = shape;
            s.rateOverTime = 20;
            s.startSpeed = new Vector2(1, 3);
            s.startSize = new Vector2(0.1f, 0.5f);
        }

        ParticleSystem first = Emitter("a", SetUp);
        ParticleSystem second = Emitter("b", SetUp);
        // The seed is set after SetUp, leaving it as the only setting that differs from the other
        // two.
        ParticleSystem other = Emitter("c", s => { SetUp(s); s.randomSeed = 43; });
        foreach (ParticleSystem s in new[] { first, second, other }) Run(s, 1, 10);

        // A rate of 20 over one second; all are still alive, as they last ten.
        Assert.Equal(20, first.particleCount);
        Assert.Equal(Read(first), Read(second));
        Assert.NotEqual(Read(first)[0].velocity, Read(other)[0].velocity);
        // Start speed is drawn from 1 to 3, with a small margin for rounding in the magnitude.
        Assert.All(Read(first), p => Assert.InRange(p.velocity.magnitude, 0.999f, 3.001f));
        if (shape == ParticleShape.Cone)
            Assert.All(Read(first), p => Assert.True(Vector3.Angle(Vector3.forward, p.velocity) <= 25.01f));
    }

    [Fact]
    public void RateAndBurstsEmitOverPassesAndAOnePassEmitterStopsEmittingAfterItsDuration()
    {
        ParticleSystem looping = Emitter(setUp: s =>
        {
            s.duration = 1;
            s.rateOverTime = 10;
            s.bursts = [new ParticleBurst { time = 0, count = 5 }, new ParticleBurst { time = 0.5f, count = 3 }];
        });
        ParticleSystem once = Emitter(setUp: s =>
        {
            s.duration = 1;
            s.looping = false;
            s.startLifetime = new Vector2(0.5f, 0.5f);
            s.bursts = [new ParticleBurst { time = 0, count = 2 }];
        });

        // Activation alone emits nothing; even the burst at time 0 waits for the first step.
        Assert.Equal(0, looping.particleCount);
        Run(looping, 0.6f, 6);
        // The burst at 0 gives 5, the rate gives 10 × 0.6 = 6 and the burst at 0.5 gives 3.
        Assert.Equal(5 + 6 + 3, looping.particleCount);
        Run(looping, 0.6f, 6);
        // At 1.2 seconds the rate has given 12. The second pass began at 1.0 and repeated the
        // burst of 5, while its burst of 3 is not due until 1.5.
        Assert.Equal(5 + 12 + 3 + 5, looping.particleCount);

        Run(once, 1.2f, 12);
        Assert.False(once.isEmitting);
        // Playing ends once the single pass is over and no particle is left: the two from the
        // burst died at half a second.
        Assert.False(once.isPlaying);
        Assert.Equal(0, once.particleCount);
    }

    [Fact]
    public void ParticlesAgeThroughTheirSizeAndColourAndDieAtTheEndOfTheirLives()
    {
        ParticleSystem system = Emitter(setUp: s =>
        {
            s.startLifetime = new Vector2(2, 2);
            s.startSize = new Vector2(0.5f, 0.5f);
            s.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 2);
            s.startColor = new Color(1, 0, 0, 1);
            s.endColor = new Color(0, 0, 1, 0);
            s.bursts = [new ParticleBurst { time = 0, count = 3 }];
        });

        // The burst goes out with the first step; four more make a second of age.
        Run(system, 1.25f, 5);
        Particle p = Read(system)[0];
        Assert.Equal(0.5f, p.NormalizedAge, 3);
        // Halfway through life the curve from 1 to 2 gives 1.5, and 0.5 × 1.5 = 0.75. The colour
        // below is likewise midway between start and end.
        Assert.Equal(0.75f, p.size, 3);
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), p.color);

        // Takes the age from 1 to 2.01 seconds, just past the lifetime of 2.
        Run(system, 1.01f, 2);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void StopReachesNestedEmittersAndLetsTheLiveParticlesFinishUnlessCleared()
    {
        ParticleSystem parent = Emitter("parent", s => s.rateOverTime = 10);
        ParticleSystem child = Emitter("child", s => s.rateOverTime = 10, parent.gameObject);
        Run(parent, 1, 10);
        // Simulate moves only the system it is called on, so the child is stepped separately;
        // otherwise it would hold 20 particles, not 10.
        Run(child, 1, 10);

        parent.Stop();
        Run(parent, 1, 10);
        Run(child, 1, 10);
        Assert.Equal(10, parent.particleCount);
        Assert.Equal(10, child.particleCount);
        // A stopped system still counts as playing while live particles remain; only clearing them
        // ends that at once.
        Assert.True(child.isPlaying);
        Assert.False(child.isEmitting);

        parent.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, child.particleCount);
        Assert.False(child.isPlaying);

        parent.Play();
        Run(child, 0.5f, 5);
        // Play on the parent restarts the child too, and half a second at rate 10 gives 5.
        Assert.Equal(5, child.particleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World)]
    [InlineData(ParticleSimulationSpace.Local)]
    public void WorldParticlesStayWhereTheyWereEmittedAndLocalOnesMoveWithTheEmitter(ParticleSimulationSpace space)
    {
        ParticleSystem system = Emitter(setUp: s =>
        {
            s.simulationSpace = space;
            s.startSpeed = Vector2.zero;
            s.shape = ParticleShape.Point;
            s.bursts = [new ParticleBurst { time = 0, count = 1 }];
        });

        system.Simulate(0.1f);
        // The emitter moves after the particle exists. With zero start speed, any shift in the
        // particle's world position comes from the emitter.
        system.transform.position = new Vector3(4, 0, 0);
        system.Simulate(0.1f);

        Vector3 seen = system.WorldPosition(system.GetParticle(0));
        Assert.Equal(space == ParticleSimulationSpace.World ? Vector3.zero : new Vector3(4, 0, 0), seen);
        Assert.True(system.bounds.Contains(seen));
    }

    [Fact]
    public void TheCapHoldsTheLiveParticlesAndTheStoreIsMadeOnce()
    {
        ParticleSystem system = Emitter(setUp: s =>
        {
            s.maxParticles = 4;
            s.rateOverTime = 100;
            s.bursts = [new ParticleBurst { time = 0, count = 10 }];
        });
        system.Simulate(0.01f);
        // The burst asks for 10 but the cap cuts it to 4.
        Assert.Equal(4, system.particleCount);

        Run(system, 1, 10);
        Assert.Equal(4, system.particleCount);
        // Emission keeps pushing against the cap during the measured run, so refusing particles
        // must not allocate either.
        Assert.Equal(0, ThreadAllocation.Window(() => Run(system, 1, 10)));
    }

    [Fact]
    public void AnEmitterMadeAfterAnotherOfItsSizeWasDestroyedTakesItsStoreAndEmitsAsANewOneDoes()
    {
        void SetUp(ParticleSystem s)
        {
            s.maxParticles = 2000;
            s.bursts = [new ParticleBurst { time = 0, count = 3 }];
        }

        ParticleSystem gone = Emitter("gone", SetUp);
        Run(gone, 1, 10);
        // Made while gone is still alive, so it cannot have that store; its particles serve as the
        // reference for a fresh emitter.
        ParticleSystem first = Emitter("first", SetUp);
        Run(first, 1, 10);
        Particle[] fresh = Read(first);
        EngineObject.DestroyImmediate(gone.gameObject);

        // Each round's emitter takes the store the last round's gave back.
        ParticleSystem again = null!;
        long made = ThreadAllocation.Window(
            () => again = Emitter("again", SetUp),
            setUp: () =>
            {
                // Nothing exists to destroy in the first round, when again is still null.
                if (again != null) EngineObject.DestroyImmediate(again.gameObject);
            });
        Run(again, 1, 10);
        Assert.Equal(3, again.particleCount);
        // Equal particles show that nothing left in the reused store leaks into the new emitter.
        Assert.Equal(fresh, Read(again));
        // The object, its transform and the emitter; no store of 2,000 particles.
        Assert.InRange(made, 0, 2000L * System.Runtime.CompilerServices.Unsafe.SizeOf<Particle>() / 10);
    }

    [Fact]
    public void FramesSimulateInScaledTimeSoAFrozenGameHoldsItsParticles()
    {
        ParticleSystem system = Emitter(setUp: s => s.rateOverTime = 10);
        Frames(5);
        // Five frames of 0.1 seconds at rate 10 give 5 particles, and the system's time stands at
        // 0.5.
        Assert.Equal(5, system.particleCount);

        Time.timeScale = 0;
        Frames(5);
        Assert.Equal(5, system.particleCount);
        Assert.Equal(0.5f, system.time, 3);
    }
}
