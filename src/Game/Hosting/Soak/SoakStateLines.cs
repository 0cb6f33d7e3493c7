namespace Game.Hosting.Soak;

/// <summary>
/// Compares two state lines part by part ("; " between parts) and names the first part that differs. The field's
/// monsters are no part of a save: the scene's spawners place them anew after a load, so their parts are left out.
/// </summary>
public static class SoakStateLines
{
    private static readonly string[] NotSaved = ["monsters", "move AI"];

    public static string? Differ(string before, string after)
    {
        if (before == after)
        {
            return null;
        }
        string[] a = Saved(before), b = Saved(after);
        for (int i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            string left = i < a.Length ? a[i] : "(none)", right = i < b.Length ? b[i] : "(none)";
            if (left != right)
            {
                return "saved \"" + left + "\", loaded \"" + right + "\"";
            }
        }
        return null;
    }

    private static string[] Saved(string line) =>
        [.. line.Split("; ").Where(part => !NotSaved.Any(name => part == name || part.StartsWith(name + " ", StringComparison.Ordinal)))];
}
