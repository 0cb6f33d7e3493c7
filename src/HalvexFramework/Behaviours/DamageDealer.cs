using System.Collections;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Particles;
using Engine.PhysicsSystem;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// A weapon, projectile or hazard that deals the action it carries to the damage zones it touches, by the contact
/// kind it names; once, once per target, or at most every so often, by battle time. Always-on dealers use a fixed
/// ability of their own combatant; the others are switched on and off by actions, battle events and steps.
/// </summary>
public class DamageDealer : DamageBase
{
    public DamageDealerType type = DamageDealerType.TriggerEnter;

    /// <summary>Grows the collider while active, by <see cref="expand"/> per second of battle time.</summary>
    public bool changeCollider;
    public float expand;

    public bool alwaysOn;
    public int alwaysOnAbilityID;

    /// <summary>Always on: the dealer makes its own combatant, in a new group of <see cref="factionID"/>.</summary>
    public bool setCombatant;
    public int factionID;
    public CombatantInit? combatantSetting;

    public bool destroyAfterTime;
    public float destroyTime;
    public bool destroyOnDamage;
    public bool destroyOnCollision;

    /// <summary>Switched on by its user's actions outside battle.</summary>
    public bool autoField;
    public bool autoTurnBased;
    public bool autoActiveTime;
    public bool autoRealTime;
    public bool autoPhase;

    /// <summary>In battle: Yes only in grid battles, No only without a grid, Ignore both.</summary>
    public Consider autoGridBattles = Consider.Ignore;

    /// <summary>Each combatant is hit once until its block ends.</summary>
    public bool oneTimeDamage;

    /// <summary>Only one combatant is hit until the blocks end.</summary>
    public bool oneTarget;

    public bool resetTargets;
    public float targetResetTime = 1;

    /// <summary>Seconds of battle time between hits on one combatant; negative: once per activation.</summary>
    public float damageEvery;

    public bool baseAttack;
    public bool counterAttack;
    public int[] abilityID = [];
    public int[] itemID = [];
    public string[] activationTag = [];

    private static readonly PlayAudioSettings DefaultAudio = new();

    private BaseAction? action;
    private bool damageActive;
    private readonly DamageBlockTimes blocked = new();
    private readonly DamageBlockTimes damageBlocked = new();
    private AudioClip? audioClip;
    private PlayAudioSettings? audioSettings;
    private bool audioOfTarget;
    private int audioTypeID;
    private bool doExpand;
    private GameObject? prefab;
    private bool mountPrefab;
    private float destroyPrefabAfter;
    private float stopEmittingAfter = -1;
    private Collider? colliderComponent;
    private Collider2D? collider2DComponent;
    private bool started;

    public BaseAction? Action => action;

    public bool DamageActive => damageActive;

    /// <summary>Hit combatants and their remaining block time.</summary>
    public DamageBlockTimes Blocked => blocked;

    /// <summary>Hit combatants and the time until they may be hit again.</summary>
    public DamageBlockTimes DamageBlocked => damageBlocked;

    public AudioClip? AudioClip => audioClip;

    public PlayAudioSettings? AudioSettings => audioSettings;

    public GameObject? Prefab => prefab;

    public float DestroyPrefabAfter => destroyPrefabAfter;

    public float StopEmittingAfter => stopEmittingAfter;

    public bool MountPrefab => mountPrefab;

    public bool DoExpand => doExpand;

    protected override void Start()
    {
        started = true;
        Init();
    }

    protected override void OnEnable()
    {
        if (started && Combatant != null)
        {
            StartCoroutine(ReInit());
        }
    }

    /// <summary>Finds the colliders, sets the destroy timer and the combatant; an always-on dealer switches itself on.</summary>
    public override void Init()
    {
        colliderComponent = GetComponent<Collider>();
        collider2DComponent = GetComponent<Collider2D>();
        if (destroyAfterTime)
        {
            EngineWrapper.Destroy(gameObject, destroyTime);
        }
        if (alwaysOn && setCombatant)
        {
            if (combatantSetting == null)
            {
                Log.Warning("Damage dealer on \"" + gameObject.name + "\" is always on and makes its own combatant, but has no combatant to make; it stays off.");
                Combatant = null;
                return;
            }
            Combatant? own = combatantSetting.Create(new Group(factionID));
            if (own == null)
            {
                Log.Warning("Damage dealer on \"" + gameObject.name + "\" is always on and makes its own combatant, but combatant "
                    + combatantSetting.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " does not exist; it stays off.");
                Combatant = null;
                return;
            }
            own.Object.SetGameObjectSimple(gameObject);
            own.Battle.ClearBattle(true);
            Combatant = own;
        }
        else
        {
            base.Init();
        }
        if (alwaysOn && Combatant is { } user && user.Abilities.GetUseable(alwaysOnAbilityID) is { } ability)
        {
            var own = new AbilityAction(user, ability);
            SetAction(own);
            own.GetDamageDealerActivation()?.Add(this, user);
            SetDamageActive(true, (string[]?)null);
        }
    }

    /// <summary>Whether the dealer is switched by its user's actions now: in the field, or in the running system with its grid use.</summary>
    public bool TakesPart(BattleSystemType? system, bool gridBattle)
    {
        if (system is not { } running)
        {
            return autoField;
        }
        bool systemFits = running switch
        {
            BattleSystemType.TurnBased => autoTurnBased,
            BattleSystemType.ActiveTime => autoActiveTime,
            BattleSystemType.RealTime => autoRealTime,
            BattleSystemType.Phase => autoPhase,
            _ => false,
        };
        return systemFits && autoGridBattles switch
        {
            Consider.Yes => gridBattle,
            Consider.No => !gridBattle,
            _ => true,
        };
    }

    /// <summary>Keeps the action; its user becomes the dealer's combatant when it has none yet.</summary>
    public void SetAction(BaseAction? action)
    {
        this.action = action;
        if (action?.User is { } user && Combatant == null)
        {
            Combatant = user;
        }
    }

    public void SetDamageActive(bool active, List<string>? tags) => SetDamageActive(active, tags?.ToArray());

    /// <summary>
    /// Switching on holds for an always-on dealer, or with an action that gives one of the dealer's tags or takes
    /// the dealer; anything else switches it off, empties the hit lists and forgets the sound and hit object.
    /// </summary>
    public void SetDamageActive(bool active, string[]? tags)
    {
        if (active && (alwaysOn || (action != null && (CheckTags(tags) || action.CheckDamageDealer(this)))))
        {
            damageActive = true;
            doExpand = changeCollider;
            return;
        }
        damageActive = false;
        doExpand = false;
        blocked.Clear();
        damageBlocked.Clear();
        audioClip = null;
        audioSettings = null;
        audioOfTarget = false;
        prefab = null;
    }

    public void SetAudioClip(AudioClip? clip, PlayAudioSettings? settings)
    {
        audioClip = clip;
        audioSettings = settings;
        audioOfTarget = false;
    }

    /// <summary>Each hit plays the hit combatant's clip of the sound type.</summary>
    public void SetAudioType(int soundTypeID, PlayAudioSettings? settings)
    {
        audioClip = null;
        audioTypeID = soundTypeID;
        audioOfTarget = true;
        audioSettings = settings;
    }

    public void SetPrefab(GameObject? template, bool mount, float destroyAfterTime, float emitTime)
    {
        prefab = template;
        mountPrefab = mount;
        destroyPrefabAfter = destroyAfterTime;
        stopEmittingAfter = emitTime;
    }

    public bool CheckTags(string[]? tags)
    {
        if (tags == null)
        {
            return false;
        }
        for (int i = 0; i < tags.Length; i++)
        {
            if (Array.IndexOf(activationTag, tags[i]) >= 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A dealer never hits its own object or its combatant's.</summary>
    public bool CheckOrigin(GameObject? root)
    {
        if (root == null || root == transform.root.gameObject)
        {
            return false;
        }
        return Combatant?.GameObject is not { } owner || EngineObject.IsMissing(owner) || owner.transform.root.gameObject != root;
    }

    /// <summary>The contact for custom code, handled as the engine's contacts are.</summary>
    public void CustomDamage(GameObject? hitObject, Vector3 position, Quaternion rotation)
    {
        if (hitObject != null && !EngineObject.IsMissing(hitObject) && damageActive && type == DamageDealerType.Custom
            && CheckOrigin(hitObject.transform.root.gameObject))
        {
            DoDamage(hitObject, position, rotation);
            AfterContact();
        }
    }

    protected override void Update()
    {
        float time = damageEvery > 0 || resetTargets || doExpand ? Halvex.Game.DeltaBattleTime : 0;
        if (damageEvery > 0)
        {
            damageBlocked.Lower(time);
        }
        if (resetTargets)
        {
            blocked.Lower(time);
        }
        if (doExpand)
        {
            Grow(expand * time);
        }
    }

    private void Grow(float by)
    {
        if (colliderComponent != null && !EngineObject.IsMissing(colliderComponent))
        {
            switch (colliderComponent)
            {
                case BoxCollider box:
                    box.size += new Vector3(by, by, by);
                    break;
                case SphereCollider sphere:
                    sphere.radius += by;
                    break;
                case CapsuleCollider capsule:
                    capsule.radius += by;
                    capsule.height += by;
                    break;
            }
            return;
        }
        switch (collider2DComponent)
        {
            case BoxCollider2D box2D:
                box2D.size += new Vector2(by, by);
                break;
            case CircleCollider2D circle:
                circle.radius += by;
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other) => Trigger(DamageDealerType.TriggerEnter, other.gameObject);

    protected override void OnTriggerStay(Collider other) => Trigger(DamageDealerType.TriggerStay, other.gameObject);

    protected override void OnTriggerExit(Collider other) => Trigger(DamageDealerType.TriggerExit, other.gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Trigger(DamageDealerType.TriggerEnter, other.gameObject);

    protected override void OnTriggerStay2D(Collider2D other) => Trigger(DamageDealerType.TriggerStay, other.gameObject);

    protected override void OnTriggerExit2D(Collider2D other) => Trigger(DamageDealerType.TriggerExit, other.gameObject);

    protected override void OnCollisionEnter(Collision collision) => Collide(DamageDealerType.CollisionEnter, collision);

    protected override void OnCollisionStay(Collision collision) => Collide(DamageDealerType.CollisionStay, collision);

    protected override void OnCollisionExit(Collision collision) => Collide(DamageDealerType.CollisionExit, collision);

    protected override void OnCollisionEnter2D(Collision2D collision) => Collide(DamageDealerType.CollisionEnter, collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Collide(DamageDealerType.CollisionStay, collision);

    protected override void OnCollisionExit2D(Collision2D collision) => Collide(DamageDealerType.CollisionExit, collision);

    private bool Handles(DamageDealerType contact, GameObject other) =>
        damageActive && type == contact && CheckOrigin(other.transform.root.gameObject);

    private void Trigger(DamageDealerType contact, GameObject other)
    {
        if (Handles(contact, other))
        {
            Transform at = other.transform;
            DoDamage(other, at.position, at.rotation);
            AfterContact();
        }
    }

    private void Collide(DamageDealerType contact, Collision collision)
    {
        GameObject other = collision.gameObject;
        if (Handles(contact, other))
        {
            Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : other.transform.position;
            DoDamage(other, point, other.transform.rotation);
            AfterContact();
        }
    }

    private void Collide(DamageDealerType contact, Collision2D collision)
    {
        GameObject other = collision.gameObject;
        if (Handles(contact, other))
        {
            Vector3 point = other.transform.position;
            if (collision.contactCount > 0)
            {
                Vector2 first = collision.GetContact(0).point;
                point = new Vector3(first.x, first.y, 0);
            }
            DoDamage(other, point, other.transform.rotation);
            AfterContact();
        }
    }

    private void AfterContact()
    {
        if (destroyOnCollision)
        {
            EngineWrapper.Destroy(gameObject);
        }
    }

    private void DoDamage(GameObject hitObject, Vector3 position, Quaternion rotation)
    {
        if (action == null || hitObject.GetComponent<DamageZone>() is not { } zone || zone.Combatant is not { } hit)
        {
            return;
        }
        // The blocks first: they are what a stay contact meets most often, and they ask nothing of the action.
        if ((oneTimeDamage && blocked.Contains(hit)) || (oneTarget && blocked.HoldsOther(hit))
            || (damageEvery != 0 && damageBlocked.Contains(hit)) || !action.CanTarget(hit))
        {
            return;
        }
        zone.Damage(action);
        if (prefab != null)
        {
            SpawnHitObject(hitObject, position, rotation);
        }
        AudioClip? clip = audioOfTarget ? hit.Animations.GetAudioClip(audioTypeID) : audioClip;
        if (clip != null)
        {
            (audioSettings ?? DefaultAudio).PlayAudio(hitObject, clip);
        }
        blocked.Add(hit, resetTargets ? targetResetTime : float.PositiveInfinity);
        damageBlocked.Add(hit, damageEvery);
        if (destroyOnDamage)
        {
            EngineWrapper.Destroy(gameObject);
        }
    }

    private void SpawnHitObject(GameObject hitObject, Vector3 position, Quaternion rotation)
    {
        GameObject spawned = EngineWrapper.Instantiate(prefab!, position, rotation);
        if (stopEmittingAfter >= 0)
        {
            StartCoroutine(StopEmitting(spawned, stopEmittingAfter));
        }
        if (destroyPrefabAfter > 0)
        {
            EngineWrapper.Destroy(spawned, destroyPrefabAfter);
        }
        if (mountPrefab)
        {
            spawned.transform.SetParent(hitObject.transform, true);
        }
    }

    private static IEnumerator StopEmitting(GameObject spawned, float after)
    {
        yield return new WaitForSeconds(after);
        if (EngineObject.IsMissing(spawned))
        {
            yield break;
        }
        foreach (ParticleSystem particles in spawned.GetComponentsInChildren<ParticleSystem>())
        {
            particles.Stop(true, ParticleStopBehavior.StopEmitting);
        }
    }
}
