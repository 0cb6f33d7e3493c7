using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// An event in the game world: started by interactions, global events, the event ticker and other events.
/// It holds the control blocks its settings ask for while it runs and, after telling its starter that it
/// ended, goes on to game over, the main menu or a teleport.
/// </summary>
public class GameEvent : BaseEvent
{
    public bool blockingEvent;

    public bool blockMoveAI;

    public bool blockActorMoveAI;

    public bool blockControlMaps;

    public bool clearFoundObjects = true;

    public bool blockPlayer;

    public bool blockCamera;

    public bool clearBlocks;

    public bool mainCamera = true;

    public bool cameraTag;

    public string cameraName = string.Empty;

    public EventActor[] actor = [];

    public Waypoint[] waypoint = [];

    public bool destroyPrefabs;

    public EventPrefab[] prefab = [];

    public EventAudio[] audioClip = [];

    private int teleportID = -1;
    private object? startingObject;
    private int shopFail = -1;
    private Shop.ShopScreen? shopScreen;

    /// <summary>A new game event filled from the asset; an asset that cannot be read gives an event without steps.</summary>
    public static GameEvent FromAsset(HalvexEventAsset eventAsset) => EventSlots.Read(new GameEvent(), eventAsset);

    /// <summary>What the current run was started with: the object, combatant or list that triggered it.</summary>
    public object? StartingObject => startingObject;

    /// <summary>The asset as messages name it: the path it was read from, else its name.</summary>
    public static string Describe(HalvexEventAsset eventAsset) => EventSlots.Describe(eventAsset);

    private protected override string? FillEmptySlots() =>
        EventSlots.FillEmpty(waypoint, "waypoint", EventSlots.FillEmpty(actor, "actor", base.FillEmptySlots()));

    protected override EventPrefab[] Prefabs => prefab;

    protected override bool DestroysPrefabs => destroyPrefabs;

    protected override EventAudio[] AudioClips => audioClip;

    protected override int FollowUpTeleport => teleportID;

    protected override bool BeginRun(object? startingObject)
    {
        this.startingObject = startingObject;
        ClearSlots();
        BindSlots(Starter, startingObject);
        teleportID = -1;
        TakeRunBlocks(blockingEvent, blockMoveAI, blockControlMaps, blockPlayer, blockCamera, blockActorMoveAI);
        if (clearFoundObjects)
        {
            FoundObjects.Clear();
        }
        return true;
    }

    protected override void EndRun() => GiveBackRunBlocks(clearBlocks);

    protected override void AbandonRun() => GiveBackRunBlocks(clearBlocks);

    // The actors' own objects, each as the actor finds it.
    private protected override void BlockActorMoveAI(MoveAIBlocks blocks)
    {
        foreach (EventActor slot in actor)
        {
            blocks.Block(slot.GetObject(this));
        }
    }

    /// <summary>The held camera; else the main camera, or the first camera whose tag or object name is <see cref="cameraName"/>.</summary>
    public override Transform? GetCamera() => FindCamera(mainCamera, cameraTag, cameraName);

    public override string GetActorName(int index) => InRange(actor, index) ? actor[index].GetName() : string.Empty;

    public override IPortrait? GetActorPortrait(int index, int typeID) =>
        InRange(actor, index) ? actor[index].GetPortrait(typeID) : null;

    public override List<GameObject> GetActorObject(int index) => InRange(actor, index) ? actor[index].GetObject(this) : [];

    public override List<Combatant> GetActorCombatant(int index) =>
        InRange(actor, index) ? actor[index].GetCombatant(this) : [];

    public override List<GameObject> GetWaypoint(int index) => InRange(waypoint, index) ? waypoint[index].GetObject(this) : [];

    /// <summary>Every actor searches its objects again around the event's object.</summary>
    public void ReFindActors()
    {
        foreach (EventActor slot in actor)
        {
            slot.FindObject(GameObject);
        }
    }

    /// <summary>Every waypoint searches its objects again around the event's object.</summary>
    public void ReFindWaypoints()
    {
        foreach (Waypoint slot in waypoint)
        {
            slot.FindObject(GameObject);
        }
    }

    /// <summary>The actor takes its object from the starting interaction's actor list: an object actor neither the event's own object nor searched by name.</summary>
    public bool TakesSceneActor(int index) => actor[index] is { type: ActorType.Object, isEventObject: false, isFindObject: false };

    /// <summary>The waypoint takes its object from the starting interaction's waypoint list, not searched by name.</summary>
    public bool TakesSceneWaypoint(int index) => !waypoint[index].findObject;

    /// <summary>The spawned-object entry has no template of its own and takes the starting interaction's.</summary>
    public bool TakesScenePrefab(int index) => EngineObject.IsMissing(prefab[index].prefab);

    /// <summary>The audio entry has no clip of its own and takes the starting interaction's.</summary>
    public bool TakesSceneClip(int index) => audioClip[index].clip == null;

    /// <summary>Changes the scene through the changer and goes on at <paramref name="next"/> when it is done; at once without one.</summary>
    public void ChangeScene(Behaviours.SceneChanger? sceneChanger, int next) => HandOverToSceneChange(sceneChanger, next);

    /// <summary>The shop the event opened, until it closes.</summary>
    public Shop.ShopScreen? ShopScreen => shopScreen;

    /// <summary>
    /// Opens a shop with the event as its starter; the event goes on at <paramref name="next"/> once the shop has
    /// closed when something was bought or sold there, else at <paramref name="nextFail"/>.
    /// </summary>
    public void OpenShop(int shopID, string shopSceneID, int factionID, int next, int nextFail)
    {
        SetNextStep(next);
        shopFail = nextFail;
        // Stored before it shows: a shop that ends at once reaches CloseShop with the screen known.
        shopScreen = new Shop.ShopScreen(this, shopID, shopSceneID, factionID);
        shopScreen.Show();
    }

    /// <summary>The shop the event opened has closed; <paramref name="bought"/> tells whether anything was traded.</summary>
    public void CloseShop(bool bought)
    {
        shopScreen = null;
        StepFinished(bought ? CurrentStep : shopFail);
    }

    /// <summary>Remembers a teleport to use when the event ends.</summary>
    public void SetTeleportID(int id) => teleportID = id;

    private static bool InRange<T>(T[] slots, int index) => EventSlots.InRange(slots, index);

    private void ClearSlots()
    {
        foreach (EventActor slot in actor)
        {
            slot.Clear();
        }
        foreach (Waypoint slot in waypoint)
        {
            slot.Clear();
        }
        EventSlots.Clear(prefab);
    }

    // Player, member and camera actors are never bound: they are resolved on every look-up.
    private void BindSlots(IEventStarter? starter, object? startingObject)
    {
        if (!ComponentHelper.IsAlive(starter))
        {
            return;
        }
        var interaction = starter as Behaviours.EventInteraction;
        bool global = starter is GlobalEvent;
        GameObject? own = GameObject;
        for (int i = 0; i < actor.Length; i++)
        {
            EventActor slot = actor[i];
            if (slot.type == ActorType.StartingObject)
            {
                slot.SetObject(startingObject);
            }
            else if (slot.type != ActorType.Object)
            {
                continue;
            }
            else if (interaction != null)
            {
                if (slot.isEventObject)
                {
                    slot.SetObject(interaction.GameObject);
                }
                else if (TakesSceneActor(i))
                {
                    slot.SetObject(At(interaction.actor, i));
                }
                else
                {
                    slot.FindObject(own);
                }
            }
            else if (!global && slot.isEventObject && !EngineObject.IsMissing(own))
            {
                slot.SetObject(own);
            }
            else if (slot.isFindObject)
            {
                slot.FindObject(own);
            }
        }
        for (int i = 0; i < waypoint.Length; i++)
        {
            if (!TakesSceneWaypoint(i))
            {
                waypoint[i].FindObject(own);
            }
            else if (interaction != null)
            {
                waypoint[i].SetObject(At(interaction.waypoint, i));
            }
        }
        if (interaction == null)
        {
            return;
        }
        for (int i = 0; i < prefab.Length; i++)
        {
            if (TakesScenePrefab(i) && At(interaction.prefab, i) is { } template)
            {
                prefab[i].prefab = template;
            }
        }
        for (int i = 0; i < audioClip.Length; i++)
        {
            if (TakesSceneClip(i) && At(interaction.audioClip, i) is { } clip)
            {
                audioClip[i].clip = clip;
            }
        }
    }

    private static T? At<T>(IReadOnlyList<T?>? list, int index) where T : EngineObject =>
        list != null && index < list.Count && !EngineObject.IsMissing(list[index]) ? list[index] : null;

}
