using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Combatants;

namespace Game.Components;

/// <summary>
/// The field's log lines: the player's name and position when the overlay goes (the scene or the game ends), so a
/// run without a look at the window still says where the player stopped; when a battle starts in the field, whom it
/// is against; and when the first hero's command menu takes keys. The party HUD shows the heroes on screen.
/// </summary>
public sealed class FieldOverlay : Behaviour
{
    private string line = string.Empty;

    // The line's kept buffers, one a length: the text is written into them in place, as the line changes every frame
    // the player walks. Nothing outside this overlay holds one past the frame.
    private readonly Dictionary<int, string> buffers = [];
    private Vector3 shownPosition = new(float.NaN, float.NaN, float.NaN);
    private Combatant? shownPlayer;
    private bool inBattle;
    private bool menuShown;

    /// <summary>The player's name and position, empty without a player in the scene.</summary>
    public string PositionLine
    {
        get
        {
            Refresh();
            return new string(line.AsSpan());
        }
    }

    // A field loaded while a battle's end event still runs (a battle fought in another scene) has no battle starting.
    protected override void Awake() => inBattle = Halvex.Initialized && Halvex.Control.InBattle;

    protected override void Update()
    {
        if (!Halvex.Initialized)
        {
            return;
        }
        bool now = Halvex.Control.InBattle;
        if (now && !inBattle)
        {
            List<string> names = [];
            foreach (Combatant combatant in Halvex.Game.Combatants!.Combatants)
            {
                if (combatant.Battle.InBattle && !combatant.IsPlayerControlled)
                {
                    names.Add(combatant.GetName());
                }
            }
            Log.Info("Field battle started against " + string.Join(", ", names));
        }
        inBattle = now;
        if (!now)
        {
            menuShown = false;
        }
        else if (!menuShown && Halvex.Battle.GetMenuUser() is { Battle.BattleMenu.Box: { Controlable: true, Focused: true } } user)
        {
            menuShown = true;
            Log.Info("Field battle menu: " + user.GetName() + " chooses");
        }
    }

    protected override void OnDestroy()
    {
        Refresh();
        if (line.Length > 0)
        {
            Log.Info("Field over: " + line);
        }
    }

    // The text is made again only when the player or its place changed, not every frame.
    private void Refresh()
    {
        if (!Halvex.Initialized || Halvex.Game.ActiveGroup.FieldLeader is not { GameObject: { } body } player)
        {
            line = string.Empty;
            shownPlayer = null;
            return;
        }
        // Compared as shown, to the hundredth: a body settling by less makes no new text.
        Vector3 position = body.transform.position;
        var shown = new Vector3(MathF.Round(position.x, 2), MathF.Round(position.y, 2), MathF.Round(position.z, 2));
        if (player == shownPlayer && shown == shownPosition)
        {
            return;
        }
        shownPlayer = player;
        shownPosition = shown;
        Span<char> text = stackalloc char[256];
        int length = Append(text, 0, player.GetName());
        length = Append(text, length, " at ");
        length = Number(text, length, position.x);
        length = Append(text, length, ", ");
        length = Number(text, length, position.y);
        length = Append(text, length, ", ");
        length = Number(text, length, position.z);
        if (!buffers.TryGetValue(length, out string? buffer))
        {
            buffer = new string('\0', length);
            buffers.Add(length, buffer);
        }
        text[..length].CopyTo(MemoryMarshal.AsMemory(buffer.AsMemory()).Span);
        line = buffer;
    }

    private static int Append(Span<char> text, int at, string part)
    {
        int length = Math.Min(part.Length, text.Length - at);
        part.AsSpan(0, length).CopyTo(text[at..]);
        return at + length;
    }

    private static int Number(Span<char> text, int at, float value) =>
        value.TryFormat(text[at..], out int written, "0.00", CultureInfo.InvariantCulture) ? at + written : at;
}
