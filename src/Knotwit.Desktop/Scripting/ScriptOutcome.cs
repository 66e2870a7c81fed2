namespace Knotwit.Desktop.Scripting;

public enum ScriptEnd
{
    /// <summary>Every step ran.</summary>
    Completed,
    /// <summary>A quit step ended the run.</summary>
    Quit,
    /// <summary>The game asked to quit.</summary>
    GameQuit,
    /// <summary>The window was closed, or the run interrupted, before the script ended.</summary>
    Interrupted,
    /// <summary>A step could not be carried out; <see cref="ScriptOutcome.Message"/> says which and why.</summary>
    Failed,
}

public sealed record ScriptOutcome(ScriptEnd End, string? Message = null)
{
    public bool Succeeded => End is ScriptEnd.Completed or ScriptEnd.Quit or ScriptEnd.GameQuit;
}
