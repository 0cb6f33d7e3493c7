namespace HalvexFramework;

/// <summary>A data file could not be read or written; the message names the file.</summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string fileName, string message, Exception? inner = null)
        : base($"Data file \"{fileName}\": {message}", inner)
    {
        FileName = fileName;
        Reason = message;
    }

    public string FileName { get; }

    /// <summary>What went wrong, without the file's name.</summary>
    public string Reason { get; }
}
