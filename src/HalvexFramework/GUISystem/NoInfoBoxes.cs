using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>No box system: no info box is shown. The run's default until a subsystem installs its own.</summary>
internal sealed class NoInfoBoxes : IInfoBoxes
{
    internal static readonly NoInfoBoxes Instance = new();

    public bool Shows => false;

    public IInfoBox CreateAt(int boxID, string text, float closeAfter, GameObject placedAt, string childName, Vector2 offset) =>
        throw new InvalidOperationException("No box system shows info boxes; ask Shows first.");

    public void AddNotification(string key, int boxID, string text, float closeAfter, bool queue)
    {
    }
}
