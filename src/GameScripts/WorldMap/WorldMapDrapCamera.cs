using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.EventSystems;

namespace GameScripts.WorldMap;

/// <summary>
/// The world map's camera: the pointer drags the map (a drag over the place buttons holds them, so a drag ending on
/// one loads nothing), the scroll wheel zooms the orthographic view, and the view is kept on the map. The map lies in
/// the camera's x and y plane, centred on the origin.
/// </summary>
public sealed class WorldMapDrapCamera : Behaviour
{
    public const string ScrollAxis = "Mouse ScrollWheel";

    public float dist;

    public Vector3 v3OrgMouse;

    public float mapWidth = 36f;

    public float mapHeight = 33.24f;

    public float zoomFactor = 1.2f;

    public float minZoom = 1f;

    public float maxZoom = 1f;

    public float minX;

    public float maxX;

    public float minY;

    public float maxY;

    public WorldMapButtonEventHandler? um;

    private readonly List<RaycastResult> hits = [];
    private PointerEventData? pointer;

    /// <summary>Recomputes the position bounds from the orthographic size and the screen's shape.</summary>
    public void CalcMinMax()
    {
        Camera? camera = Camera.main;
        if (camera == null || Screen.height <= 0)
        {
            return;
        }
        float s = 2f * camera.orthographicSize;
        float w = s * Screen.width / Screen.height;
        minX = -(mapWidth - w) * 0.5f;
        maxX = (mapWidth - w) * 0.5f;
        minY = -(mapHeight - s) * 0.5f;
        maxY = (mapHeight - s) * 0.5f;
    }

    /// <summary>A second bound computation, kept for scenes that call it; nothing in the game does.</summary>
    public void CalcMinMax2()
    {
        Camera? camera = Camera.main;
        if (camera == null || Screen.height <= 0)
        {
            return;
        }
        float s = 2f * camera.orthographicSize;
        float a = Screen.width / (float)Screen.height;
        maxX = mapWidth - s * a * 3f * 0.5f;
        minX = -maxX;
        maxY = mapHeight - s * 3f * 0.5f;
        minY = -maxY;
    }

    /// <summary>True when a UI element of the current event system lies under the pointer.</summary>
    public bool IsPointerOverUIObject()
    {
        EventSystem? system = EventSystem.current;
        if (system == null)
        {
            return false;
        }
        if (pointer == null || pointer.eventSystem != system)
        {
            pointer = new PointerEventData(system);
        }
        Vector3 mouse = Input.mousePosition;
        pointer.position = new Vector2(mouse.x, mouse.y);
        hits.Clear();
        system.RaycastAll(pointer, hits);
        bool any = hits.Count > 0;
        hits.Clear();
        return any;
    }

    /// <summary>
    /// A position kept within bounds; an axis whose bounds cross (the view is larger than the map there) centres on 0
    /// rather than snapping to one edge.
    /// </summary>
    public static float Clamp(float value, float min, float max) => min > max ? 0f : Math.Clamp(value, min, max);

    protected override void Start()
    {
        Camera? camera = Camera.main;
        // The depth of the map's plane along the view axis, wherever the camera stands: not its height.
        dist = camera != null ? Vector3.Dot(-camera.transform.position, camera.transform.forward) : 0f;
        CalcMinMax();
        if (camera != null && Screen.width > 0)
        {
            maxZoom = camera.orthographicSize * Screen.height / Screen.width * 2f;
        }
    }

    protected override void Update()
    {
        Camera? camera = Camera.main;
        if (camera == null)
        {
            return;
        }
        Vector3 mouse = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            v3OrgMouse = camera.ScreenToWorldPoint(new Vector3(mouse.x, mouse.y, dist));
        }
        else if (Input.GetMouseButton(0))
        {
            Vector3 p = camera.ScreenToWorldPoint(new Vector3(mouse.x, mouse.y, dist));
            transform.position -= p - v3OrgMouse;
            if (p != v3OrgMouse && um != null)
            {
                um.isIconCanBeClicked = !IsPointerOverUIObject();
            }
        }
        else if (Input.GetMouseButtonUp(0) && um != null)
        {
            um.isIconCanBeClicked = true;
        }

        float scroll = Input.GetAxis(ScrollAxis);
        if (MathF.Abs(scroll) > 0.01f)
        {
            camera.orthographicSize = Math.Clamp(camera.orthographicSize + scroll * zoomFactor, minZoom, Math.Max(minZoom, maxZoom));
            CalcMinMax();
        }

        Vector3 position = transform.position;
        transform.position = new Vector3(Clamp(position.x, minX, maxX), Clamp(position.y, minY, maxY), position.z);
    }
}
