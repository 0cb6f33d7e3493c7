using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Opens the save menu (or the save point choice of save, load and cancel) when it starts, or saves at once into
/// the automatic or the retry slot. While its menu is open, further starts are ignored.
/// </summary>
public class SavePoint : BaseInteraction, IEventStarter
{
    /// <summary>The slot index of the retry point's save.</summary>
    public const int RetrySlot = -1;

    public SavePointType savePointType = SavePointType.SavePoint;

    /// <summary>Destroy the object after one use.</summary>
    public bool destroyAfter;

    private Hold controlBlock;

    public override InteractionType Type => InteractionType.SavePoint;

    public GameObject? GameObject => EngineObject.IsMissing(this) ? null : gameObject;

    /// <summary>The slot index of automatic save slot <paramref name="slot"/>: slot 0 is -2, slot 1 is -3 and so on.</summary>
    public static int AutoSaveIndex(int slot) => -2 - slot;

    public override void StartEvent(GameObject? startingObject)
    {
        CancelAutoDestroy();
        if (eventStarted)
        {
            return;
        }
        eventStarted = true;
        SaveGameMenuSettings? settings = Halvex.SaveGameMenu;
        switch (savePointType)
        {
            case SavePointType.RetryPoint:
                SetVariables();
                Halvex.SaveGame?.Save(RetrySlot);
                EventEnded();
                break;
            case SavePointType.AutoSave:
                SetVariables();
                Halvex.SaveGame?.Save(AutoSaveIndex(Halvex.Game.AutoSaveSlot));
                Halvex.SaveGame?.CreateInfos();
                if (settings is { showAutoSaveMessage: true })
                {
                    settings.ShowAutoSaveMessage();
                }
                EventEnded();
                break;
            default:
                if (!Halvex.Control.CanInteract || settings == null)
                {
                    eventStarted = false;
                    return;
                }
                controlBlock.Release();
                controlBlock = Halvex.Control.Hold(HoldKinds.Control);
                Halvex.SaveGame?.CreateInfos();
                if (settings.showSPChoice)
                {
                    settings.savePoint.Show(this);
                }
                else
                {
                    settings.saveMenu.Show(null, null, false, this);
                }
                break;
        }
    }

    /// <summary>The menu closed or the save is done: the block goes back, and the point goes when used once.</summary>
    public void EventEnded()
    {
        eventStarted = false;
        controlBlock.Release();
        if (destroyAfter)
        {
            Destroy(gameObject);
        }
    }

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }

    protected override void OnDestroy()
    {
        controlBlock.Release();
        base.OnDestroy();
    }
}
