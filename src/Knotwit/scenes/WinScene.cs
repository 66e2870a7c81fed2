/*
 * Build creates the level flow and the sharer, wires them to the next and share buttons, then
 * hides both buttons and passes them to WinSceneHelper with the answer label. StarMotion is the
 * star's animation state: it works out the whole pose from the elapsed time, so it keeps no state
 * between frames.
 */
using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The win screen: a cheer, the answer text, and after two seconds the next and share buttons.</summary>
public static class WinScene
{
    public static void Build(World world)
    {
        var canvas = SceneParts.Common(world);
        var flow = world.CreateObject("LevelFlowControler").AddComponent<LevelFlowControler>();
        AdvertParts.Managers(world);

        UiKit.Panel(world, canvas, "Burst", 0, 330, 420, 420, Theme.PaperDark, 210);
        var star = UiKit.Picture(world, canvas, "Star", Icons.Star, 0, 330, 300, 300).Object;
        var cheer = star.AddComponent<Animator>();
        cheer.AddState(new AnimationState("Cheer", 600f, StarMotion));
        cheer.DefaultState = "Cheer";
        UiKit.Label(world, canvas, "Cheer", "Well done!", 0, 80, 640, 100, Theme.Title, Theme.Coral, bold: true, display: true);
        var card = UiKit.Panel(world, canvas, "Card", 0, -90, 620, 220, Theme.White, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        var answer = UiKit.Label(world, canvas, "AnswerText", "Well done", 0, -90, 560, 200, Theme.Heading, Theme.Ink);

        // Escape presses this button too, but EscapeKey picks only active targets, so the key does
        // not reach it while it is hidden.
        var next = FocusHome.Mark(EscapeKey.Presses(world, UiKit.Button(world, canvas, "NextButton", "Next", 0, -300, 420, 120, flow.LoadNextLevel, Theme.Coral, Theme.Title)));
        var sharer = world.CreateObject("Share").AddComponent<Share>();
        var share = UiKit.Button(world, canvas, "ShareButton", "Share", 0, -440, 300, 96, sharer.ShareGame, Theme.Teal);
        UiKit.Picture(world, share.Object, "Icon", Icons.Share, -100, 0, 56, 56);
        next.Object.SetActive(false);
        share.Object.SetActive(false);

        var helper = world.CreateObject("WinSceneHelper").AddComponent<WinSceneHelper>();
        helper.AnswerText = answer;
        helper.NextButton = next.Object;
        helper.ShareButton = share.Object;
        SceneParts.EntryOverlay(world, canvas);
    }

    /// <summary>The star pops in with an overshoot, then sways and breathes while the screen shows.</summary>
    private static void StarMotion(SceneObject star, float t)
    {
        // Scale starts at 0.3 and goes briefly past 1 before settling there at 0.5 s; the Min
        // holds the ease at its end from then on.
        var pop = 0.3f + 0.7f * Tween.Apply(Ease.OutBack, MathF.Min(1, t / 0.5f));
        // Breathing runs between 0.96 and 1.04 every 1.25 s, and the sway below swings 6 degrees
        // each way every 2 s, so the two line up again only every 10 s.
        var breathe = 1 + 0.04f * MathF.Sin(t * MathF.Tau * 0.8f);
        star.LocalScale = new Vector3(pop * breathe, pop * breathe, 1);
        star.LocalEulerAngles = new Vector3(0, 0, 6 * MathF.Sin(t * MathF.Tau * 0.5f));
    }
}
