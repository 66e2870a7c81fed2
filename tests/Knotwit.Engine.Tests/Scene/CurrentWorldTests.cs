namespace Knotwit.Engine.Tests.Scene;

/// <summary>The running world of a thread: the one made or stepped there last, or handed over by a host.</summary>
public class CurrentWorldTests
{
    [Fact]
    public void A_world_built_on_another_thread_is_current_here_only_once_made_so()
    {
        using var here = new World();
        World built = null!;
        var worker = new Thread(() => built = new World());
        worker.Start();
        worker.Join();
        try
        {
            Assert.Same(here, World.Current);
            built.MakeCurrent();
            Assert.Same(built, World.Current);
            here.Step(1f / 60f);
            Assert.Same(here, World.Current);
        }
        finally
        {
            built.Dispose();
        }
        Assert.Same(here, World.Current);
    }

    [Fact]
    public void A_disposed_world_is_never_current()
    {
        var w = new World();
        w.Dispose();
        Assert.Null(World.Current);
        Assert.Throws<ObjectDisposedException>(w.MakeCurrent);
    }
}
