/*
 * Generates the other half of each partial struct: Serialize and GetHashCode, plus tagged
 * overlapping storage for unions. Write sends each record to Union or Struct and ends with a
 * catalogue if there are components. Serialization follows the declared order of fields, while
 * hashing follows their names, so moving a field changes the first but not the order of the
 * second.
 */
using static FloppyFray.Simulation.Generator.Code;

namespace FloppyFray.Simulation.Generator;

/// <summary>Writes each record's serialization and hash, each union's storage, and the list of components.</summary>
internal static class RecordWriter
{
    public static string Write(List<Record> records)
    {
        var components = records.Where(record => record.IsComponent).ToList();
        var types = records.Select(record => record.IsUnion ? Union(record) : Struct(record));
        return Lines(0, components.Count == 0 ? types : types.Append(Registration(components)));
    }

    private static string Struct(Record record) => $$"""
        partial struct {{record.Name}} : {{record.Contract}}
        {
            public void Serialize(FrameSerializer s)
            {
                {{Lines(2, record.Fields.Select(field => Serialize(field.Name, field.Type)))}}
            }

            public override readonly int GetHashCode()
            {
                {{Hash(record.HashSeed, ByName(record).Select(field => (field.Name, field.Type)))}}
                return hash;
            }
        }

        """;

    /// <summary>
    /// The tag sits at offset 0 and the members share offset 8. Tags are index + 1, so a zeroed
    /// union has nothing selected, and inserting a member renumbers those after it. The tag is
    /// serialized first because the conditions that follow test it. Serialize and hash use the "_"
    /// storage, as the property would select a member.
    /// </summary>
    private static string Union(Record union) => $$"""
        [StructLayout(LayoutKind.Explicit)]
        partial struct {{union.Name}} : IFrameData
        {
            [FieldOffset(0)] private int _field_used_;

            {{Lines(1, union.Fields.Select((member, index) => UnionMember(member, index + 1)))}}
            public void Serialize(FrameSerializer s)
            {
                s.Serialize(ref _field_used_);
                {{Lines(2, union.Fields.Select((member, index) => SerializeIfActive(member, index + 1)))}}
            }

            public override readonly int GetHashCode()
            {
                {{Hash(union.HashSeed, ByName(union).Select(member => ("_" + member.Name, member.Type)))}}
                return hash * 31 + _field_used_;
            }
        }

        """;

    /// <summary>
    /// With tag 1 active, touching the third member replaces the whole struct by zeros and tag 3,
    /// so no bytes of the old member show through. Touching the active member again keeps its
    /// contents.
    /// </summary>
    private static string UnionMember(Field member, int tag) => $$"""
        [FieldOffset(8)] private {{member.Type.Name}} _{{member.Name}};

        /// <summary>Selects this member, which wipes the one that was active if it was another.</summary>
        [UnscopedRef]
        public partial ref {{member.Type.Name}} {{member.Name}}
        {
            get
            {
                if (_field_used_ != {{tag}})
                    this = new() { _field_used_ = {{tag}} };
                return ref _{{member.Name}};
            }
        }

        /// <summary>Reads this member without selecting it; all zero unless it is the active one.</summary>
        public readonly bool TryGet(out {{member.Type.Name}} member)
        {
            member = _field_used_ == {{tag}} ? _{{member.Name}} : default;
            return _field_used_ == {{tag}};
        }

        """;

    /// <summary>
    /// Entries follow the order of the records, not their numbers, so each carries its number
    /// along.
    /// </summary>
    private static string Registration(List<Record> components) => $$"""
        internal static class ComponentCatalogue
        {
            public static (int Number, System.Action<FrameSchema> Register)[] Kinds =>
            [
                {{Lines(2, components.Select(kind => $"({kind.Number}, schema => schema.Component<{kind.Name}>()),"))}}
            ];
        }
        """;

    private static string Serialize(string value, FieldType type) => type.Shape switch
    {
        Shape.Value or Shape.Entity => $"s.Serialize(ref {value});",
        Shape.Enum => $"s.Enum(ref {value});",
        Shape.AssetRef => $"s.Plain(ref {value});",
        Shape.Array => $"foreach (ref var element in {value}) {Serialize("element", type.Element)}",
        Shape.List => $"s.List(ref {value}, {Serializer(type.Element)});",
        Shape.Set => $"s.Set(ref {value}, {Serializer(type.Element)});",
        Shape.Dictionary => $"s.Dictionary(ref {value}, {Serializer(type.Key)}, {Serializer(type.Element)});",
        _ => $"{value}.Serialize(s);",
    };

    /// <summary>
    /// Calls the member's own Serialize instead of choosing by shape, so a member's type must have
    /// that method.
    /// </summary>
    private static string SerializeIfActive(Field member, int tag) =>
        $"if (_field_used_ == {tag}) _{member.Name}.Serialize(s);";

    /// <summary>
    /// Trimming the semicolon turns the statement into a lambda body: "s.Enum(ref element);"
    /// becomes "=&gt; s.Enum(ref element)". The parameter must be called element to match.
    /// </summary>
    private static string Serializer(FieldType type) =>
        $"static (FrameSerializer s, ref {type.Name} element) => {Serialize("element", type).TrimEnd(';')}";

    /// <summary>
    /// Names that differ only in case keep their declared order, as OrderBy is stable.
    /// </summary>
    private static IEnumerable<Field> ByName(Record record) =>
        record.Fields.OrderBy(field => field.Name, StringComparer.OrdinalIgnoreCase);
}
