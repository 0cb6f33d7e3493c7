namespace Engine.WindowTests;

// The box lines of the HUDs beside every village and field scene: the party HUD, the compass and the interaction HUD.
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
}
