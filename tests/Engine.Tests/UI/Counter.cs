using Engine.Objects;

namespace Engine.Tests.UI;

/// <summary>A target for wired calls: counts its public parameterless call.</summary>
public sealed class Counter : Behaviour
{
    public int count;

    public void Add() => count++;

    public int Total() => count;

    public void AddMany(int n) => count += n;
}
