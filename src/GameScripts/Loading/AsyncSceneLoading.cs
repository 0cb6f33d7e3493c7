using System.Collections;
using Engine.Content;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Timing;
using GameScripts.Services;

namespace GameScripts.Loading;

/// <summary>
/// A simpler loading screen: a frame animation and a progress label drawn by the immediate GUI while the next scene
/// (the main menu unless a call named another) loads and comes in as soon as it is ready.
/// </summary>
public sealed class AsyncSceneLoading : Behaviour
{
    private static readonly PercentTexts LogLines = new("Loading:", string.Empty);
    private static readonly PercentTexts Labels = new("加载中!!!!!", string.Empty);

    public float fps = 10f;

    public float time;

    public Texture[]? animations;

    public int nowFram;

    /// <summary>The label's font: its text needs glyphs beyond Latin.</summary>
    public Font? font;

    public int progress;

    /// <summary>Seconds a load may go without progress before the screen gives up on it.</summary>
    public float stallSeconds = 10f;

    public ISceneLoad? async;

    private readonly WaitForEndOfFrame endOfFrame = new();
    private GUIStyle? labelStyle;
    private LoadWatch? watch;
    private int loggedProgress = -1;

    /// <summary>The scene this screen loads, once it has started.</summary>
    public string? SceneName { get; private set; }

    /// <summary>Why the load will not finish, once known.</summary>
    public string? Problem => watch?.Problem;

    /// <summary>Advances the animation by the frame's time and draws the shown frame and the progress label.</summary>
    public void DrawAnimation(Texture[]? frames)
    {
        time += Time.deltaTime;
        int count = frames?.Length ?? 0;
        if (time >= 1.0 / fps)
        {
            time = 0f;
            nowFram++;
        }
        // No frames, or fewer than before: nothing past the end is read.
        if (nowFram >= count || nowFram < 0)
        {
            nowFram = 0;
        }
        if (count > 0 && frames![nowFram] != null)
        {
            GUI.DrawTexture(new Rect(0f, 0f, 40f, 60f), frames[nowFram]);
        }
        labelStyle ??= new GUIStyle(GUI.skin.label) { font = font };
        GUI.Label(new Rect(0f, 0f, 300f, 60f), Labels[progress], labelStyle);
        if (Problem != null)
        {
            GUI.Label(new Rect(0f, 60f, Screen.width, 120f), Problem, labelStyle);
        }
    }

    protected override void Start() => StartCoroutine(Load());

    protected override void Update()
    {
        if (async != null)
        {
            progress = (int)(async.Progress * 100f);
            watch!.Check(async, SceneName!);
        }
        // Once per change, not once per frame.
        if (progress != loggedProgress)
        {
            loggedProgress = progress;
            Log.Info(LogLines[progress]);
        }
    }

    protected override void OnGUI() => DrawAnimation(animations);

    private IEnumerator Load()
    {
        yield return endOfFrame;
        GameServices services = GameServices.Running;
        SceneName = services.TakeSceneAfterLoading() ?? SceneLoading.MainMenuScene;
        watch = new LoadWatch(stallSeconds);
        async = services.Scenes.Load(SceneName, allowActivation: true);
        while (!async.IsDone)
        {
            yield return null;
        }
    }
}
