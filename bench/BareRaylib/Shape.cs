using System.Numerics;
using Raylib_cs;

namespace BareRaylib;

/// <summary>A primitive shape of the scene: its kind, its colour and where it stands, in the library's right-handed world.</summary>
internal sealed record Shape(string Kind, Color Color, Matrix4x4 World);
