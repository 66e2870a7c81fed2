using Knotwit.Engine;

namespace Knotwit;

/// <summary>The game's entry points for hosts: registers the scenes and opens the first scene.</summary>
public static class KnotwitGame
{
    public const string Title = "Knotwit";

    /// <summary>Registers every scene of the game in <paramref name="world"/>; the first registered is the first shown.
    /// The host registers the outside services first.</summary>
    public static void Register(World world)
    {
        // Every level reports to analytics; without it the first level would fail, far from the cause.
        if (world.Services.Get<Platform.IAnalyticsService>() is null || world.Services.Get<Platform.ICustomAnalytics>() is null)
            throw new InvalidOperationException(
                "Missing analytics services (IAnalyticsService and ICustomAnalytics) for the game: the host registers the outside services before the game.");
        Scenes.SceneCatalog.RegisterAll(world);
        UI.SaveProblemNotice.Create(world);
    }

    public static string FirstScene(World world) => world.RegisteredScenes[0];

    /// <summary>Opens level <paramref name="levelNumber"/> as its level-list icon does (a QA shortcut for scripts).</summary>
    public static void OpenLevel(World world, int levelNumber)
    {
        Core.LevelList.Choose(world, levelNumber - 1);
        world.LoadScene("Level");
    }
}
