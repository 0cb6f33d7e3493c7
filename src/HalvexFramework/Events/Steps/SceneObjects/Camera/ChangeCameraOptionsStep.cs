/*
 * Applies independent camera settings, each guarded by its own change flag, to the Camera
 * component on the event's camera. Execute copies the fields whose flag is set and then ends the
 * step, whether or not a camera was found. Three plain enumerations must have a defined value and
 * the depth texture mode must fit a bit mask, while the colour and the layer masks are written as
 * they are. GetNodeDetails builds the node summary from the same flags.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Writes the chosen render options of the event's camera. The integer options are the camera's own enumeration
/// values; a number none of them has is left out, so bad data cannot put the camera in an undefined mode.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeCameraOptionsStep : BaseEventStep
{
    /// <summary>
    /// The bits a depth texture mode may hold. Enum.IsDefined would not serve here, since it
    /// refuses a combination of flags that has no member of its own.
    /// </summary>
    private const int DepthTextureFlags = (int)(DepthTextureMode.Depth | DepthTextureMode.DepthNormals | DepthTextureMode.MotionVectors);

    public bool changeBGColor;
    public Color bgColor = new(0, 0, 1, 1);
    public bool changeClearFlags;
    public int clearFlags = (int)CameraClearFlags.SolidColor;
    public bool changeCullingMask;
    public LayerMask cullingMask = new(-1);
    public bool changeDepthTextureMode;
    public int depthTextureMode;
    public bool changeEventMask;
    public LayerMask eventMask = new(-1);
    public bool changeRenderingPath;
    public int renderingPath = (int)RenderingPath.UsePlayerSettings;
    public bool changeTransparencySortMode;
    public int transparencySortMode;

    public override void Execute(BaseEvent baseEvent)
    {
        if (baseEvent.GetCamera()?.GetComponent<Camera>() is { } camera)
        {
            if (changeBGColor)
            {
                camera.backgroundColor = bgColor;
            }
            if (changeClearFlags && Enum.IsDefined((CameraClearFlags)clearFlags))
            {
                camera.clearFlags = (CameraClearFlags)clearFlags;
            }
            if (changeCullingMask)
            {
                camera.cullingMask = cullingMask.value;
            }
            // Passes only when no bit lies outside the mask, so zero and combinations of the three
            // modes are accepted, while one unknown bit rejects the whole value and leaves the
            // camera's mode as it was.
            if (changeDepthTextureMode && (depthTextureMode & ~DepthTextureFlags) == 0)
            {
                camera.depthTextureMode = (DepthTextureMode)depthTextureMode;
            }
            if (changeEventMask)
            {
                camera.eventMask = eventMask.value;
            }
            if (changeRenderingPath && Enum.IsDefined((RenderingPath)renderingPath))
            {
                camera.renderingPath = (RenderingPath)renderingPath;
            }
            if (changeTransparencySortMode && Enum.IsDefined((TransparencySortMode)transparencySortMode))
            {
                camera.transparencySortMode = (TransparencySortMode)transparencySortMode;
            }
        }
        // Stands outside the camera test, so an event without a camera still moves on to the next
        // step.
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails()
    {
        // Lists what is switched on, not what took effect: an option whose number Execute refuses
        // is still named.
        var names = new List<string>(7);
        if (changeBGColor)
        {
            names.Add("BG Color");
        }
        if (changeClearFlags)
        {
            names.Add("Clear Flags");
        }
        if (changeCullingMask)
        {
            names.Add("Culling Mask");
        }
        if (changeDepthTextureMode)
        {
            names.Add("Depth Texture Mode");
        }
        if (changeEventMask)
        {
            names.Add("Event Mask");
        }
        if (changeRenderingPath)
        {
            names.Add("Rendering Path");
        }
        if (changeTransparencySortMode)
        {
            names.Add("Transparency Sort Mode");
        }
        return string.Join(", ", names);
    }
}
