namespace Knotwit.Levels;

/// <summary>Level 78: one number is missing from the clock face; the choice "9" wins, the others fail.
/// The template binds the right choice to <see cref="LevelWin"/> and the rest to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_078 : BaseLevel, ILevelTemplate
{
    public const string HintText = "9";
    public const string WinText = "Well done";

    public const int MissingHour = 9;
    private const float ClockY = 90;
    /// <summary>The choices under the clock, left to right; only <see cref="MissingHour"/> is right.</summary>
    private static readonly int[] s_Choices = { 3, 6, 9, 12 };

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which number is missing from the clock?");
        k.Art("Clock", ClockFace.Clock, 0, ClockY);
        for (var hour = 1; hour <= 12; hour++)
        {
            if (hour == MissingHour) continue;
            var at = ClockFace.HourAt(hour);
            k.Label("Hour_" + hour, hour.ToString(), at.X, ClockY + at.Y, 70, 56, Theme.Body * 1.3f, Palette.Line, bold: true);
        }

        for (var i = 0; i < s_Choices.Length; i++)
        {
            var n = s_Choices[i];
            var name = n == MissingHour ? "LevelWin" : "LevelFail_" + n;
            Action onClick = n == MissingHour ? level.LevelWin : level.LevelFail;
            k.AnswerButton(name, n.ToString(), (i - 1.5f) * 150, -300, onClick, 120);
        }

        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>The missing 9 put back in its place on the face, ringed.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var at = ClockFace.HourAt(MissingHour);
        var glow = k.Solution(at.X, ClockY + at.Y, 130);
        k.In(glow).Label("Hour_9", MissingHour.ToString(), 0, 0, 70, 56, Theme.Body * 1.3f, Palette.CoralDark, bold: true);
        return glow;
    }
}
