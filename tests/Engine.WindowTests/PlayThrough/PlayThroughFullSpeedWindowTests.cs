namespace Engine.WindowTests.PlayThrough;

// The sample path played in the window at full speed, twice in a row, beside the runs at the window's own pace.
public sealed class PlayThroughFullSpeedWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("play-through-full");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void TheSameScriptPlaysTheSamplePathAtFullSpeedTwiceAlikeAndExitEndsTheGame() => PlayThroughWindowTests.PlayTwice(folder, fullSpeed: true);
}
