using Knotwit.Engine;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>On the levels whose pictures reach down to the on-screen keyboard, the keyboard's last row keeps a
/// clear gap above the lower bar, and no picture of the level reaches into the keyboard.</summary>
public class KeyboardRoomTests
{
    /// <summary>Less than this reads as the keys sitting on the bar.</summary>
    private const float MinGap = 20;

    [Theory]
    [InlineData(25)]
    [InlineData(27)]
    [InlineData(39)]
    [InlineData(40)]
    public void The_keyboard_stands_clear_of_the_lower_bar_and_of_the_pictures_above_it(int level)
    {
        using var game = new GameFixture();
        game.Play(level);
        var keyboard = game.Named("Keyboard");
        var barTop = Top(game, game.Named("LowerBar"));
        var lastRow = Bottom(game, game.Named("Key_confirm"));
        Assert.True(lastRow - barTop >= MinGap, $"the last row is {lastRow - barTop} above the lower bar");

        var displayTop = Top(game, game.Named("Display"));
        var root = game.Named("Keyboard").Parent!;
        foreach (var art in root.Children)
        {
            if (art == keyboard || art.GetComponent<Image>() is not { Picture: not null } || !art.ActiveInHierarchy) continue;
            Assert.True(Bottom(game, art) >= displayTop, $"{art.Name} reaches {displayTop - Bottom(game, art)} into the keyboard");
        }
    }

    private static float Half(SceneObject o) => o.GetComponent<RectTransform>()!.Size.Y * o.LocalScale.Y / 2;

    private static float Top(GameFixture game, SceneObject o) => game.CanvasPoint(o).Y + Half(o);

    private static float Bottom(GameFixture game, SceneObject o) => game.CanvasPoint(o).Y - Half(o);
}
