namespace Engine.WindowTests;

public static class ProgramPath
{
    /// <summary>Whether a program of that name lies in a folder of the search path.</summary>
    public static bool Exists(string name) => (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, name)));
}
