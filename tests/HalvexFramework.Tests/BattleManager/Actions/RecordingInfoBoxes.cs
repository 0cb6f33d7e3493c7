/*
 * Replaces the info box display with lines in a log that the boxes it creates share, so a test can
 * check texts and their order without any GUI.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>Info boxes that log what they show and how long.</summary>
internal sealed class RecordingInfoBoxes(List<string> log) : IInfoBoxes
{
    public IInfoBox CreateAt(int boxID, string text, float closeAfter, GameObject placedAt, string childName, Vector2 offset)
    {
        log.Add("box " + text + " at " + placedAt.name);
        return new Box(log);
    }

    public void AddNotification(string key, int boxID, string text, float closeAfter, bool queue) =>
        log.Add("notification " + key + " " + text + (queue ? " queued" : string.Empty));

    private sealed class Box(List<string> log) : IInfoBox
    {
        /// <summary>
        /// Stays false until it is set from outside; Update does not change it.
        /// </summary>
        public bool IsClosingOrClosed { get; set; }

        /// <summary>
        /// The invariant culture keeps the number's decimal point the same on every machine, so
        /// logged lines can be compared as text.
        /// </summary>
        public void Update(string text, float closeAfter) => log.Add("update " + text + " " + closeAfter.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
