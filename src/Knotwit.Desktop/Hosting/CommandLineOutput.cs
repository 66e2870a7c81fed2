namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Where the command line's own output (the usage, the version, why nothing started) can be seen. The Windows
/// program is a windowed one, started without a console: from a console (Command Prompt, PowerShell) it joins that
/// console so its lines show there; given files or pipes, it writes to those; started from Explorer or a shortcut
/// there is nowhere, so the one refusal a player can meet there, a second copy, is shown in a message box instead.
/// Elsewhere the program has the streams it was started with.
/// </summary>
public static class CommandLineOutput
{
    public enum Where
    {
        /// <summary>The streams the program was started with (a terminal, files, pipes).</summary>
        Inherited,
        /// <summary>The console of the program it was started from, joined at start.</summary>
        ParentConsole,
        /// <summary>No console and no streams: what is written is lost.</summary>
        Nowhere,
    }

    /// <summary>Decides, and on Windows joins the parent's console where that is the answer. Call before anything
    /// is written to the console, which opens its streams on first use.</summary>
    public static Where Prepare() =>
        Choose(OperatingSystem.IsWindows(), WindowsConsole.HasStandardOutput, WindowsConsole.AttachToParent);

    /// <param name="hasStreams">Whether output or error already goes somewhere; asked only on Windows.</param>
    /// <param name="attachToParent">Joins the parent's console; false where it has none. Tried only when there
    /// are no streams, so that output sent to a file stays there.</param>
    internal static Where Choose(bool windows, Func<bool> hasStreams, Func<bool> attachToParent)
    {
        if (!windows || hasStreams()) return Where.Inherited;
        return attachToParent() ? Where.ParentConsole : Where.Nowhere;
    }

    /// <summary>Whether what the run said is shown in a message box: only a second copy's refusal, only where
    /// nothing else would show it. A player who opens the game while it runs otherwise sees nothing happen.</summary>
    internal static bool ShowsInBox(Where where, int exitCode) => where == Where.Nowhere && exitCode == ExitCodes.AlreadyRunning;

    /// <summary>The lines as a box says them: without the program's name in front, starting with a capital.</summary>
    internal static string BoxText(string said)
    {
        var lines = said.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.StartsWith(Prefix, StringComparison.Ordinal) ? l[Prefix.Length..] : l);
        var text = string.Join('\n', lines);
        return text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
    }

    private const string Prefix = "knotwit: ";

    /// <summary>Runs the program's command line, showing the refusal in a box where nothing else would.</summary>
    /// <param name="showBox">Shows the box's text; the system's message box unless a test listens.</param>
    public static int Run(Where where, Func<TextWriter, TextWriter, int> run, Action<string>? showBox = null)
    {
        if (where != Where.Nowhere) return run(Console.Out, Console.Error);
        var said = new StringWriter();
        // Lines may come from more than one thread; the refusal is the only one read back.
        var writer = TextWriter.Synchronized(said);
        var code = run(writer, writer);
        if (ShowsInBox(where, code)) (showBox ?? (text => WindowsConsole.ShowMessage("Knotwit", text)))(BoxText(said.ToString()));
        return code;
    }
}
