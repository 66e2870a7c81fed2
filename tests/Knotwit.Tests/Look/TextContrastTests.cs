/*
 * Opens each screen by name in a fresh game, collects the labels under the world's roots and
 * compares each one's colour with the colour found behind it. Screens supplies the names and Open
 * turns a name into preferences, a scene load, taps and waiting time, so the two must agree. The
 * colour arithmetic comes from Contrast, whose ratio is itself checked against known pairs at the
 * end.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Look;

/// <summary>Every label the game shows stands out from what it is drawn on: 3:1 for bold (large) text, 4.5:1 for
/// the rest, on every screen and the popups of the level screen.</summary>
public class TextContrastTests
{
    public const double LargeBold = 3;
    public const double Normal = 4.5;

    /// <summary>A screen as the player meets it: its name and how to get there from a fresh game.</summary>
    public static TheoryData<string> Screens
    {
        get
        {
            var screens = new TheoryData<string>
            {
                "Start", "LevelList", "Settings", "Shop", "Win", "SpinWheel", "Level with the hint popup", "Level with the no-coin offer",
            };
            // Levels are added up to the catalogue's highest number, so a new level is covered
            // without a change here.
            for (var n = 1; n <= Knotwit.Levels.LevelCatalog.Highest; n++) screens.Add("Level " + n);
            return screens;
        }
    }

    private static void Open(GameFixture game, string screen)
    {
        // A name without a matching case opens nothing, so a name added to Screens needs a case
        // here as well.
        switch (screen)
        {
            case "Start": game.Load(SceneNames.Start); game.Seconds(1); break;
            case "LevelList": game.Prefs.SetInt(Constants.UnlockedLevel, 12); game.Load(SceneNames.LevelList); game.Frames(2); break;
            case "Settings": game.Load(SceneNames.Settings); game.Frames(2); break;
            case "Shop": game.Load(SceneNames.Shop); game.Seconds(1); break;
            case "Win": game.Prefs.SetInt(Constants.WonLevelNumber, 3); game.Load(SceneNames.Win); game.Seconds(2.5f); break;
            case "SpinWheel": game.Load(SceneNames.SpinWheel); game.Seconds(1); break;
            // "Level 12" leaves "12" after its six-character prefix and opens level 12. "Level
            // with the hint popup" has the same prefix, but the rest is no number, so it falls
            // through to its own case below.
            case var level when level.StartsWith("Level ", StringComparison.Ordinal) && int.TryParse(level[6..], out var n):
                game.OpenLevel(n);
                game.Seconds(1);
                break;
            case "Level with the hint popup": game.OpenLevel(1); game.Seconds(0.5f); game.Tap("HintButton"); game.Seconds(1); break;
            case "Level with the no-coin offer":
                // With no coins left, the same tap on the hint button leads to the offer instead
                // of the hint.
                game.Prefs.SetInt(Constants.Coin, 0);
                game.OpenLevel(1);
                game.Seconds(0.5f);
                game.Tap("HintButton");
                game.Seconds(1);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_meets_its_contrast_on_what_it_is_drawn_on(string screen)
    {
        using var game = new GameFixture();
        Open(game, screen);
        var labels = new List<TextLabel>();
        foreach (var root in game.World.Roots) root.GetComponentsInChildren(labels);
        // Faults are gathered rather than asserted one by one, so a single failure lists every
        // label that is too faint.
        var faults = new List<string>();
        foreach (var label in labels.Where(l => l.Text.Trim().Length > 0 && l.Color.A > 0))
        {
            if (Contrast.IsDimmed(label.Object)) continue;
            // A label for which no colour behind it can be given is passed over.
            if (Contrast.Behind(label.Object, Theme.Paper) is not { } behind) continue;
            // The label's colour is first laid over its background, so a half-transparent text is
            // judged by the blend the player sees.
            var text = Contrast.Over(label.Color, behind);
            var ratio = Contrast.Ratio(text, behind);
            var needed = label.Bold ? LargeBold : Normal;
            if (ratio < needed) faults.Add($"{label.Object.Path} \"{label.Text}\": {ratio:F2}:1 ({label.Color} on {behind}), needs {needed}:1");
        }
        // Without this, a screen that failed to open would pass with nothing checked.
        Assert.True(labels.Count > 0, "no labels on " + screen);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// White on black gives (1 + 0.05) / (0 + 0.05) = 21, and equal colours give 1, the two ends of
    /// the scale. Results are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(255, 255, 255, 0, 0, 0, 21)]
    [InlineData(255, 255, 255, 255, 255, 255, 1)]
    [InlineData(255, 255, 255, 0x2B, 0xB3, 0xA3, 2.60)]   // white on the old teal: the fault this guards against
    public void The_ratio_is_the_usual_one(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, double expected) =>
        Assert.Equal(expected, Contrast.Ratio(new Color(r1, g1, b1), new Color(r2, g2, b2)), 2);
}
