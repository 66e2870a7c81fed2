namespace Knotwit.Desktop.Input;

/// <summary>How a mouse and keyboard make each touch, gesture and key the game uses: the F1 help shows these rows,
/// and the README's controls table lists the same ones.</summary>
public static class Controls
{
    public readonly record struct Row(string Input, string Effect)
    {
        /// <summary>The row as the help shows it.</summary>
        public string Line { get; } = Input + " — " + Effect;
    }

    public static readonly Row[] Rows =
    [
        new("Left button", "a finger: tap, hold, drag; a quick drag is a swipe"),
        new("Right button (held)", "a second finger at the pointer"),
        new("Both buttons", "two fingers: hold the left button on one place, then the right button too and move to the other; the first finger stays where it was put"),
        new("Mouse wheel", "pinch around the pointer: away from you spreads, towards you squeezes"),
        new("Ctrl + left drag up or down", "pinch"),
        new("Shake the window briskly, or Ctrl+Shift+S", "shake the phone; the window's movement is the phone's motion sensor, and no level needs it tilted"),
        new("Letters and digits", "type an answer; Backspace deletes the last one, Delete clears it, Enter answers"),
        new("Escape", "whatever lies on top takes it: this help, an advert once it may be closed, a popup or card (its close control); then on the level list, settings and shop: back; on the win screen: Next; on the wheel: No thanks; on the start screen: nothing; on a level: it asks \"Leave the game? Your progress is saved.\", and a second Escape or Enter leaves, Stay or a click beside it stays"),
        new("Left and right arrow keys", "on the level list: the previous or the next page (a sideways drag turns it too)"),
        new("F11 or Alt+Enter", "fullscreen"),
        new("The window's close button", "quit (progress is kept)"),
        new("F1", "show or hide this help; a click or Escape also hides it"),
    ];
}
