namespace Engine.WindowTests.PlayThrough;

/// <summary>The sample's play-through script and the run it was made for.</summary>
internal static class PlayThroughScript
{
    public const string FileName = "play-through.txt";

    /// <summary>The random numbers' start of the recorded run; a replay must use the same.</summary>
    public const int Seed = 7;

    public static string Path => System.IO.Path.Combine(SampleProject.Folder, FileName);
}
