/*
 * Builds a fixed set of movers and shakes and keeps them busy from frame to frame. The constructor
 * starts the engine, then the framework, fills both arrays and runs the warm-up through RunFrame.
 * RunFrame advances the frame counter, hands each idle mover to Restart and starts each idle shake
 * again, then runs one engine frame. Engine and framework are reached through static calls, so
 * Dispose must reset them before another scenario is set up.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace Benchmarks.Controls;

/// <summary>
/// A headless engine and framework with event movers of every kind (speed, timed, direction and curve moves, a
/// quarter of them through character controllers) restarted as they finish, and shakes. Shared by the benchmark
/// and its test.
/// </summary>
public sealed class EventMoverScenario : IDisposable
{
    private readonly ActorEventMover[] movers;
    private readonly ShakeEventMover[] shakes;
    private readonly AnimationCurve curve = AnimationCurve.Linear(0, 0, 1, 2);
    private int frame;

    public EventMoverScenario(HalvexProjectAsset project, int moverCount, int shakeCount)
    {
        Backend = new HeadlessBackend(640, 360, 1.0 / 60.0);
        EngineHost.Initialize(Backend, Directory.CreateTempSubdirectory("mover-bench-").FullName);
        Halvex.Reset();
        Halvex.Initialize(project);
        movers = new ActorEventMover[moverCount];
        for (int i = 0; i < moverCount; i++)
        {
            var actor = new GameObject("mover");
            actor.transform.position = new Vector3(i * 3, 1, 0);
            // Must match the controller test in Restart, which tells the mover to use a controller
            // for these same indices.
            if (i % 4 == 0)
            {
                actor.AddComponent<CharacterController>();
            }
            movers[i] = actor.AddComponent<ActorEventMover>();
        }
        shakes = new ShakeEventMover[shakeCount];
        for (int i = 0; i < shakeCount; i++)
        {
            shakes[i] = new GameObject("shaken").AddComponent<ShakeEventMover>();
        }
        // The first frames start every move and grow the engine's lists; measure after them.
        for (int i = 0; i < 120; i++) RunFrame();
    }

    public HeadlessBackend Backend { get; }

    public IReadOnlyList<ActorEventMover> Movers => movers;

    public IReadOnlyList<ShakeEventMover> Shakes => shakes;

    /// <summary>Moves started so far; a finished move is followed by the next of its kind.</summary>
    public int Started { get; private set; }

    public void RunFrame()
    {
        // Restart reads this counter for the side and for the last kind's choice, so runs with the
        // same timing repeat the same moves.
        frame++;
        for (int i = 0; i < movers.Length; i++)
        {
            ActorEventMover mover = movers[i];
            if (!mover.Moving)
            {
                Restart(mover, i);
            }
        }
        for (int i = 0; i < shakes.Length; i++)
        {
            if (!shakes[i].Shaking)
            {
                shakes[i].StartShake(shakes[i].transform, 1, 0.2f, 0.1f, 0, 20);
            }
        }
        EngineHost.RunFrame();
    }

    public void Dispose()
    {
        EngineHost.Reset();
        Halvex.Reset();
    }

    private void Restart(ActorEventMover mover, int index)
    {
        // Counts warm-up starts too, so the total is already above zero when the constructor
        // returns.
        Started++;
        Transform actor = mover.transform;
        bool controller = index % 4 == 0;
        // Integer division flips the side every 60 frames, and neighbours take opposite sides.
        // Index 2 at frame 130 gives 2 + 2 = 4, even, so side is 2 and the goal is (8, 1, 2).
        float side = (frame / 60 + index) % 2 == 0 ? 2 : -2;
        Vector3 goal = new(index * 3 + side, 1, side);
        switch (index % 4)
        {
            case 0:
            case 1:
                mover.SpeedToPosition(actor, controller, false, true, true, 4, 0, goal, null, 0, 0.5f, true);
                break;
            case 2:
                mover.MoveToPosition(actor, controller, false, true, false, goal, EaseType.EaseInOutQuad, 0.5f);
                break;
            default:
                // Every fourth mover has no fixed kind: an even frame at restart gives a direction
                // move, an odd one a curve move.
                if (frame % 2 == 0)
                {
                    mover.MoveToDirection(actor, controller, new Vector3(side, 0, 0), true, true, 1, 0.5f);
                }
                else
                {
                    mover.MoveByCurve(actor, curve, 1, null, 1, curve, 0.5f, false, 0.5f, 1);
                }
                break;
        }
    }
}
