namespace HalvexFramework.GUISystem;

/// <summary>A menu that can be shown again when a dialog opened from it is left.</summary>
public interface IChoiceSimple
{
    void Show();
}
