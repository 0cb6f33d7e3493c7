namespace HalvexFramework.GUISystem;

/// <summary>An open box showing a text, a title and choices for its owner.</summary>
public interface IChoiceBox
{
    /// <summary>Replaces what the open box shows.</summary>
    void Update(string text, string title, ChoiceContent[]? choices, int selection);

    /// <summary>Starts closing the box; its owner's <see cref="IChoice.Closed"/> follows once it has closed.</summary>
    void Close();

    void Focus();

    void Play(GUIBoxAudioType audio);
}
