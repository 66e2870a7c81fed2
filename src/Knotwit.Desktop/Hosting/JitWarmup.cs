using System.Reflection;
using System.Runtime.CompilerServices;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Compiles, on a spare thread while the window opens, the code the first frame is about to run: the draw
/// path, and the frame steps of the components in the first scene. Nothing is executed except a render
/// collection, which only reads the scene.
/// </summary>
public static class JitWarmup
{
    private static readonly Type[] s_DrawPath =
    [
        typeof(FrameDrawer), typeof(CanvasRenderer), typeof(TextRenderer), typeof(TextLayout), typeof(Tessellator),
        typeof(Mesh), typeof(GlEmit), typeof(FontAtlas), typeof(FontManager), typeof(OverlayRenderer), typeof(EarClipper),
        typeof(Input.GestureEmulator), typeof(RaylibInput), typeof(Audio.RaylibAudioOutput),
    ];

    private static readonly string[] s_Steps = ["Start", "Update", "LateUpdate", "OnEnable"];

    public static void Run(World world)
    {
        new RenderCollector().Collect(world);
        foreach (var t in s_DrawPath) Prepare(t, all: true);
        var seen = new HashSet<Type>();
        foreach (var root in world.Roots)
        {
            foreach (var c in AllComponents(root))
            {
                if (seen.Add(c.GetType())) Prepare(c.GetType(), all: false);
            }
        }
    }

    private static IEnumerable<Component> AllComponents(SceneObject o)
    {
        foreach (var c in o.Components) yield return c;
        foreach (var child in o.Children)
        {
            foreach (var c in AllComponents(child)) yield return c;
        }
    }

    private static void Prepare(Type type, bool all)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.IsAbstract || m.ContainsGenericParameters || (!all && Array.IndexOf(s_Steps, m.Name) < 0)) continue;
            try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException or NotSupportedException)
            {
                // Some methods cannot be compiled ahead of their first call; they are compiled then.
            }
        }
    }
}
