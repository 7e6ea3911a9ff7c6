/*
 * Generates C# source for one prototype class per reached record: public fields in authored form
 * and a method that copies them into the simulation struct. Write collects the records, Prototype
 * renders each class, Authored picks a field's declared type, and Materialize picks the statement
 * that fills it. Authored and Materialize both recurse through keys or elements and must agree,
 * shape by shape, on what an authored value looks like.
 */
using static FloppyFray.Simulation.Generator.Code;

namespace FloppyFray.Simulation.Generator;

/// <summary>
/// Writes the authored form of each component, and of each record that a component's authored fields reach.
/// </summary>
internal static class PrototypeWriter
{
    public static string Write(List<Record> records)
    {
        var reached = records.Where(record => record.IsComponent).ToList();
        // The list grows while it is walked, hence an index instead of foreach, which would throw.
        // Except leaves out records already listed, so records that refer to each other do not
        // loop forever.
        for (var i = 0; i < reached.Count; i++)
        {
            var held = reached[i].AuthoredFields.Select(field => field.Type.Innermost.Symbol.Name).ToList();
            reached.AddRange([.. records.Where(record => held.Contains(record.Name)).Except(reached)]);
        }

        return Lines(0, reached.Select(Prototype));
    }

    // Touching a union's member selects it, and a member that was not authored is not touched.
    private static string Prototype(Record record)
    {
        var (parent, modifier) = record switch
        {
            { IsComponent: true } => ($"ComponentPrototype<{record.Name}>", "public override"),
            { IsUnion: true } => ("UnionPrototype", "public"),
            _ => ("object", "public"),
        };
        // A prototype field has the same name as the struct's, so the bare name is the source and
        // "result." marks the target.
        var steps = record.AuthoredFields.Select(field => Materialize($"result.{field.Name}", field.Name, field.Type));
        return $$"""
            public sealed class {{record.Name}}_Prototype : {{parent}}
            {
                {{Lines(1, record.AuthoredFields.Select(Declare))}}

                {{modifier}} void Materialize(Frame f, ref {{record.Name}} result, in PrototypeContext context)
                {
                    {{Lines(2, steps)}}
                }
            }

            """;
    }

    private static string Declare(Field field) =>
        $"{(field.Is("Divisor") ? "[Divisor] " : "")}public {Authored(field.Type)} {field.Name};";

    /// <summary>
    /// A list of entities becomes MapEntityNumber[]?, and a list of records R becomes
    /// R_Prototype?[]?, so an author may leave out the whole list or single entries.
    /// </summary>
    private static string Authored(FieldType type) => type.Shape switch
    {
        Shape.Entity => "MapEntityNumber",
        Shape.Text => "string?",
        Shape.Record => $"{type.Name}_Prototype?",
        Shape.Array or Shape.List or Shape.Set => $"{Authored(type.Element)}[]?",
        Shape.Dictionary => $"DictionaryEntryPrototype<{Authored(type.Key)}, {Authored(type.Element)}>[]?",
        _ => type.Name,
    };

    /// <summary>
    /// Returns the statement that fills target from source. For a null record, "?." also skips
    /// evaluating "ref target", which keeps an unauthored union member unselected. Null or empty
    /// collections allocate nothing. Text capacity is bytes halved, so 64 bytes hold 32 characters.
    /// A dictionary entry whose key IsNewKey rejects is skipped before its value is materialized.
    /// </summary>
    private static string Materialize(string target, string source, FieldType type) => type.Shape switch
    {
        Shape.Entity => $"{target} = context.Resolve({source});",
        Shape.Text => $"{target} = context.Fit({source}, {type.Name}.MaxByteCount / sizeof(char));",
        Shape.Record => $"{source}?.Materialize(f, ref {target}, context);",
        Shape.Array => $$"""
            for (int i = 0, count = context.Fit({{source}}, {{type.Length}}); i < count; i++)
                {{Materialize($"{target}[i]", $"{source}![i]", type.Element)}}
            """,
        Shape.List or Shape.Set => $$"""
            if ({{source}} is { Length: > 0 })
            {
                {{target}} = f.Allocate{{type.Shape}}<{{type.Element.Name}}>({{source}}.Length);
                foreach (var authored in {{source}})
                {
                    {{type.Element.Name}} element = default;
                    {{Materialize("element", "authored", type.Element)}}
                    f.Resolve({{target}}).Add(element);
                }
            }
            """,
        Shape.Dictionary => $$"""
            if ({{source}} is { Length: > 0 })
            {
                {{target}} = f.AllocateDictionary<{{type.Key.Name}}, {{type.Element.Name}}>({{source}}.Length);
                foreach (var authored in {{source}})
                {
                    if (context.IsNewKey(f.Resolve({{target}}), authored.Key))
                    {
                        {{type.Element.Name}} element = default;
                        {{Materialize("element", "authored.Value", type.Element)}}
                        f.Resolve({{target}}).Set(authored.Key, element);
                    }
                }
            }
            """,
        _ => $"{target} = {source};",
    };
}
