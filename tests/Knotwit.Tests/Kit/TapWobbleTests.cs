using Knotwit.Core;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Kit;

/// <summary>A tap on a piece of a level's picture that nothing is bound to wobbles the piece, and does nothing else.</summary>
public class TapWobbleTests
{
    private static GameFixture At(int level)
    {
        var game = new GameFixture();
        game.OpenLevel(level);
        game.Seconds(0.7f);
        return game;
    }

    [Theory]
    [InlineData(15, "Sad")]       // the girl, under the drop area that covers the party
    [InlineData(15, "Garland")]   // a piece above the girl
    public void A_tap_on_an_unbound_piece_wobbles_it_and_gives_it_back_its_place(int level, string piece)
    {
        using var game = At(level);
        var o = game.World.Find(piece) ?? throw new InvalidOperationException($"no {piece} on level {level}");
        var before = o.LocalEulerAngles;
        var events = game.Analytics.Events.Count;
        var prefs = game.Prefs.Ints.ToDictionary();
        game.Host.Tap(o);
        game.Seconds(0.1f);
        Assert.NotEqual(before.Z, o.LocalEulerAngles.Z, 2);
        game.Seconds(Wobble.Seconds);
        Assert.Equal(before, o.LocalEulerAngles);
        // No answer, nothing recorded: no cross, no analytics, the store as it was.
        Assert.False(game.Component<AlartPopup>().Content!.ActiveSelf);
        Assert.Equal(events, game.Analytics.Events.Count);
        Assert.Equal(prefs, game.Prefs.Ints.ToDictionary());
        Assert.Equal(SceneNames.Level, game.Scene);
    }

    [Fact]
    public void A_tap_on_a_bound_piece_does_what_it_is_bound_to_and_does_not_wobble()
    {
        using var game = At(15);
        var cake = game.Named("LevelFail_Cake");
        game.Host.Tap(cake);
        game.Seconds(0.1f);
        Assert.Null(cake.GetComponent<Wobble>());
        Assert.True(game.Component<AlartPopup>().Content!.ActiveSelf);
    }
}
