using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework;

/// <summary>A project list of <see cref="TypeTreeData{T}"/> entries.</summary>
public abstract class TypeTreeSettings<T> : LanguageDataListSettings<T>, ITypeTree
    where T : TypeTreeData<T>, new()
{
    // An id outside the list is no type at all, not the first one.
    public bool IsSubType(int typeID, int parentTypeID) => SettingsList.Contains(data, typeID) && data[typeID].IsSubTypeOf(parentTypeID);

    public void AddTypeToList(int typeID, int parentTypeID, List<int> list)
    {
        if (SettingsList.Contains(data, typeID))
        {
            data[typeID].AddTypeToList(parentTypeID, list);
        }
    }

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public T? GetCopy(int index)
    {
        T? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    // Parents that come round to a type would send a walk up the tree round forever; the walks stop where they
    // come round, and the data is reported once.
    protected void WarnCycles()
    {
        List<string>? looped = null;
        for (int i = 0; i < data.Length; i++)
        {
            T? type = data[i];
            for (int steps = 0; type != null && !type.IsRoot && steps < data.Length; steps++)
            {
                type = Get(type.ParentType);
                if (ReferenceEquals(type, data[i]))
                {
                    (looped ??= []).Add(i.ToString(CultureInfo.InvariantCulture) + " (\"parentTypeID\" "
                        + data[i].ParentType.ToString(CultureInfo.InvariantCulture) + ")");
                    break;
                }
            }
        }
        if (looped != null)
        {
            Log.Warning("Data file \"" + FILENAME + "\": the \"parentTypeID\" chains of entries " + string.Join(", ", looped)
                + " lead back to themselves; walks up the type tree stop where they come round.");
        }
    }
}
