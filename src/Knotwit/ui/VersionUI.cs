using Knotwit.Engine;

namespace Knotwit.UI;

public sealed class VersionUI : Component
{
    /// <summary>What the start screen shows: the build's version.</summary>
    public const string Version = "v" + GameVersion.Text;

    public override void Start()
    {
        if (Object.GetComponent<TextLabel>() is { } label) label.Text = Version;
    }
}
