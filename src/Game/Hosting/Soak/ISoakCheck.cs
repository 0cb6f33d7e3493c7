namespace Game.Hosting.Soak;

/// <summary>One thing a player relies on, looked at after every frame of a soak.</summary>
public interface ISoakCheck
{
    /// <summary>The broken invariant, or null while it holds.</summary>
    SoakFault? AfterFrame(int frame, SoakInput input);

    /// <summary>A scene has loaded: what was measured of the last one is gone.</summary>
    void SceneLoaded();
}
