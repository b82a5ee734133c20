using System.Diagnostics;
using Raylib_cs;

namespace Glintora.BareWindow;

/// <summary>
/// A bare raylib window the size of the game's: 81 gradient circles and a line of text at 60 fps,
/// printing the same frame-stats lines as the game's host so the script can set them side by side.
/// </summary>
internal static class Program
{
    private static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "bare window");
        Raylib.SetTargetFPS(60);
        var since = Stopwatch.StartNew();
        long frames = 0;
        double next = 1.0;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            float t = (float)since.Elapsed.TotalSeconds;
            for (int i = 0; i < 81; i++)
            {
                int x = 40 + (i % 9) * 57, y = 200 + (i / 9) * 57;
                Raylib.DrawCircleGradient(x, y + (int)(4 * MathF.Sin(t + i)), 24, Color.Gold, Color.Maroon);
            }
            Raylib.DrawText($"bare window {frames}", 20, 20, 30, Color.White);
            Raylib.EndDrawing();
            frames++;
            if (frames == 1)
                Console.WriteLine($"frame-stats first-frame-ms {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0}");
            if (since.Elapsed.TotalSeconds >= next)
            {
                next = since.Elapsed.TotalSeconds + 1.0;
                Console.WriteLine($"frame-stats frames {frames} presented {frames} seconds {since.Elapsed.TotalSeconds:F2}");
            }
        }
        Raylib.CloseWindow();
        return 0;
    }
}
