/*
 * Execute works out the action and the tags once, then gathers the damage dealers of each chosen
 * object into a shared list and passes them one by one to Switch. Switch hands a dealer its
 * action, sound and prefab before it changes the active state. In an event that is not a battle
 * event nothing is switched, but the step still finishes so that the event goes on.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Switches the damage dealers on the chosen objects (and their children) on with the battle event's action, with
/// a hit sound and hit object of the action's, of a sound type or of the event's slots, and tags; or off.
/// </summary>
[HalvexEventStep(typeof(BattleEvent))]
public class ActivateDamageDealerStep : BaseEventStep
{
    public EventObjectSetting onObject = new();
    public bool activate = true;

    /// <summary>The action's activation tags come before <see cref="activationTags"/>.</summary>
    public bool useActionTags = true;
    public string[] activationTags = [];

    public bool addAudio;
    /// <summary>
    /// Tested before the other sound choices: when on, useSoundType, soundTypeID, targetSound, id3
    /// and audio have no effect.
    /// </summary>
    public bool useActionAudio;
    public bool useSoundType;
    public int soundTypeID;
    public bool targetSound;

    /// <summary>The battle event's audio slot.</summary>
    public int id3;
    public PlayAudioSettings? audio;

    public bool addPrefab;
    public bool useActionPrefab;

    /// <summary>The battle event's object template slot.</summary>
    public int id4;
    public bool mountPrefab;
    public bool stopParticles;
    public float stopAfter = 1;
    public float after;

    private readonly List<DamageDealer> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (baseEvent is BattleEvent battleEvent)
        {
            BaseAction? action = battleEvent.Action;
            // Needed for switching off too, as SetDamageActive gets the tags either way.
            string[] tags = Tags(action);
            List<GameObject> objects = onObject.GetObject(baseEvent);
            for (int i = 0; i < objects.Count; i++)
            {
                if (EngineObject.IsMissing(objects[i]))
                {
                    continue;
                }
                found.Clear();
                objects[i].GetComponentsInChildren(true, found);
                for (int j = 0; j < found.Count; j++)
                {
                    Switch(found[j], battleEvent, action, tags);
                }
            }
            // The list is a field, so clearing it keeps the step from holding on to dealers
            // between runs.
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    private void Switch(DamageDealer dealer, BattleEvent battleEvent, BaseAction? action, string[] tags)
    {
        if (activate)
        {
            // Null without an action; the action's sound and prefab are then skipped, while the
            // event's own slots still work.
            DamageDealerActivation? own = action?.GetDamageDealerActivation();
            dealer.SetAction(action);
            if (addAudio)
            {
                if (useActionAudio)
                {
                    own?.AddAudio(dealer, action?.User);
                }
                else if (!useSoundType)
                {
                    dealer.SetAudioClip(battleEvent.GetAudioClip(id3), audio);
                }
                else if (targetSound)
                {
                    // Passes on the sound type itself, whereas the branch below looks up a clip
                    // from the action's user right here.
                    dealer.SetAudioType(soundTypeID, audio);
                }
                else
                {
                    dealer.SetAudioClip(action?.User?.Animations.GetAudioClip(soundTypeID), audio);
                }
            }
            if (addPrefab)
            {
                if (useActionPrefab)
                {
                    own?.AddPrefab(dealer);
                }
                else
                {
                    // A stop time of -1 is passed when stopParticles is off, whatever stopAfter
                    // holds.
                    dealer.SetPrefab(battleEvent.GetPrefab(id4), mountPrefab, after, stopParticles ? stopAfter : -1);
                }
            }
        }
        else
        {
            dealer.SetAction(null);
        }
        // Kept last so that the dealer has its action and effects before it turns active.
        dealer.SetDamageActive(activate, tags);
    }

    private string[] Tags(BaseAction? action)
    {
        // Null and empty action tags both fail this pattern, leaving only the step's tags. Action
        // tags a, b with step tag c give a, b, c.
        if (useActionTags && action?.GetActivationTags() is { Length: > 0 } own)
        {
            return [.. own, .. activationTags];
        }
        return activationTags;
    }

    public override string GetNodeDetails() => onObject.GetInfoText() + (activate ? " on" : " off");
}
