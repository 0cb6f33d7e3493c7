using Engine.Objects;
using Engine.Scenes;
using GameScripts;
using GameScripts.Loading;

namespace Engine.WindowTests;

/// <summary>
/// Plays on from a menu's choice through the loading screen into the scene it loads. The menu's hand-over takes game
/// time and is bounded in frames; the load is not, as it reads on a thread of its own: the screen ends it, with the
/// scene or with why not.
/// </summary>
internal static class LoadingScreenPass
{
    private const int HandOverBound = 600;

    private static string Active => SceneManager.GetActiveScene().name;

    public static void To(HeadlessFixture fixture, string scene)
    {
        for (int i = 0; i < HandOverBound && Active != MainMenuCalls.LoadingScene && Active != scene; i++)
            fixture.Frames(1);
        SceneLoading? screen = null;
        while (Active == MainMenuCalls.LoadingScene && (screen ??= GameObject.Find("Loader")?.GetComponent<SceneLoading>())?.Problem == null)
            fixture.Frames(1);
        Assert.True(Active == scene, "in scene " + Active + ": " + (screen?.Problem ?? "no loading screen's problem"));
    }
}
