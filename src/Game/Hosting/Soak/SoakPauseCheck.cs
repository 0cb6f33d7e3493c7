using System.Globalization;
using Engine.Timing;
using HalvexFramework;
using HalvexFramework.Menu;

namespace Game.Hosting.Soak;

/// <summary>
/// While the pause menu is open, on any of its screens, the game stands still: the engine's game time and the play
/// time do not move.
/// </summary>
public sealed class SoakPauseCheck : ISoakCheck
{
    // The frames a screen change may take: the next screen opens the frame after the last one closed.
    private const int GraceFrames = 2;

    // What a frame's rounding may leave.
    private const float Slack = 0.001f;

    private bool paused;
    private int screenChanged;
    private MenuScreen? top;
    private float time;
    private float playTime;

    public SoakFault? AfterFrame(int frame, SoakInput input)
    {
        IReadOnlyList<MenuScreen> screens = Halvex.Menu?.OpenScreens ?? [];
        if (screens.Count == 0)
        {
            paused = false;
            return null;
        }
        if (!paused)
        {
            // Only the screens the menu key opens, and those opened from them, are the pause menu.
            paused = screens.Any(s => s.useKey);
            if (!paused)
            {
                return null;
            }
            screenChanged = frame;
        }
        MenuScreen now = screens[^1];
        float engineTime = Time.time, gameTime = Halvex.Game.GameTime;
        if (now != top || frame - screenChanged <= GraceFrames)
        {
            if (now != top)
            {
                screenChanged = frame;
                top = now;
            }
            time = engineTime;
            playTime = gameTime;
            return null;
        }
        if (engineTime - time > Slack || gameTime - playTime > Slack)
        {
            return new SoakFault("the pause menu pauses the game",
                "on the screen \"" + now.name + "\" the game time moved by " + Number(engineTime - time) + " s and the play time by "
                + Number(gameTime - playTime) + " s");
        }
        return null;
    }

    public void SceneLoaded() => paused = false;

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
