using Knotwit.Advertising;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>A line under a rewarded-advert control that says so while no advert is ready, so a press that does
/// nothing is not a mystery.</summary>
public sealed class RewardedAdStatus : Component
{
    public const string Waiting = "The advert is on its way…";

    public TextLabel? Label;

    public override void Update()
    {
        if (Label is not null) Label.Text = AdsManager.RewardedAdLoaded() ? "" : Waiting;
    }
}
