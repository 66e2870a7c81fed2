using System.Globalization;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Controllers;

/// <summary>The coin label of the upper bar; re-reads the stored balance every frame, so a change made
/// anywhere shows on the next frame. Coins that arrive are counted up over <see cref="CountSeconds"/>, the label
/// swelling a little as they land; coins spent show at once.</summary>
public sealed class UpperBarController : Singleton<UpperBarController>
{
    /// <summary>Digits the label holds at the size it was built with; a longer balance shrinks the text to stay
    /// on one line inside the pill.</summary>
    public const int DigitsAtFullSize = 4;
    public const float CountSeconds = 0.6f;
    private const float Swell = 0.25f;

    /// <summary>The balance as read last.</summary>
    public int Coin;
    public TextLabel? CoinText;

    private float m_FullFontSize;
    private bool m_Shown;
    private long m_Displayed;
    private long m_CountFrom;
    private float m_CountTime = CountSeconds;
    private System.Numerics.Vector3 m_RestPosition;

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
        if (CoinText is null)
        {
            Coin = coin;
            return;
        }
        if (!m_Shown)
        {
            // The scene builder may hand over the label after this component wakes: its first size is the full one.
            m_FullFontSize = CoinText.FontSize;
            m_RestPosition = CoinText.Object.LocalPosition;
            m_Shown = true;
            Coin = coin;
            Show(coin);
            return;
        }
        if (coin != Coin)
        {
            if (coin > m_Displayed)
            {
                m_CountFrom = m_Displayed;
                m_CountTime = 0;
            }
            else
            {
                m_CountTime = CountSeconds;
                Show(coin);
            }
            Coin = coin;
        }
        if (m_CountTime >= CountSeconds) return;
        m_CountTime = MathF.Min(CountSeconds, m_CountTime + Time.DeltaTime);
        var p = m_CountTime / CountSeconds;
        var shown = m_CountFrom + (long)MathF.Round((Coin - m_CountFrom) * Tween.Apply(Ease.OutQuad, p));
        // Only a changed number is written out again, so a settled screen builds no new text each frame.
        if (shown != m_Displayed || p >= 1) Show(p >= 1 ? Coin : shown);
        var swell = 1 + Swell * MathF.Sin(MathF.PI * p);
        CoinText.Object.LocalScale = new System.Numerics.Vector3(swell, swell, 1);
        // The label swells from the edge its text is set against (the coin's side), not from its middle, so the
        // growing digits never reach over the coin.
        var side = CoinText.Alignment switch { TextAlign.Left => 1, TextAlign.Right => -1, _ => 0 };
        var half = (CoinText.Object.GetComponent<RectTransform>()?.Size.X ?? 0) / 2;
        CoinText.Object.LocalPosition = m_RestPosition with { X = m_RestPosition.X + side * (swell - 1) * half };
    }

    private void Show(long coin)
    {
        m_Displayed = coin;
        var text = coin.ToString(CultureInfo.InvariantCulture);
        CoinText!.Text = text;
        CoinText.Wrap = false;
        CoinText.FontSize = m_FullFontSize * Math.Min(1f, DigitsAtFullSize / (float)text.Length);
    }
}
