using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>Creates the info boxes of battle texts; the GUI box system provides it.</summary>
public interface IInfoBoxes
{
    /// <summary>Whether there is a box system to show info boxes; without, no text is made for them.</summary>
    bool Shows => true;

    /// <summary>A new info box with the text, placed at the object's child of the name (the object itself without one), closing after the seconds.</summary>
    IInfoBox CreateAt(int boxID, string text, float closeAfter, GameObject placedAt, string childName, Vector2 offset);

    /// <summary>Shows a new info box as the notification of the key: behind the shown one with <paramref name="queue"/>, else in its place.</summary>
    void AddNotification(string key, int boxID, string text, float closeAfter, bool queue);
}
