using Engine.InputSystem;
using Engine.WindowTests.PlayThrough;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests.Layout;

/// <summary>Keys that pick an entry of the focused list by its text, wherever its cursor starts.</summary>
internal static class FocusKeys
{
    /// <summary>Down or up to the entry, then Return.</summary>
    public static void Choose(HeadlessFixture fixture, string entry)
    {
        Until(fixture, () => PlayThroughRecorder.FocusChoices().Contains(entry), "a choice of " + entry);
        int wanted = Array.IndexOf(PlayThroughRecorder.FocusChoices(), entry);
        for (int i = 0; i < 16 && PlayThroughRecorder.Focus()!.Content!.Selection != wanted; i++)
            Key(fixture, PlayThroughRecorder.Focus()!.Content!.Selection < wanted ? KeyCode.DownArrow : KeyCode.UpArrow);
        Key(fixture, KeyCode.Return);
    }

    /// <summary>The pause menu, then its screen of that name.</summary>
    public static void OpenScreen(HeadlessFixture fixture, string entry)
    {
        Key(fixture, KeyCode.M);
        Choose(fixture, entry);
    }
}
