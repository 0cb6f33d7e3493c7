namespace HalvexFramework.Quests;

public partial class QuestHandler
{
    /// <summary>The types that stand for the passing quests on the level below <paramref name="parentType"/> (-2: all, flat; -1: the top).</summary>
    public List<int> GetTypes(int parentType, bool addInactive, bool addActive, bool addFinished, bool addFailed)
    {
        var list = new List<int>();
        QuestStatusFilter filter = Filter(addInactive, addActive, addFinished, addFailed);
        foreach (Quest quest in quests.Values)
        {
            if (Passes(quest.Status, filter))
            {
                Halvex.QuestTypes?.Get(quest.TypeID)?.AddTypeToList(parentType, list);
            }
        }
        return list;
    }

    /// <summary>Whether a passing quest is of the type, or with <paramref name="checkParent"/> of a type below it.</summary>
    public bool HasType(bool checkParent, int typeID, bool addInactive, bool addActive, bool addFinished, bool addFailed)
    {
        List<int>? tested = null;
        QuestStatusFilter filter = Filter(addInactive, addActive, addFinished, addFailed);
        foreach (Quest quest in quests.Values)
        {
            if (!Passes(quest.Status, filter))
            {
                continue;
            }
            int type = quest.TypeID;
            if (type == typeID)
            {
                return true;
            }
            if (checkParent && !(tested ??= []).Contains(type))
            {
                tested.Add(type);
                if (IsSubType(type, typeID))
                {
                    return true;
                }
            }
        }
        return false;
    }

    public List<Quest> GetQuestsByType(bool checkParent, int typeID, bool addInactive, bool addActive, bool addFinished, bool addFailed) =>
        GetQuestsByType(checkParent, typeID, addInactive, addActive, addFinished, addFailed, []);

    /// <summary>Appends the passing quests of the type (any type for -1), or with <paramref name="checkParent"/> of a type below it.</summary>
    public List<Quest> GetQuestsByType(bool checkParent, int typeID, bool addInactive, bool addActive, bool addFinished, bool addFailed, List<Quest> list)
    {
        QuestStatusFilter filter = Filter(addInactive, addActive, addFinished, addFailed);
        foreach (Quest quest in quests.Values)
        {
            if (Passes(quest.Status, filter)
                && (typeID == -1 || quest.TypeID == typeID || (checkParent && IsSubType(quest.TypeID, typeID))))
            {
                list.Add(quest);
            }
        }
        return list;
    }

    /// <summary>Whether a quest of the type (or with <paramref name="checkParent"/> of a type below it) is marked new.</summary>
    public bool HasNewQuests(bool checkParent, int typeID)
    {
        if (changes.IsStale)
        {
            UpdateLists();
        }
        return TypeLists.Holds(Halvex.QuestTypes, newQuestTypes, typeID, checkParent);
    }

    /// <summary>Whether a quest marked new is of one of the types (ids below 0 are skipped), or with <paramref name="checkParent"/> below one.</summary>
    public bool HasNewTypes(bool checkParent, IReadOnlyList<int> types)
    {
        if (changes.IsStale)
        {
            UpdateLists();
        }
        return TypeLists.HoldsAny(Halvex.QuestTypes, newQuestTypes, types, checkParent);
    }

    /// <summary>The distinct types of the quests marked new, in table order.</summary>
    public void UpdateLists()
    {
        newQuestTypes.Clear();
        foreach (Quest quest in quests.Values)
        {
            if (quest.IsNewContent && !newQuestTypes.Contains(quest.TypeID))
            {
                newQuestTypes.Add(quest.TypeID);
            }
        }
        changes.Rebuilt();
    }

    private static bool IsSubType(int type, int parentID) => Halvex.QuestTypes?.Get(type)?.IsSubTypeOf(parentID) ?? false;
}
