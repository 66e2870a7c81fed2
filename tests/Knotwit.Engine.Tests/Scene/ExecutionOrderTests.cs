/*
 * Checks that components with a lower ExecutionOrder run first, and that equal orders fall back to
 * the order of creation. The first test plays it through with a component that needs a level
 * another one instantiates in the same frame. The second logs Start and Update of four components.
 * In both, the components are created in an order that would give the wrong result if the
 * attribute were ignored.
 */
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Scene;

public class ExecutionOrderTests
{
    /// <summary>
    /// Shared by Level, which sets the flag, and IconBar, which reads it, so neither needs a
    /// reference to the other.
    /// </summary>
    private sealed class LevelState
    {
        public bool LevelReady;
    }

    /// <summary>The shape of the game's level list: it instantiates the chosen level on the first frame.</summary>
    [ExecutionOrder(-100)]
    private sealed class LevelMaker : Component
    {
        public Template Level = null!;
        /// <summary>
        /// Instantiate calls the template, which adds the Level component, whose Awake sets the
        /// flag. All this has to happen within this Start, or IconBar would still read false.
        /// </summary>
        public override void Start() => World.Instantiate(Level, Object);
    }

    private sealed class Level : Component
    {
        public LevelState State = null!;
        /// <summary>
        /// Set in Awake and not in Start, since a Start of its own could come after the one that
        /// reads the flag.
        /// </summary>
        public override void Awake() => State.LevelReady = true;
    }

    /// <summary>Reads in its first-frame step what the level set up.</summary>
    private sealed class IconBar : Component
    {
        public LevelState State = null!;
        public bool SawLevel;
        /// <summary>
        /// Copies the flag at this moment; checking the state after the frame would not show who
        /// came first.
        /// </summary>
        public override void Start() => SawLevel = State.LevelReady;
    }

    [Fact]
    public void The_level_list_instantiates_the_level_before_another_components_start_reads_it_in_the_same_frame()
    {
        var state = new LevelState();
        IconBar? bar = null;
        using var game = new TestGame(w =>
        {
            // Made first, so creation order alone would start it first.
            bar = w.CreateObject("LowerBar").AddComponent(new IconBar { State = state });
            w.CreateObject("LevelList").AddComponent(new LevelMaker
            {
                Level = (world, parent) =>
                {
                    var o = world.CreateObject("Level1", parent);
                    // State is set in the initializer, before the component is added, because
                    // Awake uses it.
                    o.AddComponent(new Level { State = state });
                    return o;
                },
            });
        });

        game.Host.Frame();

        Assert.True(bar!.SawLevel);
    }

    /// <summary>
    /// Logs the name of the concrete class, so the empty subclasses differ only in their name and
    /// their order.
    /// </summary>
    private abstract class Ordered : Component
    {
        public CallLog Calls = null!;
        public override void Start() => Calls.Add($"start {GetType().Name}");
        public override void Update() => Calls.Add($"update {GetType().Name}");
    }

    [ExecutionOrder(5)] private sealed class Late : Ordered { }
    [ExecutionOrder(-5)] private sealed class Early : Ordered { }
    private sealed class Default : Ordered { }
    private sealed class DefaultToo : Ordered { }

    /// <summary>
    /// Creation runs Late, DefaultToo, Early, Default. The attribute moves Early to the front and
    /// Late to the end, while the two without one keep their creation order, which is the reverse
    /// of their alphabetical order.
    /// </summary>
    [Fact]
    public void Lower_order_runs_first_in_both_the_first_frame_step_and_the_per_frame_step_then_creation_order()
    {
        var log = new CallLog();
        using var game = new TestGame(w =>
        {
            w.CreateObject("a").AddComponent(new Late { Calls = log });
            w.CreateObject("b").AddComponent(new DefaultToo { Calls = log });
            w.CreateObject("c").AddComponent(new Early { Calls = log });
            w.CreateObject("d").AddComponent(new Default { Calls = log });
        });

        game.Host.Frame();

        // All starts come before the first update, so the order applies within each phase and not
        // component by component.
        Assert.Equal(new[]
        {
            "start Early", "start DefaultToo", "start Default", "start Late",
            "update Early", "update DefaultToo", "update Default", "update Late",
        }, log.Entries);
    }
}
