/*
 * Assembles the level selection screen by creating its objects and wiring their references; paging
 * and icon filling are left to the controllers it attaches. LevelController receives the holder,
 * the icon template, the canvas and the title. The page buttons and PageSwipe both go through
 * LevelScrollViewController, which shares one Scrollbar with the ScrollRect that moves the holder.
 * Creation order matters, because later steps use earlier objects and later siblings on the canvas
 * draw in front.
 */
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The level list: pages of 20 icons side by side in a masked view, page buttons and a scroll bar.</summary>
public static class LevelListScene
{
    public const float PageWidth = 600;
    public const float PageHeight = 720;
    public const float IconSize = 100;

    public static void Build(World world)
    {
        var canvas = SceneParts.Common(world);
        AdvertParts.Managers(world);
        var scenes = SceneManagarHelper.Instance;
        EscapeKey.Presses(world, SceneParts.BackButton(world, canvas, "Load_StartScene", scenes.Load_StartScene));
        // Starts empty; the label is handed to LevelController below as its TitleText.
        var title = SceneParts.Title(world, canvas, "TitleText", "");
        UiKit.Label(world, canvas, "SolvedCount", "", 0, 500, 420, 44, Theme.Small, Theme.InkSoft).Object.AddComponent<SolvedCountLabel>();

        UiKit.Panel(world, canvas, "Board", 0, 60, 660, 800, Theme.PaperDark, Theme.PanelRadius);
        // The mask is exactly one page wide, so neighbouring pages are clipped. It is 40 taller
        // than the holder centred in it, which leaves 20 spare above and below for icon marks that
        // overhang their tile.
        var view = UiKit.Element(world, canvas, "ScrollView", 0, 60, PageWidth, PageHeight + 40);
        view.AddComponent<RectMask>();
        // Catches a swipe that starts between the icons.
        var surface = view.AddComponent<Image>();
        // Fully transparent, yet still a raycast target, so it takes the pointer without hiding
        // the board.
        surface.Color = Color.Clear;
        surface.RaycastTarget = true;
        var swipe = view.AddComponent<PageSwipe>();
        swipe.PageWidth = PageWidth;
        var holder = UiKit.Element(world, view, "LevelHolder", 0, 0, PageWidth, PageHeight);

        var icon = LevelIconTemplate(world, canvas);

        var bar = UiKit.Panel(world, canvas, "Scrollbar", 0, -385, 420, 18, Theme.Locked, 9, hitTest: true).Object;
        var handle = UiKit.Panel(world, bar, "Handle", 0, 0, 84, 18, Theme.Teal, 9).Object;
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.Handle = handle;
        // A fifth of the track: 0.2 × 420 = 84, the width the handle panel is built with. Change
        // the two together.
        scrollbar.HandleSize = 0.2f;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = holder;
        scroll.HorizontalScrollbar = scrollbar;
        scroll.GlideRate = 10;

        var controller = world.CreateObject("LevelController").AddComponent<LevelController>();
        controller.LevelHolder = holder;
        controller.LevelIcon = icon;
        controller.ThisCanvas = canvas;
        controller.TitleText = title;

        // Created before the page buttons, since their click handlers are its Decrement and
        // Increment methods.
        var pages = world.CreateObject("LevelScrollViewController").AddComponent<LevelScrollViewController>();
        var flash = UiKit.Panel(world, canvas, "TransAni", 0, 60, PageWidth, PageHeight + 40, Theme.Paper.WithAlpha(90), Theme.PanelRadius).Object;
        flash.SetActive(false);
        pages.Scrollbar = scrollbar;
        // Four steps of 0.25 cross a 0 to 1 range, giving five stops, which matches the one-fifth
        // handle. A different number of pages needs both values changed.
        pages.Step = 0.25f;
        // Derived from the same page and icon sizes the view is built with, so resizing either
        // constant carries through to the paging.
        pages.LevelsPerPage = LevelController.IconsPerPage(new(PageWidth, PageHeight), new(IconSize, IconSize), LevelController.DefaultIconSpacing);
        pages.TransAni = flash;
        pages.PreviousButton = UiKit.IconButton(world, canvas, "PreviousButton", Icons.Previous, -250, -385, 100, pages.Decrement);
        pages.NextButton = UiKit.IconButton(world, canvas, "NextButton", Icons.Next, 250, -385, 100, pages.Increment);
        swipe.Pages = pages;

        SceneParts.EntryOverlay(world, canvas);
    }

    /// <summary>The icon the list copies: a tile with the level number, a tick in its corner once the level is
    /// passed, a small lock in the other corner while it is locked (with the grey number); the next level to
    /// play is a teal tile.</summary>
    private static SceneObject LevelIconTemplate(World world, SceneObject canvas)
    {
        // Parked far above the 1280-high canvas and left inactive at the end, so the template
        // itself is not seen among the icons.
        var icon = UiKit.Element(world, canvas, "LevelIcon", 0, 2000, IconSize, IconSize);
        var img = icon.AddComponent<Image>();
        img.Color = Theme.White;
        img.CornerRadius = 26;
        img.Outline = Theme.Locked;
        icon.AddComponent<CanvasGroup>();
        var button = icon.AddComponent<Button>();
        button.DisabledTint = new Color(235, 228, 216);
        var press = icon.AddComponent<LockedLevelPress>();
        icon.AddComponent<Shake>();
        var number = UiKit.Label(world, icon, "Number", "", 0, 0, IconSize, IconSize, Theme.Heading, Theme.InkSoft, bold: true, display: true);
        // The centre is at 50 - 12 = 38, so the 40-wide tick reaches 58 and overhangs the tile's
        // edge by 8.
        var tick = UiKit.Picture(world, icon, "Solved", Icons.Tick, IconSize / 2 - 12, IconSize / 2 - 12, 40, 40).Object;
        tick.SetActive(false);
        icon.AddComponent<SolvedMark>().Mark = tick;
        var padlock = UiKit.Picture(world, icon, "Lock", Icons.Lock, IconSize / 2 - 16, -IconSize / 2 + 16, 40, 40).Object;
        padlock.SetActive(false);
        var marks = icon.AddComponent<LevelIconMarks>();
        (marks.Lock, marks.Number) = (padlock, number);
        // The same padlock object is given to LevelIconMarks and to the press handler, so both act
        // on one lock.
        press.Lock = padlock;
        icon.SetActive(false);
        return icon;
    }
}
