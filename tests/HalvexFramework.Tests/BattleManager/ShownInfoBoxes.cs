using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>Info boxes that record the text as a box shows it: its codes replaced when it opens.</summary>
internal sealed class ShownInfoBoxes : IInfoBoxes
{
    public List<string> Shown { get; } = [];

    public IInfoBox CreateAt(int boxID, string text, float closeAfter, GameObject placedAt, string childName, Vector2 offset) =>
        throw new InvalidOperationException("The sample shows its info texts in the shared box.");

    public void AddNotification(string key, int boxID, string text, float closeAfter, bool queue) => Shown.Add(TextHelper.ReplaceSpecials(text));
}
