using System.Numerics;
using Knotwit.Animation;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>What every scene holds: camera, canvas with the paper background, the scene loader,
/// the sound players, and the scene-entry overlay.</summary>
public static class SceneParts
{
    /// <summary>Canvas height kept free at the bottom of banner screens.</summary>
    public const float BannerRoom = 110;

    public static SceneObject Common(World world, Color? background = null)
    {
        UiKit.Camera(world);
        var canvas = UiKit.Canvas(world);
        UiKit.Panel(world, canvas, "Background", 0, 0, 720, 1280, background ?? Theme.Paper);
        var sm = world.CreateObject("SceneManager");
        sm.Tag = Tags.SceneManager;
        sm.AddComponent<SceneManagarHelper>();
        SoundPlayers(world);
        return canvas;
    }

    /// <summary>The music and effects players; the first copies live on and later scenes' copies go.</summary>
    public static void SoundPlayers(World world)
    {
        var bg = world.CreateObject("BgSoundController");
        bg.Tag = BgSoundController.TagName;
        var music = bg.AddComponent<AudioSource>();
        music.Clip = Sounds.Music;
        music.Loop = true;
        bg.AddComponent<BgSoundController>().BgAudioSource = music;

        var fx = world.CreateObject("FxSoundController");
        fx.Tag = FxSoundController.TagName;
        fx.AddComponent<AudioSource>();
        var f = fx.AddComponent<FxSoundController>();
        f.Click_fx = Sounds.Click;
        f.Pop_fx = Sounds.Pop;
        f.Win_fx = Sounds.Coin;
        f.Wrong_fx = Sounds.Wrong;
        f.Clap_fx = Sounds.Clap;
    }

    /// <summary>A soft fade over the whole canvas for the first 0.6 s of a scene; call last so it draws on top.</summary>
    public static void EntryOverlay(World world, SceneObject canvas)
    {
        var holder = world.CreateObject("SceneTrans", canvas);
        var overlay = UiKit.Panel(world, holder, "SceneTransAni", 0, 0, 720, 1280, Theme.Paper).Object;
        var group = overlay.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var fade = overlay.AddComponent<Animator>();
        fade.AddState(new AnimationState("Fade", 0.6f, static (o, t) =>
        {
            if (o.GetComponent<CanvasGroup>() is { } g) g.Alpha = 1 - t / 0.6f;
        }));
        holder.AddComponent<SceneTrans>().SceneTransAni = overlay;
        fade.Play("Fade");
    }

    /// <summary>A round back button in the top-left corner.</summary>
    public static Button BackButton(World world, SceneObject canvas, string operation, Action onClick) =>
        UiKit.IconButton(world, canvas, operation, Icons.Back, -290, 570, 96, onClick);

    /// <summary>A screen title across the top.</summary>
    public static TextLabel Title(World world, SceneObject canvas, string name, string text) =>
        UiKit.Label(world, canvas, name, text, 0, 570, 420, 100, Theme.Title, Theme.Ink, bold: true, display: true);

    public static void Dimmer(World world, SceneObject parent, string name, out SceneObject dimmer)
    {
        dimmer = UiKit.Panel(world, parent, name, 0, 0, 720, 1280, Theme.Shade, hitTest: true).Object;
        dimmer.LocalPosition = Vector3.Zero;
    }
}
