using System.CommandLine;
using System.IO;
using Wingshot.Desktop.Options;

namespace Wingshot.Tests.Tools;

/// <summary>Runs a designer command through the program's own command line, in this process, and keeps what it wrote.</summary>
internal static class ToolCommand
{
    public static (int ExitCode, string Output) Run(params string[] args)
    {
        var outcome = OptionParser.Parse(args);
        if (outcome.Errors is { } errors)
        {
            throw new System.InvalidOperationException("The command line was refused: " + errors);
        }

        using var output = new StringWriter();
        var code = outcome.Result!.Invoke(new InvocationConfiguration { Output = output, Error = output });
        return (code, output.ToString());
    }
}
