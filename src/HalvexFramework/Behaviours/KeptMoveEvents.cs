using System.Runtime.CompilerServices;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Each flying text setting's move events whose texts have gone, kept to run again for a next text instead of being
/// read anew from the move event's data; forgotten when that data changes.
/// </summary>
internal static class KeptMoveEvents
{
    private const int Most = 16;

    // Keyed by the setting, so a setting made anew (a new run, a reload) starts with none.
    private static readonly ConditionalWeakTable<FlyingTextSettings, Kept> Stores = new();

    /// <summary>A move event of the data moving the object, as a new read of it would be: a kept one when there is.</summary>
    public static MoveEvent Take(FlyingTextSettings settings, DataObject data, GameObject moving)
    {
        if (Stores.TryGetValue(settings, out Kept? store))
        {
            if (!ReferenceEquals(data, store.Data))
            {
                store.Events.Clear();
                store.Data = data;
            }
            else if (store.Events.TryPop(out MoveEvent? reused))
            {
                reused.ResetRun();
                reused.MoveOnly(moving);
                return reused;
            }
        }
        var made = new MoveEvent([moving]);
        made.SetData(data);
        return made;
    }

    /// <summary>Keeps a move event read from the data, its text gone, when it can run again as read.</summary>
    public static void GiveBack(FlyingTextSettings settings, MoveEvent ended, DataObject data)
    {
        if (!ended.CanRunAgain)
        {
            return;
        }
        Kept store = Stores.GetValue(settings, _ => new Kept(data));
        if (ReferenceEquals(data, store.Data) && store.Events.Count < Most)
        {
            ended.MoveNothing();
            store.Events.Push(ended);
        }
    }

    private sealed class Kept(DataObject data)
    {
        public DataObject Data { get; set; } = data;
        public Stack<MoveEvent> Events { get; } = new();
    }
}
