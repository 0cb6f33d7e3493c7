using Engine.Content;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The live view of one template-object portrait: its instance in a spawn slot, a background and a camera rendering
/// into a pooled texture. Counted: the objects exist from the first <see cref="Init"/> to the matching last <see cref="Clear"/>.
/// </summary>
public class PrefabViewInstance
{
    private readonly PrefabViewPortrait setting;
    private GameObject? usedPrefab;
    private GameObject? prefabInstance;
    private int viewCounter;
    private int spawnIndex = -1;
    private GameObject? backgroundInstance;
    private GameObject? cameraInstance;
    private RenderTexture? renderTexture;

    public PrefabViewInstance(PrefabViewPortrait setting)
    {
        this.setting = setting;
    }

    /// <summary>The texture rendered into: the portrait's image.</summary>
    public RenderTexture? Image => renderTexture;

    public GameObject? PrefabInstance => Live(prefabInstance);

    public GameObject? BackgroundInstance => Live(backgroundInstance);

    public GameObject? CameraInstance => Live(cameraInstance);

    public int ViewCounter => viewCounter;

    public int SpawnIndex => spawnIndex;

    public GameObject? UsedPrefab => usedPrefab;

    private GameObject? Template => usedPrefab ?? setting.prefab;

    /// <summary>One more showing; the first builds what is missing (also what a failed earlier build left out).</summary>
    public void Init()
    {
        if (!Application.isPlaying)
        {
            return;
        }
        viewCounter++;
        if (PrefabInstance == null)
        {
            prefabInstance = PrefabViewSettings.Current.prefab.CreatePrefabInstance(Template, setting.rotation, ref spawnIndex);
            if (prefabInstance == null)
            {
                return;
            }
        }
        if (BackgroundInstance == null)
        {
            backgroundInstance = setting.Background.CreateBackground(prefabInstance!.transform);
        }
        PrefabViewCameraSettings camera = setting.Camera;
        if (renderTexture == null)
        {
            renderTexture = camera.CreateTexture();
            if (renderTexture == null)
            {
                return;
            }
        }
        renderTexture.Create();
        if (CameraInstance == null)
        {
            cameraInstance = camera.CreateCamera(Aim(prefabInstance!), renderTexture);
        }
    }

    /// <summary>One showing less; the last one tears the objects down and pools the texture.</summary>
    public void Clear()
    {
        if (viewCounter < 1)
        {
            return;
        }
        viewCounter--;
        if (viewCounter > 0)
        {
            return;
        }
        PrefabViewSettings view = PrefabViewSettings.Current;
        if (prefabInstance != null)
        {
            view.prefab.DestroyPrefabInstance(PrefabInstance, spawnIndex);
            spawnIndex = -1;
        }
        prefabInstance = null;
        DestroyNow(ref backgroundInstance);
        DestroyNow(ref cameraInstance);
        if (renderTexture != null)
        {
            view.ReturnRenderTexture(setting.Camera.renderTexture, renderTexture);
            renderTexture = null;
        }
    }

    /// <summary>A new template object: remembered while not shown, else the instance is replaced in the same slot.</summary>
    public void SetPrefab(GameObject? template)
    {
        if (template == null || template == usedPrefab)
        {
            return;
        }
        usedPrefab = template;
        if (viewCounter < 1)
        {
            return;
        }
        // The slot stays reserved while the old instance goes.
        if (PrefabInstance is { } old)
        {
            EngineObject.DestroyImmediate(old);
        }
        prefabInstance = PrefabViewSettings.Current.prefab.CreatePrefabInstance(Template, setting.rotation, ref spawnIndex);
        if (prefabInstance == null)
        {
            return;
        }
        if (BackgroundInstance is { } background)
        {
            setting.Background.SetBackgroundPosition(background, prefabInstance.transform);
        }
        if (CameraInstance is { } camera)
        {
            setting.Camera.SetCameraPosition(camera, Aim(prefabInstance));
        }
    }

    private Transform Aim(GameObject instance) => TransformHelper.GetChild(setting.childName, instance.transform) ?? instance.transform;

    private static GameObject? Live(GameObject? obj) => obj == null || EngineObject.IsMissing(obj) ? null : obj;

    private static void DestroyNow(ref GameObject? obj)
    {
        if (Live(obj) is { } live)
        {
            EngineObject.DestroyImmediate(live);
        }
        obj = null;
    }
}
