namespace Knotwit.Platform;

/// <summary>What the game hands to the share sheet: a subject, a text and the files attached to them.</summary>
public sealed class ShareRequest
{
    private readonly List<string> m_Files = new();

    public string Subject { get; private set; } = "";
    public string Text { get; private set; } = "";
    public IReadOnlyList<string> Files => m_Files;

    /// <summary>Why the picture the game meant to attach could not be made; null when nothing went wrong.</summary>
    public string? PictureProblem { get; private set; }

    public ShareRequest SetSubject(string subject)
    {
        Subject = subject;
        return this;
    }

    public ShareRequest SetText(string text)
    {
        Text = text;
        return this;
    }

    public ShareRequest AddFile(string path)
    {
        m_Files.Add(path);
        return this;
    }

    public ShareRequest SetPictureProblem(string problem)
    {
        PictureProblem = problem;
        return this;
    }
}

/// <summary>The platform's share sheet. It shows itself and reports nothing back.</summary>
public interface IShareService
{
    void Show(ShareRequest request);
}
