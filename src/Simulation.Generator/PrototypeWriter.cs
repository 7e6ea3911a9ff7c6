using static FloppyFray.Simulation.Generator.Code;

namespace FloppyFray.Simulation.Generator;

/// <summary>Writes the authored form of each component, and of each record that a component's authored fields reach.</summary>
internal static class PrototypeWriter
{
    public static string Write(List<Record> records)
    {
        var reached = records.Where(record => record.IsComponent).ToList();
        for (var i = 0; i < reached.Count; i++)
        {
            var held = reached[i].AuthoredFields.Select(field => field.Type.HasElements ? field.Type.Element : field.Type);
            reached.AddRange(records.Where(record => held.Any(type => type.Symbol.Name == record.Name)).Except(reached).ToList());
        }

        return Lines(0, reached.Select(record => record.IsUnion ? Union(record) : Struct(record)));
    }

    private static string Struct(Record record) => $$"""
        public sealed class {{record.Name}}_Prototype{{(record.IsComponent ? $" : ComponentPrototype<{record.Name}>" : "")}}
        {
            {{Lines(1, record.AuthoredFields.Select(Declare))}}

            public {{(record.IsComponent ? "override " : "")}}void Materialize(Frame f, ref {{record.Name}} result, in PrototypeContext context)
            {
                {{Lines(2, record.AuthoredFields.Select(field => Materialize($"result.{field.Name}", field.Name, field.Type)))}}
            }
        }

        """;

    private static string Union(Record union) => $$"""
        public sealed class {{union.Name}}_Prototype : UnionPrototype
        {
            {{Lines(1, union.Fields.Select(Declare))}}

            public void Materialize(Frame f, ref {{union.Name}} result, in PrototypeContext context)
            {
                {{Lines(2, union.Fields.Select(member => Materialize($"result.{member.Name}", member.Name, member.Type)))}}
            }
        }

        """;

    private static string Declare(Field field) =>
        $"{(field.Is("Divisor") ? "[Divisor] " : "")}public {Authored(field.Type)} {field.Name};";

    private static string Authored(FieldType type) => type.Shape switch
    {
        Shape.Entity => "MapEntityNumber",
        Shape.Text => "string?",
        Shape.Record => $"{type.Name}_Prototype?",
        Shape.Array or Shape.List or Shape.Set => $"{Authored(type.Element)}[]?",
        Shape.Dictionary => $"DictionaryEntryPrototype<{Authored(type.Key)}, {Authored(type.Element)}>[]?",
        _ => type.Name,
    };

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
