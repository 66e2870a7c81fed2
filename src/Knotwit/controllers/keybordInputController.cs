using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>The typed answer of an on-screen keyboard: each key appends its text up to <see cref="MaxLength"/>
/// characters, Backspace deletes the last one, the clear key empties it. No case change. A long answer is drawn
/// smaller so it stays inside its field. The level reads <see cref="TextShow"/> as its typed text.</summary>
public sealed class keybordInputController : Component
{
    public const int MaxLength = 16;
    /// <summary>Characters that fit the field at full size, widest letters included; longer answers shrink.</summary>
    public const int FullSizeLength = 11;

    public TextLabel? TextShow;

    private string? m_Answer;
    private float m_FullSize;

    /// <summary>The answer typed so far; empty when nothing is typed.</summary>
    public string Answer => m_Answer ?? "";

    public void ansText(string alphabet)
    {
        if (Answer.Length + alphabet.Length > MaxLength) return;
        Show(Answer + alphabet);
    }

    public void DeleteLast()
    {
        if (Answer.Length > 0) Show(Answer[..^1]);
    }

    public void textClear(string cleartext) => Show(null);

    private void Show(string? answer)
    {
        m_Answer = string.IsNullOrEmpty(answer) ? null : answer;
        if (TextShow is null) return;
        if (m_FullSize == 0) m_FullSize = TextShow.FontSize;
        TextShow.Text = Answer;
        TextShow.FontSize = m_FullSize * MathF.Min(1, (float)FullSizeLength / Math.Max(1, Answer.Length));
    }
}
