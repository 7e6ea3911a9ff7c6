/*
 * Runs a small set of declared arguments through CommandLine.Run and compares the exit status: 0
 * for input that is read completely, 2 for input that is refused.
 */
namespace FloppyFray.Cli.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("", 0)]
    [InlineData("link --dev --peers 3", 0)]
    [InlineData("--peers 3 link", 0)]
    [InlineData("--bogus --help", 0)]
    [InlineData("--bogus", 2)]
    [InlineData("link another", 2)]
    [InlineData("--peers", 2)]
    [InlineData("--peers --peers", 2)]
    [InlineData("--peers nine", 2)]
    [InlineData("--peers 9", 2)]
    public void Only_arguments_that_the_program_reads_are_accepted(string arguments, int status)
    {
        // Dropping empty entries turns "" into no words at all.
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(status, CommandLine.Run(words, "usage", line =>
        {
            line.Flag("--dev");
            line.Number("--peers", 2, min: 1, max: 8);
            line.Word();
            // Comes after all the reads: in "link another" Word takes only the first word, and the
            // second is left over.
            line.RejectRest();
            return 0;
        }));
    }
}
