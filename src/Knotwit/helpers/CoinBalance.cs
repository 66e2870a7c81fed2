using Knotwit.Engine;

namespace Knotwit.Helpers;

/// <summary>
/// The one balance of coins under "coin" (50 when absent). A stored negative balance counts as none; additions
/// stop at the largest int instead of wrapping round, and a spend never takes the balance under 0.
/// </summary>
public static class CoinBalance
{
    public static int Read(PreferenceStore prefs) => Math.Max(0, prefs.GetInt(Constants.Coin, Constants.DefaultPoints));

    /// <summary>Adds <paramref name="coins"/> to the stored balance and stores the sum; returns it.</summary>
    public static int Add(PreferenceStore prefs, int coins)
    {
        var sum = (int)Math.Clamp((long)Read(prefs) + coins, 0, int.MaxValue);
        prefs.SetInt(Constants.Coin, sum);
        return sum;
    }
}
