namespace Game.Hosting;

/// <summary>A command line or project folder the host cannot run with; its message is shown to the user as is.</summary>
public sealed class HostUsageException(string message) : Exception(message);
