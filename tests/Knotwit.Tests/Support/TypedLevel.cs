using Knotwit.Controllers;

namespace Knotwit.Tests.Support;

/// <summary>The typed-answer levels' shared check: the text put in the keyboard's label and confirmed ends the level
/// once in <c>outcome</c> ("win" or "fail") and never in the other.</summary>
public static class TypedLevel
{
    public static void ConfirmEndsIn(int level, string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(level);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(0, game.LevelEnds(outcome == "win" ? "fail" : "win"));
    }
}
