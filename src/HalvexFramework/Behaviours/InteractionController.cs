using System.Collections;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Travels with the player and lists the interactions started by interacting whose objects overlap its
/// trigger; starts the first usable one, or the nearest when asked to sort.
/// </summary>
public class InteractionController : Behaviour
{
    public bool interactWithNearest;

    /// <summary>Measure the nearest without the height axis.</summary>
    public bool nearestIgnoreHeightDistance;

    /// <summary>The point in the controller's local space distances are measured from.</summary>
    public Vector3 nearestOffset = Vector3.zero;

    /// <summary>An interaction was just asked to start; further requests wait for the next frame.</summary>
    public bool interacting;

    public List<BaseInteraction> list = [];

    /// <summary>Scratch list for one notification.</summary>
    public List<BaseInteraction> triggerList = [];

    public InteractionDistanceSorter? sorter;

    public Vector3 lastPosition = Vector3.zero;

    private Coroutine? block;

    private Comparison<BaseInteraction>? compare;

    /// <summary>The enabled entries the player may start now, of any kind.</summary>
    public virtual int AvailableCount
    {
        get
        {
            GameObject? player = Halvex.Game.PlayerHandler.GetPlayer();
            int count = 0;
            for (int i = 0; i < list.Count; i++)
            {
                if (Counts(i) && list[i].CanInteract(EventStartType.Interact, player))
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Sorts the list nearest first when asked to and there is more than one entry; destroyed entries go first.</summary>
    public virtual void SortInteractions()
    {
        if (!interactWithNearest || list.Count <= 1)
        {
            return;
        }
        // A destroyed entry compares equal to everything and would leave the order undefined.
        list.RemoveAll(static entry => EngineObject.IsMissing(entry));
        lastPosition = transform.position;
        Sorter.UpdatePosition();
        // Sorting by a comparer object wraps it in a new delegate each time; the HUDs ask for the first every frame.
        list.Sort(compare ??= Sorter.Compare);
    }

    public virtual bool InteractionAvailable(InteractionType type, string customType)
    {
        GameObject? player = Halvex.Game.PlayerHandler.GetPlayer();
        for (int i = 0; i < list.Count; i++)
        {
            if (Counts(i) && Matches(list[i], type, customType, player))
            {
                return true;
            }
        }
        return false;
    }

    public virtual BaseInteraction? GetFirstAvailable(InteractionType type, string customType)
    {
        SortInteractions();
        GameObject? player = Halvex.Game.PlayerHandler.GetPlayer();
        for (int i = 0; i < list.Count; i++)
        {
            if (Counts(i) && Matches(list[i], type, customType, player))
            {
                return list[i];
            }
        }
        return null;
    }

    /// <summary>Starts the first entry that accepts; refused while a request of this frame is under way or interaction is blocked.</summary>
    public virtual bool Interact()
    {
        if (interacting || !Halvex.Control.CanInteract)
        {
            return false;
        }
        SortInteractions();
        for (int i = 0; i < list.Count; i++)
        {
            if (Counts(i))
            {
                StartBlock();
                if (list[i].Interact())
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>As <see cref="Interact()"/>, limited to the entries of one kind the player may start now.</summary>
    public virtual bool Interact(InteractionType type, string customType)
    {
        if (interacting || !Halvex.Control.CanInteract)
        {
            return false;
        }
        SortInteractions();
        GameObject? player = Halvex.Game.PlayerHandler.GetPlayer();
        for (int i = 0; i < list.Count; i++)
        {
            if (Counts(i) && Matches(list[i], type, customType, player))
            {
                StartBlock();
                if (list[i].Interact())
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Holds further requests until the next frame.</summary>
    public virtual IEnumerator BlockInteraction()
    {
        interacting = true;
        yield return null;
        interacting = false;
        block = null;
    }

    protected override void Start()
    {
        sorter = new InteractionDistanceSorter(this);
        compare = null;
        lastPosition = transform.position;
    }

    protected override void OnTriggerEnter(Collider other) => Entered(other.gameObject);

    protected override void OnTriggerExit(Collider other) => Left(other.gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Entered(other.gameObject);

    protected override void OnTriggerExit2D(Collider2D other) => Left(other.gameObject);

    // The routine is the component's; disabling it mid-frame ends the block with it.
    protected override void OnDisable()
    {
        if (block != null)
        {
            StopCoroutine(block);
            block = null;
        }
        interacting = false;
    }

    private InteractionDistanceSorter Sorter => sorter ??= new InteractionDistanceSorter(this);

    private void StartBlock()
    {
        if (block != null)
        {
            StopCoroutine(block);
        }
        block = StartCoroutine(BlockInteraction());
    }

    // Drops a destroyed entry on the spot, so the caller's walk stays at the same index.
    private bool Counts(int i)
    {
        while (i < list.Count && EngineObject.IsMissing(list[i]))
        {
            list.RemoveAt(i);
        }
        return i < list.Count && list[i].enabled;
    }

    private static bool Matches(BaseInteraction entry, InteractionType type, string customType, GameObject? player) =>
        entry.CanInteract(EventStartType.Interact, player)
        && (type == InteractionType.Any
            || (entry.Type == type && (customType.Length == 0 || customType == entry.customType)));

    private void Entered(GameObject other)
    {
        triggerList.Clear();
        other.GetComponents(triggerList);
        foreach (BaseInteraction entry in triggerList)
        {
            if (entry.startType == EventStartType.Interact && !list.Contains(entry))
            {
                list.Add(entry);
            }
        }
        triggerList.Clear();
    }

    private void Left(GameObject other)
    {
        triggerList.Clear();
        other.GetComponents(triggerList);
        foreach (BaseInteraction entry in triggerList)
        {
            if (entry.startType == EventStartType.Interact)
            {
                list.Remove(entry);
            }
        }
        triggerList.Clear();
    }
}
