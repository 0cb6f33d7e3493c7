using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace Game.Hosting.Soak;

/// <summary>
/// The game moves on: a box that takes the keys answers at least one of the arrows, Enter and Escape (its selection
/// changes, it closes, another box comes) once each was pressed at it, and nothing stands still for long while keys
/// are pressed.
/// </summary>
public sealed class SoakProgressCheck : ISoakCheck
{
    /// <summary>How long a box may take none of the three kinds of key, once each was pressed at it.</summary>
    public const int DeafBoxFrames = 5 * 60;

    /// <summary>How long the game may show no change at all while the keys are pressed.</summary>
    public const int StallFrames = 45 * 60;

    private readonly List<(GUIBox Box, Rect Place)> shown = [];
    private readonly List<Combatant> fighters = [];
    private long boxState;
    private long worldState;
    private int boxChanged;
    private int worldChanged;
    private int lastPressSeen = -1;
    private bool enter;
    private bool escape;
    // The arrows pressed clear of others, a bit each: an arrow that leads off the list's end is rightly no answer, so each must have had its try.
    private int arrows;
    // The frame by which each of them had had its try; -1 before.
    private int allTried = -1;

    // A box answers a key within this many frames (its selection moves, or it starts to close).
    private const int AnswerFrames = 10;

    public SoakFault? AfterFrame(int frame, SoakInput input)
    {
        long box = BoxState();
        long world = HashCode.Combine(box, WorldState());
        if (box != boxState)
        {
            boxState = box;
            boxChanged = frame;
            enter = escape = false;
            arrows = 0;
            allTried = -1;
        }
        if (world != worldState)
        {
            worldState = world;
            worldChanged = frame;
        }
        GUIBox? focus = Halvex.GUI.Focus;
        (int pressed, KeyCode key) = input.LastPress;
        if (focus != null && focus.Controlable && pressed != lastPressSeen && pressed > boxChanged)
        {
            lastPressSeen = pressed;
            enter |= key == KeyCode.Return;
            escape |= key == KeyCode.Escape;
            arrows |= !input.LastPressClear ? 0 : key switch
            {
                KeyCode.UpArrow => 1,
                KeyCode.DownArrow => 2,
                KeyCode.LeftArrow => 4,
                KeyCode.RightArrow => 8,
                _ => 0,
            };
        }
        if (allTried < 0 && enter && escape && arrows == 15)
        {
            allTried = frame;
        }
        // The last key tried gets its frames to be answered in.
        if (focus != null && allTried >= 0 && frame - allTried > AnswerFrames && frame - boxChanged > DeafBoxFrames)
        {
            return new SoakFault("a box answers the keys",
                BoxOpenedOutput.Line(focus) + " took the focus and answered none of the arrows, Enter and Escape for " + Seconds(frame - boxChanged) + " s");
        }
        if (frame - worldChanged > StallFrames && pressed > worldChanged)
        {
            return new SoakFault("the game moves on", "nothing changed for " + Seconds(frame - worldChanged) + " s while keys were pressed");
        }
        return null;
    }

    public void SceneLoaded()
    {
    }

    // What the keys change in boxes: which box has the focus and its selection, the boxes shown and their texts, the
    // open screens. Boxes count by name, not as objects: a box opened again and again as it was shows the player nothing new.
    private long BoxState()
    {
        SoakScreen.ShownBoxes(shown);
        var hash = new HashCode();
        hash.Add(SceneManager.GetActiveScene().name);
        hash.Add(shown.Count);
        foreach ((GUIBox box, Rect _) in shown)
        {
            hash.Add(box.settings.name);
            hash.Add(box.Content?.Selection ?? -1);
            // A page turned in place (the Monster Book's, the Examine page's) shows another text or title in the same box.
            hash.Add(box.Content is DialogueContent dialogue ? dialogue.Text : null);
            hash.Add(box.Content?.Name);
            if (box.Content?.ControlInterface is ActiveBattleMenu menu)
            {
                hash.Add(menu.Mode);
            }
        }
        hash.Add(Halvex.GUI.Focus?.settings.name);
        hash.Add(Halvex.Menu?.OpenScreens.Count ?? 0);
        return hash.ToHashCode();
    }

    // What moves in the world: the leader, the fighters, their health, the grid's cursor, the battle's actions.
    private long WorldState()
    {
        var hash = new HashCode();
        if (Halvex.Game.ActiveGroup.FieldLeader?.GameObject is { } leader)
        {
            hash.Add(Rounded(leader.transform.position));
        }
        SoakScreen.Fighters(fighters);
        foreach (Combatant fighter in fighters)
        {
            if (fighter.GameObject is { } body)
            {
                hash.Add(Rounded(body.transform.position));
            }
            hash.Add(fighter.Status.IsDead);
        }
        Battle battle = Halvex.Battle;
        // On a grid the arrows move the cell cursor, as while the heroes are placed.
        hash.Add(battle.Settings?.gridSettings.SelectedCell);
        hash.Add(battle.InBattle);
        hash.Add(battle.Turn);
        hash.Add(battle.Actions.Queued.Count);
        hash.Add(battle.Actions.Active.Count);
        hash.Add(battle.Actions.Casting.Count);
        return hash.ToHashCode();
    }

    private static (int, int, int) Rounded(Vector3 v) => ((int)MathF.Round(v.x * 20), (int)MathF.Round(v.y * 20), (int)MathF.Round(v.z * 20));

    private static string Seconds(int frames) => (frames / 60).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
