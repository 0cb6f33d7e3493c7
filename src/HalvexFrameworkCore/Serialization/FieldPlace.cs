using System.Reflection;
using System.Runtime.CompilerServices;

namespace HalvexFramework.Serialization;

/// <summary>Where a field lies in an object; kept apart from <see cref="FieldAtOffset{T}"/> so it is compiled once, not per stored type.</summary>
internal static class FieldPlace
{
    /// <summary>The first byte after the object's header: every class's fields are laid out from there.</summary>
    public static ref byte Data(object instance) => ref Unsafe.As<StrongBox<byte>>(instance).Value;

    /// <summary>How far the instance field lies from <see cref="Data"/> in <paramref name="sample"/>, an object of its class.</summary>
    public static unsafe nint OffsetIn(object sample, FieldInfo field)
    {
        fixed (byte* data = &Data(sample))
        {
            var reference = TypedReference.MakeTypedReference(sample, [field]);

            // A typed reference begins with the address it refers to; the object is pinned while it is read.
#pragma warning disable CS8500
            byte* place = *(byte**)&reference;
#pragma warning restore CS8500
            return (nint)(place - data);
        }
    }
}
