using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit;

/// <summary>The wheel's fixed pointer: once the wheel has stopped, the tag of the segment in its trigger area sets
/// the matching result flag, which the wheel turns into a prize.</summary>
public sealed class Pin : Component, ITriggerStay2D
{
    public SpinWheelHelper? SpinScript;
    public bool Hint_10;
    public bool Hint_30;
    public bool Hint_100;
    public bool TryAgain;
    public bool Hint_5;

    public void OnTriggerStay2D(Collider2D other)
    {
        if (SpinScript is not { IsStoped: true }) return;
        switch (other.Object.Tag)
        {
            case "30": Log.LogDebug("30"); Hint_30 = true; break;
            case "10": Log.LogDebug("10"); Hint_10 = true; break;
            case "100": Log.LogDebug("100"); Hint_100 = true; break;
            case "TryAgain": Log.LogDebug("ta"); TryAgain = true; break;
            case "5": Log.LogDebug("5"); Hint_5 = true; break;
            default: Log.LogDebug("Error pin trigger"); break;
        }
    }
}
