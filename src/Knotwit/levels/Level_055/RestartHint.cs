namespace Knotwit.Levels.Level_055;

/// <summary>A hint bought on level 55 before a restart: the restart reloads the scene, and the player must not
/// pay again for the hint they already have. Kept for the run, read once by the rebuilt level.</summary>
internal sealed class RestartHint
{
    private bool m_Bought;

    public static void Keep(World world) =>
        world.Services.GetOrAdd<RestartHint>().m_Bought = PopupController.HasInstance && PopupController.Instance.Hint;

    public static void Restore(World world)
    {
        var carry = world.Services.GetOrAdd<RestartHint>();
        if (!carry.m_Bought) return;
        carry.m_Bought = false;
        PopupController.Instance.Hint = true;
    }
}
