using System.Numerics;

namespace Knotwit.Engine.Tests.Support;

/// <summary>Builds UI trees in canvas units for tests.</summary>
internal static class UiKit
{
    public static SceneObject Canvas(World w, string name = "Canvas")
    {
        var o = w.CreateObject(name);
        o.AddComponent<Canvas>();
        return o;
    }

    /// <summary>An element with a rectangle and, unless <paramref name="image"/> is false, an image that hit-tests.</summary>
    public static SceneObject Element(World w, SceneObject parent, string name, Vector2 position, Vector2 size, bool image = true)
    {
        var o = w.CreateObject(name, parent);
        o.LocalPosition = new Vector3(position, 0);
        o.AddComponent<RectTransform>().Size = size;
        if (image) o.AddComponent<Image>();
        return o;
    }

    public static SceneObject Element(World w, SceneObject parent, string name, float x, float y, float width, float height, bool image = true) =>
        Element(w, parent, name, new Vector2(x, y), new Vector2(width, height), image);
}
