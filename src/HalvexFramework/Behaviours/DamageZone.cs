using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

/// <summary>
/// A body part or hit box of a combatant that takes the damage of the dealers touching it: with its own factor,
/// blocked altogether, with a sound on the combatant and a game event on every hit.
/// </summary>
public class DamageZone : DamageBase, IEventStarter
{
    public float damageFactor = 1;

    /// <summary>The zone takes no damage.</summary>
    public bool blockDamage;
    public bool showBlockNotification;

    public bool playSound;
    public PlayAudioCombatant? sound;

    /// <summary>Runs on every hit, also a blocked one.</summary>
    public HalvexGameEvent? eventAsset;

    // The one-combatant target list of direct calculations, kept so that hits make no lists.
    private readonly List<Combatant> single = new(1);

    GameObject? IEventStarter.GameObject => gameObject;

    protected override void Start() => Init();

    /// <summary>The action's damage on the zone's combatant, or the block; then the zone's event.</summary>
    public void Damage(BaseAction action)
    {
        Combatant? hit = Combatant;
        if (playSound && sound != null)
        {
            sound.Play(hit);
        }
        if (blockDamage)
        {
            if (showBlockNotification && hit != null && !hit.Setting.blockFlyingTextsBlocking)
            {
                Halvex.BattleTexts?.ShowBlockFlyingText(string.Empty, hit, gameObject);
            }
        }
        else if (hit != null && TargetHelper.CheckDeath(hit, action.TargetDead))
        {
            if (action.GetDamageDealerActivation() is { battleAnimation.animate: true } activation && action.User is { } user)
            {
                var events = new List<BattleEvent>();
                activation.battleAnimation.GetBattleAnimation(user, ref events);
                new DamageDealerAction(action, [hit], events).PerformAction();
            }
            else
            {
                single.Clear();
                single.Add(hit);
                action.Calculate(single, damageFactor, true);
                single.Clear();
            }
        }
        if (eventAsset != null && GameEventTicker.PersistentCarrier is { } carrier)
        {
            object startingObject = action.User?.GameObject is { } user && !EngineObject.IsMissing(user) ? user : gameObject;
            GameEventTicker.Start(carrier, eventAsset, this, startingObject, null, false);
        }
    }

    public void EventEnded()
    {
    }

    public void DontDestroy() => DontDestroyOnLoad(transform.root.gameObject);

    public void OnSceneLoaded()
    {
    }
}
