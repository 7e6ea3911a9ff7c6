/*
 * Checks that YamlLoader refuses a misspelt key, a wrong number of values, an unknown colour and a
 * repeated key, and that the error names the file and line.
 */
namespace FloppyFray.Engine.Tests;

public sealed class YamlLoaderTests : IDisposable
{
    private readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Theory]
    [InlineData("sise: [1, 2]")]
    [InlineData("size: [1, 2, 3]")]
    [InlineData("tint: reddish")]
    [InlineData("count: 2")]
    public void A_mistake_is_refused_with_its_file_and_line(string line)
    {
        File.WriteAllText(path, $"count: 1\n{line}\n");

        var refusal = Assert.Throws<InvalidDataException>(() => new YamlLoader().Load<Thing>(path));

        Assert.StartsWith($"{path}:2:", refusal.Message);
    }

    public sealed class Thing
    {
        public int count;
        public Vector2 size;
        public Color tint;
    }
}
