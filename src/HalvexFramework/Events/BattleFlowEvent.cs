using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Events;

/// <summary>
/// What battle start, battle end and phase change events share: their settings, the event block they always
/// hold while they run, the control blocks their settings ask for, and what they give back at the end. Each run
/// gives back exactly what it took, whatever the battle holds by then.
/// </summary>
public abstract class BattleFlowEvent : BaseEvent
{
    public bool blockMoveAI;

    /// <summary>Without <see cref="blockMoveAI"/>: blocks the move AIs on the objects of actors 0, 1 and 2.</summary>
    public bool blockActorMoveAI;

    public bool blockControlMaps;

    public bool blockPlayer;

    public bool blockCamera;

    public bool clearBlocks;

    public bool mainCamera = true;

    public bool cameraTag;

    public string cameraName = string.Empty;

    public bool destroyPrefabs;

    public EventPrefab[] prefab = [];

    public EventAudio[] audioClip = [];

    private readonly List<Combatant> locked = [];

    /// <summary>The combatants this run locked in the live registry; they are unlocked at its end.</summary>
    public IReadOnlyList<Combatant> LockedCombatants => locked;

    /// <summary>Whether the participants stay registered over scene changes while the event runs.</summary>
    protected virtual bool LocksParticipants => false;

    protected override EventPrefab[] Prefabs => prefab;

    protected override bool DestroysPrefabs => destroyPrefabs;

    protected override EventAudio[] AudioClips => audioClip;

    protected override bool BeginRun(object? startingObject)
    {
        base.BeginRun(startingObject);
        TakeRunBlocks(true, blockMoveAI, blockControlMaps, blockPlayer, blockCamera, blockActorMoveAI);
        if (LocksParticipants)
        {
            Lock();
        }
        return true;
    }

    protected override void EndRun() => GiveBackBlocks();

    /// <summary>Gives back the blocks and locks without telling anybody and without a follow-up.</summary>
    protected override void AbandonRun() => GiveBackBlocks();

    public override Transform? GetCamera() => FindCamera(mainCamera, cameraTag, cameraName);

    public override string GetActorName(int index) => EventSlots.FirstName(GetActorCombatant(index));

    public override IPortrait? GetActorPortrait(int index, int typeID) => EventSlots.FirstPortrait(GetActorCombatant(index), typeID);

    /// <summary>
    /// Changes the scene through the changer and goes on at <paramref name="next"/> when it is done; at once without one.
    /// The battle component stays over the load, and a battle start event's changer places it at the target.
    /// </summary>
    public void ChangeScene(Behaviours.SceneChanger? sceneChanger, int next) => HandOverToSceneChange(sceneChanger, next);

    /// <summary>The camera's object as an actor: a list with it, or an empty one without a camera.</summary>
    protected List<GameObject> CameraObject() => GetCamera() is { } camera ? [camera.gameObject] : [];

    // Only the combatants not locked before: a lock someone else holds stays with them.
    private void Lock()
    {
        locked.Clear();
        if (Halvex.Game.Combatants is not { } registry)
        {
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            foreach (Combatant? combatant in GetActorCombatant(i))
            {
                if (combatant != null && !registry.IsLocked(combatant))
                {
                    registry.Lock(combatant);
                    locked.Add(combatant);
                }
            }
        }
    }

    private void GiveBackBlocks()
    {
        foreach (Combatant combatant in locked)
        {
            Halvex.Game.Combatants?.Unlock(combatant);
        }
        locked.Clear();
        GiveBackRunBlocks(clearBlocks);
    }
}
