using System.Numerics;
using Knotwit.Engine;
using Knotwit.Levels;

namespace Knotwit.Tests.Support;

public static class QuestionWords
{
    /// <summary>Taps an element; for a word of a question, on its letters (the first and last words of a line
    /// sit at one side of a label wider than they are).</summary>
    public static void TapOnLetters(this GameFixture game, string name)
    {
        var o = game.Named(name);
        var offset = o.GetComponent<TextLabel>() is { } word ? LevelKit.WordCentre(word).X - o.LocalPosition.X : 0;
        game.Host.Tap(game.CanvasPoint(o) + new Vector2(offset, 0));
    }
}
