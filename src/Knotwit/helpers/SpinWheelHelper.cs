using System.Numerics;
using Knotwit.Advertising;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Microsoft.Extensions.Logging;

namespace Knotwit;

/// <summary>
/// The prize wheel. A rewarded advert starts a spin from the recorded starting angle: the speed (degrees per
/// frame) starts at 1, grows by 0.5 a frame until it reaches the peak picked for this spin, then falls by 0.15 a
/// frame; the frame after it reaches 0 the wheel is stopped and the pointer reads the segment under it. The prize
/// popup goes through the scene's popup host; the spin and no-thanks controls are hidden from the spin until
/// 0.75 s after that popup is closed. Motion is counted in frames, not seconds.
/// </summary>
public sealed class SpinWheelHelper : Component
{
    public const string TagName = Tags.SpinWheel;
    public const float Reducer = 0.15f;
    public const float Acceleration = 0.5f;
    public const float ControlsReturnAfter = 0.75f;

    /// <summary>The peak speeds a spin picks from, each index equally likely.</summary>
    public static readonly IReadOnlyList<float> PeakSpeeds = [51.8f, 46.5f, 47.8f, 44.8f, 41.8f, 51.8f, 41.8f];

    private bool m_Rewarded;
    private float m_Multiplier = 1;
    public SceneObject? Wheel;
    public bool IsStoped;
    private bool m_Decrease;
    private Vector3 m_StartRot;
    public Pin? Pin;
    public SceneObject? SpinAdButton;
    public SceneObject? Nothanks;
    public LevelSkipController? LevelSkipController;
    public SceneObject? PopUpBg;
    private float m_RandomIndex;
    private bool m_Subscribed;
    private FxSoundController? m_Fx;

    /// <summary>The wheel is turning after a reward.</summary>
    public bool Rewarded => m_Rewarded;

    /// <summary>Current speed in degrees per frame.</summary>
    public float Multiplier => m_Multiplier;

    public bool Decreasing => m_Decrease;

    /// <summary>The peak speed of the coming (or current) spin.</summary>
    public float PeakSpeed => m_RandomIndex;

    public Vector3 StartRotation => m_StartRot;

    public override void Start()
    {
        AdsManager.OnRewarded += SpinReward;
        m_Subscribed = true;
        PicRandomPoint();
        if (Wheel is not null) m_StartRot = Wheel.LocalEulerAngles;
    }

    public override void OnDestroy()
    {
        if (m_Subscribed) AdsManager.OnRewarded -= SpinReward;
        m_Subscribed = false;
    }

    /// <summary>The spin control: a spin costs one rewarded advert. Ignored while the wheel is busy.</summary>
    public void SpinButtonOnClick()
    {
        if (m_Rewarded || IsStoped) return;
        AdsManager.ShowRewardedAd();
    }

    /// <summary>The reward event: the spin starts on the main thread, through the job queue.</summary>
    public void SpinReward()
    {
        if (MainThreadQueue.Wkr is not { } queue)
        {
            Log.LogWarning("The spin wheel got a reward but its scene has no main-thread queue; the spin cannot start.");
            return;
        }
        queue.AddJob(() =>
        {
            // A reward arriving mid-spin does not restart the turning wheel.
            if (!IsAlive || m_Rewarded || IsStoped) return;
            if (Wheel is not null) Wheel.LocalEulerAngles = m_StartRot;
            m_Rewarded = true;
        });
    }

    /// <summary>The no-thanks control: on to the next level. The level before the wheel, won or skipped, is on record already.</summary>
    public void nothanks() => LevelSkipController?.LoadNextLevel();

    public void BtnActive() => Schedule(ActiveBtns, ControlsReturnAfter);

    public void ActiveBtns()
    {
        SpinAdButton?.SetActive(true);
        Nothanks?.SetActive(true);
    }

    public void ResetSpin()
    {
        m_Multiplier = 1;
        IsStoped = false;
        m_Decrease = false;
        PicRandomPoint();
    }

    public void PicRandomPoint() => m_RandomIndex = PeakSpeeds[World.Random.Range(0, PeakSpeeds.Count)];

    /// <summary>One step of the turning wheel.</summary>
    public void spin()
    {
        SpinAdButton?.SetActive(false);
        Nothanks?.SetActive(false);
        if (m_Multiplier > 0) Wheel?.Rotate(new Vector3(0, 0, -m_Multiplier));
        else IsStoped = true;
        if (m_Multiplier < m_RandomIndex && !m_Decrease) m_Multiplier += Acceleration;
        else
        {
            m_Decrease = true;
            if (m_Multiplier > 0) m_Multiplier -= Reducer;
        }
        if (IsStoped) m_Rewarded = false;
    }

    public override void Update()
    {
        if (m_Rewarded) spin();
        if (Pin is null) return;
        if (Pin.Hint_30) { Award(PopupController.Instance.Thirtyhints, 30); Pin.Hint_30 = false; ResetSpin(); }
        if (Pin.Hint_100) { Award(PopupController.Instance.Tryagain, 0); Pin.Hint_100 = false; ResetSpin(); }
        if (Pin.Hint_10) { Award(PopupController.Instance.Tenhints, 10); Pin.Hint_10 = false; ResetSpin(); }
        if (Pin.TryAgain) { Award(PopupController.Instance.Tryagain, 0); Pin.TryAgain = false; ResetSpin(); }
        if (Pin.Hint_5) { Award(PopupController.Instance.Fivehints, 5); Pin.Hint_5 = false; ResetSpin(); }
    }

    private void Award(Action openPopup, int coins)
    {
        PopUpBg?.SetActive(true);
        openPopup();
        if (coins <= 0) return;
        CoinBalance.Add(World.Prefs, coins);
        World.Kept(ref m_Fx, FxSoundController.TagName)?.FxSound_winCoin();
    }
}
