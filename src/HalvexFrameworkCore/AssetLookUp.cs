/*
 * Turns engine assets into list indexes and back, with a separate list per asset kind. The typed
 * add and get methods go through two generic helpers, so the same rules hold for each kind: an add
 * appends and returns the new position, and a get outside the list returns null. An index has
 * meaning only together with its kind, and only while the order of that list is unchanged.
 */
using Engine.Content;
using Engine.Objects;

namespace HalvexFramework;

/// <summary>
/// A data file's lists of engine assets; the XML text refers to an asset by its index in the list of its
/// kind. Each list is absent until its first add; the look-up neither loads nor owns the assets.
/// </summary>
public class AssetLookUp
{
    /// <summary>
    /// Entries may be null and still hold their place. Removing or reordering entries in any of
    /// these lists would make stored indexes point to other assets.
    /// </summary>
    public List<Texture?>? textures;
    public List<AudioClip?>? audioClips;
    public List<GameObject?>? gameObjects;
    public List<GUISkin?>? guiSkins;
    public List<Material?>? materials;
    public List<Font?>? fonts;
    public List<HalvexEventAsset?>? eventAssets;
    public List<EngineObject?>? generalAssets;

    public int AddTexture(Texture? tex) => Add(ref textures, tex);

    public int AddAudioClip(AudioClip? clip) => Add(ref audioClips, clip);

    public int AddGameObject(GameObject? obj) => Add(ref gameObjects, obj);

    public int AddGUISkin(GUISkin? skin) => Add(ref guiSkins, skin);

    public int AddMaterial(Material? material) => Add(ref materials, material);

    public int AddFont(Font? font) => Add(ref fonts, font);

    public int AddEventAsset(HalvexEventAsset? asset) => Add(ref eventAssets, asset);

    public int AddGeneralAsset(EngineObject? asset) => Add(ref generalAssets, asset);

    public Texture? GetTexture(int index) => Get(textures, index);

    public AudioClip? GetAudioClip(int index) => Get(audioClips, index);

    public GameObject? GetGameObject(int index) => Get(gameObjects, index);

    public GUISkin? GetGUISkin(int index) => Get(guiSkins, index);

    public Material? GetMaterial(int index) => Get(materials, index);

    public Font? GetFont(int index) => Get(fonts, index);

    public HalvexEventAsset? GetEventAsset(int index) => Get(eventAssets, index);

    public EngineObject? GetGeneralAsset(int index) => Get(generalAssets, index);

    /// <summary>Whether both look-ups hold the same assets in the same order, kind by kind.</summary>
    public bool CompareTo(AssetLookUp? lookUp) =>
        lookUp is not null
        && CompareList(textures, lookUp.textures)
        && CompareList(audioClips, lookUp.audioClips)
        && CompareList(gameObjects, lookUp.gameObjects)
        && CompareList(guiSkins, lookUp.guiSkins)
        && CompareList(materials, lookUp.materials)
        && CompareList(fonts, lookUp.fonts)
        && CompareList(eventAssets, lookUp.eventAssets)
        && CompareList(generalAssets, lookUp.generalAssets);

    /// <summary>
    /// A null list and an empty one count as equal, so a kind that was never added matches one
    /// whose list was emptied.
    /// </summary>
    internal static bool CompareList<T>(List<T?>? list, List<T?>? list2)
        where T : class
    {
        int count = list?.Count ?? 0;
        int count2 = list2?.Count ?? 0;
        if (count == 0 && count2 == 0)
        {
            return true;
        }

        // Both-empty pairs have already returned, so a null list here faces one with entries and
        // the two differ.
        if (list is null || list2 is null || count != count2)
        {
            return false;
        }

        for (int i = 0; i < count; i++)
        {
            // The static Equals accepts null on either side. Position matters: [a, b] and [b, a]
            // differ.
            if (!Equals(list[i], list2[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Does not look for an existing entry: adding one asset twice to a new list returns 0 and then
    /// 1. A null asset gets an index too.
    /// </summary>
    private static int Add<T>(ref List<T?>? list, T? asset)
        where T : class
    {
        list ??= [];
        list.Add(asset);
        return list.Count - 1;
    }

    /// <summary>
    /// A null result can mean an absent list, an index out of range or a stored null entry; callers
    /// cannot tell these apart.
    /// </summary>
    private static T? Get<T>(List<T?>? list, int index)
        where T : class =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
