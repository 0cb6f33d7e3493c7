using System.Collections;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Gives the player content lying in the scene: a single item, one drawn at random, or an item box taken out in a
/// dialog. Dropped items are served by one too. It fills its list when it starts, may show the first entry as a
/// spawned object, runs its start and end events around the collection, and the scene data remembers what was
/// collected and what a box still holds.
/// </summary>
public class ItemCollector : BaseInteraction, IEventStarter
{
    public CollectionType collectionType = CollectionType.Single;

    /// <summary>The id under which the scene data keeps a box's contents.</summary>
    public string boxID = string.Empty;

    public bool blockControl = true;

    /// <summary>Removal destroys the whole object; otherwise only this component.</summary>
    public bool destroyObject = true;

    public bool useFaction;

    public int factionID;

    public HalvexGameEvent? startGameEvent;

    public bool startEventUsePrefab = true;

    public HalvexGameEvent? endGameEvent;

    public bool endEventUsePrefab = true;

    public bool useCancelEndGameEvent;

    public HalvexGameEvent? cancelEndGameEvent;

    /// <summary>Runs at scene start when the collector was collected before and is not destroyed.</summary>
    public HalvexGameEvent? collectedGameEvent;

    public bool onGround = true;

    public float distance = 100;

    public LayerMask layerMask = new(-1);

    public bool setVariablesOnChance;

    public bool destroyEmptyBox;

    public bool showDialogue = true;

    public bool showNotification = true;

    public bool showConsole = true;

    public bool useLoot;

    public bool autoTakeAll;

    public int lootID;

    public ItemGain[] item = [new ItemGain()];

    public bool spawnPrefab = true;

    public bool doMount;

    public MountSettings mount = new();

    public bool spawnUseConditions;

    public bool repeatCheckSpawn;

    public float repeatCheckTime;

    public GameObject? prefabInstance;

    private DropInfo? dropInfo;
    private List<IShortcut>? itemList;
    private IEventStarter? starter;
    private bool startEventRunning;
    private bool endEventRunning;
    private bool collectionFinishedOk;
    private Hold blocks;

    public override InteractionType Type => collectionType == CollectionType.Box ? InteractionType.ItemBox : InteractionType.Item;

    /// <summary>The contents still to collect.</summary>
    public List<IShortcut> ItemList => itemList ??= [];

    /// <summary>The drop this collector serves; none for a placed collector.</summary>
    public DropInfo? DropInfo => dropInfo;

    public bool StartEventRunning => startEventRunning;

    public bool EndEventRunning => endEventRunning;

    /// <summary>
    /// The spawned item object while the start event runs (or, with no start event, the end event) and the
    /// collector is set to report it; else the collector's own object.
    /// </summary>
    public GameObject? GameObject
    {
        get
        {
            if (EngineObject.IsMissing(this))
            {
                return null;
            }
            bool usePrefab = (startEventRunning && startEventUsePrefab) || (!startEventRunning && endEventRunning && endEventUsePrefab);
            return usePrefab && collectionType != CollectionType.Box && !EngineObject.IsMissing(prefabInstance) ? prefabInstance : gameObject;
        }
    }

    /// <summary>Whether the list holds content the box dialog shows: items, equipment, money, AI content or recipes.</summary>
    public bool HasItems
    {
        get
        {
            foreach (IShortcut shortcut in ItemList)
            {
                if (IsCollectable(shortcut))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The six kinds of content a collector hands out.</summary>
    public static bool IsCollectable(IShortcut? shortcut) =>
        shortcut is ItemShortcut or EquipShortcut or MoneyShortcut or AIBehaviourShortcut or AIRulesetShortcut or CraftingRecipeShortcut;

    private static InventorySettings? Settings => Halvex.InventorySettings;

    private static Combatant? Leader => Halvex.Game.ActiveGroup.Leader;

    private static SceneHandler Scene => Halvex.Game.Scene;

    private static string ActiveSceneName => SceneManager.GetActiveScene().name;

    private bool IsCollected => Scene.IsItemCollected(ActiveSceneName, sceneID);

    /// <summary>Makes this the collector of a drop: its one entry, no scene id, and the drop settings' start and ground.</summary>
    public void SetDropInfo(DropInfo info)
    {
        dropInfo = info;
        ItemList.Clear();
        if (info.Item != null)
        {
            ItemList.Add(info.Item);
        }
        collectionType = CollectionType.Single;
        useSceneID = false;
        if (Settings is { } settings)
        {
            startType = settings.dropStartType;
            onGround = settings.dropOnGround;
            layerMask = settings.dropMask;
        }
    }

    /// <summary>Replaces the contents; the source is copied first, since it may be this very list.</summary>
    public void SetItemList(List<IShortcut> list)
    {
        IShortcut[] source = [.. list];
        ItemList.Clear();
        ItemList.AddRange(source);
    }

    /// <summary>Adds to the contents, stacking by the inventory's add type when the box dialog asks for it.</summary>
    public void AddItem(IShortcut shortcut) =>
        Scene.Content.Add(ItemList, shortcut, Settings?.itemBoxCollection.useInventoryAddType ?? false);

    /// <summary>Starts the collection for an outside starter, which is told when it ends.</summary>
    public void StartEvent(IEventStarter? eventStarter)
    {
        starter = eventStarter;
        StartEvent((GameObject?)null);
    }

    public override void StartEvent(GameObject? startingObject)
    {
        CancelAutoDestroy();
        if (eventStarted)
        {
            return;
        }
        eventStarted = true;
        if (startGameEvent != null)
        {
            startEventRunning = true;
            RunEvent(startGameEvent);
        }
        else
        {
            StartCoroutine(StartCollection());
        }
    }

    public override bool CanInteract(EventStartType type, GameObject? startingObject)
    {
        if (!base.CanInteract(type, startingObject))
        {
            return false;
        }
        if (collectionType == CollectionType.Box)
        {
            ItemBoxChoice? box = Settings?.itemBoxCollection;
            return box == null || box.useInventoryExchangeMenu || !box.autoClose || HasItems;
        }
        return !useSceneID || !IsCollected;
    }

    /// <summary>Told by the dialogs (and box screens) that the player took the content or declined it.</summary>
    public void CollectionFinished(bool ok)
    {
        HalvexGameEvent? after = useCancelEndGameEvent && !ok ? cancelEndGameEvent : endGameEvent;
        if (after == null)
        {
            StartCoroutine(CollectionFinished2(ok));
            return;
        }
        startEventRunning = false;
        endEventRunning = true;
        collectionFinishedOk = ok;
        RunEvent(after);
    }

    /// <summary>Collects every entry the leader can carry; the others stay, each with the inventory-full notice.</summary>
    public void TakeAll()
    {
        if (Leader is not { } leader)
        {
            return;
        }
        List<IShortcut> list = ItemList;
        int i = 0;
        while (i < list.Count)
        {
            if (leader.Inventory.CanCollect(list[i]))
            {
                CollectItem(i, leader);
            }
            else
            {
                ShowFull(leader, list[i]);
                i++;
            }
        }
    }

    /// <summary>Moves one entry into the combatant's inventory, reporting a theft first when the content has an owner.</summary>
    public void CollectItem(int index, Combatant combatant)
    {
        List<IShortcut> list = ItemList;
        if (index < 0 || index >= list.Count)
        {
            return;
        }
        IShortcut entry = list[index];
        if (useFaction)
        {
            ShortcutHelper.TakeFromFaction(entry, factionID, combatant.Group.FactionID);
        }
        combatant.Inventory.Add(entry, showNotification, showConsole, true);
        list.RemoveAt(index);
    }

    public void DestroySpawnedPrefab()
    {
        if (!EngineObject.IsMissing(prefabInstance))
        {
            Destroy(prefabInstance);
        }
        prefabInstance = null;
    }

    /// <summary>The inventory-full notification for the combatant, the content and its quantity.</summary>
    public static void ShowFull(Combatant combatant, IShortcut content)
    {
        if (Settings?.notifications.full is { } full)
        {
            combatant.Inventory.ShowNotification(full, content, content.Quantity);
        }
    }

    public void EventEnded()
    {
        if (startEventRunning)
        {
            startEventRunning = false;
            StartCoroutine(StartCollection());
        }
        else if (endEventRunning)
        {
            endEventRunning = false;
            StartCoroutine(CollectionFinished2(collectionFinishedOk));
        }
    }

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }

    protected override void Start()
    {
        SharedMarkCheck.Check();
        if (dropInfo != null)
        {
            SetOnGround();
            StartCheck();
            return;
        }
        if (CheckAutoDestroy())
        {
            return;
        }
        if (collectionType != CollectionType.Box && useSceneID && IsCollected)
        {
            if (destroyObject)
            {
                Destroy(gameObject);
            }
            else
            {
                if (collectedGameEvent != null)
                {
                    RunEvent(collectedGameEvent);
                }
                Destroy(this);
            }
            return;
        }
        if (collectionType == CollectionType.Box && useLoot && Leader == null)
        {
            StartCoroutine(InitWaitForPlayer());
            return;
        }
        InitItemList();
    }

    /// <summary>Registers late and tests the key as every interaction does; a drop writes back where it lies now.</summary>
    protected override void Update()
    {
        base.Update();
        if (dropInfo != null && Settings is { dropSaveUpdatedPosition: true })
        {
            dropInfo.position = transform.position;
            dropInfo.rotation = transform.eulerAngles;
        }
    }

    private IEnumerator InitWaitForPlayer()
    {
        yield return null;
        if (Leader == null)
        {
            StartCoroutine(InitWaitForPlayer());
        }
        else
        {
            InitItemList();
        }
    }

    /// <summary>Fills the list by the collection type, then places the collector or removes it when nothing came.</summary>
    public void InitItemList()
    {
        itemList = [];
        SceneContent content = Scene.Content;
        if (collectionType == CollectionType.Box)
        {
            if (Scene.GetItemBox(boxID, out List<IShortcut> kept))
            {
                itemList = kept;
            }
            else
            {
                bool addType = Settings?.itemBoxCollection.useInventoryAddType ?? false;
                if (useLoot)
                {
                    Halvex.Loot?.Get(lootID)?.Get(itemList, Leader, addType);
                }
                else
                {
                    foreach (ItemGain? gain in item)
                    {
                        if (gain != null && content.CreateShortcut(gain) is { } shortcut)
                        {
                            content.Add(itemList, shortcut, addType);
                        }
                    }
                }
                Scene.SetItemBox(boxID, itemList);
            }
        }
        else if (item.Length == 0)
        {
            Log.Warning("Item collector \"" + gameObject.name + "\": a " + collectionType + " collection without entries collects nothing.");
        }
        else
        {
            ItemGain? gain = collectionType == CollectionType.Random ? item[EngineWrapper.Range(0, item.Length)] : item[0];
            if (gain != null && content.CreateShortcut(gain) is { } shortcut)
            {
                AddItem(shortcut);
            }
        }

        if (itemList.Count > 0)
        {
            SetOnGround();
            StartCheck();
            return;
        }
        if (setVariablesOnChance)
        {
            SetVariables();
            if (collectionType != CollectionType.Box && useSceneID)
            {
                Scene.ItemCollected(ActiveSceneName, sceneID, true);
            }
        }
        if (collectionType != CollectionType.Box || destroyEmptyBox)
        {
            Remove();
        }
        else
        {
            StartCheck();
        }
    }

    private void SetOnGround()
    {
        if (onGround)
        {
            PlaceOnGround.Place(transform, distance, layerMask.value, Vector3.zero);
        }
    }

    private void StartCheck()
    {
        if (ItemList.Count > 0)
        {
            if (startType != EventStartType.Autostart)
            {
                CheckSpawnPrefab();
            }
            else if (CheckConditions())
            {
                DoAutoStart();
            }
            else
            {
                Remove();
            }
        }
        else if (collectionType == CollectionType.Box)
        {
            if (destroyEmptyBox)
            {
                Destroy(gameObject);
            }
        }
        else
        {
            Remove();
        }
    }

    private void CheckSpawnPrefab()
    {
        if (!spawnPrefab || collectionType == CollectionType.Box)
        {
            return;
        }
        if (spawnUseConditions && !CheckConditions())
        {
            if (repeatCheckSpawn)
            {
                StartCoroutine(CheckSpawnPrefab2());
            }
            return;
        }
        if (ItemList.Count == 0 || SpawnInstance(ItemList[0], out Vector3 offset) is not { } instance)
        {
            return;
        }
        prefabInstance = instance;
        if (doMount)
        {
            mount.MountTo(transform, instance.transform);
        }
        else
        {
            mount.Place(transform, instance.transform);
        }
        instance.transform.position += offset;
        InteractionForwarder forwarder = instance.AddComponent<InteractionForwarder>();
        forwarder.baseInteraction = this;
        forwarder.startType = startType;
    }

    private IEnumerator CheckSpawnPrefab2()
    {
        yield return new WaitForSeconds(repeatCheckTime > 0 ? repeatCheckTime : 0.1f);
        CheckSpawnPrefab();
    }

    private static GameObject? SpawnInstance(IShortcut shortcut, out Vector3 offset)
    {
        offset = Vector3.zero;
        switch (shortcut)
        {
            case MoneyShortcut money when money.Setting is { } currency:
                offset = currency.spawnOffset;
                return currency.GetPrefabInstance();
            case ItemShortcut stack when stack.Setting is { } setting:
                offset = setting.spawnOffset;
                return setting.GetPrefabInstance();
            case EquipShortcut equip:
                return equip.GetPrefabInstance(out offset, false);
            case AIBehaviourShortcut behaviour when behaviour.Setting is { } setting:
                offset = setting.spawnOffset;
                return setting.GetPrefabInstance();
            case AIRulesetShortcut ruleset when ruleset.Setting is { } setting:
                offset = setting.spawnOffset;
                return setting.GetPrefabInstance();
            case CraftingRecipeShortcut recipe when recipe.Setting is { } setting:
                offset = setting.spawnOffset;
                return setting.GetPrefabInstance();
            default:
                return null;
        }
    }

    private IEnumerator StartCollection()
    {
        if (blockControl)
        {
            blocks.Release();
            blocks = Halvex.Control.Hold(HoldKinds.Control | HoldKinds.ControlMaps);
        }
        Combatant? leader = Leader;
        if (collectionType != CollectionType.Box)
        {
            // Nothing to hand out: the collection ends here and gives back what it took.
            if (ItemList.Count == 0)
            {
                EndCollection();
                yield break;
            }
            ItemCollectionChoice? dialog = Settings?.itemCollection;
            float wait = dialog?.animateBefore.Play(leader) ?? -1;
            if (wait >= 0)
            {
                yield return new WaitForSeconds(wait);
            }
            if (showDialogue && dialog != null)
            {
                dialog.Show(this, ItemList[0]);
            }
            else if (leader != null && leader.Inventory.CanCollect(ItemList[0]))
            {
                CollectionFinished(true);
            }
            else
            {
                if (leader != null)
                {
                    ShowFull(leader, ItemList[0]);
                }
                CollectionFinished(false);
            }
        }
        else
        {
            ItemBoxChoice? dialog = Settings?.itemBoxCollection;
            float wait = dialog?.animateBefore.Play(leader) ?? -1;
            if (wait >= 0)
            {
                yield return new WaitForSeconds(wait);
            }
            if (Scene.GetItemBox(boxID, out List<IShortcut> kept))
            {
                itemList = kept;
            }
            if (autoTakeAll || dialog == null)
            {
                TakeAll();
                CollectionFinished(true);
            }
            else
            {
                dialog.Show(this);
            }
        }
    }

    private IEnumerator CollectionFinished2(bool ok)
    {
        Combatant? leader = Leader;
        if (collectionType == CollectionType.Box)
        {
            float wait = Settings?.itemBoxCollection.animateAfter.Play(leader) ?? -1;
            if (wait >= 0)
            {
                yield return new WaitForSeconds(wait);
            }
            Scene.SetItemBox(boxID, ItemList);
            SetVariables();
            if (destroyEmptyBox && ItemList.Count == 0)
            {
                Destroy(gameObject);
            }
            else if (autoDestroy)
            {
                CheckAutoDestroy();
            }
        }
        else if (ok)
        {
            float wait = Settings?.itemCollection.animateAfterOk.Play(leader) ?? -1;
            if (wait >= 0)
            {
                yield return new WaitForSeconds(wait);
            }
            SetVariables();
            if (useSceneID)
            {
                Scene.ItemCollected(ActiveSceneName, sceneID, true);
            }
            if (leader != null)
            {
                CollectItem(0, leader);
            }
            if (dropInfo != null)
            {
                Scene.Collected(dropInfo);
            }
            DestroySpawnedPrefab();
            Remove();
        }
        else
        {
            float wait = Settings?.itemCollection.animateAfterCancel.Play(leader) ?? -1;
            if (wait >= 0)
            {
                yield return new WaitForSeconds(wait);
            }
            if (autoDestroy)
            {
                CheckAutoDestroy();
            }
        }
        EndCollection();
    }

    // The last step of every collection: the blocks go back and the outside starter hears of the end.
    private void EndCollection()
    {
        ReleaseBlocks();
        IEventStarter? told = starter;
        starter = null;
        if (ComponentHelper.IsAlive(told))
        {
            told!.EventEnded();
        }
        eventStarted = false;
    }

    private void ReleaseBlocks()
    {
        blocks.Release();
    }

    private void RunEvent(HalvexGameEvent asset)
    {
        GameObject carrier = GameEventTicker.PersistentCarrier ?? gameObject;
        GameEventTicker.Start(carrier, asset, this, Player, null, false);
    }

    // Removal by the destroy setting: the whole object, or this component alone.
    private void Remove()
    {
        if (destroyObject)
        {
            Destroy(gameObject);
        }
        else
        {
            Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        // A collector removed mid-collection still gives back the blocks it holds.
        if (Halvex.Instantiated)
        {
            ReleaseBlocks();
        }
        base.OnDestroy();
    }
}
