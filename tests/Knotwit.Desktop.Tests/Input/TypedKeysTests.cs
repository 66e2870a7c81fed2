using Knotwit.Desktop.Input;
using Knotwit.Engine;
using Raylib_cs;

namespace Knotwit.Desktop.Tests.Input;

/// <summary>A frame's key presses and typed characters, put together in order.</summary>
public sealed class TypedKeysTests
{
    private static KeyboardKey Code(char c) => c switch
    {
        >= 'a' and <= 'z' => KeyboardKey.A + (c - 'a'),
        >= '0' and <= '9' => KeyboardKey.Zero + (c - '0'),
        _ => throw new ArgumentOutOfRangeException(nameof(c)),
    };

    private static string Typed(IEnumerable<KeyboardKey> presses, string chars, bool typing = true)
    {
        var into = new List<TypedKeys.Press>();
        TypedKeys.Merge(presses.ToList(), chars.ToList(), typing, into);
        return string.Concat(into.Select(p => KeyNames.Character(p.Key)?.ToString() ?? $"<{p.Key}>"));
    }

    /// <summary>Keys, the characters they typed, and what the game must get.</summary>
    [Theory]
    [InlineData("incorrectly", "incorrectly", "incorrectly")]
    // The window system took the second r and the second l for auto-repeat: one press each, two characters.
    [InlineData("incorectly", "incorrectly", "incorrectly")]
    [InlineData("abc", "aabbcc", "aabbcc")]
    // Another layout: the key named Q types an a.
    [InlineData("q", "a", "a")]
    // A key held down repeats after its press.
    [InlineData("a", "aaa", "aaa")]
    public void Each_character_typed_is_one_press_in_order(string keys, string chars, string expected) =>
        Assert.Equal(expected, Typed(keys.Select(Code), chars));

    [Fact]
    public void Keys_that_type_nothing_keep_their_place_among_the_letters()
    {
        var presses = new[] { KeyboardKey.A, KeyboardKey.Backspace, KeyboardKey.B, KeyboardKey.Enter };
        Assert.Equal("a<Backspace>b<Enter>", Typed(presses, "ab"));
    }

    [Fact]
    public void With_ctrl_held_letters_are_the_keys_themselves_and_type_nothing()
    {
        var into = new List<TypedKeys.Press>();
        TypedKeys.Merge([KeyboardKey.C], [], typing: false, into);
        Assert.Equal([new TypedKeys.Press(KeyboardKey.C, Key.C)], into);
    }
}
