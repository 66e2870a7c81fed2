/*
 * Tests level 68, in which the thief shows SwettyRob in place of GoodRobber while the policeman
 * stands near him. The winning path is to drag Police beside the thief and then tap SwettyRob. The
 * other tests cover a foreign collider, wrong accusations, and drops out of reach, which send the
 * policeman back to his start.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level068Tests
{
    private static readonly Vector2 BesideThief = new(250, -250);
    private static readonly Vector2 ByGrandpa = new(60, -250);

    [Fact]
    public void The_thief_sweats_only_while_the_policeman_is_near_him_each_time()
    {
        using var game = new GameFixture();
        game.Play(68);
        Assert.True(game.Shown("GoodRobber"));
        Assert.False(game.Shown("SwettyRob"));

        // The second round shows that the change works again after it has been undone, not just on
        // the first approach.
        for (var round = 0; round < 2; round++)
        {
            game.DragTo("Police", BesideThief);
            game.Frames(2);
            Assert.True(game.Shown("SwettyRob"));
            Assert.False(game.Shown("GoodRobber"));

            game.DragTo("Police", ByGrandpa);
            game.Frames(2);
            Assert.False(game.Shown("SwettyRob"));
            Assert.True(game.Shown("GoodRobber"));
        }
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Fact]
    public void Another_collider_in_the_area_does_not_make_him_sweat()
    {
        using var game = new GameFixture();
        game.Play(68);
        var stray = game.World.CreateObject("Stray", game.Level<Level_068>().Object);
        // The stray has the DraggablePolice tag and lies on the spot where the policeman causes
        // the sweating, so neither that tag nor the place may be enough.
        stray.Tag = "DraggablePolice";
        stray.LocalPosition = new Vector3(BesideThief, 0);
        LevelKit.Trigger(stray, 100, 100);
        game.Frames(3);
        Assert.False(game.Shown("SwettyRob"));
    }

    [Theory]
    [InlineData("LevelFail_Woman")]
    [InlineData("LevelFail_Grandpa")]
    public void Accusing_an_innocent_fails_and_the_thief_can_still_be_caught(string innocent)
    {
        using var game = new GameFixture();
        game.Play(68);
        game.Tap(innocent);
        game.Seconds(1.2f);
        // The policeman has to come first, because SwettyRob is on the screen only while he is
        // near.
        game.DragTo("Police", BesideThief);
        game.Frames(2);
        game.Tap("SwettyRob");
        game.Seconds(0.3f);
        // This accusation comes after the win and must not count, so the fail total below stays at
        // 1.
        game.Tap(innocent);
        game.Seconds(0.5f);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("CorrectAnswer"));
    }

    [Theory]
    [InlineData(300, -620)] // under the lower bar
    [InlineData(420, -100)] // past the right side
    public void Let_go_where_he_cannot_be_reached_the_policeman_walks_back(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(68);
        game.DragTo("Police", new Vector2(x, y));
        // Leaves time for the walk back; the position is then compared exactly, so he must land on
        // the starting point and not merely close to it.
        game.Seconds(1.5f);
        Assert.Equal(Level_068.PolicePosition, game.LocalPosition("Police"));
        Assert.False(game.Shown("SwettyRob"));
    }
}
