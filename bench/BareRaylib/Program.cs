using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BareRaylib;

/// <summary>
/// The window library alone drawing what a scene file's primitive shapes are, under its camera, and one text box,
/// as fast as it can: the frame rate a game's window can at most reach with the same shapes. Usage:
/// <c>BareRaylib SCENE.json FONT.ttf FRAMES [--offscreen] [--screenshot FILE.png]</c>; with --offscreen each frame is
/// drawn into a render texture and copied to the window, as the engine's window once did. Writes the frames a second
/// after the first 60.
/// </summary>
internal static class Program
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Warmup = 60;

    private static int Main(string[] args)
    {
        if (args.Length < 3)
        {
            Console.Error.WriteLine("Usage: BareRaylib SCENE.json FONT.ttf FRAMES [--offscreen]");
            return 2;
        }
        var scene = SceneShapes.Read(args[0]);
        int frames = int.Parse(args[2], CultureInfo.InvariantCulture);
        bool offscreen = args.Contains("--offscreen");
        int shotAt = Array.IndexOf(args, "--screenshot");
        string? shot = shotAt > 0 && shotAt + 1 < args.Length ? args[shotAt + 1] : null;
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(Width, Height, "Bare");
        SetTargetFPS(0);
        Mesh cube = GenMeshCube(1f, 1f, 1f);
        Mesh plane = GenMeshPlane(10f, 10f, 1, 1);
        Material material = LoadMaterialDefault();
        Font font = LoadFontEx(args[1], 16, null, 0);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        RenderTexture2D target = LoadRenderTexture(Width, Height);
        var camera = new Camera3D(scene.CameraPosition, scene.CameraTarget, Vector3.UnitY, scene.FieldOfView, CameraProjection.Perspective);
        var watch = new Stopwatch();
        for (int frame = 0; frame < Warmup + frames && !WindowShouldClose(); frame++)
        {
            if (frame == Warmup)
                watch.Start();
            if (offscreen)
                BeginTextureMode(target);
            else
                BeginDrawing();
            ClearBackground(scene.Background);
            BeginMode3D(camera);
            foreach (Shape shape in scene.Shapes)
            {
                SetMaterialColor(ref material, shape.Color);
                switch (shape.Kind)
                {
                    case "Cube":
                        DrawMesh(cube, material, Matrix4x4.Transpose(shape.World));
                        break;
                    case "Plane":
                        DrawMesh(plane, material, Matrix4x4.Transpose(shape.World));
                        break;
                    case "Capsule":
                        var bottom = Vector3.Transform(new Vector3(0f, -0.5f, 0f), shape.World);
                        var top = Vector3.Transform(new Vector3(0f, 0.5f, 0f), shape.World);
                        DrawCapsule(bottom, top, 0.5f, 16, 12, shape.Color);
                        break;
                }
            }
            EndMode3D();
            // One text box: a panel and a line of text in it.
            DrawRectangle(13, 13, 200, 60, new Color(20, 25, 50, 200));
            DrawTextEx(font, "Aria   Lv 1   HP 50/50", new Vector2(22, 20), 16, 0f, Color.White);
            if (offscreen)
            {
                EndTextureMode();
                BeginDrawing();
                DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
            }
            EndDrawing();
        }
        watch.Stop();
        if (shot != null)
            TakeScreenshot(shot);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Frames: {frames} in {watch.Elapsed.TotalSeconds:F3} s, {frames / watch.Elapsed.TotalSeconds:F1} a second ({scene.Shapes.Count} shapes{(offscreen ? ", off-screen" : "")})"));
        UnloadRenderTexture(target);
        UnloadFont(font);
        CloseWindow();
        return 0;
    }

    private static unsafe void SetMaterialColor(ref Material material, Color color) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
}
