using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>A scene marker with no behaviour of its own.</summary>
public sealed class GameManager : Component
{
}
