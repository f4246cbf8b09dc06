using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Wildmarch.Tests.Layers;

/// <summary>
/// A few types written in a test under the game's namespaces and folders, compiled as the game is: a break of the
/// rules, for a guard to read and name as it would name it in the game.
/// </summary>
internal sealed class Fixture
{
    private static readonly MetadataReference[] Framework =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path =>
                Path.GetFileName(path) is "System.Runtime.dll" or "System.Private.CoreLib.dll"
                || Path.GetFileName(path).StartsWith("System.Collections", StringComparison.Ordinal)
                || Path.GetFileName(path) == "System.Linq.dll"
            )
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    private static int s_compiled;

    private Fixture(IReadOnlyList<(string File, string Text)> sources, byte[] image)
    {
        Sources = sources;
        Image = image;
    }

    /// <summary>Each source by its file, as it would lie in <c>src/Wildmarch.Game</c>: "Screens/Events/Dice/DiceCell.cs".</summary>
    public IReadOnlyList<(string File, string Text)> Sources { get; }

    /// <summary>The compiled assembly.</summary>
    public byte[] Image { get; }

    private Assembly? _loaded;

    public Assembly Load() => _loaded ??= Assembly.Load(Image);

    // What the game's projects import in every file.
    private const string IMPLICIT =
        "global using System;\nglobal using System.Collections.Generic;\nglobal using System.Linq;";

    public static Fixture Compile(params (string File, string Text)[] sources)
    {
        sources = [("GlobalUsings.cs", IMPLICIT), .. sources];
        var compilation = CSharpCompilation.Create(
            $"Fixture{Interlocked.Increment(ref s_compiled)}",
            sources.Select(source => CSharpSyntaxTree.ParseText(source.Text, path: source.File)),
            Framework,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
        using var image = new MemoryStream();
        var emitted = compilation.Emit(image);
        Assert.True(
            emitted.Success,
            "The fixture does not compile:\n"
                + string.Join("\n", emitted.Diagnostics.Where(d => d.Severity == DiagnosticSeverity.Error))
        );
        return new Fixture(sources, image.ToArray());
    }
}
