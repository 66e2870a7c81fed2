using Knotwit.Engine;

namespace Knotwit.Platform;

/// <summary>Finds the outside services the host registered before the game, and the settings it gave them.</summary>
public static class GameServices
{
    /// <summary>
    /// Gets the registered settings, or creates and registers a default set on first use. Later
    /// callers, and the local services built from it, therefore share one instance.
    /// </summary>
    public static ServiceSettings Settings(World world)
    {
        var s = world.Services.Get<ServiceSettings>();
        if (s is null)
        {
            s = new ServiceSettings();
            world.Services.Add(s);
        }
        return s;
    }

    public static IAnalyticsService Analytics(World world) => world.Services.Require<IAnalyticsService>();
    public static ICustomAnalytics CustomAnalytics(World world) => world.Services.Require<ICustomAnalytics>();
}
