/*
 * Feeds small YAML texts to AssetLoader and checks the typed assets or the error that comes back.
 * Load names the texts 0.yaml, 1.yaml and so on, adds them all and then builds the database, so
 * references may point forward and messages can be matched by file and line. The nested Tool and
 * Mallet classes are the asset kinds the texts use, with fields that exercise the attributes,
 * references and defaults the loader handles.
 */
namespace FloppyFray.Simulation.Framework.Tests;

public sealed class AssetLoaderTests
{
    public enum Metal
    {
        Tin,
        Iron,
    }

    [Fact]
    public void Values_are_read_into_the_class_that_the_tag_names()
    {
        var hammer = Load("""
            Hammer: !Mallet
              metal: Iron
              weight: 0.1
              grip: [1.5, -2]
              swing: [[0, 0], [1, 4]]
              owners: [Ann, Bo]
            """).Get<Mallet>("Hammer");

        Assert.Equal(Metal.Iron, hammer.metal);
        // Fixed-point numbers have 16 fraction bits: 0.1 × 65536 = 6553.6, rounded to 6554.
        Assert.Equal(6554, hammer.weight.RawValue);
        Assert.Equal(new FixedVector2(1.5m, -2), hammer.grip);
        Assert.Equal(4, hammer.swing.Evaluate(1));
        Assert.Equal(["Ann", "Bo"], hammer.owners);
    }

    [Fact]
    public void References_point_to_later_files_or_to_definitions_written_in_place()
    {
        // A names B before B's file has been added, and spare stays a reference that Find
        // resolves. The twin is written in place and becomes an object of its own.
        var assets = Load("A: !Mallet {spare: B, twin: !Mallet {weight: 7}}", "B: !Mallet");
        var first = assets.Get<Mallet>("A");

        Assert.Same(assets.Get<Mallet>("B"), assets.Find(first.spare));
        Assert.Equal(7, first.twin!.weight);
    }

    [Fact]
    public void Extending_merges_mappings_replaces_lists_and_can_restore_a_default()
    {
        // Base is a template and does not become an asset, so its weight of 0 breaks no rule.
        // Child takes its type from Base, and ~ brings back the weight of 1 that the class sets.
        // Of grip just y is replaced, giving (1, 3), while the list of owners is swapped whole.
        var assets = Load("""
            Base: !Mallet {template: true, weight: 0, metal: Iron, owners: [Ann], grip: {x: 1, y: 2}}
            Child: {extends: Base, weight: ~, owners: [Bo], grip: {y: 3}}
            """);
        var child = assets.Get<Mallet>("Child");

        Assert.Null(assets.Find<Asset>("Base"));
        Assert.Equal((Metal.Iron, FixedPoint.One, new FixedVector2(1, 3)), (child.metal, child.weight, child.grip));
        Assert.Equal(["Bo"], child.owners);
    }

    [Fact]
    public void A_look_is_kept_unread_until_the_client_reads_it()
    {
        // Loading accepts the key "unknown" because a look is not checked against a class yet.
        // Reading it as a Mallet fails later, and the error must still know the file and line.
        var look = Load("Rock: {look: {tint: 0.5, unknown: 1}}").Get<EntityPrototype>("Rock").look!;

        Assert.Equal(0.5f, look["tint"]!.As<float>());
        Assert.StartsWith("0.yaml:1:", Assert.Throws<ContentException>(look.As<Mallet>).Message);
    }

    /// <summary>
    /// Lines count from 1. The weight 0.000001 is not written as zero but rounds to it in fixed
    /// point. The last case leaves the wording open, since any message contains an empty text.
    /// </summary>
    [Theory]
    [InlineData("A: !Mallet\n  metal: Tin\n  wieght: 2", 3, "no field 'wieght'")]
    [InlineData("A: !Mallet\n  dents: 2", 2, "no field 'dents'")]
    [InlineData("A: !Mallet\n  spare: Nothing", 2, "no asset named 'Nothing'")]
    [InlineData("A: !Mallet\n  spare: B\nB: {}", 2, "not Tool")]
    [InlineData("A: !Mallet\n  spare: {weight: 2}", 2, "say which Tool")]
    [InlineData("A: !Mallet\n  metal: Tin\n  weight: 0.000001", 3, "must not be zero")]
    [InlineData("A: !Mallet\n  weight: heavy", 2, "not a number")]
    [InlineData("A: !Mallet\n  metal: 1", 2, "not a Metal")]
    [InlineData("A: !Mallet\n  grip: [1, 2, 3]", 2, "not made of 3")]
    [InlineData("A: !Mallet\n  swing: [[1, 0], [0, 1]]", 2, "must increase")]
    [InlineData("A: !Mallet\n  weight: 1\n  weight: 2", 3, "given twice")]
    [InlineData("\nA: !Mallet {weight: -1}", 2, "cannot float")]
    [InlineData("A: !Spanner {}", 1, "no kind of asset")]
    [InlineData("A:\n  Colider: {}", 2, "no component")]
    [InlineData("A: {extends: B}\nB: {extends: A}", 1, "extending itself")]
    [InlineData("A: {}\nB: {extends: C}", 2, "nothing named 'C'")]
    [InlineData("A: {}\nB: [1, 2}", 2, "")]
    public void A_mistake_is_reported_with_its_file_and_line(string yaml, int line, string problem)
    {
        // A correct file goes first, so the faulty one is 1.yaml and the error must pick the right
        // file.
        var error = Assert.Throws<ContentException>(() => Load("Fine: {}", yaml));

        Assert.StartsWith($"1.yaml:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_name_used_in_two_files_is_reported_with_both() =>
        Assert.Equal(
            "1.yaml:2: 'A' is already defined at 0.yaml:1",
            Assert.Throws<ContentException>(() => Load("A: {}", "\nA: {}")).Message);

    private static AssetDatabase Load(params string[] files)
    {
        // The loader gets this test assembly, which is where it finds the class for a tag such as
        // !Mallet.
        var loader = new AssetLoader(typeof(Tool).Assembly);
        foreach (var (index, text) in files.Index())
            loader.AddText($"{index}.yaml", text);
        return loader.Load();
    }

    /// <summary>
    /// Abstract, so a definition written in place for a Tool field has to carry a tag that says
    /// which kind to make.
    /// </summary>
    public abstract class Tool : Asset;

    public sealed class Mallet : Tool
    {
        public Metal metal;
        /// <summary>
        /// Divisor makes the loader refuse a value of zero, and the initial 1 is what a file gets
        /// when it leaves the weight out.
        /// </summary>
        [Divisor] public FixedPoint weight = 1;
        /// <summary>
        /// Runtime keeps the field out of the files: setting it is reported like a field that does
        /// not exist.
        /// </summary>
        [Runtime] public int dents;
        public FixedVector2 grip;
        public FixedCurve swing = FixedCurve.Empty;
        public List<string> owners = [];
        public AssetRef<Tool> spare;
        public Mallet? twin;

        /// <summary>
        /// Rules of the class itself are checked here after loading. The exception knows no
        /// position; the loader reports it as a ContentException at the line of the asset.
        /// </summary>
        public override void OnLoaded(AssetDatabase assets)
        {
            if (weight < 0)
                throw new InvalidDataException("a mallet cannot float");
        }
    }
}
