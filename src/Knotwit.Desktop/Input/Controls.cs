/*
 * Holds the player-facing wording of the controls as plain data, with no input handling of its
 * own. Each entry pairs an input with its effect, and the pair is joined into one display line
 * when the entry is built. Nothing here binds a key or button: GestureEmulator decides what the
 * mouse, the wheel and the host's shortcuts do, so a change there needs the matching text edited
 * here by hand.
 */
namespace Knotwit.Desktop.Input;

/// <summary>How a mouse and keyboard make each touch, gesture and key the game uses: the F1 help shows these rows,
/// and the README's controls table lists the same ones.</summary>
public static class Controls
{
    /// <summary>
    /// Line is computed once, in the constructor, so "F11 or Alt+Enter" and "fullscreen" give "F11
    /// or Alt+Enter — fullscreen". A copy made using a with expression keeps the old Line even if
    /// Input or Effect changes, and a default Row has a null Line; build rows through the
    /// constructor.
    /// </summary>
    public readonly record struct Row(string Input, string Effect)
    {
        /// <summary>The row as the help shows it.</summary>
        public string Line { get; } = Input + " — " + Effect;
    }

    /// <summary>
    /// Numbers and directions in these strings are literals that must agree with the code that acts
    /// on them. For instance, one wheel notch away from the player adds NotchPixels to the pinch
    /// target, 240 to 300, which is the "spreads" promised here. Readonly fixes the array
    /// reference, not its elements.
    /// </summary>
    public static readonly Row[] Rows =
    [
        new("Left button", "a finger: tap, hold, drag; a quick drag is a swipe"),
        new("Right button (held)", "a second finger at the pointer"),
        new("Both buttons", "two fingers: hold the left button on one place, then the right button too and move to the other; the first finger stays where it was put"),
        new("Mouse wheel", "pinch around the pointer: away from you spreads, towards you squeezes"),
        new("Ctrl + left drag up or down", "pinch"),
        new("Shake the window briskly, or Ctrl+Shift+S", "shake the phone; the window's movement is the phone's motion sensor, and no level needs it tilted"),
        new("Tab, Shift+Tab", "move the focus (the ring) to the next or the last control, piece or word of the screen, in reading order; a popup keeps it inside itself and gives it back when it closes"),
        new("Arrow keys", "move the focus to the nearest thing that way (on the level list, left and right turn the page); on a piece the level moves with a held finger (the plate of level 55), hold a finger on it and carry it while they are held"),
        new("Enter or Space", "press the focused thing as a tap (held, the finger stays down); on a piece that can be dragged, pick it up; where an answer is typed, Enter answers and Space types nothing until Tab or an arrow has moved the focus"),
        new("While a piece is held", "the arrows move it (20 steps of the canvas, 4 with Shift; held, they repeat); Tab or Shift+Tab jumps it to the next or the last place it can land on; Enter or Space lets it go there; Escape puts it back"),
        new("Shift+Enter", "hold a second finger on the focused thing until Shift+Enter or Escape again: hold one place, then Tab to the other and hold Enter there"),
        new("Plus and Minus", "pinch the focused thing (or the level): Plus spreads, Minus squeezes, as the wheel does"),
        new("Letters and digits", "type an answer; Backspace deletes the last one, Delete clears it, Enter answers"),
        new("Escape", "whatever lies on top takes it: a piece held with the keyboard (it goes back) or a second finger it holds (it lifts), this help, an advert once it may be closed, a popup or card (its close control); then on the level list, settings and shop: back; on the win screen: Next; on the wheel: No thanks; on the start screen: nothing; on a level: it asks \"Leave the game? Your progress is saved.\", and a second Escape or Enter leaves, Stay or a click beside it stays"),
        new("Left and right arrow keys", "on the level list: the previous or the next page (a sideways drag turns it too)"),
        new("F11 or Alt+Enter", "fullscreen"),
        new("The window's close button", "quit (progress is kept)"),
        new("F1", "show or hide this help; a click or Escape also hides it"),
    ];
}
