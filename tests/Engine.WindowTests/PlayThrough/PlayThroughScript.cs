namespace Engine.WindowTests.PlayThrough;

/// <summary>The sample's play-through script and the run it was made for.</summary>
internal static class PlayThroughScript
{
    public const string FileName = "play-through.txt";

    /// <summary>The random numbers' start of the recorded run; a replay must use the same.</summary>
    public const int Seed = 7;

    public static string Path => System.IO.Path.Combine(SampleProject.Folder, FileName);

    /// <summary>
    /// Far more frames than the script takes (its own length and a minute more): a replay whose Exit never comes
    /// stops there and fails on its checks instead of running for ever.
    /// </summary>
    public static int FrameBound
    {
        get
        {
            int frames = 0;
            foreach (string line in File.ReadLines(Path))
            {
                // Lines are "+N ..." (frames after the previous line); comments and blank lines hold none.
                if (line.StartsWith('+'))
                {
                    int end = line.IndexOf(' ', StringComparison.Ordinal);
                    frames += int.Parse(end < 0 ? line.AsSpan(1) : line.AsSpan(1, end - 1), System.Globalization.CultureInfo.InvariantCulture);
                }
            }
            return frames + 3600;
        }
    }
}
