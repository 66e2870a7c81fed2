using Knotwit.Controllers;
using Knotwit.Engine;

namespace Knotwit;

/// <summary>Hides the lower bar's buttons while the coming-soon screen exists: there is nothing to hint or skip.</summary>
public sealed class CommingSoonController : Component
{
    private LowerbarController? m_LowerbarController;

    public override void Awake()
    {
        m_LowerbarController = LowerbarController.Find(World);
        m_LowerbarController?.ClearLowerBar();
    }

    public override void OnDestroy()
    {
        if (m_LowerbarController is { IsAlive: true } bar) bar.ResetLoweBar();
    }
}
