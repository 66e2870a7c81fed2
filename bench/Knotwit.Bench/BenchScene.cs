using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Bench;

/// <summary>A busy UI scene: a grid of elements with box colliders, every third a trigger overlapping its
/// neighbours, one element on a long tween, one pulsing, and a routine stepping every frame.</summary>
internal static class BenchScene
{
    public const int Columns = 15;
    public const int DefaultElements = Columns * 20;

    /// <summary>The grid grows downwards, in columns of the screen's width: the layout of a long scrolling list.</summary>
    public static void Build(World w, int elements)
    {
        var camera = w.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();

        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var board = w.CreateObject("Board", canvas);
        board.AddComponent<RectTransform>().Size = new Vector2(720, 1280);
        board.AddComponent<CanvasGroup>();

        for (var i = 0; i < elements; i++)
        {
            var col = i % Columns;
            var row = i / Columns;
            var o = w.CreateObject($"Cell{i}", board);
            // 44 units apart and 52 across: each cell overlaps its neighbours a little.
            o.LocalPosition = new Vector3(-308 + col * 44, 418 - row * 44, 0);
            o.AddComponent<RectTransform>().Size = new Vector2(52, 52);
            o.AddComponent<Image>().Color = new Color(200, 180, (byte)(i % 256));
            var box = o.AddComponent<BoxCollider2D>();
            if (i % 3 == 0)
            {
                box.IsTrigger = true;
                o.AddComponent<TriggerCounter>();
            }
        }

        var mover = w.CreateObject("Mover", canvas);
        mover.AddComponent<RectTransform>().Size = new Vector2(80, 80);
        mover.AddComponent<Image>();
        w.Tweens.MoveLocal(mover, new Vector3(300, -500, 0), 1_000_000f).SetEase(Ease.Linear);

        var pulse = w.CreateObject("Pulse", canvas);
        pulse.AddComponent<RectTransform>().Size = new Vector2(120, 60);
        pulse.AddComponent<Image>();
        pulse.AddComponent<UiTransition>().Trigger();

        w.CreateObject("Ticker").AddComponent<Ticker>();
    }
}
