using System.Diagnostics.CodeAnalysis;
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
    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly string[] s_Steps = ["Start", "Update", "LateUpdate", "OnEnable"];

    public static void Run(World world)
    {
        // Code compiled ahead of time has nothing to warm.
        if (!RuntimeFeature.IsDynamicCodeCompiled) return;
        new RenderCollector().Collect(world);
        Prepare(typeof(FrameDrawer), all: true);
        Prepare(typeof(CanvasRenderer), all: true);
        Prepare(typeof(TextRenderer), all: true);
        Prepare(typeof(TextLayout), all: true);
        Prepare(typeof(Tessellator), all: true);
        Prepare(typeof(Mesh), all: true);
        Prepare(typeof(GlEmit), all: true);
        Prepare(typeof(FontAtlas), all: true);
        Prepare(typeof(FontManager), all: true);
        Prepare(typeof(OverlayRenderer), all: true);
        Prepare(typeof(EarClipper), all: true);
        Prepare(typeof(Input.GestureEmulator), all: true);
        Prepare(typeof(RaylibInput), all: true);
        Prepare(typeof(Audio.RaylibAudioOutput), all: true);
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

    private static void Prepare([DynamicallyAccessedMembers(Methods)] Type type, bool all)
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
