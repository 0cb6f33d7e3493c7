/*
 * Reflects over a behaviour's runtime type on the first query, caches the result by type as a
 * six-bit mask, and answers later queries with a bit test.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>Which of the six 2D contact callbacks a behaviour type overrides; found once per type, so others are never called.</summary>
internal static class ContactCallbacks2D
{
    private static readonly ConcurrentDictionary<Type, int> Cache = new();

    /// <summary>
    /// The order must match Bit: triggers first, each group in ContactEvent's numeric order.
    /// </summary>
    private static readonly string[] Names =
    [
        "OnTriggerEnter2D", "OnTriggerStay2D", "OnTriggerExit2D",
        "OnCollisionEnter2D", "OnCollisionStay2D", "OnCollisionExit2D",
    ];

    public static bool Has(Behaviour behaviour, bool trigger, ContactEvent kind)
    {
        int flags = Cache.GetOrAdd(behaviour.GetType(), static t => Find(t));
        return (flags & (1 << Bit(trigger, kind))) != 0;
    }

    /// <summary>
    /// A collision exit gives 3 + 2 = 5, so Has tests mask value 32.
    /// </summary>
    private static int Bit(bool trigger, ContactEvent kind) => (trigger ? 0 : 3) + (int)kind;

    private static int Find(Type type)
    {
        int flags = 0;
        for (int i = 0; i < Names.Length; i++)
        {
            Type parameter = i < 3 ? typeof(Collider2D) : typeof(Collision2D);
            MethodInfo? found = type.GetMethod(Names[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [parameter]);
            // The lookup also finds inherited methods: one declared by Behaviour itself means no
            // override, while one from a class in between counts.
            if (found is not null && found.DeclaringType != typeof(Behaviour)) flags |= 1 << i;
        }

        return flags;
    }
}
