using System.Globalization;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Controllers;

/// <summary>The coin label of the upper bar; re-reads the stored balance every frame, so a change made
/// anywhere shows on the next frame.</summary>
public sealed class UpperBarController : Singleton<UpperBarController>
{
    /// <summary>The balance as read last.</summary>
    public int Coin;
    public TextLabel? CoinText;

    public override void Awake()
    {
        base.Awake();
        if (Object.IsDestroyPending) return;
        CoinUpdate();
    }

    public override void Update() => CoinUpdate();

    public void CoinUpdate()
    {
        Coin = CoinBalance.Read(World.Prefs);
        if (CoinText is not null) CoinText.Text = Coin.ToString(CultureInfo.InvariantCulture);
    }
}
