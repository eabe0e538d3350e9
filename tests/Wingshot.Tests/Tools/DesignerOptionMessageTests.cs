/*
 * Feeds command lines to OptionParser.Parse without running any command and examines the Errors
 * text, which is null when the line is accepted. One theory fixes the wording of refusals and
 * keeps type names out of it; the other settles which spellings of choices and whole numbers are
 * accepted.
 */
using Wingshot.Desktop.Options;
using Xunit;

namespace Wingshot.Tests.Tools;

/// <summary>A bad value for any option of a designer command is refused in plain words: the option, what was given and what it takes.</summary>
public sealed class DesignerOptionMessageTests
{
    /// <summary>
    /// A value that reads as a number but lies out of range gets the "must be" wording, even
    /// 99999999999, which overflows an int; 1.5 and words get the "needs" wording. The --jobs row
    /// stops at "from 1 to" because its upper limit depends on the machine's processors.
    /// </summary>
    [Theory]
    [InlineData("simulate --runs 99999999999", "--runs must be at most 10000, not 99999999999.")]
    [InlineData("simulate --runs -99999999999", "--runs must be at least 1, not -99999999999.")]
    [InlineData("simulate --runs 1.5", "--runs needs a whole number from 1 to 10000, not \"1.5\".")]
    [InlineData("simulate --runs many", "--runs needs a whole number from 1 to 10000, not \"many\".")]
    [InlineData("simulate --seed x", "--seed needs a whole number from -2147483648 to 2147483647, not \"x\".")]
    [InlineData("simulate --seed 2147483648", "--seed must be at most 2147483647, not 2147483648.")]
    [InlineData("simulate --gun x", "--gun needs a whole number of at least 0, not \"x\".")]
    [InlineData("simulate --jobs x", "--jobs needs a whole number from 1 to")]
    [InlineData("simulate --hunt Bogus", "--hunt needs Countdown or BulletStock, not \"Bogus\".")]
    [InlineData("simulate --reaction x --turn-speed 90 --aim-error 1", "--reaction needs a number from 0 to 10, not \"x\".")]
    [InlineData("simulate --reaction 0.5 --turn-speed fast --aim-error 1", "--turn-speed needs a number from 1 to 10000, not \"fast\".")]
    [InlineData("simulate --reaction 0.5 --turn-speed 90 --aim-error 1e99", "--aim-error must be from 0 to 45, not 1e99.")]
    [InlineData("simulate --reaction NaN --turn-speed 90 --aim-error 1", "--reaction must be from 0 to 10, not NaN.")]
    [InlineData("check-data --format xml", "--format needs text or json, not \"xml\".")]
    public void ABadValueIsRefusedNamingTheOptionTheValueAndWhatItTakes(string commandLine, string expected)
    {
        // Splitting at each space means a row cannot hold a quoted value with spaces, and a
        // doubled space would add an empty argument.
        var outcome = OptionParser.Parse(commandLine.Split(' '));

        Assert.NotNull(outcome.Errors);
        Assert.StartsWith(expected, outcome.Errors);
        // StartsWith leaves the end of the message unchecked, so this searches the whole text for
        // type names that a parser's own message could let through.
        foreach (var typeWord in new[] { "System.", "Wingshot.", "Int32", "Single", "HuntVariant", "FindingFormat", "expected type" })
        {
            Assert.DoesNotContain(typeWord, outcome.Errors);
        }
    }

    /// <summary>
    /// Letter case is ignored for choices, but 1 and 0 are refused although .NET's enum parsing
    /// would take them as numeric values. The seed rows show that the lowest int and a leading plus
    /// sign are accepted.
    /// </summary>
    [Theory]
    [InlineData("simulate --hunt bulletstock", true)]
    [InlineData("simulate --hunt COUNTDOWN", true)]
    [InlineData("check-data --format JSON", true)]
    [InlineData("check-data --format Text", true)]
    [InlineData("simulate --seed -2147483648", true)]
    [InlineData("simulate --seed +7", true)]
    [InlineData("simulate --hunt 1", false)]
    [InlineData("check-data --format 0", false)]
    public void ChoicesAreWordsInAnyCaseAndNumbersAreNotChoices(string commandLine, bool accepted)
    {
        var outcome = OptionParser.Parse(commandLine.Split(' '));

        Assert.Equal(accepted, outcome.Errors is null);
    }
}
