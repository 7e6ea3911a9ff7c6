/*
 * Reads one YAML document by recursive descent. Read consumes the stream and document markers, and
 * ReadNode turns the next event into a node, calling ReadItems or ReadEntries, which call it back
 * for their children. They share one parser, so each must consume exactly the events of its own
 * node, closing event included. The parser only moves forward, so an instance serves a single
 * Read.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace FloppyFray.Simulation.Framework;

/// <summary>Turns YAML into <see cref="ContentNode"/>s, leaving every scalar as the text it was written in.</summary>
internal sealed class YamlReader(string file, string text)
{
    private readonly Parser parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, ContentNode> anchors = [];

    public ContentNode Read()
    {
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return new ContentNode(file, 1) { Entries = [] };

            var root = ReadNode();
            parser.Consume<DocumentEnd>();
            // A second document in the same text fails here, because only the end of the stream is
            // accepted.
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException error)
        {
            throw new ContentException(file, (int)error.Start.Line, error.Message);
        }
    }

    private ContentNode ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value) ?? throw At(alias).Error($"unknown anchor '{alias.Value}'");

        var start = parser.Consume<NodeEvent>();
        var node = At(start) with { Tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!') };
        // Only plain scalars can be null: an unquoted ~ gets no text, whereas a quoted one is the
        // text "~". A tag with nothing after it becomes an empty mapping that keeps its tag.
        node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" } when node.Tag is not null => node with { Entries = [] },
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" } => node,
            Scalar scalar => node with { Text = scalar.Value },
            SequenceStart => node with { Items = ReadItems() },
            _ => node with { Entries = ReadEntries() },
        };
        // Registered after the children are read, so an alias inside its own anchor is unknown; a
        // repeated anchor name replaces the earlier node.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private List<ContentNode> ReadItems()
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    private List<ContentEntry> ReadEntries()
    {
        List<ContentEntry> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            if (entries.Exists(entry => entry.Key == key.Text))
                throw key.Error($"'{key.Text}' is given twice");

            // A block starts on the line after its key, but the key is what an author looks for.
            entries.Add(new ContentEntry(key.RequireText(), ReadNode() with { Line = key.Line }));
        }
        return entries;
    }

    private ContentNode At(ParsingEvent parsed) => new(file, (int)parsed.Start.Line);
}
