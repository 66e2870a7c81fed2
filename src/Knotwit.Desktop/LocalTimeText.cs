using System.Globalization;

namespace Knotwit.Desktop;

/// <summary>Reads a local date and time written as in ISO 8601 without a zone, e.g. 2027-01-31T09:00:00.</summary>
public static class LocalTimeText
{
    private static readonly string[] s_Formats =
    [
        "yyyy-MM-dd'T'HH:mm:ss",
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF",
        "yyyy-MM-dd'T'HH:mm",
        "yyyy-MM-dd",
    ];

    public static bool TryParse(string text, out DateTime local)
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
