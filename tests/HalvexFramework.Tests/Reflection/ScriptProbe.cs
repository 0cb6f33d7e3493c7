/*
 * Serves as the target for reflection by name: its members differ in kind, visibility, writability
 * and overloads, and several methods append to the shared static Calls so that tests can see which
 * one ran. Calls and staticCount outlive an instance, so a test that compares them exactly has to
 * reset them first.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Tests.Reflection;

/// <summary>A game script component that notes what data calls on it.</summary>
public class ScriptProbe : Behaviour
{
    public static int staticCount;

    public static readonly List<string> Calls = [];

    public readonly int fixedValue = 1;

    public int count;

    public float speed;

    public string? label;

    public Vector3 spot;

    private int hidden = 0;

    private int reads;

    public int Hidden => hidden;

    /// <summary>How often <see cref="Counted"/> was read.</summary>
    public int Reads => reads;

    /// <summary>
    /// Reading has a side effect: each read raises reads, so one extra look at this property
    /// changes what Reads reports.
    /// </summary>
    public int Counted
    {
        get
        {
            reads++;
            return count;
        }
    }

    public int NoSetter => count;

    public int Throwing => throw new InvalidOperationException("no reading");

    public string Name { get; set; } = string.Empty;

    public static int StaticValue() => 7;

    public static void StaticNote(string text) => Calls.Add("static " + text);

    public void Take(int value) => Calls.Add("int " + value);

    public void Take(float value) => Calls.Add("float " + value);

    public void Note() => Calls.Add(gameObject.name);

    public void Note(string text) => Calls.Add(gameObject.name + " " + text);

    public float One() => 1f;

    public int Three() => 3;

    public Vector2 Flat() => new(1, 2);

    public void Nothing()
    {
    }

    public string Empty() => string.Empty;

    public void Fail() => throw new InvalidOperationException("broken");

    internal void Secret() => Calls.Add("secret");
}
