/*
 * Turns methods marked Event, and the methods of types marked Signal, into C# source text. For
 * events it writes a lookup from id to type, a raiser that fills in a raised event, and a class
 * whose fields mirror the raiser's parameters. For signals it writes methods that call each
 * receiver in turn. Both entry points give an empty string when nothing is marked, and the level
 * passed to Lines must match the indentation of its place in the template.
 */
using Microsoft.CodeAnalysis;
using static FloppyFray.Simulation.Generator.Code;

namespace FloppyFray.Simulation.Generator;

/// <summary>Writes the record and the raiser of each event, and the raiser of each signal.</summary>
internal static class MessageWriter
{
    /// <summary>
    /// Prime counts on from here by event id, so ids 0, 1 and 2 start their hashes from 37, 41 and
    /// 43.
    /// </summary>
    private const int FirstEventSeed = 37;

    public static string WriteEvents(List<INamedTypeSymbol> types)
    {
        // Sorting by id keeps the output independent of the order of the types. Ids must be
        // unique, as a repeated one would give the generated switch a duplicate arm, which does
        // not compile.
        var raisers = types.SelectMany(Methods).Where(method => method.Attribute("Event") is not null)
            .OrderBy(Id).ToList();
        return raisers.Count == 0 ? "" : $$"""
            partial struct FrameEvents
            {
                public static System.Type GetEventType(int eventID) => eventID switch
                {
                    {{Lines(2, raisers.Select(raiser => $"{Id(raiser)} => typeof(Event{raiser.Name}),"))}}
                    _ => throw new System.ArgumentOutOfRangeException(nameof(eventID)),
                };

                {{Lines(1, raisers.Select(EventRaiser))}}
            }

            {{Lines(0, raisers.Select(EventRecord))}}
            """;
    }

    public static string WriteSignals(List<INamedTypeSymbol> types)
    {
        var handlers = types.Where(type => type.Attribute("Signal") is not null).SelectMany(Methods).ToList();
        return handlers.Count == 0 ? "" : $$"""
            partial struct FrameSignals
            {
                {{Lines(1, handlers.Select(SignalRaiser))}}
            }
            """;
    }

    /// <summary>
    /// Raise may give null, and then the generated method leaves without storing its arguments.
    /// </summary>
    private static string EventRaiser(IMethodSymbol raiser) => $$"""
        public partial void {{raiser.Name}}({{Parameters(raiser.Parameters)}})
        {
            if (f.Raise<Event{{raiser.Name}}>() is not { } raised)
                return;

            {{Lines(1, raiser.Parameters.Select(parameter => $"raised.{parameter.Name} = {parameter.Name};"))}}
        }

        """;

    /// <summary>
    /// The full hash covers all fields, but Subject only those that Subjects picks, so EventLedger
    /// can match a repeat whose other values have shifted. With an int 5 and an enum value 2,
    /// Subject is 5 * 31 + 2 = 157; with nothing picked it is 0.
    /// </summary>
    private static string EventRecord(IMethodSymbol raiser)
    {
        var fields = raiser.Parameters.Select(field => (field.Name, Type: new FieldType(field.Type))).ToList();
        return $$"""
            public sealed class Event{{raiser.Name}} : SimulationEvent
            {
                {{Lines(1, fields.Select(field => $"public {field.Type.Name} {field.Name};"))}}

                public override int Id => {{Id(raiser)}};

                public override bool IsSynced => {{(raiser.Attribute("Event")!.Flag("Synced") ? "true" : "false")}};

                public override int Subject => HashSubject();

                public override int GetHashCode()
                {
                    {{Hash(Prime(FirstEventSeed, Id(raiser)), fields)}}
                    return hash;
                }

                private int HashSubject()
                {
                    {{Hash(0, fields.SelectMany(field => Subjects(field.Name, field.Type)))}}
                    return hash;
                }
            }

            """;
    }

    /// <summary>
    /// The values that say whom and what an event is about; a rollback leaves these alone and shifts the rest.
    /// </summary>
    private static IEnumerable<(string, FieldType)> Subjects(string value, FieldType type) => type switch
    {
        { Shape: Shape.Entity or Shape.Enum } or { Name: "int" or "bool" } => [(value, type)],
        { Symbol: INamedTypeSymbol symbol } when Record.From(symbol) is { IsComponent: false } record => record.Fields
            .Where(field => field.Type.Shape is Shape.Entity or Shape.Enum)
            .Select(field => ($"{value}.{field.Name}", field.Type)),
        _ => [],
    };

    /// <summary>
    /// The first parameter is dropped from the signature but still passed by name, so a handler
    /// must call it f, the frame that the struct holds.
    /// </summary>
    private static string SignalRaiser(IMethodSymbol handler) => $$"""
        public void {{handler.Name}}({{Parameters(handler.Parameters.Skip(1))}})
        {
            foreach (var receiver in f.Receivers<{{handler.ContainingType.Name}}>())
                receiver.{{handler.Name}}({{string.Join(", ", handler.Parameters.Select(p => Modifier(p) + p.Name))}});
        }

        """;

    /// <summary>
    /// Gives only methods that the type itself declares, not inherited ones.
    /// </summary>
    private static IEnumerable<IMethodSymbol> Methods(INamedTypeSymbol type) =>
        type.GetMembers().OfType<IMethodSymbol>();

    private static int Id(IMethodSymbol raiser) => raiser.Attribute("Event")!.Number();

    private static string Parameters(IEnumerable<IParameterSymbol> parameters) =>
        string.Join(", ", parameters.Select(parameter => $"{Modifier(parameter)}{parameter.Type} {parameter.Name}"));

    private static string Modifier(IParameterSymbol parameter) => parameter.RefKind == RefKind.Ref ? "ref " : "";
}
