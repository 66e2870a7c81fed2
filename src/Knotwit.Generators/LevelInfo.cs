using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Knotwit.Generators;

/// <summary>What the build needs to know of one level class: where it is, its number and which of the
/// required parts it has.</summary>
internal sealed class LevelInfo
{
    public const string BaseLevel = "Knotwit.Levels.BaseLevel";
    private const string TemplateInterface = "Knotwit.Levels.ILevelTemplate";
    private const string NumberAttribute = "Knotwit.Levels.LevelNumberAttribute";
    public const string HintField = "HintText";
    public const string WinTextField = "WinText";

    private static readonly Regex s_Name = new(@"^Level_(\d{3})$", RegexOptions.CultureInvariant);

    private LevelInfo(INamedTypeSymbol type)
    {
        Name = type.Name;
        FullName = type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        Namespace = type.ContainingNamespace.IsGlobalNamespace ? null : type.ContainingNamespace.ToDisplayString();
        var m = s_Name.Match(Name);
        if (m.Success) Number = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        else if (type.GetAttributes().FirstOrDefault(a => a.AttributeClass?.ToDisplayString() == NumberAttribute) is { } attr
                 && attr.ConstructorArguments.Length == 1 && attr.ConstructorArguments[0].Value is int n) Number = n;
        IsPartial = type.ContainingType is null && type.DeclaringSyntaxReferences.All(r =>
            r.GetSyntax() is ClassDeclarationSyntax c && c.Modifiers.Any(SyntaxKind.PartialKeyword));
        HasTemplate = type.AllInterfaces.Any(i => i.ToDisplayString() == TemplateInterface);
        HasHint = HasTextConstant(type, HintField);
        HasWinText = HasTextConstant(type, WinTextField);
        // A level spread over several files is reported at its own file (Level_NNN.cs), else at the first.
        Location = type.Locations.FirstOrDefault(l => System.IO.Path.GetFileName(l.SourceTree?.FilePath ?? "").StartsWith("Level_"))
                   ?? type.Locations.FirstOrDefault() ?? Location.None;
    }

    public string Name { get; }
    public string FullName { get; }
    public string? Namespace { get; }
    /// <summary>From the name, or from the number attribute of a level kept under another name; null when neither.</summary>
    public int? Number { get; }
    public bool IsPartial { get; }
    public bool HasTemplate { get; }
    public bool HasHint { get; }
    public bool HasWinText { get; }
    public Location Location { get; }

    /// <summary>The level class declared by <paramref name="type"/>, or null when it is not one.</summary>
    public static LevelInfo? Of(INamedTypeSymbol? type) =>
        type is { IsAbstract: false, IsGenericType: false, TypeKind: TypeKind.Class } && DerivesFromBaseLevel(type) ? new LevelInfo(type) : null;

    private static bool DerivesFromBaseLevel(INamedTypeSymbol type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.ToDisplayString() == BaseLevel) return true;
        }
        return false;
    }

    private static bool HasTextConstant(INamedTypeSymbol type, string name) =>
        type.GetMembers(name).OfType<IFieldSymbol>().Any(f => f.IsConst && f.Type.SpecialType == SpecialType.System_String);
}
