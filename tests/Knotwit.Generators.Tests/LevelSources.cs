/*
 * Turns level texts into a compilation, runs the generator on it and hands back the results for
 * tests to compare. Level fills a source template, and Generate parses the files next to the fixed
 * Game source with the shared Options and References. Run keeps the generator's own diagnostics
 * apart from the updated compilation, whose compile errors must be asked for separately.
 */
using System.Collections.Immutable;
using Knotwit.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Knotwit.Generators.Tests;

/// <summary>A small game in source: just enough of the level base, the kit and the catalogue for the level
/// generator's output to compile, plus the level files a test gives; the generator runs over it as in a build.</summary>
internal static class LevelSources
{
    /// <summary>
    /// The text from Level neither overrides the abstract LevelId and LevelNu nor declares the Kit
    /// method it calls, so such a level compiles only once the generator has added them. Changing
    /// these members means checking the generated code against them.
    /// </summary>
    private const string Game = """
        namespace Knotwit.Engine { public class World { } public class SceneObject { } }
        namespace Knotwit.Helpers { public static class Constants { public const int LevelCount = 100; } }
        namespace Knotwit.Levels
        {
            using Knotwit.Engine;
            public delegate SceneObject Template(World world, SceneObject? parent);
            public abstract class BaseLevel { protected abstract int LevelId { get; set; } protected abstract int LevelNu { get; set; } }
            public interface ILevelTemplate { static abstract SceneObject Build(World world, SceneObject? parent); }
            [System.AttributeUsage(System.AttributeTargets.Class)] public sealed class LevelNumberAttribute(int number) : System.Attribute { public int Number => number; }
            public readonly struct LevelBuilder { }
            public static class LevelKit { public static LevelBuilder For<T>(World w, SceneObject? p, out T level) where T : BaseLevel, new() { level = new T(); return default; } }
            public sealed record LevelClass(System.Type Type, string Hint, string WinText)
            {
                public static LevelClass Of<T>(string hint, string winText) where T : BaseLevel, ILevelTemplate, new() => new(typeof(T), hint, winText);
                public static LevelClass WithoutTemplate<T>(string hint, string winText) where T : BaseLevel, new() => new(typeof(T), hint, winText);
            }
            public static partial class LevelCatalog { }
        }
        """;

    /// <summary>A level file as a maintainer writes it: <paramref name="body"/> replaces its texts and template.</summary>
    public static string Level(string name, string ns = "Knotwit.Levels", string head = "public sealed partial class", string? body = null) => $$"""
        namespace {{ns}};
        using Knotwit.Engine;
        using Knotwit.Levels;
        {{head}} {{name}} : BaseLevel, ILevelTemplate
        {
        {{body ?? Texts}}
            public static SceneObject Build(World world, SceneObject? parent)
            {
                Kit(world, parent, out var level);
                return new SceneObject();
            }
        }
        """;

    /// <summary>
    /// These lines keep four spaces of their own because Level inserts them at the very start of a
    /// line.
    /// </summary>
    public const string Texts = """
            public const string HintText = "A hint";
            public const string WinText = "Well done";
        """;

    public sealed record Run(ImmutableArray<Diagnostic> Diagnostics, Compilation Output, GeneratorDriverRunResult Result)
    {
        /// <summary>The generator's findings as "file: id: message", in the order reported.</summary>
        public string[] Findings => Diagnostics.Select(d =>
            $"{Path.GetFileName(d.Location.SourceTree?.FilePath)}: {d.Id}: {d.GetMessage(System.Globalization.CultureInfo.InvariantCulture)}").ToArray();

        /// <summary>
        /// Single throws on no match as well as on several, so a file that was not generated fails
        /// the test here.
        /// </summary>
        public string Generated(string hintName) =>
            Result.Results.Single().GeneratedSources.Single(s => s.HintName == hintName).SourceText.ToString();
    }

    /// <summary>Runs the level generator over the game and the given files (file name to text).</summary>
    public static Run Generate(params (string File, string Text)[] files)
    {
        // The path given here is what Findings later reads from a diagnostic's location; without
        // it no finding could be tied to its file.
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, Options, path: f.File))
            .Prepend(CSharpSyntaxTree.ParseText(Game, Options, path: "Game.cs"));
        // A library needs no Main method, and the nullable context lets the sources use ? on
        // reference types without warnings.
        var compilation = CSharpCompilation.Create("Fixture", trees, References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Generated files are parsed with the same options as the given ones, since Roslyn rejects
        // a compilation that mixes language versions.
        GeneratorDriver driver = CSharpGeneratorDriver.Create([new LevelListGenerator().AsSourceGenerator()], parseOptions: Options);
        // The driver is immutable, so the results are on the returned instance; without the
        // assignment GetRunResult would know nothing of this run.
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        return new Run(diagnostics, output, driver.GetRunResult());
    }

    private static readonly CSharpParseOptions Options = new(LanguageVersion.Preview);

    /// <summary>
    /// The runtime lists its assembly paths in this one string. Only core libraries are picked from
    /// it, so the sources compile against the .NET that runs the tests.
    /// </summary>
    private static readonly MetadataReference[] References =
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
        .Where(p => Path.GetFileName(p) is "System.Runtime.dll" or "System.Private.CoreLib.dll" or "netstandard.dll" or "System.Collections.dll")
        .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToArray();
}
