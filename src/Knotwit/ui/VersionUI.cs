/*
 * Writes the version constant into the label on its own object at start, and does nothing if there
 * is none.
 */
using Knotwit.Engine;

namespace Knotwit.UI;

public sealed class VersionUI : Component
{
    public const string Version = "v1.0.4 (31)";

    public override void Start()
    {
        if (Object.GetComponent<TextLabel>() is { } label) label.Text = Version;
    }
}
