using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit;

/// <summary>The win sound and the clap overlay. Its creation step does not register it, so its
/// instance is found by search on first use.</summary>
public sealed class WinClapAnimation : Singleton<WinClapAnimation>
{
    public SceneObject? Clap;

    public override void Awake() => Clap?.SetActive(false);

    public void activeClapAnimation()
    {
        World.FindWithTag(Tags.FxSoundController)?.GetComponent<FxSoundController>()?.FxSound_Win();
        Clap?.SetActive(true);
    }
}
