using System.Globalization;
using System.Text;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace Game.Hosting.Soak;

/// <summary>
/// Presses what a player presses, drawn from a seed: in boxes mostly Enter and the arrows, now and then Escape; in the
/// world long walks, jumps, talks, the pause menu; in battle commands, targets and clicks on the fighters. Every key
/// and pointer move is written down as an input script's lines, so a run can be played again.
/// </summary>
public sealed class SoakInput
{
    private static readonly KeyCode[] Arrows = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];
    private static readonly string[] Words = ["Aria", "Tom", "x", "Wanderer", "3"];
    private static readonly KeyCode[] Rare = [KeyCode.Tab, KeyCode.Q, KeyCode.E, KeyCode.R, KeyCode.T, KeyCode.C, KeyCode.P, KeyCode.F, KeyCode.M];

    private readonly Random random;
    private readonly ScriptedInputSource keys;
    private readonly StringBuilder script = new();
    private readonly List<(int Frame, KeyCode Key)> releases = [];
    private readonly List<(GUIBox Box, Rect Place)> shown = [];
    private readonly List<Combatant> fighters = [];
    private readonly List<(int Frame, KeyCode Key, int Frames)> pending = [];
    private int idleUntil;
    // A word being typed, one character a frame as the window hands them on.
    private string typing = string.Empty;
    private int typed;
    private int lastFrame;

    public SoakInput(int seed, ScriptedInputSource keys)
    {
        random = new Random(seed);
        this.keys = keys;
    }

    /// <summary>An entry the soak goes for in the focused list (an arena's entry of the main menu); null plays at random.</summary>
    public string? MenuTarget { get; set; }

    /// <summary>The keys pressed since the run began, as an input script.</summary>
    public string Script => script.ToString();

    /// <summary>The last key or click pressed, and when; the progress check asks whether anything answered it.</summary>
    public (int Frame, KeyCode Key) LastPress { get; private set; } = (-1, KeyCode.None);

    public void Comment(int frame, string text) =>
        script.Append("# frame ").Append(frame.ToString(CultureInfo.InvariantCulture)).Append(": ").Append(text).Append('\n');

    public void Mark(int frame, string name) => script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(" mark ").Append(name).Append('\n');

    /// <summary>Lets go of every key, as a player's hands leave the keyboard.</summary>
    public void ReleaseAll(int frame)
    {
        for (int i = releases.Count - 1; i >= 0; i--)
        {
            Up(frame, releases[i].Key);
        }
        releases.Clear();
        pending.Clear();
    }

    /// <summary>The keys of this frame: the releases that are due, then, once the last act's pause is over, a new act.</summary>
    public void BeforeFrame(int frame)
    {
        lastFrame = frame;
        if (typed < typing.Length)
        {
            keys.Type(typing[typed++].ToString());
        }
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Frame <= frame)
            {
                (int _, KeyCode key, int frames) = pending[i];
                pending.RemoveAt(i);
                Hold(frame, key, frames);
            }
        }
        for (int i = releases.Count - 1; i >= 0; i--)
        {
            if (releases[i].Frame <= frame)
            {
                Up(frame, releases[i].Key);
                releases.RemoveAt(i);
            }
        }
        if (frame < idleUntil || releases.Count > 0 || pending.Count > 0)
        {
            return;
        }
        if (Halvex.Initialized && Halvex.GUI.Focus is { } focus && focus.Controlable)
        {
            if (MenuTarget is not { } target || !GoFor(frame, focus, target))
            {
                InBox(frame, focus);
            }
        }
        else if (Halvex.Initialized && Halvex.Game.Paused && Halvex.Menu is not { AnyMenu: true } && random.Next(2) == 0)
        {
            // A player who paused with P goes on before long.
            Tap(frame, KeyCode.P);
            Pause(frame, 30, 120);
        }
        else if (Halvex.Initialized && Halvex.Control.InBattle)
        {
            InBattle(frame);
        }
        else
        {
            InWorld(frame);
        }
    }

    // Steps down to the entry and accepts it, as a player who knows where she goes; false when the list has no such entry.
    private bool GoFor(int frame, GUIBox focus, string target)
    {
        if (focus.Content is not DialogueContent { Choices: { } choices } content)
        {
            return false;
        }
        for (int i = 0; i < choices.Count; i++)
        {
            if (choices[i].Content.text == target)
            {
                Tap(frame, i == content.Selection ? KeyCode.Return : i < content.Selection ? KeyCode.UpArrow : KeyCode.DownArrow);
                Pause(frame, 10, 20);
                return true;
            }
        }
        return false;
    }

    // Menus are mostly accepted and left; Exit, which ends the program, is stepped over.
    private void InBox(int frame, GUIBox focus)
    {
        if (focus.Content?.ControlInterface is ActiveBattleMenu { Mode: BattleMenuMode.Target } && random.Next(5) == 0)
        {
            // A player weighs whom to strike while the others' actions play on, and may see her target fall.
            Pause(frame, 60, 240);
            return;
        }
        int roll = random.Next(100);
        if (focus.Content is ValueInputContent && roll < 12)
        {
            // A text field gets a word now and then, as a player types her name.
            string word = Words[random.Next(Words.Length)];
            typing = word;
            typed = 0;
            script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(" type ").Append(word).Append('\n');
            Pause(frame, word.Length + 6, word.Length + 30);
            return;
        }
        if (roll < 50)
        {
            Tap(frame, SelectedText(focus) is "Exit" ? KeyCode.DownArrow : KeyCode.Return);
        }
        else if (roll < 78)
        {
            Tap(frame, Arrows[random.Next(Arrows.Length)]);
        }
        else if (roll < 88)
        {
            Tap(frame, KeyCode.Escape);
        }
        else if (roll < 95)
        {
            ClickBox(frame);
        }
        else
        {
            Tap(frame, Rare[random.Next(Rare.Length)]);
        }
        Pause(frame, 6, 30);
    }

    private void InBattle(int frame)
    {
        int roll = random.Next(100);
        if (roll < 30 && Halvex.Battle.Settings?.gridSettings.SelectedCell != null)
        {
            CellSteps(frame);
        }
        else if (roll < 30)
        {
            Walk(frame, 20, 120);
        }
        else if (roll < 55)
        {
            Tap(frame, KeyCode.Return);
        }
        else if (roll < 63)
        {
            Tap(frame, KeyCode.F);
        }
        else if (roll < 73)
        {
            ClickFighter(frame);
        }
        else if (roll < 78)
        {
            Tap(frame, KeyCode.Escape);
        }
        else if (roll < 83)
        {
            Tap(frame, Rare[random.Next(Rare.Length)]);
        }
        Pause(frame, 10, 40);
    }

    // Walks long enough to reach things, talks and opens what she stands at, and looks into the pause menu.
    private void InWorld(int frame)
    {
        int roll = random.Next(100);
        if (roll < 48)
        {
            Walk(frame, 30, 240);
        }
        else if (roll < 56)
        {
            Walk(frame, 20, 90);
            Hold(frame + random.Next(5, 20), KeyCode.Space, random.Next(2, 10));
        }
        else if (roll < 72)
        {
            Tap(frame, KeyCode.Return);
        }
        else if (roll < 78)
        {
            Tap(frame, KeyCode.M);
        }
        else if (roll < 80)
        {
            Tap(frame, KeyCode.P);
        }
        else if (roll < 82)
        {
            Tap(frame, KeyCode.Escape);
        }
        else if (roll < 88)
        {
            ClickSomething(frame);
        }
        Pause(frame, 10, 60);
    }

    private void Walk(int frame, int least, int most)
    {
        int length = random.Next(least, most);
        KeyCode first = Arrows[random.Next(Arrows.Length)];
        Hold(frame, first, length);
        if (random.Next(4) == 0)
        {
            KeyCode second = Arrows[random.Next(Arrows.Length)];
            if (second != first)
            {
                Hold(frame + random.Next(0, length / 2 + 1), second, random.Next(10, length + 10));
            }
        }
        if (random.Next(5) == 0)
        {
            Hold(frame, KeyCode.LeftShift, length);
        }
        idleUntil = Math.Max(idleUntil, frame + length);
    }

    // A grid's cell cursor is stepped a cell or a few at a time, as a player looks for the cell she means; a held
    // arrow would race it across the board.
    private void CellSteps(int frame)
    {
        int steps = random.Next(1, 5);
        KeyCode arrow = Arrows[random.Next(Arrows.Length)];
        int at = frame;
        for (int i = 0; i < steps; i++)
        {
            Hold(at, arrow, random.Next(2, 6));
            at += random.Next(CursorWait / 2, CursorWait);
            if (random.Next(3) == 0)
            {
                arrow = Arrows[random.Next(Arrows.Length)];
            }
        }
        idleUntil = Math.Max(idleUntil, at);
    }

    private void ClickBox(int frame)
    {
        SoakScreen.ShownBoxes(shown);
        if (shown.Count == 0)
        {
            return;
        }
        Rect place = shown[random.Next(shown.Count)].Place;
        Click(frame, new Vector2(place.x + (float)random.NextDouble() * place.width, place.y + (float)random.NextDouble() * place.height));
    }

    private void ClickFighter(int frame)
    {
        SoakScreen.Fighters(fighters);
        if (fighters.Count == 0 || fighters[random.Next(fighters.Count)].GameObject is not { } body || SoakScreen.OnScreen(HalvexFramework.Utilities.TransformHelper.BodyCentre(body)) is not { } at)
        {
            return;
        }
        // A pointer moved onto a fighter chooses it; half the time it is clicked as well.
        if (random.Next(2) == 0)
        {
            Point(frame, at);
            idleUntil = Math.Max(idleUntil, frame + 10);
        }
        else
        {
            Click(frame, at);
        }
    }

    // A click on a person, a thing or the ground near her.
    private void ClickSomething(int frame)
    {
        Vector2 at = new((float)random.NextDouble() * Screen.width, (float)random.NextDouble() * Screen.height);
        Engine.Objects.GameObject[] roots = SceneManager.GetActiveScene().GetRootGameObjects();
        if (roots.Length > 0 && random.Next(3) > 0)
        {
            Engine.Objects.GameObject thing = roots[random.Next(roots.Length)];
            if (SoakScreen.OnScreen(HalvexFramework.Utilities.TransformHelper.BodyCentre(thing)) is { } seen && seen.x >= 0 && seen.y >= 0 && seen.x < Screen.width && seen.y < Screen.height)
            {
                at = seen;
            }
        }
        Click(frame, at);
    }

    private void Click(int frame, Vector2 topLeft)
    {
        Point(frame, topLeft);
        Hold(frame + 2, KeyCode.Mouse0, random.Next(2, 6));
    }

    private void Point(int frame, Vector2 topLeft)
    {
        // Input scripts and the engine's pointer count from the bottom left.
        int x = Math.Clamp((int)topLeft.x, 0, Math.Max(0, Screen.width - 1));
        int y = Math.Clamp(Screen.height - (int)topLeft.y, 0, Math.Max(0, Screen.height - 1));
        keys.MousePosition = new Vector2(x, y);
        script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(" point ").Append(x.ToString(CultureInfo.InvariantCulture)).Append(' ')
            .Append(y.ToString(CultureInfo.InvariantCulture)).Append('\n');
    }

    private void Tap(int frame, KeyCode key) => Hold(frame, key, random.Next(2, 7));

    // Down now, or at a later frame of the act; up after the frames given.
    private void Hold(int frame, KeyCode key, int frames)
    {
        for (int i = 0; i < releases.Count; i++)
        {
            if (releases[i].Key == key)
            {
                return;
            }
        }
        if (frame > lastFrame)
        {
            pending.Add((frame, key, frames));
            return;
        }
        Down(frame, key);
        releases.Add((frame + frames, key));
    }

    private void Pause(int frame, int least, int most) => idleUntil = Math.Max(idleUntil, frame + random.Next(least, most));

    private void Down(int frame, KeyCode key)
    {
        keys.Press(key);
        Pressed(frame, key);
        Line(frame, "down", key);
    }

    /// <summary>A key went down: the progress check asks what answered it.</summary>
    public void Pressed(int frame, KeyCode key)
    {
        LastPress = (frame, key);
        if (!IsArrow(key))
        {
            LastPressClear = true;
            return;
        }
        LastPressClear = frame - lastArrow > CursorWait
            && !(Held(KeyCode.UpArrow, key) || Held(KeyCode.DownArrow, key) || Held(KeyCode.LeftArrow, key) || Held(KeyCode.RightArrow, key));
        lastArrow = frame;
    }

    /// <summary>
    /// Whether the last press was no arrow, or an arrow while no other arrow was held and past the menus' cursor
    /// wait after the arrow before (its press, or its release when held): two held arrows may rightly cancel out, and a
    /// list takes no step within that wait.
    /// </summary>
    public bool LastPressClear { get; private set; } = true;

    // Frames past the longest cursor wait of the sample's lists (0.3 s).
    private const int CursorWait = 30;

    private int lastArrow = int.MinValue / 2;

    private static bool IsArrow(KeyCode key) => key is KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.LeftArrow or KeyCode.RightArrow;

    private bool Held(KeyCode arrow, KeyCode pressed) => arrow != pressed && keys.IsKeyHeld(arrow);

    private void Up(int frame, KeyCode key)
    {
        keys.Release(key);
        if (IsArrow(key))
        {
            // A held arrow steps again and again: the wait runs from its last step, up to its release.
            lastArrow = frame;
        }
        Line(frame, "up", key);
    }

    private void Line(int frame, string action, KeyCode key) =>
        script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(action).Append(' ').Append(key.ToString()).Append('\n');

    private static string? SelectedText(GUIBox box) =>
        box.Content is DialogueContent { Choices: { } choices } content && content.Selection >= 0 && content.Selection < choices.Count
            ? choices[content.Selection].Content.text
            : null;
}
