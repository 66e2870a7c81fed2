using System.Numerics;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>What a player sees of level 55 in a live window: where the ball and the plate are, found by their
/// colours in one read of the play area's pixels.</summary>
public sealed class BallCourt : IDisposable
{
    // The play area in canvas units, and the clock's badge at its top, which shares a colour with the ball.
    private const float Left = -330, Right = 330, Top = 320, Bottom = -440;
    private static readonly (Vector2 Min, Vector2 Max) s_Badge = (new(-64, 228), new(64, 316));
    /// <summary>The rows the plate lies on.</summary>
    private const float PlateTop = -238, PlateBottom = -262;

    private static readonly int[] s_BallColours = [0xE5603B, 0x7FC8F8, 0xFFC845];
    private const int PlateColour = 0x1F9C8E;

    private readonly LiveWindow m_Game;
    private readonly IntPtr m_Display;
    private readonly (int X, int Y) m_Origin;
    private readonly int m_Width, m_Height;

    public BallCourt(LiveWindow game)
    {
        m_Game = game;
        m_Display = X11Pixels.Open();
        if (m_Display == IntPtr.Zero) throw new InvalidOperationException("the X display cannot be opened");
        m_Origin = LiveWindow.ToWindow(new Vector2(Left, Top));
        var end = LiveWindow.ToWindow(new Vector2(Right, Bottom));
        (m_Width, m_Height) = (end.X - m_Origin.X, end.Y - m_Origin.Y);
    }

    /// <summary>The ball's centre and the plate's middle x (canvas units) as the window shows them now; null for
    /// what is not to be seen (the ball between a spike and the restart).</summary>
    public (Vector2? Ball, float? PlateX) Look()
    {
        var pixels = X11Pixels.Region(m_Display, m_Game.WindowId, m_Origin.X, m_Origin.Y, m_Width, m_Height)
            ?? throw new InvalidOperationException("the window's pixels cannot be read");
        int ballMinX = int.MaxValue, ballMaxX = -1, ballMinY = int.MaxValue, ballMaxY = -1, ballCount = 0;
        int plateMinX = int.MaxValue, plateMaxX = -1, plateCount = 0;
        var plateRows = (Row(PlateTop), Row(PlateBottom));
        // Every second pixel each way: the ball is 60 pixels across, the plate 200 wide.
        for (var y = 0; y < m_Height; y += 2)
        {
            var onPlateRows = y >= plateRows.Item1 && y <= plateRows.Item2;
            for (var x = 0; x < m_Width; x += 2)
            {
                var p = pixels[y * m_Width + x];
                if (onPlateRows && Near(p, PlateColour))
                {
                    (plateMinX, plateMaxX) = (Math.Min(plateMinX, x), Math.Max(plateMaxX, x));
                    plateCount++;
                }
                else if (IsBall(p) && !InBadge(x, y))
                {
                    (ballMinX, ballMaxX, ballMinY, ballMaxY) = (Math.Min(ballMinX, x), Math.Max(ballMaxX, x), Math.Min(ballMinY, y), Math.Max(ballMaxY, y));
                    ballCount++;
                }
            }
        }
        Vector2? ball = ballCount >= 40 ? Canvas((ballMinX + ballMaxX) / 2f, (ballMinY + ballMaxY) / 2f) : null;
        float? plate = plateCount >= 40 ? Canvas((plateMinX + plateMaxX) / 2f, 0).X : null;
        return (ball, plate);
    }

    private int Row(float canvasY) => LiveWindow.ToWindow(new Vector2(0, canvasY)).Y - m_Origin.Y;

    private Vector2 Canvas(float x, float y) => LiveWindow.ToCanvas(m_Origin.X + x, m_Origin.Y + y);

    private bool InBadge(int x, int y)
    {
        var c = Canvas(x, y);
        return c.X >= s_Badge.Min.X && c.X <= s_Badge.Max.X && c.Y >= s_Badge.Min.Y && c.Y <= s_Badge.Max.Y;
    }

    private static bool IsBall(int p)
    {
        foreach (var c in s_BallColours) if (Near(p, c)) return true;
        return false;
    }

    private static bool Near(int p, int c) =>
        Math.Abs(((p >> 16) & 255) - ((c >> 16) & 255)) + Math.Abs(((p >> 8) & 255) - ((c >> 8) & 255)) + Math.Abs((p & 255) - (c & 255)) < 40;

    public void Dispose() => X11Pixels.Close(m_Display);
}
