using Engine.InputSystem;

namespace Engine.WindowTests;

/// <summary>
/// The keys that fight the field's Slime pair from the touch to the victory: each pressed for one frame, at a frame
/// counted from the touch (the first frame after which the battle runs). Every key lands 20 frames or more after the
/// box it acts in takes keys, so that random numbers other than the seed's (the Slime's target, its decision time) shift
/// nothing out of place. Step.After names the box line the key waits for in the window.
/// </summary>
internal static class FieldBattleKeys
{
    internal readonly record struct Step(int Frame, KeyCode Key, string After);

    private const string Menu = "Box opened: Battle Menu: ";
    private const string Question = "Box opened: Battle Question: Use ";
    private const string Gains = "Box opened: Dialogue: ";

    public static readonly Step[] Steps =
    [
        // Aria attacks Slime A.
        new(100, KeyCode.Return, Menu + "Aria: Attack"),
        new(158, KeyCode.Return, Menu + "Aria: Slime A"),
        new(214, KeyCode.Return, Question + "Attack?: Aria"),
        // Bren casts Fire at Slime A (and Slime B beside it).
        new(271, KeyCode.DownArrow, Menu + "Bren: Attack"),
        new(292, KeyCode.Return, ""),
        new(349, KeyCode.Return, Menu + "Bren: Fire"),
        new(405, KeyCode.Return, Menu + "Bren: Slime A"),
        new(461, KeyCode.Return, Question + "Fire?: Bren"),
        // Cato gives Aria a Potion.
        new(518, KeyCode.DownArrow, Menu + "Cato: Attack"),
        new(539, KeyCode.DownArrow, ""),
        new(560, KeyCode.Return, ""),
        new(616, KeyCode.DownArrow, Menu + "Cato: Antidote"),
        new(637, KeyCode.DownArrow, ""),
        new(658, KeyCode.Return, ""),
        new(716, KeyCode.Return, Menu + "Cato: Aria"),
        new(772, KeyCode.Return, Question + "Potion?: Cato"),
        // The second round, 30 frames later still, as the Slime's own time to decide varies its round: all attack
        // Slime B; the menus keep the last command chosen.
        new(1131, KeyCode.Return, Menu + "Aria: Attack"),
        new(1188, KeyCode.Return, Menu + "Aria: Slime B"),
        new(1245, KeyCode.Return, Question + "Attack?: Aria"),
        new(1303, KeyCode.UpArrow, Menu + "Bren: Attack"),
        new(1324, KeyCode.Return, ""),
        new(1382, KeyCode.Return, Menu + "Bren: Slime B"),
        new(1439, KeyCode.Return, Question + "Attack?: Bren"),
        new(1497, KeyCode.UpArrow, Menu + "Cato: Attack"),
        new(1518, KeyCode.UpArrow, ""),
        new(1539, KeyCode.Return, ""),
        new(1596, KeyCode.Return, Menu + "Cato: Slime B"),
        new(1653, KeyCode.Return, Question + "Attack?: Cato"),
        // The gains, then Aria's level-up: each box waits for its Ok.
        new(1790, KeyCode.Return, Gains + "Victory gains:"),
        new(1850, KeyCode.Return, Gains + "Aria reached level 2!"),
    ];

    /// <summary>
    /// The frame, counted from the touch, by which control is back in the field (it comes back near 1925), and before
    /// the seed's Goblin group, hunting Aria once the Slimes are beaten, touches her.
    /// </summary>
    public const int ControlBack = 1975;
}
