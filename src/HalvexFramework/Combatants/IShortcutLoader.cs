namespace HalvexFramework.Combatants;

/// <summary>Makes run-time content from its save data, by the class name it saved, among the framework's own shortcut kinds.</summary>
public interface IShortcutLoader
{
    /// <summary>The loaded shortcut; none for data of no known kind or with an ID outside its list.</summary>
    IShortcut? Load(DataObject data);
}
