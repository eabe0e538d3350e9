using System;
using Wingshot.Desktop.Rendering;
using Xunit;

namespace Wingshot.Tests.Desktop.Rendering;

public class FrameClearTests
{
    /// <summary>
    /// The one-call clear reads raylib's GL entry point from the library's exports. Should a raylib
    /// update stop exporting it, frames would quietly fall back to the slower clear: this says so.
    /// </summary>
    [Fact]
    public void OnLinuxTheRaylibLibraryExportsTheClearTheFrameCalls()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.True(FrameClear.Found, "libraylib.so no longer exports glad_glClear: frames fall back to raylib's clear, which keeps the stencil");
    }
}
