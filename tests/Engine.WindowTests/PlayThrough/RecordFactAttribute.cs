namespace Engine.WindowTests.PlayThrough;

/// <summary>A test that runs only when asked for by HALVEX_RECORD_PLAY_THROUGH=1: it rewrites a file of the sample.</summary>
public sealed class RecordFactAttribute : FactAttribute
{
    public const string Variable = "HALVEX_RECORD_PLAY_THROUGH";

    public RecordFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
            Skip = "Set " + Variable + "=1 to record the play-through script again.";
    }
}
