/*
 * Exercises the Singleton base class through Keeper, a subclass with nothing of its own:
 * registration, duplicates, creation on demand, survival across scene loads and separation between
 * runs. What Instance returns depends on the current game world, so each test creates its
 * GameFixture before reading it.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Core;

public class SingletonTests
{
    private sealed class Keeper : Singleton<Keeper> { }

    [Fact]
    public void The_first_instance_registers_and_a_later_duplicate_destroys_its_object()
    {
        using var game = new GameFixture();
        var first = game.World.CreateObject("A").AddComponent<Keeper>();
        var second = game.World.CreateObject("B").AddComponent<Keeper>();
        game.Frames(1);
        Assert.Same(first, Keeper.Instance);
        Assert.False(second.Object.IsAlive);
        Assert.True(first.Object.IsAlive);
    }

    [Fact]
    public void Instance_finds_or_creates_one_when_none_is_registered()
    {
        using var game = new GameFixture();
        var made = Keeper.Instance;
        Assert.Equal(nameof(Keeper), made.Object.Name);
        // Getting the same object again shows that the one made on demand was also registered.
        Assert.Same(made, Keeper.Instance);
    }

    [Fact]
    public void A_kept_alive_instance_survives_a_load_and_the_new_scene_copy_goes()
    {
        using var game = new GameFixture();
        game.World.RegisterScene("K", w =>
        {
            var holder = w.CreateObject("Holder");
            var k = w.CreateObject("Keeper", holder).AddComponent<Keeper>();
            k.m_DontDestroy = true;
        });
        game.Load("K");
        var kept = Keeper.Instance;
        // Keeper was created under Holder. It has to leave that parent, or it would go with Holder
        // when the next load clears the scene.
        Assert.Null(kept.Object.Parent);
        game.Load("K");
        Assert.Same(kept, Keeper.Instance);
        Assert.True(kept.Object.IsAlive);
        var all = new List<Keeper>();
        game.World.FindObjectsOfType(all);
        Assert.Single(all);
    }

    [Fact]
    public void An_instance_of_an_earlier_run_counts_as_empty()
    {
        Keeper old;
        // The first game is disposed as this statement ends, so old refers to an instance whose
        // world is over.
        using (var first = new GameFixture()) old = Keeper.Instance;
        using var game = new GameFixture();
        Assert.NotSame(old, Keeper.Instance);
        Assert.Same(game.World, Keeper.Instance.World);
    }
}
