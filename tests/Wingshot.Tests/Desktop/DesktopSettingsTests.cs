using System.IO;
using Wingshot.Desktop.Hosting;
using Wingshot.Tests.Storage;
using Xunit;

namespace Wingshot.Tests.Desktop;

public class DesktopSettingsTests
{
    [Fact]
    public void AFirstRunWritesTheDefaultsThatTheNextRunReads()
    {
        using var folder = new TempFolder();

        var first = DesktopSettings.Load(folder.Path);
        File.WriteAllText(folder.File(DesktopSettings.FileName), File.ReadAllText(folder.File(DesktopSettings.FileName)).Replace("240", "120"));
        var second = DesktopSettings.Load(folder.Path);

        Assert.Equal(new DesktopSettings(), first);
        Assert.Equal(new DesktopSettings { FrameRateCap = 120 }, second);
    }

    [Theory]
    [InlineData("{\"frameRateCap\": -5}", "frameRateCap")]
    [InlineData("{\"mouseSensitivity\": 0}", "mouseSensitivity")]
    [InlineData("{\"vSync\": \"yes\"}", "vSync")]
    [InlineData("[1, 2]", DesktopSettings.FileName)]
    public void ABadFileIsReportedWithItsNameAndField(string content, string expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DesktopSettings.FileName), content);

        var error = Assert.Throws<InvalidDataException>(() => DesktopSettings.Load(folder.Path));

        Assert.Contains(DesktopSettings.FileName, error.Message);
        Assert.Contains(expected, error.Message);
    }
}
