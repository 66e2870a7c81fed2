namespace Knotwit.Desktop.Tests.Support;

/// <summary>The repository these tests were built from: the folder above the test run that holds Knotwit.sln.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The one version the build stamps on everything, as Directory.Build.props writes it.</summary>
    public static string Version { get; } =
        System.Xml.Linq.XDocument.Load(File("Directory.Build.props")).Descendants("Version").Single().Value;

    /// <summary>A path below the root.</summary>
    public static string File(params string[] parts) => Path.Join([Root, .. parts]);

    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (System.IO.File.Exists(Path.Join(d.FullName, "Knotwit.sln"))) return d.FullName;
        }
        throw new DirectoryNotFoundException("The repository root (Knotwit.sln) was not found above " + AppContext.BaseDirectory);
    }
}
