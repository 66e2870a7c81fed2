using System.Numerics;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The tick / cross badge, in the top corner of the play area just under the question, so the picture the
/// player has just changed stays in view; the mark pops in large over the last touch first and settles into its
/// badge (<see cref="FeedbackPop"/>). The clap badge sits in the header between the back button and the title,
/// where no level draws. Neither takes the pointer, so the level stays playable while they show.</summary>
public static class LevelFeedback
{
    public const float BadgeY = 328;
    public const float PopupX = 272;
    public const float ClapX = -168;
    public const float ClapY = 570;
    private const float ClapBadge = 96;
    private const float Badge = 124;
    private const float SparkX = 50;
    private const float SparkY = 42;

    public static void Build(World world, SceneObject canvas, UiTransition hintTransition)
    {
        var alart = world.CreateObject("AlartPopup", canvas);
        var content = UiKit.Element(world, alart, "Content", PopupX, BadgeY, Badge, Badge);
        var badge = UiKit.Element(world, content, "Badge", 0, 0, Badge, Badge);
        UiKit.Panel(world, badge, "Shadow", 0, -6, Badge, Badge, Theme.Shade.WithAlpha(40), Badge / 2);
        var glow = UiKit.Panel(world, badge, "Glow", 0, 0, Badge, Badge, Theme.White, Badge / 2);
        glow.Outline = Theme.PaperDark;
        glow.OutlineWidth = 4;
        var statusHolder = UiKit.Element(world, content, "Status", 0, 0, 98, 98);
        var status = UiKit.Picture(world, statusHolder, "StatusImage", Icons.Tick, 0, 0, 98, 98);
        // Over everything while it pops in large, so the level's picture cannot cover it.
        statusHolder.DrawOnTop = true;
        var action = alart.AddComponent<ActionPoint>();
        action.Canvas = canvas.GetComponent<Canvas>();
        var pop = statusHolder.AddComponent<FeedbackPop>();
        pop.Target = status;
        pop.ShakePicture = Icons.Cross;
        pop.Action = action;
        pop.BadgeAt = new Vector2(PopupX, BadgeY);
        pop.Badge = badge;

        var popup = alart.AddComponent<AlartPopup>();
        popup.Content = content;
        popup.StatusImage = status;
        popup.TickSprite = Icons.Tick;
        popup.CrossSprite = Icons.Cross;
        popup.HintTransition = hintTransition;

        var clapHolder = world.CreateObject("WinClapAnimation", canvas);
        var clap = UiKit.Element(world, clapHolder, "Clap", ClapX, ClapY, ClapBadge + 40, ClapBadge + 20);
        var halo = UiKit.Panel(world, clap, "Halo", 0, 0, ClapBadge, ClapBadge, Theme.White, ClapBadge / 2);
        halo.Outline = Theme.Sun;
        halo.OutlineWidth = 5;
        Sparks(world, clap);
        var hands = UiKit.Picture(world, clap, "Hands", Art.ClappingHands.Picture, 0, 2, 92, 92).Object;
        var bounce = clap.AddComponent<Animator>();
        bounce.AddState(new AnimationState("Clap", 30f, (o, t) => ClapMotion(o, hands, t)));
        bounce.DefaultState = "Clap";
        var winClap = clapHolder.AddComponent<WinClapAnimation>();
        winClap.Clap = clap;
        var confetti = UiKit.Element(world, canvas, "Confetti", 0, 0, 720, 1280);
        // Over the level's picture and the bars, for the moment it flies.
        confetti.DrawOnTop = true;
        winClap.Burst = WinBurst.Build(world, confetti);
    }

    /// <summary>Small coloured dots around the hands that burst outwards as the clap pops in.</summary>
    private static void Sparks(World world, SceneObject clap)
    {
        Color[] colours = [Theme.Coral, Theme.Teal, Theme.Sky, Theme.Berry, Theme.Leaf, Theme.Sun];
        for (var i = 0; i < 10; i++)
        {
            var a = i / 10f * MathF.Tau + 0.3f;
            UiKit.Panel(world, clap, "Spark_" + i, MathF.Cos(a) * SparkX, MathF.Sin(a) * SparkY, 11, 11, colours[i % colours.Length], 5.5f);
        }
    }

    private static void ClapMotion(SceneObject clap, SceneObject hands, float t)
    {
        // Pop in with an overshoot, then keep clapping: a quick squeeze twice a second.
        var pop = 0.6f + 0.4f * Tween.Apply(Ease.OutBack, MathF.Min(1, t / 0.4f));
        clap.LocalScale = new Vector3(pop, pop, 1);
        var beat = t < 0.4f ? 0 : MathF.Pow(MathF.Max(0, MathF.Sin((t - 0.4f) * MathF.Tau * 2)), 6);
        hands.LocalScale = new Vector3(1 - 0.12f * beat, 1 + 0.05f * beat, 1);
        var spread = 1 + 0.35f * MathF.Min(1, t / 0.5f);
        var i = 0;
        foreach (var child in clap.Children)
        {
            if (!child.Name.StartsWith("Spark_", StringComparison.Ordinal)) continue;
            var a = i++ / 10f * MathF.Tau + 0.3f;
            child.LocalPosition = new Vector3(MathF.Cos(a) * SparkX * spread, MathF.Sin(a) * SparkY * spread, 0);
        }
    }
}
