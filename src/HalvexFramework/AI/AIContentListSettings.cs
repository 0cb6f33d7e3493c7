namespace HalvexFramework.AI;

/// <summary>The list of AI behaviours or of AI rulesets.</summary>
public abstract class AIContentListSettings<T> : LanguageDataListSettings<T>
    where T : AIContent, new()
{
    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; a default entry for an index outside the list.</summary>
    public T GetCopy(int index)
    {
        T copy = SettingsList.CopyOf(data, index) ?? CreateEntry();
        copy.RealID = index;
        return copy;
    }
}
