using Engine.Objects;

namespace HalvexFramework.Behaviours;

/// <summary>Every enabled interaction of the running scenes, by the kind it reported when it registered.</summary>
public class InteractionHandler
{
    private readonly Dictionary<InteractionType, List<BaseInteraction>> interactions = [];

    // The kinds in the order they first registered, which the lists of every kind keep.
    private readonly List<InteractionType> order = [];

    public void Add(BaseInteraction interaction)
    {
        InteractionType type = interaction.Type;
        if (!interactions.TryGetValue(type, out List<BaseInteraction>? list))
        {
            list = [];
            interactions[type] = list;
            order.Add(type);
        }
        if (!list.Contains(interaction))
        {
            list.Add(interaction);
        }
    }

    public void Remove(BaseInteraction interaction)
    {
        if (interactions.TryGetValue(interaction.Type, out List<BaseInteraction>? list))
        {
            list.Remove(interaction);
        }
    }

    /// <summary>Drops the interactions that are gone, with their objects.</summary>
    public void Clear()
    {
        foreach (List<BaseInteraction> list in interactions.Values)
        {
            list.RemoveAll(static entry => EngineObject.IsMissing(entry) || EngineObject.IsMissing(entry.gameObject));
        }
    }

    public List<BaseInteraction> GetAll()
    {
        var all = new List<BaseInteraction>();
        AddAll(all);
        return all;
    }

    /// <summary>Appends every registered interaction, kind by kind in the order the kinds first registered.</summary>
    public void AddAll(List<BaseInteraction> into)
    {
        foreach (InteractionType type in order)
        {
            into.AddRange(interactions[type]);
        }
    }

    /// <summary>A copy of one kind's list; custom interactions by a non-empty name are only those of that name.</summary>
    public List<BaseInteraction> Get(InteractionType type, string customType)
    {
        var list = new List<BaseInteraction>();
        Add(list, type, customType);
        return list;
    }

    /// <summary>Appends one kind's interactions, as <see cref="Get"/> lists them.</summary>
    public void Add(List<BaseInteraction> into, InteractionType type, string customType)
    {
        if (type == InteractionType.Any)
        {
            AddAll(into);
            return;
        }
        if (!interactions.TryGetValue(type, out List<BaseInteraction>? list))
        {
            return;
        }
        if (type == InteractionType.Custom && customType.Length > 0)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (!EngineObject.IsMissing(list[i]) && list[i].customType == customType)
                {
                    into.Add(list[i]);
                }
            }
            return;
        }
        into.AddRange(list);
    }
}
