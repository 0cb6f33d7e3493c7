using Engine.Objects;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>Where a step stores the objects it found: the event's found objects or the game's global objects, under a key.</summary>
public class FoundObjectSetting : BaseData
{
    public StringValue objectKey = new();

    public ListChangeType changeType = ListChangeType.Add;

    public bool globalObjects;

    /// <summary>Older data held these fields on the step itself, told by an int "changeType" there; null when it does not.</summary>
    public static FoundObjectSetting? Older(DataObject data)
    {
        if (!data.Contains<int>("changeType"))
        {
            return null;
        }
        var older = new FoundObjectSetting();
        older.SetData(data);
        return older;
    }

    public void Store(IReadOnlyList<GameObject?> list, BaseEvent baseEvent) => Change(list, changeType, baseEvent);

    public void Store(GameObject? obj, BaseEvent baseEvent)
    {
        if (obj != null)
        {
            Store([obj], baseEvent);
        }
    }

    /// <summary>With the clear change: clears the key and returns true; otherwise changes nothing.</summary>
    public bool IsClear(BaseEvent baseEvent)
    {
        if (changeType != ListChangeType.Clear)
        {
            return false;
        }
        Change([], ListChangeType.Clear, baseEvent);
        return true;
    }

    /// <summary>With the clear change: clears the key, then adds the objects, and returns true; otherwise changes nothing.</summary>
    public bool IsClearAdd(IReadOnlyList<GameObject?> list, BaseEvent baseEvent)
    {
        if (changeType != ListChangeType.Clear)
        {
            return false;
        }
        Change([], ListChangeType.Clear, baseEvent);
        Change(list, ListChangeType.Add, baseEvent);
        return true;
    }

    public string GetInfoText() => changeType + " " + (globalObjects ? "global " : string.Empty) + objectKey.GetInfoText();

    private void Change(IReadOnlyList<GameObject?> list, ListChangeType change, BaseEvent baseEvent)
    {
        string key = objectKey.GetValue();
        if (globalObjects)
        {
            Halvex.Game.ChangeGlobalObjects(key, list, change);
        }
        else
        {
            baseEvent.ChangeFoundObjects(key, list, change);
        }
    }
}
