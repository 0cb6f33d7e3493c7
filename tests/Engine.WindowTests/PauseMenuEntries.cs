namespace Engine.WindowTests;

/// <summary>
/// The pause menu's entries in the sample's data, read from its file without starting the framework, so a scripted
/// run reaches an entry by its name whatever is listed before it.
/// </summary>
internal static class PauseMenuEntries
{
    /// <summary>The entry's place in the pause menu's button list, the first part of the first screen.</summary>
    public static int Index(string entry)
    {
        int index = TestSupport.SampleProject.PauseEntry(entry);
        Assert.True(index >= 0, entry + " is in the pause menu");
        return index;
    }

    /// <summary>Input script lines that press the down arrow to the entry: the first after a wait, the others 21 frames apart.</summary>
    public static string DownTo(string entry, int firstWait)
    {
        var lines = new System.Text.StringBuilder();
        for (int i = 0; i < Index(entry); i++)
        {
            lines.Append('+').Append(i == 0 ? firstWait : 20).Append(" down DownArrow\n+1 up DownArrow\n");
        }
        return lines.ToString();
    }
}
