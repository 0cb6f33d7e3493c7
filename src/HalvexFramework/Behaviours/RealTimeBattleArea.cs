using System.Collections;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// An area in which the player is in a real-time battle: the battle's count of such areas rises when the player
/// enters and falls when the player leaves, two frames later, so that a quick in and out changes nothing. An area
/// without a collider counts for as long as it is active.
/// </summary>
public class RealTimeBattleArea : BaseConditionComponent
{
    private bool counted;
    private bool doStart;
    private bool doEnd;
    private Collider? colliderComponent;
    private Collider2D? collider2DComponent;
    private bool started;

    /// <summary>This area is in the battle's count.</summary>
    public bool Counted => counted;

    /// <summary>No 3D and no 2D collider: the area is the whole scene.</summary>
    public bool IsSceneArea => colliderComponent == null && collider2DComponent == null;

    protected override void Start()
    {
        started = true;
        colliderComponent = GetComponent<Collider>();
        collider2DComponent = GetComponent<Collider2D>();
        if (CheckAutoDestroy())
        {
            return;
        }
        if (IsSceneArea)
        {
            Count(true);
        }
    }

    protected override void OnEnable()
    {
        // A scene area disabled and enabled again counts again; the first count waits for the start.
        if (started && IsSceneArea)
        {
            Count(true);
        }
    }

    private void Count(bool add)
    {
        if (Halvex.Battle is not { } battle)
        {
            return;
        }
        if (add && !counted)
        {
            counted = true;
            battle.RealTimeAreaCount++;
        }
        else if (!add && counted)
        {
            counted = false;
            battle.RealTimeAreaCount = Math.Max(0, battle.RealTimeAreaCount - 1);
        }
    }

    private bool Accepts(GameObject other)
    {
        GameObject? player = Halvex.Game.PlayerHandler.GetPlayer();
        return player != null && (other == player || other.transform.root == player.transform.root);
    }

    private void Enter(GameObject other)
    {
        if (Accepts(other) && CheckConditions())
        {
            doStart = true;
            doEnd = false;
            StartCoroutine(EnterBattle());
        }
    }

    private void Exit(GameObject other)
    {
        if (Accepts(other))
        {
            doStart = false;
            doEnd = true;
            StartCoroutine(ExitBattle());
        }
    }

    public IEnumerator EnterBattle()
    {
        yield return null;
        yield return null;
        if (doStart)
        {
            doStart = false;
            doEnd = false;
            Count(true);
        }
    }

    public IEnumerator ExitBattle()
    {
        yield return null;
        yield return null;
        if (doEnd)
        {
            doStart = false;
            doEnd = false;
            if (counted)
            {
                Count(false);
                SetVariables();
            }
        }
    }

    // Only what this area counted is taken off, once: a disabled area destroyed later takes nothing more.
    protected override void OnDisable()
    {
        doStart = false;
        doEnd = false;
        if (counted)
        {
            Count(false);
            SetVariables();
        }
    }

    protected override void OnDestroy()
    {
        doStart = false;
        doEnd = false;
        if (counted)
        {
            Count(false);
            SetVariables();
        }
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other.gameObject);

    protected override void OnTriggerExit(Collider other) => Exit(other.gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Enter(other.gameObject);

    protected override void OnTriggerExit2D(Collider2D other) => Exit(other.gameObject);
}
