using Knotwit.Core;

namespace Knotwit.Helpers;

/// <summary>Credits bought coin packs; the purchase handler finds it by the tag "PlayerManager".</summary>
public sealed class CoinManagerHelper : Singleton<CoinManagerHelper>
{
    private int m_Coin;

    public void GetSmallPack() => AddPack(100);
    public void GetMediumPack() => AddPack(200);
    public void GetLargePack() => AddPack(300);

    public void CoinUpdate() => World.Prefs.SetInt(Constants.Coin, m_Coin);

    private void AddPack(int amount) => m_Coin = CoinBalance.Add(World.Prefs, amount);
}
