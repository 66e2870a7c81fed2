using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The tick / cross popup and the clap overlay, over everything else of the level.</summary>
public static class LevelFeedback
{
    public static void Build(World world, SceneObject canvas, UiTransition hintTransition)
    {
        var alart = world.CreateObject("AlartPopup", canvas);
        var content = UiKit.Element(world, alart, "Content", 0, 40, 300, 300);
        var glow = UiKit.Panel(world, content, "Glow", 0, 0, 300, 300, Theme.White.WithAlpha(200), 150);
        glow.Outline = Theme.PaperDark;
        var status = UiKit.Picture(world, content, "StatusImage", Icons.Tick, 0, 0, 240, 240);
        var popup = alart.AddComponent<AlartPopup>();
        popup.Content = content;
        popup.StatusImage = status;
        popup.TickSprite = Icons.Tick;
        popup.CrossSprite = Icons.Cross;
        popup.HintTransition = hintTransition;

        var clapHolder = world.CreateObject("WinClapAnimation", canvas);
        var clap = UiKit.Element(world, clapHolder, "Clap", 0, -300, 720, 300);
        UiKit.Picture(world, clap, "Hands", Icons.Clap, 0, 0, 240, 240);
        var bounce = clap.AddComponent<Animator>();
        bounce.AddState(new AnimationState("Pop", 0.6f, static (o, t) =>
        {
            var s = 0.6f + 0.4f * Tween.Apply(Ease.OutBack, MathF.Min(1, t / 0.6f));
            o.LocalScale = new System.Numerics.Vector3(s, s, 1);
        }));
        bounce.DefaultState = "Pop";
        clapHolder.AddComponent<WinClapAnimation>().Clap = clap;
    }
}
