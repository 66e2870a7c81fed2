/*
 * Checks how a World swaps scenes: a request made during a frame is carried out at that frame's
 * end, while LoadSceneNow builds at once. TwoScenes registers A and B and starts in A, where
 * Loader asks for B on frame 2. The other components record what the swap did to them: LateLooker
 * sees the rest of the request frame, Counter counts its creation and updates, and Looper shows
 * whether routines stop.
 */
using System.Collections;
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Scene;

public class SceneLoadTests
{
    private sealed class Counter : Component
    {
        public int Awakes, Updates;
        public override void Awake() => Awakes++;
        public override void Update() => Updates++;
    }

    /// <summary>Asks for a scene change in its update and reports whether later updates of that frame still see the old scene.</summary>
    private sealed class Loader : Component
    {
        public string? LoadOnFrame2;
        public override void Update()
        {
            // With a null name no request is made, which lets a test keep scene A running past
            // frame 2.
            if (World.Frame == 2 && LoadOnFrame2 is not null) World.LoadScene(LoadOnFrame2);
        }
    }

    /// <summary>
    /// The order value places this Update after Loader's in the same frame; if it ran first, it
    /// would look before the request and prove nothing.
    /// </summary>
    [ExecutionOrder(10)]
    private sealed class LateLooker : Component
    {
        public bool SawOldSceneAfterRequest;
        public override void Update()
        {
            if (World.Frame == 2) SawOldSceneAfterRequest = World.Find("Old") is { IsAlive: true } && World.ActiveSceneName == "A";
        }
    }

    private sealed class Looper : Component
    {
        public int Steps;
        public override void Start() => StartRoutine(Loop());
        private IEnumerator Loop()
        {
            while (true) { Steps++; yield return null; }
        }
    }

    /// <summary>
    /// Returns with A already built and no frame stepped. The extra builder runs after Old is set
    /// up, as part of A only, so its objects are not made again for B.
    /// </summary>
    private static TestGame TwoScenes(Action<World>? extraA = null)
    {
        var game = new TestGame();
        game.World.RegisterScene("A", w =>
        {
            var old = w.CreateObject("Old");
            old.AddComponent<Loader>().LoadOnFrame2 = "B";
            old.AddComponent<LateLooker>();
            extraA?.Invoke(w);
        });
        game.World.RegisterScene("B", w => w.CreateObject("New").AddComponent<Counter>());
        game.World.LoadSceneNow("A");
        return game;
    }

    [Fact]
    public void A_load_request_replaces_the_whole_scene_at_the_end_of_that_frame()
    {
        using var game = TwoScenes();
        var w = game.World;
        var old = w.Find("Old")!;
        var looker = old.GetComponent<LateLooker>()!;
        var loaded = new List<string>();
        // Subscribed after A was loaded, so the list can hold only the later load of B.
        w.SceneLoaded += loaded.Add;

        // The request and the swap both fall in frame 2. New has had its Awake by then but no
        // Update, which first comes on frame 3.
        game.Steps()
            .Check("scene A is up", () => w.ActiveSceneName == "A")
            .Frames(2)
            .Check("later updates of the request frame still saw scene A", () => looker.SawOldSceneAfterRequest)
            .Check("at the end of that frame A is gone and B is built and created", () =>
            {
                Assert.False(old.IsAlive);
                Assert.Equal("B", w.ActiveSceneName);
                Assert.Equal(new[] { "New" }, w.Roots.Select(r => r.Name));
                Assert.Equal(1, w.Find("New")!.GetComponent<Counter>()!.Awakes);
                Assert.Equal(new[] { "B" }, loaded);
            })
            .Frame()
            .Check("B runs from the next frame", () => w.Find("New")!.GetComponent<Counter>()!.Updates == 1);
    }

    [Fact]
    public void Kept_alive_objects_survive_a_load_with_their_children_and_are_not_created_again()
    {
        SceneObject? music = null, note = null;
        Counter? counter = null;
        using var game = TwoScenes(w =>
        {
            var holder = w.CreateObject("Holder");
            holder.LocalPosition = new Vector3(2, 3, 0);
            music = w.CreateObject("Music", holder);
            music.LocalPosition = new Vector3(1, 0, 0);
            counter = music.AddComponent<Counter>();
            note = w.CreateObject("Note", music);
            w.KeepAlive(music);
        });
        // KeepAlive moved Music out of Holder to the top level but kept its world position: (2, 3,
        // 0) + (1, 0, 0) = (3, 3, 0).
        Assert.Null(music!.Parent);
        Assert.Equal(new Vector3(3, 3, 0), music.Position);

        // Two frames run in A and one in B. Three updates with a single Awake show that the
        // counter went on through the load without a gap.
        game.Host.Frames(3);

        Assert.Equal("B", game.World.ActiveSceneName);
        Assert.True(music.IsAlive);
        Assert.True(note!.IsAlive);
        Assert.Contains(music, game.World.Roots);
        Assert.Equal(1, counter!.Awakes);
        Assert.Equal(3, counter.Updates);
    }

    [Fact]
    public void Reloading_builds_the_scene_afresh()
    {
        using var game = new TestGame();
        game.World.RegisterScene("Level", w => w.CreateObject("Board").AddComponent<Counter>());
        game.World.LoadSceneNow("Level");
        var first = game.World.Find("Board")!;

        game.World.ReloadScene();
        // The reload waits for the end of a frame, so without this step Find would still return
        // the first Board.
        game.Host.Frame();

        var second = game.World.Find("Board")!;
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive);
        Assert.Equal(1, second.GetComponent<Counter>()!.Awakes);
        Assert.Equal("Level", game.World.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_name_fails_at_the_request_and_leaves_the_scene_as_it_is()
    {
        using var game = TwoScenes();

        // The name is checked when the request is made, so the caller gets the error instead of
        // the end of the frame.
        var e = Assert.Throws<ArgumentException>(() => game.World.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
        // Stops Loader from asking for B on frame 2; otherwise that load would hide whether the
        // failed request left A alone.
        game.World.Find("Old")!.GetComponent<Loader>()!.LoadOnFrame2 = null;
        game.Host.Frames(2);
        Assert.Equal("A", game.World.ActiveSceneName);
        Assert.Equal(new[] { "A", "B" }, game.World.RegisteredScenes);
        // A world that has loaded nothing reports an empty name, not null.
        Assert.Equal("", new World().ActiveSceneName);
    }

    [Fact]
    public void Routines_of_the_old_scene_end_with_it()
    {
        Looper? looper = null;
        using var game = TwoScenes(w => looper = w.CreateObject("Loop").AddComponent<Looper>());

        // Three of the five frames pass after the swap, enough for a surviving routine to push the
        // count above 2.
        game.Host.Frames(5);

        // Started on frame 1 and stepped on frame 2; the scene went at the end of frame 2.
        Assert.Equal(2, looper!.Steps);
        Assert.Equal(0, game.World.Routines.RunningCount);
    }
}
