/*
 * Checks how DataFolder.Resolve picks the data folder from an override, the platform, a lookup of
 * environment variables and the home folder. All four are passed in, so each system's rule can be
 * tested on whichever system runs the tests. The override wins, then the system's own variable
 * where it has one, and the home folder is the base when that gives nothing usable.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Wingshot.Desktop.Hosting;
using Xunit;

namespace Wingshot.Tests.Desktop.Hosting;

public class DataFolderTests
{
    [Theory]
    [InlineData(nameof(DataFolder.Platform.Linux), "XDG_DATA_HOME", "/data", "/data/wingshot")]
    [InlineData(nameof(DataFolder.Platform.Linux), "XDG_DATA_HOME", "", "/home/ann/.local/share/wingshot")]
    [InlineData(nameof(DataFolder.Platform.Linux), "XDG_DATA_HOME", "relative/data", "/home/ann/.local/share/wingshot")]
    [InlineData(nameof(DataFolder.Platform.Linux), "OTHER", "x", "/home/ann/.local/share/wingshot")]
    [InlineData(nameof(DataFolder.Platform.Windows), "LOCALAPPDATA", "/users/ann/local", "/users/ann/local/Wingshot")]
    [InlineData(nameof(DataFolder.Platform.Windows), "OTHER", "x", "/home/ann/AppData/Local/Wingshot")]
    [InlineData(nameof(DataFolder.Platform.MacOS), "XDG_DATA_HOME", "/data", "/home/ann/Library/Application Support/Wingshot")]
    public void FollowsEachSystemsConvention(string platform, string variable, string value, string expected)
    {
        var environment = new Dictionary<string, string> { [variable] = value };

        // A name missing from the dictionary reads as null, so the rows with OTHER act as if the
        // system's variable were not set.
        var folder = DataFolder.Resolve(null, Enum.Parse<DataFolder.Platform>(platform), name => environment.GetValueOrDefault(name), "/home/ann");

        // The rows are written with forward slashes; both sides are brought to the running
        // system's separator before they are compared.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Theory]
    [InlineData(nameof(DataFolder.Platform.Linux), null)]
    [InlineData(nameof(DataFolder.Platform.Linux), "")]
    [InlineData(nameof(DataFolder.Platform.Linux), "relative/home")]
    [InlineData(nameof(DataFolder.Platform.MacOS), "")]
    [InlineData(nameof(DataFolder.Platform.Windows), "home")]
    public void AHomeThatIsMissingOrRelativeIsRefusedWhenTheFolderDependsOnIt(string platform, string? home)
    {
        // The lookup finds nothing, so the home folder is the only source left, and a null, empty
        // or relative one must end in a refusal that names the option to use instead.
        var error = Assert.Throws<StartupRefusal>(() => DataFolder.Resolve(null, Enum.Parse<DataFolder.Platform>(platform), _ => null, home));

        Assert.Contains("--data-dir", error.Message);
    }

    [Theory]
    [InlineData(nameof(DataFolder.Platform.Linux), "XDG_DATA_HOME", "/data", "/data/wingshot")]
    [InlineData(nameof(DataFolder.Platform.Windows), "LOCALAPPDATA", "/users/ann/local", "/users/ann/local/Wingshot")]
    public void WithoutAHomeTheSystemsOwnFolderStillServes(string platform, string variable, string value, string expected)
    {
        // A null home is accepted here because the variable alone settles the folder.
        var folder = DataFolder.Resolve(null, Enum.Parse<DataFolder.Platform>(platform), name => name == variable ? value : null, null);

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void AnOverrideWinsOnEverySystem()
    {
        var folder = DataFolder.Resolve("/custom/place", DataFolder.Platform.Windows, _ => "/ignored", "/home/ann");

        // GetFullPath is needed because on Windows a path that starts with a slash gains the
        // current drive.
        Assert.Equal(Path.GetFullPath("/custom/place"), folder);
    }
}
