/*
 * Keeps text labels, images and prefab instances that are out of use, so that they can be shown
 * again instead of being created anew. Add passes a batch to the add method of each kind, which
 * resets the object, moves it under the pool's transform and queues it. The getters only dequeue:
 * the object is still a child of the pool until the caller reparents it, and null means that none
 * was waiting.
 */
using Engine.Objects;
using Engine.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Spare UI objects kept under "UIPool", outside the canvas, so they are not drawn; the oldest is handed out first.
/// Queued objects are never destroyed.
/// </summary>
public class NewUIPool
{
    private readonly Queue<Text> textLabelPool = new();
    private readonly Queue<Image> imageLabelPool = new();
    /// <summary>
    /// Keyed by the template, so an instance is handed out again only for the prefab it was made
    /// from.
    /// </summary>
    private readonly Dictionary<GameObject, Queue<UIPoolComponent>> prefabPool = [];
    private readonly Transform poolObject;

    /// <summary>The parent is not used: the pool always lies under the framework's persistent object.</summary>
    public NewUIPool(GameObject? parent)
    {
        var pool = new GameObject("UIPool");
        // Without a framework object the pool stays at the top level of the scene.
        if (HalvexCore.Instance.GameObject is { } root)
        {
            pool.transform.SetParent(root.transform, false);
        }
        poolObject = pool.transform;
    }

    public GameObject GameObject => poolObject.gameObject;

    /// <summary>
    /// A null list is skipped. The lists are not emptied, so passing the same one again would queue
    /// its objects twice.
    /// </summary>
    public void Add(List<Text>? texts, List<Image>? images, List<UIPoolComponent>? prefabs)
    {
        if (texts != null)
        {
            for (int i = 0; i < texts.Count; i++)
            {
                AddTextLabel(texts[i]);
            }
        }
        if (images != null)
        {
            for (int i = 0; i < images.Count; i++)
            {
                AddImageLabel(images[i]);
            }
        }
        if (prefabs != null)
        {
            for (int i = 0; i < prefabs.Count; i++)
            {
                AddPrefab(prefabs[i]);
            }
        }
    }

    public void AddTextLabel(Text? text)
    {
        if (EngineObject.IsMissing(text))
        {
            return;
        }
        text.text = "";
        UIHelper.Uncull(text.gameObject);
        text.transform.SetParent(poolObject, false);
        textLabelPool.Enqueue(text);
    }

    public void AddImageLabel(Image? image)
    {
        if (EngineObject.IsMissing(image))
        {
            return;
        }
        // Drops the texture and material, so the next user starts with a blank image.
        image.texture = null;
        image.material = null;
        UIHelper.Uncull(image.gameObject);
        image.transform.SetParent(poolObject, false);
        imageLabelPool.Enqueue(image);
    }

    private void AddPrefab(UIPoolComponent? component)
    {
        // Without its prefab a component has no key to be queued under, so it is left where it is.
        if (EngineObject.IsMissing(component) || EngineObject.IsMissing(component.Prefab))
        {
            return;
        }
        if (!prefabPool.TryGetValue(component.Prefab, out Queue<UIPoolComponent>? queue))
        {
            queue = new Queue<UIPoolComponent>();
            prefabPool.Add(component.Prefab, queue);
        }
        // A pooled entry button forgets its entry, box and owner before it waits for its next use.
        component.GetComponent<UIChoiceButtonComponent>()?.Clear();
        UIHelper.Uncull(component.gameObject);
        component.transform.SetParent(poolObject, false);
        queue.Enqueue(component);
    }

    public Text? GetTextLabel() => textLabelPool.TryDequeue(out Text? text) ? text : null;

    public Image? GetImageLabel() => imageLabelPool.TryDequeue(out Image? image) ? image : null;

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key. An unknown
    /// prefab and an empty queue both give null.
    /// </summary>
    public UIPoolComponent? GetPrefab(GameObject? prefab) =>
        prefab != null && prefabPool.TryGetValue(prefab, out Queue<UIPoolComponent>? queue) &&
        queue.TryDequeue(out UIPoolComponent? component) ? component : null;
}
