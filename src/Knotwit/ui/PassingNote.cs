using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Shows a short note in a label for <see cref="Seconds"/>, then puts the label's own text back.</summary>
public sealed class PassingNote : Component
{
    public const float Seconds = 3;

    public TextLabel? Label;

    private string? m_Own;
    private float m_Left;

    public void Show(string note)
    {
        if (Label is null) return;
        if (m_Left <= 0) m_Own = Label.Text;
        Label.Text = note;
        m_Left = Seconds;
    }

    public override void Update()
    {
        if (m_Left <= 0) return;
        m_Left -= Time.DeltaTime;
        if (m_Left <= 0 && Label is not null) Label.Text = m_Own ?? "";
    }
}
