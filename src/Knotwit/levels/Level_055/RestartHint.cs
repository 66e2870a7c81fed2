namespace Knotwit.Levels.Level_055;

/// <summary>A hint bought on level 55 before a restart: the restart reloads the scene, and the player must not
/// pay again for the hint they already have. Kept for the run, read once by the rebuilt level.</summary>
internal static class RestartHint
{
    private sealed class Run
    {
        public bool Bought;
    }

    public static void Keep(World world) =>
        RunState<Run>.Of(world).Bought = PopupController.HasInstance && PopupController.Instance.Hint;

    public static void Restore(World world)
    {
        var run = RunState<Run>.Of(world);
        if (!run.Bought) return;
        run.Bought = false;
        if (PopupController.HasInstance) PopupController.Instance.Hint = true;
    }
}
