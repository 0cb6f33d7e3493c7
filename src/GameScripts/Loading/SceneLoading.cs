using System.Collections;
using Engine.Objects;
using Engine.UI;
using GameScripts.Services;

namespace GameScripts.Loading;

/// <summary>
/// A loading screen's slider and percent text: loads the next scene (the main menu unless a call named another) in
/// the background and lets it in once the shown percent, rising by one a frame and never past the load, reaches 100.
/// A load that fails or stops moving says why in the text and the log.
/// </summary>
public sealed class SceneLoading : Behaviour
{
    public const string MainMenuScene = "00_MainMenu";

    private static readonly PercentTexts Percents = new(string.Empty, "%");

    public Slider? m_Slider;

    public Text? m_Text;

    /// <summary>Seconds a load may go without progress before the screen gives up on it.</summary>
    public float stallSeconds = 10f;

    private readonly WaitForEndOfFrame endOfFrame = new();

    /// <summary>The scene this screen loads, once it has started.</summary>
    public string? SceneName { get; private set; }

    /// <summary>Why the load will not finish, once known.</summary>
    public string? Problem { get; private set; }

    public void SetLoadingPercentage(int percent)
    {
        if (m_Slider != null)
        {
            m_Slider.value = percent * 0.01f;
        }
        if (m_Text != null)
        {
            m_Text.text = Percents[percent];
        }
    }

    protected override void Start() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        int shown = 0;
        GameServices services = GameServices.Running;
        SceneName = services.TakeSceneAfterLoading() ?? MainMenuScene;
        ISceneLoad load = services.Scenes.Load(SceneName, allowActivation: false);
        var watch = new LoadWatch(stallSeconds);
        while (load.Progress < 0.9f)
        {
            if (watch.Check(load, SceneName))
            {
                Show(watch.Problem!);
                yield break;
            }
            int target = (int)(load.Progress * 100f);
            while (shown < target)
            {
                shown++;
                SetLoadingPercentage(shown);
                yield return endOfFrame;
            }
            yield return null;
        }
        while (shown < 100)
        {
            shown++;
            SetLoadingPercentage(shown);
            yield return endOfFrame;
        }
        load.AllowSceneActivation = true;
        // A scene that comes in ends this screen; one that cannot is told.
        while (!watch.Check(load, SceneName))
        {
            if (load.IsDone && load.Failure == null)
            {
                yield break;
            }
            yield return null;
        }
        Show(watch.Problem!);
    }

    private void Show(string problem)
    {
        Problem = problem;
        if (m_Text != null)
        {
            m_Text.text = problem;
        }
    }
}
