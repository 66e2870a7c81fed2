using System.Globalization;
using Raylib_cs;

// The baseline for the startup benchmark: opens the same window as the game (flags, size, title),
// draws one frame, prints the moment that frame was shown and exits.
var width = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 720;
var height = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1280;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow
    | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
Raylib.InitWindow(width, height, "Knotwit");
Raylib.SetWindowMinSize(360, 640);
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(245, 239, 230, 255));
Raylib.EndDrawing();
Console.Out.WriteLine("first-frame-unix-us " + (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10);
Console.Out.Flush();
Raylib.CloseWindow();
