/*
 * Keeps the local pose of a game object and its place in the tree, and derives the world pose on
 * demand. World setters convert through the parent and end in the local setters, which call Stamp
 * to advance the shared clock, drop cached world poses down the subtree and tell pose watchers.
 * Reads go the other way: BuildMatrix and BuildRotation fill missing caches from the topmost stale
 * ancestor down. SetParent is the full route for moving a transform, as it keeps child lists,
 * scene roots, watcher counts, scene and activation in step.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Objects;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent. The world pose is
/// computed from the parent chain when first read after a change and kept until the next one.
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    /// <summary>
    /// The order of this list is the sibling order. A transform listed here must have its parent
    /// link pointing back, or drops and watcher calls going down would disagree with walks going
    /// up.
    /// </summary>
    internal readonly List<Transform> children = new();
    private Transform? parentValue;
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.identity;
    private Vector3 localScaleValue = Vector3.one;

    // Every pose or parent change takes a fresh stamp, so a watcher can tell whether a chain moved since it last
    // looked by comparing stamps instead of values.
    private static long poseClockValue;
    // Every change of a parent link, so the physics world knows when to find colliders' bodies again.
    private static long hierarchyClockValue;
    /// <summary>
    /// Marks changes made to this transform itself; a move of an ancestor stamps only the ancestor,
    /// so a check for movement has to look at the whole chain.
    /// </summary>
    internal long poseStamp;
    // Watchers in this subtree, its own included: a change here tells them, and subtrees without any are skipped.
    private int watchersBelow;
    /// <summary>
    /// Null until the first watcher is added. A watcher added twice is listed, counted and told
    /// twice, and needs two removals.
    /// </summary>
    private List<IPoseWatcher>? watchers;

    // The world pose, built on first read after a stamp along the chain: the matrix (and position) and,
    // apart, the rotation and scale. Each is built on top of the parent's current one, so a stale cache
    // never has a current one below it, and dropping stops at the first transform with nothing cached.
    private bool matrixCached;
    /// <summary>
    /// Separate from the matrix flag so that reading only positions never pays for rotation and
    /// scale, and the reverse.
    /// </summary>
    private bool rotationCached;
    private Matrix4x4 cachedMatrix;
    private Vector3 cachedPosition;
    private Quaternion cachedRotation;
    private Vector3 cachedScale;

    /// <summary>The latest stamp taken by any transform.</summary>
    internal static long poseClock => poseClockValue;

    /// <summary>Counts the changes of parent links made by <see cref="SetParent(Transform?, bool)"/>.</summary>
    internal static long hierarchyClock => hierarchyClockValue;

    /// <summary>The parent link; every change to it drops the world pose cached here and below.</summary>
    internal Transform? parentTransform
    {
        get => parentValue;
        // Changes just this end of the link. The caller must update the child lists; SetParent
        // also moves the watcher counts and takes the stamp.
        set
        {
            parentValue = value;
            DropWorldPose();
        }
    }

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            hasChanged = true;
            Stamp();
        }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            // Kept at unit length because BuildMatrix turns the quaternion into matrix columns
            // with a formula that holds only for unit quaternions.
            localRotationValue = value.normalized;
            hasChanged = true;
            Stamp();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            hasChanged = true;
            Stamp();
        }
    }

    public Vector3 localEulerAngles
    {
        get => localRotationValue.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            if (!matrixCached) BuildMatrix();
            return cachedPosition;
        }

        // Goes through the localPosition setter, so the stamp, the cache drop and hasChanged
        // follow from there.
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (!rotationCached) BuildRotation();
            return cachedRotation;
        }

        // Takes the parent's turn off first: under a parent turned 30 degrees about y, a world
        // turn of 90 about y is stored as 60.
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale as a vector; exact without rotated non-uniform parents, approximate otherwise.</summary>
    public Vector3 lossyScale
    {
        // Multiplies the scales down the chain axis by axis: 3 under a parent of 2 reads as 6.
        get
        {
            if (!rotationCached) BuildRotation();
            return cachedScale;
        }
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        // Replaces the whole rotation instead of adding to the present one, as the setters of
        // right and up do too.
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    /// <summary>
    /// Set by the local setters and SetParent on the transform that was changed, not on its
    /// children. Nothing in this class sets it back to false; that is left to its users.
    /// </summary>
    public bool hasChanged { get; set; }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    /// <summary>
    /// Climbs the parent links; a transform without a parent is its own root.
    /// </summary>
    public Transform root
    {
        get
        {
            Transform t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Matrix4x4 localToWorldMatrix => WorldMatrix;

    /// <summary>
    /// The inverse is worked out at each read and not cached, so keep it in a local when it is
    /// needed repeatedly.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    public Transform GetChild(int index)
    {
        if (index < 0 || index >= children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Transform '" + name + "' has " + children.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " children.");
        }

        return children[index];
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Re-parents; with worldPositionStays the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        // Setting the same parent again changes nothing: no stamp, no notice, and the place among
        // the siblings stays.
        if (newParent == parentTransform) return;
        // Must come before any change, since a loop in the links would keep every upward walk from
        // ending. With A above B above C, moving A under C climbs C, B, A and is refused; a
        // transform as its own parent is refused at the first step.
        for (Transform? t = newParent; t is not null; t = t.parentTransform)
        {
            if (t == this)
            {
                Log.Error("Cannot make '" + name + "' a child of its own descendant '" + newParent!.name + "'.");
                return;
            }
        }

        GameObject go = gameObject;
        bool wasActive = go.activeInHierarchy;
        // The world pose has to be read while the old parent is still linked; afterwards the same
        // getters would answer for the new one.
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;

        // A transform is listed either in its parent's children or among the scene's roots, so it
        // leaves the one before it enters the other.
        if (parentTransform is not null) parentTransform.children.Remove(this);
        else go.sceneData?.RemoveRoot(go);

        // Walks the old ancestors while the link still leads to them; the matching loop below runs
        // after the link is changed. A subtree with 2 watchers takes 2 from each old ancestor and
        // gives 2 to each new one, and an ancestor common to both ends up unchanged.
        for (Transform? t = parentTransform; t is not null; t = t.parentTransform) t.watchersBelow -= watchersBelow;
        parentTransform = newParent;
        hierarchyClockValue++;
        for (Transform? t = newParent; t is not null; t = t.parentTransform) t.watchersBelow += watchersBelow;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            // Walks the subtree only when the scene really differs, so moves within one scene skip
            // it.
            if (go.sceneData != newParent.gameObject.sceneData) go.SetSceneRecursive(newParent.gameObject.sceneData);
        }
        else
        {
            go.sceneData?.AddRoot(go);
        }

        if (worldPositionStays)
        {
            // These setters now convert through the new parent. Each depends only on the parent's
            // pose, so none of the three disturbs another.
            position = worldPosition;
            rotation = worldRotation;
            Vector3 parentScale = newParent is null ? Vector3.one : newParent.lossyScale;
            // A world scale of 6 under a parent of 2 becomes a local 3; an axis on which the
            // parent has 0 gets 0.
            localScale = new Vector3(SafeDivide(worldScale.x, parentScale.x), SafeDivide(worldScale.y, parentScale.y), SafeDivide(worldScale.z, parentScale.z));
        }

        hasChanged = true;
        // Needed even when no setter ran above: with the local pose kept, the new parent link has
        // dropped the caches but neither taken a stamp nor told the watchers.
        Stamp();
        // Compared after the move because an inactive new parent can switch the object off, and
        // leaving one can switch it on; without a difference nothing is announced.
        bool nowActive = go.activeInHierarchy;
        if (wasActive != nowActive) World.HierarchyActivationChanged(go, nowActive, true);
    }

    /// <summary>
    /// The common end of each local pose change. Caches are dropped before watchers are told, so
    /// none of them is told while an old world pose is still cached.
    /// </summary>
    private void Stamp()
    {
        poseStamp = ++poseClockValue;
        DropWorldPose();
        if (watchersBelow != 0) TellWatchers();
    }

    /// <summary>
    /// Handed out by reference to avoid copying sixteen floats. It refers to the live cache, which
    /// a later rebuild overwrites, so use it at once and do not hold it across a move.
    /// </summary>
    private ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (!matrixCached) BuildMatrix();
            return ref cachedMatrix;
        }
    }

    /// <summary>Parent matrix times this TRS, worked out in place: every pose matrix ends in 0 0 0 1.</summary>
    private void BuildMatrix()
    {
        Transform? parent = parentValue;
        // Recurses up only as far as the first ancestor with a current matrix, so reading many
        // siblings builds their shared chain once.
        if (parent is not null && !parent.matrixCached) parent.BuildMatrix();
        Quaternion q = localRotationValue;
        Vector3 s = localScaleValue;
        Vector3 t = localPositionValue;
        // Half a turn of 90 degrees about z gives z = w = 0.7071, so zz and wz are 0.5. Then b00
        // is 0 and b10 is s.x: the local x axis comes out along the parent's y, stretched by the x
        // scale.
        float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
        float xy = q.x * q.y, xz = q.x * q.z, yz = q.y * q.z;
        float wx = q.w * q.x, wy = q.w * q.y, wz = q.w * q.z;
        // Rotation columns times the scale, as Matrix4x4.TRS has them.
        float b00 = (1f - 2f * (yy + zz)) * s.x, b10 = 2f * (xy + wz) * s.x, b20 = 2f * (xz - wy) * s.x;
        float b01 = 2f * (xy - wz) * s.y, b11 = (1f - 2f * (xx + zz)) * s.y, b21 = 2f * (yz + wx) * s.y;
        float b02 = 2f * (xz + wy) * s.z, b12 = 2f * (yz - wx) * s.z, b22 = (1f - 2f * (xx + yy)) * s.z;
        // Filled in place through a reference, so no temporary matrix is made. The flag is set
        // only at the end, once all entries and the position are written.
        ref Matrix4x4 m = ref cachedMatrix;
        if (parent is null)
        {
            m.m00 = b00; m.m01 = b01; m.m02 = b02; m.m03 = t.x;
            m.m10 = b10; m.m11 = b11; m.m12 = b12; m.m13 = t.y;
            m.m20 = b20; m.m21 = b21; m.m22 = b22; m.m23 = t.z;
        }
        else
        {
            ref readonly Matrix4x4 a = ref parent.cachedMatrix;
            m.m00 = a.m00 * b00 + a.m01 * b10 + a.m02 * b20;
            m.m01 = a.m00 * b01 + a.m01 * b11 + a.m02 * b21;
            m.m02 = a.m00 * b02 + a.m01 * b12 + a.m02 * b22;
            // The parent's matrix applied to the local position: with a parent at x = 10 and scale
            // 2, a local x of 3 gives 2 * 3 + 10 = 16.
            m.m03 = a.m00 * t.x + a.m01 * t.y + a.m02 * t.z + a.m03;
            m.m10 = a.m10 * b00 + a.m11 * b10 + a.m12 * b20;
            m.m11 = a.m10 * b01 + a.m11 * b11 + a.m12 * b21;
            m.m12 = a.m10 * b02 + a.m11 * b12 + a.m12 * b22;
            m.m13 = a.m10 * t.x + a.m11 * t.y + a.m12 * t.z + a.m13;
            m.m20 = a.m20 * b00 + a.m21 * b10 + a.m22 * b20;
            m.m21 = a.m20 * b01 + a.m21 * b11 + a.m22 * b21;
            m.m22 = a.m20 * b02 + a.m21 * b12 + a.m22 * b22;
            m.m23 = a.m20 * t.x + a.m21 * t.y + a.m22 * t.z + a.m23;
        }

        m.m30 = 0f;
        m.m31 = 0f;
        m.m32 = 0f;
        m.m33 = 1f;
        cachedPosition = new Vector3(m.m03, m.m13, m.m23);
        matrixCached = true;
    }

    /// <summary>
    /// Fills rotation and scale together, parent first as in BuildMatrix. The scale is a plain
    /// product per axis, which cannot express the skew of a rotated child under an uneven scale.
    /// </summary>
    private void BuildRotation()
    {
        Transform? parent = parentValue;
        if (parent is not null && !parent.rotationCached) parent.BuildRotation();
        if (parent is null)
        {
            cachedRotation = localRotationValue;
            cachedScale = localScaleValue;
        }
        else
        {
            cachedRotation = parent.cachedRotation * localRotationValue;
            cachedScale = Vector3.Scale(parent.cachedScale, localScaleValue);
        }

        rotationCached = true;
    }

    private void DropWorldPose()
    {
        // Both flags must be clear to stop, as a child may have only one kind cached. Repeated
        // moves without a read in between end here at once instead of walking the subtree again.
        if (!matrixCached && !rotationCached) return;
        matrixCached = false;
        rotationCached = false;
        for (int i = 0; i < children.Count; i++) children[i].DropWorldPose();
    }

    // Every watcher of this transform and of the transforms below it.
    private void TellWatchers()
    {
        int own = 0;
        if (watchers is not null)
        {
            own = watchers.Count;
            // By index: every move of a watched transform comes here, and a watcher only queues itself.
            for (int i = 0; i < watchers.Count; i++) watchers[i].PoseChanged();
        }
        // The count covers this transform's own watchers and those below. With 1 of its own and a
        // count of 3, two are further down and the children are searched; with equal numbers the
        // walk ends.
        if (watchersBelow == own) return;
        for (int i = 0; i < children.Count; i++)
            if (children[i].watchersBelow != 0) children[i].TellWatchers();
    }

    /// <summary>From now on tells <paramref name="watcher"/> of every pose or parent change of this transform and its ancestors.</summary>
    internal void AddWatcher(IPoseWatcher watcher)
    {
        (watchers ??= new List<IPoseWatcher>(1)).Add(watcher);
        // The count rises here and on each ancestor, since a change on any of them has to find its
        // way down to this watcher.
        for (Transform? t = this; t is not null; t = t.parentTransform) t.watchersBelow++;
    }

    internal void RemoveWatcher(IPoseWatcher watcher)
    {
        // An unknown watcher must leave before the loop, or the counts would fall below the real
        // number and Stamp could skip subtrees that still have watchers.
        if (watchers is null || !watchers.Remove(watcher)) return;
        for (Transform? t = this; t is not null; t = t.parentTransform) t.watchersBelow--;
    }

    /// <summary>
    /// An axis with scale 0 has no inverse; giving 0 keeps infinities and NaN from a division by
    /// zero out of the stored pose.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public void SetLocalPositionAndRotation(Vector3 newLocalPosition, Quaternion newLocalRotation)
    {
        localPosition = newLocalPosition;
        localRotation = newLocalRotation;
    }

    /// <summary>A descendant by path "a/b"; each part names a direct child.</summary>
    public Transform? Find(string path)
    {
        // A null path finds nothing, while an empty one gives this transform itself, because empty
        // parts are skipped.
        if (path is null) return null;
        Transform current = this;
        int start = 0;
        // The end of the string is allowed as a start so that a trailing slash works: for "a/" the
        // second round starts at 2, finds an empty part and stops with a. In the same way "a//b"
        // equals "a/b".
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> part = path.AsSpan(start, end - start);
            if (part.Length > 0)
            {
                Transform? next = null;
                for (int i = 0; i < current.children.Count; i++)
                {
                    if (part.SequenceEqual(current.children[i].name.AsSpan()))
                    {
                        // The first child with the name wins; later siblings of the same name are
                        // not tried, even if the rest of the path fails.
                        next = current.children[i];
                        break;
                    }
                }

                if (next is null) return null;
                current = next;
            }

            if (slash < 0) break;
            start = slash + 1;
        }

        return current;
    }

    public bool IsChildOf(Transform parent)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (Transform? t = this; t is not null; t = t.parentTransform)
        {
            if (t == parent) return true;
        }

        return false;
    }

    public int GetSiblingIndex()
    {
        if (parentTransform is not null) return parentTransform.children.IndexOf(this);
        return gameObject.sceneData?.roots.IndexOf(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is not null)
        {
            List<Transform> list = parentTransform.children;
            list.Remove(this);
            // The count is read after the removal, so the index refers to the list without this
            // transform. With four children, int.MaxValue is clamped to 3, the last place.
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else if (gameObject.sceneData is { } scene)
        {
            scene.roots.Insert(index, gameObject);
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        // Goes backwards because each SetParent call takes its child out of this list; going
        // forwards would skip every second one.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    public Vector3 TransformPoint(Vector3 point) => WorldMatrix.MultiplyPoint3x4(point);

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    /// <summary>
    /// Undoes the chain from the root down, without a matrix inverse: each level subtracts the
    /// position, turns back, then divides by the scale. With a transform at x = 10 and scale 2,
    /// world x 16 becomes (16 - 10) / 2 = 3. A zero scale gives 0 on that axis.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        if (parentTransform is not null) point = parentTransform.InverseTransformPoint(point);
        Vector3 local = Quaternion.Inverse(localRotationValue) * (point - localPositionValue);
        return DivideByScale(local, localScaleValue);
    }

    public Vector3 InverseTransformPoint(float x, float y, float z) => InverseTransformPoint(new Vector3(x, y, z));

    /// <summary>Rotation only: the direction keeps its length.</summary>
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    public Vector3 TransformDirection(float x, float y, float z) => TransformDirection(new Vector3(x, y, z));

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    public Vector3 InverseTransformDirection(float x, float y, float z) => InverseTransformDirection(new Vector3(x, y, z));

    /// <summary>Rotation and scale, no translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => WorldMatrix.MultiplyVector(vector);

    public Vector3 InverseTransformVector(Vector3 vector)
    {
        // The same walk as for points but without the positions, since a vector has no place.
        if (parentTransform is not null) vector = parentTransform.InverseTransformVector(vector);
        return DivideByScale(Quaternion.Inverse(localRotationValue) * vector, localScaleValue);
    }

    private static Vector3 DivideByScale(Vector3 v, Vector3 s) =>
        new(SafeDivide(v.x, s.x), SafeDivide(v.y, s.y), SafeDivide(v.z, s.z));

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // The offset is turned but not scaled, so (0,0,1) moves one world unit even when the
        // object is scaled by 5.
        position += relativeTo == Space.World ? translation : TransformDirection(translation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Translate(Vector3 translation, Transform relativeTo) => position += relativeTo.TransformDirection(translation);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        // Multiplying on the right turns about the object's own axes; the world case multiplies on
        // the left, onto the world rotation, so that parents are taken into account.
        if (relativeTo == Space.Self) localRotation = localRotationValue * q;
        else rotation = q * rotation;
    }

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) => Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) localRotation = localRotationValue * Quaternion.AngleAxis(angle, axis);
        else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        // Swings the offset from the point, then turns the object by the same amount. Half a turn
        // about z around (1,0,0) takes (3,0,0) to (-1,0,0).
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - position;
        // Closer than about a millionth of a unit there is no usable direction, so the rotation is
        // left as it is.
        if (direction.sqrMagnitude < 1e-12f) return;
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public TransformChildEnumerator GetEnumerator() => new(this);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void CopyLocalPose(Transform from)
    {
        // Writes the fields directly to take one stamp instead of three, and leaves hasChanged
        // alone. The rotation needs no normalising, as the source's setter has already done it.
        localPositionValue = from.localPositionValue;
        localRotationValue = from.localRotationValue;
        localScaleValue = from.localScaleValue;
        Stamp();
    }
}
