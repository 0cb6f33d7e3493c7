namespace Engine.Objects;

/// <summary>
/// Behaviours receiving one per-frame callback, in registration order. Removal leaves a hole so a
/// pass in progress can go on by index; holes are closed after the pass, or before the list would grow between passes. Allocates only to grow.
/// </summary>
internal sealed class BehaviourList
{
    private readonly CallbackKind kind;
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;
    private bool passing;

    public BehaviourList(CallbackKind kind)
    {
        this.kind = kind;
    }

    public int Count => count;

    public Behaviour? this[int index] => items[index];

    /// <summary>A pass goes over the list by index: holes stay until <see cref="Compact"/> ends it.</summary>
    public void BeginPass() => passing = true;

    public void Add(Behaviour behaviour)
    {
        if (Slot(behaviour) >= 0) return;
        // Between passes the holes close first, so behaviours switched on and off between frames never grow it.
        if (count == items.Length && holes > 0 && !passing) Compact();
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = behaviour;
        SetSlot(behaviour, count);
        count++;
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = Slot(behaviour);
        if (slot < 0) return;
        items[slot] = null;
        SetSlot(behaviour, -1);
        holes++;
    }

    public void Compact()
    {
        passing = false;
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            Behaviour? b = items[read];
            if (b is null) continue;
            items[write] = b;
            SetSlot(b, write);
            write++;
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    public void Clear()
    {
        passing = false;
        for (int i = 0; i < count; i++)
        {
            if (items[i] is { } b) SetSlot(b, -1);
        }

        Array.Clear(items, 0, count);
        count = 0;
        holes = 0;
    }

    private int Slot(Behaviour b) => kind switch
    {
        CallbackKind.Update => b.updateSlot,
        CallbackKind.LateUpdate => b.lateUpdateSlot,
        CallbackKind.FixedUpdate => b.fixedUpdateSlot,
        _ => b.guiSlot,
    };

    private void SetSlot(Behaviour b, int slot)
    {
        switch (kind)
        {
            case CallbackKind.Update: b.updateSlot = slot; break;
            case CallbackKind.LateUpdate: b.lateUpdateSlot = slot; break;
            case CallbackKind.FixedUpdate: b.fixedUpdateSlot = slot; break;
            default: b.guiSlot = slot; break;
        }
    }
}
