namespace Game.Hosting;

/// <summary>The desktop host: reads the command line, checks the project and the display, runs the engine.</summary>
public static class GameHost
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<string, string?> environment)
    {
        HostOptions options;
        string projectFolder;
        try
        {
            options = HostOptionsParser.Parse(args);
            if (options.ShowHelp)
            {
                output.WriteLine(HostOptionsParser.Usage);
                return ExitOk;
            }
            projectFolder = ProjectFolderLocator.Resolve(options.ProjectFolder, options.SceneName);
            if (!options.Headless && DisplayCheck.Problem(environment) is { } problem)
                throw new HostUsageException(problem);
        }
        catch (HostUsageException e)
        {
            error.WriteLine(e.Message);
            return ExitUsage;
        }
        output.WriteLine($"Project: {projectFolder}");
        return ExitOk;
    }
}
