using Game.Hosting;

namespace Engine.WindowTests;

// The box lines of the HUDs beside every village and field scene (the party HUD, the compass and the interaction HUD),
// and the other boxes' lines a run wrote.
internal static class HUDBoxLines
{
    private static readonly string[] Names = ["Party HUD", "Compass", "Interaction HUD"];

    public static bool IsHUD(string line)
    {
        foreach (string name in Names)
        {
            if (line.StartsWith("Box opened: " + name + ":", StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The line a box opened with, as the host writes it.</summary>
    public static string Opened(string box, string text) => BoxOpenedOutput.Prefix + box + ": " + text;

    /// <summary>The output's box lines in their order, the HUDs' left out.</summary>
    public static string[] OtherBoxes(string output) => [.. output.Split('\n').Select(l => l.TrimEnd('\r'))
        .Where(l => l.StartsWith(BoxOpenedOutput.Prefix, StringComparison.Ordinal) && !IsHUD(l))];
}
