/*
 * Checks that a busy scene stops allocating memory once it has warmed up. The delegate given to
 * SteadyFrames.Repeated builds a fresh game, runs 300 frames, measures 200 more and returns the
 * bytes counted. Repeated answers null for a pass, and otherwise a text that becomes the failure
 * message.
 */
using System.Collections;
using System.Numerics;
using Knotwit.Engine.Tests.Support;
using Knotwit.Testing;

namespace Knotwit.Engine.Tests.Scene;

/// <summary>A running game steps many frames a second; garbage made every frame turns into collection pauses.</summary>
public class SteadyFrameTests
{
    private sealed class Ticker : Component
    {
        public int Steps;
        public override void Start() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            // Never ends, so the routine is resumed for as long as the game runs and Steps counts
            // its turns.
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_steady_frame_with_ui_triggers_a_tween_a_routine_and_a_held_finger_allocates_nothing()
    {
        var repeated = SteadyFrames.Repeated(() =>
        {
            Ticker? ticker = null;
            using var game = new TestGame(w =>
            {
                var cam = w.CreateObject("Camera");
                cam.Tag = Camera.MainCameraTag;
                cam.AddComponent<Camera>();
                var canvas = UiKit.Canvas(w);
                // Eight cells to a row, 70 apart but 80 wide, so neighbours overlap by 10 and keep
                // physics contacts alive. Cell 10 is column 2, row 1, at (-160, 230).
                for (var i = 0; i < 40; i++)
                {
                    var o = UiKit.Element(w, canvas, $"Cell{i}", -300 + i % 8 * 70, 300 - i / 8 * 70, 80, 80);
                    o.AddComponent<BoxCollider2D>().IsTrigger = i % 2 == 0;
                    o.AddComponent<Button>();
                }
                var mover = UiKit.Element(w, canvas, "Mover", 0, -400, 50, 50);
                w.Tweens.MoveLocal(mover, new Vector3(300, -400, 0), 1000);
                mover.AddComponent<UiTransition>().Trigger();
                ticker = w.CreateObject("Ticker").AddComponent<Ticker>();
            });
            var collector = new RenderCollector();
            game.Host.Touch.Down(0, game.Host.ToScreen(new Vector2(-300, 300)));
            // Lets one-time costs, such as compiling methods and growing buffers, fall outside the
            // measurement.
            for (var i = 0; i < 300; i++)
            {
                game.Host.Frame();
                collector.Collect(game.World);
            }

            var bytes = SteadyFrames.Measure(200, _ =>
            {
                game.Host.Frame();
                collector.Collect(game.World);
            });

            // 300 warm-up frames plus 200 measured ones. This and the next two checks prove that
            // the scene was really working, since an idle one would allocate nothing too.
            Assert.Equal(500, ticker!.Steps);
            Assert.True(game.World.Physics.ContactCount > 20);
            Assert.True(game.World.Events.Raycast(game.Host.ToScreen(new Vector2(-300, 300))) is not null);
            return bytes;
        });

        Assert.True(repeated is null, repeated);
    }
}
