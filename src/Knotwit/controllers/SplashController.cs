using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>A scene marker with no behaviour of its own.</summary>
public sealed class SplashController : Component
{
}
