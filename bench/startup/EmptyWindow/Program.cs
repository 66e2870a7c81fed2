using System.Globalization;
using Raylib_cs;

// The baseline for the benchmarks: opens the same window as the game (flags, size, title).
//   empty-window W H                  draws one frame, prints the moment it was shown and exits (startup)
//   empty-window W H SECONDS [msaa]   keeps clearing it at 60 frames a second for SECONDS (frame cost)
// Without msaa it asks for no multisampling, as the game does by default (it smooths edges itself).
var width = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 720;
var height = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1280;
var seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 0;
var msaa = args.Length > 3 && args[3] == "msaa";

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags((msaa ? ConfigFlags.Msaa4xHint : 0) | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow
    | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
Raylib.InitWindow(width, height, "Knotwit");
Raylib.SetWindowMinSize(360, 640);
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
var background = new Color(245, 239, 230, 255);
Raylib.BeginDrawing();
Raylib.ClearBackground(background);
Raylib.EndDrawing();
Console.Out.WriteLine("first-frame-unix-us " + (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10);
Console.Out.Flush();
if (seconds > 0)
{
    Raylib.SetTargetFPS(60);
    var frames = 0;
    var start = Raylib.GetTime();
    while (!Raylib.WindowShouldClose() && Raylib.GetTime() - start < seconds)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.EndDrawing();
        frames++;
    }
    Console.Out.WriteLine($"frames {frames} seconds {Raylib.GetTime() - start:F2}");
}
Raylib.CloseWindow();
