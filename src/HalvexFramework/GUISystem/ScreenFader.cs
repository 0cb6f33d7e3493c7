using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Covers the whole screen with one colour that fades, or flashes to a colour and back, in game time: a drawn
/// texture on the legacy path, a UI image between the layers on the retained path.
/// </summary>
public class ScreenFader
{
    private FadeColorSettings? settings;
    private float time;
    private float time2;
    private Color color = new(0, 0, 0, 0);
    private Color start;
    private Texture2D? texture;
    private readonly Rect bounds;
    private bool fadingScreen;
    private bool flash;
    private bool reverting;
    private Image? image;

    public ScreenFader()
    {
        // Larger than the design screen on every side, so no edge shows whatever the screen's shape.
        Vector2 screen = Halvex.GameSettings?.defaultScreen ?? new Vector2(1920, 1080);
        bounds = new Rect(-100, -100, screen.x + 200, screen.y + 200);
        Clear();
    }

    /// <summary>The colour the fader shows now.</summary>
    public Color Color => color;

    /// <summary>Whether a fade or flash runs.</summary>
    public bool Fading => fadingScreen;

    /// <summary>The fader's UI object on the retained path; none on the legacy path.</summary>
    public GameObject? GameObject => image == null ? null : image.gameObject;

    /// <summary>Stops any fade; the colour stays.</summary>
    public void Clear()
    {
        fadingScreen = false;
        flash = false;
        reverting = false;
        texture ??= new Texture2D(1, 1) { name = "Screen Fader" };
    }

    public void FadeScreen(FadeColorSettings fade) => Start(fade, fade.time, false);

    /// <summary>Fades to the end colour in the first half of the time and back in the second.</summary>
    public void FlashScreen(FadeColorSettings fade) => Start(fade, fade.time * 0.5f, true);

    private void Start(FadeColorSettings fade, float length, bool isFlash)
    {
        Clear();
        settings = fade;
        time = 0;
        time2 = length;
        if (fade.fromCurrent)
        {
            start = color;
        }
        else
        {
            start = new Color(0, 0, 0, 0);
            fade.GetStart(ref start);
        }
        ShowTexture(color);
        flash = isFlash;
        fadingScreen = true;
    }

    public void Tick()
    {
        if (!fadingScreen || settings == null || Halvex.Game.Paused)
        {
            return;
        }
        time += Halvex.Game.DeltaTime;
        // The last step of each half is taken as one of no length, which lands exactly on its end colour
        // rather than where easing past the end or rounding would leave it.
        bool ended = time >= time2;
        if (reverting)
        {
            settings.RevertFade(ref color, start, ended ? 0 : time, ended ? 0 : time2);
        }
        else
        {
            settings.Fade(ref color, start, ended ? 0 : time, ended ? 0 : time2);
        }
        Show(color);
        if (ended)
        {
            if (flash)
            {
                time = 0;
                reverting = true;
                flash = false;
            }
            else
            {
                fadingScreen = false;
            }
        }
    }

    /// <summary>Shows a colour at once; any fade stops, and the fade's own colour is kept for the next one.</summary>
    public void SetColor(Color value)
    {
        Clear();
        Show(value);
    }

    /// <summary>Clears the screen: the current colour, fully transparent.</summary>
    public void Stop() => SetColor(new Color(color.r, color.g, color.b, 0));

    private void Show(Color value)
    {
        ShowTexture(value);
        if (image == null)
        {
            return;
        }
        if (value.a > 0)
        {
            if (!image.gameObject.activeSelf)
            {
                image.gameObject.SetActive(true);
            }
            image.transform.localScale = HalvexCore.Instance.RealScale * 1.5f;
            image.color = value;
        }
        else if (image.gameObject.activeSelf)
        {
            image.gameObject.SetActive(false);
        }
    }

    private void ShowTexture(Color value)
    {
        if (texture != null)
        {
            texture.SetPixel(0, 0, value);
            texture.Apply();
        }
    }

    /// <summary>The colour the legacy drawing shows now.</summary>
    public Color TextureColor => texture?.GetPixel(0, 0) ?? default;

    /// <summary>Places the fader's UI image as the next child of the canvas, so it lies between the layers.</summary>
    public void CreateObject(GameObject parent)
    {
        image = UIHelper.CreateImage(null, null, bounds, parent);
        image.gameObject.name = "Screen Fader";
        image.color = color;
        UIHelper.AddNonRaycast(image.gameObject);
        image.raycastTarget = false;
        if (color.a <= 0)
        {
            image.gameObject.SetActive(false);
        }
    }

    /// <summary>Draws the fade on the legacy path over the whole screen, right above its layer.</summary>
    public void ShowGUI()
    {
        if (texture == null || color.a <= 0)
        {
            return;
        }
        GUI.depth = -1000;
        Matrix4x4 previous = GUI.matrix;
        GUI.matrix = HalvexCore.Instance.FullScreenMatrix;
        GUI.DrawTexture(bounds, texture);
        GUI.matrix = previous;
    }
}
