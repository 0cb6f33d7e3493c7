/*
 * Holds the placement settings for attaching one object to another and passes them to
 * TransformHelper. Each public method first resolves the target through MountPoint; MountTo and
 * Place act on a child, while the two Get methods work on a position and rotation passed by ref.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Utilities;

/// <summary>Where and how an object is mounted on or placed at a named child of another one.</summary>
public class MountSettings : BaseData
{
    public string childName = "";
    public bool localSpace = true;
    public Vector3 offset = Vector3.zero;
    public bool useRotation = true;
    public Vector3 rotationOffset = Vector3.zero;
    public bool setScale = false;
    public Vector3 scale = Vector3.one;

    public void MountTo(Transform parent, Transform child) =>
        TransformHelper.Mount(MountPoint(parent), child, localSpace, offset, useRotation, rotationOffset, setScale, scale);

    public void Place(Transform parent, Transform child) =>
        TransformHelper.Place(MountPoint(parent), child, localSpace, offset, useRotation, rotationOffset, setScale, scale);

    /// <summary>
    /// Takes no child and passes no scale, so setScale and scale have no effect here.
    /// </summary>
    public void GetMountTo(Transform parent, ref Vector3 pos, ref Vector3 rot) =>
        TransformHelper.GetMount(MountPoint(parent), localSpace, offset, useRotation, rotationOffset, ref pos, ref rot);

    public void GetPlace(Transform parent, ref Vector3 pos, ref Vector3 rot) =>
        TransformHelper.GetPlace(MountPoint(parent), localSpace, offset, useRotation, rotationOffset, ref pos, ref rot);

    /// <summary>
    /// Falls back to the parent itself when the lookup of childName gives null.
    /// </summary>
    private Transform MountPoint(Transform parent) => TransformHelper.GetChild(childName, parent) ?? parent;
}
