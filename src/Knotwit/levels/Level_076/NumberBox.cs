using Microsoft.Extensions.Logging;

namespace Knotwit.Levels.Level_076;

/// <summary>One box of the sum: it takes the first numbered piece that enters it, sets it at its centre and keeps
/// it there for good. Whether the piece is a right one is decided at entry. The three boxes differ only in the
/// name of their done flag (<see cref="Ellipse"/>, <see cref="Ellipse1"/>, <see cref="Ellipse2"/>).</summary>
public abstract partial class NumberBox : Component, ITriggerEnter2D
{
    private readonly string[] tags = ["1", "3", "5", "7", "9", "11", "13", "15", "6"];
    private readonly string[] answers = ["11", "13", "6"];

    /// <summary>The box holds a piece.</summary>
    public bool fill;
    /// <summary>The point where a taken piece is placed.</summary>
    public SceneObject? ellipse;

    /// <summary>The piece held is a right one.</summary>
    public abstract bool Done { get; }

    protected abstract void MarkDone();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (fill) return;
        var piece = other.Object;
        var tag = piece.Tag;
        if (Array.IndexOf(tags, tag) < 0) return;
        LogPieceTaken(Log, tag);
        if (ellipse is not null) piece.Position = ellipse.Position;
        fill = true;
        if (piece.GetComponent<DragDrop>() is { } drag) drag.Enabled = false;
        // Taken in mid-drag, the piece would keep letting pointers through: it stays tappable (the nine still turns).
        if (piece.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = true;
        if (Array.IndexOf(answers, tag) >= 0) MarkDone();
    }

    [LoggerMessage(Level = LogLevel.Debug, Message = "{Tag}")]
    private static partial void LogPieceTaken(ILogger logger, string tag);
}
