using Engine.Content;
using Engine.Mathematics;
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

    private bool holdsBlocks;
    private readonly EventControlBlocks blocks = new();
    private readonly List<Combatant> locked = [];

    /// <summary>The combatants this run locked in the live registry; they are unlocked at its end.</summary>
    public IReadOnlyList<Combatant> LockedCombatants => locked;

    /// <summary>The move AIs this run blocked on its actors, given back at the end.</summary>
    public int BlockedMoveAICount => blocks.ActorMoveAI.Count;

    /// <summary>Whether the participants stay registered over scene changes while the event runs.</summary>
    protected virtual bool LocksParticipants => false;

    public override void StartEvent(IEventStarter? starter, object? startingObject)
    {
        if (RefuseStart(starter))
        {
            return;
        }
        SetStarter(starter);
        EventSlots.Clear(prefab);
        TakeBlocks();
        StartEvent();
    }

    public override void ExecuteNextStep() => DispatchStep();

    public override void EndEvent()
    {
        if (!FinishRun())
        {
            return;
        }
        if (destroyPrefabs)
        {
            EventSlots.DestroyAll(prefab);
        }
        GiveBackBlocks();
        TellStarterAndFollowUp(-1);
    }

    /// <summary>Gives back the blocks and locks without telling anybody and without a follow-up.</summary>
    public override void Abandon()
    {
        bool running = Executing;
        base.Abandon();
        if (running)
        {
            GiveBackBlocks();
        }
    }

    public override Transform? GetCamera() => FindCamera(mainCamera, cameraTag, cameraName);

    public override string GetActorName(int index) => EventSlots.FirstName(GetActorCombatant(index));

    public override IPortrait? GetActorPortrait(int index, int typeID) => EventSlots.FirstPortrait(GetActorCombatant(index), typeID);

    public override GameObject? SpawnPrefab(int index, Vector3 position, Vector3 rotation) =>
        EventSlots.Spawn(prefab, index, position, rotation);

    public override void DestroyPrefab(int index, int spawnID, float time) => EventSlots.Destroy(prefab, index, spawnID, time);

    public override List<GameObject> GetSpawnedPrefab(int index, int spawnID) => EventSlots.Spawned(prefab, index, spawnID);

    public override AudioClip? GetAudioClip(int index) => EventSlots.Clip(audioClip, index);

    /// <summary>The camera's object as an actor: a list with it, or an empty one without a camera.</summary>
    protected List<GameObject> CameraObject() => GetCamera() is { } camera ? [camera.gameObject] : [];

    private void TakeBlocks()
    {
        holdsBlocks = true;
        blocks.Take(true, blockMoveAI, blockControlMaps, blockPlayer, blockCamera);
        if (!blockMoveAI && blockActorMoveAI)
        {
            for (int i = 0; i < 3; i++)
            {
                blocks.ActorMoveAI.Block(GetActorObject(i));
            }
        }
        if (LocksParticipants)
        {
            Lock();
        }
    }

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
        if (!holdsBlocks)
        {
            return;
        }
        holdsBlocks = false;
        foreach (Combatant combatant in locked)
        {
            Halvex.Game.Combatants?.Unlock(combatant);
        }
        locked.Clear();
        blocks.Release();
        if (clearBlocks)
        {
            GiveBackStepBlocks();
        }
    }
}
