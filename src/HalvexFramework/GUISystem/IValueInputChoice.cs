namespace HalvexFramework.GUISystem;

/// <summary>The owner's side of a value-input box: it hears of every input that was changed or used.</summary>
public interface IValueInputChoice
{
    /// <summary>The input at the index of the content's list changed; origin is the box.</summary>
    void ValueInputChanged(int index, GUIBox origin);
}
