using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>The typed answer of an on-screen keyboard: each key appends its text, the clear key empties it.
/// No case change and no length limit; the level reads <see cref="TextShow"/> as its typed text.</summary>
public sealed class keybordInputController : Component
{
    public TextLabel? TextShow;

    private string? m_Answer;

    /// <summary>The answer typed so far; empty when nothing is typed.</summary>
    public string Answer => m_Answer ?? "";

    public void ansText(string alphabet)
    {
        m_Answer = (m_Answer ?? "") + alphabet;
        if (TextShow is not null) TextShow.Text = m_Answer;
    }

    public void textClear(string cleartext)
    {
        if (TextShow is not null) TextShow.Text = "";
        m_Answer = null;
    }
}
