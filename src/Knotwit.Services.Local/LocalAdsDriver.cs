using Knotwit.Engine;

namespace Knotwit.Platform;

/// <summary>Steps the advert stand-in once a frame on the main thread, so its events reach the game there.</summary>
public sealed class LocalAdsDriver : Component
{
    internal LocalAds? Owner;

    public override void Update() => Owner?.Tick();
}
