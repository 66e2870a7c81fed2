using System.Globalization;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Controllers;

/// <summary>The coin label of the upper bar; re-reads the stored balance every frame, so a change made
/// anywhere shows on the next frame.</summary>
public sealed class UpperBarController : Singleton<UpperBarController>
{
    /// <summary>Digits the label holds at the size it was built with; a longer balance shrinks the text to stay
    /// on one line inside the pill.</summary>
    public const int DigitsAtFullSize = 5;

    /// <summary>The balance as read last.</summary>
    public int Coin;
    public TextLabel? CoinText;

    private float m_FullFontSize;
    private bool m_Shown;

    public override void Awake()
    {
        base.Awake();
        if (Object.IsDestroyPending) return;
        CoinUpdate();
    }

    public override void Update() => CoinUpdate();

    public void CoinUpdate()
    {
        var coin = CoinBalance.Read(World.Prefs);
        // Only a changed balance is written out again, so a settled screen builds no new text each frame.
        if (m_Shown && coin == Coin) return;
        Coin = coin;
        if (CoinText is null) return;
        // The scene builder may hand over the label after this component wakes: its first size is the full one.
        if (!m_Shown) m_FullFontSize = CoinText.FontSize;
        m_Shown = true;
        var text = coin.ToString(CultureInfo.InvariantCulture);
        CoinText.Text = text;
        CoinText.Wrap = false;
        CoinText.FontSize = m_FullFontSize * Math.Min(1f, DigitsAtFullSize / (float)text.Length);
    }
}
