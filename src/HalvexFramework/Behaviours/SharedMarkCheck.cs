using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Collectors that remember being collected under the same scene id share one mark: taking one hides the others
/// after a reload. The first collector that starts in a loaded scene looks for such ids once and warns, naming them.
/// </summary>
public static class SharedMarkCheck
{
    public static void Check()
    {
        Scene scene = SceneManager.GetActiveScene();
        Game.SceneHandler handler = Halvex.Game.Scene;
        if (handler.MarksCheckedScene == scene.handle)
        {
            return;
        }
        handler.MarksCheckedScene = scene.handle;
        Dictionary<int, List<string>>? byID = null;
        foreach (ItemCollector collector in EngineObject.FindObjectsOfType<ItemCollector>(true))
        {
            if (collector.collectionType == CollectionType.Box || !collector.useSceneID || collector.DropInfo != null
                || collector.gameObject.scene.handle != scene.handle)
            {
                continue;
            }
            byID ??= [];
            if (!byID.TryGetValue(collector.sceneID, out List<string>? names))
            {
                byID[collector.sceneID] = names = [];
            }
            names.Add(collector.gameObject.name);
        }
        if (byID == null)
        {
            return;
        }
        foreach ((int id, List<string> names) in byID)
        {
            if (names.Count > 1)
            {
                Log.Warning("Scene \"" + scene.name + "\": the item collectors \"" + string.Join("\", \"", names) + "\" share scene id "
                    + id.ToString(CultureInfo.InvariantCulture) + ", so collecting one marks all of them as collected. Give each its own id.");
            }
        }
    }
}
