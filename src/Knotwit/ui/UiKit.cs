/*
 * Creates scene objects, adds their components and sets the shared look from Theme. Element is the
 * base of the visible pieces: Panel, Picture, Label and both button builders start from it and add
 * their own components. The buttons then nest a Label or a Picture as a child, so the caption or
 * icon follows the button. Positions are local to the parent, and each builder returns the
 * component its caller is likely to configure further, whose Object gives the scene object.
 */
using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Small builders for the scene and template code, so screens share one look.</summary>
public static class UiKit
{
    public static SceneObject Canvas(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.Tag = Tags.UICanvas;
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public static SceneObject Camera(World world)
    {
        var cam = world.CreateObject("Main Camera");
        // The constant needs the Engine prefix because the plain name Camera means this method
        // inside the class.
        cam.Tag = Engine.Camera.MainCameraTag;
        cam.AddComponent<Camera>().Background = Theme.Paper;
        return cam;
    }

    /// <summary>An empty element with a rectangle.</summary>
    public static SceneObject Element(World world, SceneObject? parent, string name, float x, float y, float w, float h)
    {
        var o = world.CreateObject(name, parent);
        // Relative to the parent: a child at (0, 0) sits on its parent's own position, which is
        // how captions and icons are centred.
        o.LocalPosition = new Vector3(x, y, 0);
        o.AddComponent<RectTransform>().Size = new Vector2(w, h);
        return o;
    }

    public static Image Panel(World world, SceneObject? parent, string name, float x, float y, float w, float h, Color color, float radius = 0, bool hitTest = false)
    {
        var o = Element(world, parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        // Off unless asked for, so decoration does not take pointer hits meant for a control; a
        // popup card passes true to stop taps going through it.
        img.RaycastTarget = hitTest;
        return img;
    }

    public static Image Picture(World world, SceneObject? parent, string name, Picture picture, float x, float y, float w, float h, bool hitTest = false)
    {
        var o = Element(world, parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        img.Picture = picture;
        img.RaycastTarget = hitTest;
        return img;
    }

    public static TextLabel Label(World world, SceneObject? parent, string name, string text, float x, float y, float w, float h,
        float size = Theme.Body, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false, bool display = false)
    {
        var o = Element(world, parent, name, x, y, w, h);
        var t = o.AddComponent<TextLabel>();
        t.Text = text;
        t.FontSize = size;
        // Theme colours are not constants and cannot be default arguments, so null stands for Ink
        // and is resolved here.
        t.Color = color ?? Theme.Ink;
        t.Alignment = align;
        t.Bold = bold;
        t.Display = display;
        return t;
    }

    /// <summary>A rounded button with a centred caption; <paramref name="onClick"/> is bound to its click.</summary>
    public static Button Button(World world, SceneObject? parent, string name, string caption, float x, float y, float w, float h,
        Action? onClick, Color? color = null, float size = Theme.Heading, Color? textColor = null)
    {
        var o = Element(world, parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        img.Color = color ?? Theme.Coral;
        // Capped at half the height so that low buttons become pills: h 40 gives 20, while h 108
        // gives the full 34.
        img.CornerRadius = MathF.Min(Theme.ButtonRadius, h / 2);
        var b = o.AddComponent<Button>();
        if (onClick is not null) b.OnClick.AddListener(onClick);
        // An empty caption makes no text child; PopupCard.Close relies on this and puts a picture
        // there instead.
        if (caption.Length > 0)
        {
            // The caption is 20 narrower than the button, leaving a margin of 10 at each side.
            var t = Label(world, o, "Text", caption, 0, 0, w - 20, h, size, textColor ?? Theme.White, bold: true, display: true);
            // The caption covers the button's face, so it must leave pointer hits to the image
            // beneath it.
            t.RaycastTarget = false;
        }
        return b;
    }

    /// <summary>A round icon button showing a picture.</summary>
    public static Button IconButton(World world, SceneObject? parent, string name, Picture icon, float x, float y, float size, Action? onClick, Color? color = null)
    {
        var o = Element(world, parent, name, x, y, size, size);
        var img = o.AddComponent<Image>();
        img.Color = color ?? Theme.White;
        // Half the side of a square turns it into a circle.
        img.CornerRadius = size / 2;
        img.Outline = Theme.PaperDark;
        var b = o.AddComponent<Button>();
        if (onClick is not null) b.OnClick.AddListener(onClick);
        // The icon fills 62 percent of the side, so a button of 100 shows it at 62, clear of the
        // round edge.
        Picture(world, o, "Icon", icon, 0, 0, size * 0.62f, size * 0.62f);
        return b;
    }

    public static T Add<T>(SceneObject o) where T : Component, new() => o.AddComponent<T>();
}
