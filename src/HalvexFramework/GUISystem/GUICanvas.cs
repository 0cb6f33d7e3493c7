using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.EventSystems;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The objects of the retained-mode path: the canvas with its "Notifications" object, one object per GUI layer with
/// its "Images", the spare UI objects and the event system.
/// </summary>
public sealed class GUICanvas
{
    private Canvas? canvas;
    private EventSystem? eventSystem;
    private NewUIPool? pool;
    private GameObject? notificationLayer;
    private GameObject?[] layerObject = [];
    private GameObject?[] layerImageObject = [];

    public Canvas? Canvas => canvas;

    public NewUIPool? Pool => pool;

    public GameObject? NotificationLayer => notificationLayer;

    /// <summary>The UI object of a layer at its index in the box lists; none on the legacy path.</summary>
    public GameObject? LayerObject(int index) => layerObject.Length > 0 ? layerObject[index] : null;

    public GameObject? LayerImageObject(int index) => layerImageObject.Length > 0 ? layerImageObject[index] : null;

    /// <summary>
    /// Builds the objects for the layers with the fader's place right above its layer (above all when it lies on
    /// none) where the settings choose the retained-mode path. A later build rebuilds the layer objects, and a build on the
    /// legacy path removes the canvas, so the path and the objects always match the settings.
    /// </summary>
    public void Create(MenuSettings settings, int count, int screenFaderLayerID, ScreenFader screenFader)
    {
        if (!settings.IsNewUI)
        {
            if (canvas != null)
            {
                EngineWrapper.Destroy(canvas.gameObject);
            }
            canvas = null;
            notificationLayer = null;
            layerObject = [];
            layerImageObject = [];
            return;
        }
        if (EngineObject.IsMissing(canvas))
        {
            canvas = UIHelper.CreateCanvas();
            CheckEventSystem();
            pool ??= new NewUIPool(canvas.gameObject);
            notificationLayer = UIHelper.CreateLayer("Notifications", canvas.gameObject);
        }
        else
        {
            // Settings read anew may change how the kept canvas renders.
            canvas.renderMode = settings.newUI.useScreenSpaceCamera ? RenderMode.ScreenSpaceCamera : RenderMode.ScreenSpaceOverlay;
            canvas.pixelPerfect = settings.newUI.pixelPerfect;
            for (int i = 0; i < layerObject.Length; i++)
            {
                EngineWrapper.Destroy(layerObject[i]);
            }
        }
        layerObject = new GameObject?[count];
        layerImageObject = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            string name = Halvex.GUILayers?.Get(i)?.name ?? string.Empty;
            GameObject layer = UIHelper.CreateLayer("Layer " + i.ToString(CultureInfo.InvariantCulture) + ": " + name, canvas.gameObject);
            layerObject[i] = layer;
            layerImageObject[i] = UIHelper.CreateImageLayer("Images", layer);
            if (i == screenFaderLayerID)
            {
                screenFader.CreateObject(canvas.gameObject);
            }
        }
        if (screenFaderLayerID < 0 || screenFaderLayerID >= count)
        {
            screenFader.CreateObject(canvas.gameObject);
        }
    }

    /// <summary>The stored event system, else the scene's, else a new one with the framework's input module.</summary>
    public EventSystem CheckEventSystem()
    {
        if (EngineObject.IsMissing(eventSystem))
        {
            eventSystem = EngineObject.FindObjectOfType<EventSystem>() ?? UIHelper.CreateEventSystem();
        }
        return eventSystem;
    }

    /// <summary>
    /// Gives a canvas rendered in front of a camera its camera (the main one, or the first found under the searched
    /// objects) and its plane distance.
    /// </summary>
    public void UpdateCamera(NewUISettings ui)
    {
        if (!ui.useScreenSpaceCamera || EngineObject.IsMissing(canvas))
        {
            return;
        }
        Camera? camera;
        if (ui.useMainCamera)
        {
            camera = Halvex.Game.Camera;
        }
        else
        {
            camera = ui.findCamera != null ? ComponentHelper.GetInChildren<Camera>(ui.findCamera.Find(null)) : null;
            if (camera == null && ui.mainCameraFallback)
            {
                camera = Halvex.Game.Camera;
            }
        }
        canvas.worldCamera = camera;
        canvas.planeDistance = ui.nearPlaneOffset && camera != null ? camera.nearClipPlane + ui.planeDistance : ui.planeDistance;
    }
}
