/*
 * Fills a world's service registry so that game code can ask for analytics, review, adverts, store
 * and sharing by interface. EnsureRegistered adds a local implementation only where a lookup
 * returns null, so services the host registers beforehand are kept. The accessors at the end read
 * the same registry and rely on that registration having happened.
 */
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
            // One object serves both analytics interfaces, so standard and custom events share one
            // log and one lock. ICustomAnalytics is added only in this branch, so a host that
            // brings its own IAnalyticsService must register that interface too.
            var analytics = new LocalAnalytics(world.DataFolder, world.Trace, world.LoggerFactory.CreateLogger("Analytics"), settings.AnalyticsFails);
            world.Services.Add<IAnalyticsService>(analytics);
            world.Services.Add<ICustomAnalytics>(analytics);
        }
        if (world.Services.Get<IReviewService>() is null)
            world.Services.Add<IReviewService>(new LocalReview(world, settings, world.LoggerFactory.CreateLogger("Review")));
        if (world.Services.Get<IAdService>() is null)
            world.Services.Add<IAdService>(new LocalAds(world, settings, world.LoggerFactory.CreateLogger("Ads")));
        if (world.Services.Get<IStoreService>() is null)
            world.Services.Add<IStoreService>(LocalStore.Create(world, settings, world.LoggerFactory.CreateLogger("Store")));
        if (world.Services.Get<IShareService>() is null)
            world.Services.Add<IShareService>(new LocalShare(world, world.LoggerFactory.CreateLogger("Share")));
    }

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
