using System.Globalization;

namespace Knotwit.Desktop;

/// <summary>Reads a local date and time written as in ISO 8601 without a zone, e.g. 2027-01-31T09:00:00, within the
/// years the game can count from: its clock, timers and daily gifts add days and more to the date, which must not
/// run past the end of the calendar.</summary>
public static class LocalTimeText
{
    public static readonly DateTime Earliest = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);
    public static readonly DateTime Latest = new(9000, 12, 31, 23, 59, 59, DateTimeKind.Local);

    /// <summary>The range for messages.</summary>
    public static string RangeText => $"{Earliest:yyyy-MM-dd} and {Latest:yyyy-MM-dd}";

    private static readonly string[] s_Formats =
    [
        "yyyy-MM-dd'T'HH:mm:ss",
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF",
        "yyyy-MM-dd'T'HH:mm",
        "yyyy-MM-dd",
    ];

    /// <summary>A date and time in the game's range.</summary>
    public static bool TryParse(string text, out DateTime local) =>
        TryParseAnyDate(text, out local) && local >= Earliest && local <= Latest;

    /// <summary>Any date and time of the calendar, in range or not.</summary>
    public static bool TryParseAnyDate(string text, out DateTime local)
    {
        if (DateTime.TryParseExact(text, s_Formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
        {
            local = DateTime.SpecifyKind(t, DateTimeKind.Local);
            return true;
        }
        local = default;
        return false;
    }
}
