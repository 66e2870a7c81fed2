using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Platform;

/// <summary>Finds the outside services the host registered; registers the desktop stand-ins for any that are missing.</summary>
public static class GameServices
{
    public static void EnsureRegistered(World world)
    {
        var settings = Settings(world);
        if (world.Services.Get<IAnalyticsService>() is null)
        {
            var analytics = new LocalAnalytics(world.DataFolder, world.Trace, world.LoggerFactory.CreateLogger("Analytics"), settings.AnalyticsFails);
            world.Services.Add<IAnalyticsService>(analytics);
            world.Services.Add<ICustomAnalytics>(analytics);
        }
    }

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
