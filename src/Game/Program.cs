/*
 * Passes the arguments, console writers and environment look-up to GameHost.Run, whose result
 * becomes the exit code.
 */
using Game.Hosting;

namespace Game;

internal static class Program
{
    private static int Main(string[] args) =>
        GameHost.Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);
}
