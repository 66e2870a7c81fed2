using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Platform;

/// <summary>Registers the desktop stand-ins for whichever outside services the host has not registered itself,
/// set up by the run's <see cref="ServiceSettings"/>. Called before the game registers its scenes.</summary>
public static class LocalServices
{
    public static void AddMissing(World world)
    {
        var settings = GameServices.Settings(world);
        if (world.Services.Get<IAnalyticsService>() is null)
        {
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
}
