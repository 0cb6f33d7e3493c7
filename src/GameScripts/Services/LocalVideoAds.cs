using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Timing;
using GameScripts.Loading;

namespace GameScripts.Services;

/// <summary>
/// The ads stand-in: a "video" is a box over the whole window counting down, with a Skip button. Its result comes a
/// frame after it ends, as a real service's does; a video asked for while none is ready fails the same way.
/// </summary>
public sealed class LocalVideoAds(bool ready, float seconds) : IAdsService, ILocalService
{
    private static readonly PercentTexts Countdown = new("A rewarded video plays: ", " s left");

    private Action<ShowResult>? callback;
    private ShowResult? result;
    private float left;
    private bool initialized;

    public bool IsSupported => true;

    /// <summary>Whether a video shows now.</summary>
    public bool Showing => callback != null && result == null;

    public void Initialize(string gameId, bool testMode)
    {
        if (!initialized)
        {
            initialized = true;
            Log.Info("[Ads] local videos for the game id '" + gameId + "'" + (testMode ? " in test mode" : string.Empty));
        }
    }

    public bool IsReady(string placementId) => ready && callback == null;

    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        if (callback != null)
        {
            // One at a time: the second hears its failure, the first goes on.
            resultCallback(ShowResult.Failed);
            return;
        }
        callback = resultCallback;
        left = seconds;
        result = ready ? null : ShowResult.Failed;
    }

    /// <summary>Presses the box's Skip button.</summary>
    public void Skip()
    {
        if (Showing)
        {
            result = ShowResult.Skipped;
        }
    }

    public void Tick()
    {
        if (callback == null)
        {
            return;
        }
        if (result is { } ended)
        {
            Action<ShowResult> done = callback;
            callback = null;
            result = null;
            done(ended);
            return;
        }
        left -= Time.unscaledDeltaTime;
        if (left <= 0f)
        {
            result = ShowResult.Finished;
        }
    }

    public void OnGUI()
    {
        if (!Showing)
        {
            return;
        }
        Matrix4x4 matrix = GUI.matrix;
        int depth = GUI.depth;
        GUI.matrix = Matrix4x4.identity;
        GUI.depth = -1000;
        float width = Screen.width;
        float height = Screen.height;
        GUI.Box(new Rect(0f, 0f, width, height), Countdown[(int)MathF.Ceiling(left)]);
        if (GUI.Button(new Rect(width * 0.5f - 60f, height * 0.5f + 20f, 120f, 40f), "Skip"))
        {
            Skip();
        }
        GUI.depth = depth;
        GUI.matrix = matrix;
    }
}
