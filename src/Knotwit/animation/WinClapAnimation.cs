using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit;

/// <summary>The win sound, the clap overlay and the confetti burst. Its creation step does not register it, so its
/// instance is found by search on first use.</summary>
public sealed class WinClapAnimation : Singleton<WinClapAnimation>
{
    public SceneObject? Clap;
    public WinBurst? Burst;
    private FxSoundController? m_Fx;

    public override void Awake() => Clap?.SetActive(false);

    public void activeClapAnimation()
    {
        World.Kept(ref m_Fx, Tags.FxSoundController)?.FxSound_Win();
        Clap?.SetActive(true);
        Burst?.Play();
    }
}
