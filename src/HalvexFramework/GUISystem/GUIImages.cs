namespace HalvexFramework.GUISystem;

/// <summary>The images shown on each GUI layer under their ids, ticked on the GUI time and drawn below the layer's boxes.</summary>
public sealed class GUIImages
{
    private Dictionary<int, ImageFader>[] layers = [[]];

    /// <summary>No images, for the number of layers.</summary>
    public void Reset(int count)
    {
        layers = new Dictionary<int, ImageFader>[count];
        for (int i = 0; i < count; i++)
        {
            layers[i] = [];
        }
    }

    /// <summary>Shows an image on a listed layer under an id; an image already there under the id gives up its place.</summary>
    public void Add(int layer, int id, ImageFader fader)
    {
        Dictionary<int, ImageFader> images = layers[layer];
        if (images.TryGetValue(id, out ImageFader? old))
        {
            old.ClearObject();
        }
        images[id] = fader;
    }

    public ImageFader? Get(int layer, int id) => layers[layer].GetValueOrDefault(id);

    public void Remove(int layer, int id)
    {
        if (layers[layer].Remove(id, out ImageFader? old))
        {
            old.ClearObject();
        }
    }

    /// <summary>Ticks every image, from layer 0 up.</summary>
    public void Tick(float t)
    {
        foreach (Dictionary<int, ImageFader> images in layers)
        {
            foreach (ImageFader image in images.Values)
            {
                image.Tick(t);
            }
        }
    }

    /// <summary>Draws a listed layer's images on the legacy path.</summary>
    public void ShowGUI(int layer)
    {
        foreach (ImageFader image in layers[layer].Values)
        {
            image.ShowGUI();
        }
    }
}
