using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>The game in a real window played with the keyboard alone, real key presses through X: from the start
/// screen's Play into the level and on to its win, replaying the level's keys-only solution key by key.</summary>
[Collection("Live window")]
public sealed class LiveKeyboardTests
{
    private static Dictionary<string, int> AtLevel(int level) =>
        new() { ["CurrentLevel"] = level, ["PlayerLastLevel"] = level - 1, ["unlockedLevel"] = level, ["coin"] = 50 };

    [LiveFact]
    public void Tab_and_Enter_alone_go_from_the_start_screen_to_level_1_and_win_it()
    {
        using var game = new LiveWindow();
        // On to the next control and back to Play, where the focus starts.
        game.Key("Tab");
        game.Key("shift+Tab");
        LiveWindow.Wait(0.2f);
        game.Key("Return");
        LiveWindow.Wait(1.2f);
        Assert.Equal("Level", game.Scene);
        Play(game, 1);
    }

    /// <remarks>Level 55 is played below by looking: its keys script is timed to the ball, and key holds sent through X
    /// drift by frames from the script's timing.</remarks>
    [LiveTheory]
    [InlineData(3)]
    [InlineData(21)]
    [InlineData(36)]
    [InlineData(89)]
    public void The_keys_alone_win_the_level_from_the_start_screen(int level)
    {
        using var game = new LiveWindow(AtLevel(level));
        game.Key("Return");
        LiveWindow.Wait(1.2f);
        Assert.Equal("Level", game.Scene);
        Play(game, level);
    }

    /// <summary>Level 55 kept up by watching the ball and holding the arrows, as a player would: from Play, with the
    /// focus where the level puts it (the plate), for the whole 15 seconds without a spike.</summary>
    [LiveFact]
    public void Held_arrows_keep_the_ball_of_level_55_off_the_spikes_for_15_seconds()
    {
        using var game = new LiveWindow(AtLevel(55));
        game.Key("Return");
        using var court = new BallCourt(game);
        var steering = new PlateSteering(game, court);
        steering.Play(() => game.Scene == "Level" && game.Analytics().Any(e => e.StartsWith("level_end", StringComparison.Ordinal)), 25);
        var ends = game.Analytics().Where(e => e.StartsWith("level_end", StringComparison.Ordinal)).ToList();
        Assert.True(ends is ["level_end:win"], $"level ends: [{string.Join(", ", ends)}] after {steering.Looks} looks and {steering.Presses} arrow presses");
    }

    /// <summary>The ring's two outlines each read as a band of their own, at least 3 pixels wide, on the start screen's
    /// cream paper and on the white of a level's play area: outward from the focused thing, dark edging, the light
    /// outline, the dark outline, light edging.</summary>
    [LiveTheory]
    [InlineData(1, -138f)]    // Play, from its bottom edge down
    [InlineData(55, -264f)]   // level 55's plate, on white
    public void The_focus_ring_shows_a_light_and_a_dark_band_of_3_pixels_on_pale_paper(int level, float edge)
    {
        using var game = new LiveWindow(AtLevel(level));
        if (level != 1)
        {
            game.Key("Return");
            LiveWindow.Wait(1.2f);
            Assert.Equal("Level", game.Scene);
        }
        // On and back to where the focus starts: Play, or the plate.
        game.Key("Tab");
        game.Key("shift+Tab");
        LiveWindow.Wait(0.3f);
        var (x, y) = LiveWindow.ToWindow(new Vector2(0, edge));
        var outward = game.Column(x, y, y + 24);
        var bands = new string(outward.Select(p => Tone(p)).ToArray());
        Assert.Matches("D+o?L{3,}o?D{3,}o?L", bands);
    }

    /// <summary>D for the ring's dark, L for its white (cream paper is neither), o for anything else.</summary>
    private static char Tone(int p)
    {
        var (r, g, b) = ((p >> 16) & 255, (p >> 8) & 255, p & 255);
        if (Math.Max(r, Math.Max(g, b)) < 70) return 'D';
        return Math.Min(r, Math.Min(g, b)) >= 242 ? 'L' : 'o';
    }

    /// <summary>Presses the keys of the level's keys-only solution, waits as it waits, and sees the level won.</summary>
    private static void Play(LiveWindow game, int level)
    {
        foreach (var line in File.ReadLines(SolutionScripts.PathOf($"level-{level:000}-keys.jsonl")))
        {
            using var doc = JsonDocument.Parse(line);
            var step = doc.RootElement.EnumerateObject().First();
            switch (step.Name)
            {
                case "wait":
                    LiveWindow.Wait(step.Value.GetSingle());
                    break;
                case "key":
                    var key = XKey(step.Value.GetString()!);
                    if (doc.RootElement.TryGetProperty("seconds", out var held)) game.HoldKey(key, held.GetSingle());
                    else game.Key(key);
                    // A frame or two for each key, as the script gives it.
                    LiveWindow.Wait(0.05f);
                    break;
                case "type":
                    game.Type(step.Value.GetString()!);
                    break;
            }
        }
        LiveWindow.Wait(1);
        Assert.Contains("level_end:win", game.Analytics());
    }

    /// <summary>The X name of a script's key (Shift+Tab is shift+Tab).</summary>
    private static string XKey(string chord)
    {
        var shift = chord.StartsWith("Shift+", StringComparison.Ordinal);
        var name = shift ? chord["Shift+".Length..] : chord;
        var x = name switch
        {
            "Enter" => "Return",
            "Plus" => "plus",
            "Minus" => "minus",
            "Space" => "space",
            "Escape" => "Escape",
            _ => name.Length == 1 ? name.ToLower(CultureInfo.InvariantCulture) : name,
        };
        return shift ? "shift+" + x : x;
    }
}
