/*
 * Measures the per-frame cost of easing curves, random draws and value operators. Setup fills the
 * curve table once, before measuring, and the three easing benchmarks then cycle through it with i
 * % 22. Each benchmark repeats its work 1,000 times per call and returns its result, so the work
 * can't be optimised away as unused.
 */
using BenchmarkDotNet.Attributes;
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace Benchmarks.Utilities;

/// <summary>
/// One frame of running transitions: every curve evaluated on floats, vectors and rotations, plus the
/// random draws and operators that fades and moves use per frame. Steady state allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class EasingBenchmark
{
    private const int Transitions = 1_000;

    private Interpolate.Function[] curves = Array.Empty<Interpolate.Function>();
    private readonly Quaternion from = Quaternion.Euler(10, 20, 30);
    private readonly Quaternion to = Quaternion.Euler(350, 200, 10);

    // Configured for custom random numbers that nobody registered: each call looks again, then uses the engine.
    private readonly EngineWrapper unresolved = new()
    {
        useCustomRandomNumber = true,
        randomNumberClassName = "Missing",
        randomNumberIntFunctionName = "Int",
        randomNumberFloatFunctionName = "Float",
    };

    [GlobalSetup]
    public void Setup()
    {
        // The length must match the 22 in the easing loops: a shorter table would make them index
        // past its end. Enum values 0 to 21 are cast directly, so renumbering EaseType changes
        // which curves run.
        curves = new Interpolate.Function[22];
        for (int i = 0; i < curves.Length; i++)
        {
            curves[i] = Interpolate.Ease((EaseType)i)!;
        }
    }

    [Benchmark]
    public float Floats()
    {
        float sum = 0;
        for (int i = 0; i < Transitions; i++)
        {
            // Elapsed time runs from 0 to 0.999 of a duration of 1. With 1,000 passes over 22
            // curves, the first ten run 46 times and the others 45.
            sum += Interpolate.Ease(curves[i % 22], 0f, 10f, i * 0.001f, 1f);
        }
        return sum;
    }

    [Benchmark]
    public Vector3 Vectors()
    {
        Vector3 sum = Vector3.zero;
        for (int i = 0; i < Transitions; i++)
        {
            sum += Interpolate.Ease(curves[i % 22], Vector3.zero, Vector3.one, i * 0.001f, 1f);
        }
        return sum;
    }

    [Benchmark]
    public Quaternion Rotations()
    {
        Quaternion last = Quaternion.identity;
        for (int i = 0; i < Transitions; i++)
        {
            last = Interpolate.Ease(curves[i % 22], from, to, i * 0.001f, 1f);
        }
        return last;
    }

    [Benchmark]
    public float RandomAndOperators()
    {
        float result = 1;
        for (int i = 0; i < Transitions; i++)
        {
            ValueHelper.UseOperator(ref result, EngineWrapper.Range(0.5f, 1.5f), FormulaOperator.Multiply);
            result = ValueHelper.GetRounded(result, Rounding.None) + EngineWrapper.Range(0, 3);
        }
        return result;
    }

    [Benchmark]
    public int UnresolvedRandomRedirect()
    {
        int sum = 0;
        for (int i = 0; i < Transitions; i++)
        {
            // The cast drops the fraction, so a float draw below 1 adds 0 to the sum, yet its call
            // is still measured.
            sum += unresolved.CallRange(0, 10) + (int)unresolved.CallRange(0f, 1f);
        }
        return sum;
    }
}
