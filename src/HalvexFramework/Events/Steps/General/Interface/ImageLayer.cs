using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.Events.Steps;

/// <summary>The image steps' check of their layer: a layer outside the list is a data error, told once per step.</summary>
internal static class ImageLayer
{
    public static bool Known(int layerID, BaseEvent baseEvent, BaseEventStep step, ref bool warned)
    {
        if (layerID >= 0 && layerID < Halvex.GUI.LayerCount)
        {
            return true;
        }
        Once(ref warned, baseEvent.DescribeStep(step) + ": GUI layer " + layerID.ToString(CultureInfo.InvariantCulture)
            + " is not in the GUI layers; the image step does nothing.");
        return false;
    }

    public static void Once(ref bool warned, string warning)
    {
        if (!warned)
        {
            warned = true;
            Log.Warning(warning);
        }
    }
}
