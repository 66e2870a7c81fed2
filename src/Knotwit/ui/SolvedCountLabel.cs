using System.Globalization;
using Knotwit.Engine;
using Knotwit.Levels;

namespace Knotwit.UI;

/// <summary>The level list's progress line, "N of M solved", M being the levels the game holds.</summary>
public sealed class SolvedCountLabel : Component
{
    public static string Text(int solved, int levels) =>
        string.Create(CultureInfo.InvariantCulture, $"{solved} of {levels} solved");

    public override void Start()
    {
        if (GetComponent<TextLabel>() is { } label) label.Text = Text(SolvedMark.SolvedCount(World.Prefs), LevelCatalog.Highest);
    }
}
