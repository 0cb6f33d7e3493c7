namespace HalvexFramework;

/// <summary>Marks the run-time shortcut kinds, which the serializer stores with their class name.</summary>
public interface CoreIShortcut
{
}
