/*
 * Binds animation curves to object properties and writes their weighted blend. Bind turns a clip's
 * curves into slots, one per animated value, and records the value found there as the bind pose;
 * PoseTarget entries group the slots of one object and property group. Apply then resets the
 * slots, lets BlendLayer add up each layer from the highest down, and has Write set the properties
 * that differ. Clips that animate the same property share its slot, and that is how they blend. An
 * input's binding must come from Bind, and be taken again after Clear, since it holds slot
 * indices.
 */
using System.Runtime.InteropServices;
using Engine.Collections;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Animations;

/// <summary>
/// The pose one player writes: its clips' curves bound to the objects below it, the bind pose (each
/// property's value when first bound), and the layered blend of a step. Higher layers take their weight
/// first, per value; weight left over goes to the bind pose; values nothing plays are not written.
/// </summary>
internal sealed class PoseBindings
{
    private readonly AnimationPlayer owner;
    private readonly Dictionary<AnimationClip, ClipBinding> clips = new();
    /// <summary>
    /// Entries from 0 to targetCount - 1 are in use, and likewise for slots. Bindings and targets
    /// refer to slots by index, so entries are only added, never moved, until Clear.
    /// </summary>
    private PoseTarget[] targets = new PoseTarget[4];
    private int targetCount;
    private PoseSlot[] slots = new PoseSlot[8];
    private int slotCount;
    /// <summary>
    /// Scratch list of the slots that the layer being blended drives. Resolve keeps it at least
    /// slotCount long, so BlendLayer can fill it without a check.
    /// </summary>
    private int[] layerTouched = new int[8];
    /// <summary>
    /// Number of the current BlendLayer call, compared with a slot's mark. It is raised before use,
    /// so the mark 0 of a new slot does not match it.
    /// </summary>
    private int pass;

    public PoseBindings(AnimationPlayer owner)
    {
        this.owner = owner;
    }

    /// <summary>Forgets every binding and the bind pose; the next use binds afresh from the objects as they are.</summary>
    public void Clear()
    {
        clips.Clear();
        // Cleared to let go of the objects. Slots need no clearing, because SlotFor overwrites a
        // whole entry when it takes it.
        Array.Clear(targets, 0, targetCount);
        targetCount = 0;
        slotCount = 0;
    }

    /// <summary>The clip bound to this player's objects, bound now when new or changed since.</summary>
    public ClipBinding Bind(AnimationClip clip)
    {
        if (clips.TryGetValue(clip, out ClipBinding? binding) && binding.version == clip.version) return binding;
        // A changed clip keeps its ClipBinding object, so holders of it see the new slots. Slots
        // made earlier stay, and with them the bind values first recorded.
        binding ??= new ClipBinding(clip);
        Resolve(binding);
        clips[clip] = binding;
        return binding;
    }

    /// <summary>Blends the inputs by layer and writes the pose. Reorders the list by layer, highest first.</summary>
    public void Apply(List<PoseInput> inputs)
    {
        // Brings the inputs of a layer together; a layer split in two runs would have its second
        // run take only what the first left over.
        SortByLayer(inputs);
        for (int s = 0; s < slotCount; s++)
        {
            ref PoseSlot slot = ref slots[s];
            slot.played = false;
            // Share of the value still to be given out. Layers take from it in turn, and what is
            // left at the end goes to the bind pose.
            slot.remaining = 1f;
            slot.valueSum = 0f;
            // All zeros and not the identity, because this is a sum that weighted rotations are
            // added to.
            slot.rotationSum = new Quaternion(0f, 0f, 0f, 0f);
        }

        int i = 0;
        while (i < inputs.Count)
        {
            int layer = inputs[i].layer;
            int end = i;
            while (end < inputs.Count && inputs[end].layer == layer) end++;
            BlendLayer(inputs, i, end);
            i = end;
        }

        Write();
    }

    /// <summary>
    /// Blends the inputs from start up to but not including end, all of one layer. Say a higher
    /// layer took 0.25 of a slot, leaving 0.75, and this layer has two inputs of weight 1: the sum
    /// is 2, the take is 0.75, and each input contributes 1 * 0.75 / 2 = 0.375. Sums below what
    /// remains are not scaled up, so weights 0.3 and 0.2 count as they are.
    /// </summary>
    private void BlendLayer(List<PoseInput> inputs, int start, int end)
    {
        pass++;
        int touched = 0;
        for (int k = start; k < end; k++)
        {
            PoseInput input = inputs[k];
            float w = MathF.Max(0f, input.weight);
            foreach (int s in input.binding.slots)
            {
                ref PoseSlot slot = ref slots[s];
                // The first input of the layer to reach a slot resets its sum, which spares a pass
                // over all slots for each layer.
                if (slot.mark != pass)
                {
                    slot.mark = pass;
                    slot.layerSum = 0f;
                    layerTouched[touched++] = s;
                }

                slot.layerSum += w;
                // Set even at weight 0, so that a clip faded out completely still has its
                // properties written, back at the bind value.
                slot.played = true;
            }
        }

        for (int t = 0; t < touched; t++)
        {
            ref PoseSlot slot = ref slots[layerTouched[t]];
            // Needs the full sum of the layer, so it has to wait until the loop above has seen
            // each input.
            slot.take = MathF.Min(slot.layerSum, slot.remaining);
        }

        for (int k = start; k < end; k++)
        {
            PoseInput input = inputs[k];
            float w = MathF.Max(0f, input.weight);
            if (w <= 0f) continue;
            // Samples land in the slots themselves, where the next input overwrites them, so they
            // must be added up before the loop goes on.
            Sample(input);
            foreach (int s in input.binding.slots)
            {
                ref PoseSlot slot = ref slots[s];
                if (slot.layerSum <= 0f || slot.take <= 0f) continue;
                float f = w * slot.take / slot.layerSum;
                if (slot.rotation)
                {
                    var q = Quaternion.Euler(slot.eulerSample);
                    // q and -q are the same rotation, but adding opposite signs would cancel them
                    // out. Flipping q to the side of the sum keeps the blend on the short way.
                    if (Quaternion.Dot(slot.rotationSum, q) < 0f) q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
                    slot.rotationSum = new Quaternion(slot.rotationSum.x + f * q.x, slot.rotationSum.y + f * q.y, slot.rotationSum.z + f * q.z, slot.rotationSum.w + f * q.w);
                }
                else
                {
                    slot.valueSum += f * slot.sample;
                }
            }
        }

        for (int t = 0; t < touched; t++)
        {
            ref PoseSlot slot = ref slots[layerTouched[t]];
            // Done after the layer's inputs are added, so that they share one take and only lower
            // layers see less.
            slot.remaining = MathF.Max(0f, slot.remaining - slot.take);
        }
    }

    private void Sample(PoseInput input)
    {
        ClipBinding b = input.binding;
        // Angles without a curve keep their bind value: a clip that animates only y leaves x and z
        // as they were when bound.
        foreach (int s in b.rotationSlots) slots[s].eulerSample = slots[s].bindEuler;
        IReadOnlyList<AnimationClipCurve> curves = b.clip.curves;
        int[] cursors = input.cursors;
        for (int c = 0; c < b.curveSlot.Length; c++)
        {
            int s = b.curveSlot[c];
            if (s < 0) continue;
            // Cursors are indexed by curve, so the input's array must reach as far as the clip's
            // curves. Evaluate gets the cursor by reference and may move it on.
            float v = curves[c].curve.Evaluate(input.time, ref cursors[c]);
            ref PoseSlot slot = ref slots[s];
            if (slot.rotation) slot.eulerSample[b.curveComponent[c]] = v;
            else slot.sample = v;
        }
    }

    /// <summary>
    /// Adds the bind value with the weight left over: bind value 2 and one input of value 10 at
    /// weight 0.25 give 2.5 + 0.75 * 2 = 4.
    /// </summary>
    private float Final(int s)
    {
        ref PoseSlot slot = ref slots[s];
        return slot.valueSum + slot.remaining * slot.bindValue;
    }

    private Quaternion FinalRotation(int s)
    {
        ref PoseSlot slot = ref slots[s];
        Quaternion sum = slot.rotationSum;
        if (slot.remaining > 0f)
        {
            Quaternion q = slot.bindRotation;
            // The sign goes on the weight here, to the same effect as negating the bind rotation.
            float f = Quaternion.Dot(sum, q) < 0f ? -slot.remaining : slot.remaining;
            sum = new Quaternion(sum.x + f * q.x, sum.y + f * q.y, sum.z + f * q.z, sum.w + f * q.w);
        }

        float lengthSquared = Quaternion.Dot(sum, sum);
        // Rotations that cancel out leave a sum with no direction, and dividing by its length
        // would blow up; the bind rotation stands in.
        if (lengthSquared < 1e-12f) return slot.bindRotation;
        float inverse = 1f / MathF.Sqrt(lengthSquared);
        return new Quaternion(sum.x * inverse, sum.y * inverse, sum.z * inverse, sum.w * inverse);
    }

    /// <summary>
    /// Accepts -1, the slot of a component that no clip has bound.
    /// </summary>
    private bool Played(int s) => s >= 0 && slots[s].played;

    private void Write()
    {
        for (int i = 0; i < targetCount; i++)
        {
            ref PoseTarget t = ref targets[i];
            // Targets outlive the clips that made them, so those not driven in this step are
            // passed over and keep their present value.
            if (!Played(t.slot0) && !Played(t.slot1) && !Played(t.slot2) && !Played(t.slot3)) continue;
            if (EngineObject.IsMissing(t.target)) continue;
            switch (t.group)
            {
                case PoseGroup.LocalPosition:
                    {
                        var transform = (Transform)t.target;
                        if (Blended(in t, transform.localPosition, out Vector3 v)) transform.localPosition = v;
                        break;
                    }

                case PoseGroup.LocalScale:
                    {
                        var transform = (Transform)t.target;
                        if (Blended(in t, transform.localScale, out Vector3 v)) transform.localScale = v;
                        break;
                    }

                case PoseGroup.LocalEulerAngles:
                    {
                        var transform = (Transform)t.target;
                        Quaternion q = FinalRotation(t.slot0);
                        if (!q.Equals(transform.localRotation)) transform.localRotation = q;
                        break;
                    }

                case PoseGroup.MaterialColor:
                    {
                        // The present color is read through the shared material, so a renderer
                        // whose color does not change is not given a material of its own.
                        var renderer = (Renderer)t.target;
                        // The first write gives the renderer its own material, so a shared one stays as it is.
                        if (Blended(in t, (renderer.sharedMaterial ?? Renderer.DefaultMaterial).color, out Color c)) renderer.material.color = c;
                        break;
                    }

                case PoseGroup.SpriteColor:
                    {
                        var sprite = (SpriteRenderer)t.target;
                        if (Blended(in t, sprite.color, out Color c)) sprite.color = c;
                        break;
                    }

                case PoseGroup.RendererEnabled:
                    {
                        var renderer = (Renderer)t.target;
                        // An on/off value is blended as 1 or 0 and cut at one half: bound as on, a
                        // curve at 0 turns it off with weight 0.7 (0.3 left) but not with 0.4 (0.6
                        // left).
                        bool on = Final(t.slot0) >= 0.5f;
                        if (renderer.enabled != on) renderer.enabled = on;
                        break;
                    }
            }
        }
    }

    // Whether the blend moves the value: an unchanged value is not written back, so its setter does no work.
    private bool Blended(in PoseTarget t, Vector3 now, out Vector3 v)
    {
        v = now;
        // Components that nothing plays keep the object's present value, not the bind value, so
        // other code can move x while a clip drives y.
        if (Played(t.slot0)) v.x = Final(t.slot0);
        if (Played(t.slot1)) v.y = Final(t.slot1);
        if (Played(t.slot2)) v.z = Final(t.slot2);
        return !v.Equals(now);
    }

    private bool Blended(in PoseTarget t, Color now, out Color c)
    {
        c = now;
        if (Played(t.slot0)) c.r = Final(t.slot0);
        if (Played(t.slot1)) c.g = Final(t.slot1);
        if (Played(t.slot2)) c.b = Final(t.slot2);
        if (Played(t.slot3)) c.a = Final(t.slot3);
        return !c.Equals(now);
    }

    private static void SortByLayer(List<PoseInput> inputs) =>
        InsertionSort.Sort(CollectionsMarshal.AsSpan(inputs), default(HigherLayerFirst));

    /// <summary>
    /// Fills the binding from the clip's present curves and notes its version. Curves that find no
    /// object get -1 and stay so until the clip changes or Clear is called.
    /// </summary>
    private void Resolve(ClipBinding binding)
    {
        AnimationClip clip = binding.clip;
        IReadOnlyList<AnimationClipCurve> curves = clip.curves;
        binding.version = clip.version;
        binding.curveSlot = new int[curves.Count];
        binding.curveComponent = new int[curves.Count];
        var distinct = new List<int>();
        var rotations = new List<int>();
        for (int c = 0; c < curves.Count; c++)
        {
            AnimationClipCurve curve = curves[c];
            int slot = SlotFor(clip, curve);
            binding.curveSlot[c] = slot;
            binding.curveComponent[c] = curve.component;
            // A slot is listed once however many curves feed it. Three Euler curves share one
            // slot; listed three times, the input would count with triple weight against others of
            // its layer.
            if (slot < 0 || distinct.Contains(slot)) continue;
            distinct.Add(slot);
            if (slots[slot].rotation) rotations.Add(slot);
        }

        binding.slots = distinct.ToArray();
        binding.rotationSlots = rotations.ToArray();
        if (layerTouched.Length < slotCount) Array.Resize(ref layerTouched, Math.Max(slotCount, layerTouched.Length * 2));
    }

    /// <summary>
    /// Finds the object a curve drives and returns its slot, making one if needed, or -1 after a
    /// warning. An empty path means the player's own object.
    /// </summary>
    private int SlotFor(AnimationClip clip, AnimationClipCurve curve)
    {
        Transform root = owner.transform;
        Transform? at = curve.path.Length == 0 ? root : root.Find(curve.path);
        if (at is null)
        {
            owner.WarnOnce(
                "path " + curve.path,
                owner.Describe() + ": clip '" + clip.name + "' animates \"" + curve.path + "\", which is not below '" + owner.name + "'.");
            return -1;
        }

        EngineObject? target = curve.group switch
        {
            PoseGroup.MaterialColor or PoseGroup.RendererEnabled => at.GetComponent<Renderer>(),
            PoseGroup.SpriteColor => at.GetComponent<SpriteRenderer>(),
            _ => at,
        };
        // Only the groups that need a component can get here with null, since the others use the
        // transform already found.
        if (target is null)
        {
            string needs = curve.group == PoseGroup.SpriteColor ? "SpriteRenderer" : "Renderer";
            owner.WarnOnce(
                "component " + curve.path + " " + needs,
                owner.Describe() + ": clip '" + clip.name + "' animates " + AnimatedProperty.Name(curve.group, curve.component) + " of \"" + curve.path
                + "\", which has no " + needs + ".");
            return -1;
        }

        int ti = TargetFor(target, curve.group);
        // All three Euler angles share one rotation slot.
        int component = curve.group == PoseGroup.LocalEulerAngles ? 0 : curve.component;
        // A property bound before, by this clip or another, keeps its slot and its bind value.
        int existing = targets[ti].Slot(component);
        if (existing >= 0) return existing;

        if (slotCount == slots.Length) Array.Resize(ref slots, slots.Length * 2);
        int s = slotCount++;
        // The object's value is read at this moment, so the bind pose of a property is whatever it
        // held when its first curve was bound.
        slots[s] = NewSlot(ti, target, curve.group, component);
        targets[ti].SetSlot(component, s);
        return s;
    }

    /// <summary>
    /// Returns the entry for this object and group, adding it if new. One transform may have
    /// several entries, one each for position, scale and rotation.
    /// </summary>
    private int TargetFor(EngineObject target, PoseGroup group)
    {
        for (int i = 0; i < targetCount; i++)
        {
            if (ReferenceEquals(targets[i].target, target) && targets[i].group == group) return i;
        }

        if (targetCount == targets.Length) Array.Resize(ref targets, targets.Length * 2);
        targets[targetCount] = new PoseTarget(target, group);
        return targetCount++;
    }

    private static PoseSlot NewSlot(int target, EngineObject obj, PoseGroup group, int component)
    {
        var slot = new PoseSlot { target = target, component = component };
        switch (group)
        {
            case PoseGroup.LocalPosition:
                slot.bindValue = ((Transform)obj).localPosition[component];
                break;
            case PoseGroup.LocalScale:
                slot.bindValue = ((Transform)obj).localScale[component];
                break;
            case PoseGroup.LocalEulerAngles:
                slot.rotation = true;
                slot.bindRotation = ((Transform)obj).localRotation;
                // Derived from the quaternion, so the angles may differ from those once set while
                // giving the same rotation.
                slot.bindEuler = slot.bindRotation.eulerAngles;
                break;
            case PoseGroup.MaterialColor:
                {
                    var renderer = (Renderer)obj;
                    // Reads the shared material, as Write does for its comparison, so binding
                    // alone does not give the renderer its own.
                    slot.bindValue = (renderer.sharedMaterial ?? Renderer.DefaultMaterial).color[component];
                    break;
                }

            case PoseGroup.SpriteColor:
                slot.bindValue = ((SpriteRenderer)obj).color[component];
                break;
            case PoseGroup.RendererEnabled:
                slot.bindValue = ((Renderer)obj).enabled ? 1f : 0f;
                break;
        }

        return slot;
    }

    private readonly struct HigherLayerFirst : IItemOrder<PoseInput>
    {
        public bool Before(in PoseInput a, in PoseInput b) => a.layer > b.layer;
    }
}
