/*
 * Runs the schema generator on a small source text in memory and checks that a field of a type
 * that frames cannot hold yields a single error.
 */
using FloppyFray.Simulation.Generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace FloppyFray.Simulation.Tests;

public sealed class GeneratorTests
{
    [Theory]
    [InlineData("float")]
    [InlineData("string")]
    [InlineData("int[]")]
    [InlineData("FrameList<double>")]
    public void A_field_that_a_frame_cannot_hold_is_one_error_at_that_field(string type)
    {
        var source = CSharpSyntaxTree.ParseText($$"""
            using FloppyFray.Simulation.Framework;

            [Component(1)]
            public partial struct Balloon
            {
                public FixedPoint size;
                public {{type}} air;
            }

            public readonly partial struct FrameEvents;
            """);
        // The core library holds the basic types, but a compiled library refers to them through
        // System.Runtime, so the toy needs both.
        var runtime = Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.Runtime.dll");
        string[] libraries = [runtime, typeof(object).Assembly.Location, typeof(Frame).Assembly.Location];
        var compilation = CSharpCompilation.Create(
            "Toy", [source], libraries.Select(path => MetadataReference.CreateFromFile(path)));

        var result = CSharpGeneratorDriver.Create(new SchemaGenerator()).RunGenerators(compilation).GetRunResult();

        var error = Assert.Single(result.Diagnostics);
        Assert.Equal(("FF0001", DiagnosticSeverity.Error), (error.Id, error.Severity));
        // The error's span must cover just the field's name, not its type or the whole struct.
        Assert.Equal("air", source.GetText().ToString(error.Location.SourceSpan));
    }
}
