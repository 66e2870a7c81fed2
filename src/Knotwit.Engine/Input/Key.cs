namespace Knotwit.Engine;

/// <summary>Keys the game reads. Letters and digits map to their characters through <see cref="KeyNames"/>.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Backspace,
    Delete,
    Enter,
    Escape,
    Space,
    Tab,
    Up,
    Down,
    Left,
    Right,
    /// <summary>Plus or the equals key it shares (and the keypad's plus).</summary>
    Plus,
    Minus,
    /// <summary>Either Shift, held as a modifier.</summary>
    Shift,
}

public static class KeyNames
{
    /// <summary>The character a letter or digit key types (lower-case letters); null for other keys.</summary>
    public static char? Character(Key key) => key switch
    {
        >= Key.A and <= Key.Z => (char)('a' + (key - Key.A)),
        >= Key.D0 and <= Key.D9 => (char)('0' + (key - Key.D0)),
        Key.Space => ' ',
        _ => null,
    };

    /// <summary>The key for a character, case-insensitive; <see cref="Key.None"/> when there is none.</summary>
    public static Key FromCharacter(char c) => char.ToLowerInvariant(c) switch
    {
        >= 'a' and <= 'z' and var l => Key.A + (l - 'a'),
        >= '0' and <= '9' and var d => Key.D0 + (d - '0'),
        ' ' => Key.Space,
        _ => Key.None,
    };

    /// <summary>A key name, or "Shift+" and a key name: a key pressed with Shift held.</summary>
    public static bool TryParseChord(string name, out Key key, out bool shift)
    {
        shift = name.StartsWith("Shift+", StringComparison.OrdinalIgnoreCase) && name.Length > "Shift+".Length;
        return TryParse(shift ? name["Shift+".Length..] : name, out key);
    }

    public static bool TryParse(string name, out Key key)
    {
        if (name.Length == 1)
        {
            key = FromCharacter(name[0]);
            return key != Key.None;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None;
    }
}
