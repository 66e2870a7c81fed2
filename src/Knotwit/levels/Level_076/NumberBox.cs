using Microsoft.Extensions.Logging;

namespace Knotwit.Levels.Level_076;

/// <summary>One box of the sum: it takes the first numbered piece that enters it, sets it at its centre and keeps
/// it there for good. The piece still turns in the box, so whether it is a right one is read from what it shows
/// when the sum is judged (<see cref="Judge"/>), not from what it showed when it went in. The three boxes differ
/// only in the name of their done flag (<see cref="Ellipse"/>, <see cref="Ellipse1"/>, <see cref="Ellipse2"/>).</summary>
public abstract partial class NumberBox : Component, ITriggerEnter2D
{
    private readonly string[] tags = ["1", "3", "5", "7", "9", "11", "13", "15", "6"];
    private readonly string[] answers = ["11", "13", "6"];

    /// <summary>The box holds a piece.</summary>
    public bool fill;
    /// <summary>The point where a taken piece is placed.</summary>
    public SceneObject? ellipse;

    /// <summary>The piece the box holds, if any.</summary>
    public SceneObject? Held { get; private set; }

    /// <summary>The piece held is a right one, as of the last <see cref="Judge"/>.</summary>
    public abstract bool Done { get; }

    protected abstract void SetDone(bool done);

    /// <summary>Sets the done flag from what the held piece shows now.</summary>
    public void Judge() => SetDone(Held is { } piece && Array.IndexOf(answers, piece.Tag) >= 0);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (fill) return;
        var piece = other.Object;
        var tag = piece.Tag;
        if (Array.IndexOf(tags, tag) < 0) return;
        LogPieceTaken(Log, tag);
        if (ellipse is not null) piece.Position = ellipse.Position;
        fill = true;
        Held = piece;
        if (piece.GetComponent<DragDrop>() is { } drag) drag.Enabled = false;
        // Taken in mid-drag, the piece would keep letting pointers through: it stays tappable (the nine still turns).
        if (piece.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = true;
        Judge();
    }

    [LoggerMessage(Level = LogLevel.Debug, Message = "{Tag}")]
    private static partial void LogPieceTaken(ILogger logger, string tag);
}
