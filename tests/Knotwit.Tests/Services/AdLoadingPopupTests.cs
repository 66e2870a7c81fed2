/*
 * Shows the loading overlay from a factory that counts its calls, so building a second one can be
 * told from keeping the first. The spinner's animator then closes it, after which showing must
 * build again.
 */
using Knotwit.Engine;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Services;

public class AdLoadingPopupTests
{
    [Fact]
    public void Showing_the_loading_overlay_twice_keeps_one_and_its_spinner_closes_it()
    {
        using var game = new GameFixture();
        game.Load(Knotwit.Core.SceneNames.Shop);
        var made = 0;
        var loading = game.World.CreateObject("AdLoadingPopup").AddComponent<AdLoadingPopup>();
        loading.Parent = game.World.FindWithTag("UICanvas");
        loading.LoadingPopup = (w, p) =>
        {
            // Counts overlays built, not calls to LoadingShow.
            made++;
            var root = UiKit.Element(w, p, "Loading", 0, 0, 720, 1280);
            var spinner = UiKit.Picture(w, root, "Spinner", Icons.Knot, 0, 0, 120, 120).Object;
            root.AddComponent<LodingAnimator>().Loaging = spinner;
            return root;
        };
        loading.LoadingShow();
        loading.LoadingShow();
        Assert.Equal(1, made);
        game.Frames(10);
        // Ten frames of -1.5 make -15, read as a signed angle and not as 345.
        Assert.Equal(-15, game.Named("Spinner").LocalEulerAngles.Z, 0.01f);   // -1.5° a frame

        game.Named("Loading").GetComponent<LodingAnimator>()!.close();
        // The closed overlay is looked for only after a frame has passed.
        game.Frames(1);
        Assert.Null(game.World.Find("Loading"));
        Assert.False(loading.IsShown);
        loading.LoadingShow();
        Assert.Equal(2, made);
    }
}
