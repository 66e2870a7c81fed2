using System.Globalization;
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

    /// <remarks>Level 55 is not replayed here: its held arrows are timed to a bouncing ball, and key holds sent through
    /// X do not keep the script's timing closely enough; its keys script is played by the script players.</remarks>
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
