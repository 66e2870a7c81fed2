namespace Knotwit.Desktop.Hosting;

public static class ExitCodes
{
    public const int Success = 0;
    /// <summary>The run started and failed: an error in the game, or a script step that could not be done.</summary>
    public const int RunFailed = 1;
    /// <summary>Nothing ran: a bad option or value, or a script that cannot be read or parsed.</summary>
    public const int BadInput = 2;
    /// <summary>Nothing ran: another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunning = 3;
}
