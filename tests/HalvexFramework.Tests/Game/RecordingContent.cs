using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Game;

/// <summary>The scene memory's content side for tests: test items load, every gain makes its item, drops move by a fixed offset.</summary>
internal sealed class RecordingContent : SceneContent
{
    public static readonly Vector3 Offset = new(0.5f, 0, -0.25f);

    /// <summary>The drops placed in the scene: their objects and the drops their collectors serve, oldest first.</summary>
    public List<(GameObject Object, DropInfo Drop)> Collectors =>
        [.. GameObject.FindObjectsOfType<ItemCollector>(true).Where(c => c.DropInfo != null).Select(c => (c.gameObject, c.DropInfo!))];

    public int GainsRolled { get; private set; }

    public override IShortcut? CreateShortcut(ItemGain gain)
    {
        GainsRolled++;
        return new ItemShortcut(gain.id, 1);
    }

    public override Vector3 AddDropOffset(Vector3 position) => position + Offset;
}
