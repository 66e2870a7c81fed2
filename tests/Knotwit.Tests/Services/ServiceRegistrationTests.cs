/*
 * Checks service setup on a bare World from both sides. KnotwitGame.Register throws while either
 * analytics interface is missing, and LocalServices.AddMissing fills the gaps so that the same
 * call goes through. The order matters: the host's own services go in first, then AddMissing,
 * which has to see them to leave them alone, then Register.
 */
using Knotwit.Engine;
using Knotwit.Platform;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Services;

public class ServiceRegistrationTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_game_refuses_a_world_without_analytics_before_building_any_scene(bool service, bool custom)
    {
        using var world = new World();
        var analytics = new LocalAnalytics(null, world.Trace, world.Logger);
        if (service) world.Services.Add<IAnalyticsService>(analytics);
        if (custom) world.Services.Add<ICustomAnalytics>(analytics);

        var e = Assert.Throws<InvalidOperationException>(() => KnotwitGame.Register(world));

        Assert.StartsWith("Missing analytics services (IAnalyticsService and ICustomAnalytics) for the game", e.Message);
        // An empty list shows that the check runs ahead of scene registration, so a refused world
        // is not left half set up.
        Assert.Empty(world.RegisteredScenes);
    }

    [Fact]
    public void The_desktop_stand_ins_fill_in_only_the_services_the_host_did_not_give()
    {
        using var world = new World();
        var ads = new FakeAds();
        world.Services.Add<IAdService>(ads);

        LocalServices.AddMissing(world);
        KnotwitGame.Register(world);

        Assert.Same(ads, world.Services.Get<IAdService>());
        Assert.IsType<LocalStore>(world.Services.Get<IStoreService>());
        Assert.IsType<LocalShare>(world.Services.Get<IShareService>());
        Assert.IsType<LocalReview>(world.Services.Get<IReviewService>());
        // Both analytics interfaces must lead to one object.
        Assert.Same(world.Services.Get<IAnalyticsService>(), world.Services.Get<ICustomAnalytics>());
        Assert.NotEmpty(world.RegisteredScenes);
    }
}
