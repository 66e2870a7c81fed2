namespace Knotwit.Levels;

/// <summary>A level answered on the on-screen keyboard: the template gives it the keyboard's display, and its
/// confirm key compares what was typed with the level's answer (<see cref="BaseLevel.CheckTyped"/>).</summary>
public abstract class KeyboardLevel : BaseLevel
{
    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    private TextLabel? m_Unknown;
    private string? m_Known;
    private Color? m_KnownColour;
    private float? m_KnownSize;

    /// <summary>The riddle's "?" in the picture reads <paramref name="known"/> once the level is won, so the
    /// solved riddle shows its answer where the question left the gap.</summary>
    public void RevealOnWin(TextLabel unknown, string known, Color? colour = null, float? size = null) =>
        (m_Unknown, m_Known, m_KnownColour, m_KnownSize) = (unknown, known, colour, size);

    protected override void AfterTick()
    {
        if (m_Unknown is null || m_Known is null) return;
        m_Unknown.Text = m_Known;
        if (m_KnownColour is { } colour) m_Unknown.Color = colour;
        if (m_KnownSize is { } size) m_Unknown.FontSize = size;
    }
}
