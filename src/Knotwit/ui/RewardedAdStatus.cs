using Knotwit.Advertising;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>A line under a rewarded-advert control that says so while no advert is ready, so a press that does
/// nothing is not a mystery: first that one is on its way, and after <see cref="NoVideoAfter"/> seconds that there
/// is none for now. A press of the control (<see cref="Retry"/>) waits afresh. Blank while the control is hidden
/// (the wheel hides its button while it spins).</summary>
public sealed class RewardedAdStatus : Component
{
    public const string Waiting = "The advert is on its way…";
    public const string NoVideo = "No video right now. Try again soon.";
    public const float NoVideoAfter = 4;

    public TextLabel? Label;

    /// <summary>The control this line is about; null for one that always shows.</summary>
    public SceneObject? Control;

    private float m_Waited;

    public void Retry() => m_Waited = 0;

    public override void Update()
    {
        if (Label is null) return;
        if (Control is { } c && !c.ActiveInHierarchy)
        {
            Label.Text = "";
            return;
        }
        if (AdsManager.RewardedAdLoaded())
        {
            m_Waited = 0;
            Label.Text = "";
            return;
        }
        m_Waited += Time.DeltaTime;
        Label.Text = m_Waited < NoVideoAfter ? Waiting : NoVideo;
    }

    /// <summary>Puts the line under <paramref name="control"/>, whose presses restart the wait.</summary>
    public static RewardedAdStatus For(Button control, TextLabel label)
    {
        var status = label.Object.AddComponent<RewardedAdStatus>();
        status.Label = label;
        status.Control = control.Object;
        control.OnClick.AddListener(status.Retry);
        return status;
    }
}
