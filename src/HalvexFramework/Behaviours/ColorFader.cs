/*
 * Drives a timed colour or float change on sprites, materials and a flying text. Fade, Flash and
 * Blink go through Begin, which resets the run, finds the targets, sets the length of one leg and
 * enables the component; Update then advances the time, applies the colours and turns or ends the
 * run. Two modes share this path: one computes a single colour from the settings' start, the other
 * moves each renderer from its own stored colour. The second relies on currentIndex, which must be
 * 0 before a walk that reads the stored list.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Changes the colour of an object's renderers (own or with its children) and of a flying text under its root
/// over time; a flash goes to the end colour and back once.
/// </summary>
public class ColorFader : Behaviour
{
    private enum Pass
    {
        Fade,
        FadeCurrent,
        Store,
        Restore,
    }

    public const string DefaultProperty = "_Color";

    private FadeColorSettings? settings;
    protected bool inPause;
    private Renderer? rendererComponent;
    private readonly List<Renderer> childRenderers = new();
    private bool renderersInitialized;
    private float time;
    private float time2;
    private bool fadeChildren;
    private Color color;
    private Color start;
    private bool fading;
    /// <summary>
    /// True while a way back is still to come; Update drops it at the turn, and a blink raises it
    /// again for its next round.
    /// </summary>
    private bool flash;
    private bool blink;
    private bool reverting;
    private bool useCurrent;
    private int currentIndex;
    /// <summary>
    /// Start colours in walk order, with entries only for renderers that can be coloured. A float
    /// property is kept in the alpha channel, so 0.4 becomes (0, 0, 0, 0.4).
    /// </summary>
    private readonly List<Color> currentColors = new();
    private bool useShared;
    private string materialProperty = DefaultProperty;
    private bool isFloat;
    private FlyingText? displayText;
    private Color displayTextStart;

    public bool Fading => fading;

    /// <summary>
    /// Follows only runs that compute one colour; in a run from current colours it stays at the
    /// settings' start.
    /// </summary>
    public Color CurrentColor => color;

    protected override void Awake()
    {
        // A fade begun before Awake keeps the component enabled; otherwise no Update runs until
        // Begin.
        if (!fading)
        {
            enabled = false;
        }
    }

    /// <summary>The time and direction each frame, shared by faders that blink in step; none runs on the frame time.</summary>
    public GetColorFade? LinkedTime { get; set; }

    public bool Blinking => blink;

    /// <summary>One way to the end colour over the settings' time.</summary>
    public void Fade(FadeColorSettings fadeSettings, bool children, bool shared, string matProp, bool floatProperty) =>
        Begin(fadeSettings, children, shared, matProp, floatProperty, false, false);

    /// <summary>Half the settings' time to the end colour, half back.</summary>
    public void Flash(FadeColorSettings fadeSettings, bool children, bool shared, string matProp, bool floatProperty) =>
        Begin(fadeSettings, children, shared, matProp, floatProperty, true, false);

    /// <summary>The settings' time to the end colour and as long back, over and over until <see cref="StopBlink"/>.</summary>
    public void Blink(FadeColorSettings fadeSettings, bool children) =>
        Begin(fadeSettings, children, false, DefaultProperty, false, true, true);

    private void Begin(FadeColorSettings fadeSettings, bool children, bool shared, string matProp, bool floatProperty, bool isFlash, bool isBlink)
    {
        // A running fade from stored colours is interrupted mid-way: its renderers get their colours back first,
        // so the new start stores the real colours and not a blink's.
        if (fading && useCurrent && currentColors.Count > 0)
        {
            // Must run while fadeChildren, the property and the shared and float flags still
            // describe the old run, because the walk finds its targets through them.
            RestoreCurrentColors();
        }
        fadeChildren = children;
        // Needs the new fadeChildren, since the search collects children only when it is set, and
        // must precede the assignments below because it resets those flags.
        Clear(true);
        settings = fadeSettings;
        start = Color.white;
        fadeSettings.GetStart(ref start);
        color = start;
        time = 0;
        // Length of one leg, not of the whole run: with a settings time of 1, a flash gets 0.5 out
        // and 0.5 back, a blink 1 each way.
        time2 = isFlash && !isBlink ? fadeSettings.time / 2 : fadeSettings.time;
        materialProperty = string.IsNullOrEmpty(matProp) ? DefaultProperty : matProp;
        useShared = shared;
        isFloat = floatProperty;
        if (fadeSettings.fromCurrent)
        {
            // StoreCurrentColors adds nothing to a list that has entries, so old ones must go
            // first. The store also reads through the property, shared and float choices set
            // above.
            currentColors.Clear();
            StoreCurrentColors();
            useCurrent = true;
        }
        else if (displayText != null)
        {
            displayTextStart = start;
        }
        flash = isFlash;
        blink = isBlink;
        IsFading(true);
    }

    /// <summary>Ends a blink at once with the start colours back; nothing unless a blink runs.</summary>
    public void StopBlink()
    {
        if (!blink || settings == null)
        {
            return;
        }
        if (useCurrent)
        {
            // Poses the run as a way back at its very end, so that the walk writes the stored
            // start colours and not a mid-blink mix.
            reverting = true;
            time = time2;
            currentIndex = 0;
            ForEachRenderer(Pass.FadeCurrent);
        }
        else
        {
            color = start;
            ForEachRenderer(Pass.Fade);
        }
        // Comes after the walk, which still needs the direction and the mode that this resets.
        ResetRun();
        IsFading(false);
    }

    /// <summary>Caches the renderers and the flying text once, so later starts do not search again.</summary>
    public void OneTimeInit()
    {
        if (renderersInitialized)
        {
            return;
        }
        // Searches with the fadeChildren set at this moment; the flag then keeps Begin from
        // searching again. Without this call each Begin searches anew.
        FindRenderers();
        renderersInitialized = true;
    }

    /// <summary>
    /// Keeps the flag and the enabled state together, so that Update runs only during a run; stored
    /// colours and the other flags stay as they are.
    /// </summary>
    public void IsFading(bool value)
    {
        fading = value;
        enabled = value;
    }

    /// <summary>
    /// Leaves enabled and the stored colours untouched; Update returns early on the cleared fading
    /// flag.
    /// </summary>
    public void Clear(bool initRenderers)
    {
        ResetRun();
        if (initRenderers && !renderersInitialized)
        {
            FindRenderers();
        }
    }

    /// <summary>Stores the renderers' current colours when none are stored yet.</summary>
    public void StoreCurrentColors()
    {
        if (currentColors.Count == 0)
        {
            ForEachRenderer(Pass.Store);
        }
    }

    /// <summary>Writes the stored colours back in the order they were stored.</summary>
    public void RestoreCurrentColors()
    {
        currentIndex = 0;
        ForEachRenderer(Pass.Restore);
    }

    // A stopped or cleared fade starts the next one from no flags and the default property.
    private void ResetRun()
    {
        fading = false;
        flash = false;
        blink = false;
        reverting = false;
        useShared = false;
        isFloat = false;
        useCurrent = false;
        materialProperty = DefaultProperty;
    }

    private void FindRenderers()
    {
        childRenderers.Clear();
        if (fadeChildren)
        {
            gameObject.GetComponentsInChildren(false, childRenderers);
        }
        rendererComponent = gameObject.GetComponent<Renderer>();
        displayText = transform.root.gameObject.GetComponentInChildren<FlyingText>();
        if (displayText != null)
        {
            displayTextStart = displayText.Color;
        }
    }

    protected override void Update()
    {
        if (!fading || settings == null || Halvex.Game.Paused)
        {
            return;
        }
        if (LinkedTime != null)
        {
            LinkedTime(ref time, ref reverting);
        }
        else
        {
            time += inPause ? HalvexCore.Instance.GUITimeDelta : Halvex.Game.DeltaTime;
        }
        if (useCurrent)
        {
            // Each frame reads from the first stored colour again; otherwise the index would run
            // past the list after one frame and the renderers would stop changing.
            currentIndex = 0;
            if (!EngineObject.IsMissing(displayText))
            {
                Color textColor = displayText.Color;
                Step(ref textColor, displayTextStart);
                displayText.Color = textColor;
            }
            ForEachRenderer(Pass.FadeCurrent);
        }
        else
        {
            // Computed from the start and the total time of the leg, so the steps do not build up
            // on last frame's colour.
            color = start;
            Step(ref color, start);
            if (!EngineObject.IsMissing(displayText))
            {
                Color textColor = displayText.Color;
                Take(ref textColor, color);
                displayText.Color = textColor;
            }
            ForEachRenderer(Pass.Fade);
        }
        // With time2 at 0.5, a flash that reaches 0.51 turns here: time returns to 0, the extra
        // 0.01 is dropped, and flash is cleared so that the next arrival ends the run. A blink
        // arrives the second time with flash cleared, and sets it again for another way out.
        if (time >= time2)
        {
            if (flash)
            {
                time = 0;
                reverting = true;
                flash = false;
            }
            else if (blink)
            {
                time = 0;
                reverting = false;
                flash = true;
            }
            else
            {
                currentColors.Clear();
                IsFading(false);
            }
        }
    }

    private void Step(ref Color target, Color from)
    {
        // Needs settings to be set; Update and StopBlink check that before they lead here.
        if (reverting)
        {
            settings!.RevertFade(ref target, from, time, time2);
        }
        else
        {
            settings!.Fade(ref target, from, time, time2);
        }
    }

    // Only the channels the settings drive change; the others keep their value.
    private void Take(ref Color target, Color from)
    {
        if (settings!.alpha)
        {
            target.a = from.a;
        }
        if (settings.red)
        {
            target.r = from.r;
        }
        if (settings.green)
        {
            target.g = from.g;
        }
        if (settings.blue)
        {
            target.b = from.b;
        }
    }

    // Every pass walks the renderers in the same order, so stored colours meet their own renderer again.
    private void ForEachRenderer(Pass pass)
    {
        if (fadeChildren)
        {
            foreach (Renderer child in childRenderers)
            {
                if (!EngineObject.IsMissing(child))
                {
                    Apply(child, pass);
                }
            }
        }
        else if (!EngineObject.IsMissing(rendererComponent))
        {
            Apply(rendererComponent, pass);
        }
    }

    private void Apply(Renderer target, Pass pass)
    {
        switch (pass)
        {
            case Pass.Store:
                Store(target);
                break;
            case Pass.Restore:
                Restore(target);
                break;
            default:
                Colour(target, pass == Pass.FadeCurrent);
                break;
        }
    }

    /// <summary>
    /// The sprite's own colour serves only the default property; another property, or a float, goes
    /// to the material. Storing, fading and restoring share this test so that a stored value
    /// returns to the place it was read from.
    /// </summary>
    private bool IsSprite(Renderer target) => target is SpriteRenderer && !isFloat && materialProperty == DefaultProperty;

    /// <summary>
    /// With the shared material a change also reaches other renderers that use it; a renderer
    /// without one falls back to the default material.
    /// </summary>
    private Engine.Content.Material MaterialOf(Renderer target) =>
        useShared ? target.sharedMaterial ?? Renderer.DefaultMaterial : target.material;

    private void Colour(Renderer target, bool fromCurrent)
    {
        if (IsSprite(target))
        {
            var sprite = (SpriteRenderer)target;
            Color now = sprite.color;
            if (fromCurrent)
            {
                if (currentIndex < currentColors.Count)
                {
                    Step(ref now, currentColors[currentIndex]);
                    sprite.color = now;
                }
                currentIndex++;
            }
            else
            {
                Take(ref now, color);
                sprite.color = now;
            }
            return;
        }
        Engine.Content.Material material = MaterialOf(target);
        // A renderer lacking the property is passed over without moving currentIndex, just as
        // Store adds no entry for it. If B of A, B and C lacks it, the list holds A at 0 and C at
        // 1, and C is read at 1.
        if (!material.HasProperty(materialProperty))
        {
            return;
        }
        if (fromCurrent)
        {
            if (currentIndex < currentColors.Count)
            {
                if (isFloat)
                {
                    // The float travels in alpha so that the same colour step can serve it, and
                    // only alpha is written back.
                    var now = new Color(0, 0, 0, material.GetFloat(materialProperty));
                    Step(ref now, currentColors[currentIndex]);
                    material.SetFloat(materialProperty, now.a);
                }
                else
                {
                    Color now = material.GetColor(materialProperty);
                    Step(ref now, currentColors[currentIndex]);
                    material.SetColor(materialProperty, now);
                }
            }
            currentIndex++;
        }
        else if (isFloat)
        {
            // A float takes the computed alpha directly, without the channel choices that Take
            // applies.
            material.SetFloat(materialProperty, color.a);
        }
        else
        {
            Color now = material.GetColor(materialProperty);
            Take(ref now, color);
            material.SetColor(materialProperty, now);
        }
    }

    /// <summary>
    /// An entry holds no link to its renderer, so what is skipped here must match what Colour and
    /// Restore skip.
    /// </summary>
    private void Store(Renderer target)
    {
        if (IsSprite(target))
        {
            currentColors.Add(((SpriteRenderer)target).color);
            return;
        }
        Engine.Content.Material material = MaterialOf(target);
        if (material.HasProperty(materialProperty))
        {
            currentColors.Add(isFloat
                ? new Color(0, 0, 0, material.GetFloat(materialProperty))
                : material.GetColor(materialProperty));
        }
    }

    private void Restore(Renderer target)
    {
        // With nothing stored, or fewer entries than renderers, the remaining ones keep their
        // present colour.
        if (currentIndex >= currentColors.Count)
        {
            return;
        }
        if (IsSprite(target))
        {
            ((SpriteRenderer)target).color = currentColors[currentIndex++];
            return;
        }
        Engine.Content.Material material = MaterialOf(target);
        if (!material.HasProperty(materialProperty))
        {
            return;
        }
        if (isFloat)
        {
            material.SetFloat(materialProperty, currentColors[currentIndex++].a);
        }
        else
        {
            material.SetColor(materialProperty, currentColors[currentIndex++]);
        }
    }
}
