/*
 * Checks keyboard and accelerometer input, from the simulated device to what game code reads
 * through World.Input. Changes made on Host.Touch are followed by a frame before they are read.
 * Further tests cover the KeyNames conversions between characters, names and keys, which need no
 * game.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Input;

public class KeysAndSensorsTests
{
    [Fact]
    public void A_key_reads_down_on_its_first_frame_held_while_down_and_up_on_release()
    {
        using var game = new TestGame(_ => { });
        var touch = game.Host.Touch;
        var input = game.World.Input;
        // Down and up each hold for a single frame, while held spans the frames between. On the
        // release frame held is already false.
        game.Steps()
            .Do("press A", () => touch.KeyDown(Key.A))
            .Frame()
            .Check("down and held", () => input.GetKeyDown(Key.A) && input.GetKey(Key.A) && !input.GetKeyUp(Key.A))
            .Frame()
            .Check("held only", () => !input.GetKeyDown(Key.A) && input.GetKey(Key.A))
            .Do("release A", () => touch.KeyUp(Key.A))
            .Frame()
            .Check("up and no longer held", () => input.GetKeyUp(Key.A) && !input.GetKey(Key.A) && !input.GetKeyDown(Key.A))
            .Frame()
            .Check("nothing", () => !input.GetKeyUp(Key.A) && !input.GetKey(Key.A));
    }

    [Fact]
    public void Typing_taps_each_letter_key_in_its_own_frame()
    {
        using var game = new TestGame(_ => { });
        var typed = new List<Key>();
        game.World.RegisterScene("Typing", w => w.CreateObject("Keys").AddComponent(new KeyWatcher { Typed = typed }));
        game.World.LoadSceneNow("Typing");

        // The capital G gives the plain G key, and the exclamation mark has no key and is skipped,
        // so five characters give four keys.
        game.Host.Type("Go 2!");

        Assert.Equal(new[] { Key.G, Key.O, Key.Space, Key.D2 }, typed);
    }

    private sealed class KeyWatcher : Component
    {
        /// <summary>
        /// Set in the object initializer, before the component is added, so the list is there when
        /// Update first runs.
        /// </summary>
        public List<Key> Typed = null!;
        public override void Update()
        {
            foreach (var k in Input.KeysPressed)
            {
                // Typing presses and releases a key within one frame, so both must be visible in
                // the same Update.
                Assert.True(Input.GetKeyUp(k), "a tapped key is released in the same frame");
                Typed.Add(k);
            }
        }
    }

    [Theory]
    [InlineData('a', Key.A)]
    [InlineData('Z', Key.Z)]
    [InlineData('7', Key.D7)]
    [InlineData(' ', Key.Space)]
    [InlineData('?', Key.None)]
    public void Characters_map_to_keys_and_back(char c, Key key)
    {
        Assert.Equal(key, KeyNames.FromCharacter(c));
        // The way back gives lower case, so 'Z' returns as 'z'. A character without a key has no
        // way back and is left out.
        if (key != Key.None) Assert.Equal(char.ToLowerInvariant(c), KeyNames.Character(key));
    }

    /// <summary>
    /// Case does not matter, as "escape" and "q" show. "None" is refused although the enum has that
    /// member, so a successful parse here always means a real key.
    /// </summary>
    [Theory]
    [InlineData("q", true, Key.Q)]
    [InlineData("Backspace", true, Key.Backspace)]
    [InlineData("escape", true, Key.Escape)]
    [InlineData("None", false, Key.None)]
    [InlineData("Nope", false, Key.None)]
    public void Key_names_parse(string name, bool ok, Key key)
    {
        Assert.Equal(ok, KeyNames.TryParse(name, out var k));
        // After a failed parse the out value is not checked, so nothing here promises what it
        // holds.
        if (ok) Assert.Equal(key, k);
    }

    [Fact]
    public void The_accelerometer_reads_what_the_device_reports_and_rest_is_one_g_down()
    {
        using var game = new TestGame(_ => { });
        // Read before any frame has run: the resting value is there from the start.
        Assert.Equal(new Vector3(0, -1, 0), game.World.Input.Acceleration);

        game.Host.Touch.Acceleration = new Vector3(0.5f, -0.8f, 0.1f);
        game.Host.Frame();

        Assert.Equal(new Vector3(0.5f, -0.8f, 0.1f), game.World.Input.Acceleration);
    }
}
