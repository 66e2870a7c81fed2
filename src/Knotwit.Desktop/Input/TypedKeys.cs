using Knotwit.Engine;
using Raylib_cs;

namespace Knotwit.Desktop.Input;

/// <summary>
/// Puts a frame's key presses and typed characters together, in order. Each key that types takes the next
/// character, so the keyboard's layout decides the letter. The window system may take a quick second press of the
/// same key for its auto-repeat (a release and a press a few milliseconds apart): the key then shows one press but
/// two characters, and the second becomes a press of its own. Characters left over (a key held down repeating)
/// come after the last press.
/// </summary>
public static class TypedKeys
{
    /// <summary>A press for the game: <see cref="Code"/> is the window's key, or <see cref="KeyboardKey.Null"/> for a
    /// character that came without one (pressed and released at once).</summary>
    public readonly record struct Press(KeyboardKey Code, Key Key);

    private static readonly Dictionary<KeyboardKey, Key> s_Keys = BuildKeys();

    /// <param name="typing">False while Ctrl or Alt is held: keys then type nothing.</param>
    public static void Merge(IReadOnlyList<KeyboardKey> presses, IReadOnlyList<char> chars, bool typing, List<Press> into)
    {
        var typers = 0;
        if (typing)
        {
            for (var i = 0; i < presses.Count; i++)
            {
                if (Types(presses[i])) typers++;
            }
        }
        var surplus = chars.Count - typers;
        var next = 0;
        for (var i = 0; i < presses.Count; i++)
        {
            var code = presses[i];
            if (!typing || !Types(code) || next >= chars.Count)
            {
                into.Add(new Press(code, s_Keys.GetValueOrDefault(code)));
                continue;
            }
            var typed = chars[next++];
            var key = KeyNames.FromCharacter(typed) is var k && k != Key.None ? k : s_Keys.GetValueOrDefault(code);
            into.Add(new Press(code, key));
            while (surplus > 0 && next < chars.Count && chars[next] == typed)
            {
                into.Add(new Press(code, key));
                next++;
                surplus--;
            }
        }
        for (; typing && next < chars.Count; next++)
        {
            if (KeyNames.FromCharacter(chars[next]) is var k && k != Key.None) into.Add(new Press(KeyboardKey.Null, k));
        }
    }

    /// <summary>The engine key of a window key, <see cref="Key.None"/> for one the game does not read.</summary>
    public static Key EngineKey(KeyboardKey code) => s_Keys.GetValueOrDefault(code);

    /// <summary>Keys that put a character in the window's queue: the printable ones and the keypad's.</summary>
    private static bool Types(KeyboardKey rk) => rk is >= KeyboardKey.Space and <= KeyboardKey.Grave
        || rk is >= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd || rk == KeyboardKey.KpEqual;

    private static Dictionary<KeyboardKey, Key> BuildKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>();
        for (var i = 0; i < 26; i++) keys[KeyboardKey.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++)
        {
            keys[KeyboardKey.Zero + i] = Key.D0 + i;
            keys[KeyboardKey.Kp0 + i] = Key.D0 + i;
        }
        keys[KeyboardKey.Backspace] = Key.Backspace;
        keys[KeyboardKey.Delete] = Key.Delete;
        keys[KeyboardKey.Enter] = Key.Enter;
        keys[KeyboardKey.KpEnter] = Key.Enter;
        keys[KeyboardKey.Escape] = Key.Escape;
        keys[KeyboardKey.Space] = Key.Space;
        keys[KeyboardKey.Tab] = Key.Tab;
        keys[KeyboardKey.Up] = Key.Up;
        keys[KeyboardKey.Down] = Key.Down;
        keys[KeyboardKey.Left] = Key.Left;
        keys[KeyboardKey.Right] = Key.Right;
        keys[KeyboardKey.Equal] = Key.Plus;
        keys[KeyboardKey.KpAdd] = Key.Plus;
        keys[KeyboardKey.Minus] = Key.Minus;
        keys[KeyboardKey.KpSubtract] = Key.Minus;
        keys[KeyboardKey.LeftShift] = Key.Shift;
        keys[KeyboardKey.RightShift] = Key.Shift;
        return keys;
    }
}
