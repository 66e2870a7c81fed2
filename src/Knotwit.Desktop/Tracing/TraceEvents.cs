/*
 * Builds the payloads of the host's trace events and passes them to an ITraceWriter. Scene and
 * Error send one text each, while Prefs and Snapshot first gather state from the store or the
 * world, and do so only when the trace is enabled.
 */
using Knotwit.Engine;

namespace Knotwit.Desktop.Tracing;

/// <summary>The host's own trace events: scene loads, snapshots of the scene, the store's values and errors.</summary>
public static class TraceEvents
{
    public static void Scene(ITraceWriter trace, string name) => trace.Write("scene", ("name", name));

    public static void Error(ITraceWriter trace, string message) => trace.Write("error", ("message", message));

    public static void Prefs(ITraceWriter trace, PreferenceStore prefs)
    {
        if (!trace.IsEnabled) return;
        trace.Write("prefs", ("ints", Sorted(prefs.Ints)), ("floats", Sorted(prefs.Floats)), ("texts", Sorted(prefs.Texts)));
    }

    /// <summary>Every active object, in tree order, with what a test wants to check about it.</summary>
    public static void Snapshot(ITraceWriter trace, World world, string label)
    {
        // Leaves before the tree walk, whose cost would be wasted on a disabled trace.
        if (!trace.IsEnabled) return;
        var objects = new List<object?>();
        foreach (var root in world.Roots) World.Walk(root, o => objects.Add(Describe(world, o)));
        trace.Write("snapshot", ("label", label), ("scene", world.ActiveSceneName), ("objects", objects));
    }

    private static List<KeyValuePair<string, object?>> Describe(World world, SceneObject o)
    {
        // Nine is the most fields an object can have: four here, scale and rotation, and three
        // that depend on its components.
        var fields = new List<KeyValuePair<string, object?>>(9)
        {
            new("path", o.Path),
            new("name", o.Name),
            new("tag", o.Tag),
            new("position", CanvasPoints.Of(world, o)),
        };
        // Size, text and interactable appear only on objects with the matching component, so a
        // missing field differs from an empty value.
        if (o.GetComponent<RectTransform>() is { } rect) fields.Add(new("size", rect.Size));
        fields.Add(new("scale", o.LocalScale));
        fields.Add(new("rotation", o.WorldRotationZ));
        if (o.GetComponent<TextLabel>() is { } label) fields.Add(new("text", label.Text));
        if (o.GetComponent<Button>() is { } button) fields.Add(new("interactable", button.IsInteractable()));
        return fields;
    }

    /// <summary>
    /// Ordinal key order makes equal stores give equal trace output, whatever order the values were
    /// set in.
    /// </summary>
    private static SortedDictionary<string, T> Sorted<T>(IReadOnlyDictionary<string, T> values) => new(values.ToDictionary(), StringComparer.Ordinal);
}
